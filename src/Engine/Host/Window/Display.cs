using Ringfall.Engine.Canvas.Drawing;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.OpenGL;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Ringfall.Engine.Rendering.Materials.Texture;

namespace Ringfall.Engine.Host.Window;

/// <summary>A window with an OpenGL context, which draws the scene and the canvas as they stand.</summary>
public sealed unsafe class Display : IDisposable
{
    const int SmallestWidth = 640;
    const int SmallestHeight = 360;

    readonly SDL_GLContextState* context;
    readonly Gpu gpu;
    readonly Surface captureSurface;
    readonly CanvasPass canvases;

    /// <summary>The size of the frame that <see cref="Present"/> handed over and has yet to show.</summary>
    (int Width, int Height)? handedOver;

    Display(string title, int width, int height, SDL_WindowFlags flags)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("No display could be opened");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var threads = ContextThreads.Running();
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw Failure("OpenGL 3.3 is not available");

        ContextThreads.GiveWay(threads);

        gpu = new Gpu(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        captureSurface = new Surface(gpu.Gl);
        canvases = new CanvasPass(gpu);
    }

    public DrawStatistics Statistics => gpu.Statistics;

    /// <summary>How many frames <see cref="Present"/> has shown.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Makes <see cref="Present"/> wait for the monitor's refresh.</summary>
    public bool WaitsForRefresh
    {
        get;
        set => field = SDL_GL_SetSwapInterval(value ? 1 : 0) && value;
    }

    public bool IsFullScreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <exception cref="DisplayException"/>
    public static Display Open(string title, int width, int height)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var display = new Display(title, width, height, flags) { WaitsForRefresh = true };
        SDL_SetWindowMinimumSize(display.Handle, SmallestWidth, SmallestHeight);
        return display;
    }

    /// <summary>For taking pictures of a headless game. Where there is no screen, it works without one.</summary>
    /// <exception cref="DisplayException"/>
    public static Display OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland,offscreen"u8);

        return new Display("", SmallestWidth, SmallestHeight, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>
    /// Shows the frame handed over by the last call, and hands this one over. A software renderer fills a frame on its own threads,
    /// so this frame's draw lists and shadow map, and the step before them, go in while the last one's picture is still being filled;
    /// that picture then waits only for what is left of it, and the window shows each frame one call later. The canvas is gathered
    /// with its scene and drawn over it when it is shown, so the two never differ by a frame.
    /// </summary>
    public void Present()
    {
        gpu.BeginFrame();
        gpu.Scenes.DrawShadowsAhead(Screen.Width, Screen.Height);
        ShowHandedOver();
        canvases.Collect();
        gpu.Scenes.DrawAll(framebuffer: 0, Screen.Width, Screen.Height);
        handedOver = (Screen.Width, Screen.Height);

        // Until now the window has shown nothing, and the next step may be a long one, such as the first screen's building.
        if (FramesShown == 0 || !RenderQuality.OverlapsFrames)
            ShowHandedOver();
    }

    /// <summary>Draws the frame at the size of <see cref="Screen"/>, whatever the window's.</summary>
    public Texture Capture()
    {
        ShowHandedOver();
        var picture = new Texture(Screen.Width, Screen.Height);
        captureSurface.Bind(picture.Width, picture.Height, samples: 1);
        gpu.BeginFrame();
        canvases.Collect();
        gpu.Scenes.DrawAll(captureSurface.Framebuffer, picture.Width, picture.Height);
        gpu.Scenes.Resolve(captureSurface.Framebuffer, picture.Width, picture.Height);
        canvases.Draw();
        gpu.Gl.ReadPixels(
            0, 0, (uint)picture.Width, (uint)picture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel.A = byte.MaxValue;

        return picture;
    }

    public void Dispose()
    {
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static DisplayException Failure(string what) => new($"{what}: {SDL_GetError()?.ReplaceLineEndings(" ")}");

    void ShowHandedOver()
    {
        if (handedOver is not var (width, height))
            return;

        handedOver = null;
        gpu.Scenes.Resolve(framebuffer: 0, width, height);
        canvases.Draw();
        SDL_GL_SwapWindow(Handle);
        FramesShown++;
    }
}
