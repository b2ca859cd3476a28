namespace Ringfall.Sim.Assets.Skills;

/// <summary>An upgrade or an active skill.</summary>
[Referenced(hashSeed: 139)]
public sealed class SkillDef : Asset
{
    public UpgradeID SkillID;
    public SkillType SkillType;

    /// <summary>The settings that only this skill has.</summary>
    public AssetId SkillSpecificDef;

    public AssetRefWeaponDef WeaponDef;
    public int Score;
    public Fixed Cooldown;
    public ShootButtonType ActivateType;
    public Fixed Duration;
    public int UseCount;
}
