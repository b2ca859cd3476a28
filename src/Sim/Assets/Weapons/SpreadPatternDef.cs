namespace Ringfall.Sim.Assets.Weapons;

/// <summary>Where the projectiles of one shot go, as offsets from the aim.</summary>
[Referenced(hashSeed: 149)]
public sealed class SpreadPatternDef : Asset
{
    public List<FixedVector2> positions = [];
    public List<FixedVector2> doubleShotSpread = [];
    public List<FixedVector2> tripleShotSpread = [];
}
