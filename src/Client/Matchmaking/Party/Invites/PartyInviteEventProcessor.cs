using System.Text.Json;

namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>Sends party invitations as notifications, and raises <see cref="OnEventReceived"/> for each one that arrives.</summary>
public sealed class PartyInviteEventProcessor : INetworkEventProcessor<PartyInviteEventData>, IDisposable
{
    public PartyInviteEventProcessor() => NotificationHelper.OnNotificationReceived += OnNotification;

    public Action<PartyInviteEventData>? OnEventReceived { get; set; }

    public void SendEvent(string targetUserId, PartyInviteEventData data) => SendEvent(targetUserId, data, sent: null);

    /// <param name="sent">Gets whether the server took the invitation.</param>
    public void SendEvent(string targetUserId, PartyInviteEventData data, Action<bool>? sent) =>
        InviteNotifications.Send(targetUserId, data, sent);

    public void Dispose() => NotificationHelper.OnNotificationReceived -= OnNotification;

    /// <summary>Other kinds of notification share the road; only a payload that says it is an invitation is one.</summary>
    void OnNotification(Notification notification)
    {
        if (!IsInvite(notification.Data))
            return;

        var invite = new PartyInviteEventData();
        invite.SetDataFromJson(notification.Data ?? "");
        (invite.SenderUserId, invite.SentAt, invite.SenderName) = (notification.Sender, notification.Timestamp, notification.SenderName);
        OnEventReceived?.Invoke(invite);
    }

    static bool IsInvite(string? data)
    {
        try
        {
            return data.ParseJson<Kind>()?.EventType == NetworkEventType.PartyInvite;
        }
        catch (Exception e) when (e is JsonException or Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>Read with the same serializer that wrote the payload, which decides how the type is spelled.</summary>
    sealed record Kind(NetworkEventType EventType);
}
