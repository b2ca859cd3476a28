using Ringfall.Client.Matchmaking.Party.Friends;
using Ringfall.Client.Matchmaking.Party.Invites;
using Ringfall.Client.Menus.Settings;
using Ringfall.Client.Telemetry.Notifications;
using Ringfall.Content.Screens;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Scenes;

/// <summary>The scene that holds the menu's screens and popups, in front of its stage.</summary>
public static class MenuScene
{
    public static Node Build() => new Node("Menu").With(
        new SetupManager(),
        new QualityManager { overlapsFrames = false },
        new Node("Friends").With(new MenuPresence(), new NotificationPolling(), new PartyInvites()),
        Sounds.SoundTemplates.MenuMusic(),
        new Node("Stage").With(new Client.Menus.Stage.BackgroundLoader(), Screens.Shop.RewardLooks.Manager()),
        MenuCanvas(0, Layer().Named("States").As(out var states), CommonPopups.Manager()),

        // Last, since it opens the first screen as it wakes.
        new Node("Navigation").With(new MenuStateManager { menuStateRoot = states }, new ScreenPreparer()));
}
