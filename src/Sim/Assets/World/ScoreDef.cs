namespace Ringfall.Sim.Assets.World;

/// <summary>What deeds are worth.</summary>
[Referenced(hashSeed: 137)]
public sealed class ScoreDef : Asset
{
    public int EliminationScore;
}
