namespace Ringfall.Online.Settings;

/// <summary>Where one environment lives. Accounts of different titles never meet.</summary>
public sealed record PlayFabEnvironmentConfig(PlayFabEnvironment Environment, string TitleID, string BackendUrl);
