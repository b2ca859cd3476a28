namespace Ringfall.Online.Progression;

/// <summary>One of a player's statistics.</summary>
public sealed record StatisticValue(string StatisticName, int Value, uint Version = 0);
