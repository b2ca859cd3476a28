namespace Ringfall.Client.Backend.Reports;

/// <summary>By how much the last match changed a statistic.</summary>
public sealed record BackendDeltaStatistics(string StatisticName, int Value);
