/*
 * Builds the row of counters in the top-left corner and the kill feed below it, and wires their
 * labels into the controllers that fill them. Stats returns its controller and gives the coin
 * display back through an out parameter, because HudTemplate passes the two to PlayerUIController
 * separately. Skull and KillRow are handed over as methods, so a controller gets a new widget from
 * each call.
 */
using Ringfall.Client.Hud.Counters;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The top-left corner: who is left, coins and kills, and the kill feed below them.</summary>
static class CounterTemplates
{
    const float CounterHeight = HudLayout.CounterHeight;
    const float CounterIcon = 48;

    public static GameStatsController Stats(out LootUI coins)
    {
        coins = new LootUI { coinCoint = Subheading().Saying("0") };
        // The row starts fully transparent. Fading has to come before the Require below, which
        // fetches the FadeGroup that it adds.
        var skulls = GlassRow().Gap(0).Tall(CounterHeight).Fading(0);
        var stats = new GameStatsController
        {
            playerCount = Subheading(),
            killCount = skulls.Add(new KillCountDisplay
            {
                killIconRoot = skulls,
                background = skulls.Require<FadeGroup>(),
                killIconTemplate = Skull,
            }),
        };
        Row(Figure("alive", stats.playerCount), Figure("coin", coins.coinCoint).With(coins), skulls, stats)
            .Gap(16).At(Anchor.TopLeft, Margin, -Margin).Fading().Named("Stats");
        return stats;
    }

    public static Widget KillFeed()
    {
        // Offsets from a top anchor are negative because y grows upwards. FeedTop already includes
        // the counters' height, so the feed starts below them.
        var rows = Column().Gap(HudLayout.FeedRowGap).Aligned(Anchor.TopLeft).At(Anchor.TopLeft, Margin, -HudLayout.FeedTop);
        var feed = new KillEventUI { itemRoot = rows, itemTemplate = KillRow, allyColor = Palette.Lagoon, maxRows = HudLayout.FeedRows };
        return rows.With(feed).Named("Kill feed");
    }

    public static Widget Figure(string icon, Label number) => GlassRow(Icon(icon, CounterIcon), number).AtLeast(144, CounterHeight);

    static UIItemHelper Skull() =>
        Row(Icon("skull", CounterIcon), Subheading().As(out var count)).Gap(TinyGap).Add(new UIItemHelper { labels = [count] });

    static UIItemHelper KillRow()
    {
        // The slider starts 400 to the left, the full width of the box around it, so it can slide
        // in from the side. The outer box keeps the row's place in the column meanwhile.
        var slider = GlassRow(
            Body().Tinted(Palette.White).As(out var killer),
            Icon(sprite: null, MediumIcon).Tall(50).As(out var weapon),
            Body().Tinted(Palette.Coral.Lighter(0.4f)).As(out var victim)).Tall(HudLayout.FeedRowHeight).At(Anchor.Left, -400);
        // The order in these arrays is the contract with the reader: label 0 is the killer, label
        // 1 the victim.
        return Box(slider).Sized(400, HudLayout.FeedRowHeight).Add(new UIItemHelper { labels = [killer, victim], images = [weapon], objects = [slider] });
    }
}
