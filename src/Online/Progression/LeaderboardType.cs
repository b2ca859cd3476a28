namespace Ringfall.Online.Progression;

/// <summary>What a leaderboard ranks by.</summary>
public enum LeaderboardType
{
    Invalid = -1,
    Trophies,
    Wins,
}
