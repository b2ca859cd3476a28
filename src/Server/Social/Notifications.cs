using Ringfall.Server.Accounts;

namespace Ringfall.Server.Social;

/// <summary>Messages between players, which wait here until they expire.</summary>
static class Notifications
{
    /// <summary>A client remembers this many ids as handled; it would show any beyond them again at every start.</summary>
    const int MaxPending = 100;

    /// <summary>Anyone may write to anyone, so one sender must not be able to push out what the others have left.</summary>
    const int MaxPendingPerSender = 10;

    /// <summary>
    /// All who are neither the recipient's friends (each having asked the other) nor met in the recipient's current or last party share
    /// this much of it, so that accounts made to flood a player can push out only each other's notifications, never a friend's.
    /// </summary>
    const int MaxPendingFromStrangers = 20;

    const int MaxPerRequest = 20;
    const int MaxIdLength = 200;
    const int MaxDataLength = 2000;

    public static List<Notification> Pending(PlayerCall call) => call.Db.Rows(
        row => BackendJson.Deserialize<Notification>(row.GetString(0)) ?? new(),
        "SELECT body FROM notifications WHERE recipient = $1 AND expires > $2 ORDER BY rowid",
        call.Account.Id, call.Now);

    public static void Write(PlayerCall call, NotificationRequest request)
    {
        Refusal.Unless(request.Notifications.Count <= MaxPerRequest, "Too many notifications at once.");
        foreach (var notification in request.Notifications)
        {
            if (notification?.Sender != call.Account.Id)
                throw Refusal.Forbidden("The sender is not the caller.");

            Refusal.Unless(notification.Id.Length is > 0 and <= MaxIdLength, "The id has a bad length.");
            Refusal.Unless(notification.Data is not { Length: > MaxDataLength }, "The data is too long.");
            var recipient = notification.Recipient;
            Refusal.Unless(recipient is not null && call.Db.HasAccount(call.Account.Title, recipient), "Unknown recipient.");

            // An invitation carries the code of the sender's party, and asks the recipient to come: strangers have no business there.
            var isInvitation = Invitations.IsInvitation(notification.Data);
            if (isInvitation && !Knows(call, recipient, call.Account.Id))
                throw Refusal.Forbidden("Only friends and party members may be invited.");

            // The recipient may not have the sender among their friends, as when they met in a party, and so learns the sender's name
            // from us; whatever name the sender wrote themselves is not passed on.
            Store(call, notification.WithSenderName(isInvitation ? call.Account.DisplayName : null), recipient);
        }
    }

    static bool Knows(PlayerCall call, string recipient, string sender) =>
        call.Db.MutualFriends(recipient).Contains(sender) || call.Services.PartyMates.HaveMet(recipient, sender);

    /// <summary>Those of the recipient's senders who are no strangers to the recipient.</summary>
    static List<string> KnownSenders(PlayerCall call, string recipient)
    {
        var friends = call.Db.MutualFriends(recipient);
        var senders = call.Db.Rows(
            row => row.GetString(0), "SELECT DISTINCT body ->> 'Sender' FROM notifications WHERE recipient = $1", recipient);
        return [.. senders.Where(sender => friends.Contains(sender) || call.Services.PartyMates.HaveMet(recipient, sender))];
    }

    static void Store(PlayerCall call, Notification notification, string recipient)
    {
        DateTime[] limits = [notification.ExpirationTime, call.Now + Notification.Lifetime];
        call.Db.Execute(
            "INSERT OR IGNORE INTO notifications VALUES ($1, $2, $3, $4)",
            notification.Recipient, notification.Id, limits.Min(), BackendJson.Serialize(notification));
        call.Db.Execute(
            """
            DELETE FROM notifications WHERE rowid IN
                (SELECT rowid FROM notifications WHERE recipient = $1 AND body ->> 'Sender' = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)
            """,
            notification.Recipient, notification.Sender, MaxPendingPerSender);
        call.Db.Execute(
            """
            DELETE FROM notifications WHERE rowid IN
                (SELECT rowid FROM notifications WHERE recipient = $1
                    AND body ->> 'Sender' NOT IN (SELECT value FROM json_each($3))
                    ORDER BY rowid DESC LIMIT -1 OFFSET $2)
            """,
            notification.Recipient, MaxPendingFromStrangers, BackendJson.Serialize(KnownSenders(call, recipient)));
        call.Db.Execute(
            """
            DELETE FROM notifications WHERE recipient = $1 AND rowid NOT IN
                (SELECT rowid FROM notifications WHERE recipient = $1 AND expires > $2 ORDER BY rowid DESC LIMIT $3)
            """,
            notification.Recipient, call.Now, MaxPending);
    }
}
