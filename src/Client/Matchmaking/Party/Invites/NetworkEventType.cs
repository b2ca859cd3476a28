namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>The kinds of typed message that one player can send another as a notification.</summary>
public enum NetworkEventType
{
    Unknown,
    PartyInvite,
}
