/*
 * Carries a match report, whose result fields ScriptedPlayer.FinishReport fills.
 */
namespace Ringfall.Online.Functions.Requests;

/// <summary>The report of a match's start or of the player's result in it.</summary>
public sealed class GameData : AppVersionRequest
{
    public string? GameId { get; init; }
    public int BotCount { get; init; }
    public Dictionary<string, int>? PlayerPositions { get; init; }
    public Dictionary<string, string>? PlayerKills { get; init; }
    /// <summary>
    /// The default of -1 keeps an unset value distinct from a real zero.
    /// </summary>
    public int Placement { get; init; } = -1;
    public int KillCount { get; init; } = -1;
    public int CoinsCollected { get; init; } = -1;
    /// <summary>
    /// FinishReport derives it from earlier trophies, wins and games played plus the placement;
    /// kills and coins do not enter.
    /// </summary>
    public string? Hash { get; init; }
    public Dictionary<string, int>? KillCounts { get; init; }
    public string? PhotonToken { get; set; }
    public DateTime StartTime { get; init; }
    public DateTime FinishTime { get; init; }
    public List<string> Players { get; init; } = [];
}
