/*
 * Shows a skill's icon and count, or dims the control when the upgrade is NONE, redrawing only
 * when either value differs from the last call.
 */
using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Hud.Vitals;

/// <summary>The face of the skill control: the skill and its charges, or a dim blank.</summary>
public sealed class GrenadeUIHelper : Component
{
    const float IdleAlpha = 0.25f;

    public required Label grenadeCount;
    public required Node activeGrenadeRoot;
    public required Node inactiveGrenadeRoot;
    public required Image icon;

    (UpgradeID, int)? shown;

    public void UpdateGrenades(UpgradeID upgrade, int count)
    {
        // Null before the first call, so that one draws even for NONE and zero.
        if (shown == (upgrade, count))
            return;

        shown = (upgrade, count);
        var hasSkill = upgrade != UpgradeID.NONE;
        activeGrenadeRoot.Active = hasSkill;
        inactiveGrenadeRoot.Active = !hasSkill;
        Require<FadeGroup>().Alpha = hasSkill ? 1 : IdleAlpha;
        icon.Sprite = LevelUpItemManager.Instance.GetItemData(upgrade)?.ItemIconLarge;
        grenadeCount.Text = $"{count}";
    }
}
