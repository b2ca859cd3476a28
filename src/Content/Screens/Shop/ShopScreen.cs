using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Telemetry.Ads;
using Ringfall.Content.Screens.Play;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Shop.ShopPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The shop: a row of boxes that scrolls, from the free ones on the left to the finest on the right.</summary>
public static class ShopScreen
{
    // Five cards and their gaps fit across a 16:9 screen; narrower screens scroll.
    const float CardWidth = 340;
    const float CardHeight = 620;

    public static void Register()
    {
        Templates.Register(MenuStates.AddressOf(MenuStates.Shop), Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.LootBox), LootBoxScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Spin), SpinScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.UnlockReward), UnlockScreen.Build);
        Templates.Register(ShopViewController.OfferPopup, ShopPopups.PaidBox);
        Templates.Register(ShopViewController.FreeBoxPopup, ShopPopups.FreeBox);
        Templates.Register(LockedItemPopup.Address, ShopPopups.LockedSlot);
        Templates.Register(HouseAds.PanelAddress, AdScreens.Panel);
    }

    static MenuState Build()
    {
        var boxes = Row().Gap(Gap).Padded(Margin, 0);
        var watch = RowButton(Palette.Lagoon, Icon("video", 44), Title("SHOP_WATCH"));
        var shop = new ShopViewController
        {
            tab = Tabs((ShopViewController.FreeTab, "SHOP_TAB_FREE", "ticket"), (ShopViewController.GemsTab, "SHOP_TAB_BOXES", "gem")),
            scroll = ScrollAcross(boxes),
            freeClaimableRoot = watch.Node,
            freeEmptyRoot = Body("SHOP_NO_ADS").OnDark().Node,
        };

        boxes.With(
            FreeOffer(shop.OnViewCoinSpin),
            Offer(
                Offers.Ad, Note("SHOP_AD_NOTE").OnDark(), shop.TryClaimAdBox, watch.Tall(ButtonHeight).Does(shop.TryClaimAdBox),
                shop.freeEmptyRoot),
            PaidOffer(Offers.Coin, shop.OnViewCoinPurchase),
            PaidOffer(Offers.Big, shop.OnViewSkinPurchase),
            PaidOffer(Offers.Elite, shop.OnViewTokenPurchase));
        var wallet = Row(
            TopBar.Balance(Currencies.Coins, "coin", canBuy: false).Wide(200),
            TopBar.Balance(Currencies.Gems, "gem", canBuy: false),
            TopBar.Balance(Currencies.Tokens, "token", canBuy: false));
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
        var none = Pressable(Body("SHOP_NO_ADS").OnDark()).Does(view);
        return Offer(Offers.Free, Note("SHOP_FREE_NOTE").OnDark(), view, free, watch, none)
            .With(new AdShopItemHelper { freeButton = free, adButton = watch, unavailableButton = none });
    }

    static AnimatedButton PaidOffer(string offer, Action view)
    {
        var count = Note(offer == Offers.Coin ? "SHOP_COIN_NOTE" : "").OnDark();
        var price = PriceButton(out var currency).Does(view);
        return Offer(offer, count, view, price)
            .With(new ShopItemHelper { configID = offer, price = price.Label, currencyIcon = currency, rewardCount = count });
    }

    static AnimatedButton Offer(string offer, Label note, Action view, params IEnumerable<SceneObject> actions)
    {
        var (_, name, color, _) = RewardLooks.Boxes.First(box => box.Offer == offer);
        var ground = Gradient(LargestCut - 2, Outline);
        (ground.m_color1, ground.m_color2) = (color.Lighter(0.25f), color.Shaded(0.2f));
        var footer = Column(
            Subheading(name).Wide(CardWidth - Margin), note.Wide(CardWidth - Margin), Stack(actions).Tall(ButtonHeight + SmallGap))
            .Gap(TinyGap).Padded(new Edges(Top: SmallGap)).Tall(244).At(Anchor.Bottom, 0, Outline).FillWidth(Outline, Outline)
            .Over(On(new FooterPlate { Color = Palette.Ink, Border = 0, Cut = LargestCut - 2 }));
        var card = Box(
            Flat(Palette.Ink, LargestCut).Fill(),
            ground,
            Rays(CardWidth - SmallGap).Tinted(Palette.White.WithAlpha(0.45f)).CenteredAt(Anchor.Center, 0, 116),
            Icon($"Icons/{offer}", 300).CenteredAt(Anchor.Center, 0, 110),
            footer,
            Frame(color.Lighter(0.4f), LargestCut - 2, thickness: 3).Fill(3));
        return Pressable(card).Sized(CardWidth, CardHeight).Named(offer).Does(view);
    }

    static Widget DeveloperButtons(ShopViewController shop) => Row(
        RowButton(Palette.Stone, Body().Saying("BP_TEST")).Does(shop.OnTestBP),
        RowButton(Palette.Stone, Body().Saying("XP_TEST")).Does(shop.OnTestXP),
        RowButton(Palette.Stone, Body().Saying("SPIN_TEST")).Does(TrySpin)).Gap(SmallGap).At(Anchor.TopRight);

    /// <summary>Nothing in the game awards a spin yet, so this shows the wheel with a prize that is not granted.</summary>
    static void TrySpin()
    {
        var skin = SkinManager.Instance.CharacterSkinManager.GetRandomItem();
        SpinViewController.SetReward(Offers.Coin, skin?.skinID ?? "", RewardType.SKIN, 1, duplicate: false, 0, skip: false);
        MenuStateManager.Instance.OpenState(MenuStates.Spin);
    }
}
