/*
 * Builds the battle pass page around a BattlePassViewController, which receives the row builders
 * TierColumn, Tile and Number as its prefabs and fills two rows with their results. One row holds
 * the reward columns and the other the tier numbers, and both scroll together with the progress
 * bar. Build also places the two fixed tracks behind the scroll area and wires the buttons and the
 * menu's open and close events. The size constants tie these parts together, so they have to be
 * changed with one another in mind.
 */
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Content.Screens.Play;
using Ringfall.Content.Screens.Shop;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The premium track over the free one, with the bar of tiers between them and their names in a column on the left.</summary>
public static class BattlePassScreen
{
    const float SideWidth = 320;
    const float ColumnWidth = 236;
    const float ColumnGap = 36;
    const float TrackHeight = 396;
    /// <summary>
    /// The free height between the two tracks. The page is 2 * 396 + 116 = 908 tall, which the
    /// tracks' box and the tier columns both use.
    /// </summary>
    const float BarRoom = 116;
    const float BarHeight = 30;
    /// <summary>
    /// The bar's length before the first tier, also given to the controller as startOffset. Columns
    /// repeat every 236 + 36 = 272 and the first starts at 140 + 18 = 158, so the middles of the
    /// gaps lie at 140, 412, 684 and so on.
    /// </summary>
    const int LeadIn = 140;

    /// <summary>A tile's picture and texts are enlarged to suit its height, and the whole is then shrunk to suit its column.</summary>
    const float TileZoom = 1.34f;

    /// <summary>
    /// Undoes the zoom for the width: a tile of RewardTile.Width * TileZoom, scaled by this, is
    /// exactly ColumnWidth wide whatever the other two values are.
    /// </summary>
    const float SlotScale = ColumnWidth / (RewardTile.Width * TileZoom);

    public static MenuState Build()
    {
        // Two rows with the same padding and gap, filled with items of the same width, so each
        // number stays centred on its column. They are separate so that the bar can lie between
        // them, over the columns and under the numbers.
        var (columns, numbers) = (TierRow(), TierRow());
        // Starts with no width, and the controller lengthens it. The height leaves room for the
        // outline above and below within the track.
        var bar = Box(BarFill(Palette.Sun, amount: 1).Fill()).Sized(0, BarHeight - 2 * Outline).At(Anchor.Left);
        var glow = Glow(Palette.Lamp, 260).Floating().CenteredAt(Anchor.Left);
        var skip = RowButton(Tones.Good, Icon(sprite: null, SmallIcon).As(out var currency), Title(), Icon("next", SmallIcon))
            .Sized(184, 72).Floating().CenteredAt(Anchor.Left).Named("SkipTier");
        var unlock = PrimaryButton("PASS_ACTIVATE");
        // The prefab fields take methods rather than finished widgets, so the controller can make
        // as many columns, tiles and numbers as the pass has tiers and rewards.
        var pass = new BattlePassViewController
        {
            autoScrollDuration = 0.6f,
            itemRoot = columns,
            containerPrefab = TierColumn,
            rewardPrefab = Tile,
            numberRoot = numbers,
            numberPrefab = Number,
            progressBar = bar,
            progressGlow = glow.Widget,
            scroll = ScrollAcross(Stack(columns, BarTrack(bar).Tall(BarHeight).FillWidth().Floating(), glow, numbers, skip)),
            normalRoot = unlock.Node,
            activatedRoot = Chip(Icon("check", 44), Title("PASS_ACTIVE")),
            tierPurchaseButton = skip.Widget,
            tierPurchasePriceText = skip.Label,
            tierPurchaseCurrencyIcon = currency,
            nextPassTimeText = Body().OnDark().Rich(),
            startOffset = LeadIn,
        };

        // The handlers are attached here because the controller is built from these buttons and
        // does not exist until they do.
        unlock.Does(pass.OnPremiumActivate);
        skip.Does(pass.OnPurchaseTierButton);
        // The tracks do not scroll. The scroll area starts SideWidth from the left, so the columns
        // pass beside the signs and never over them.
        var tracks = Box(
            Track(Palette.Epic, Icon("pass", 170).Turned(0, 0, 8), Subheading("PASS_PREMIUM"), unlock, pass.activatedRoot)
                .At(Anchor.Top).FillWidth(),
            Track(Palette.Lagoon, Icon("ticket", 170), Subheading("PASS_FREE")).At(Anchor.Bottom).FillWidth(),
            Icon($"Icons/{Currencies.BattlePassPoints}", LargeIcon).CenteredAt(Anchor.Left, SideWidth - 44),
            Title("PASS_TIERS").At(Anchor.Left, Margin),
            pass.scroll.Fill(new Edges(Left: SideWidth, Right: Outline)));

        var screen = Page(MenuStates.BattlePass, "PASS_TITLE", tracks.Tall(2 * TrackHeight + BarRoom).FillWidth());
        (screen.OnMenuOpen, screen.OnMenuClose) = (pass.OnMenuOpen, pass.OnMenuClose);
        return screen.With(TopBar.Wallet(Chip(Icon("clock", 44), pass.nextPassTimeText)), pass);
    }

    /// <summary>Inset so that the bar, which grows by whole tiers from its lead-in, always ends between two columns.</summary>
    static Widget TierRow() => Row().Gap(ColumnGap).Padded(new Edges(Left: LeadIn + ColumnGap / 2, Right: ColumnGap)).At(Anchor.Left);

    static Widget Track(Color color, params IEnumerable<SceneObject> sign) => Box(
        Slate(color.Shaded(0.68f), LargestCut).Fill(),
        Column(sign).Gap(SmallGap).Over(On(new HaloPlate { Color = color, Cut = LargestCut })).Wide(SideWidth).At(Anchor.Left).FillHeight())
        .Tall(TrackHeight);

    /// <summary>
    /// Makes one tier: a premium slot above, a free slot below and the tier's caption under the
    /// bar. The slots are empty boxes that already carry the scale, so what is put in them needs no
    /// sizing for the column.
    /// </summary>
    static BattlePassItemContainer TierColumn()
    {
        // The distance from the column's middle to the middle of a track: (396 + 116) / 2 = 256,
        // which is also half the page, 454, less half a track, 198.
        const float Reach = (TrackHeight + BarRoom) / 2;

        var column = new BattlePassItemContainer
        {
            premiumSlot = Box().Scaled(SlotScale).CenteredAt(Anchor.Center, 0, Reach + TinyGap),
            freeSlot = Box().Scaled(SlotScale).CenteredAt(Anchor.Center, 0, -Reach - TinyGap),
            level = Caption().OnDark(),
        };

        var caption = Row(Caption("PASS_TIER").OnDark(), column.level).Gap(TinyGap).CenteredAt(Anchor.Center, 0, -BarRoom / 2 - Gap + 2);
        return Box(caption, column.premiumSlot, column.freeSlot).Sized(ColumnWidth, 2 * TrackHeight + BarRoom).Add(column);
    }

    static RewardItemHelper Tile()
    {
        // The outer width is given in enlarged units, while the content keeps its ordinary width
        // and a height divided by the zoom. Scaling by 1.34 below then brings the content to the
        // tile's full width and to TileHeight.
        var tile = RewardTile.Build().Wide(RewardTile.Width * TileZoom);
        tile.contentRoot.At(Anchor.Center).Sized(RewardTile.Width, BattlePassViewController.TileHeight / TileZoom);
        foreach (var part in (SceneObject[])[tile.contentRoot, tile.shine, tile.claimRoot, tile.claimedRoot, tile.lockRoot])
            part.Scaled(TileZoom);

        // The press animation scales the outer node, so it does not overwrite the zoom set on the
        // parts inside.
        return tile.With(new AnimatedButton { scaleRoot = tile.Node });
    }

    static BPNumberItemHelper Number() =>
        Box(Disc(Palette.Sun, 72).As(out var disc), Lead().As(out var number)).Sized(ColumnWidth, 72)
            .Add(new BPNumberItemHelper { unlockedColor = Palette.Sun, lockedColor = Palette.Navy, numberText = number, bgImage = disc });
}
