using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>Colour, depth and stencil buffers off the screen, which take whatever size is asked of them.</summary>
/// <param name="hasStencil">
/// Only the canvas masks with the stencil. A picture of the scene alone leaves it out, so that clearing and testing its depth need not
/// keep stencil bits beside every sample; and keeps its depth as a float, which a software renderer tests as it comes, where 24 bits
/// are converted at every sample.
/// </param>
sealed class Surface(GL gl, bool hasStencil = true)
{
    readonly uint color = gl.GenRenderbuffer();
    readonly uint depth = gl.GenRenderbuffer();

    (int Width, int Height, int Samples) shape;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    public void Bind(int width, int height, int samples)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (shape == (width, height, samples))
            return;

        shape = (width, height, samples);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        if (hasStencil)
            Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        else
            Attach(depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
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
