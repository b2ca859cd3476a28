namespace Ringfall.Sim.Assets.Skills;

/// <summary>What a level-up can offer. Offers are drawn from the first level.</summary>
[Referenced(hashSeed: 109)]
public sealed class LevelUpDef : Asset
{
    public LevelUpSettings[] Levels = [];
}
