/*
 * Runs the shop's two tabs and the way from an offer to its opened box. An offer opens a popup
 * whose button calls OnTryGenericPurchase or TryClaimAdBox; once their checks pass, both show the
 * wait popup, ask PlayFabHelper for the reward and hand the reply to OpenBox, which switches to
 * the loot box state or reports an error. Two static fields bring in the tab and the popup that
 * another screen asked for, and OnEnable reads them. OnLateUpdate rechecks the ad box about once a
 * second and eases the scroll after a change of tab.
 */
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Telemetry.Ads;

namespace Ringfall.Client.Menus.Shop;

/// <summary>
/// The shop: what is free now on one tab (the free box, the ad box and the daily spin), and the boxes for currency on the other.
/// Every box ends in its opening, and the spin on its wheel.
/// </summary>
public sealed class ShopViewController : Component
{
    public const string GemsTab = "GEMS";
    public const string FreeTab = "FREE";

    /// <summary>The popup of a paid box. It carries a <see cref="LootboxPopup"/>, whatever its name suggests.</summary>
    public const string OfferPopup = "SkinPurchasePopup";

    /// <summary>The popup of the free box. It carries a <see cref="SkinPurchasePopup"/>, and has nothing to do with the wheel.</summary>
    public const string FreeBoxPopup = "LuckySpinPopup";

    const float AdCheckInterval = 1;
    const float ScrollSeconds = 0.7f;
    const float ScrollRate = 5;

    /// <summary>The selected tab. Other screens set it before they open the shop.</summary>
    public static string SHOP_SUB_STATE = GemsTab;

    /// <summary>
    /// A request for one opening only: OnEnable acts on it and then clears it. It must be set
    /// before the shop is enabled, as ShopOpenHelper does.
    /// </summary>
    public static bool openFreePopupOnEnable;

    public required TabSelector tab;
    public required ScrollView scroll;
    public required Node freeSection;
    public required Node boxesSection;
    public required Node freeClaimableRoot;
    public required Node freeEmptyRoot;
    public required Label freeEmptyText;

    float targetScroll;
    bool scrolling;
    float scrollTimer;
    float rewardedCheckTimer;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// Needs both a token in the balance and an ad ready to play, so the answer can change while
    /// the shop stays open.
    /// </summary>
    static bool CanClaimAdBox => PlayFabEconomyManager.Instance.GetBalance(Currencies.AdTokens) > 0 && AdManager.Instance.HasRewardedAd();

    /// <summary>
    /// Runs when a tab is selected and again from OnEnable. An option other than GemsTab shows the
    /// free section, so an unknown name lands there too. The scroll heads for fraction 1 on the
    /// gems tab and 0 on the other.
    /// </summary>
    public void OnTabChanged(string option)
    {
        SHOP_SUB_STATE = option;
        (boxesSection.Active, freeSection.Active) = (option == GemsTab, option != GemsTab);
        (targetScroll, scrolling, scrollTimer) = (option == GemsTab ? 1 : 0, true, 0);
    }

    public void UpdateFree()
    {
        freeClaimableRoot.Active = CanClaimAdBox;
        freeEmptyRoot.Active = !freeClaimableRoot.Active;
        freeEmptyText.Localized(AdTerms.Unavailable);
    }

    public void OnViewCoinPurchase() => ViewOffer(Offers.Coin);

    public void OnViewSkinPurchase() => ViewOffer(Offers.Big);

    public void OnViewTokenPurchase() => ViewOffer(Offers.Elite);

    public void OnViewCoinSpin()
    {
        LootboxHelper.currentLootboxVisuals = Offers.Free;
        // The first callback claims the free box, the second the ad box.
        Popups.OpenPopup<SkinPurchasePopup>(FreeBoxPopup, popup => popup.Require<AdShopItemHelper>().SetClickCallbacks(
            ThenClose(FreeBoxPopup, () => OnTryGenericPurchase(Offers.Free)),
            ThenClose(FreeBoxPopup, TryClaimAdBox)));
    }

    public void OnSpin() => LuckySpin.Take();

    public void OnTryGenericPurchase(string purchaseConfig)
    {
        // Checked before the request, so a short balance costs no call and leaves no wait popup to
        // close.
        if (!PlayFabHelper.Instance.HasEnoughCurrency(purchaseConfig))
        {
            Popups.OpenInteractiveErrorPopup(Terms.Translate("NOT_ENOUGH_CURRENCY_HEADER"), Terms.Translate("NOT_ENOUGH_CURRENCY_CONTENT"));
            return;
        }

        // Stays up until the reply: OpenBox closes it through Fail on a null reply, and along with
        // all other popups on success.
        Popups.OpenPopup(PopupManager.WaitPopup);
        PlayFabHelper.Instance.ClaimGenericReward(purchaseConfig, reply =>
        {
            SoundManager.Instance.PlayPurchaseSound();
            OpenBox(purchaseConfig, reply, "LOOTBOX_OPEN_" + purchaseConfig);
        });
    }

    public void TryClaimAdBox()
    {
        LootboxHelper.currentLootboxVisuals = Offers.Ad;
        // Consent comes first, so a player who hasn't answered is told that, and not that there
        // are no ads.
        if (!AdConsent.IsAnswered)
        {
            Popups.OpenInteractiveErrorPopup(Terms.Translate("SHOP_ADS_CONSENT_TITLE"), Terms.Translate(AdTerms.NeedsConsent));
            return;
        }

        if (!CanClaimAdBox)
        {
            Fail("SHOP_ERROR_NO_ADS");
            return;
        }

        Popups.OpenPopup(PopupManager.WaitPopup);
        // The wait popup stays up through the ad and the claim after it. Fail closes it if the ad
        // was not watched; otherwise OpenBox deals with the reply.
        AdManager.Instance.ShowRewardedAd(watched =>
        {
            if (watched)
                PlayFabHelper.Instance.ClaimGenericReward(Offers.Ad, reply => OpenBox(Offers.Ad, reply, "AD_BOX_OPEN"));
            else
                Fail("SHOP_ERROR_AD");
        });
    }

    public void OnTestBP() => TestPurchase("BP_TEST");

    public void OnTestXP() => TestPurchase("XP_TEST");

    protected override void OnWake() => tab.OnSelected += OnTabChanged;

    protected override void OnEnable()
    {
        tab.SetSelectedVisuals(SHOP_SUB_STATE);
        UpdateFree();
        // Applies the tab by hand, since SHOP_SUB_STATE may have been set from outside without a
        // selection here.
        OnTabChanged(SHOP_SUB_STATE);
        if (openFreePopupOnEnable)
            OnViewCoinSpin();
        openFreePopupOnEnable = false;
    }

    protected override void OnStart()
    {
        // Only writes prices to the log; nothing on screen depends on it. Price option 0 is listed
        // for each item, with its prices numbered from 1.
        foreach (var item in PlayFabHelper.Instance.Data.CatalogItems.Where(item => item.HasPrices()))
        {
            foreach (var (index, price) in item.GetPrices(0).Index())
            {
                var currency = PlayFabHelper.Instance.FindCatalogItem(price.ItemId)?.GetFriendlyId();
                Log.Info($"Shop item {item.GetFriendlyId()} price {index + 1} from option #0: {price.Amount} x {currency}");
            }
        }
    }

    protected override void OnLateUpdate()
    {
        rewardedCheckTimer += Clock.Delta;
        if (rewardedCheckTimer > AdCheckInterval)
        {
            rewardedCheckTimer = 0;
            UpdateFree();
        }

        if (!scrolling)
            return;

        // A row that fits is left for the scroll view to centre.
        scrollTimer += Clock.Delta;
        // Each frame covers a share of the distance left: at 60 frames a second 5/60, or about 8%.
        // After 0.7 seconds some 3% remain, and the frame that ends the scroll jumps to the target
        // exactly.
        scrolling = scrollTimer <= ScrollSeconds && scroll.MaxOffset > 0;
        if (scroll.MaxOffset > 0)
            scroll.Fraction = scrolling ? Scalar.LerpClamped(scroll.Fraction, targetScroll, Clock.Delta * ScrollRate) : targetScroll;
    }

    void ViewOffer(string offer)
    {
        LootboxHelper.currentLootboxVisuals = offer;
        Popups.OpenPopup<LootboxPopup>(OfferPopup, popup =>
        {
            popup.SetData(offer);
            popup.SetPurchaseCallback(ThenClose(OfferPopup, () => OnTryGenericPurchase(offer)));
        });
    }

    /// <summary>
    /// The action runs first, so the wait or error popup it opens is already there when this one
    /// closes.
    /// </summary>
    static Action ThenClose(string popup, Action action) => () =>
    {
        action();
        Popups.ClosePopup(popup);
    };

    static void OpenBox(string offer, BackendResponse? reply, string analyticsEvent)
    {
        if (reply is null)
        {
            Log.Error("Failed to pruchase generic reward");
            Fail(ShopErrors.Purchase);
            return;
        }

        Log.Info($"{offer} REWARDS: {Describe(reply.rewards)}");
        Log.Info($"{offer} INVENTORY: {Describe(reply.inventory)}");
        // OnTryGenericPurchase doesn't note the offer itself, so it is set here, before the loot
        // box state opens.
        LootboxHelper.currentLootboxVisuals = offer;
        AnalyticsManager.LogEvent(analyticsEvent);
        MenuStateManager.Instance.OpenState(MenuStates.LootBox);
        Popups.CloseAllPopups();
    }

    static void Fail(string titleTerm)
    {
        Popups.ClosePopup(PopupManager.WaitPopup);
        ShopErrors.Show(titleTerm);
    }

    /// <summary>
    /// The outcome goes to the log alone. A null reply counts as a failure, and the wait popup
    /// closes either way.
    /// </summary>
    static void TestPurchase(string item)
    {
        Popups.OpenPopup(PopupManager.WaitPopup);
        PlayFabEconomyManager.Instance.PurchaseItem(item, 1, reply =>
        {
            Popups.ClosePopup(PopupManager.WaitPopup);
            Log.Info(reply is null ? $"PurchaseItem {item} failed" : $"{item} SUCCESS, rewards: {Describe(reply.rewards)}");
        });
    }

    static string Describe(IEnumerable<InventoryItem>? items) => string.Join('\n', items.GetFriendlyRows());
}
