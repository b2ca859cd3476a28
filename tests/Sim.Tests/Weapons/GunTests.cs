/*
 * Fires guns in simulated matches and checks shots, hits, reloads, target locks and critical hits
 * against the weapon definitions. FiringRange sets up a shooter and a very tough enemy with a wall
 * behind him, and PullOnce fires a single shot. Timings come from the ticks in the events and from
 * frame numbers, at 30 ticks a second. Held input stays in force until another Hold replaces it,
 * so the tests switch between Firing and Aiming to start and stop the shooting.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Weapons;

public class GunTests
{
    /// <summary>
    /// Covers each weapon pickup that is defined, so a new gun is tested as soon as it has one.
    /// </summary>
    public static TheoryData<string> Guns =>
        [.. Arena.Definitions.All<PickupDef>().Where(pickup => pickup.Type == PickupType.WEAPON).Select(pickup => pickup.Name)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_gun_empties_its_magazine_and_reloads_as_defined(string gun)
    {
        var match = FiringRange(gun);
        var def = match.Frame.GetAsset(match.Get<WeaponController>().Weapon);
        var tier = def.tierSettings[0];

        // Guns that shoot on release fire once per pull and need a pull for each bullet. For other
        // guns the loop does not run, and the trigger held below empties the magazine.
        for (var pull = 0; pull < tier.ClipSize && def.ShootType == ShootButtonType.RELEASE_TO_SHOOT; pull++)
            PullOnce(match);
        match.Hold(Firing).RunUntil(() => match.Get<WeaponController>().CurrentMagazine == 0);
        var emptyAt = match.Events<EventWeaponShoot>()[^1].Tick;
        // The further second would bring to light a second reload or a magazine that goes on
        // filling. Its 30 ticks are taken off again below.
        match.Hold(Aiming).RunUntil(() => match.Get<WeaponController>().CurrentMagazine == tier.ClipSize).Run(1);

        Assert.Equal(tier.ClipSize, match.Events<EventWeaponShoot>().Count);
        Assert.Equal(tier.ClipSize, match.Get<WeaponController>().CurrentMagazine);
        Assert.Single(match.Events<EventWeaponReload>());

        // The first section takes twice as long, and each may end up to a tick late.
        var sections = tier.ClipSize / def.ClipSectionBullets;
        var reloadTicks = match.Frame.Number - 30 - emptyAt;
        Assert.InRange(reloadTicks - (sections + 1) * tier.ReloadTime.ToFloat() * 30, -1, sections + 2);

        var hits = match.Events<EventPlayerDamage>().Where(damage => damage.Player == match.Players[1]).ToList();
        // Up to half of the projectiles may miss, but there can be no more hits than projectiles
        // fired.
        Assert.InRange(hits.Count, tier.ClipSize * def.ProjectileCountMin / 2, tier.ClipSize * def.ProjectileCountMin);
        Assert.All(hits, hit => Assert.Equal(tier.Damage.ToFloat() * (def.UseHitscan ? -0.75 : -1.5), hit.DamageDealt.ToFloat(), 0.05));
    }

    [Fact]
    public void Damage_arrives_when_the_bullet_does_and_stops_at_a_team_mate()
    {
        // In duo, slot 1 is the shooter's mate and stands in the line of fire, with the rival in
        // slot 2 behind him.
        var match = new Arena().WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO).Start(humans: 3).Land()
            .Give("WEAPON_PISTOL");
        PullOnce(match).Run(1);
        Assert.Empty(match.Events<EventPlayerDamage>());

        // With the mate out of the way, the same shot reaches the rival.
        match.Position(1).Z = 5;
        PullOnce(match).Run(1);

        var flightTicks = Assert.Single(match.Events<EventPlayerDamage>()).Tick - match.Events<EventWeaponShoot>()[^1].Tick;
        // The bullet covers 11.4 units, and distance divided by speed gives seconds, hence the 30.
        Assert.Equal(11.4 / Arena.Definitions.Named<WeaponDef>("PISTOL").bulletSpeed.ToFloat() * 30, flightTicks, tolerance: 1);
    }

    [Fact]
    public void A_locked_target_is_hit_although_the_aim_is_off()
    {
        var match = FiringRange("WEAPON_PISTOL");
        var aim = FixedVector3.Right.TurnedRight(12);
        // The aim is 12 degrees off but within the sector of 14, so the lock still finds the
        // enemy.
        var target = TargetingSystem.GetAimTargetClient(match.Frame, match.Player, 13, sectorAngle: 14, match.Position(), aim);

        // The same aim without the lock must miss. Otherwise the hit that follows would not prove
        // that the lock did it.
        match.Hold(new Input { AimDirection = aim, Shoot = true }).Run(1);
        Assert.Empty(match.Events<EventPlayerDamage>());
        match.Hold(new Input { AimDirection = aim, Shoot = true, TargetPlayer = target }).Run(1);
        Assert.NotEmpty(match.Events<EventPlayerDamage>());
    }

    [Fact]
    public void A_broken_off_reload_never_overfills_the_magazine()
    {
        var match = FiringRange("WEAPON_UZI");
        PullOnce(match).RunUntil(() => match.Get<WeaponController>().ReloadTimer > Fixed.Of(0.3m));

        // Fires while a reload is under way, which breaks it off.
        match.Hold(Firing).Step();

        Assert.Equal(29, match.Get<WeaponController>().CurrentMagazine);
    }

    [Fact]
    public void A_gun_taken_after_dying_in_mid_reload_fires()
    {
        var match = new Arena().WithConfig(config => config.RespawnCount = 1).Start(humans: 3).Land().Give("WEAPON_AK");
        match.Hold(Firing with { AimDirection = FixedVector3.Forward }).RunUntil(() => match.Get<WeaponController>().Reloading);
        // The trigger is let go before the kill, which falls in the middle of the reload. The
        // player then comes back by parachute and takes up another gun.
        match.Hold(default).Kill(0).RunUntil(() => match.Get<PlayerComponent>().IsParachuting).Land().Give("WEAPON_PISTOL");

        PullOnce(match);

        // The list also holds the shots of the first gun, so only the last one tells whether the
        // pistol fired.
        Assert.Equal(WeaponID.PISTOL, match.Events<EventWeaponShoot>()[^1].Weapon);
    }

    [Fact]
    public void Beside_a_box_the_trigger_punches_and_no_reload_starts()
    {
        var match = FiringRange("WEAPON_AK");
        var box = match.PlaceBox(new FixedVector3(2, 0, 0));
        match.Get<WeaponController>().CurrentMagazine = 0;

        // The magazine is empty, which would otherwise start a reload while aiming. A box as
        // target must hold it back.
        match.Hold(Aiming with { TargetPlayer = box }).Run(1);
        Assert.Empty(match.Events<EventWeaponReload>());

        match.Hold(Firing with { TargetPlayer = box }).RunUntil(() => !match.Frame.Exists(box), withinSeconds: 1);
        Assert.Empty(match.Events<EventWeaponShoot>());
    }

    [Fact]
    public void Seven_of_twenty_rays_are_critical()
    {
        var match = FiringRange("WEAPON_AK").Give("CRITICAL_HIT");

        match.Hold(Firing).RunUntil(() => match.Events<EventHitScanHitPredicted>().Count == 20);

        var critical = match.Events<EventHitScanHitPredicted>().Index().Where(ray => ray.Item.Critical).Select(ray => ray.Index);
        // Indexes count from 0, so the second ray is the first critical one. The exact places are
        // pinned, so another way of picking them fails even if it still gives seven.
        Assert.Equal([1, 4, 6, 8, 11, 14, 18], critical);
    }

    /// <summary>An armed player, and six units away one who can take a great deal and cannot be pushed out of range.</summary>
    static TestMatch FiringRange(string gun)
    {
        var match = new Arena().WithBox(new FixedVector3(8, 0, 0), new FixedVector3(1, 9, 9)).Start(humans: 2).Land().Give(gun);
        // Taken by reference so that the new health reaches the component itself and not a copy.
        ref var health = ref match.Get<HealthController>(1);
        health.Health = health.MaxHealth = 5000;
        return match;
    }

    /// <summary>
    /// Waits until the gun is ready, then holds the trigger for one step and releases it for
    /// another, which is when guns that shoot on release fire. Aiming stays held afterwards.
    /// </summary>
    static TestMatch PullOnce(TestMatch match) =>
        match.RunUntil(() => match.Get<WeaponController>().shootTimer < 0).Hold(Firing).Step().Hold(Aiming).Step();
}
