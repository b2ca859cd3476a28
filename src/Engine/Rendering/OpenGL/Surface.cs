using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>Colour, depth and stencil buffers off the screen, which take whatever size is asked of them.</summary>
/// <param name="hasStencil">
/// Only the canvas masks with the stencil. A picture of the scene alone leaves it out, so that clearing and testing its depth need not
/// keep stencil bits beside every sample.
/// </param>
sealed class Surface(GL gl, bool hasStencil = true)
{
    readonly uint color = gl.GenRenderbuffer();
    readonly uint depth = gl.GenRenderbuffer();

    (int Width, int Height, int Samples, bool IsDepthShort) shape;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    /// <param name="isDepthShort">
    /// Keeps 16 bits of depth rather than 24, which halves what the software renderer reads and writes for every sample that it tests.
    /// Fit only for cameras whose near plane stands well away, where faces that cross still meet within a sample of where the finer
    /// depth puts them. A surface with a stencil keeps its 24 bits.
    /// </param>
    public void Bind(int width, int height, int samples, bool isDepthShort = false)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (shape == (width, height, samples, isDepthShort))
            return;

        shape = (width, height, samples, isDepthShort);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        if (hasStencil)
            Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        else if (isDepthShort)
            Attach(depth, InternalFormat.DepthComponent16, FramebufferAttachment.DepthAttachment);
        else
            Attach(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    /// <summary>Copies the picture and leaves its destination bound. An anti-aliased surface can only be copied at its own size.</summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        var filter = width == shape.Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, shape.Width, shape.Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        var samples = shape.Samples > 1 ? Math.Min(shape.Samples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)shape.Width, (uint)shape.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
