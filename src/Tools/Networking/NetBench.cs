using System.CommandLine;
using System.Text.Json;

namespace Ringfall.Tools.Networking;

/// <summary>
/// Plays one room of the real match over a bad network. Half of the clients run in a second process, which must agree too.
/// </summary>
sealed class NetBench : Command
{
    const double Loss = 0.05;
    static readonly TimeSpan RoundTrip = TimeSpan.FromMilliseconds(150);
    static readonly TimeSpan Jitter = TimeSpan.FromMilliseconds(30);

    readonly Option<int> seconds = new("--seconds") { Description = "How long to play.", DefaultValueFactory = _ => 60 };
    readonly Option<int> players = new("--players") { Description = "From 2 to 20.", DefaultValueFactory = _ => BenchRooms.RoomSize };
    readonly Option<int?> guestOf = new("--guest-of") { Description = "Be the second process, at this port.", Hidden = true };

    public NetBench() : base("net", "Measures traffic, late input and desyncs under delay, jitter and loss.")
    {
        players.AcceptOnlyFromAmong([.. Enumerable.Range(2, BenchRooms.RoomSize - 1).Select(count => $"{count}")]);
        Add(seconds);
        Add(players);
        Add(guestOf);
        SetAction(parsed =>
        {
            var (playerCount, duration) = (parsed.GetValue(players), Math.Max(1, parsed.GetValue(seconds)));
            if (parsed.GetValue(guestOf) is { } port)
                Report.Result(Play(port, playerCount / 2, playerCount, duration));
            else
                Run(playerCount, duration);
        });
    }

    static void Run(int players, int seconds)
    {
        using var server = BenchRooms.StartServer();
        using var proxy = new LossyProxy(server.Port, RoundTrip, Jitter, Loss);
        using var guest = BenchRooms.StartGuest("net", proxy.Port, "--players", $"{players}", "--seconds", $"{seconds}");
        ClientOutcome[] outcomes =
        [
            .. Play(proxy.Port, players - players / 2, players, seconds),
            .. JsonSerializer.Deserialize<ClientOutcome[]>(guest.StandardOutput.ReadToEnd(), JsonSerializerOptions.Web) ?? [],
        ];

        var replacedPerSecond = outcomes.Average(outcome => outcome.ReplacedInputs) / seconds;
        Report.Result(new
        {
            clients = outcomes.Length,
            desyncs = outcomes.Count(outcome => outcome.HasDesynced || outcome.LastChecksum != outcomes[0].LastChecksum),
            downBytesPerSecond = proxy.DownBytes / players / seconds,
            upBytesPerSecond = proxy.UpBytes / players / seconds,
            replacedInputPercent = Math.Round(100 * replacedPerSecond / BenchRooms.TickRate, 2),
        });
    }

    static ClientOutcome[] Play(int port, int count, int players, int seconds)
    {
        var lastTick = seconds * BenchRooms.TickRate;
        var clients = Enumerable.Range(0, count).Select(_ =>
            Task.Factory.StartNew(() => ScriptedClient.Play(port, players, lastTick), TaskCreationOptions.LongRunning));
        return Task.WhenAll(clients).GetAwaiter().GetResult();
    }
}
