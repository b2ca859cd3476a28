namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>An invitation to a party. It carries no room code.</summary>
public sealed class PartyInviteEventData : INetworkEventData
{
    public string? TargetUserId { get; set; }

    public NetworkEventType EventType => NetworkEventType.PartyInvite;

    public string ToJsonString() => this.GetJsonString();

    public void SetDataFromJson(string serializedData) => TargetUserId = serializedData.ParseJson<PartyInviteEventData>()?.TargetUserId;
}
