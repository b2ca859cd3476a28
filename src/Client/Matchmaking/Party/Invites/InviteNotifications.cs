namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>Sends invitations as in-game notifications. A failure is not retried; the caller may say so.</summary>
static class InviteNotifications
{
    public static void Send(string userId, object data, Action<bool>? sent = null) => NotificationHelper.SendNotification(userId, data, isSent =>
    {
        if (isSent)
            Log.Info("Notification sent successfully");
        sent?.Invoke(isSent);
    });
}
