namespace Ringfall.Online.Functions.Requests;

/// <summary>Leaves notifications for other players.</summary>
public sealed class NotificationRequest : AppVersionRequest
{
    public required List<Notification> Notifications { get; init; }
}
