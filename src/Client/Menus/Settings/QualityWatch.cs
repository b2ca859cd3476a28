namespace Ringfall.Client.Menus.Settings;

/// <summary>
/// Steps the graphics mode down, one mode at a time, when a match's frames come too slowly for it, and remembers the mode it left so
/// that the settings can say why the picture changed. It does so only while the choice is left to the game: on a first run, with no
/// mode stored, or after it has stepped down before. A mode that the player picked stays; the settings then suggest the next one. It
/// never steps back up: the player may choose a finer mode again.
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

    /// <summary>A coarser mode than the one that the player picked, which would have kept up with the last match; or none.</summary>
    public static string? Suggested =>
        SaveManager.Instance.GetString(SettingKeys.QualitySuggested, "") is { Length: > 0 } mode ? mode : null;

    /// <summary>
    /// Whether the game may choose the mode: nobody has stored one yet, or the game stored the one in use. A mode stored without a
    /// note of what the game lowered it from is the player's own.
    /// </summary>
    public static bool IsLeftToTheGame =>
        SaveManager.Instance.GetString(SettingKeys.QualityMode, "").Length == 0 || LoweredFrom is not null;

    /// <summary>The player chose a mode, so the game's own choice and its advice need no more explaining.</summary>
    public static void Forget()
    {
        SaveManager.Instance.DeleteKey(SettingKeys.QualityLoweredFrom);
        SaveManager.Instance.DeleteKey(SettingKeys.QualitySuggested);
    }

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
        var coarser = modes[next].Mode;
        if (!IsLeftToTheGame)
        {
            store.SetString(SettingKeys.QualitySuggested, coarser);
            store.Save();
            Log.Info($"{framesPerSecond:F0} frames a second on {mode.Mode}, which the player picked: the settings suggest {coarser}.");
            return;
        }

        store.SetString(SettingKeys.QualityLoweredFrom, LoweredFrom ?? mode.Mode);
        store.SetString(SettingKeys.QualityMode, coarser);
        store.Save();
        Log.Info($"{framesPerSecond:F0} frames a second on {mode.Mode}: the graphics step down to {coarser}.");
        QualityManager.ApplyQualityConfig();
    }
}
