namespace Ringfall.Engine.Scenes;

/// <summary>The game's time, in seconds. It moves only with frames, so a headless run can go as fast as it likes.</summary>
public static class Clock
{
    /// <summary>A hitch longer than this is felt by the game as this long.</summary>
    const float LongestFrame = 1 / 3f;

    static readonly PriorityQueue<Action, (double Due, long Ticket)> Timers = new();
    static double time;
    static double realTime;
    static long tickets;

    /// <summary>The length of this frame, times <see cref="Scale"/>.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static float Time => (float)time;

    /// <summary>Time since the start, neither scaled nor capped.</summary>
    public static float RealTime => (float)realTime;

    public static int Frame { get; private set; }

    /// <summary>The source of the date, handed in by the host.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    /// <summary>Runs the action at the start of the first later frame by which that much game time has passed.</summary>
    public static void After(float seconds, Action action) => Timers.Enqueue(action, (time + Math.Max(seconds, 1e-6), tickets++));

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestFrame) * Scale;
        time += Delta;
        realTime += seconds;
        Frame++;
    }

    internal static void RunDueTimers()
    {
        while (Timers.TryPeek(out _, out var timer) && timer.Due <= time)
            Log.Guard(Timers.Dequeue());
    }
}
