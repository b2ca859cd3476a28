namespace Ringfall.Client.Backend.Progression;

/// <summary>A leaderboard as it was when loaded.</summary>
public sealed record LeaderboardCacheItem(DateTime LoadTime, List<LeaderboardData> Data);
