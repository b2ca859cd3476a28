namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>
/// A desktop has no push service that a server can reach, so while the menus show, this asks the server every few seconds for what
/// waits, and hands on what is new, as a push would have. What is still waiting comes back at every ask until it expires.
/// </summary>
public sealed class NotificationPolling : Component
{
    public const float Interval = 4;

    float sinceAsked;
    bool isAsking;

    static bool IsLoggedIn => PlayFabEconomyManager.Current?.InventoryFetched == true;

    protected override void OnUpdate()
    {
        sinceAsked += Clock.Delta;
        if (isAsking || sinceAsked < Interval || !IsLoggedIn || NotificationHelper.Current is not { } helper)
            return;

        (sinceAsked, isAsking) = (0, true);
        PlayFabHelper.Instance.ReadNotifications(waiting =>
        {
            isAsking = false;
            if (waiting is not null && IsRunning)
                helper.OnNotifications([.. waiting.Where(notification => !helper.HasHandled(notification.Id))]);
        });
    }
}
