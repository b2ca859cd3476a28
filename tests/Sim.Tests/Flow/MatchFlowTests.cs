/*
 * Plays whole matches in a small arena and checks how they end: placements, victories, result
 * hashes, respawns, revives and timed alerts. A test configures an Arena, starts it as a
 * TestMatch, steers it with kills, commands and waiting, and then reads the recorded events.
 * Results merges eliminations and victories into one list, and ExpectedHash works out the hash
 * that a result must carry. The revive tests start from DuoWithGhost, which builds on Duo, and ask
 * through AskToRevive.
 */
using System.Security.Cryptography;
using System.Text;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Flow;

public sealed class MatchFlowTests
{
    [Fact]
    public void An_idle_solo_match_is_ended_by_the_ring()
    {
        // Nobody gets any input, so the ring has to do the killing. With one respawn each, the
        // four humans give the four respawn events expected below.
        var match = new Arena().WithRing().WithConfig(config => config.RespawnCount = 1).Start(humans: 4);

        match.RunUntil(() => match.Frame.Global.GameEnded, withinSeconds: 300);

        RingSystem.TryGetRing(match.Frame, out var ring, out var center);
        Assert.Equal((Fixed.Zero, new FixedVector3(10, 0, 10)), (ring.Radius, center.Position));
        Assert.Equal(4, match.Events<EventPlayerRespawn>().Count);

        var results = Results(match);
        Assert.Equal([1, 2, 3, 4], results.Select(result => result.Placement).Order());
        Assert.All(results, result => Assert.Equal(ExpectedHash(match, trophies: 0, crowns: 0, result.Placement, played: 0), result.Hash));
        Assert.Single(match.Events<EventGameStart>());
    }

    [Fact]
    public void A_respawn_comes_down_on_land_inside_the_ring_though_the_ring_reaches_out_to_sea()
    {
        // The ring's radius of 60 reaches well past the floor's edge at 40, where the water starts.
        var match = new Arena().WithRing().WithConfig(config => config.RespawnCount = 3).Start(humans: 4).Land();
        var targets = new List<FixedVector3>();

        // One round for each of the three respawns, so no player is out for good before the last
        // round.
        for (var life = 0; life < 3; life++)
        {
            for (var slot = 0; slot < 4; slot++)
                match.Kill(slot);

            // A respawned player is alive again while still Spawning, and its target is already
            // drawn by then.
            match.RunUntil(() => Enumerable.Range(0, 4).All(slot => match.Get<PlayerComponent>(slot).IsAlive));
            var drawn = Enumerable.Range(0, 4).Select(slot => match.Get<PlayerComponent>(slot).TargetSpawn).ToList();
            RingSystem.TryGetRing(match.Frame, out var ring, out var center);
            Assert.All(drawn, target => Assert.True(RingSystem.IsInSafeZone(match.Frame, target, ring, center)));
            targets.AddRange(drawn);
            // Land returns at once when nobody is parachuting, so the wait for Spawning to end
            // must come first.
            match.RunUntil(() => Enumerable.Range(0, 4).All(slot => !match.Get<PlayerComponent>(slot).Spawning)).Land();
            Assert.All(Enumerable.Range(0, 4), slot => Assert.False(match.Get<PlayerComponent>(slot).IsSwimming));
        }

        // Targets carry a height, while the navigation points lie at Y 0, so the height is dropped
        // before the lookup.
        Assert.All(targets, target => Assert.Contains(target with { Y = 0 }, match.Frame.MapConfig.BotNavigationPoints));
        // Four players with three respawns draw 12 targets. One fixed spot per player would give 4
        // at most.
        Assert.True(targets.Distinct().Count() > 4, "Respawns should be spread over the island.");
    }

    [Fact]
    public void Victory_comes_two_seconds_after_the_last_rival_and_the_end_eight_later()
    {
        var match = new Arena().Start(humans: 2).Land();
        // Gives slot 0 known figures, 5, 3 and 9, which the victory hash must contain.
        match.Match.Join(0, new RuntimePlayer { Trophies = 5, Crowns = 3, GamesPlayed = 9, UserID = "user0" });

        // Eleven seconds are 330 ticks, enough for the 61 + 240 = 301 ticks from the death to the
        // end of the game.
        match.Kill(1, killer: match.Player).Run(11);

        var (death, victory) = (Assert.Single(match.Events<EventPlayerDie>()), Assert.Single(match.Events<EventPlayerVictory>()));
        Assert.Equal(("user0", "user1", 1), (death.KillerUserID, death.UserID, match.Get<PlayerComponent>().KillCount));
        Assert.Equal(ExpectedHash(match, trophies: 5, crowns: 3, placement: 1, played: 9), victory.Hash);
        // At 30 ticks a second, 61 is two seconds and one tick, and 240 is eight seconds.
        Assert.Equal((61, 240), (victory.Tick - death.Tick, Assert.Single(match.Events<EventGameEnd>()).Tick - victory.Tick));
    }

    [Fact]
    public void A_rival_who_is_about_to_respawn_still_counts_for_the_placement()
    {
        var match = new Arena().Start(humans: 2).Land();
        // Only slot 1 gets a life to spare, so its death is not final while that of slot 0 is.
        match.Get<PlayerComponent>(1).RespawnCount = 1;

        match.Kill(1).Kill(0).Run(5);

        // The order matters: Results lists eliminations before victories, so slot 0 comes first
        // with its second place.
        Assert.Equal([(match.Players[0], 2), (match.Players[1], 1)], Results(match).Select(result => (result.Player, result.Placement)));
    }

    [Fact]
    public void Nobody_wins_while_the_other_players_are_still_joining()
    {
        // Fifteen seconds end at about tick 450, before tick 600, the earliest at which a lone
        // player may win in the next test.
        var match = new Arena().Start(humans: 1).Run(15);
        Assert.Empty(Results(match));

        match.Match.Join(1, new RuntimePlayer { SpawnIndex = -1 });
        // The extra step lets the join take effect. Without it, Land could be satisfied by slot 0
        // alone, which is already on the ground.
        match.Step().Land().Kill(0).Run(3);

        Assert.Single(match.Events<EventPlayerVictory>());
    }

    [Fact]
    public void A_slot_that_never_sends_its_data_cannot_keep_the_match_from_being_won()
    {
        var match = new Arena().Start(humans: 1);

        match.RunUntil(() => match.Frame.Global.GameEnded, withinSeconds: 60);

        Assert.Equal(match.Player, Assert.Single(match.Events<EventPlayerVictory>()).Player);
        // The victory must fall from 20 to 23 seconds into the match, that is between ticks 600
        // and 690.
        Assert.InRange(match.Events<EventPlayerVictory>()[0].Tick, 20 * 30, 23 * 30);
    }

    [Theory]
    [InlineData(GameMode.ROYALE_SOLO, WeaponID.PISTOL)]
    [InlineData(GameMode.ROYALE_SOLO, WeaponID.RING)]
    [InlineData(GameMode.ROYALE_DUO, WeaponID.PISTOL)]
    [InlineData(GameMode.ROYALE_DUO, WeaponID.RING)]
    public void When_the_last_rivals_fall_in_one_tick_the_one_hit_last_stands_and_wins(GameMode mode, WeaponID cause)
    {
        var match = new Arena().WithRing().WithConfig(config => config.GameType = (int)mode).Start(humans: 4).Land();
        var sideOf = (EntityHandle player) => match.Frame.Get<PlayerComponent>(player).TeamID;
        // In solo two players are taken out beforehand, so slots 2 and 3 are the last rivals. In
        // duo all four fall together, as two teams of two.
        if (mode == GameMode.ROYALE_SOLO)
            match.Kill(0).Kill(1);

        var last = mode == GameMode.ROYALE_SOLO ? match.Players[2..] : match.Players;
        FellTogether(match, last, cause);
        match.RunUntil(() => match.Frame.Global.GameEnded);

        // Leaves out the two earlier deaths of the solo case.
        var fallen = match.Events<EventPlayerDie>().Where(death => last.Contains(death.Player)).ToList();
        // All but the last one hit die, in the order of the hits: slots 0, 1 and 2 in duo, slot 2
        // in solo.
        Assert.Equal(last[..^1], fallen.Select(death => death.Player));
        Assert.Single(fallen.Select(death => death.Tick).Distinct());

        var winners = match.Events<EventPlayerVictory>().Select(victory => victory.Player).ToList();
        Assert.Equal(sideOf(last[^1]), Assert.Single(winners.Select(sideOf).Distinct()));
        // In duo the team-mate who fell in the same tick wins too, so there are two victory events
        // for one survivor.
        Assert.Equal(mode == GameMode.ROYALE_DUO ? 2 : 1, winners.Count);
        Assert.True(match.Frame.Get<PlayerComponent>(last[^1]).IsAlive);
        Assert.True(match.Frame.Get<HealthController>(last[^1]).Health > Fixed.Zero);
        // First place is announced by the victory event, so no elimination may carry placement 1.
        Assert.All(match.Events<EventPlayerFullyEliminated>(), eliminated => Assert.True(eliminated.Placement > 1));
        Assert.Equal(4, Results(match).Count);
    }

    /// <summary>Brings the players down to their last point of health, then lets one blow each, or one bite of the ring, take them.</summary>
    static void FellTogether(TestMatch match, EntityHandle[] players, WeaponID cause)
    {
        foreach (var player in players)
            match.Frame.Get<HealthController>(player).Health = Fixed.One;

        if (cause == WeaponID.RING)
        {
            var ring = match.Frame.EntitiesWith<RingController>().First();
            // The ref is needed: without it the new radii would go into a local copy and the
            // match's ring would not change.
            ref var controller = ref match.Frame.Get<RingController>(ring);
            (controller.StartRadius, controller.EndRadius, controller.Radius) = (Fixed.One, Fixed.One, Fixed.One);
            // Stops at the first death. The caller checks that the others died in that same tick.
            match.RunUntil(() => players.Any(player => !match.Frame.Get<PlayerComponent>(player).IsAlive), withinSeconds: 5);
            return;
        }

        // Raises the signals directly instead of calling Kill, which runs a tick after each hit
        // and would spread the deaths over several ticks.
        foreach (var player in players)
            match.Frame.Signals.ApplyDamage(default, player, FixedVector3.Zero, cause, 999, headShot: 0, critical: false);
        match.Step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ring_spares_the_winner_before_and_while_the_result_shows(bool isDeclared)
    {
        var match = new Arena().WithRing().Start(humans: 2).Land();
        match.Get<HealthController>(0).Health = Fixed.One;
        // With isDeclared false the condition holds at once, so the ring shrinks before the
        // victory is declared. With true it shrinks while the result shows.
        match.Kill(1).RunUntil(() => match.Frame.Global.VictoryDeclared || !isDeclared);

        var ring = match.Frame.EntitiesWith<RingController>().First();
        // Start, end and current radius are all set to 1, so the ring has no other size to move
        // to. With one point of health left, a single bite would kill the winner.
        ref var controller = ref match.Frame.Get<RingController>(ring);
        (controller.StartRadius, controller.EndRadius, controller.Radius) = (Fixed.One, Fixed.One, Fixed.One);
        match.RunUntil(() => match.Frame.Global.GameEnded);

        Assert.True(match.Get<PlayerComponent>().IsAlive && match.Get<HealthController>().Health > Fixed.Zero);
        Assert.Equal(match.Player, Assert.Single(match.Events<EventPlayerVictory>()).Player);
    }

    [Fact]
    public void An_eliminated_player_cannot_join_again()
    {
        // Three humans leave two rivals standing, so the match goes on after slot 0 is out.
        var match = new Arena().Start(humans: 3).Land().Kill(0);
        // Waits until the entity is gone, so that a player found in slot 0 later could only come
        // from the new join.
        match.RunUntil(() => !match.Frame.Exists(match.Player));

        match.Match.Join(0, new RuntimePlayer());

        Assert.True(match.Step().Frame.FindPlayer(0).IsNone);
    }

    [Fact]
    public void A_player_who_joins_after_the_victory_gets_a_result_and_the_match_still_ends()
    {
        var match = new Arena().WithBots(1).WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO).Start(humans: 1).Land();
        match.Kill(0).RunUntil(() => match.Frame.Global.VictoryDeclared);

        match.Match.Join(1, new RuntimePlayer { TeamID = 7 });
        match.RunUntil(() => match.Frame.Global.GameEnded);

        // The winning bot is first. The human who was killed and the one who joined too late both
        // get 2.
        Assert.Equal([1, 2, 2], Results(match).Select(result => result.Placement).Order());
    }

    [Fact]
    public void Respawning_ends_at_the_cut_off_after_a_warning()
    {
        var match = new Arena().WithConfig(config => (config.RespawnCount, config.RespawnDisableTimer) = (1, 12)).Start(humans: 3);

        // Thirteen seconds pass the cut-off at twelve, so the unused respawn no longer saves slot
        // 0, and it is eliminated as third of three.
        match.Run(13).Kill(0);

        // The cut-off of 12 seconds is 360 ticks and shows at tick 361 with 0 left. The warning
        // comes 5 seconds, or 150 ticks, earlier, at 211.
        Assert.Equal([(211, 5), (361, 0)], match.Events<EventRespawnDisabledAlert>().Select(alert => (alert.Tick, alert.TimeLeft)));
        Assert.Equal(3, Assert.Single(match.Events<EventPlayerFullyEliminated>()).Placement);
    }

    [Fact]
    public void The_clock_marks_half_a_minute_and_a_minute_of_play()
    {
        var match = new Arena().Start(humans: 2).Step(1801);

        Assert.Equal([(900, 900), (1800, 1800)], match.Events<EventGameplayTime>().Select(mark => (mark.Tick, mark.Frame)));
    }

    [Fact]
    public void A_ghost_is_revived_by_command_and_glides_down_again()
    {
        var match = AskToRevive(DuoWithGhost());
        // AskToRevive has already run the tick of the command, so the 91 ticks below count from
        // after it.
        var asked = match.Frame.Number;

        match.RunUntil(() => match.Get<PlayerComponent>(1).IsAlive);
        Assert.Equal((91, 50), (match.Frame.Number - asked, match.Get<HealthController>(1).Health));

        match.Run(1.5);
        Assert.True(match.Get<PlayerComponent>(1) is var revived && revived.IsParachuting && !revived.IsGhost && match.Position(1).Y > 40);
        Assert.Equal(Layers.Characters, match.Get<Collider3D>(1).Layer);
        // Duo grants one revive, and this one has used it up.
        Assert.Equal(0, match.Get<ReviveComponent>(0).ReviveCount);
    }

    [Theory]
    [InlineData("after the cut-off")]
    [InlineData("out of reach")]
    [InlineData("already eliminated")]
    public void A_revive_is_refused(string reason)
    {
        // Each case spoils one condition and leaves the other two as they should be for a revive.
        var match = DuoWithGhost();
        match.Frame.Global.RespawnEnabled = reason != "after the cut-off";
        // The ghost stands 2 units away along x. Another 4 along z make the distance about 4.5.
        match.Position(0).Z += reason == "out of reach" ? 4 : 0;
        match.Get<PlayerComponent>(1).IsFullyEliminated = reason == "already eliminated";

        AskToRevive(match.Run(0.5));

        Assert.Empty(match.Events<EventPlayerRevive>());
    }

    [Fact]
    public void A_ghost_whose_reviver_dies_can_be_revived_later()
    {
        // A revive takes about three seconds, so after one second it is still under way when the
        // reviver dies.
        var match = AskToRevive(DuoWithGhost()).Run(1).Kill(0);

        Assert.False(match.Get<ReviveComponent>(1).ReceivingRevive);
    }

    [Fact]
    public void A_wiped_team_with_respawns_left_still_gets_its_results()
    {
        // The second team-mate falls one tick after the first, before either has come back, so the
        // team is wiped despite its respawns.
        var match = Duo(respawns: 1).Kill(2).Kill(3).Run(3);

        Assert.Equal([1, 1, 3, 3], Results(match).OrderBy(result => result.Player.Index).Select(result => result.Placement));
    }

    [Fact]
    public void Pings_and_emotes_have_cooldowns()
    {
        var match = new Arena().Start().Step();
        // Each round takes 32 ticks: one for each command and 30 for the wait. Of five tries,
        // every second ping gets through, but only two emotes.
        for (var second = 0; second < 5; second++)
        {
            match.Send(new CommandPing { Player = match.Player });
            match.Send(new CommandEmote { playerEntity = match.Player, slotIndex = 9 }).Run(1);
        }

        Assert.Equal((3, 2), (match.Events<EventTeamPing>().Count, match.Events<EventUseEmote>().Count));
    }

    static TestMatch Duo(int respawns) => new Arena()
        .WithConfig(config => (config.GameType, config.RespawnCount, config.GhostReviveCount) = ((int)GameMode.ROYALE_DUO, respawns, 1))
        .Start(humans: 4)
        .Land();

    /// <summary>Slot 1 is a ghost, two units from its team-mate in slot 0.</summary>
    static TestMatch DuoWithGhost()
    {
        // With no respawns left, the dead player becomes a ghost as long as its team-mate lives.
        var match = Duo(respawns: 0).Kill(1);
        match.RunUntil(() => match.Get<PlayerComponent>(1).IsGhost);
        // Position returns a reference into the frame, so the assignment moves the entity itself.
        match.Position(1) = match.Position(0) + FixedVector3.Right * 2;
        return match.Step(2);
    }

    static TestMatch AskToRevive(TestMatch match) =>
        match.Send(new CommandRevive { playerEntity = match.Players[0], targetEntity = match.Players[1] });

    /// <summary>
    /// Eliminations come first and victories last, whatever their ticks, so a test that needs
    /// another order must sort.
    /// </summary>
    static List<(EntityHandle Player, int Placement, string Hash)> Results(TestMatch match) =>
    [
        .. match.Events<EventPlayerFullyEliminated>().Select(result => (result.Player, result.Placement, result.Hash)),
        .. match.Events<EventPlayerVictory>().Select(result => (result.Player, 1, result.Hash)),
    ];

    static string ExpectedHash(TestMatch match, int trophies, int crowns, int placement, int played)
    {
        // Joins the fields with dashes in a fixed order, placement before games played, and writes
        // the SHA-256 digest as upper-case hex. Trophies 5, crowns 3, placement 1 and 9 games give
        // First-5-Second-3-1-9, with the configured keys in place of the two names.
        var keys = ((GameSimulationConfig)match.Frame.SimulationConfig).ResultHash;
        var text = string.Join('-', keys.First, trophies, keys.Second, crowns, placement, played);
        return string.Concat(SHA256.HashData(Encoding.UTF8.GetBytes(text)).Select(digit => digit.ToString("X2")));
    }
}
