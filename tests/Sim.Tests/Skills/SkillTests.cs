/*
 * Uses skills in short simulated matches and checks both their effect and that nothing of them
 * lingers. Most tests start from Duel, which lands two players six units apart and hands the first
 * one a skill, then use it in some direction and let the match run for a number of seconds.
 * Lingering effects are found by comparing two snapshots from Traits, one taken before the skill
 * was given and one after it should have ended. Turrets, smoke, traps, beacons and shields are
 * judged by what they do to the other player, who is slot Enemy.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Skills;

public class SkillTests
{
    const int Enemy = 1;

    /// <summary>A throw that comes down near the enemy, who stands six units away.</summary>
    static readonly FixedVector3 Lob = FixedVector3.Right.TurnedRight(25) * Fixed.Of(0.55m);

    /// <summary>
    /// Drawn from the definitions, so a newly defined active skill is tested without a change here.
    /// The IDs are passed as strings, which is also what Give takes.
    /// </summary>
    public static TheoryData<string> ActiveSkills =>
        [.. Arena.Definitions.All<SkillDef>().Where(skill => skill.SkillType == SkillType.ACTIVE)
            .Select(skill => skill.SkillID.ToString())];

    [Theory]
    [MemberData(nameof(ActiveSkills))]
    public void Every_skill_is_used_up_and_leaves_the_player_as_before(string skill)
    {
        var match = new Arena().Start().Land();
        // Taken before the skill is given, so that a trait changed by merely receiving it would
        // show up as well.
        var before = Traits(match);
        match.Give(skill);

        // The direction turns half round with each charge: with two charges the first goes 360
        // degrees round, thus forward, and the second 180, thus backward.
        for (var charges = match.Get<SkillUseComponent>().ChargeCount; charges > 0; charges--)
            match.UseSkill(FixedVector3.Forward.TurnedRight(180 * charges));
        // Whatever the skill put into the world must be gone within these 17 seconds. A skill that
        // lasts longer needs a longer run.
        match.Run(17);

        Assert.False(match.Get<SkillUseComponent>().CurrentSkill.IsValid);
        Assert.Empty(match.All<Deployable>().Concat(match.All<BulletController>()));
        Assert.Equal(before, Traits(match));
    }

    [Theory]
    [InlineData("SKILL_JETPACK")]
    [InlineData("SKILL_BERSERK")]
    [InlineData("TURN_METAL")]
    public void Another_skill_cuts_a_running_effect_off(string skill)
    {
        var match = new Arena().Start().Land();
        var before = Traits(match);
        match.Give(skill).UseSkill(FixedVector3.Forward).Step(5);
        // Shows that the effect is really running. Without this the last check would pass for a
        // skill that did nothing.
        Assert.NotEqual(before, Traits(match));

        // No step follows before the traits are compared, so the effect must be undone while this
        // signal is handled and not at some later tick.
        match.Frame.Signals.OnPlayerGetSkill(match.Player, AssetRefSkillDef.Named("GrenadeSkill"), 1);

        Assert.Equal(before, Traits(match));
    }

    [Theory]
    [InlineData("SKILL_TURRET", WeaponID.DEPLOYABLE_TURRET)]
    [InlineData("SKILL_ROCKET_TURRET", WeaponID.DEPLOYABLE_ROCKET_TURRET)]
    public void A_turret_turns_round_and_kills(string skill, WeaponID weapon)
    {
        // The wall keeps rockets from blowing the enemy out of range.
        var match = new Arena().WithBox(new FixedVector3(8, 0, 0), new FixedVector3(1, 9, 9)).Start(humans: 2).Land();
        match.Give(skill).UseSkill(FixedVector3.Left * Fixed.Half);
        // Takes the owner well away from the turret and the enemy, leaving the kill to the turret.
        match.Position().Z = 20;

        // Low on the enemy's screen, where he sees the turret beside and above him.
        match.Position(Enemy).Z = -6;

        match.RunUntil(() => match.Events<EventPlayerDie>().Count > 0, withinSeconds: 14);

        // The first death must be the enemy's, and it must be put down to the turret's own weapon
        // ID.
        Assert.Equal((match.Players[Enemy], weapon),
            (match.Events<EventPlayerDie>()[0].Player, match.Events<EventPlayerDie>()[0].WeaponID));
    }

    /// <summary>A turret's shots are its owner's: once his body is gone, nobody would be to blame for them.</summary>
    [Fact]
    public void A_turret_goes_with_its_owner_when_his_body_is_gone()
    {
        var match = new Arena().Start(humans: 3).Land();
        var warnings = new List<string>();
        // Collects warnings from here on. A turret that outlives its owner might show itself only
        // in the log.
        match.Frame.Log.Written += (level, line) => warnings.AddRange(level == SimLog.Level.Warning ? [line] : []);
        match.Give("SKILL_TURRET").UseSkill(FixedVector3.Left * Fixed.Half).RunUntil(() => match.All<DeployableTurret>().Count > 0, 3);
        var turret = Assert.Single(match.All<DeployableTurret>());
        // Gives the turret somebody to shoot at six units away during the whole time in which its
        // owner dies and disappears.
        match.Position(Enemy) = match.Frame.PositionOf(turret) + new FixedVector3(0, 0, -6);
        var owner = match.Player;

        // The wait ends when the body is removed, not at the death. The further second lets shots
        // already on their way arrive and any warning be written.
        match.Kill(0).RunUntil(() => !match.Frame.Exists(owner), withinSeconds: 12).Run(1);

        Assert.False(match.Frame.Exists(turret));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Smoke_denies_aim_both_ways()
    {
        var match = Duel("SKILL_SMOKE_BOMB");
        EntityHandle Target(int slot, FixedVector3 aim) =>
            TargetingSystem.GetAimTargetClient(match.Frame, match.Players[slot], 7, 15, match.Position(slot), aim);
        // Shows that the aim finds the enemy in clear air, so that finding nobody later can only
        // be due to the smoke.
        Assert.Equal(match.Players[Enemy], Target(0, FixedVector3.Right));

        match.UseSkill(Lob).Run(2);

        Assert.True(Target(0, FixedVector3.Right).IsNone);
        Assert.True(Target(Enemy, FixedVector3.Left).IsNone);
    }

    [Fact]
    public void A_trap_slows_and_hurts_an_enemy_until_they_get_out()
    {
        var match = Duel("SKILL_STICKY_TRAP").UseSkill(Lob).Run(2);
        Assert.Equal(Fixed.Half, match.Get<PlayerComponent>(Enemy).EffectMoveSpeedMultiplier);
        Assert.True(match.Health(Enemy) < 100);

        // The enemy walks off at the slowed pace, so two seconds must be enough to leave the trap
        // at half speed.
        match.Hold(new Input { MoveInput = FixedVector2.Up }, Enemy).Run(2);

        Assert.Equal(1, match.Get<PlayerComponent>(Enemy).EffectMoveSpeedMultiplier);
    }

    [Fact]
    public void A_beacon_heals_only_its_own_team()
    {
        var match = Duel("HEALING_BEACON").UseSkill(FixedVector3.Right * Fixed.Half).Run(1);
        // Both players are hurt alike, with no attacker, once the beacon stands. The enemy is left
        // with 40 health and must still have exactly that at the end, while the owner must have
        // gained.
        foreach (var player in match.Players)
            match.Frame.Signals.ApplyDamage(default, player, default, WeaponID.RING, 40, 0, false);

        match.Run(2);

        Assert.True(match.Health(0) > 55);
        Assert.Equal(40, match.Health(Enemy));
    }

    [Theory]
    [InlineData("SKILL_SHIELD")]
    [InlineData("TURN_METAL")]
    public void A_protected_player_wins_an_even_exchange_unhurt(string skill)
    {
        // The skill is used last, just before the shooting, so that its protection covers the
        // exchange.
        var match = Duel(skill).Give("WEAPON_PISTOL").Give("WEAPON_PISTOL", Enemy).UseSkill(FixedVector3.Right);

        match.Hold(Firing).Hold(Firing with { AimDirection = FixedVector3.Left }, Enemy).Run(1);

        Assert.Equal(100, match.Health(0));
        Assert.True(match.Health(Enemy) < 60);
    }

    [Fact]
    public void A_shield_that_goes_with_its_owner_does_not_make_the_body_a_target()
    {
        // Taking a shield away must not switch its owner's target back on when the owner is dead.
        var match = Duel("SKILL_SHIELD").UseSkill(FixedVector3.Right).Kill(0).Step();

        Assert.Empty(match.All<Deployable>());
        Assert.False(match.Get<Target>().Enabled);
    }

    [Fact]
    public void Berserk_adds_to_the_damage_and_survives_an_upgrade_that_overwrites_it()
    {
        // The upgrade comes while berserk is running, so it writes over a damage multiplier that
        // already holds the berserk bonus.
        var match = Duel("SKILL_BERSERK").Give("WEAPON_PISTOL").UseSkill(FixedVector3.Right).Give("DOUBLE_SHOT");
        // The damage in the event is negative, and a hitscan hit deals 0.75 of the defined figure.
        var plain = Arena.Definitions.Named<WeaponDef>("PISTOL").tierSettings[0].Damage.ToFloat() * -0.75;
        // Pulls the trigger for one tick, then only aims for a second so that the shot arrives,
        // and reads the latest damage.
        float Shoot() => match.Hold(Firing).Step().Hold(Aiming).Run(1).Events<EventPlayerDamage>()[^1].DamageDealt.ToFloat();

        // The upgrade alone leaves 0.65 of the plain damage, and berserk adds 0.3 to that, giving
        // 0.95. The bonus is added, not multiplied, and must come off again cleanly when berserk
        // ends.
        Assert.Equal(plain * 0.95, Shoot(), 0.05);
        match.RunUntil(() => !match.Get<BerserkComponent>().Active);
        Assert.Equal(plain * 0.65, Shoot(), 0.05);
    }

    [Fact]
    public void A_jetpack_carries_a_player_over_a_wall()
    {
        var match = new Arena().WithBox(new FixedVector3(0, 0, 8), new FixedVector3(9, 3, Fixed.Half)).Start().Land().Give("SKILL_JETPACK");

        match.UseSkill(FixedVector3.Forward).RunUntil(() => !match.Get<JetpackComponent>().Active);

        // The wall stands at 8, so a player who comes down beyond 12 has cleared it.
        Assert.True(match.Position().Z > 12);
    }

    [Fact]
    public void A_flight_whose_skill_is_dropped_ends_there()
    {
        var match = new Arena().Start().Land().Give("SKILL_JETPACK").UseSkill(FixedVector3.Forward).Step(3);
        Assert.True(match.Get<JetpackComponent>().Active);

        // As the death drop does with a body that floats in the water, still flying.
        match.Get<SkillUseComponent>().CurrentSkill = default;
        match.Step();

        // One step is enough to bring gravity and drag back to normal.
        Assert.Equal((1, 1), (match.Get<KinematicMotorComponent>().GravityMultiplier, match.Get<KinematicMotorComponent>().DragMultiplier));
    }

    [Fact]
    public void A_throw_that_a_dash_held_back_is_not_made_with_the_next_skill()
    {
        var match = new Arena().Start().Land().Give("SKILL_GRENADE");
        // Sets the pending throw by hand, in place of a dash that holds it back. Receiving another
        // skill must drop it, or the new skill would be used unasked.
        match.Get<WeaponController>().ShootSecondaryWeapon = true;

        match.Frame.Signals.OnPlayerGetSkill(match.Player, AssetRefSkillDef.Named("TurretSkill"), 1);
        match.Run(2);

        Assert.Empty(match.All<BulletController>().Concat(match.All<Deployable>()));
    }

    static TestMatch Duel(string skill) => new Arena().Start(humans: 2).Land().Give(skill);

    /// <summary>
    /// Bundles what skills may alter into one tuple, which equals another when all parts do. A
    /// skill that alters something else needs it added here, or leftovers of it go unnoticed.
    /// </summary>
    static object Traits(TestMatch match)
    {
        var (motor, shapes) = (match.Get<KinematicMotorComponent>(), match.Get<Collider3D>().Shapes);
        return (motor.GravityMultiplier, motor.MoveSpeedMultiplier, match.Get<WeaponController>().DamageMultiplier,
            match.Get<HealthController>().Invincibility, match.Get<Target>().Enabled, shapes[0], shapes[1]);
    }
}
