using Ringfall.Online.Functions.Requests;

namespace Ringfall.Online.Functions.Replies;

/// <summary>The notifications that wait for the caller, oldest first.</summary>
public sealed class NotificationList
{
    public List<Notification> Notifications { get; init; } = [];
}
