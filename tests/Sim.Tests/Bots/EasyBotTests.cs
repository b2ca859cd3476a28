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

    /// <summary>An easy bot starts no fight with an unarmed human, but one who punches it gets shot back, whatever the bot holds.</summary>
    [Theory]
    [InlineData(Easy, "AK", true)]
    [InlineData(Easy, "PISTOL", true)]
    [InlineData(Easy, "SHOTGUN", true)]
    [InlineData(0.2, "BURST", true)]
    [InlineData(Hard, "AK", true)]
    [InlineData(Easy, "AK", false)]
    public void An_easy_bot_hits_back_at_an_unarmed_human_who_punches_it(double difficulty, string gun, bool punches)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        SetDifficulty(match, bot, difficulty);
        ref var health = ref match.Frame.Get<HealthController>(bot);
        health.Health = health.MaxHealth = 5000;
        match.Frame.Get<Transform3D>(bot).Position = BotPlace;
        match.Position() = BotPlace - FixedVector3.Right;
        var clip = match.Frame.GetAsset(AssetRefWeaponDef.Named(gun)).tierSettings[0].ClipSize;
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named(gun), 0, clip, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.Hold(punches ? Equipment.Firing : Equipment.Aiming).Run(4);

        Assert.Equal(punches, match.Events<EventPlayerDamage>().Any(hit => hit.Player == bot && hit.Weapon == WeaponID.MELEE));
        Assert.Equal(punches, match.Events<EventPlayerDamage>().Any(hit => hit.Player == match.Player && hit.Shooter == bot));
    }

    static void SetDifficulty(TestMatch match, EntityHandle bot, double difficulty)
    {
        ref var brain = ref match.Frame.Get<PlayerAIComponent>(bot);
        (brain.MinDifficulty, brain.MaxDifficulty) = (Fixed.Of((decimal)difficulty), Fixed.Of((decimal)difficulty));
    }
}
