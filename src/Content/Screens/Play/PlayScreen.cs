/*
 * Assembles the play menu and binds it to its PlayViewController. Build first makes the widgets
 * that several places need, then lays them out in one MenuScreen call, and finally hands the same
 * instances to the controller, which takes over the battle button and the opening of the menu.
 * Shop and Quests make single tiles, and FoldOuts arranges the parts whose lists may cover one
 * another. One LockedFeaturePopup is shared by the shop, the pass and the party button.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Matchmaking.Party;
using Ringfall.Content.Screens.Shop;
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

    /// <summary>
    /// The first entry is also the drop-down's default, so reordering the list changes which mode
    /// is preselected.
    /// </summary>
    static readonly string[] Modes = ["ROYALE_SOLO", "ROYALE_DUO"];

    public static MenuState Build()
    {
        // Made ahead of the screen because its parts are used three times: the root in the layout,
        // the coins and road as targets of the currency flights, and the progress and alert
        // widgets in the controller.
        var topBar = new TopBar();
        var loadout = TileButton("loadout", "PLAY_LOADOUT").LeadsTo(MenuStates.Loadout);
        var news = TileButton("news", "PLAY_NEWS").LeadsTo(MenuStates.News);
        var leaderboard = TileButton("leaderboard", "PLAY_LEADERBOARD").LeadsTo(MenuStates.Leaderboard);
        // Has to exist before the layout, which reads its height to place the mode drop-down
        // directly above it.
        var battle = BattleButton("PLAY_BATTLE").OnKey(Key.Enter).At(Anchor.BottomRight, -Margin, Margin);
        var mode = DropDown(SettingKeys.GameMode, Modes[0], Modes, "alive", "PLAY_MODE_CAPTION", opensUpward: true);
        var lockedNotice = MenuPieces.LockedNotice();
        var party = PartyButtonTemplate.Build(lockedNotice);
        // The alert goes on the tile's face, and the two variables keep its badge and its number
        // for the controller to update.
        loadout.Face.With(MenuPieces.Alert(out var perkCount).As(out var perkAlert));
        news.Face.With(MenuPieces.Alert(out _).As(out var newsAlert));

        // Later children lie in front of earlier ones. The drag area therefore comes first, behind
        // the buttons, so that it does not take their clicks, and the locked notice comes last,
        // over everything else here.
        var screen = MenuScreen(
            MenuStates.Play,
            HitArea().With(new UICharacterDrag()),
            topBar.Root,
            Column(Shop(lockedNotice), loadout, Quests()).Gap(TileGap).At(Anchor.Left, Margin, TilesRaise),
            Progression.PassButton.Build(lockedNotice).At(Anchor.BottomLeft, Margin, Margin).As(out var pass),
            ProgressionWidgets.QuestTeaser().LeadsTo(MenuStates.Quests).At(Anchor.BottomLeft, Margin, 194).Scaled(TeaserScale),
            battle,
            FoldOuts(
                mode.At(Anchor.BottomRight, -Margin, Margin + battle.Widget.Height + SmallGap),
                Column(leaderboard, news, party).Gap(TileGap).At(Anchor.Right, -Margin, TilesRaise)),
            CurrencyFlight.Build(Currencies.Coins, "coin", topBar.Coins),
            CurrencyFlight.Build(Currencies.BattlePassPoints, "pass", pass),
            CurrencyFlight.Build(Currencies.Experience, "star", topBar.Road),
            lockedNotice);

        // These are references to widgets already in the tree, not copies. A widget that is
        // rebuilt or replaced above must be passed here as the same instance, or the controller
        // will update one that is not shown.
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
            newsBadge = newsAlert,
            gameModeSelect = mode,
        });
        battle.Does(controller.OnBattleButton);
        screen.OnMenuOpen = controller.OnMenuOpen;
        return screen;
    }

    /// <summary>Each of these opens a list that reaches over the other, so whichever was clicked last comes to the front.</summary>
    static Widget FoldOuts(params SceneObject[] parts)
    {
        foreach (var part in parts)
        {
            // The search covers the buttons that exist now, at any depth within the part. A button
            // created later, when a list is filled for example, does not raise its part.
            foreach (var button in part.GetAllInChildren<Button>())
                button.Clicked += part.Node.MoveToLast;
        }

        return Layer(parts);
    }

    /// <summary>
    /// Builds the shop tile with three overlays, for the normal, claimable and locked looks, and
    /// leaves the choice among them and the handling of clicks to the ShopButtonHelper.
    /// </summary>
    static KitButton Shop(LockedFeaturePopup lockedNotice)
    {
        var tile = TileButton("shop", "PLAY_SHOP");
        var requirement = Body("SHOP_LOCKED").OnDark();
        var padlock = Row(Icon("lock", SmallIcon), requirement, Icon("trophy", SmallIcon)).Gap(TinyGap).Padded(SmallGap, TinyGap);
        var looks = new ShopButtonHelper
        {
            normalRoot = Box().Floating(),
            claimRoot = MenuPieces.Alert(out _),
            lockedRoot = padlock.Over(Slate(Palette.Navy)).OnCorner(),
            shopOpener = new ShopOpenHelper { category = ShopViewController.FreeTab },
            lockedFeaturePopup = lockedNotice,
        };
        // Set after the helper is created because the two need each other: the helper holds the
        // padlock row with this label in it, and the label takes its wording from the helper's
        // method.
        requirement.Require<LocalizedText>().Edit = looks.LocalizeLockedLabel;
        tile.Face.With(looks.normalRoot, looks.claimRoot, looks.lockedRoot);
        return tile.With(looks.shopOpener, looks).Does(looks.OnClick);
    }

    static KitButton Quests() => TileButton("quests", "PLAY_QUESTS").LeadsTo(MenuStates.Quests).With(ProgressionWidgets.QuestBadge());
}
