namespace Ringfall.Client.Hud.Vitals;

/// <summary>The names and pictures of the weapons, and the colours of their tiers.</summary>
public sealed class WeaponVisualsManager : MonoSingleton<WeaponVisualsManager>
{
    public required WeaponVisualDef defaultWeaponSettings;
    public required IReadOnlyList<WeaponVisualDef> weaponVisualSettings;
    public required IReadOnlyList<WeaponTierVisualDef> weaponTierSettings;

    public WeaponVisualDef GetSettings(WeaponID weapon) =>
        weaponVisualSettings.FirstOrDefault(def => def.ID == weapon, defaultWeaponSettings);

    public WeaponTierVisualDef GetTierSettings(int tier) => weaponTierSettings[tier];
}
