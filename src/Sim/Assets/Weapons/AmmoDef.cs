namespace Ringfall.Sim.Assets.Weapons;

/// <summary>A kind of ammunition.</summary>
[Referenced(hashSeed: 67)]
public sealed class AmmoDef : Asset
{
    public AmmoType AmmoType;
}
