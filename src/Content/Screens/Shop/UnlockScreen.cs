/*
 * Builds the screen for a newly unlocked feature. Build makes the labels, the model view and the
 * icon, hands them to UnlockRewardViewController with links to the menus it can lead to, and then
 * ties the screen's open and close hooks and the continue button to that controller.
 */
using Ringfall.Client.Menus.Shop.Reveals;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>A feature that has just been unlocked: its model in the middle, its name on one side and what it does on the other.</summary>
public static class UnlockScreen
{
    const float ModelSize = 620;
    /// <summary>
    /// The columns are centred 600 to each side, so a text 520 wide starts 340 from the middle,
    /// just clear of the model, which reaches 310.
    /// </summary>
    const float TextWidth = 520;

    public static MenuState Build()
    {
        var name = Heading().Wrapped().Wide(TextWidth).Localized("");
        var info = Message().Wide(TextWidth - 2 * Margin).Localized("");
        // Model and icon share the middle of the glow, and the controller holds both.
        var (model, icon) = (Picture(null).Sized(ModelSize), Icon(sprite: null, ModelSize / 2));
        var view = new UnlockRewardViewController
        {
            iconRoot = Box(Glow(Palette.White.WithAlpha(0.6f), ModelSize * 1.3f), model, icon),
            leftTextRoot = Column(Icon("star", LargeIcon), name).Gap(SmallGap).CenteredAt(Anchor.Center, -600, 0),
            rightTextRoot = Panel(info).CenteredAt(Anchor.Center, 600, 0),
            nameLabel = name.Require<LocalizedText>(),
            infoLabel = info.Require<LocalizedText>(),
            unlock3DView = model,
            unlockIcon = icon,
            menuLinkXpRoad = new MenuLink { menuState = MenuStates.XpRoad, forceOpen = true },
            menuLinkShop = new MenuLink { menuState = MenuStates.Shop },
            menuLinkBattlepass = new MenuLink { menuState = MenuStates.BattlePass },
            menuLinkPlayView = new MenuLink { menuState = MenuStates.Play },
        };
        // The links are fields of the view but must be added to the screen as well, next to the
        // view itself.
        var screen = MenuScreen(
            MenuStates.UnlockReward,
            view.iconRoot, view.leftTextRoot, view.rightTextRoot,
            Display("UNLOCK_TITLE").Tinted(Palette.Sun).At(Anchor.Top, 0, -HeaderHeight),
            PrimaryButton("REWARD_CONTINUE").Wide(360).At(Anchor.Bottom, 0, 3 * Margin).Does(view.OnClick).OnKey(Key.Enter),
            view.menuLinkXpRoad, view.menuLinkShop, view.menuLinkBattlepass, view.menuLinkPlayView, view);
        (screen.OnMenuOpen, screen.OnMenuClose, screen.includeInHierarchy) = (view.OnMenuOpened, view.OnMenuClosed, false);
        return screen;
    }
}
