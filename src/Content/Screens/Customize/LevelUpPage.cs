/*
 * Builds the level-up side of the items tab: the grid of tiles with its colour key, the model and
 * description of the selected upgrade, and the help window in three steps. Details and Help have
 * to run before Build, which takes the selected view that holds the details and the node of the
 * help window. Tile is passed on as a method, so the view can make the tiles it needs.
 */
using Ringfall.Client.Match.Controls.Layout;
using Ringfall.Client.Menus.Customize;
using Ringfall.Client.Menus.Customize.LevelUps;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Customize.LoadoutPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>The upgrades that a match offers: their grid, the selected one's model, and how levelling up works.</summary>
public static class LevelUpPage
{
    /// <summary>
    /// Six tiles and five gaps take 6 * 141 + 5 * 16 = 926 of the panel's 980, and the rest is for
    /// the insets.
    /// </summary>
    const float TileWidth = 141;
    const float TileHeight = 132;
    const float ModelSize = 620;

    /// <summary>
    /// Made once and shared by the tiles. The colours have to match the legend in Build, which
    /// explains them to the player.
    /// </summary>
    static readonly Sprite AttackFace = Face(Palette.Coral);
    static readonly Sprite DefenceFace = Face(Palette.Rare);
    static readonly Sprite ItemFace = Face(Palette.Leaf);

    public static Widget Build(SelectedCosmeticView selected, LevelUpItemInfoView help)
    {
        var view = new LevelUpItemView
        {
            itemsRoot = Grid(columns: 6, TileWidth, TileHeight).Gap(CardGap).Aligned(Anchor.TopLeft).FillWidth(),
            itemButtonPrefab = Tile,
            ownedCountLabel = Subheading(),
            selectedView = selected,
            infoWindowRoot = help.Node,
        };

        var info = IconButton(Palette.Cream, "info", ToolsHeight).Named("LevelUpInfo").Does(view.OnInfoButton);
        var tools = Row(view.ownedCountLabel, Section("LOADOUT_UPGRADES").OnDark(), info).Gap(SmallGap)
            .At(Anchor.TopRight, -Gap, -Gap + Outline);
        var key = Row(Legend(Palette.Leaf, "ITEM"), Legend(Palette.Coral, "ATTACK"), Legend(Palette.Rare, "DEFENCE")).Gap(2 * Gap);
        // The selected view only holds its perk root. Placing it in this layer makes the model
        // show and hide together with the page.
        return Layer(selected.perkRoot, OnPanel(List(view.itemsRoot, key.Tall(ButtonHeight).FillWidth()), tools), view);
    }

    public static PerkUpgradeView Details(Node screenTitle)
    {
        var text = Message().Wide(640);
        // The same label is the panel's content and the tooltip's text, so what is written to the
        // tooltip appears in the panel.
        var details = new PerkUpgradeView
        {
            descriptionTooltip = Panel(text).Add(new TooltipUI { tooltipText = text }),
            menuTitleRoot = screenTitle,
            perkNameLocalization = Heading().Aligned(Anchor.Left).Sized(740, ButtonHeight)
                .At(Anchor.TopLeft, Margin + ButtonHeight + Gap, -Margin),
            fallbackIcon = Icon(sprite: null, ModelSize / 2),
            perk3DView = ModelView(ModelSize),
        };

        // The fallback icon and the 3D view share one box of 620, with a glow of 620 * 1.4 = 868
        // behind both.
        var model = Box(Glow(Palette.White.WithAlpha(0.8f), ModelSize * 1.4f), details.fallbackIcon, details.perk3DView).Sized(ModelSize);
        return Layer(Column(model, details.descriptionTooltip).CenteredAt(StageMiddle, 0, -40), details.perkNameLocalization)
            .Add(details);
    }

    /// <summary>
    /// Starts hidden, with a backdrop and header of its own, as it is a whole page to be shown in
    /// place of the covered node. It must not be placed inside that node, or it would be hidden
    /// along with it.
    /// </summary>
    public static LevelUpItemInfoView Help(Node covered)
    {
        var cards = Row(Icon("quickReload", 110), Icon("grenade", 130), Icon("backShield", 110));
        var help = new LevelUpItemInfoView
        {
            customizeRoot = covered,
            animationDuration = 1.6f,
            steps =
            [
                Step(1, Palette.Coral, Icon("Icons/lootbox_coin_config", 260)), Icon("next", LargeIcon).Node,
                Step(2, Palette.Rare, Icon("upgradeUncommon", HugeIcon)), Icon("next", LargeIcon).Node,
                Step(3, Palette.Leaf, cards),
            ],
        };

        // The steps are five nodes, three panels with two arrows between them, so an index into
        // them is not a step's number. The row lays out the very nodes that the view holds.
        return Layer(Backdrop(), Header("LOADOUT_HELP_TITLE", help.OnBackButton), Row(help.steps).Gap(Gap)).Inactive().Add(help);
    }

    /// <summary>
    /// The number picks the terms: 2 gives LOADOUT_HELP_2 for the heading and LOADOUT_HELP_2_TEXT
    /// for the message.
    /// </summary>
    static Widget Step(int number, Color color, SceneObject picture) => Panel(
        Box(On(new HaloPlate { Color = color, Cut = Gap, HaloHeight = 0.5f }).Fill(), picture).Sized(400, 320),
        Subheading($"LOADOUT_HELP_{number}").Wide(400),
        Message($"LOADOUT_HELP_{number}_TEXT").Sized(400, 120));

    static Widget Legend(Color color, string category) =>
        Row(Disc(color, 32), Section($"UPGRADE_CATEGORY_{category}").OnDark()).Gap(SmallGap);

    static LevelUpItemButtonHelper Tile()
    {
        var tile = new LevelUpItemButtonHelper
        {
            background = Picture(null).Fill(Outline),
            icon = Icon(sprite: null, LargeIcon),
            selection = Frame(Palette.White, Gap - Outline, thickness: 7).Fill(-TinyGap).Node,
            attackItemBackground = AttackFace,
            defenceItemBackground = DefenceFace,
            activeItemBackground = ItemFace,
        };

        // Laid from back to front. The ink slate shows as an edge where the background is inset by
        // Outline, and the selection frame comes last and reaches past the tile by TinyGap.
        return Pressable(Box(Slate(Palette.Ink, cut: 16).Fill(), tile.background, tile.icon, tile.selection)).Node.Add(tile);
    }
}
