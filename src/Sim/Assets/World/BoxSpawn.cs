namespace Ringfall.Sim.Assets.World;

/// <summary>A place where a loot box may stand.</summary>
public sealed class BoxSpawn
{
    public FixedVector3 Position;
    public FixedVector3 EulerAngles;
}
