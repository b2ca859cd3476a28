namespace Ringfall.Sim.Assets.Skills;

/// <summary>The settings of the big magazine, weapon by weapon.</summary>
[Referenced(hashSeed: 73)]
public sealed class BigMagSkillDef : Asset
{
    public List<BigMagSettings> BigMagSettings = [];

    public BigMagSettings? GetSettings(WeaponID weapon)
    {
        foreach (var settings in BigMagSettings)
        {
            if (settings.Weapon == weapon)
                return settings;
        }

        return null;
    }
}
