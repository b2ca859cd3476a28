/*
 * Keeps one skill slot per player in SkillUseComponent and turns button input into throws,
 * effects, flights or shields. OnPlayerGetSkill fills the slot and adds the component that the
 * matching effect system filters on; Update then waits out the cooldown and spends charges. Throws
 * and shields empty the slot with their last charge. Berserk, metal skin and jetpack leave that to
 * their own systems, which still read the skill while it runs and call Clear at the end.
 */
namespace Ringfall.Sim.Systems.Skills;

/// <summary>Gives a player their one active skill, and uses it when they work the skill button.</summary>
public sealed class SkillSystem : FilteredSystem<Transform3D, SkillUseComponent, PlayerComponent, WeaponController>, ISignalOnPlayerGetSkill
{
    /// <summary>The start time of an effect that is not running.</summary>
    internal static readonly Fixed NotStarted = -1;

    const int CooldownAfterTaking = 2;

    public void OnPlayerGetSkill(Frame f, EntityHandle player, AssetRefSkillDef skill, int charges)
    {
        if (!f.Has<SkillUseComponent>(player))
            return;

        var def = f.GetAsset(skill);
        ref var held = ref f.Get<SkillUseComponent>(player);
        held.CurrentSkill = skill;
        held.ChargeCount = charges;
        held.CooldownDuration = CooldownAfterTaking;
        // The timer counts up, and the skill works once it exceeds CooldownDuration: here, just
        // over 2 seconds after taking it.
        held.Timer = 0;
        f.Events.SkillPicked(player, def.SkillID);
        if (f.Has<WeaponController>(player))
            EquipThrower(f, ref f.Get<WeaponController>(player), def);
        AddEffectComponent(f, player, def.SkillID);
    }

    /// <summary>
    /// With no current skill, Update returns at its first check, so the leftover timer and cooldown
    /// do no harm until the next skill resets them.
    /// </summary>
    internal static void Clear(ref SkillUseComponent skill)
    {
        skill.ChargeCount = 0;
        skill.CurrentSkill = default;
    }

    /// <summary>Whether a timed effect has run its course, or has lost its skill or its bearer.</summary>
    internal static bool IsOver(Frame f, EntityHandle player, in SkillUseComponent skill, Fixed startTime) =>
        f.FindAsset(skill.CurrentSkill) is not { } def || f.Now >= startTime + def.Duration ||
        (f.Has<HealthController>(player) && f.Get<HealthController>(player).Health <= 0);

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref SkillUseComponent skill, ref PlayerComponent player,
        ref WeaponController weapon)
    {
        if (f.FindAsset(skill.CurrentSkill) is not { } def)
            return;

        // Counts before the checks below, so a cooldown also runs while the player is a ghost,
        // swims or glides.
        skill.Timer += f.DeltaTime;
        if (player.IsGhost || player.IsParachuting || player.IsSwimming || !player.IsAlive || skill.Timer <= skill.CooldownDuration)
            return;

        var input = f.GetInput(entity, player);
        // Spending the last charge empties the slot, but def was read earlier and stays usable in
        // the switch.
        if (f.FindAsset(def.WeaponDef)?.ShootType == ShootButtonType.RELEASE_TO_SHOOT && AimAndThrow(ref weapon, input.Grenade))
            SpendChargeForGood(f, entity, ref skill, def);

        // A charge is spent only when both the skill and its button state match a case.
        switch (def.SkillID)
        {
            case UpgradeID.TURN_METAL when input.Grenade.WasPressed:
                TurnMetalSkillSystem.Begin(f, entity);
                SpendChargeOnEffect(f, entity, ref skill, def);
                break;
            case UpgradeID.SKILL_BERSERK when input.Grenade.WasPressed:
                BerserkSkillSystem.Begin(f, entity);
                SpendChargeOnEffect(f, entity, ref skill, def);
                break;
            // Fires on release, so the player can aim while holding the button. Only SpendCharge
            // is called, as JetpackSystem still needs the skill in flight.
            case UpgradeID.SKILL_JETPACK when input.Grenade.WasReleased:
                f.Events.UseSkill(entity, def.SkillID);
                f.Signals.ActivateJetpack(entity, input.AimDirection, def.SkillSpecificDef);
                SpendCharge(ref skill, def);
                break;
            case UpgradeID.SKILL_SHIELD when input.Grenade.WasPressed:
                f.Events.UseSkill(entity, def.SkillID);
                RaiseShield(f, entity, player.TeamID, def);
                SpendChargeForGood(f, entity, ref skill, def);
                break;
        }
    }

    static void EquipThrower(Frame f, ref WeaponController weapon, SkillDef def)
    {
        // A skill without a weapon leaves an invalid accessory here, and the grenade count is then
        // not touched.
        weapon.AccessoryWeapon = f.FindAsset(def.WeaponDef);
        if (weapon.AccessoryWeapon.IsValid)
            weapon.GrenadeCount = def.UseCount;

        // A throw of the old skill may still be waiting for a dash to end.
        weapon.ShootSecondaryWeapon = false;
        // An aim begun with the old skill is dropped too: AimAndThrow must see the button down
        // again before a release counts.
        weapon.GrenadeAiming = false;
    }

    /// <summary>
    /// The component only marks the player for the effect's system. It starts inactive, and other
    /// skills need none.
    /// </summary>
    static void AddEffectComponent(Frame f, EntityHandle player, UpgradeID skill)
    {
        if (skill == UpgradeID.TURN_METAL)
            f.Add(player, new TurnMetalComponent { StartTime = NotStarted });
        else if (skill == UpgradeID.SKILL_BERSERK)
            f.Add(player, new BerserkComponent { StartTime = NotStarted });
        else if (skill == UpgradeID.SKILL_JETPACK)
            f.Add<JetpackComponent>(player);
    }

    /// <summary>True on the tick of the throw, which the weapon system then makes.</summary>
    static bool AimAndThrow(ref WeaponController weapon, InputButtonState button)
    {
        if (button.IsDown)
        {
            weapon.WeaponPose = WeaponPose.HOLSTERED;
            weapon.GrenadeAiming = true;
        }

        // A release counts only after an aim, so letting go of a button that was held just during
        // the cooldown throws nothing.
        if (!weapon.GrenadeAiming || !button.WasReleased)
            return false;

        weapon.ShootSecondaryWeapon = true;
        weapon.GrenadeAiming = false;
        return true;
    }

    static void RaiseShield(Frame f, EntityHandle player, int teamId, SkillDef def)
    {
        var shieldDef = f.GetAsset(new AssetRefDeployableDef(def.SkillSpecificDef));
        var shield = DeployableSystem.Deploy(f, shieldDef, player, teamId, parent: player, Transform3D.At(f.PositionOf(player)));
        // The offset is kept on the shield's own component, so it can be applied only after the
        // shield has been deployed.
        f.Get<Transform3D>(shield).Position += f.Get<ShieldComponent>(shield).PositionOffset;
        // Targeting moves from the player to the shield. Both entities must have a Target.
        f.Get<Target>(player).Enabled = false;
        f.Get<Target>(shield).Enabled = true;
    }

    static void SpendCharge(ref SkillUseComponent skill, SkillDef def)
    {
        // From the first use on, the skill's own cooldown replaces the short one set on taking it.
        skill.CooldownDuration = def.Cooldown;
        skill.Timer = 0;
        skill.ChargeCount--;
    }

    static void SpendChargeForGood(Frame f, EntityHandle player, ref SkillUseComponent skill, SkillDef def)
    {
        SpendCharge(ref skill, def);
        // With two charges, the first use leaves one and keeps the slot; the second leaves none
        // and empties it.
        if (skill.ChargeCount > 0)
            return;

        Clear(ref skill);
        f.Events.SkillPicked(player, UpgradeID.NONE);
    }

    /// <summary>The skill stays until its effect ends, even after the last charge: the effect's duration is read from it.</summary>
    static void SpendChargeOnEffect(Frame f, EntityHandle player, ref SkillUseComponent skill, SkillDef def)
    {
        f.Events.UseSkill(player, def.SkillID);
        SpendCharge(ref skill, def);
        // The client hears that the slot is empty, although CurrentSkill stays set for IsOver to
        // read.
        if (skill.ChargeCount <= 0)
            f.Events.SkillPicked(player, UpgradeID.NONE);
    }
}
