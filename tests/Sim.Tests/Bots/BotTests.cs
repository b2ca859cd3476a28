/*
 * Runs the game simulation without a display and checks what computer-controlled players do in set
 * scenes. An Arena describes the map and rules, and Start().Land() gives a match whose players are
 * on the ground. A test then writes positions and bot state straight into the frame, raises
 * signals in place of the bot's own senses, and steps the match until something happens or a time
 * limit runs out. Positions must be set after landing. Position() without an argument is the
 * human's place, returned by reference, and a second is 30 ticks.
 */
using CsCheck;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Bots;

public class BotTests
{
    [Fact]
    public void A_bot_walks_round_a_U_shaped_wall_to_break_a_box_and_arms_itself()
    {
        // The side walls at x 15 and 25 meet the back wall at z 24, so the U opens towards smaller
        // z. The bot starts inside at z 21 and the box lies beyond the back wall at z 31, so it
        // has to walk away from the box first.
        var match = new Arena().WithRing().WithBots(1)
            .WithBox(new FixedVector3(20, 0, 24), new FixedVector3(5, 3, Fixed.Half))
            .WithBox(new FixedVector3(15, 0, 20), new FixedVector3(Fixed.Half, 3, 4))
            .WithBox(new FixedVector3(25, 0, 20), new FixedVector3(Fixed.Half, 3, 4))
            .Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        // Moves the human far off, so that the bot has the box to deal with and not a fight.
        match.Position().X = -35;
        match.Frame.Set(bot, Transform3D.At(new FixedVector3(20, Fixed.Half, 21)));
        match.Frame.Get<PlayerAIComponent>(bot).CurrentState = BotState.FIND_LOOT;
        // Tells the bot of the box directly, which leaves finding the way as the thing under test
        // and not noticing the box.
        match.Frame.Signals.BotSensorBox(bot, match.PlaceBox(new FixedVector3(20, 0, 31)));

        match.RunUntil(() => match.Events<EventLootBoxOpened>().Count > 0, withinSeconds: 9);

        match.RunUntil(() => match.Frame.Get<WeaponController>(bot).Weapon.IsValid, withinSeconds: 10);
    }

    [Fact]
    public void A_bot_notices_a_box_on_verified_ticks_only()
    {
        const int OneSecond = 30;
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        match.Position().X = -35;
        match.Frame.Set(bot, Transform3D.At(new FixedVector3(20, Fixed.Half, 21)));
        // Forgets whatever it noticed while landing, so that only the box placed next can account
        // for the result.
        match.Frame.Get<PlayerAIComponent>(bot).Pickups = default;
        var box = match.PlaceBox(new FixedVector3(22, 0, 21));

        // A second's prediction gives every bot its turn to look about, as the verified second after it does.
        var predicted = match.Frame.Context.CreateFrame();
        match.Match.Predict(predicted, OneSecond);
        // The verified second runs after the prediction and over the same ticks. That the bot
        // remembers the box here shows that it was within reach of its senses, and so that its
        // absence from the predicted frame means something.
        match.Step(OneSecond);

        Assert.DoesNotContain(box, Remembered(predicted, bot));
        Assert.Contains(box, Remembered(match.Frame, bot));

        static EntityHandle[] Remembered(Frame f, EntityHandle bot)
        {
            Span<EntityHandle> pickups = f.Get<PlayerAIComponent>(bot).Pickups;
            return pickups.ToArray();
        }
    }

    /// <summary>A shot passes out of whatever it starts in, so a bot that has walked into a box must step back to hit it.</summary>
    [Fact]
    public void An_armed_bot_standing_in_a_box_steps_back_and_shoots_it_open()
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        match.Position() = new FixedVector3(-35, Fixed.Half, -35);
        match.Give("WEAPON_AK", bot);
        match.Frame.Set(bot, Transform3D.At(new FixedVector3(20, Fixed.Half, 21)));
        ref var brain = ref match.Frame.Get<PlayerAIComponent>(bot);
        (brain.CurrentState, brain.Enemies) = (BotState.FIND_LOOT, default);
        match.Frame.Signals.BotSensorBox(bot, match.PlaceBox(new FixedVector3(20, 0, 21)));

        match.RunUntil(() => match.Events<EventLootBoxOpened>().Count > 0, withinSeconds: 4);
    }

    [Fact]
    public void A_bot_gives_up_on_loot_that_has_sunk()
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        // Three metres past the edge of the arena, with the gun a further three metres below the
        // bot, where it cannot be picked up.
        var offshore = new FixedVector3(Arena.HalfWidth + 3, -1, 0);
        match.Position().X = -35;
        match.Frame.Set(bot, Transform3D.At(offshore));
        match.Frame.Get<PlayerAIComponent>(bot).CurrentState = BotState.FIND_LOOT;
        var gun = PickupFactory.SpawnLootItem(match.Frame, AssetId.FromName("WEAPON_AK"), offshore with { Y = -4 });
        match.Frame.Signals.BotSensorPickup(bot, gun, PickupType.WEAPON, priority: 5);

        // Falling back to roaming is the sign that the bot dropped its target. One that kept
        // trying would stay in FIND_LOOT until the time ran out.
        match.RunUntil(() => match.Frame.Get<PlayerAIComponent>(bot).CurrentState == BotState.ROAM, withinSeconds: 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(270)]
    public void A_bot_turns_to_face_and_hit_an_enemy_in_any_direction(int degrees)
    {
        // Above the human on his screen, where he sees it, and first facing every way in turn.
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        match.Frame.Get<Transform3D>(bot).Position = FixedVector3.Up / 2;
        // The heading is held in the transform, the motor and the bot's stick input. All three are
        // set alike, so that the bot does not start out half turned.
        match.Frame.Get<Transform3D>(bot).Rotation = FixedQuaternion.LookRotation(Directions.Facing(degrees));
        match.Frame.Get<KinematicMotorComponent>(bot).LookAngle = degrees;
        match.Frame.Get<PlayerAIComponent>(bot).Input.MoveDirection = degrees;
        match.Position() = new FixedVector3(0, Fixed.Half, -7);
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.RunUntil(() => match.Health(0) < 100, withinSeconds: 3);

        // Measured on the tick when the human is first hurt: a hit alone is not enough, the body
        // must point within 20 degrees of him as well.
        var toEnemy = match.Position() - match.Frame.PositionOf(bot);
        Assert.True(FixedVector3.Angle(match.Frame.Get<Transform3D>(bot).Forward, toEnemy) < 20);
    }

    /// <summary>
    /// A bot that notices an enemy behind it turns to him, and asks for a path to a stand near him at once; with twenty bots asking,
    /// it may wait its turn for a while. Meanwhile it keeps to the line that its last path took: the stick, held as it was while the
    /// bot turned, would have walked it off anywhere, into the sea too.
    /// </summary>
    [Fact]
    public void A_bot_that_waits_its_turn_for_a_path_keeps_to_its_last_one() =>
        Gen.Select(Gen.Int[0, 359], Gen.Int[100, 260], Gen.Int[5, 9], Gen.Int[1, 10_000]).Sample((heading, bearing, distance, seed) =>
        {
            var match = new Arena().WithConfig(config => config.Seed = seed).WithRing().WithBots(1).Start().Land();
            var bot = Assert.Single(match.All<PlayerAIComponent>());
            var start = new FixedVector3(0, Fixed.Half, 0);
            match.Frame.Set(bot, Transform3D.At(start));
            match.Frame.Get<PlayerAIComponent>(bot).CurrentState = BotState.FIND_LOOT;
            match.Position() = new FixedVector3(-35, Fixed.Half, -35);
            match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
            BotPathFindSystem.RequestNewPath(match.Frame, bot, start + Directions.Facing(heading) * 30);
            // Until that path comes, it keeps to one from before it was put here, and swings round onto the new one only after a
            // few ticks: the line is drawn from where it has got well under way along the new one.
            ref var pathing = ref match.Frame.Get<BotPathFindComponent>(bot);
            match.RunUntil(() => match.Frame.Get<BotPathFindComponent>(bot).Status == PathStatus.FOLLOWING_PATH, withinSeconds: 3);
            var onPath = match.Frame.PositionOf(bot);
            match.RunUntil(() => FixedVector3.Distance(match.Frame.PositionOf(bot), onPath) > 2, withinSeconds: 3);

            ref var finder = ref match.Frame.Get<PathFinder>(pathing.pathFindHelper);
            // The line starts where the bot is now, more than two metres into its new path, and
            // ends at the corner it is heading for.
            var (from, corner) = (match.Frame.PositionOf(bot), finder.CurrentWaypoint);
            match.Position() = from + Directions.Facing(heading + bearing) * distance;
            match.Frame.Signals.BotSensorEnemy(bot, match.Player);
            for (var tick = 0; tick < 45; tick++)
            {
                // Its request never comes up.
                if (pathing.Status == PathStatus.REQUEST_NEW)
                    pathing.RequestTimer = 0;
                match.Step();
                var position = match.Frame.PositionOf(bot);
                // At each corner the line is drawn afresh from where the bot turned, otherwise the
                // next leg would be measured against the old one.
                if (finder.CurrentWaypoint != corner)
                    (from, corner) = (position, finder.CurrentWaypoint);
                // The length of the cross product with a unit vector is the distance from the
                // line. Along (1, 0, 0), an offset of (3, 0, 0.4) gives 0.4, which passes the
                // limit of one half however far the bot has walked.
                var offLine = FixedVector3.Cross((position - from).XOZ, (corner - from).XOZ.Normalized).Magnitude;
                Assert.True(offLine < Fixed.Half, $"{offLine.ToFloat()} m off its last path after {tick} ticks, {pathing.Status}.");
            }

            // Without this the test could pass with a bot that never noticed the enemy and simply
            // walked on.
            Assert.Equal(BotState.FIGHT, match.Frame.Get<PlayerAIComponent>(bot).CurrentState);
        }, iter: 30);

    /// <summary>
    /// Respawned and Revived begin with the same deadly hit in MoveBot. Which of the two follows is
    /// decided by the game mode and the counts that the test configures.
    /// </summary>
    public enum Move { Put, Thrown, Leapt, Respawned, Revived }

    /// <summary>
    /// A bot that is put somewhere, thrown by a blast, carried off by its jetpack, or brought back in by a respawn or a team-mate,
    /// holds a path from somewhere else, whose next corner may lie across the water from where it is now. From then on every new
    /// path waits its turn for ever, so the bot has only its old ones to go by.
    /// </summary>
    [Fact]
    public void A_bot_that_is_moved_walks_no_old_path_into_the_water() =>
        Gen.Select(Gen.Enum<Move>(), Gen.Bool, Gen.Int[8, 36], Gen.Int[-36, 24], Gen.Int[0, 60], Gen.Bool, Gen.Int[1, 10_000])
            .Sample((move, east, across, along, ticksOnPath, asksAnew, seed) =>
            {
                var isRevived = move == Move.Revived;
                var match = new Arena().WithChannel().WithRing().WithConfig(config =>
                {
                    config.Seed = seed;
                    config.GameType = (int)(isRevived ? GameMode.ROYALE_DUO : GameMode.ROYALE_SOLO);
                    (config.RespawnCount, config.GhostReviveCount) = (isRevived ? 0 : 1, 1);
                }).WithBots(isRevived ? 2 : 1).Start().Land();
                // With a single bot both names mean the same one, which does no harm because the
                // mate is used only for a revival.
                var (bot, mate) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[^1]);
                match.Position() = new FixedVector3(-36, Fixed.Half, 36);
                match.Frame.Set(bot, Transform3D.At(new FixedVector3(-20, Fixed.Half, -20)));
                match.Frame.Get<PlayerAIComponent>(bot).CurrentState = BotState.FIND_LOOT;
                // The target has the same z on the other side of the arena. The bot gets zero to
                // sixty ticks along that path before it is moved, so it is carried off from
                // different stretches of it.
                BotPathFindSystem.RequestNewPath(match.Frame, bot, new FixedVector3(20, 0, -20));
                match.RunUntil(() => match.Frame.Get<BotPathFindComponent>(bot).Status == PathStatus.FOLLOWING_PATH, withinSeconds: 3)
                    .Step(ticksOnPath);

                var spot = new FixedVector3(east ? across : -across, Fixed.Half, along);
                MoveBot(match, bot, move, spot);
                // Reads the component anew at each call, so the conditions below see the current
                // tick and not the state at the start.
                PlayerComponent Player() => match.Frame.Get<PlayerComponent>(bot);
                bool HasLanded() => Player().IsAlive && !Player().Spawning && !Player().IsParachuting &&
                                    match.Frame.Get<KinematicMotorComponent>(bot).GroundedFrames > 0;
                void StepWithoutNewPaths()
                {
                    ref var pathing = ref match.Frame.Get<BotPathFindComponent>(bot);
                    // Resetting the timer before every step keeps a waiting request from ever
                    // coming up, so only paths found earlier can move the bot.
                    if (pathing.Status == PathStatus.REQUEST_NEW)
                        pathing.RequestTimer = 0;
                    match.Step();
                }

                // A throw may land it in the water by itself.
                for (var tick = 0; !HasLanded() && !Player().IsSwimming; tick++)
                {
                    // At 30 ticks a second, 1,200 ticks are the 40 seconds that the message speaks
                    // of. The limit turns a bot that never lands into a failure and not an endless
                    // loop.
                    Assert.True(tick < 1200, $"Not back on its feet 40 s after it was {move}.");
                    if (isRevived && Player().IsGhost)
                        match.Frame.Get<Transform3D>(mate).Position = match.Frame.PositionOf(bot) + FixedVector3.Right * 2;
                    StepWithoutNewPaths();
                }

                // The move itself dropped the bot in the water, which says nothing about old
                // paths, so this sample ends here and counts as passed.
                if (Player().IsSwimming)
                    return;

                // Makes sure that a revived sample really came back through a team-mate, and not
                // in some other way that would leave the case untested.
                Assert.True(move != Move.Revived || match.Events<EventPlayerRevive>().Count > 0);
                var landedAt = match.Frame.PositionOf(bot);
                // Half of the samples also ask for a path to the spot. The request stays waiting,
                // so the bot must hold still or keep to dry ground in that state too.
                if (asksAnew)
                    BotPathFindSystem.RequestNewPath(match.Frame, bot, spot);
                for (var tick = 0; tick < 150; tick++)
                {
                    StepWithoutNewPaths();
                    var status = match.Frame.Get<BotPathFindComponent>(bot).Status;
                    Assert.False(Player().IsSwimming, $"In the water {tick} ticks after it was {move} and landed, {status}.");

                    // Nothing it had in mind before it fell is of any use where it comes down.
                    var walked = FixedVector2.Distance(match.Frame.PositionOf(bot).XZ, landedAt.XZ);
                    // After a death the old path must be gone altogether, so a metre is the most
                    // the bot may stray in these five seconds. The other moves may still walk, as
                    // long as they stay dry.
                    if (move is Move.Respawned or Move.Revived)
                        Assert.True(walked < 1, $"{walked.ToFloat()} m along an old path {tick} ticks after it was {move}, {status}.");
                }
            }, iter: 40);

    static void MoveBot(TestMatch match, EntityHandle bot, Move move, FixedVector3 spot)
    {
        // Level and of unit length, so the blast and the jetpack push the same way however far the
        // spot is. They aim towards it and need not land on it.
        var towards = (spot - match.Frame.PositionOf(bot)).XOZ.Normalized;
        switch (move)
        {
            case Move.Put:
                match.Frame.Get<Transform3D>(bot).Position = spot;
                break;
            case Move.Thrown:
                var blast = towards * 20 + FixedVector3.Up * 4;
                KinematicMotorSystem.ApplyImpactForce(blast, match.Frame, ref match.Frame.Get<KinematicMotorComponent>(bot));
                break;
            case Move.Leapt:
                match.Frame.Add<JetpackComponent>(bot);
                match.Frame.Signals.ActivateJetpack(bot, towards, AssetId.FromName("JetpackFlight"));
                break;
            case Move.Respawned or Move.Revived:
                match.Frame.Signals.ApplyDamage(match.Player, bot, FixedVector3.Right, WeaponID.PISTOL, 999, 0, false);
                // Returns with the bot dead. The caller's loop then steps the match until it is
                // back on its feet.
                match.RunUntil(() => !match.Frame.Get<PlayerComponent>(bot).IsAlive, withinSeconds: 1);
                break;
        }
    }

    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(-10, 6, true)]
    [InlineData(0, -10, false)]
    [InlineData(11, -4, false)]
    public void A_bot_opens_fire_on_a_human_only_from_where_his_screen_shows_it(int across, int up, bool fires)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        match.Frame.Get<Transform3D>(bot).Position = FixedVector3.Up / 2;
        // The bot stays in the middle and the human is moved the opposite way, so across and up
        // give the bot's place as he sees it. A bot 8 above him is in view, while one 10 below him
        // is not.
        match.Position() = new FixedVector3(-across, Fixed.Half, -up);
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        // Four seconds are ample for an armed bot that knows of the human, so an unhurt human in
        // the last two cases means that it held its fire.
        match.Run(4);

        Assert.Equal(fires, match.Health(0) < 100);
    }

    /// <summary>A burst goes on after the trigger is let go: a bot that a human near it could no longer see breaks it off.</summary>
    [Fact]
    public void A_bot_breaks_off_its_burst_once_a_human_near_it_would_not_see_it()
    {
        var (match, bot, enemy, place) = Duel(new Arena().WithRing().WithBots(2), "BURST");
        int Shots() => match.Events<EventWeaponShoot>().Count(shot => shot.Player == bot);

        match.RunUntil(() => Shots() > 0, withinSeconds: 5);
        // There must be shots left in the burst at this moment, or the silence afterwards would
        // prove nothing.
        Assert.True(match.Frame.Get<WeaponController>(bot).BurstAmount > 0);
        // The human goes from 7 below the bot to 10 above it. The bot is then 10 below him, a
        // place where the screen test expects no fire, although its enemy has not moved.
        match.Position() = place + new FixedVector3(0, 0, 10);
        var shotsBefore = Shots();
        match.Run(1);

        Assert.Equal(shotsBefore, Shots());
    }

    /// <summary>A bot does not think while it is being launched back in, so nothing of its last decision may carry over.</summary>
    [Fact]
    public void A_bot_fires_nothing_while_it_is_launched_back_in()
    {
        var (match, bot, enemy, _) = Duel(new Arena().WithRing().WithConfig(config => config.RespawnCount = 1).WithBots(2), "AK");
        int Shots() => match.Events<EventWeaponShoot>().Count(shot => shot.Player == bot);
        // Waits until the trigger is held down, so that the deadly hit falls while there is a
        // decision to shoot that could carry over.
        match.RunUntil(() => match.Frame.Get<PlayerAIComponent>(bot).Input.Shoot.IsDown, withinSeconds: 5);

        match.Frame.Signals.ApplyDamage(enemy, bot, FixedVector3.Right, WeaponID.PISTOL, 999, headShot: 0, critical: false);
        match.RunUntil(() => match.Frame.Get<PlayerComponent>(bot).Spawning, withinSeconds: 20);
        // Armed as it comes back, as in a newcomer's first match, where a fallen player keeps his gun.
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 30, WeaponSlot.PRIMARY, 1);
        var shotsBefore = Shots();
        match.RunUntil(() => !match.Frame.Get<PlayerComponent>(bot).Spawning, withinSeconds: 10);

        Assert.Equal(shotsBefore, Shots());
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(0.5, false, true)]
    public void An_easy_bot_spares_a_human_who_has_no_gun_yet(double difficulty, bool isArmed, bool fires)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        ref var brain = ref match.Frame.Get<PlayerAIComponent>(bot);
        (brain.MinDifficulty, brain.MaxDifficulty) = (Fixed.Of((decimal)difficulty), Fixed.Of((decimal)difficulty));
        match.Frame.Get<Transform3D>(bot).Position = FixedVector3.Up / 2;
        match.Position() = new FixedVector3(0, Fixed.Half, -7);
        // Without a named entity, Give arms the human. Only the bot on difficulty 0 cares whether
        // he has a gun: at 0.5 it fires on him either way.
        if (isArmed)
            match.Give("WEAPON_AK");
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        match.Run(4);

        Assert.Equal(fires, match.Health(0) < 100);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_bot_has_in_mind_is_logged_only_when_the_log_is_asked_for_details(bool detailed)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        var lines = new List<string>();
        match.Frame.Log.IsDetailed = detailed;
        match.Frame.Log.Written += (_, line) => lines.Add(line);
        // Looking for loot while it knows of none makes the bot give up and say so, which is the
        // first of the two lines looked for.
        match.Frame.Get<PlayerAIComponent>(bot).CurrentState = BotState.FIND_LOOT;

        match.Run(6);

        // Compared with the flag, so the line must be there when details are on and must be
        // missing when they are off.
        Assert.Equal(detailed, lines.Contains("no boxes or pickups, switch to roam"));
        Assert.Equal(detailed, lines.Any(line => line.StartsWith("outside ring or not aware of anything", StringComparison.Ordinal)));
    }

    /// <summary>The jetpack flies on the button's release, and a bot works that button only in a fight.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_bot_takes_to_its_jetpack_in_a_fight_only_and_once_per_cooldown(bool isFighting, int flights)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        match.Frame.Get<Transform3D>(bot).Position = FixedVector3.Up / 2;
        // Either close enough to fight, seven metres to the side, or in a far corner where the bot
        // is not told of him.
        match.Position() = isFighting ? new FixedVector3(7, Fixed.Half, 0) : new FixedVector3(-35, Fixed.Half, -35);
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.OnPlayerGetSkill(bot, AssetRefSkillDef.Named("JetpackSkill"), 3);
        if (isFighting)
            match.Frame.Signals.BotSensorEnemy(bot, match.Player);

        // Past the two seconds after taking the skill, and short of the cooldown after a first flight.
        match.Run(4);

        Assert.Equal(flights, match.Events<EventUseSkill>().Count(used => used.Player == bot && used.Skill == UpgradeID.SKILL_JETPACK));
    }

    [Theory]
    [InlineData(GameMode.ROYALE_SOLO, 1)]
    [InlineData(GameMode.ROYALE_SOLO, 2)]
    [InlineData(GameMode.ROYALE_DUO, 3)]
    public void Twenty_bots_loot_level_up_and_fight_it_out_on_the_island(GameMode mode, int seed)
    {
        var config = new Arena().WithConfig(config => config.GameType = (int)mode).WithBots(20).Config;
        (config.Map, config.Seed, config.LootSeed, config.RingSeed) = (AssetRefMap.Named("island"), seed, seed, seed);
        var match = new TestMatch(new HeadlessMatch(Island.Value.Assets, config));
        Assert.Equal(25 + 4, match.All<LootBox>().Count);
        var errors = new List<string>();
        match.Frame.Log.Written += (level, line) => errors.AddRange(level == SimLog.Level.Error ? [line] : []);

        match.RunUntil(() => match.Frame.Global.GameEnded, withinSeconds: 360);

        var deaths = match.Events<EventPlayerDie>();
        // Union drops duplicates, so this counts distinct players who ended the match either as
        // winner or as fully eliminated. Someone left without a result would make it fall short of
        // 20.
        var results = match.Events<EventPlayerVictory>().Select(won => won.Player)
            .Union(match.Events<EventPlayerFullyEliminated>().Select(lost => lost.Player));
        Assert.Equal(20, results.Count());
        // At least 70 of every 100 deaths must come from something other than the ring or the
        // water, which shows that the bots fight and do not merely wander to their end.
        Assert.True(deaths.Count(death => death.WeaponID is not (WeaponID.RING or WeaponID.WATER)) >= deaths.Count * 0.7);
        Assert.True(match.Events<EventPowerUp>().Count >= 10);
        Assert.NotEmpty(match.Events<EventDeployableCreated>());

        // The match's progress notes stand out at error level in the log viewer; what bots decide is routine, and any other error a fault.
        Assert.DoesNotContain(errors, line => !ProgressNotes.Any(line.StartsWith));
    }

    /// <summary>Two bots six steps apart, the first armed and aware of the second, with the human seven steps behind the first.</summary>
    static (TestMatch Match, EntityHandle Bot, EntityHandle Enemy, FixedVector3 Place) Duel(Arena arena, string weapon)
    {
        var match = arena.Start().Land();
        var (bot, enemy) = (match.All<PlayerAIComponent>()[0], match.All<PlayerAIComponent>()[1]);
        var place = FixedVector3.Up / 2;
        match.Frame.Get<Transform3D>(bot).Position = place;
        match.Frame.Get<Transform3D>(enemy).Position = place + new FixedVector3(6, 0, 0);
        // The human stands where he can see the first bot, since a bot near a human holds its fire
        // when it is off his screen. The second bot is neither armed nor told of the first.
        match.Position() = place - new FixedVector3(0, 0, 7);
        match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named(weapon), 0, 30, WeaponSlot.PRIMARY, 1);
        match.Frame.Signals.BotSensorEnemy(bot, enemy);
        return (match, bot, enemy, place);
    }

    /// <summary>
    /// Compared with the start of each logged line, so whatever follows these words may differ from
    /// match to match.
    /// </summary>
    static readonly string[] ProgressNotes =
    [
        "init destructibles: ", "created data structure cells: ", "loot system init", "RING INITIALIZATION",
        "RESPAWN PLAYER BACK TO GAME", "REVIVE INTERRUPT, NO REVIVE TARGET",
    ];

    [Fact]
    public void A_snapshot_taken_among_turrets_berserkers_and_broken_glass_carries_on_identically_despite_predictions()
    {
        var arena = new Arena().WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO).WithRing().WithBots(12).WithGlass();
        // Built once and given to both matches, so that the restored frame refers to the very same
        // assets as the one it was taken from.
        var assets = arena.Build();
        var match = new TestMatch(new HeadlessMatch(assets, arena.Config)).Land();
        foreach (var (index, bot) in match.All<PlayerAIComponent>().Index())
        {
            match.Frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
            // Even places get the turret and odd ones the berserk skill, six bots each.
            match.Frame.Signals.OnPlayerGetSkill(bot, AssetRefSkillDef.Named(index % 2 == 0 ? "TurretSkill" : "BerserkSkill"), 2);
        }

        // The snapshot is worth taking only when there is something difficult in it: at least two
        // turrets standing, a skill used and an object destroyed.
        match.RunUntil(() => match.All<DeployableTurret>().Count > 1 && match.Events<EventUseSkill>().Count > 0 &&
            match.Events<EventStaticObjectDestroyed>().Count > 0);
        var restored = new HeadlessMatch(assets, arena.Config);
        // The second match has not been stepped at all, so everything it knows of the first comes
        // from the snapshot.
        FrameSnapshot.Restore(restored.Frame, FrameSnapshot.Write(match.Frame));
        var predicted = match.Frame.Context.CreateFrame();

        for (var tick = 0; tick < 600; tick++)
        {
            // Only the first match predicts, by one to five ticks in turn, and the restored one
            // never does. Equal checksums over these 600 ticks therefore show both that the
            // snapshot left nothing out and that predicting leaves no trace in the verified frame.
            match.Match.Predict(predicted, ticks: 1 + tick % 5);
            match.Step();
            restored.Step();
            Assert.Equal(match.Frame.Checksum(), restored.Frame.Checksum());
        }

        Assert.Contains(match.Events<EventPlayerDamage>(), damage => damage.Weapon == WeaponID.DEPLOYABLE_TURRET);
    }

    /// <summary>
    /// Loaded on first use and shared by the island cases, so the data is read from disk once.
    /// </summary>
    static readonly Lazy<SimData> Island = new(() => SimData.Load(Path.Combine(AppContext.BaseDirectory, "data")));
}
