using System.Diagnostics;
using SDL;

namespace Ringfall.Engine.Host.Window;

/// <summary>Runs the game in a window, in real time.</summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>A longer frame is a stall, and nothing should try to catch up with all of it.</summary>
    const float LongestFrame = 0.25f;

    /// <summary>A monitor at about the cap paces the frames better than sleeping can, so the cap leaves it this much room.</summary>
    const double RefreshSlack = 0.95;

    readonly WindowInput input;

    long frameStart = Stopwatch.GetTimestamp();

    /// <param name="onProfileTaken">Called before the window opens, to start work that can go on meanwhile.</param>
    /// <exception cref="DisplayException"/>
    /// <exception cref="ProfileInUseException"/>
    public WindowHost(string profileFolder, string title, int width, int height, Action? onProfileTaken = null)
    {
        Application.Start(profileFolder);
        onProfileTaken?.Invoke();
        Display = Display.Open(title, width, height);
        input = new WindowInput(Display);
        input.Pump();
        Application.Platform = new DesktopPlatform();
    }

    public Display Display { get; }

    /// <summary>Raised after each frame has been drawn and shown, which is in the next frame's drawing.</summary>
    public event Action? FramePresented;

    /// <summary>Returns when the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!Application.IsQuitRequested)
        {
            Step();
            var shown = Display.FramesShown;
            Log.Guard(static display => display.Present(), Display);
            if (Display.FramesShown != shown)
                FramePresented?.Invoke();

            KeepToCap();
        }
    }

    /// <summary>Takes the window's input, and advances the game by the time since the last step.</summary>
    public void Step()
    {
        var seconds = (float)Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        frameStart = Stopwatch.GetTimestamp();
        input.Pump();
        FrameLoop.Step(MathF.Min(seconds, LongestFrame));
    }

    public void Dispose()
    {
        Application.Stop();
        Display.Dispose();
    }

    void KeepToCap()
    {
        if (Application.FrameRateCap <= 0)
            return;

        var shortest = TimeSpan.FromSeconds((Display.WaitsForRefresh ? RefreshSlack : 1) / Application.FrameRateCap);
        var spare = shortest - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            SDL3.SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
    }
}
