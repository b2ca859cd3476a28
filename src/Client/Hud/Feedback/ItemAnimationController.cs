/*
 * Answers the local player's pickups in two ways. A weapon is handed to the perk preview at the
 * weapon slot, while a skill's large icon is flown to the grenade slot by PlayItemAnimation,
 * provided the level-up data knows the skill.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Perks;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>Shows the local player what it has picked up, and where that has gone.</summary>
public sealed class ItemAnimationController : HudComponent
{
    const float Beat = 0.4f;

    static readonly Vector3 SkillOffset = new(-50, 80, 0);

    public required PerkPreview perkPreview;
    public required Node weaponTarget;
    public required Node grenadeTarget;

    /// <summary>The icon that flies; a child of this node.</summary>
    public required Image item;

    public void PlayItemAnimation(Node target, Sprite? sprite, Vector3 offset)
    {
        actionHandler.ClearActions();
        // The target's place is read inside the callback, so the flight ends where the slot is
        // after the wait, not where it was at the pickup.
        actionHandler.Delay(Beat).Call(() =>
        {
            // Converted to this node's space because the icon is its child and is moved by local
            // position.
            var end = Node.ToLocalPoint(target.Position);
            item.Sprite = sprite;
            item.Scaled(0).Node.LocalPosition = end + offset;
            item.Node.Active = true;
            // Grows until 0.5 seconds and shrinks until 0.9, while the move below runs from 0.4 to
            // 0.8, so the icon arrives before it vanishes.
            actionHandler.ScaleTo(item, 1.3f, 0.5f, SPRING_OUT).ScaleTo(item, 1.3f, 0, Beat, SINE_IN_OUT).Disable(item);
            actionHandler.Delay(Beat).MoveTo(item, end, Beat, LOCAL_POSITION, QUINTIC_OUT);
        });
    }

    protected override void OnStart()
    {
        Listen<EventWeaponPicked>(OnWeaponPicked);
        Listen<EventSkillPicked>(OnSkillPicked);
    }

    void OnWeaponPicked(EventWeaponPicked e)
    {
        if (IsLocal(e.Player))
            perkPreview.ShowPreview(e.Type, e.Tier, weaponTarget.Position);
    }

    void OnSkillPicked(EventSkillPicked e)
    {
        if (IsLocal(e.Player) && LevelUpItemManager.Instance.GetItemData(e.Skill) is { } skill)
            PlayItemAnimation(grenadeTarget, skill.ItemIconLarge, SkillOffset);
    }
}
