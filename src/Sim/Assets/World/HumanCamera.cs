namespace Ringfall.Sim.Assets.World;

/// <summary>The match camera as the simulation needs to know it: how steeply it looks down, and from how far.</summary>
public sealed class HumanCamera
{
    /// <summary>Degrees below the horizon.</summary>
    public Fixed Pitch;

    /// <summary>From the point that it looks at, before a long gun draws it back.</summary>
    public Fixed Distance;

    /// <summary>How far ahead of a human it may look, the way he moves or aims.</summary>
    public Fixed Lead;
}
