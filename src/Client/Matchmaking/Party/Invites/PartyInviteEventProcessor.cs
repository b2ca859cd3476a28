namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>Sends party invitations as notifications. An extension point: a received invitation is not acted upon.</summary>
public sealed class PartyInviteEventProcessor : INetworkEventProcessor<PartyInviteEventData>
{
    public Action<PartyInviteEventData>? OnEventReceived { get; set; }

    public void SendEvent(string targetUserId, PartyInviteEventData data) => InviteNotifications.Send(targetUserId, data);
}
