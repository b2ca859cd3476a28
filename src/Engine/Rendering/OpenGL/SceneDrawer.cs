using System.Diagnostics;
using Ringfall.Engine.Rendering.Drawing;
using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>Draws what cameras see: for each a shadow map, then its picture.</summary>
sealed class SceneDrawer(Gpu gpu)
{
    /// <summary>Previews are small and looked at closely, so they are smooth whatever the quality.</summary>
    const int TextureSamples = 4;

    readonly GL gl = gpu.Gl;
    readonly DrawList draws = new();
    readonly MeshDrawer meshes = new(gpu);
    readonly ShadowMap shadowMap = new(gpu);
    readonly Surface screenSurface = new(gpu.Gl, hasStencil: false);
    readonly Surface textureSurface = new(gpu.Gl, hasStencil: false);
    readonly uint textureFramebuffer = gpu.Gl.GenFramebuffer();
    readonly uint frameUniforms = gpu.Gl.GenBuffer();

    /// <summary>
    /// The first screen camera's draw lists and shadow map, handed to OpenGL ahead of the rest of its frame, with its frame's
    /// uniforms.
    /// </summary>
    Prepared? ahead;

    /// <summary>
    /// Whether the screen's picture waits in <see cref="screenSurface"/> for <see cref="Resolve"/>, and the uniforms of its camera,
    /// if one drew.
    /// </summary>
    (bool InSurface, FrameUniforms? Frame) drawn;

    /// <summary>
    /// Builds the first screen camera's draw lists and hands its shadow map to OpenGL, ahead of the picture. A software renderer fills
    /// the map on its own threads, meanwhile, so the last frame's picture can still be filling when this is called. Left for the
    /// picture when a camera draws into a texture, as that comes first and shares the map.
    /// </summary>
    public void DrawShadowsAhead(int width, int height)
    {
        ahead = null;
        Camera? first = null;
        foreach (var camera in Camera.Active)
        {
            if (camera.Target is not null)
                return;

            first ??= camera;
        }

        if (first is not null)
            ahead = Prepare(first, ScreenPicture(width, height).Size);
    }

    /// <summary>
    /// Hands every active camera's picture to OpenGL. The screen's goes into <paramref name="framebuffer"/>, or, scaled or
    /// anti-aliased, into a surface of its own until <see cref="Resolve"/> copies it out.
    /// </summary>
    public void DrawAll(uint framebuffer, int width, int height)
    {
        var anyOnScreen = false;
        foreach (var camera in Camera.Active)
        {
            if (camera.Target is null)
                anyOnScreen = true;
            else
                camera.Render();
        }

        var (size, inSurface) = ScreenPicture(width, height);
        drawn = (anyOnScreen && inSurface, null);
        if (drawn.InSurface)
        {
            screenSurface.Bind((int)size.X, (int)size.Y, RenderQuality.ResolutionScale == 1 ? RenderQuality.Samples : 1);
            DrawScreenCameras(screenSurface.Framebuffer, size);
        }
        else
        {
            DrawScreenCameras(framebuffer, size);
        }

        ahead = null;
    }

    /// <summary>
    /// Copies out the picture that <see cref="DrawAll"/> handed over, which waits until it is filled, and leaves the framebuffer bound
    /// with depth tests and face culling off and the picture's own uniforms, for the canvas to draw over it.
    /// </summary>
    public void Resolve(uint framebuffer, int width, int height)
    {
        if (drawn.InSurface)
            screenSurface.CopyTo(framebuffer, width, height);
        else
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (drawn.Frame is { } frame)
            Upload(frame);
    }

    /// <summary>The size that the screen's cameras draw at, and whether that needs a surface of its own.</summary>
    static (Vector2 Size, bool InSurface) ScreenPicture(int width, int height)
    {
        var scale = RenderQuality.ResolutionScale;
        var size = new Vector2(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        return (size, scale != 1 || RenderQuality.Samples > 1);
    }

    public void DrawToTexture(Camera camera, RenderTexture target)
    {
        textureSurface.Bind(target.Width, target.Height, TextureSamples);
        Draw(camera, textureSurface.Framebuffer, new Vector2(target.Width, target.Height), clearsFirst: true);

        var texture = gpu.CopyOf(target).Handle;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, textureFramebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        textureSurface.CopyTo(textureFramebuffer, target.Width, target.Height);
        target.MarkChanged();
    }

    void DrawScreenCameras(uint framebuffer, Vector2 size)
    {
        var isCleared = false;
        foreach (var camera in Camera.Active)
        {
            if (camera.Target is not null)
                continue;

            Draw(camera, framebuffer, size, clearsFirst: !isCleared);
            isCleared = true;
        }

        if (!isCleared)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            ClearAll();
        }
    }

    void ClearAll()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <param name="clearsFirst">
    /// Empties the whole picture once the shadow map is drawn, just before the camera's own clear. A software renderer takes the two
    /// as one; emptied before the shadow pass, the picture would be filled with its clear on its own, a whole pass over every sample.
    /// </param>
    void Draw(Camera camera, uint framebuffer, Vector2 size, bool clearsFirst)
    {
        var (_, frame, shadows) = ahead is { } early && early.Camera == camera ? early : Prepare(camera, size);
        ahead = null;

        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (shadows != Shadows.None)
            shadowMap.AwaitDrawn();

        if (clearsFirst)
            ClearAll();

        BeginViewport(camera, size);
        Upload(frame);
        if (camera.Target is null)
            drawn.Frame = frame;

        meshes.DrawScene(draws, shadows);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>Builds the camera's draw lists and hands over its shadow map.</summary>
    Prepared Prepare(Camera camera, Vector2 size)
    {
        var sun = Sunlight.Lighting(camera.LayerMask);
        var shadows = sun is { CastsShadows: true } ? RenderQuality.Shadows : Shadows.None;
        var frame = Describe(camera, sun, size.Y);

        var resolution = RenderQuality.ShadowResolution;
        var sunView = shadows == Shadows.None ? default : ShadowMap.Fit(camera, frame.ToSun, resolution);
        var started = Stopwatch.GetTimestamp();
        draws.Build(camera, shadows == Shadows.None ? null : (frame.ToSun, sunView));
        gpu.Statistics.ListBuilding += Stopwatch.GetElapsedTime(started);

        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        if (shadows != Shadows.None)
            DrawShadows(sunView, resolution, ref frame);

        return new Prepared(camera, frame, shadows);
    }

    static FrameUniforms Describe(Camera camera, Sunlight? sun, float height) => new()
    {
        ViewProjection = camera.ViewProjection,
        CameraPosition = camera.Node.Position,
        Time = Clock.Time,
        ToSun = -(sun?.Node.Forward ?? Vector3.Transform(Vector3.UnitZ, Sunlight.UsualRotation)),
        FogColor = camera.Background is { } sky ? new Vector3(sky.R, sky.G, sky.B) : default,
        FogStart = camera.Fog?.Start ?? 0,
        FogDensity = camera.Fog is { } fog ? 1 / (fog.End - fog.Start) : 0,
        PixelSize = camera.IsOrthographic ? 0 : 2 * camera.HalfHeightAt(1) / (height * camera.Viewport.Size.Y),
    };

    void DrawShadows(in Matrix4x4 sunView, int resolution, ref FrameUniforms frame)
    {
        frame.ShadowMatrix = sunView * ShadowMap.ClipToTexture;
        frame.ShadowTexel = 0.8f / resolution;

        var counted = gpu.Statistics;
        shadowMap.Begin(resolution);
        Upload(frame with { ViewProjection = sunView });
        meshes.DrawShadowCasters(draws);
        shadowMap.End();
        gpu.Statistics = counted;
    }

    void BeginViewport(Camera camera, Vector2 size)
    {
        var (corner, extent) = (camera.Viewport.Min * size, camera.Viewport.Size * size);
        gl.Viewport((int)corner.X, (int)corner.Y, (uint)extent.X, (uint)extent.Y);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)extent.X, (uint)extent.Y);

        var background = camera.Background ?? default;
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | (camera.Background is null ? 0 : ClearBufferMask.ColorBufferBit));
        gl.Disable(EnableCap.ScissorTest);
    }

    void Upload(in FrameUniforms frame)
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, FrameUniforms.Binding, frameUniforms);
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<FrameUniforms>(in frame), BufferUsageARB.StreamDraw);
    }

    readonly record struct Prepared(Camera Camera, FrameUniforms Frame, Shadows Shadows);
}
