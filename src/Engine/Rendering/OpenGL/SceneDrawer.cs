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

    /// <summary>Draws every active camera, and leaves the framebuffer bound with depth tests and face culling off.</summary>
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

        var scale = RenderQuality.ResolutionScale;
        if (anyOnScreen && (scale != 1 || RenderQuality.Samples > 1))
        {
            var (scaledWidth, scaledHeight) = (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
            screenSurface.Bind(scaledWidth, scaledHeight, scale == 1 ? RenderQuality.Samples : 1);
            DrawScreenCameras(screenSurface.Framebuffer, new Vector2(scaledWidth, scaledHeight));
            screenSurface.CopyTo(framebuffer, width, height);
        }
        else
        {
            DrawScreenCameras(framebuffer, new Vector2(width, height));
        }

        gl.Viewport(0, 0, (uint)width, (uint)height);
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

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (shadows != Shadows.None)
            shadowMap.AwaitDrawn();

        if (clearsFirst)
            ClearAll();

        BeginViewport(camera, size);
        Upload(frame);
        meshes.DrawScene(draws, shadows);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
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
}
