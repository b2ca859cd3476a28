using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The depth of the scene as the sun sees it, fitted around what a camera looks at.</summary>
sealed unsafe class ShadowMap(Gpu gpu)
{
    public const int TextureUnit = 3;

    const TextureTarget Flat = TextureTarget.Texture2D;

    /// <summary>How far toward the sun things outside the view still cast shadows into it.</summary>
    const float CasterReach = 40;

    readonly GL gl = gpu.Gl;
    readonly uint framebuffer = gpu.Gl.GenFramebuffer();
    readonly uint texture = gpu.Gl.GenTexture();
    readonly uint nothing = gpu.Gl.GenVertexArray();

    public int Resolution { get; private set; }

    /// <summary>Takes the sun's clip space to the map's coordinates.</summary>
    public static Matrix4x4 ClipToTexture { get; } = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>The sun's view-projection. Its size and position move in whole steps, or the shadows' edges would crawl.</summary>
    public static Matrix4x4 Fit(Camera camera, Vector3 toSun, int resolution)
    {
        var (start, end) = camera.ShadowRange;
        var centre = camera.Node.Position + camera.Node.Forward * float.Lerp(start, end, 0.65f);
        var toFarCorner = Vector3.Distance(centre, camera.ViewportToWorld(Vector2.One, end));
        var radius = MathF.Ceiling(MathF.Max(toFarCorner, Vector3.Distance(centre, camera.ViewportToWorld(Vector2.One, start))) + 0.01f);

        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var texel = 2 * radius / resolution;
        var middle = Vector3.Round(Vector3.Transform(centre, view) / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2 * radius, 2 * radius, -radius - CasterReach, radius);
        return view * Matrix4x4.CreateTranslation(-middle) * Clipping.ToClipSpace(projection);
    }

    /// <summary>
    /// Empties the map and directs drawing into it, all but its outermost texels, until <see cref="End"/>. Those stay empty, so that
    /// beyond the map, where a lookup gets the nearest edge, the sun shines: cheaper for a software renderer than a border colour,
    /// which it checks for at every texel of every lookup.
    /// </summary>
    public void Begin(int resolution)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (resolution != Resolution)
            Allocate(resolution);

        gl.Viewport(0, 0, (uint)resolution, (uint)resolution);
        gl.DepthMask(true);
        gl.Disable(EnableCap.ScissorTest);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Scissor(1, 1, (uint)resolution - 2, (uint)resolution - 2);
        gl.Enable(EnableCap.ScissorTest);
    }

    public void End() => gl.Disable(EnableCap.ScissorTest);

    /// <summary>
    /// A software renderer makes the first draw that reads the map wait until everything handed to it so far is filled. One that
    /// covers nothing reads it here, before the picture is cleared, so that the wait is for the map alone and not also for the clear
    /// of every sample of the picture, which then goes to the renderer's threads with the scene's first draws.
    /// </summary>
    public void AwaitDrawn()
    {
        gpu.Use("shadow-read");
        gl.BindVertexArray(nothing);
        gl.DrawArrays(PrimitiveType.Points, 0, 1);
    }

    void Allocate(int resolution)
    {
        Resolution = resolution;
        var side = (uint)resolution;
        gl.ActiveTexture(Silk.NET.OpenGL.TextureUnit.Texture0 + TextureUnit);
        gl.BindTexture(Flat, texture);
        gl.TexImage2D(Flat, 0, InternalFormat.DepthComponent16, side, side, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Flat, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
