/*
 * Registers the builders of the shop, its related screens and its popups, and builds the shop
 * screen itself. Build makes the ShopViewController before the cards, because pressing a card
 * calls one of its methods. FreeOffer and PaidOffer go through Offer, which looks up the name and
 * colour of a box, and Offer ends in Card, which draws it; SpinOffer goes to Card directly.
 * Helpers attached to the cards hold the labels and buttons that change with prices, ads and
 * refill times.
 */
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Telemetry.Ads;
using Ringfall.Content.Screens.Play;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Shop.ShopPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The shop: what is free now on one tab, the boxes for currency on the other, each a row that scrolls if it must.</summary>
public static class ShopScreen
{
    // Five cards and their gaps would fit across a 16:9 screen; a tab holds three, which fit on 4:3 as well.
    const float CardWidth = 340;
    /// <summary>
    /// The footer's height and the offsets of the picture and rays in Card are fixed numbers chosen
    /// for this height, so change them together.
    /// </summary>
    const float CardHeight = 620;

    /// <summary>
    /// Hands over the methods themselves, not finished widgets. Screens take their address from
    /// their menu state, while the popups and the ad panel use addresses held by client classes. A
    /// new popup needs a line here as well as its builder.
    /// </summary>
    public static void Register()
    {
        Templates.Register(MenuStates.AddressOf(MenuStates.Shop), Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.LootBox), LootBoxScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Spin), SpinScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.UnlockReward), UnlockScreen.Build);
        Templates.Register(ShopViewController.OfferPopup, ShopPopups.PaidBox);
        Templates.Register(ShopViewController.FreeBoxPopup, ShopPopups.FreeBox);
        Templates.Register(LockedItemPopup.Address, ShopPopups.LockedSlot);
        Templates.Register(GemSourcesPopup.Address, ShopPopups.GemSources);
        Templates.Register(HouseAds.PanelAddress, AdScreens.Panel);
    }

    static MenuState Build()
    {
        // This button and the notice below are made first because they go to two places: the
        // controller holds them as its claimable and empty roots, and the ad card shows them.
        var watch = RowButton(Palette.Lagoon, Icon("video", 44), Title("SHOP_WATCH"));
        var noAds = Unavailable();
        // Both rows sit in one scroller and are handed over as separate sections, so the
        // controller can show the one that belongs to the open tab.
        var (free, boxes) = (Row().Gap(Gap), Row().Gap(Gap));
        var shop = new ShopViewController
        {
            tab = Tabs((ShopViewController.FreeTab, "SHOP_TAB_FREE", "ticket"), (ShopViewController.GemsTab, "SHOP_TAB_BOXES", "gem")),
            scroll = ScrollAcross(Row(free, boxes).Padded(Margin, 0)),
            freeSection = free.Node,
            boxesSection = boxes.Node,
            freeClaimableRoot = watch.Node,
            freeEmptyRoot = noAds.Node,
            freeEmptyText = noAds,
        };

        // The rows are filled only now because the handlers are methods of the controller. On the
        // ad card the button and the card itself both claim the box, while the free card opens a
        // view first.
        free.With(
            FreeOffer(shop.OnViewCoinSpin),
            Offer(Offers.Ad, Note("SHOP_AD_NOTE").OnDark(), shop.TryClaimAdBox, watch.Tall(ButtonHeight).Does(shop.TryClaimAdBox), noAds),
            SpinOffer(shop.OnSpin));
        // The handlers' names don't match the offers: the big box goes to the skin purchase and
        // the elite box to the token purchase. These pairs are what ties them together.
        boxes.With(
            PaidOffer(Offers.Coin, shop.OnViewCoinPurchase),
            PaidOffer(Offers.Big, shop.OnViewSkinPurchase),
            PaidOffer(Offers.Elite, shop.OnViewTokenPurchase));
        var wallet = Row(
            TopBar.Balance(Currencies.Coins, "coin", canBuy: false).Wide(200),
            TopBar.Balance(Currencies.Gems, "gem", canBuy: false),
            TopBar.Balance(Currencies.Tokens, "token", canBuy: false));
        // The negative side margins let the scroller run past the page's own margins, and the
        // row's padding of the same size brings the resting cards back in line. The other two
        // edges leave room for the tabs. Page takes a null child, which is what players who aren't
        // developers get.
        return Page(
            MenuStates.Shop,
            "SHOP_TITLE",
            shop.tab.Wide(640).At(Anchor.Top),
            shop.scroll.Fill(new Edges(-Margin, ButtonHeight, -Margin, ButtonHeight + SmallGap)),
            AdScreens.ConsentBanner(),
            Application.IsDeveloper ? DeveloperButtons(shop) : null)
            .With(wallet.Gap(Gap).Tall(ButtonHeight).At(Anchor.TopRight, -Margin, -Margin), shop);
    }

    /// <summary>The free box says what its offer holds now: the free box while a token is left, else one for an ad, else none.</summary>
    static AnimatedButton FreeOffer(Action view)
    {
        var free = PositiveButton("SHOP_FREE").Does(view);
        var watch = RowButton(Palette.Lagoon, Icon("video", 44), Title("SHOP_WATCH")).Tall(ButtonHeight).Does(view);
        var noAds = Unavailable();
        // The notice is wrapped in a button so that the helper has something to show in the third
        // case, with the label inside it for the reason. The card and all three buttons run the
        // same view action, so a press does the same in each case.
        var none = Pressable(noAds).Does(view);
        var note = Note("SHOP_FREE_NOTE").OnDark();
        var next = Note().OnDark().Tinted(Palette.Lamp);
        // The note and the countdown are stacked in one place. RefillCountdown gets the note as
        // what to show when a token is ready and the other label for the wait.
        return Offer(Offers.Free, Stack(note, next), view, free, watch, none).With(
            new AdShopItemHelper { freeButton = free, adButton = watch, unavailableButton = none, unavailableText = noAds },
            new RefillCountdown { currency = Currencies.FreeTokens, waitTerm = "SHOP_FREE_NEXT", waitLabel = next, readyRoot = note.Node });
    }

    /// <summary>The daily spin: its button while a spin is there, and the time until the next one after.</summary>
    static AnimatedButton SpinOffer(Action spin)
    {
        var button = PositiveButton("SHOP_SPIN").Does(spin);
        var wait = Note().OnDark().Tinted(Palette.Lamp);
        var waiting = Chip(Icon("clock", 44), wait).Tall(ButtonHeight);
        // Only the ring carries Spinning, so the disc and the pointer stand still.
        var wheel = Box(
            Disc(Palette.Navy, 230),
            Icon(KitSprites.PortraitRing, 290).With(new Spinning(degreesPerSecond: 30)),
            Icon("ping", 72).CenteredAt(Anchor.Top, 0, -6));
        // Button and chip share the card's action slot: the button is the ready root and the chip
        // the wait root.
        var countdown = new RefillCountdown
        {
            currency = Currencies.FreeSpins, waitTerm = "SHOP_SPIN_NEXT", waitLabel = wait, waitRoot = waiting.Node, readyRoot = button.Node,
        };
        // The name and colour are given here rather than looked up, so this card skips Offer and
        // has to set its own Named.
        return Card("SPIN_NAME", Palette.Epic, wheel, Note("SHOP_SPIN_NOTE").OnDark(), spin, button, waiting)
            .Named(Offers.Spin).With(countdown);
    }

    /// <summary>Why no ad can be watched; the longer reasons take two lines within the card.</summary>
    static Label Unavailable() => Body("SHOP_NO_ADS").OnDark().Wrapped().Wide(CardWidth - Margin);

    static AnimatedButton PaidOffer(string offer, Action view)
    {
        // The same label is the card's note and the helper's rewardCount, so text set by the
        // helper replaces what is given here.
        var count = Note(offer == Offers.Coin ? "SHOP_COIN_NOTE" : "").OnDark();
        var price = PriceButton(out var currency).Does(view);
        return Offer(offer, count, view, price)
            .With(new ShopItemHelper { configID = offer, price = price.Label, currencyIcon = currency, rewardCount = count });
    }

    static AnimatedButton Offer(string offer, SceneObject note, Action view, params IEnumerable<SceneObject> actions)
    {
        // First throws if no box has this offer, so each offer passed in needs an entry in
        // RewardLooks.Boxes. It also needs a sprite of the same name under Icons.
        var (_, name, color, _) = RewardLooks.Boxes.First(box => box.Offer == offer);
        return Card(name, color, Icon($"Icons/{offer}", 300), note, view, actions).Named(offer);
    }

    static AnimatedButton Card(
        string nameTerm, Color color, SceneObject picture, SceneObject note, Action view, params IEnumerable<SceneObject> actions)
    {
        var ground = Gradient(LargestCut - 2, Outline);
        (ground.m_color1, ground.m_color2) = (color.Lighter(0.25f), color.Shaded(0.2f));
        // The actions lie on top of each other in a slot of fixed height, so the card keeps its
        // shape whichever one is shown.
        var footer = Column(
            Subheading(nameTerm).Wide(CardWidth - Margin), note.Wide(CardWidth - Margin), Stack(actions).Tall(ButtonHeight + SmallGap))
            .Gap(TinyGap).Padded(new Edges(Top: SmallGap)).Tall(244).At(Anchor.Bottom, 0, Outline).FillWidth(Outline, Outline)
            .Over(On(new FooterPlate { Color = Palette.Ink, Border = 0, Cut = LargestCut - 2 }));
        // Drawn from back to front. A picture 300 high, centred 110 above the middle of a 620
        // card, spans 270 to 570 from the bottom and so stays above the footer, which is 244 high.
        var card = Box(
            Flat(Palette.Ink, LargestCut).Fill(),
            ground,
            Rays(CardWidth - SmallGap).Tinted(Palette.White.WithAlpha(0.45f)).CenteredAt(Anchor.Center, 0, 116),
            picture.CenteredAt(Anchor.Center, 0, 110),
            footer,
            Frame(color.Lighter(0.4f), LargestCut - 2, thickness: 3).Fill(3));
        // The whole card is a button with the caller's action; the buttons in the footer carry
        // handlers of their own.
        return Pressable(card).Sized(CardWidth, CardHeight).Does(view);
    }

    static Widget DeveloperButtons(ShopViewController shop) => Row(
        RowButton(Palette.Stone, Body().Saying("BP_TEST")).Does(shop.OnTestBP),
        RowButton(Palette.Stone, Body().Saying("XP_TEST")).Does(shop.OnTestXP)).Gap(SmallGap).At(Anchor.TopRight);
}
