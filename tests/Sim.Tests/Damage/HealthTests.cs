using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Damage;

public sealed class HealthTests
{
    [Theory]
    [InlineData(WeaponID.PISTOL, -1, false, 15)]
    [InlineData(WeaponID.PISTOL, 1, false, 7.5)]
    [InlineData(WeaponID.GRENADE_THROW, 1, false, 3.75)]
    [InlineData(WeaponID.PISTOL, -1, true, 5)]
    [InlineData(WeaponID.RING, -1, true, 15)]
    public void A_hit_of_ten_is_scaled_by_its_source_its_direction_and_a_dodge(WeaponID weapon, int alongFacing, bool dodges, double lost)
    {
        var match = new Arena().Start().Land();
        match.Get<HealthController>().BackstabReductionMultiplier = Fixed.Half;
        match.Get<HealthController>().ExplosiveReductionMultiplier = Fixed.Of(0.25m);
        match.Get<PlayerComponent>().HasDodge = dodges;

        HealthSystem.ApplyWorldDamage(match.Frame, match.Player, match.Get<Transform3D>().Forward * alongFacing, weapon, 10);

        Assert.Equal(-lost, Assert.Single(match.Step().Events<EventPlayerDamage>()).DamageDealt.ToFloat(), tolerance: 0.001);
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
}
