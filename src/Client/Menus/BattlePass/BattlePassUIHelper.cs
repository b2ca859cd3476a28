/*
 * Keeps the battle pass entry in step with the player's progress. SetData picks one of three
 * faces, locked, normal or claimable, and remembers the lock and its trophy count, which OnClick
 * then uses to choose between the explanatory popup and the menu link. While enabled, the
 * component runs SetData again at each economy change.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.BattlePass;

/// <summary>The way into the pass: locked until the trophy road opens it, then showing the tier and what waits to be claimed.</summary>
public sealed class BattlePassUIHelper : Component
{
    public required MenuLink passMenuLink;
    public required LockedFeaturePopup lockedFeaturePopup;
    public required Label levelLabel;
    public required Label progress;
    public required Widget bar;
    public required Node normalRoot;
    public required Node claimRoot;
    public required Node lockedRoot;
    public required Node notification;
    public required Label notificationCount;

    bool _isLocked;
    int _unlockCups = UnlocksManager.NotOnTheRoad;

    public void SetData()
    {
        _unlockCups = UnlocksManager.Instance.TrophiesFor(UnlocksManager.BATTLE_PASS_UNLOCK);
        // A negative trophy count means that the trophy road does not gate the pass, so it counts
        // as unlocked.
        _isLocked = _unlockCups >= 0 && !UnlocksManager.Instance.IsUnlockedInXpRoad(UnlocksManager.BATTLE_PASS_UNLOCK);
        var claimable = _isLocked ? 0 : BattlePassHelper.GetClaimableRewards();
        lockedRoot.Active = _isLocked;
        normalRoot.Active = !_isLocked && claimable == 0;
        claimRoot.Active = notification.Active = claimable > 0;
        notificationCount.Text = claimable.ToString();
        if (_isLocked)
            return;

        var level = BattlePassHelper.GetCurrentBattlePassLevel();
        levelLabel.Text = level.nextLevel.ToString();
        progress.Text = $"{level.currentPoints}/{level.pointsRequired}";
        // The cast avoids integer division: 30 of 100 points gives 0.3, not 0.
        bar.SpanParent((float)level.currentPoints / level.pointsRequired);
    }

    public void OnClick()
    {
        if (_isLocked)
            lockedFeaturePopup.Show(_unlockCups);
        else
            passMenuLink.ActivateLink();
    }

    public string LocalizeLockedLabel(string text) => UnlocksManager.LockedLabel(text, _unlockCups);

    protected override void OnEnable()
    {
        // The refresh is needed because changes raised while the component was disabled went
        // unheard.
        SetData();
        EconomyChanges.Any += SetData;
    }

    protected override void OnDisable() => EconomyChanges.Any -= SetData;
}
