namespace Ringfall.Sim.Assets.Skills;

/// <summary>What the big magazine does for one weapon.</summary>
public sealed class BigMagSettings
{
    public WeaponID Weapon;

    /// <summary>Stacks needed for each increase.</summary>
    public int PerksForUpgrade;

    public int BulletsPerUpgrade;
}
