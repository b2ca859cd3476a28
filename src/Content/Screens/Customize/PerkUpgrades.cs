/*
 * Builds the dialog that sells a perk's next level and the full-screen view shown for a finished
 * upgrade. Both methods follow one pattern: create the controller with its labels and icons,
 * arrange those same objects into a layout, connect the buttons to the controller's methods and
 * attach the controller to the tree. The two do not refer to each other here; the view from Result
 * is what PerkPages.Build takes as its first argument.
 */
using Ringfall.Client.Menus.Customize.Perks;
using Ringfall.Content.Screens.Shop;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>The popup that offers a perk's next level, and the view that celebrates it.</summary>
public static class PerkUpgrades
{
    const float TextWidth = 560;

    public static Widget Popup()
    {
        // The price button hands out its coin image, which gets its sprite further down, and its
        // label doubles as upgradeCostLabel, so the cost is written straight onto the button.
        var upgrade = PriceButton(out var coin).Wide(300).Named("Buy");
        var copies = MenuPieces.Gauge(Tones.Good, 44);
        var popup = new UpgradeItemPopup
        {
            nameAndRarity = new NameAndRarityPerk
            {
                selectedLockedIcon = Icon("lock", MediumIcon).Node,
                selectedName = Heading(),
                selectedRarity = Poster("", TypeScale.Body),
                selectedRarityBG = Slate(Palette.Common),
                levelText = Title("PLAY_LEVEL"),
                levelNumber = Title(),
            },
            upgradeRoot = Row().Gap(Gap).Padded(Gap, SmallGap).FillWidth().Over(Flat(Tones.Parchment, SmallGap)),
            maxLevelRoot = Chip(Icon("star", MediumIcon), Title("UPGRADE_PERK_MAX")),
            currenciesRoot = Chip(Icon("coin", MediumIcon), Title().As(out var balance)).At(Anchor.BottomRight, -Margin, Margin),
            currenciesCoinLabel = balance,
            insufficientCurrencyColor = Palette.Coral,
            insufficientCurrencyTooltip = Warning("UPGRADE_PERK_NEEDS_COINS"),
            insufficientItemsTooltip = Warning("UPGRADE_PERK_NEEDS_COPIES"),
            progressLabel = Body().Outlined(),
            progressSlider = copies,
            descriptionLabel = Message().Rich().Wide(TextWidth).AtLeast(0, 84),
            nextLevelLabel = Lead(),
            upgradeCostLabel = upgrade.Label,
            thumbnail = Icon(sprite: null, 250),
            upgradeButton = upgrade,
        };

        coin.Sprite = Sprite.Load("coin");
        var (plate, goal) = (popup.nameAndRarity, Row(Lead("UPGRADE_PERK_TO"), popup.nextLevelLabel).Gap(SmallGap - 2));
        var picture = Box(On(new HaloPlate { Color = Palette.Lagoon, Cut = Gap, HaloHeight = 0.5f }).Fill(), popup.thumbnail).Sized(312);
        var facts = Column(
            NamePlate(plate, Row(plate.levelText, plate.levelNumber).Gap(SmallGap - 2)),
            popup.descriptionLabel,
            copies.With(popup.progressLabel));

        // The goal, both warnings and the buy button all sit under upgradeRoot, so hiding that one
        // node clears the whole offer. The maxLevelRoot is its sibling in the dialog and can take
        // over when there is no next level.
        popup.upgradeRoot.With(
            Column(goal, popup.insufficientItemsTooltip, popup.insufficientCurrencyTooltip).Aligned(Anchor.Left).Growing(),
            upgrade.Does(popup.OnUpgradeButton));

        var dialog = Dialog("UPGRADE_PERK_TITLE", Row(picture, facts.Gap(Gap)).Gap(Margin), popup.upgradeRoot, popup.maxLevelRoot);
        dialog.CloseButton.Does(popup.OnCloseButton);
        return dialog.With(popup.currenciesRoot, popup);
    }

    /// <summary>
    /// The covered node stays where the caller has it: it is stored as viewRoot and not added to
    /// this tree. The view starts inactive.
    /// </summary>
    public static UpgradeResultViewController Result(Node covered)
    {
        var result = new UpgradeResultViewController
        {
            viewRoot = covered,
            nameLabel = Heading(),
            description = Lead().OnDark(),
            levelLabel = Subheading(),
            perk3DView = ModelView(520),
        };

        // The box claims 480 in the column although the rays are asked for at 1100 and the model
        // at 520. Both therefore spill over their neighbours instead of pushing them apart.
        var model = Box(ShopPieces.Rays(1100).Tinted(Palette.Sun.WithAlpha(0.55f)), result.perk3DView).Sized(480);
        var level = Ribbon(Palette.Lagoon, Icon("levelUp", 48), Subheading("PLAY_LEVEL"), result.levelLabel);
        var close = PrimaryButton("REWARD_CONTINUE").Wide(360).Does(result.OnClose).OnKey(Key.Enter);
        var story = Column(
            Display("UPGRADE_PERK_DONE").Tinted(Palette.Sun), model, result.nameLabel, result.description, level, Spacer(0), close);
        return Layer(Backdrop(), story.Gap(SmallGap)).Inactive().Add(result);
    }

    /// <summary>
    /// Icon and text share one row, so the popup can switch a whole warning through the single node
    /// it holds.
    /// </summary>
    static Node Warning(string term) => Row(Icon("warning", 28), Note(term)).Gap(TinyGap);
}
