/*
 * Matches a character's weapon models to the simulation. Events choose the models: OnWeaponChanged
 * picks one for the hand and one for the back, both still hidden. OnUpdate then compares the held
 * weapon's pose with what is visible, and through Draw shows one and hides the other, changing the
 * character's animation with it. HideWeapons forgets both models, so nothing is drawn until a
 * weapon is picked again. The jetpack depends only on skill events.
 */
namespace Ringfall.Client.Match.Characters.Weapons;

/// <summary>Shows the current weapon in the hand or on the back, and the jetpack while that skill is held.</summary>
public sealed class CharWeaponVisualController : Component
{
    const int Jetpack = 0;

    public required WeaponVisualItem[] weaponVisuals;
    public required WeaponVisualItem[] holsterWeaponVisuals;
    public required Node[] backBackVisuals;

    Node? currentWeapon;
    Node? currentHolsterWeapon;
    /// <summary>
    /// The animation needs this when the weapon is drawn, which may be many frames after the change
    /// was announced.
    /// </summary>
    WeaponID currentVisualWeapon;

    CharacterVisualController Character => field ??= Require<CharacterVisualController>();
    EntityHandle Entity => Character.entityView.EntityHandle;

    public void HideWeapons()
    {
        currentWeapon?.Active = false;
        currentHolsterWeapon?.Active = false;
        // Clearing the references matters as much as hiding: OnUpdate would take a hidden but
        // remembered model for one that has yet to be drawn.
        currentWeapon = currentHolsterWeapon = null;
    }

    /// <summary>Shows the weapon at once, since a replay has no frames to say whether it is drawn.</summary>
    public void ChangeWeaponReplay(WeaponID weapon)
    {
        currentWeapon = Pick(weaponVisuals, weapon);
        currentWeapon?.Active = true;
    }

    protected override void OnStart()
    {
        SimulationEvents.Subscribe<EventWeaponChanged>(this, e => OnWeaponChanged(e.Player, e.Weapon));
        SimulationEvents.Subscribe<EventSkillPicked>(this, OnSkillPicked);
        SimulationEvents.Subscribe<EventReviveComplete>(this, OnReviveComplete);

        // A weapon that the player spawns with is announced before this view exists.
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is { } f && f.TryGet(Entity, out WeaponController held))
            OnWeaponChanged(Entity, held.Weapon);
    }

    protected override void OnUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f || !f.TryGet(Entity, out WeaponController held))
            return;

        // Losing a weapon raises no event.
        if (!held.Weapon.IsValid)
            HideWeapons();

        // The test for a hidden model makes this run once per change of pose, not every frame, and
        // skips a weapon that has no model here.
        if (held.WeaponPose == WeaponPose.HOLSTERED && currentHolsterWeapon is { Active: false })
        {
            Draw(false);
            Character.SetMeleeAnimation();
        }
        else if (held.WeaponPose == WeaponPose.EQUIPPED && currentWeapon is { Active: false })
        {
            Draw(true);
            Character.SetWeaponAnimation(currentVisualWeapon);
        }
    }

    /// <summary>Hides every model, and returns the weapon's.</summary>
    static Node? Pick(WeaponVisualItem[] items, WeaponID weapon)
    {
        foreach (var item in items)
            item.obj.Active = false;

        // The model comes back hidden, or null if the list has none for this weapon.
        return Array.Find(items, item => item.ID == weapon)?.obj;
    }

    void Draw(bool inHand)
    {
        currentWeapon?.Active = inHand;
        currentHolsterWeapon?.Active = !inHand;
    }

    void OnWeaponChanged(EntityHandle player, AssetRefWeaponDef weapon)
    {
        // Events arrive for every character, so those of others are dropped, as are weapons whose
        // asset can't be found.
        if (player != Entity || QuantumViewManager.Instance.GetQuantumPredictedFrame()?.FindAsset(weapon) is not { } def)
            return;

        currentVisualWeapon = def.weaponID;
        // Picking leaves the model inactive, which is what makes OnUpdate draw it in the right
        // place. If no model is listed, the former reference stays.
        currentWeapon = Pick(weaponVisuals, def.weaponID) ?? currentWeapon;
        currentHolsterWeapon = Pick(holsterWeaponVisuals, def.weaponID) ?? currentHolsterWeapon;
    }

    void OnSkillPicked(EventSkillPicked e)
    {
        // The player test sits in the loop's condition, so another player's event changes nothing.
        // Any skill but the jetpack hides every back item.
        for (var i = 0; e.Player == Entity && i < backBackVisuals.Length; i++)
            backBackVisuals[i].Active = i == Jetpack && e.Skill == UpgradeID.SKILL_JETPACK;
    }

    void OnReviveComplete(EventReviveComplete e)
    {
        if (e.Target == Entity)
            HideWeapons();
    }
}
