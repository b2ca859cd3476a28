namespace Ringfall.Engine.Host;

/// <summary>Runs the game without a window or a graphics card, in fixed steps and as fast as they go.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    public HeadlessHost(string profileFolder, int width = 1920, int height = 1080)
    {
        Screen.Resize(width, height);
        Application.Platform = Platform;
        Application.Start(profileFolder);
    }

    /// <summary>Raised before each frame with its length: the place to advance a fake calendar.</summary>
    public event Action<TimeSpan>? Stepping;

    public HeadlessPlatform Platform { get; } = new();

    public void Step()
    {
        Stepping?.Invoke(TimeSpan.FromSeconds(FrameSeconds));
        FrameLoop.Step(FrameSeconds);
    }

    public void Run(float seconds)
    {
        for (var left = Scalar.CeilToInt(seconds / FrameSeconds); left > 0; left--)
            Step();
    }

    /// <summary>Steps until the condition holds; false if it still does not after that much game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var deadline = Clock.RealTime + seconds;
        while (!condition())
        {
            if (Clock.RealTime >= deadline)
                return false;
            Step();
        }

        return true;
    }

    public void Dispose() => Application.Stop();
}
