namespace Ringfall.Client.Menus.Settings;

/// <summary>Applies the chosen graphics mode's shadows and detail when its scene starts, and the shadows switch at once.</summary>
public sealed class QualityManager : Component
{
    const string DefaultMode = "HIGH";
    const int SmallestShadowMap = 512;
    const int FinestShadowQuality = 3;

    /// <summary>The stored mode, or else the first; null until the title data has arrived.</summary>
    public static QualityModeDefinition? GetCurrentQualityMode()
    {
        var modes = SharedTitleData.GetQualityConfig()?.QualityModes ?? [];
        var chosen = SaveManager.Instance.GetString(SettingKeys.QualityMode, DefaultMode);
        return modes.Find(mode => mode.Mode == chosen) ?? modes.FirstOrDefault();
    }

    public static void ApplyQualityConfig()
    {
        if (GetCurrentQualityMode() is not { } mode)
            return;

        // The player's switch can only take shadows away: a mode without them is one that the machine cannot afford.
        var wantsShadows = SaveManager.Instance.GetBool(SettingsViewController.ShadowsToggleSettingsKey, true);
        RenderQuality.Shadows = mode.ShadowsEnabled && wantsShadows ? Shadows.Soft : Shadows.None;
        RenderQuality.ShadowResolution = SmallestShadowMap << Math.Clamp(mode.ShadowQuality, 0, FinestShadowQuality);
        RenderQuality.LodBias = mode.LODBias;
        RenderQuality.MaximumLodLevel = mode.MaxLOD;
        Log.Error("setup quality config: " + mode.Mode);
        StartupSettings.UpdateQualitySettings();
    }

    /// <summary>See <see cref="RenderQuality.OverlapsFrames"/>: a match's picture costs enough to gain by it, the menu's does not.</summary>
    public bool overlapsFrames = true;

    protected override void OnStart()
    {
        RenderQuality.OverlapsFrames = overlapsFrames;
        ApplyQualityConfig();
    }
}
