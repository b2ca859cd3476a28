namespace Ringfall.Online.TitleData;

/// <summary>Version gates, the news badge and the legal pages.</summary>
public sealed class AppConfig
{
    public int NewsVersion { get; init; }

    /// <summary>The lowest version that may start a match.</summary>
    public string MinVersion { get; init; } = "";

    /// <summary>The newest version; older ones are offered an update.</summary>
    public string AppVersion { get; init; } = "";

    public string PrivacyPolicy { get; init; } = "";
    public string TOS { get; init; } = "";
    public ExperimentDefinition? Experiment { get; init; }
}
