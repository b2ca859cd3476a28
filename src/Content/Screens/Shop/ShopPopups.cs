/*
 * Builds the shop's popups, each a dialog with its controllers attached; ShopScreen registers the
 * methods under the popups' addresses. Each method makes the widgets first, passes them to a
 * controller through its fields, and connects a button to the controller only once that controller
 * exists. The two box popups share Showcase for the picture and Schemes for the colours. Each call
 * builds a new tree, and only the schemes are shared between calls.
 */
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Menus.Shop.Rewards;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Shop.ShopPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The offers of the boxes, where gems are earned, and the note on a perk slot that is still locked.</summary>
public static class ShopPopups
{
    const float ShowcaseSize = 400;

    /// <summary>
    /// Built once, with one scheme for each entry of RewardLooks.Boxes and keyed by its offer, so a
    /// box added there gets its scheme without a change here.
    /// </summary>
    static readonly PopupColorScheme[] Schemes = [.. RewardLooks.Boxes.Select(box => new PopupColorScheme(
        box.Offer, Palette.Ink, Palette.Navy, box.Ground.Lighter(0.25f), box.Ground.Shaded(0.2f), Palette.White.WithAlpha(0.5f)))];

    /// <summary>
    /// The coin box is only the picture it is built with: the popup holds the title, price, art and
    /// reward tiles, so it can fill them for the offer at hand.
    /// </summary>
    public static Widget PaidBox()
    {
        var buy = PriceButton(out var currency).Wide(320).Named("Buy");
        var blurb = Message("SHOP_COIN_BLURB").Wide(440);
        // Each tile needs its own Build call, since a widget has one place in the tree. The same
        // three helpers go into the row and into the popup's rewards, so this array sets how many
        // rewards there is room for.
        RewardItemHelper[] tiles = [RewardTile.Build(), RewardTile.Build(), RewardTile.Build()];
        var promise = Section("SHOP_CONTAINS");
        var showcase = Showcase(Offers.Coin);
        var dialog = Dialog(
            "", Row(showcase.Root, Column(blurb, promise, Row(tiles).Gap(SmallGap), Actions(buy)).Gap(SmallGap)).Gap(Margin));
        // Made after the dialog, because its header is the dialog's own title label.
        var popup = new LootboxPopup
        {
            outlineGradient = showcase.Outline,
            bgGradient = showcase.Ground,
            shine = showcase.Shine,
            lootbox = showcase.Box,
            colorSchemes = Schemes,
            header = dialog.Title,
            price = buy.Label,
            priceIcon = currency,
            rewards = tiles,
            promoBackgrounds = [new("", promise.Node), new(Offers.Coin, blurb.Node)],
        };
        // Connected last: the popup needs the button's label when it is made, and the button needs
        // the popup's method.
        buy.Does(popup.OnTryPurchase);
        return dialog.With(popup);
    }

    /// <summary>
    /// Two controllers share this dialog. AdShopItemHelper gets the three buttons and the count,
    /// while SkinPurchasePopup gets the colours and the price, which sits on the free button.
    /// </summary>
    public static Widget FreeBox()
    {
        var free = RowButton(Tones.Good, Title("SHOP_OPEN"), Icon("ticket", 44).As(out var currency), Title().As(out var price))
            .Sized(320, ButtonHeight);
        var watch = RowButton(Palette.Lagoon, Icon("video", 44), Title("SHOP_WATCH")).Sized(320, ButtonHeight);
        var none = SecondaryButton("SHOP_NO_ADS");
        var count = Lead();
        var showcase = Showcase(Offers.Free);
        // This button is only a notice. It can't be pressed, and its label is handed over as the
        // text for why no box can be had.
        none.Interactable = false;
        return Dialog(
            "LOOTBOX_FREE_NAME",
            Row(showcase.Root, Column(count, Message("SHOP_FREE_BLURB").Wide(440), Actions(free, watch, none)).Gap(Gap)).Gap(Margin))
            .With(
                new AdShopItemHelper
                {
                    freeButton = free, adButton = watch, unavailableButton = none, unavailableText = none.Label, rewardsCount = count,
                },
                new SkinPurchasePopup
                {
                    outlineGradient = showcase.Outline,
                    bgGradient = showcase.Ground,
                    shine = showcase.Shine,
                    colorSchemes = Schemes,
                    price = price,
                    priceIcon = currency,
                });
    }

    public static Widget GemSources()
    {
        var pass = SecondaryButton("GEMS_PASS");
        // Only the pass button is handed to the popup, which therefore has to be made between that
        // button and its click handler. The other two are connected inline below, as the popup
        // exists by then.
        var popup = new GemSourcesPopup { passButton = pass.Node };
        pass.Does(() => popup.GoTo(MenuStates.BattlePass));
        return Dialog(
            "GEMS_TITLE",
            Icon("gem", LargeIcon),
            Message("GEMS_TEXT").Wide(620),
            Actions(
                pass,
                SecondaryButton("GEMS_ROAD").Does(() => popup.GoTo(MenuStates.XpRoad)),
                SecondaryButton("GEMS_QUESTS").Does(() => popup.GoTo(MenuStates.Quests))))
            .With(popup);
    }

    public static Widget LockedSlot()
    {
        var message = Message("LOCKED_SLOT_TEXT");
        var fill = BarFill(Palette.Sun);
        var progress = Body().Outlined();
        // The slider only shows progress, so the player can't drag it.
        var slider = new Slider { Fill = fill, Interactable = false };
        // The link is both a field of the popup and a component of the dialog; it needs both
        // places.
        var link = new MenuLink { menuState = MenuStates.Shop };
        var popup = new LockedItemPopup
        {
            skinProgressLabel = progress,
            skinProgressSlider = slider,
            shopMenuLink = link,
            mainTextLocalization = message.Require<LocalizedText>(),
        };
        return Dialog(
            "LOCKED_SLOT_TITLE",
            Icon("lock", LargeIcon),
            message,
            BarTrack(fill, progress).Sized(480, 44).With(slider),
            Actions(
                SecondaryButton("LOCKED_SLOT_LATER").Does(popup.OnCloseButton),
                PrimaryButton("LOCKED_SLOT_SHOP").Does(popup.OnGetMoreButton)))
            .With(link, popup);
    }

    /// <summary>
    /// Returns the inner parts beside the root so that the caller can hand them to its popup for
    /// colouring. The ground is inset by Outline and has a slightly smaller cut, which leaves the
    /// outline gradient visible as a border. The offer is also the name of a sprite under Icons.
    /// </summary>
    static (Widget Root, UIGradientDirectional Outline, UIGradientDirectional Ground, Image Shine, Image Box) Showcase(string offer)
    {
        var (outline, ground) = (Gradient(LargestCut), Gradient(LargestCut - 2, Outline));
        var (shine, box) = (Rays(ShowcaseSize - SmallGap), Icon($"Icons/{offer}", ShowcaseSize - 3 * Gap));
        return (Box(outline, ground, shine, box).Sized(ShowcaseSize), outline, ground, shine, box);
    }
}
