/*
 * Passes each notification on once, judged by its id. Pushed messages come in through
 * OnPushMessage and ready-made notifications through OnNotifications; both end in OnNotification,
 * which drops known ids, stores new ones and raises OnNotificationReceived. The ids are kept as a
 * JSON list in the preferences, so they outlast the process; OnAwake loads them before it
 * subscribes to pushes. Sending does not touch this list.
 */
namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>Sends notifications to other players, and lets each received one through once, be it by push or by login.</summary>
public sealed class NotificationHelper : MonoSingleton<NotificationHelper>
{
    public const string HandledKey = "handled_notifications";

    /// <summary>Applied at the next start; until then the list grows.</summary>
    public int MaxHandledNotificationsInMemory = 100;

    /// <summary>
    /// Oldest first, because new ids are added at the end. The trimming in LoadHandled relies on
    /// this order.
    /// </summary>
    List<string> handledNotifications = [];

    public static event Action<Notification>? OnNotificationReceived;

    /// <param name="data">A text, or an object to send as JSON.</param>
    public static void SendNotification(string recipientPlayfabId, object data, Action<bool>? callback)
    {
        var sender = PlayFabHelper.Instance.Data.GetPlayfabId();
        SendNotification(Notification.Create(sender, recipientPlayfabId, data as string ?? data.GetJsonString(), Clock.UtcNow), callback);
    }

    public static void SendNotification(Notification notification, Action<bool>? callback) =>
        PlayFabHelper.Instance.SendNotification(notification, callback);

    public static void RequestPermissions(Action callback) => FirebaseHelper.Instance.Service.RequestPermission(callback);

    public bool HasHandled(string id) => handledNotifications.Contains(id);

    public void OnNotifications(IEnumerable<Notification> notifications)
    {
        foreach (var notification in notifications)
            OnNotification(notification);
    }

    protected override void OnAwake()
    {
        LoadHandled();
        FirebaseHelper.OnMessageReceived += OnPushMessage;
    }

    protected override void OnDestroy() => FirebaseHelper.OnMessageReceived -= OnPushMessage;

    void OnPushMessage(PushMessage message)
    {
        try
        {
            // The message holds its members as a dictionary of texts, so writing it as JSON and
            // parsing that again yields the typed notification. One without an id is refused,
            // since it could not be told from others.
            var json = message.Data.GetJsonString();
            if (json.ParseJson<Notification>() is { Id.Length: > 0 } notification)
                OnNotification(notification);
            else
                Log.Error("Failed to parse push notification message to Notification, json: " + json);
        }
        catch (Exception e)
        {
            Log.Error("Firebase notification error: " + e);
        }
    }

    void OnNotification(Notification notification)
    {
        if (handledNotifications.Contains(notification.Id))
        {
            Log.Error("Already handled notification " + notification.Id);
            return;
        }

        // Stored before the subscribers are told, so a notification whose handling fails is not
        // delivered again.
        handledNotifications.Add(notification.Id);
        SaveHandled();
        Log.Guard(OnNotificationReceived, notification);
    }

    void LoadHandled()
    {
        try
        {
            // If the stored text cannot be parsed, the list stays empty and earlier ids count as
            // new.
            handledNotifications = Preferences.GetString(HandledKey, "[]").ParseJson<List<string>>() ?? [];
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error("Failed to parse the stored notifications: " + e);
        }

        // This check also protects the range below, which would throw on a list shorter than the
        // limit. With a limit of 100 and 130 stored ids, the oldest 30 go.
        if (handledNotifications.Count < MaxHandledNotificationsInMemory)
            return;

        handledNotifications = handledNotifications[^MaxHandledNotificationsInMemory..];
        SaveHandled();
    }

    void SaveHandled()
    {
        Preferences.SetString(HandledKey, handledNotifications.GetJsonString());
        Preferences.Flush();
    }
}
