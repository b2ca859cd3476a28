namespace Ringfall.Online.Progression;

/// <summary>By how much a statistic just changed.</summary>
public sealed record StatisticUpdate(string StatisticName, int Value, uint? Version = null);
