/*
 * Checks how players get teams and spawn points, and how both survive a change of master. Teams
 * seats players through MatchmakingTeamManager, which reads and writes the team property of each
 * player. Spawn points come from MatchmakingSpawnPointHelper, whose points carry their index in Y,
 * and the bot test follows that index through the room's properties. There the shared table stands
 * in for everything that a new master can learn.
 */
using CsCheck;
using Ringfall.Rollback.Maths;
using Ringfall.Sim.Assets.World;
using Ringfall.Sim.Model.Start;

namespace Ringfall.Client.Tests.Matchmaking;

public sealed class SeatingTests
{
    /// <summary>Each arrival is "name", or "name party team-mate".</summary>
    [Theory]
    [InlineData("a, b, c", "1 1 2")]
    [InlineData("stranger, b P c, c P b", "1 2 2")]
    [InlineData("a P NONE, b P NONE, c Q NONE", "1 2 1")]
    [InlineData("a P c, b P NONE, c P a", "1 2 1")]
    [InlineData("a, b, c P d, e, f, g Q h, i", "1 1 2 2 3 3 -1")]
    public void Arrivals_are_seated_with_their_chosen_team_mates(string arrivals, string expectedTeams)
    {
        var teams = Teams();
        // The query is lazy and seats players as it is read, so it must be read once and in order,
        // as the Join below does. In the second row b skips the stranger's half-empty team and
        // takes team 2, which leaves a seat for c.
        var seated = arrivals.Split(", ").Select(arrival => arrival.Split(' ')).Select(words =>
        {
            var player = Player(words[0]);
            if (words is [_, var party, _])
                player.SetProperty(PlayerKeys.PLAYER_PROPERTIES_PARTY_KEY, party);

            teams.AddPlayer(player, teams.GetTeamId(words.ElementAtOrDefault(1) ?? "", words.ElementAtOrDefault(2) ?? ""));
            // A player who finds no seat has no team and shows as -1, like the seventh arrival
            // against six places.
            return player.Team ?? -1;
        });

        Assert.Equal(expectedTeams, string.Join(' ', seated));
    }

    [Fact]
    public void A_new_master_keeps_sound_teams_and_ignores_forged_ones()
    {
        // Zero and the text "1" are not valid teams, so those players are seated anew, while the
        // integer 1 is kept. The first joins team 1, which fills it, and the second gets team 2.
        RoomPlayer[] players = [Player("zero", team: 0), Player("text", team: "1"), Player("kept", team: 1)];
        var teams = Teams(players);
        Assert.Equal([1, 2, 1], players.Select(player => player.Team));

        // Team 1 is full and the others lie outside 1 to 3, so no switch may happen. The list then
        // names one free seat in team 2 and two in team 3.
        foreach (var refused in new[] { -1, 0, 1, 4 })
            teams.SwitchTeam(players[1], refused);

        Assert.Equal([2, 3, 3], teams.GetFreeTeamSlots());
    }

    [Fact]
    public void Spawn_points_are_given_out_once_each_and_shared_when_they_run_out()
    {
        var helper = new MatchmakingSpawnPointHelper();
        var map = new MapConfig { SpawnPoints = [.. Enumerable.Range(0, 4).Select(i => new FixedVector3(10 * i, 5, 0))] };
        helper.Init(map, takenIndices: 2);

        // Index 2 is taken, so the first three picks must be 0, 1 and 3 in some order. The fourth
        // finds nothing free and shares a point, but still has to be a real one.
        var points = Enumerable.Range(0, 4).Select(_ => helper.PickRandomFixedSpawnPoint()).ToList();
        Assert.Equal([0, 1, 3], points[..3].Select(point => FixedMath.FloorToInt(point.Y)).Order());
        Assert.All(points, point => Assert.Equal(point.Y * 10, point.X));

        // Index 4 does not exist and must be ignored, so the restored 2 is the only free point
        // left to pick.
        helper.RestoreSpawnPoint(2);
        helper.RestoreSpawnPoint(4);
        Assert.Equal(2, helper.PickRandomFixedSpawnPoint().Y);
    }

    /// <summary>
    /// Bots wander about the drop map while the search lasts, and a master who takes over learns from the room alone which points
    /// are given out. A bot that wandered once carried the landing height as its index: someone else's point, or none.
    /// </summary>
    [Fact]
    public void A_bot_keeps_the_index_of_the_point_that_it_was_given_however_it_wanders() =>
        Gen.Select(Gen.Int, Gen.Int[1, 20], Gen.Int[0, 80]).Sample((seed, botCount, wanders) =>
        {
            // Seeding from the generated value makes a failing sample repeatable.
            Dice.Seed(seed);
            var map = new MapConfig { SpawnPoints = [.. Enumerable.Range(0, 40).Select(i => new FixedVector3(10 * i, 0, 5))] };
            var (helper, room) = (new MatchmakingSpawnPointHelper(), new PropertyTable());
            helper.Init(map);
            for (var bot = 0; bot < botCount; bot++)
                room[RoomKeys.BotSpawn(bot)] = helper.PickRandomFixedSpawnPoint().ToVector3();

            // ToList takes the indices before the bots wander; a lazy query would read the changed
            // room later and prove nothing.
            var given = Enumerable.Range(0, botCount).Select(bot => BotRoster.SpawnIndex(room, bot)).ToList();
            for (var wander = 0; wander < wanders; wander++)
            {
                var bot = Dice.Range(0, botCount);
                var landing = new Vector3(Dice.Range(-300f, 300f), MatchmakingSpawnPointHelper.LandingHeight, Dice.Range(-300f, 300f));
                // Moved has to put the landing's X and Z into the room but keep the index in Y,
                // instead of the landing height that comes with the position.
                room[RoomKeys.BotSpawn(bot)] = BotRoster.Moved(room, bot, landing);
                Assert.Equal((landing.X, landing.Z), (BotRoster.Spawn(room, bot).X, BotRoster.Spawn(room, bot).Z));
            }

            var started = Enumerable.Range(0, botCount).Select(bot => BotRoster.Read(room, bot, new BotDifficulty(), 1).SpawnIndex);
            Assert.Equal(given, started);

            // A new master hands out none of the bots' points while others are free.
            var stock = new MatchmakingSpawnPointHelper();
            stock.Init(map, Enumerable.Range(0, botCount).Select(bot => BotRoster.SpawnIndex(room, bot)));
            // This draws exactly as many points as are still free, since one more would have to be
            // shared with somebody.
            var newcomers = Enumerable.Range(0, map.SpawnPoints.Count - botCount).Select(_ => stock.PickRandomFixedSpawnPoint().Y);
            Assert.Empty(newcomers.Select(FixedMath.FloorToInt).Intersect(given));
        }, iter: 500);

    /// <summary>
    /// The team is an object so that a test can store a value of the wrong type, as a forged
    /// property would have.
    /// </summary>
    static RoomPlayer Player(string userId, object? team = null)
    {
        var player = new RoomClient().LocalPlayer;
        player.UserId = userId;
        player.SetProperty(PlayerKeys.Team, team);
        return player;
    }

    /// <summary>
    /// Six places in duo mode make three teams of two. Not resetting the ids lets teams that
    /// players already carry be checked and kept.
    /// </summary>
    static MatchmakingTeamManager Teams(params RoomPlayer[] players)
    {
        var teams = new MatchmakingTeamManager();
        teams.Init(players, maxPlayers: 6, GameMode.ROYALE_DUO, resetTeamIds: false);
        return teams;
    }
}
