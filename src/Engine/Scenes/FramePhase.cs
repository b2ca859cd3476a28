namespace Ringfall.Engine.Scenes;

/// <summary>The parts of a frame, in the order in which they run. Drawing follows the last.</summary>
public enum FramePhase
{
    /// <summary>Key edges and pointer events.</summary>
    Input,

    /// <summary>Input polls, ticks, the events that they raise, and the views that follow them.</summary>
    Simulation,

    /// <summary>Subscribers, then every component's update.</summary>
    Update,

    RigidBodies,

    Animation,

    /// <summary>Subscribers, then every component's late update.</summary>
    LateUpdate,

    /// <summary>Layout.</summary>
    Canvas,

    /// <summary>Subscribers, then every component's end-of-frame hook. Deferred destruction follows.</summary>
    EndOfFrame,
}
