using Microsoft.Extensions.Time.Testing;
using Ringfall.Server;

namespace Ringfall.EndToEnd.Matchmaking;

/// <summary>
/// One server and several whole games, each on its own profile. Whichever is being driven, all take their frames in step, with the
/// server's clock. A game that awaits an answer from the backend takes no frame until it comes, and so the others wait with it: however
/// slowly the answer comes, it costs nobody's search or match any game time, and no game gets ahead of another.
/// </summary>
sealed class SharedServer : IDisposable
{
    readonly TempFolder folder = new();
    readonly FakeTimeProvider time = new(DateTimeOffset.UtcNow);
    readonly List<Player> players = [];
    GameServer? server;
    bool isStepping;

    public SharedServer() => server = GameServer.StartAsync(new ServerOptions(Path.Combine(folder.Path, "server")) { Time = time }).Result;

    /// <summary>Starts a game, and takes it past the first match to the play screen.</summary>
    public Player AddPlayer()
    {
        var player = new Player(Path.Combine(folder.Path, $"{Guid.NewGuid()}"), server?.Url, StepOthers);
        players.Add(player);
        player.Do(game => game.SkipToPlayScreen());
        return player;
    }

    public void Quit(Player player)
    {
        players.Remove(player);
        player.Dispose();
    }

    public void Stop()
    {
        server?.DisposeAsync().AsTask().Wait();
        server = null;
    }

    public void Dispose()
    {
        var faults = players.SelectMany(player => player.Faults).ToList();
        players.ToList().ForEach(Quit);
        Stop();
        folder.Dispose();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(3)));
    }

    /// <summary>How each game came to be in its room, for a test that expected them in one.</summary>
    public string DescribeRooms() => string.Join("\n\n", players.Select((player, index) =>
        $"Player {index} in room {player.RoomName}:\n{string.Join('\n', player.RoomLog)}"));

    void StepOthers(Player driven, TimeSpan frame)
    {
        if (isStepping)
            return;

        isStepping = true;
        time.Advance(frame);
        foreach (var other in players.Where(player => player != driven))
            other.Step();

        isStepping = false;
    }
}
