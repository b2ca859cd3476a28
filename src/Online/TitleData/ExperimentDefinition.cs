namespace Ringfall.Online.TitleData;

/// <summary>An experiment group that analytics report for one version of the game.</summary>
public sealed record ExperimentDefinition(bool Enabled, string? Version, string? Group);
