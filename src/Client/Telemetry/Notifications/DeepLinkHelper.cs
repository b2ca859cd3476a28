namespace Ringfall.Client.Telemetry.Notifications;

/// <summary>Keeps and logs the link that the game was opened with. No screen acts on it.</summary>
public sealed class DeepLinkHelper : MonoSingleton<DeepLinkHelper>
{
    string _deepLink = "";

    protected override void OnAwake()
    {
        if (Application.LaunchLink != "")
            Handle(Application.LaunchLink);

        Application.LinkActivated += OnLinkActivated;
    }

    protected override void OnDestroy() => Application.LinkActivated -= OnLinkActivated;

    void OnLinkActivated(string link)
    {
        Log.Error("Deep Link URL: " + link);
        Handle(link);
    }

    void Handle(string link)
    {
        _deepLink = link;
        Log.Error("Handling deep link: " + _deepLink);
    }
}
