/*
 * Builds the two purchase dialogs of the pass, one for the premium track and one for skipping a
 * tier. Both put a picture from Showcase beside the offer and a price button below, and attach a
 * popup component that holds the button, its label and its currency icon. No click handler is set
 * here, so the purchase is up to those components.
 */
using Ringfall.Client.Menus.BattlePass;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The pass's two offers.</summary>
public static class PassPopups
{
    public static Widget Premium()
    {
        var buy = PriceButton(out var currency).Wide(320).Named("Buy");
        // Created before the layout because the texts made here are placed in the dialog below.
        // The component thus writes to the very labels that are shown.
        var popup = new PremiumPassPopup
        {
            nextPassText = Body().OnDark().Rich(),
            rewardCountText = Lead(),
            priceText = buy.Label,
            currencyIcon = currency,
            buyButton = buy,
        };

        var benefits = Column(
            ListRow(Icon("Icons/lootbox_elite_config", 72), popup.rewardCountText),
            ListRow(Icon("loadout", 72), Lead("PASS_BENEFIT_LOOKS")),
            ListRow(Icon("quests", 72), Lead("PASS_BENEFIT_QUESTS"))).Gap(SmallGap).Wide(600);

        return Dialog(
            "PASS_PREMIUM_TITLE",
            Row(Showcase(Icon("pass", 230).Turned(0, 0, 8)), benefits).Gap(Margin),
            Chip(Icon("clock", SmallIcon), popup.nextPassText),
            Actions(buy)).With(popup);
    }

    public static Widget Tier()
    {
        // The button's label doubles as the price text, and the icon comes back separately because
        // the currency is not known yet.
        var buy = PriceButton(out var currency).Wide(320).Named("Buy");
        return Dialog(
            "PASS_SKIP_TITLE",
            Row(Showcase(Icon($"Icons/{Currencies.BattlePassPoints}", 210)), Message("PASS_SKIP_MESSAGE").Wide(400)).Gap(Margin),
            Actions(buy)).With(new PassTierPopup { priceAmount = buy.Label, currencyIcon = currency, buyButton = buy });
    }

    /// <summary>
    /// The plate fills a square of 312 and comes first, so the picture is drawn over its halo and
    /// rays.
    /// </summary>
    static Widget Showcase(Image picture) =>
        Box(On(new HaloPlate { Color = Palette.Epic, Cut = Gap, HaloHeight = 0.5f, HasRays = true }).Fill(), picture).Sized(312);
}
