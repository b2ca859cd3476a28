using CsCheck;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Bots;

/// <summary>The bots of a newcomer's first matches fight him with one gun at a time, and keep the rest of their kit for each other.</summary>
public class EasyBotTests
{
    const double Easy = 0;
    const double Hard = 0.5;

    /// <summary>Where a bot stands in these tests, and where the human stands to have it above him on his screen.</summary>
    static readonly FixedVector3 BotPlace = FixedVector3.Up / 2;

    static readonly FixedVector3 HumanPlace = new(0, Fixed.Half, -7);
    static readonly FixedVector3 FarAway = new(-35, Fixed.Half, -35);

    [Theory]
    [InlineData("TurretDeployable", Easy, true, false)]
    [InlineData("TurretDeployable", Hard, true, true)]
    [InlineData("TurretDeployable", Easy, false, true)]
    [InlineData("TrapDeployable", Easy, true, false)]
    [InlineData("TrapDeployable", Hard, true, true)]
    [InlineData("TrapDeployable", Easy, false, true)]
    public void An_easy_bots_turret_or_trap_leaves_a_human_alone_and_catches_bots(
        string deployable, double difficulty, bool humanInReach, bool hurts)
    {
        var match = new Arena().WithRing().WithBots(2).Start().Land();
        var (owner, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        SetDifficulty(match, owner, difficulty);
        match.Frame.Get<Transform3D>(owner).Position = FarAway;
        var victim = humanInReach ? match.Player : other;
        match.Frame.Get<Transform3D>(humanInReach ? other : match.Player).Position = FarAway with { X = 35 };
        match.Frame.Get<Transform3D>(victim).Position = HumanPlace;
        // A trap at the victim's feet, a turret on his screen and turned his way.
        var place = deployable == "TrapDeployable" ? HumanPlace : BotPlace;
        var def = match.Frame.GetAsset(AssetRefDeployableDef.Named(deployable));
        var facing = Transform3D.At(place) with { Rotation = FixedQuaternion.LookRotation(HumanPlace - BotPlace) };
        DeployableSystem.Deploy(match.Frame, def, owner, match.Frame.TeamOf(owner) ?? 0, default, facing);

        match.Run(3);

        Assert.Equal(hurts, match.Frame.Get<HealthController>(victim).Health < match.Frame.Get<HealthController>(victim).MaxHealth);
    }

    /// <summary>A grenade meant for another bot would land among whoever stands near it.</summary>
    [Theory]
    [InlineData(Easy, true, false)]
    [InlineData(Easy, false, true)]
    [InlineData(Hard, true, true)]
    public void An_easy_bot_keeps_its_throws_from_a_fight_that_a_human_stands_near(double difficulty, bool humanNear, bool throws)
    {
        var match = new Arena().WithRing().WithBots(2).Start().Land().Give("WEAPON_AK");
        var (thrower, enemy) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        SetDifficulty(match, thrower, difficulty);
        match.Frame.Get<Transform3D>(thrower).Position = BotPlace;
        // The human sees the fight from afar, and the other bot stays the nearer enemy.
        match.Frame.Get<Transform3D>(enemy).Position = new FixedVector3(3, Fixed.Half, 3);
        match.Position() = humanNear ? new FixedVector3(0, Fixed.Half, -12) : FarAway;
        foreach (var (bot, foe) in new[] { (thrower, enemy), (enemy, thrower) })
        {
            match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
            match.Frame.Signals.BotSensorEnemy(bot, foe);
        }

        match.Frame.Signals.OnPlayerGetSkill(thrower, AssetRefSkillDef.Named("GrenadeSkill"), 3);

        match.Run(5);

        Assert.Equal(throws, match.Events<EventWeaponShoot>().Any(shot => shot.Player == thrower && shot.Slot == WeaponSlot.ACCESSORY));
    }

    /// <summary>Two team-mates that both know of an armed human: of easy ones, only the nearer fires at him.</summary>
    [Theory]
    [InlineData(Easy, 1)]
    [InlineData(Hard, 2)]
    public void An_armed_human_meets_easy_bots_one_at_a_time(double difficulty, int shooters)
    {
        var match = new Arena().WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO).WithRing().WithBots(2).Start().Land();
        var bots = match.All<PlayerAIComponent>();
        match.Give("WEAPON_AK");
        match.Position() = HumanPlace;
        match.Frame.Get<Transform3D>(bots[0]).Position = BotPlace;
        match.Frame.Get<Transform3D>(bots[1]).Position = new FixedVector3(3, Fixed.Half, 0);
        foreach (var bot in bots)
        {
            SetDifficulty(match, bot, difficulty);
            match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
            match.Frame.Signals.BotSensorEnemy(bot, match.Player);
        }

        match.Run(4);

        Assert.Equal(shooters, match.Events<EventPlayerDamage>().Where(hit => hit.Player == match.Player).Select(hit => hit.Shooter).Distinct().Count());
    }

    /// <summary>The bot that hit him last may have fallen back or lost him: the next one waits until his health comes back.</summary>
    [Theory]
    [InlineData(Easy, 0, false)]
    [InlineData(Easy, 10, true)]
    [InlineData(Hard, 0, true)]
    public void An_easy_bot_lets_a_human_whom_another_has_just_hit_get_his_breath(double difficulty, int secondsSinceHit, bool fires)
    {
        var match = new Arena().WithRing().WithBots(2).Start().Land().Give("WEAPON_AK");
        var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        SetDifficulty(match, bot, difficulty);
        match.Frame.Get<Transform3D>(bot).Position = BotPlace;
        match.Frame.Get<Transform3D>(other).Position = FarAway;
        match.Position() = HumanPlace;
        ref var health = ref match.Frame.Get<HealthController>(match.Player);
        (health.LastDamageDealer, health.RechargeTimer) = (other, secondsSinceHit);
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.Run(3);

        Assert.Equal(fires, match.Events<EventPlayerDamage>().Any(hit => hit.Player == match.Player && hit.Shooter == bot));
    }

    /// <summary>Spared for ever, an unarmed human could hide from the last bots, and the match would never end.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(150, true)]
    public void An_easy_bot_spares_an_unarmed_human_only_while_he_has_just_come_down(int secondsIn, bool fires)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        SetDifficulty(match, bot, Easy);
        match.Frame.Global.ElapsedTime = secondsIn;
        match.Frame.Get<Transform3D>(bot).Position = BotPlace;
        match.Position() = HumanPlace;
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.Run(4);

        Assert.Equal(fires, match.Health(0) < 100);
    }

    /// <summary>
    /// An easy bot starts no fight with an unarmed human, but one who punches it gets shot back, whatever the bot holds, and even while
    /// another bot is on him.
    /// </summary>
    [Theory]
    [InlineData(Easy, "AK", true, false)]
    [InlineData(Easy, "PISTOL", true, false)]
    [InlineData(Easy, "SHOTGUN", true, false)]
    [InlineData(0.2, "BURST", true, false)]
    [InlineData(Hard, "AK", true, false)]
    [InlineData(Easy, "AK", true, true)]
    [InlineData(0.2, "SHOTGUN", true, true)]
    [InlineData(Easy, "AK", false, false)]
    [InlineData(Easy, "AK", false, true)]
    public void An_easy_bot_hits_back_at_an_unarmed_human_who_punches_it(double difficulty, string gun, bool punches, bool anotherIsOnHim)
    {
        var match = new Arena().WithRing().WithBots(2).Start().Land();
        var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        SetDifficulty(match, bot, difficulty);
        Toughen(match, bot);
        match.Frame.Get<Transform3D>(bot).Position = BotPlace;
        match.Frame.Get<Transform3D>(other).Position = FarAway;
        match.Position() = BotPlace - FixedVector3.Right;
        Arm(match, bot, gun);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.Hold(punches ? Equipment.Firing : Equipment.Aiming);
        RunWhileHitBy(match, anotherIsOnHim ? other : EntityHandle.None, seconds: 4);

        Assert.Equal(punches, match.Events<EventPlayerDamage>().Any(hit => hit.Player == bot && hit.Weapon == WeaponID.MELEE));
        Assert.Equal(punches, match.Events<EventPlayerDamage>().Any(hit => hit.Player == match.Player && hit.Shooter == bot));
    }

    /// <summary>
    /// Whatever the easy bot holds, whatever the human holds and from where he hits it, whenever in the match and whoever else is on
    /// him, a bot that he keeps hurting hurts him back soon after his first blow. It takes its time to aim, and it often misses.
    /// </summary>
    [Fact]
    public void An_easy_bot_that_a_human_keeps_hurting_always_hurts_him_back()
    {
        const int AnswerSeconds = 6;
        const int Matches = 40;
        var blows = 0;
        // Any difficulty at which a bot still goes easy on him, in hundredths of the highest.
        var sparing = ((GameSimulationConfig)new Arena().Start().Frame.SimulationConfig).EasyBots.SparingDifficulty.ToFloat();
        string[] guns =
            ["PISTOL", "PISTOL_DEAGLE", "PISTOL_REVOLVER", "AK", "BURST", "SHOTGUN", "SHOTGUN_AUTO", "SMG_LARGE", "SMG_SMALL", "UZI"];
        string?[] held = [null, "WEAPON_PISTOL", "WEAPON_AK", "WEAPON_SHOTGUN"];
        Gen.Select(
                Gen.Int[0, 99], Gen.Int[0, guns.Length - 1], Gen.Int[0, held.Length - 1], Gen.Int[0, 7], Gen.Int[0, 200], Gen.Bool,
                Gen.Int[1, 10_000])
            .Sample((hundredths, gun, weapon, side, secondsIn, anotherIsOnHim, seed) =>
            {
                var difficulty = Math.Round(sparing * hundredths / 100.0, 4);
                var match = new Arena().WithConfig(config => config.Seed = seed).WithRing().WithBots(2).Start().Land();
                var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
                SetDifficulty(match, bot, difficulty);
                Toughen(match, bot);
                Toughen(match, match.Player);
                if (held[weapon] is { } pickup)
                    match.Give(pickup);

                match.Frame.Global.ElapsedTime = secondsIn;
                match.Frame.Get<Transform3D>(bot).Position = BotPlace;
                match.Frame.Get<Transform3D>(other).Position = FarAway;
                // Fists at arm's length, a gun from a few steps away, on any side of the bot.
                match.Position() = BotPlace + FixedVector3.Forward.TurnedRight(side * 45) * (held[weapon] is null ? 1 : 3);
                Arm(match, bot, guns[gun]);

                var (firstBlow, answer) = (-1, -1);
                for (var tick = 0; answer < 0 && (firstBlow < 0 ? tick < 90 : tick - firstBlow < AnswerSeconds * 30); tick++)
                {
                    if (anotherIsOnHim && tick % 8 == 0)
                        HitHuman(match, other);
                    // He keeps at it: the trigger pressed anew every other tick, and aimed at the bot wherever it goes.
                    var toBot = (match.Frame.PositionOf(bot) - match.Position()) with { Y = 0 };
                    match.Hold(Equipment.Aiming with { AimDirection = toBot.Normalized, Shoot = tick % 2 == 0 }).Step();
                    var hurt = match.Events<EventPlayerDamage>();
                    if (firstBlow < 0 && hurt.Any(hit => hit.Player == bot && hit.Shooter == match.Player))
                        firstBlow = tick;
                    if (firstBlow >= 0 && hurt.Any(hit => hit.Player == match.Player && hit.Shooter == bot))
                        answer = tick;
                }

                // A match in which he never landed a blow says nothing of the bot.
                if (firstBlow < 0)
                    return;

                blows++;
                Assert.True(answer >= 0, $"The bot never hurt back with {guns[gun]} at {difficulty}.");
            }, iter: Matches, threads: 1);

        Assert.True(blows >= Matches * 3 / 4, $"The human hurt the bot in only {blows} of {Matches} matches.");
    }

    /// <summary>
    /// Three punches fell a bot in a second and a half. One that he keeps punching, however easy, answers at once and in full, so
    /// that over the fight he loses a fair share of what it loses: a third at the least, taken over many fights, since in a single
    /// one its shots may miss.
    /// </summary>
    [Fact]
    public void A_human_who_punches_an_easy_bot_to_death_loses_a_third_of_what_it_loses()
    {
        var sparing = ((GameSimulationConfig)new Arena().Start().Frame.SimulationConfig).EasyBots.SparingDifficulty.ToFloat();
        string[] guns = ["PISTOL", "PISTOL_REVOLVER", "AK", "BURST", "SHOTGUN", "SMG_LARGE", "SMG_SMALL", "UZI"];
        var (botLost, humanLost) = (0f, 0f);
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, guns.Length - 1], Gen.Int[0, 7], Gen.Int[0, 200], Gen.Int[1, 10_000])
            .Sample((hundredths, gun, side, secondsIn, seed) =>
            {
                var match = new Arena().WithConfig(config => config.Seed = seed).WithRing().WithBots(2).Start().Land();
                var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
                SetDifficulty(match, bot, Math.Round(sparing * hundredths / 100.0, 4));
                match.Frame.Global.ElapsedTime = secondsIn;
                match.Frame.Get<Transform3D>(bot).Position = BotPlace;
                match.Frame.Get<Transform3D>(other).Position = FarAway;
                match.Position() = BotPlace + FixedVector3.Forward.TurnedRight(side * 45);
                Arm(match, bot, guns[gun]);

                // He keeps after it, and presses the button anew every other tick.
                bool BothStand() => match.Frame.Get<PlayerComponent>(bot).IsAlive && match.Get<PlayerComponent>().IsAlive;
                for (var tick = 0; tick < 20 * 30 && BothStand(); tick++)
                {
                    var toBot = (match.Frame.PositionOf(bot) - match.Position()) with { Y = 0 };
                    var facing = FixedMath.Atan2(toBot.Z, toBot.X) * Fixed.RadToDeg;
                    var walk = toBot.Magnitude > 1 ? FixedVector2.Up : FixedVector2.Zero;
                    var input = new Input { AimDirection = toBot.Normalized, MoveDirection = facing, MoveInput = walk };
                    match.Hold(input with { Shoot = tick % 2 == 0 }).Step();
                }

                var hits = match.Events<EventPlayerDamage>();
                botLost -= hits.Where(hit => hit.Player == bot).Sum(hit => hit.DamageDealt.ToFloat());
                humanLost -= hits.Where(hit => hit.Player == match.Player).Sum(hit => hit.DamageDealt.ToFloat());
            }, iter: 80, threads: 1);

        Assert.True(botLost > 0, "He never landed a blow.");
        Assert.True(humanLost >= botLost / 3, $"He lost {humanLost:F0} health for the bots' {botLost:F0}.");
    }

    /// <summary>
    /// A human may hurt a bot from further off than its gun reaches, or than it would stand off from another bot: a shotgun's stand
    /// taken as against a bot lies beyond its range. Whatever it holds and however easy it is, it comes within reach and hurts him.
    /// </summary>
    [Fact]
    public void A_bot_that_a_human_hurts_from_beyond_its_reach_comes_close_enough_to_hurt_him_back()
    {
        const int AnswerSeconds = 8;
        string[] guns = ["PISTOL", "AK", "SHOTGUN", "SHOTGUN_AUTO", "SMG_SMALL", "UZI", "SNIPER"];
        Gen.Select(Gen.Int[0, 60], Gen.Int[0, guns.Length - 1], Gen.Int[0, 7], Gen.Int[3, 13], Gen.Int[1, 10_000])
            .Sample((hundredths, gun, side, distance, seed) =>
            {
                var match = new Arena().WithConfig(config => config.Seed = seed).WithRing().WithBots(2).Start().Land();
                var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
                SetDifficulty(match, bot, hundredths / 100.0);
                Toughen(match, bot);
                Toughen(match, match.Player);
                match.Frame.Get<Transform3D>(bot).Position = BotPlace;
                match.Frame.Get<Transform3D>(other).Position = FarAway;
                match.Position() = BotPlace + FixedVector3.Forward.TurnedRight(side * 45) * distance;
                Arm(match, bot, guns[gun]);

                // Shots from his rifle, twice a second, wherever the bot goes.
                for (var tick = 0; tick < AnswerSeconds * 30; tick++)
                {
                    if (tick % 15 == 0)
                        match.Frame.Signals.ApplyDamage(match.Player, bot, FixedVector3.Right, WeaponID.AK, 5, 0, critical: false);
                    match.Step();
                    if (match.Events<EventPlayerDamage>().Any(hit => hit.Player == match.Player && hit.Shooter == bot))
                        return;
                }

                Assert.Fail($"The bot never hurt back with {guns[gun]} at {hundredths / 100.0}, hurt from {distance} m.");
            }, iter: 40, threads: 1);
    }

    /// <summary>
    /// The easiest bots' shots at a human come short by the rules' cut, less so the harder the bot, and not at all from a bot that
    /// does not go easy on him. Another bot they hit in full.
    /// </summary>
    [Theory]
    [InlineData(Easy)]
    [InlineData(0.15)]
    [InlineData(Hard)]
    public void An_easy_bots_shots_hurt_a_human_less_than_a_bot(double difficulty)
    {
        var rules = ((GameSimulationConfig)new Arena().Start().Frame.SimulationConfig).EasyBots;
        var onHuman = DamageOfShots(difficulty, atHuman: true);
        var onBot = DamageOfShots(difficulty, atHuman: false);

        var shareOfCut = Math.Max(0, 1 - difficulty / rules.SparingDifficulty.ToFloat());
        var expected = 1 - rules.DamageCut.ToFloat() * shareOfCut;
        Assert.InRange(onHuman / onBot, expected - 0.02, expected + 0.02);
    }

    /// <summary>The damage of an AK's hit, late in a match, from a bot on a human or on another bot held in the same place.</summary>
    static double DamageOfShots(double difficulty, bool atHuman)
    {
        var match = new Arena().WithRing().WithBots(2).Start().Land().Give("WEAPON_AK");
        var (bot, other) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        var target = atHuman ? match.Player : other;
        SetDifficulty(match, bot, difficulty);
        Toughen(match, target);
        match.Frame.Global.ElapsedTime = 400;
        match.Frame.Get<Transform3D>(bot).Position = BotPlace;
        match.Frame.Get<Transform3D>(atHuman ? other : match.Player).Position = FarAway;
        match.Frame.Get<Transform3D>(target).Position = HumanPlace;
        Arm(match, bot, "AK");
        match.Frame.Signals.BotSensorEnemy(bot, target);

        // A bot would walk off about its own business, and the two would lose each other: it stays where the human would stand still.
        match.RunUntil(() =>
        {
            match.Frame.Get<Transform3D>(target).Position = HumanPlace;
            return match.Events<EventPlayerDamage>().Count(hit => hit.Shooter == bot && hit.Player == target) >= 3;
        }, 20);

        var hits = match.Events<EventPlayerDamage>().Where(hit => hit.Shooter == bot && hit.Player == target).ToList();
        return hits.Min(hit => -hit.DamageDealt.ToFloat());
    }

    /// <summary>Runs the match while another bot, if any, hurts the human a little every quarter of a second.</summary>
    static void RunWhileHitBy(TestMatch match, EntityHandle attacker, double seconds)
    {
        for (var quarter = 0; quarter < seconds * 4; quarter++)
        {
            if (!attacker.IsNone)
                HitHuman(match, attacker);
            match.Run(0.25);
        }
    }

    static void HitHuman(TestMatch match, EntityHandle attacker) =>
        match.Frame.Signals.ApplyDamage(attacker, match.Player, FixedVector3.Right, WeaponID.AK, 1, headShot: 0, critical: false);

    static void Toughen(TestMatch match, EntityHandle player)
    {
        ref var health = ref match.Frame.Get<HealthController>(player);
        health.Health = health.MaxHealth = 5000;
    }

    static void Arm(TestMatch match, EntityHandle bot, string gun)
    {
        var clip = match.Frame.GetAsset(AssetRefWeaponDef.Named(gun)).tierSettings[0].ClipSize;
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named(gun), 0, clip, WeaponSlot.PRIMARY, 1);
    }

    static void SetDifficulty(TestMatch match, EntityHandle bot, double difficulty)
    {
        ref var brain = ref match.Frame.Get<PlayerAIComponent>(bot);
        (brain.MinDifficulty, brain.MaxDifficulty) = (Fixed.Of((decimal)difficulty), Fixed.Of((decimal)difficulty));
    }
}
