/*
 * Sends grenades and launcher projectiles through simulated matches and checks where they land,
 * whom their blasts reach and what they hit inside smoke. The tests set up walls, barrels or
 * smoke, fire, and wait for a position or an explosion event before they compare. WithBarrel pairs
 * a destructible that explodes with the solid box around it.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Weapons;

public class GrenadeTests
{
    [Fact]
    public void A_grenade_lands_where_its_preview_ends()
    {
        var match = new Arena().Start().Land().Give("SKILL_GRENADE");
        var def = Arena.Definitions.Named<WeaponDef>("GRENADE_THROW");
        var velocity = WeaponSystem.GetGrenadeStartVelocity(FixedVector3.Forward, def.AimAngleOffset, def.bulletSpeed);
        // The preview starts from the same point and velocity as the real throw: the player's
        // position plus the barrel offset, aimed forward.
        var path = BulletSystem.GetPath(match.Frame, Fixed.Of(0.35m), 1, match.Position() + def.barrelOffset, velocity, 18, 2, 4,
            out var lands, out _);

        var grenade = Assert.Single(match.UseSkill(FixedVector3.Forward).All<BulletController>());
        // The grenade counts as landed once it is below 0.25, and may then lie up to 0.6 from the
        // end of the preview.
        match.RunUntil(() => match.Frame.PositionOf(grenade).Y < Fixed.Of(0.25m));

        Assert.True(lands);
        Assert.InRange(FixedVector3.Distance(path[^1], match.Frame.PositionOf(grenade)), 0, Fixed.Of(0.6m));
    }

    [Fact]
    public void Chained_blasts_hit_each_victim_once_push_the_shielded_and_spare_the_team()
    {
        var arena = new Arena().WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO);
        // The barrels stand two units apart, well within each other's blast radius of 4, so the
        // grenade and both barrels make three explosions.
        var match = WithBarrel(WithBarrel(arena, new FixedVector3(-1, 0, 12)), new FixedVector3(1, 0, 12)).Start(humans: 4).Land();
        var (mate, enemy, shielded) = (1, 2, 3);
        match.Give("SKILL_GRENADE").Give("SKILL_SHIELD", shielded);
        // Mate and shielded stand as mirror images, about 2.3 units from the nearer barrel, so
        // only team and shield make the difference. The enemy is equally near to both barrels.
        match.Position(mate) = new FixedVector3(-3, Fixed.Half, 11);
        match.Position(enemy) = new FixedVector3(0, Fixed.Half, 14);
        match.Position(shielded) = new FixedVector3(3, Fixed.Half, 11);

        // The shield goes up first, so that it already stands when the grenade goes off.
        match.UseSkill(FixedVector3.Right, shielded).UseSkill(FixedVector3.Forward)
            .RunUntil(() => match.Events<EventOnExplosion>().Count > 0);

        // Damage events can also concern things that are not players, such as the barrels, so
        // these are left out.
        var victims = match.Events<EventPlayerDamage>().Select(damage => damage.Player).Where(match.Players.Contains);
        Assert.Equal(3, match.Events<EventOnExplosion>().Count);
        // Three explosions and three hits, all on the enemy: one from each blast, and none on the
        // mate or the shielded player.
        Assert.Equal(Enumerable.Repeat(match.Players[enemy], 3), victims);
        Assert.True(match.Get<KinematicMotorComponent>(shielded).Velocity.X > 3);
        Assert.Equal(0, match.Get<KinematicMotorComponent>(mate).Velocity.XZ.Magnitude);
    }

    [Fact]
    public void A_projectile_entering_smoke_still_hits_the_wall_right_behind_its_edge()
    {
        var wall = new FixedVector3(0, 0, 5);
        var match = new Arena().WithBox(wall, new FixedVector3(5, 9, Fixed.Of(0.05m))).Start().Land().Give("WEAPON_GRENADE_LAUNCHER");
        var smoke = Transform3D.At(new FixedVector3(0, Fixed.Of(1.5m), Fixed.Of(8.9m)));
        DeployableSystem.Deploy(match.Frame, Arena.Definitions.Named<DeployableDef>("SmokeDeployable"), match.Player, 0, default, smoke);

        match.Hold(Firing with { AimDirection = FixedVector3.Forward }).RunUntil(() => match.Events<EventOnExplosion>().Count > 0);

        // An explosion on the near side shows that the wall stopped the projectile. One that
        // slipped through on entering the smoke would go off further on.
        Assert.True(match.Events<EventOnExplosion>()[0].Position.Z < wall.Z);
    }

    /// <summary>
    /// The ID is read before the box is added, so it is the index that the box then takes. Adding
    /// the box first would part the two.
    /// </summary>
    static Arena WithBarrel(Arena arena, FixedVector3 position) => arena
        .With(new EntityPrototype(
            new Transform3D_Prototype { Position = position + FixedVector3.Up },
            new Destructible_Prototype
            {
                StaticID = arena.NextStaticIndex, HP = 1, LinkedDestructibleID = -1,
                KillAction = ActionOnKill.EXPLODE, explosionDamage = 10, explosionRadius = 4, explosionForce = 3,
            }))
        .With(Arena.Box(position, new FixedVector3(Fixed.Half, 1, Fixed.Half)) with { IsMutable = true });
}
