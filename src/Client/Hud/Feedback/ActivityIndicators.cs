/*
 * Draws the swap and apply rings from the simulation's state, with Show meant to be called again
 * as that state changes. Each ring picks its icon when it appears and then updates its fill. The
 * node's Active flag doubles as the memory of whether the ring was already up, so it is set after
 * that test.
 */
using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>The two rings that fill while the player swaps a weapon or a skill, or applies an item.</summary>
public sealed class ActivityIndicators : Component
{
    /// <summary>
    /// The pickup timer value at which the swap ring is full.
    /// </summary>
    const float SwapTime = 0.85f;
    const int Fill = 0;
    const int Icon = 1;

    /// <summary>Its objects are the three variants: picking, refused, and backpack full.</summary>
    public required UIItemHelper switchIndicator;
    public required UIItemHelper applyItemRoot;

    public void Show(Frame f, in PickupCollectComponent collector, in HealthController health)
    {
        ShowSwap(f, collector);
        ShowApplying(health);
    }

    static SkillDef? SkillOf(Frame f, EntityHandle pickup) =>
        f.TryGet(pickup, out PickableSkill skill) ? f.FindAsset(skill.skillDef) : null;

    /// <summary>
    /// Tries weapon, then armour, then skill, and gives null when the pickup is none of these or
    /// has no item data.
    /// </summary>
    static Sprite? IconOf(Frame f, EntityHandle pickup)
    {
        if (f.TryGet(pickup, out PickableWeapon weapon) && f.FindAsset(weapon.Weapon) is { } def)
            return UIIconManager.Instance.GetWeaponIcon(def.weaponID);
        if (f.TryGet(pickup, out PickableArmor armor))
            return UIIconManager.Instance.GetArmorIcon(armor.MaxArmor);
        return SkillOf(f, pickup) is { } skill ? LevelUpItemManager.Instance.GetItemData(skill.SkillID)?.ItemIconSmall : null;
    }

    void ShowSwap(Frame f, in PickupCollectComponent collector)
    {
        var pickup = collector.TargetPickup;
        // Weapons and active skills get a ring; other pickups, passive skills among them, do not.
        var isDue = collector.State == PickupCollectState.PICKING && f.TryGet(pickup, out PickableItem item)
            && (item.Type == PickupType.WEAPON || (item.Type == PickupType.SKILL && SkillOf(f, pickup)?.SkillType == SkillType.ACTIVE));
        // Variant and icon are chosen as the ring appears and stay fixed until it has been hidden.
        if (isDue && !switchIndicator.Node.Active)
        {
            // Picks the one object to show: 0 when the pickup is allowed, 2 for a full backpack, 1
            // for any other refusal.
            var variant = collector.CantPick switch { CantPickReason.NONE => 0, CantPickReason.INVENTORY_FULL => 2, _ => 1 };
            foreach (var (index, look) in switchIndicator.objects.Index())
                look.Active = index == variant;
            switchIndicator.images[Icon].Sprite = IconOf(f, pickup);
        }

        switchIndicator.Node.Active = isDue;
        // The fill grows with the timer: 0.425 gives half a ring.
        switchIndicator.images[Fill].FillAmount = collector.PickupTimer.ToFloat() / SwapTime;
    }

    void ShowApplying(in HealthController health)
    {
        var isDue = health.ApplyItem != ItemType.NONE && health.ApplyTimer > 0;
        if (isDue && !applyItemRoot.Node.Active)
            applyItemRoot.images[Icon].Sprite = UIIconManager.Instance.GetItemSprite(health.ApplyItem);

        applyItemRoot.Node.Active = isDue;
        // ApplyTimer holds the time left, so the share is inverted: 0.5 left of 2 gives a fill of
        // 0.75.
        applyItemRoot.images[Fill].FillAmount = 1 - (health.ApplyTimer / health.ApplyTime).ToFloat();
    }
}
