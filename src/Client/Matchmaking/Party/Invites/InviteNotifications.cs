namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>Sends invitations as in-game notifications. A failure is neither reported nor retried.</summary>
static class InviteNotifications
{
    public static void Send(string userId, object data) => NotificationHelper.SendNotification(userId, data, isSent =>
    {
        if (isSent)
            Log.Info("Notification sent successfully");
    });
}
