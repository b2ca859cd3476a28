namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>An invitation to a party: whom it is for, and the code of the lobby to join.</summary>
public sealed class PartyInviteEventData : INetworkEventData
{
    public string? TargetUserId { get; set; }

    public string? RoomCode { get; set; }

    /// <summary>Filled on arrival from the notification's sender, whom the server vouches for; the payload's own word is not read.</summary>
    public string? SenderUserId { get; set; }

    /// <summary>Filled on arrival, as the sender is.</summary>
    public DateTime SentAt { get; set; }

    /// <summary>Filled on arrival: the name under which the server vouches for the sender, a friend or one met in a party.</summary>
    public string? SenderName { get; set; }

    public NetworkEventType EventType => NetworkEventType.PartyInvite;

    public string ToJsonString() => this.GetJsonString();

    public void SetDataFromJson(string serializedData)
    {
        var read = serializedData.ParseJson<PartyInviteEventData>();
        (TargetUserId, RoomCode) = (read?.TargetUserId, read?.RoomCode);
    }
}
