using CsCheck;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Bots;

/// <summary>A bot that fights a human takes its stand where it could hit him, whatever stands between them, wherever the ring is.</summary>
public class FiringStandTests
{
    const int EndRadius = 7;

    /// <summary>
    /// The ring has closed on a human who stands in a nook of rock at its edge, open only on the side away from the ring. From every
    /// stand inside the ring the rock is in the way: the bot goes round it, just outside the ring, and fires from there. Kept inside,
    /// it circled him for as long as the match lasted, unhurt.
    /// </summary>
    [Fact]
    public void A_bot_goes_round_the_rock_that_a_human_stands_against_at_the_rings_edge() =>
        Gen.Select(Gen.Int[1, 100_000], Gen.Int[100, 260], Gen.Int[3, 9]).Sample((seed, bearing, distance) =>
        {
            var match = Nook(new Arena().WithConfig(config => config.Seed = seed)).WithBots(1).Start().Land().Give("WEAPON_AK");
            var bot = Assert.Single(match.All<PlayerAIComponent>());
            match.Position() = new FixedVector3(6, Fixed.Half, 0);
            match.Frame.Get<Transform3D>(bot).Position = match.Position() + Directions.Facing(bearing) * distance;
            match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 30, WeaponSlot.PRIMARY, 1);
            match.Frame.Signals.BotSensorEnemy(bot, match.Player);
            // Either he is hit, or the ring wears the bot down as it goes round: the stand-off ends either way.
            match.RunUntil(() => match.Health(0) < 100 || !match.Frame.Get<PlayerComponent>(bot).IsAlive, withinSeconds: 180);
        }, iter: 20);

    /// <summary>
    /// A grenade flies, rolls and goes off a second or more after it leaves a bot's hand or its launcher, meant for another bot. A human
    /// who was making for that fight from further off than the bot's gun reaches walked into its blast, and had never seen who fired.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 9, 22, 30)]
    [InlineData(true, 8, 12, 24, 10)]
    public void A_bots_grenade_hurts_a_human_only_if_his_screen_showed_the_bot_as_it_fired(
        bool launches, int nearest, int furthest, int humanFrom, int swerving) =>
        Gen.Select(Gen.Int[1, 100_000], Gen.Int[-40, 40], Gen.Int[nearest, furthest], Gen.Int[humanFrom, 30], Gen.Int[-swerving, swerving])
            .Sample((seed, bearing, apart, distance, swerve) =>
        {
            var match = new Arena().WithConfig(config => config.Seed = seed).WithRing().WithBots(2).Start().Land().Give("WEAPON_AK");
            var (thrower, enemy) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
            // The thrower south of the fight, and the human north of it, coming south: the screen shows little below him.
            var place = new FixedVector3(0, Fixed.Half, -15);
            var north = Directions.Facing(90 + bearing);
            match.Frame.Get<Transform3D>(thrower).Position = place;
            match.Frame.Get<Transform3D>(enemy).Position = place + north * apart;
            match.Position() = place + north * distance;
            var guns = new[] { (thrower, enemy, launches ? "GRENADE_LAUNCHER" : "SHOTGUN_AUTO"), (enemy, thrower, "AK") };
            foreach (var (bot, foe, gun) in guns)
            {
                match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named(gun), 0, 30, WeaponSlot.PRIMARY, 1);
                match.Frame.Signals.BotSensorEnemy(bot, foe);
            }

            if (!launches)
                match.Frame.Signals.OnPlayerGetSkill(thrower, AssetRefSkillDef.Named("GrenadeSkill"), 3);
            // He waits out of the bot's sight, and runs for the fight as soon as the grenade flies.
            var towards = Directions.Facing(270 + bearing + swerve);
            var (shownAtThrow, unseenBlasts) = (false, 0);
            match.Match.EventRaised += raised =>
            {
                if (raised is EventWeaponShoot { Weapon: WeaponID.GRENADE_THROW or WeaponID.GRENADE_LAUNCHER } shot &&
                    shot.Player == thrower)
                {
                    var settings = (GameSimulationConfig)match.Frame.SimulationConfig;
                    shownAtThrow = PlayerView.IsShown(settings, match.Frame.PositionOf(thrower) - match.Position());
                    match.Hold(new Input { MoveDirection = 90, MoveInput = towards.XZ, AimDirection = towards });
                }

                var isBlast = raised is EventPlayerDamage { Weapon: WeaponID.GRENADE_THROW or WeaponID.GRENADE_LAUNCHER } hit &&
                              hit.Player == match.Player;
                if (isBlast && ((EventPlayerDamage)raised).Shooter == thrower && !shownAtThrow)
                    unseenBlasts++;
            };

            match.Run(8);

            Assert.Equal(0, unseenBlasts);
        }, iter: 300);

    /// <summary>A ring closed at its end around the origin, and three walls round a spot on its east edge, open to the east.</summary>
    static Arena Nook(Arena arena)
    {
        arena.Rules.RingEndPoints = [FixedVector3.Zero];
        var height = Fixed.Of(1.5m);
        var thickness = Fixed.Of(0.25m);
        var ring = new RingController_Prototype
        {
            StartRadius = EndRadius, EndRadius = EndRadius, MinShrinkSpeed = 1, MaxShrinkSpeed = 1, Damage = 5,
        };
        return arena
            .With(new EntityPrototype(new Transform3D_Prototype(), ring))
            .WithBox(new FixedVector3(5, height, 0), new FixedVector3(thickness, height, Fixed.Of(2.5m)))
            .WithBox(new FixedVector3(7, height, Fixed.Of(1.75m)), new FixedVector3(2, height, thickness))
            .WithBox(new FixedVector3(7, height, -Fixed.Of(1.75m)), new FixedVector3(2, height, thickness));
    }
}
