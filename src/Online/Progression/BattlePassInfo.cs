namespace Ringfall.Online.Progression;

/// <summary>The running season and the one after it.</summary>
public sealed class BattlePassInfo
{
    public string? CurrentBattlePassFriendlyId { get; init; }
    public string? NextBattlePassFriendlyId { get; init; }
    public DateTime NextBattlePassTime { get; init; }
    public DateTime CurrentBattlePassTime { get; init; }
    public int SecondsUntil { get; init; }
    public int SecondsSince { get; init; }

    /// <summary>The next season's start on the client's own clock, set by the client.</summary>
    public DateTime NextPassLocalTime { get; set; }
}
