namespace Ringfall.Sim.Assets.Weapons;

/// <summary>The numbers of one tier of a weapon.</summary>
public sealed class WeaponTierSettings
{
    public Fixed Range;
    public Fixed HorizontalSpread;
    public Fixed VerticalSpread;
    public Fixed FireRate;
    public Fixed FireRateIncreaseMultiplier;
    public Fixed FireRateIncreaseTime;
    public int ClipSize;
    public Fixed Damage;
    public Fixed ReloadTime;
}
