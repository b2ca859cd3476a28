/*
 * Reads the stored percentages afresh on each access, with 100 for a missing one, and clamps them,
 * so 150 gives 1.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>The player's two volume settings, as fractions.</summary>
public static class Volumes
{
    public const int FullPercent = 100;

    public static float Music => FromPercent(Preferences.GetInt(SettingKeys.MusicVolume, FullPercent));

    public static float Effects => FromPercent(Preferences.GetInt(SettingKeys.EffectsVolume, FullPercent));

    public static float FromPercent(float percent) => Scalar.Clamp01(percent / FullPercent);
}
