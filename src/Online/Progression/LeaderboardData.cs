/*
 * Carries a player's rank, score and profile details as plain settable values, and turns the rank
 * into text for display.
 */
namespace Ringfall.Online.Progression;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardData
{
    public string? DisplayName { get; set; }
    public string? PlayFabId { get; set; }

    /// <summary>Counts from 1; zero or less is unranked.</summary>
    public int Position { get; set; }

    public int Score { get; set; }
    public List<string> Locations { get; set; } = [];
    public string? LastLocation { get; set; }
    public string? AvatarUrl { get; set; }
    public Dictionary<string, int> Statistics { get; set; } = [];
    public DateTime LastLogin { get; set; }

    /// <summary>
    /// Position 3 gives "3", while 0 and -1 both give "-", so the text can't always be parsed back.
    /// </summary>
    public string GetPosition() => Position > 0 ? Position.ToString() : "-";
}
