/*
 * Launches a player when ActivateJetpack is signalled, then times the flight in Update.
 * SkillSystem sends that signal and spends the charge, but leaves the skill in its slot, because
 * Update reads the maximum duration through it. Every way out of a flight goes through CutThrust,
 * which undoes the motor's flight multipliers. The component outlives a flight only while charges
 * remain.
 */
namespace Ringfall.Sim.Systems.Skills;

/// <summary>Flies the jetpack: one powered jump along the aim, until the player lands or the fuel is spent.</summary>
public sealed class JetpackSystem : FilteredSystem<Transform3D, KinematicMotorComponent, JetpackComponent, SkillUseComponent>,
    ISignalOnPlayerGetSkill, ISignalActivateJetpack
{
    static readonly Fixed FlightGravity = Fixed.FromRaw(43230);
    static readonly Fixed FlightDrag = Fixed.FromRaw(6553);

    public void OnPlayerGetSkill(Frame f, EntityHandle player, AssetRefSkillDef skill, int charges)
    {
        if (!f.TryGet(player, out JetpackComponent jetpack) || f.GetAsset(skill).SkillID == UpgradeID.SKILL_JETPACK)
            return;

        // The multipliers are put back only if this jetpack changed them.
        if (jetpack.Active)
            CutThrust(ref f.Get<KinematicMotorComponent>(player));
        f.Events.SkillEnd(player, UpgradeID.SKILL_JETPACK);
        f.Remove<JetpackComponent>(player);
    }

    /// <summary>
    /// The skill argument is the id of the jetpack's own definition, SkillSpecificDef, and not that
    /// of the SkillDef.
    /// </summary>
    public void ActivateJetpack(Frame f, EntityHandle entity, FixedVector3 dir, AssetId skill)
    {
        if (!f.Has<JetpackComponent>(entity) || !f.Has<KinematicMotorComponent>(entity))
            return;

        var def = f.GetAsset(new AssetRefJetpackSkillDef(skill));
        f.Get<JetpackComponent>(entity).Active = true;
        ref var motor = ref f.Get<KinematicMotorComponent>(entity);
        motor.GravityMultiplier = FlightGravity;
        // Replaces the velocity instead of adding to it, so a running start gives no extra speed.
        motor.Velocity = dir.Lifted(def.JumpAngleOffset) * def.JumpSpeed;
        motor.DragMultiplier = FlightDrag;
        motor.DragTimer = def.MaxDuration;
        motor.IsJumping = true;
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref KinematicMotorComponent motor, ref JetpackComponent jetpack,
        ref SkillUseComponent skill)
    {
        if (!jetpack.Active)
            return;

        if (f.Has<PlayerComponent>(entity))
            f.Get<PlayerComponent>(entity).LookDirection = motor.Velocity.XOZ.Normalized;

        // A body that drops its skill in mid-flight has no definition left.
        var def = f.FindAsset<JetpackSkillDef>(f.FindAsset(skill.CurrentSkill)?.SkillSpecificDef ?? default);
        // At launch the body may still count as grounded from before take-off. The timer is zero
        // then, so that contact is not taken for a landing.
        var hasLanded = motor.CollisionGrounded && jetpack.Timer > 0;
        if (def is not null && jetpack.Timer <= def.MaxDuration && !hasLanded)
        {
            jetpack.Timer += f.DeltaTime;
            return;
        }

        // Clears the timer along with Active, so the next charge starts with a full flight.
        jetpack = default;
        CutThrust(ref motor);
        f.Events.SkillEnd(entity, UpgradeID.SKILL_JETPACK);
        if (skill.ChargeCount > 0)
            return;

        SkillSystem.Clear(ref skill);
        f.Remove<JetpackComponent>(entity);
        // Sent only now, and not when the last charge was spent, because the skill kept its slot
        // during the flight.
        f.Events.SkillPicked(entity, UpgradeID.NONE);
    }

    static void CutThrust(ref KinematicMotorComponent motor)
    {
        motor.GravityMultiplier = 1;
        motor.DragMultiplier = 1;
    }
}
