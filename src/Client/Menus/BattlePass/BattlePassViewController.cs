/*
 * Builds the pass's reward columns and number row, and runs claiming and buying from them.
 * Enabling it rebuilds both rows through LoadItems and marks a scroll as due; SetScrollPosition
 * carries that out at the end of the frame, and OnLateUpdate then animates it while the menu is
 * open. Purchases and claims answer through callbacks: a purchase that succeeds repeats the whole
 * of OnEnable, while a claim that succeeds reloads the rows without scheduling a scroll. Tiers
 * count from 0 in the data and from 1 on screen.
 */
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.BattlePass;

/// <summary>The season's two tracks of rewards, with the offers of the premium track and of the next tier.</summary>
public sealed class BattlePassViewController : Component
{
    public const float TileHeight = 400;

    public required float autoScrollDuration;
    public required Widget itemRoot;
    public required Func<BattlePassItemContainer> containerPrefab;

    /// <summary>Builds a tile that is also a button.</summary>
    public required Func<RewardItemHelper> rewardPrefab;

    public required Widget numberRoot;
    public required Func<BPNumberItemHelper> numberPrefab;
    public required Widget progressBar;
    public required Widget progressGlow;
    public required ScrollView scroll;
    public required Node normalRoot;
    public required Node activatedRoot;
    public required Widget tierPurchaseButton;
    public required Label tierPurchasePriceText;
    public required Image tierPurchaseCurrencyIcon;
    public required Label nextPassTimeText;

    /// <summary>The length of the bar before the first tier.</summary>
    public int startOffset = 140;

    /// <summary>
    /// Gates the animation only: while it is false the timer stands still, and the scroll resumes
    /// from there once the menu opens.
    /// </summary>
    bool _isOpen;
    bool _isScrollDue;
    bool _scrolling;
    float _targetScroll;
    float _scrollTimer;

    static PopupManager Popups => PopupManager.Instance;

    public void OnMenuOpen() => _isOpen = true;

    public void OnMenuClose() => _isOpen = false;

    public void LoadItems()
    {
        itemRoot.DestroyChildren();
        numberRoot.DestroyChildren();
        var (level, claimed) = (BattlePassHelper.GetCurrentBattlePassLevel().level, BattlePassHelper.GetClaimedRewards());
        var hasPremium = BattlePassHelper.HasPremiumBattlePass();
        // The level is also the count of tiers reached: at level 3, tiers 0 to 2 are open and are
        // shown as 1 to 3.
        foreach (var row in BattlePassHelper.GetRewardDefinition())
            AddTier(row, isReached: row.tier < level, hasPremium, claimed);

        // PitchOf reads the last number added, so this has to follow the loop. With a pitch of 200
        // at level 3 and the default offset, the bar is 200 * 3 + 140 = 740 wide.
        progressBar.Width = PitchOf(numberRoot) * level + startOffset;
        progressGlow.AnchoredPosition = new Vector2(progressBar.Width, 0);
    }

    public void SetNextPassTime() => nextPassTimeText.Text = PremiumPassPopup.NextPassText();

    public void OnPremiumActivate() => PremiumPassPopup.Offer(response => AfterPurchase("premium pass", response is not null));

    public void OnPurchaseTierButton()
    {
        var price = BattlePassHelper.GetPurchaseTierPrice();
        if (PlayFabEconomyManager.Instance.GetBalance(price.ItemId) < price.Amount)
        {
            Popups.OpenNotEnoughCurrencyPopup();
            return;
        }

        Popups.OpenPopup<PassTierPopup>(PassTierPopup.Address, popup =>
        {
            popup.SetData();
            // Without this, a popup that is opened again could still hold the earlier handler, and
            // one click would buy twice.
            popup.buyButton.ClearListeners();
            popup.buyButton.Clicked += TryPurchasePassTier;
        });
    }

    public void TryPurchasePassTier()
    {
        // The wait popup stays until AfterPurchase closes every popup, whether or not the tier was
        // bought.
        Popups.OpenPopup(PopupManager.WaitPopup);
        Popups.ClosePopup(PassTierPopup.Address);
        PlayFabEconomyManager.Instance.SkipBattlePassTier(isBought => AfterPurchase("pass tier", isBought));
    }

    public void OnTryClaim(string rewardConfig, bool isPremium, int rewardTier)
    {
        // Tier 3 at level 3 is refused, as only tiers below the level are reached; a premium
        // reward also needs the pass itself.
        if (rewardTier >= BattlePassHelper.GetCurrentBattlePassLevel().level || (isPremium && !BattlePassHelper.HasPremiumBattlePass()))
        {
            Log.Error("can't claim!");
            return;
        }

        Popups.OpenPopup(PopupManager.WaitPopup);
        BattlePassHelper.ClaimBattlePassReward(rewardTier, isFree: !isPremium, response =>
        {
            Popups.CloseAllPopups();
            if (response is null)
            {
                Log.Error("battle pass reward claim failed!");
                return;
            }

            LootboxHelper.Present(rewardConfig);
            var granted = PlayFabHelper.Instance.Data.LastRewards.Select(reward => $"\n{reward.GetFriendlyId()} x{reward.Amount}");
            Log.Info("battle pass reward claim success!" + string.Concat(granted));
            // The rebuild reads the claimed tiers again, and a tile found among them gets no claim
            // handler.
            LoadItems();
        });
    }

    protected override void OnEnable()
    {
        activatedRoot.Active = BattlePassHelper.HasPremiumBattlePass();
        normalRoot.Active = !activatedRoot.Active;
        LoadItems();
        SetNextPassTime();
        _isScrollDue = true;
    }

    protected override void OnLateUpdate()
    {
        if (!_isOpen || !_scrolling)
            return;

        _scrollTimer += Clock.Delta;
        scroll.Offset = Scalar.LerpClamped(0, _targetScroll, _scrollTimer / autoScrollDuration);
        // Stops at the target, or as soon as the player drags, so that the animation does not
        // fight the player's own scrolling.
        _scrolling = _targetScroll - scroll.Offset > float.Epsilon && !scroll.IsDragged;
    }

    // The track's length is known only once it has been laid out.
    protected override void OnEndOfFrame()
    {
        if (_isScrollDue)
            SetScrollPosition();
    }

    /// <summary>From one child of a row to the next.</summary>
    static float PitchOf(Widget row) => row.Require<Layout>().Gap + (row.Children.LastOrDefault()?.Widget.PreferredWidth ?? 0);

    void AddTier(BattlePassRewards row, bool isReached, bool hasPremium, ClaimedBattlePassRewards claimed)
    {
        numberRoot.AddChild(numberPrefab()).Set(row.tier + 1, isLocked: !isReached);
        var column = itemRoot.AddChild(containerPrefab());
        column.level.Text = (row.tier + 1).ToString();

        AddTile(column.freeSlot, row.free_rewards[0], isPremium: false, isLocked: !isReached);
        var premium = AddTile(column.premiumSlot, row.premium_rewards[0], isPremium: true, isLocked: !(isReached && hasPremium));
        premium.SetPremium(true);
        // A tile that is locked only for want of the pass offers it when clicked; one of a tier
        // not yet reached gets no handler here.
        if (isReached && !hasPremium)
            premium.Does(OnPremiumActivate);

        RewardItemHelper AddTile(Node slot, RewardDefinition reward, bool isPremium, bool isLocked)
        {
            var isClaimed = (isPremium ? claimed.premium : claimed.free).Contains(row.tier);
            var tile = slot.AddChild(rewardPrefab().Tall(TileHeight));
            tile.SetData(MenuVisualManager.Instance.GetRewardVisual(reward.item_id), reward.amount, isLocked, isClaimed, hideClaim: false);
            return isLocked || isClaimed ? tile : tile.Does(() => OnTryClaim(reward.item_id, isPremium, row.tier));
        }
    }

    void SetScrollPosition()
    {
        var isAtTop = BattlePassHelper.IsAtMaxBattlePassLevel();
        var tier = BattlePassHelper.GetFirstClaimableRewardIndex();
        // With nothing to claim, the view goes to the tier in progress, whose index equals the
        // level. At the top there is no such tier, so the last one serves: level 5 gives 5
        // normally and 4 at the top.
        if (tier < 0)
            tier = BattlePassHelper.GetCurrentBattlePassLevel().level - (isAtTop ? 1 : 0);

        Log.Info("Screenwidth: " + Screen.Width);
        tierPurchaseButton.Active = !isAtTop;
        tierPurchaseButton.AnchoredPosition = progressGlow.AnchoredPosition;
        PassTierPopup.ShowTierPrice(tierPurchasePriceText, tierPurchaseCurrencyIcon);

        scroll.Fraction = 0;
        _targetScroll = Scalar.Clamp(PitchOf(itemRoot) * tier, 0, scroll.MaxOffset);
        (_scrollTimer, _scrolling, _isScrollDue) = (0, true, false);
    }

    void AfterPurchase(string what, bool isBought)
    {
        Popups.CloseAllPopups();
        if (!isBought)
            return;

        Log.Error(what + " purchase success");
        OnEnable();
    }
}
