/*
 * Switches between a tab's two backgrounds, so that after a call to SetSelected just one is
 * active.
 */
namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>The look of a page's tab.</summary>
public sealed class MatchRewardsPageButton : Component
{
    public required Node inactivePageBg;
    public required Node activePageBg;

    public void SetSelected(bool isSelected)
    {
        activePageBg.Active = isSelected;
        inactivePageBg.Active = !isSelected;
    }
}
