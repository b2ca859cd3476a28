using Ringfall.Client.Menus;
using Ringfall.Client.Menus.Play;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Matchmaking.Party;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Play;

/// <summary>The hub: the top bar, a column of tiles on either side of the character, the pass, and the battle button.</summary>
public static class PlayScreen
{
    const float TileGap = 14;
    const float TilesRaise = 36;

    /// <summary>Makes the quest teaser as wide as the pass below it.</summary>
    const float TeaserScale = 0.795f;

    public static MenuState Build()
    {
        var topBar = new TopBar();
        var loadout = TileButton("loadout", "PLAY_LOADOUT").LeadsTo(MenuStates.Loadout);
        var news = TileButton("news", "PLAY_NEWS").LeadsTo(MenuStates.News);
        var leaderboard = TileButton("leaderboard", "PLAY_LEADERBOARD").LeadsTo(MenuStates.Leaderboard);
        var battle = BattleButton("PLAY_BATTLE").OnKey(Key.Enter).At(Anchor.BottomRight, -Margin, Margin);
        var mode = DropDown(SettingKeys.GameMode, "ROYALE_SOLO", ["ROYALE_SOLO", "ROYALE_DUO"], "alive", "PLAY_MODE_CAPTION", opensUpward: true);
        var lockedNotice = MenuPieces.LockedNotice();
        var party = PartyButtonTemplate.Build(lockedNotice);
        loadout.Face.With(MenuPieces.Alert(out var perkCount).As(out var perkAlert));
        news.Face.With(MenuPieces.Alert(out _).As(out var newsAlert));
        newsAlert.Active = true;

        var screen = MenuScreen(
            MenuStates.Play,
            HitArea().With(new UICharacterDrag()),
            topBar.Root,
            Column(Shop(), loadout, Quests()).Gap(TileGap).At(Anchor.Left, Margin, TilesRaise),
            Pass().At(Anchor.BottomLeft, Margin, Margin),
            ProgressionWidgets.QuestTeaser().LeadsTo(MenuStates.Quests).At(Anchor.BottomLeft, Margin, 194).Scaled(TeaserScale),
            battle,
            mode.At(Anchor.BottomRight, -Margin, Margin + battle.Widget.Height + SmallGap),
            Column(leaderboard, news, party).Gap(TileGap).At(Anchor.Right, -Margin, TilesRaise),
            lockedNotice);

        var controller = screen.Node.Add(new PlayViewController
        {
            topBar = topBar.Root,
            itemsNotificationRoot = perkAlert,
            itemsNotificationLabel = perkCount,
            partyButton = party,
            roadProgress = topBar.Road.progressImage,
            roadProgressLabel = topBar.Road.progressValue,
            roadNotification = topBar.RoadAlert,
            roadNotificationCount = topBar.RoadAlertCount,
            newsButton = news.Node,
            gameModeSelect = mode,
        });
        battle.Does(controller.OnBattleButton);
        screen.OnMenuOpen = controller.OnMenuOpen;
        return screen;
    }

    static KitButton Shop() => TileButton("shop", "PLAY_SHOP").LeadsTo(MenuStates.Shop);

    static KitButton Quests() => TileButton("quests", "PLAY_QUESTS").LeadsTo(MenuStates.Quests).With(ProgressionWidgets.QuestBadge());

    static KitButton Pass() => RowButton(Palette.Epic, Icon("pass", 128).Turned(0, 0, 8), Subheading("PLAY_PASS").Growing())
        .Sized(448, 150).LeadsTo(MenuStates.BattlePass);
}
