namespace Ringfall.Client.Matchmaking.Party.Remembered;

/// <summary>Where a remembered party member is.</summary>
public enum PartyMemberStatus
{
    None,
    InRoom,
    InMatch,

    /// <summary>Online, in no room.</summary>
    MatchReward,
}
