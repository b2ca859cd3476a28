using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.TrophyRoad;

/// <summary>One bend of the trophy road: the way up or down to a tier, and the tier's reward across from it.</summary>
public sealed class XPRoadContainer : Component
{
    public required SplineImage bgSpline;
    public required SplineImage progressSpline;
    public required Label tierLabel;
    public required Image leagueIcon;

    /// <summary>Anchored at the bottom of this container.</summary>
    public required Widget tierRoot;

    /// <summary>Anchored at the top of this container.</summary>
    public required Widget rewardItemRoot;

    public required Node upArrow;
    public required Node downArrow;
    public required Node startTier;

    /// <summary>Carries the reward's tile.</summary>
    public required Button rewardButton;

    public void SetData(RewardItemVisualDef visualDef, int amount, int pointsRequired, int index, float progress, bool locked, bool claimed)
    {
        var isFlipped = index % 2 == 1;
        rewardButton.Require<RewardItemHelper>().SetData(visualDef, amount, locked, claimed, hideClaim: false);
        (upArrow.Active, downArrow.Active, startTier.Active) = (!isFlipped, isFlipped, index == 0);
        tierLabel.Text = pointsRequired.ToString();
        PendingIcon.Load(leagueIcon, LeagueManager.Instance.GetLeagueByPoints(pointsRequired).icon);

        progressSpline.fill = progress;
        foreach (var spline in GetAllInChildren<SplineImage>(includeInactive: true))
        {
            spline.flip = isFlipped;
            spline.MarkChanged();
        }

        tierRoot.AnchoredPosition = new Vector2(0, isFlipped ? 0 : this.Widget.Height);
        rewardItemRoot.AnchoredPosition = -tierRoot.AnchoredPosition;
    }
}
