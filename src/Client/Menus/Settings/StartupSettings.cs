namespace Ringfall.Client.Menus.Settings;

/// <summary>
/// Restores the language, and applies the graphics mode's resolution and frame rate at login and whenever the window is resized.
/// </summary>
public sealed class StartupSettings : MonoSingleton<StartupSettings>
{
    const int SmoothSamples = 4;

    public static void UpdateQualitySettings()
    {
        if (QualityManager.GetCurrentQualityMode() is not { } mode)
            return;

        Log.Error("QUALITY MODE: " + mode.Mode);
        RenderQuality.ResolutionScale = ResolutionScaleOf(mode, Screen.Height);
        RenderQuality.Samples = mode.Resolution >= 100 ? SmoothSamples : 1;
        Application.FrameRateCap = mode.TargetFPS;
    }

    /// <summary>The mode's share of the window, raised to its least height but never beyond the window itself.</summary>
    public static float ResolutionScaleOf(QualityModeDefinition mode, int windowHeight) =>
        MathF.Min(1, MathF.Max(mode.Resolution / 100f, (float)mode.MinHeight / windowHeight));

    protected override void OnAwake() => LanguageChangePopup.Restore();

    protected override void OnStart()
    {
        PlayFabHelper.OnLoginResponse += OnLoginResponse;
        Screen.Resized += UpdateQualitySettings;
    }

    protected override void OnDestroy()
    {
        PlayFabHelper.OnLoginResponse -= OnLoginResponse;
        Screen.Resized -= UpdateQualitySettings;
    }

    static void OnLoginResponse(LoginState state)
    {
        if (state == LoginState.LOGGED_IN)
            UpdateQualitySettings();
    }
}
