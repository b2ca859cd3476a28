namespace Ringfall.Online.Progression;

/// <summary>The names of the statistics that the server keeps.</summary>
public static class StatisticNames
{
    public const string Trophies = "Trophies-Global";
    public const string Wins = "Wins-Global";
    public const string GamesPlayed = "GamesPlayed";
    public const string TotalKills = "TotalKills";
    public const string MMR = "MMR";

    /// <summary>The location of the boards that rank everyone.</summary>
    public const string Global = "Global";

    /// <summary>A leaderboard, and the statistic that it ranks by.</summary>
    public static string Board(LeaderboardType type, string location) => $"{type}-{location}";
}
