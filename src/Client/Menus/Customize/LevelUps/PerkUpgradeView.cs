/*
 * Shows one upgrade, with its 3D model if it has one and its large icon otherwise. The menu title
 * is hidden for as long as this view is enabled, and comes back when it is disabled.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Match.Controls.Layout;

namespace Ringfall.Client.Menus.Customize.LevelUps;

/// <summary>The selected upgrade's model and description. Its name takes the place of the screen's title.</summary>
public sealed class PerkUpgradeView : Component
{
    public required TooltipUI descriptionTooltip;
    public required Node menuTitleRoot;
    public required Label perkNameLocalization;
    public required Image fallbackIcon;
    public required UiPerkItemDrag perk3DView;

    public void Init(LevelUpItemSettings perk)
    {
        // An empty template name means that there is no model. The same flag switches both nodes,
        // so just one of the two pictures is visible.
        var hasModel = perk.ItemModelTemplate != "";
        perkNameLocalization.Localized(perk.DisplayName);
        descriptionTooltip.SetText(Terms.Translate(perk.Description));
        (perk3DView.Node.Active, fallbackIcon.Node.Active) = (hasModel, !hasModel);
        if (hasModel)
            perk3DView.Show(perk.ItemModelTemplate);
        else
            fallbackIcon.Sprite = perk.ItemIconLarge;
    }

    protected override void OnEnable() => menuTitleRoot.Active = false;

    protected override void OnDisable() => menuTitleRoot.Active = true;
}
