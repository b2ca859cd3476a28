namespace Ringfall.Content.Scenes;

/// <summary>The managers that live as long as the game does. They wake in this order.</summary>
public static class SingletonsTemplate
{
    public static Node Build() => new Node("Singletons").With(
    [
        new SingletonContainer(),
        new SaveManager(),
        Developer.DiagnosticsTemplates.Build(),
        Screens.Backend.BackendTemplates.Singletons(),
        new Node("Notifications").With(
            new FirebaseHelper { Service = new LocalPushService() }, new NotificationHelper(), new DeepLinkHelper()),
        Screens.Matchmaking.MatchmakingTemplates.Singletons(),
        Sounds.SoundTemplates.Manager(),
        Screens.Shop.AdScreens.Manager(),
        new Client.Menus.Settings.StartupSettings(),
        Hud.HudCatalogs.Singletons(),
    ]);
}
