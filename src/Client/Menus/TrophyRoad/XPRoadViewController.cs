using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.TrophyRoad;

/// <summary>The trophy road. It opens on the first tier that has a reward to claim or is still ahead.</summary>
public sealed class XPRoadViewController : Component, IBuiltAhead
{
    const float MarkerDistance = 180;
    const float NoTarget = -1;

    /// <summary>How far inside the screen's edge the badge waits while its tier lies beyond it.</summary>
    const float BadgeEdgeMargin = 32;

    public required MenuLink backMenuLink;
    public required ScrollView scroll;
    public required float autoScrollDuration;
    public required Func<XPRoadContainer> itemContainerPrefab;

    /// <summary>Runs from its last child to its first, so that each tier is drawn over the road that leaves it.</summary>
    public required Node itemRoot;

    public required Label currentLevel;
    public required Label xpProgress;
    public required Widget xpBar;
    public required Widget progressElement;

    readonly List<XPRoadContainer> containers = [];
    bool _init;
    bool _isOpen;

    /// <summary>The server's reply changed trophies or claims while the road was on show.</summary>
    bool _stale;
    int climbedTier;
    float _targetScroll;
    float _autoScrollDelta;
    float targetScroll;
    float scrollTimer;
    bool scrolling;

    public void OnMenuOpen() => _isOpen = true;

    public void OnMenuClose() => _isOpen = false;

    public void OnBackButton() => backMenuLink.ActivateLink();

    /// <summary>
    /// Makes the road's bends while the menu gets its screens ready. Made at the first opening, they were still alive at the
    /// collection that their making set off, which then had to move them all and stalled that frame by 7 to 9 ms.
    /// </summary>
    public void BuildAhead() => ClearItems(itemRoot, XPRoadHelper.GetRewards().Count);

    public void ClearItems(Node root, int rewardCount)
    {
        while (containers.Count < rewardCount)
            containers.Insert(0, root.AddChild(itemContainerPrefab().Named("Road Reward Container " + containers.Count)));
    }

    public void LoadRoad()
    {
        (targetScroll, scrollTimer, _targetScroll, scrolling) = (0, 0, NoTarget, false);
        var (tiers, claimed) = (XPRoadHelper.GetRewards(), XPRoadHelper.GetClaimedRewards().claimed);
        var (trophies, level) = (XPRoadHelper.GetXPCurrency(), XPRoadHelper.GetCurrentLevel());

        // The header and the badge count toward the next reward ahead, whether or not those behind it have been claimed.
        var climbed = XPRoadHelper.GetClimbedTier(tiers, trophies);
        ShowHeader(level, trophies, tiers[climbed].points_required);

        foreach (var (index, tier) in tiers.Index())
        {
            var (progress, isClaimed) = (XPRoadHelper.GetLevelProgress(trophies, tier, level), claimed.Contains(index));
            ShowTier(index, tier, progress, isClaimed);
            if (_targetScroll == NoTarget && (progress < 1 || !isClaimed || index == tiers.Count - 1))
                _targetScroll = (index + 1f) / tiers.Count;
        }

        MarkClimbedTier(climbed);

        Log.Error("init xp road: " + tiers.Count);
    }

    public void ScrollToPosition(float position)
    {
        (scrollTimer, targetScroll, scrolling) = (0, position, true);
        _autoScrollDelta = (position - scroll.Fraction) / autoScrollDuration;
    }

    public void OnTryClaimReward(int tierID, string rewardConfig, RewardType rewardType)
    {
        Log.Error("try to claim trophy road reward: " + tierID);
        PopupManager.Instance.OpenPopup(PopupManager.WaitPopup);
        XPRoadHelper.ClaimXpRoadReward(tierID, response =>
        {
            PopupManager.Instance.CloseAllPopups();
            if (response is null)
            {
                Log.Error("trophy road claim failed!");
                return;
            }

            if (rewardType == RewardType.UNLOCK)
                PresentUnlock(rewardConfig);
            else
                LootboxHelper.Present(rewardConfig);

            Log.Error("trophy road claim success!");
        });
    }

    protected override void OnEnable()
    {
        _init = false;
        ClearItems(itemRoot, XPRoadHelper.GetRewards().Count);
        PlayFabHelper.OnDataUpdated += MarkStale;
        PlayFabHelper.OnReadOnlyDataUpdated += MarkStale;
        PlayFabHelper.OnStatisticsUpdated += MarkStale;
    }

    protected override void OnDisable()
    {
        PlayFabHelper.OnDataUpdated -= MarkStale;
        PlayFabHelper.OnReadOnlyDataUpdated -= MarkStale;
        PlayFabHelper.OnStatisticsUpdated -= MarkStale;
    }

    protected override void OnLateUpdate()
    {
        if (!_init)
            Open();
        else if (_stale)
            Refresh();
        else if (_isOpen && scrolling)
            ScrollOn();

        if (_init)
            KeepBadgeOnScreen();
    }

    void MarkStale() => _stale = true;

    /// <summary>Redraws the tiers and the header where the player left the road, without scrolling it again.</summary>
    void Refresh()
    {
        _stale = false;
        ClearItems(itemRoot, XPRoadHelper.GetRewards().Count);
        LoadRoad();
    }

    static void PresentUnlock(string unlockId)
    {
        var stage = BackgroundRenderingController.Current;
        stage?.unlockReward.Init(UnlocksManager.Instance.GetItem(unlockId));
        stage?.DisplayUnlockBackground();
        MenuStateManager.Instance.OpenState(MenuStates.UnlockReward);
    }

    void Open()
    {
        _stale = false;
        LoadRoad();
        scroll.Fraction = 0;
        Log.Error("SCROLL TO POSITION: " + _targetScroll);
        ScrollToPosition(_targetScroll);
        _init = true;
    }

    void ScrollOn()
    {
        scroll.Fraction += (targetScroll - scroll.Fraction) * Scalar.Clamp01(_autoScrollDelta);
        scrollTimer += Clock.Delta;
        scrolling = targetScroll - scroll.Fraction > float.Epsilon && scrollTimer <= autoScrollDuration && !scroll.IsDragged;
    }

    void ShowHeader(XPLevel level, int trophies, int goal)
    {
        currentLevel.Text = Math.Max(1, level.currentLevel).ToString();
        xpProgress.Text = $"{trophies}/{goal}";
        progressElement.GetInChildren<Label>(includeInactive: true)?.Text = xpProgress.Text;
        xpBar.SpanParent((float)trophies / goal);
        Log.Error("ROAD PROGRESS: " + xpProgress.Text);
    }

    void ShowTier(int index, XPRoadReward tier, float progress, bool isClaimed)
    {
        var (container, reward) = (containers[index], tier.rewards[0]);
        var look = MenuVisualManager.Instance.GetRewardVisual(reward.item_id);
        container.SetData(look, reward.amount, tier.points_required, index, progress, locked: progress < 1, isClaimed);
        container.rewardButton.ClearListeners();
        if (progress >= 1 && !isClaimed)
            container.rewardButton.Clicked += () => OnTryClaimReward(tier.tier, reward.item_id, look.Type);
    }

    /// <summary>The badge that reads "trophies/goal" hangs by the tier of that goal, on the side away from its reward.</summary>
    void MarkClimbedTier(int index) => climbedTier = index;

    /// <summary>
    /// Places the badge by its tier, or, while the tier lies beyond the screen's edge, whole at that edge; it rejoins the tier as
    /// the road brings it in. The road opens on the first tier left to claim, and the goal may lie screens beyond it. The badge
    /// stands over the whole screen rather than in the road, so that the bends drawn over its tier's never cover it.
    /// </summary>
    void KeepBadgeOnScreen()
    {
        var (tier, shown) = (containers[climbedTier].tierRoot, progressElement.ScreenRect);
        if (tier.Width <= 0 || shown.Width <= 0)
            return;

        var pixelsPerUnit = tier.ScreenRect.Width / tier.Width;
        var hanging = (climbedTier % 2 == 1 ? -MarkerDistance : MarkerDistance) * pixelsPerUnit;
        var wanted = tier.ScreenRect.Center + new Vector2(0, hanging);
        var (margin, half) = (BadgeEdgeMargin * pixelsPerUnit, shown.Width / 2);
        var byItsTier = wanted.X;
        wanted.X = Math.Max(margin + half, Math.Min(wanted.X, Screen.Width - margin - half));
        if (wanted.X != byItsTier)
            wanted.Y = OffTheRewards(shown with { X = wanted.X - half, Y = wanted.Y - shown.Height / 2 }, margin);
        progressElement.AnchoredPosition += (wanted - shown.Center) / pixelsPerUnit;
    }

    /// <summary>
    /// The height at which the badge, held at the screen's edge, covers no reward: there it stands away from its own tier, and
    /// the tiers that have come on the screen may hang their rewards just there. It moves just above or below one of them, as
    /// little as it can, and to the screen's foot if need be, where it still leaves a sliver of a gap.
    /// </summary>
    float OffTheRewards(Rect badge, float margin)
    {
        var half = badge.Height / 2;
        var (lowest, highest) = (margin / 4 + half, Screen.Height - margin / 4 - half);
        var rewards = containers.Where(container => container.rewardItemRoot.ActiveInScene)
            .Select(container => container.rewardItemRoot.ScreenExtent.Grown(margin / 2)).ToList();
        bool IsClear(float middle) => !rewards.Any(reward => reward.Overlaps(badge with { Y = middle - half }));

        var wanted = badge.Center.Y;
        var clear = rewards.SelectMany(reward => (float[])[reward.Bottom - half, reward.Top + half]).Prepend(wanted)
            .Where(middle => middle >= lowest && middle <= highest && IsClear(middle))
            .OrderBy(middle => MathF.Abs(middle - wanted));
        return clear.Any() ? clear.First() : wanted;
    }
}
