namespace Ringfall.Sim.Assets.Skills;

/// <summary>The pickups that one level can offer.</summary>
public struct LevelUpSettings()
{
    public AssetRefPickupDef[] UpgradePickups = [];
}
