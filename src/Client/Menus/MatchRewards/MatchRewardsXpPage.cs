/*
 * Slides in the placement and two progress bars, and tells the results screen whether either track
 * has a reward to claim. Init must come first: it gets each bar's range from TierProgress, sets
 * the claim flags and parks the rows offstage. PlayIntroAnimation then brings the rows home and
 * PlayProgressAnimation runs the bars, while SetEndState skips to the end of both.
 */
namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>The first page of the results: the placement, the trophy road and the battle pass.</summary>
public sealed class MatchRewardsXpPage : Component
{
    /// <summary>
    /// Both bars run at the same time, so one bar's time covers the page; the reward's short pop
    /// afterwards is not counted.
    /// </summary>
    public const float ProgressAnimationDuration = MatchRewardsProgressBar.ProgressAnimationDuration;
    public const string BattlePassUnlock = "UNLOCK_BATTLE_PASS";

    const float SlideTime = 0.6f;

    static readonly Vector2 Offstage = new(1000, 0);

    public required Widget placementRoot;
    public required Widget xpProgressBarRoot;
    public required Widget bpProgressBarRoot;
    public required Label placement;
    public required MatchRewardsProgressBar xpProgressBar;
    public required MatchRewardsProgressBar bpProgressBar;

    readonly ActionHandler actionHandler = new();

    /// <summary>In the order in which they slide in.</summary>
    (Widget Root, Vector2 Home)[] rows = [];

    public bool HasClaimableXpRewards { get; private set; }

    public bool HasClaimableBpRewards { get; private set; }

    public bool HasClaimableRewards => HasClaimableXpRewards || HasClaimableBpRewards;

    public void Init(int position, int trophyGain, int bpGain)
    {
        placement.Text = position.ToString();

        var road = RoadProgress(trophyGain);
        HasClaimableXpRewards = road.CompletedTier;
        xpProgressBar.Init(road.Max, road.Start, road.End, trophyGain, XPRoadHelper.IsAtMaxLevel());

        var pass = PassProgress(bpGain);
        // A finished pass tier counts only once the road has unlocked the battle pass.
        HasClaimableBpRewards = pass.CompletedTier && UnlocksManager.Instance.IsUnlockedInXpRoad(BattlePassUnlock);
        bpProgressBar.Init(pass.Max, pass.Start, pass.End, bpGain, BattlePassHelper.IsAtMaxBattlePassLevel());

        // Each row's present position is taken as its home, so the rows must be in place when Init
        // runs.
        rows = [.. new[] { placementRoot, bpProgressBarRoot, xpProgressBarRoot }.Select(root => (root, root.AnchoredPosition))];
        foreach (var (root, home) in rows)
            root.AnchoredPosition = home + Offstage;
    }

    public void PlayIntroAnimation()
    {
        actionHandler.ClearActions();
        // The rows set off at 0, 0.6 and 1.2 seconds, each as the one before arrives, and the last
        // is home at 1.8.
        foreach (var (index, (root, home)) in rows.Index())
            actionHandler.Delay(index * SlideTime).MoveTo(root, home + Offstage, home, SlideTime, QUINTIC_OUT);
    }

    public void PlayProgressAnimation()
    {
        xpProgressBar.PlayProgressAnimation();
        bpProgressBar.PlayProgressAnimation();
    }

    public void SetEndState()
    {
        actionHandler.ClearActions();
        foreach (var (root, home) in rows)
            root.AnchoredPosition = home;
        xpProgressBar.SetEndState();
        bpProgressBar.SetEndState();
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    static TierProgress RoadProgress(int gain)
    {
        if (XPRoadHelper.IsAtMaxLevel())
            return TierProgress.Finished(XPRoadHelper.GetXPCurrency());

        // Levels count from 1, and tiers from 0.
        var level = XPRoadHelper.GetCurrentLevel();
        // At level 3 the level before is tier 1. With 20 XP now, a gain of 50 and a previous span
        // of 100, the bar runs from 70 to 100; at level 1 nothing comes before, hence null.
        var previousSpan = level.currentLevel > 1 ? XPRoadHelper.GetLevel(level.currentLevel - 2).requiredXP : (int?)null;
        return TierProgress.Of(level.currentXP, level.requiredXP, gain, previousSpan);
    }

    static TierProgress PassProgress(int gain)
    {
        if (BattlePassHelper.IsAtMaxBattlePassLevel())
            return TierProgress.Finished(BattlePassHelper.GetBattlePassCurrency());

        var level = BattlePassHelper.GetCurrentBattlePassLevel();
        // Pass levels count from 0, so the one before is simply one lower, and level 0 has none.
        var previousSpan = level.level > 0 ? BattlePassHelper.GetBattlePassLevel(level.level - 1).pointsRequired : (int?)null;
        return TierProgress.Of(level.currentPoints, level.pointsRequired, gain, previousSpan);
    }
}
