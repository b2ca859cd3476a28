/*
 * Step moves the clock first, so that timers compare against the new time, then swaps scenes, runs
 * posted work, timers and pointer events, and goes through the phases in enum order. Each phase
 * calls its subscribers before its component pass or canvas layout. Deferred destruction comes
 * last, so doomed objects still exist throughout the phases.
 */
namespace Ringfall.Engine.Scenes;

/// <summary>Advances the game by one frame. A host calls it, and draws afterwards.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Indexed by the phase's number, so the enum must count up from 0 without gaps.
    /// </summary>
    static readonly List<Action>[] Subscribers = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    public static void Subscribe(FramePhase phase, Action callback) => Subscribers[(int)phase].Add(callback);

    public static void Unsubscribe(FramePhase phase, Action callback) => Subscribers[(int)phase].Remove(callback);

    public static void Step(float seconds)
    {
        using var scope = MainThread.Enter();
        Clock.Advance(seconds);
        Scene.LoadRequested();
        MainThread.RunPosted();
        Clock.RunDueTimers();
        PointerRouter.Run();
        for (var phase = FramePhase.Input; phase <= FramePhase.EndOfFrame; phase++)
            Run(phase);
        Scene.DestroyDoomed();
    }

    static void Run(FramePhase phase)
    {
        ComponentPasses.StartArrivals();
        var current = Subscribers[(int)phase];
        using var callbacks = new Snapshot<Action>(current);
        foreach (var callback in callbacks.Items)
        {
            // The snapshot may hold a callback that an earlier one has just unsubscribed; one
            // subscribed meanwhile waits for the phase's next run.
            if (current.Contains(callback))
                Log.Guard(callback);
        }

        // Subscribers may have enabled components, which must start before the pass below.
        ComponentPasses.StartArrivals();
        switch (phase)
        {
            case FramePhase.Canvas: CanvasRoot.LayOutAll(); break;
            case FramePhase.Update: ComponentPasses.Run(Hook.Update); break;
            case FramePhase.LateUpdate: ComponentPasses.Run(Hook.LateUpdate); break;
            case FramePhase.EndOfFrame: ComponentPasses.Run(Hook.EndOfFrame); break;
        }
    }
}
