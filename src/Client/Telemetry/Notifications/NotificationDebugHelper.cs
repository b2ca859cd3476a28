using Ringfall.Client.Matchmaking.Party.Invites;

namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>For developers: shows every notification in a popup, and can send one to the player's own account.</summary>
public sealed class NotificationDebugHelper : MonoSingleton<NotificationDebugHelper>
{
    public required Node AskPermissionButton;
    public required Node EditorPollingButton;

    public static void AskPermissions() =>
        NotificationHelper.RequestPermissions(() => Log.Error("Asked for permissions, no idea if have them..."));

    public static void SendTestNofication() =>
        InviteNotifications.Send(PlayFabHelper.Instance.Data.GetPlayfabId() ?? "", new { hello = "world" });

    /// <summary>The server offers nothing to poll: without a push service, notifications come with the next login.</summary>
    public static void EnableEditorPolling()
    {
    }

    protected override void OnAwake()
    {
        NotificationHelper.OnNotificationReceived += Show;
        AskPermissionButton.Active = EditorPollingButton.Active = false;
    }

    protected override void OnDestroy() => NotificationHelper.OnNotificationReceived -= Show;

    static void Show(Notification notification)
    {
        var json = notification.GetJsonString();
        Log.Error("Received test notification: " + json);
        PopupManager.Current?.OpenInteractiveErrorPopup("Notification", json);
    }
}
