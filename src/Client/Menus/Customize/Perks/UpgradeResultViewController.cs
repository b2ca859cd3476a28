/*
 * Fills a result view with a perk's name, short description, level and model, and hides viewRoot
 * until OnClose swaps the two back. Init reads the level from SkinManager, so the upgrade has to
 * be recorded there first, or the old number appears.
 */
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>Shows off a perk that has just gained a level, in place of the rest of the screen.</summary>
public sealed class UpgradeResultViewController : Component
{
    public required Node viewRoot;
    public required Label nameLabel;
    public required Label description;
    public required Label levelLabel;
    public required UiPerkItemDrag perk3DView;

    public void Init(PerkData upgradedPerk)
    {
        viewRoot.Active = false;
        nameLabel.Text = CosmeticLooks.NameOf(upgradedPerk);
        description.Localized(upgradedPerk.ShortDescription);
        // The stored level counts from 0, so 3 is shown as 4.
        levelLabel.Text = (SkinManager.Instance.GetCurrentItemLevel(upgradedPerk.Id) + 1).ToString();
        perk3DView.Show(upgradedPerk.ModelAddress);
        BackgroundRenderingController.Current?.OnStateChanged(StageViews.UpgradeResult);
    }

    public void OnClose()
    {
        Node.Active = false;
        viewRoot.Active = true;
    }
}
