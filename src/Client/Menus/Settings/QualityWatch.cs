namespace Ringfall.Client.Menus.Settings;

/// <summary>
/// Steps the graphics mode down, one mode at a time, when a match's frames come too slowly for it, and remembers the mode it left so
/// that the settings can say why the picture changed. It never steps back up: the player may choose a finer mode again.
/// </summary>
public sealed class QualityWatch : Component
{
    /// <summary>Below this many frames a second, aiming and moving stop feeling smooth.</summary>
    public const float LeastFramesPerSecond = 30;

    /// <summary>A mode whose cap lies near the least rate is judged against a little under its cap instead.</summary>
    const float ShareOfCap = 0.9f;

    /// <summary>The match's loading and first effects are not held against the machine.</summary>
    const float SettlingSeconds = 5;

    const float JudgedSeconds = 10;

    float settled;
    float judged;
    int frames;

    /// <summary>Off for benchmarks, which measure the mode they were asked for.</summary>
    public static bool IsWatching { get; set; } = true;

    /// <summary>The mode that the game stepped down from, or none.</summary>
    public static string? LoweredFrom
    {
        get => SaveManager.Instance.GetString(SettingKeys.QualityLoweredFrom, "") is { Length: > 0 } mode ? mode : null;
    }

    /// <summary>The player chose a mode, so the game's own choice needs no more explaining.</summary>
    public static void Forget() => SaveManager.Instance.DeleteKey(SettingKeys.QualityLoweredFrom);

    protected override void OnUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (!IsWatching || (settled += seconds) < SettlingSeconds)
            return;

        (judged, frames) = (judged + seconds, frames + 1);
        if (judged < JudgedSeconds)
            return;

        var framesPerSecond = frames / judged;
        (judged, frames) = (0, 0);
        if (QualityManager.GetCurrentQualityMode() is { } mode && framesPerSecond < LeastRateOf(mode))
            StepDownFrom(mode, framesPerSecond);
    }

    static float LeastRateOf(QualityModeDefinition mode) =>
        mode.TargetFPS > 0 ? MathF.Min(LeastFramesPerSecond, mode.TargetFPS * ShareOfCap) : LeastFramesPerSecond;

    static void StepDownFrom(QualityModeDefinition mode, float framesPerSecond)
    {
        var modes = SharedTitleData.GetQualityConfig()?.QualityModes ?? [];
        if (modes.FindIndex(other => other.Mode == mode.Mode) + 1 is var next && (next == 0 || next >= modes.Count))
            return;

        var store = SaveManager.Instance;
        store.SetString(SettingKeys.QualityLoweredFrom, LoweredFrom ?? mode.Mode);
        store.SetString(SettingKeys.QualityMode, modes[next].Mode);
        store.Save();
        Log.Info($"{framesPerSecond:F0} frames a second on {mode.Mode}: the graphics step down to {modes[next].Mode}.");
        QualityManager.ApplyQualityConfig();
    }
}
