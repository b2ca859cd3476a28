using CsCheck;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Damage;

public sealed class HealthTests
{
    /// <summary>
    /// Only a rival's hit can come from behind: the ring, the water and poison come from no side, whatever their direction.
    /// </summary>
    [Theory]
    [InlineData(WeaponID.PISTOL, -1, true, false, 15)]
    [InlineData(WeaponID.PISTOL, 1, true, false, 7.5)]
    [InlineData(WeaponID.PISTOL, 1, false, false, 15)]
    [InlineData(WeaponID.RING, 1, false, false, 15)]
    [InlineData(WeaponID.WATER, 1, false, false, 15)]
    [InlineData(WeaponID.POISON, 1, true, false, 15)]
    [InlineData(WeaponID.GRENADE_THROW, 1, true, false, 3.75)]
    [InlineData(WeaponID.PISTOL, -1, true, true, 5)]
    [InlineData(WeaponID.RING, -1, false, true, 15)]
    public void A_hit_of_ten_is_scaled_by_its_source_its_direction_and_a_dodge(
        WeaponID weapon, int alongFacing, bool byRival, bool dodges, double lost)
    {
        var match = new Arena().Start(humans: 2).Land();
        match.Get<HealthController>().BackstabReductionMultiplier = Fixed.Half;
        match.Get<HealthController>().ExplosiveReductionMultiplier = Fixed.Of(0.25m);
        match.Get<PlayerComponent>().HasDodge = dodges;

        var shooter = byRival ? match.Players[1] : EntityHandle.None;
        var direction = match.Get<Transform3D>().Forward * alongFacing;
        match.Frame.Signals.ApplyDamage(shooter, match.Player, direction, weapon, 10, headShot: 0, critical: false);

        var hit = Assert.Single(match.Step().Events<EventPlayerDamage>(), hit => hit.Player == match.Player);
        Assert.Equal(-lost, hit.DamageDealt.ToFloat(), tolerance: 0.001);
    }

    /// <summary>
    /// A player in the lead outside the ring takes the ring's bite alike whichever way he faces, and a squire's shield, which guards the
    /// back against rivals, does not change it.
    /// </summary>
    [Fact]
    public void The_ring_bites_alike_whichever_way_its_victim_faces()
    {
        var losses = new List<Fixed>();
        foreach (var degrees in (int[])[0, 90, 180, 270])
        {
            var match = new Arena().WithRing().WithPerks(0, (PerkItem.SQUIRE_SHIELD, 4)).Start(humans: 2).Land();
            match.Hold(new Input { MoveDirection = degrees }).Step();
            ref var ring = ref match.Frame.Get<RingController>(match.Frame.EntitiesWith<RingController>().First());
            (ring.StartRadius, ring.EndRadius, ring.Radius, ring.TargetPosition) = (1, 1, 1, new FixedVector3(30, 0, 30));

            match.RunUntil(() => match.Events<EventPlayerDamage>().Exists(hit => hit.Player == match.Player), withinSeconds: 3);
            losses.Add(match.Events<EventPlayerDamage>().First(hit => hit.Player == match.Player).DamageDealt);
        }

        Assert.Equal([-15, -15, -15, -15], losses);
    }

    [Fact]
    public void Poison_comes_in_whole_steps_and_health_returns_four_seconds_after_the_last()
    {
        var match = new Arena().Start().Land();

        match.Frame.Signals.ApplyDamageOverTime(EntityHandle.None, match.Player, Fixed.Of(7.5m));
        match.Run(6.9);

        Assert.Equal([Fixed.Of(-7.5m), -3], match.Events<EventPlayerDamage>().Select(hit => hit.DamageDealt));
        Assert.Equal(Fixed.Of(89.5m), match.Get<HealthController>().Health);
        Assert.Equal(100, match.Run(0.3).Get<HealthController>().Health);
    }

    [Fact]
    public void Lethal_poison_leaves_an_empty_pool()
    {
        var match = new Arena().Start().Land();
        match.Get<HealthController>().Health = 1;
        match.Get<HealthController>().RechargeTimer = 0;

        match.Frame.Signals.ApplyDamageOverTime(EntityHandle.None, match.Player, 20);
        match.Run(2);

        Assert.Equal(WeaponID.POISON, Assert.Single(match.Events<EventPlayerDie>()).WeaponID);
        Assert.Equal(0, match.Get<HealthController>().DamageOverTime);
    }

    [Fact]
    public void A_linked_pair_breaks_in_two_stages()
    {
        var fence = Arena.Box(new(9, 1, 9), FixedVector3.One);
        var match = new Arena().WithBreakable(fence, hitPoints: 30, linkedTo: 2).WithBreakable(fence, hitPoints: 50).Start();

        foreach (var damage in new[] { 30, 49, 1, 99 })
            match.Frame.Signals.HitDestructible(staticID: 1, damage, match.Player);

        Assert.Equal([(2, 1), (1, -1)], match.Step().Events<EventStaticObjectDestroyed>().Select(gone => (gone.ColliderID, gone.LinkedID)));
        Assert.False(match.Frame.IsStaticColliderEnabled(1) || match.Frame.IsStaticColliderEnabled(2));
    }

    /// <summary>
    /// Whatever health the last player in the fight has and however hard the blow, it lands in full but for what would knock him out:
    /// he is left with the least health there is, the hit is recorded as his last and told as any other.
    /// </summary>
    [Fact]
    public void A_blow_on_the_last_player_in_the_fight_lands_but_for_what_would_knock_him_out()
    {
        var match = new Arena().Start(humans: 2).Land().Kill(1);
        var rival = match.Players[1];

        // One match for every sample, one after the other: each sets the health that it starts from.
        Gen.Select(Gen.Int[1, 100], Gen.Int[1, 200]).Sample((health, damage) =>
        {
            match.Get<HealthController>().Health = health;
            match.Frame.Signals.ApplyDamage(rival, match.Player, FixedVector3.Right, WeaponID.PISTOL, damage, headShot: 0, critical: false);
            match.Step();

            var left = FixedMath.Max(health - damage * Fixed.Of(1.5m), Fixed.Epsilon);
            Assert.Equal(left, match.Get<HealthController>().Health);
            Assert.Equal(left - health, match.Events<EventPlayerDamage>()[^1].DamageDealt);
            Assert.Equal(rival, match.Get<HealthController>().LastDamageDealer);
            Assert.True(match.Get<PlayerComponent>().IsAlive);
        }, iter: 100, threads: 1);
    }
}
