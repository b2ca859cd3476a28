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
        var seated = arrivals.Split(", ").Select(arrival => arrival.Split(' ')).Select(words =>
        {
            var player = Player(words[0]);
            if (words is [_, var party, _])
                player.SetProperty(PlayerKeys.PLAYER_PROPERTIES_PARTY_KEY, party);

            teams.AddPlayer(player, teams.GetTeamId(words.ElementAtOrDefault(1) ?? "", words.ElementAtOrDefault(2) ?? ""));
            return player.Team ?? -1;
        });

        Assert.Equal(expectedTeams, string.Join(' ', seated));
    }

    [Fact]
    public void A_new_master_keeps_sound_teams_and_ignores_forged_ones()
    {
        RoomPlayer[] players = [Player("zero", team: 0), Player("text", team: "1"), Player("kept", team: 1)];
        var teams = Teams(players);
        Assert.Equal([1, 2, 1], players.Select(player => player.Team));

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

        var points = Enumerable.Range(0, 4).Select(_ => helper.PickRandomFixedSpawnPoint()).ToList();
        Assert.Equal([0, 1, 3], points[..3].Select(point => FixedMath.FloorToInt(point.Y)).Order());
        Assert.All(points, point => Assert.Equal(point.Y * 10, point.X));

        helper.RestoreSpawnPoint(2);
        helper.RestoreSpawnPoint(4);
        Assert.Equal(2, helper.PickRandomFixedSpawnPoint().Y);
    }

    static RoomPlayer Player(string userId, object? team = null)
    {
        var player = new RoomClient().LocalPlayer;
        player.UserId = userId;
        player.SetProperty(PlayerKeys.Team, team);
        return player;
    }

    static MatchmakingTeamManager Teams(params RoomPlayer[] players)
    {
        var teams = new MatchmakingTeamManager();
        teams.Init(players, maxPlayers: 6, GameMode.ROYALE_DUO, resetTeamIds: false);
        return teams;
    }
}
