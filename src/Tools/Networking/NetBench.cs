/*
 * Runs the server, the proxy and half of the clients in this process, and starts the same command
 * again with --guest-of for the rest. Both halves go through Play and reach the server by way of
 * the proxy. The guest writes its outcomes to standard output as JSON; Run joins them to its own,
 * compares them all and reports traffic, replaced input and desyncs per room.
 */
using System.CommandLine;
using System.Text.Json;

namespace Ringfall.Tools.Networking;

/// <summary>
/// Plays one room of the real match over a bad network. Half of the clients run in a second process, which must agree too.
/// </summary>
sealed class NetBench : Command
{
    /// <summary>
    /// Applied in each direction, so a datagram and its answer both get through about 90% of the
    /// time (0.95 * 0.95).
    /// </summary>
    const double Loss = 0.05;
    static readonly TimeSpan RoundTrip = TimeSpan.FromMilliseconds(150);
    static readonly TimeSpan Jitter = TimeSpan.FromMilliseconds(30);

    readonly Option<int> seconds = new("--seconds") { Description = "How long to play.", DefaultValueFactory = _ => 60 };
    readonly Option<int> players = new("--players") { Description = "From 2 to 20.", DefaultValueFactory = _ => BenchRooms.RoomSize };
    readonly Option<bool> wholeMatch = new("--whole-match")
    {
        Description = "Fill the empty seats with bots and play until the match ends, for at most --seconds.",
    };

    readonly Option<int?> frameMilliseconds = new("--frame-ms")
    {
        Description = "How long each client waits after a frame, as a slow machine's frames would last. By default a 60th of a second.",
    };

    readonly Option<int?> guestOf = new("--guest-of") { Description = "Be the second process, at this port.", Hidden = true };

    public NetBench() : base("net", "Measures traffic, late input and desyncs under delay, jitter and loss.")
    {
        // The second argument of Range is a count: 19 numbers from 2 end at 20. Two is the least
        // that leaves the guest a client, as it takes half, rounded down.
        players.AcceptOnlyFromAmong([.. Enumerable.Range(2, BenchRooms.RoomSize - 1).Select(count => $"{count}")]);
        Add(seconds);
        Add(players);
        Add(wholeMatch);
        Add(frameMilliseconds);
        Add(guestOf);
        SetAction(parsed =>
        {
            var (playerCount, duration) = (parsed.GetValue(players), Math.Max(1, parsed.GetValue(seconds)));
            var isWholeMatch = parsed.GetValue(wholeMatch);
            var framePause = parsed.GetValue(frameMilliseconds) is { } milliseconds
                ? TimeSpan.FromMilliseconds(Math.Max(1, milliseconds))
                : default(TimeSpan?);
            // The guest's result is all that its standard output may hold, because the first
            // process parses the whole of it as JSON.
            if (parsed.GetValue(guestOf) is { } port)
                Report.Result(Play(port, playerCount / 2, playerCount, duration, isWholeMatch, framePause));
            else
                Run(playerCount, duration, isWholeMatch, framePause);
        });
    }

    static void Run(int players, int seconds, bool isWholeMatch, TimeSpan? framePause)
    {
        using var server = BenchRooms.StartServer();
        using var proxy = new LossyProxy(server.Port, RoundTrip, Jitter, Loss);
        string[] options =
        [
            "--players", $"{players}", "--seconds", $"{seconds}",
            .. isWholeMatch ? ["--whole-match"] : Array.Empty<string>(),
            .. framePause is { } pause ? ["--frame-ms", $"{pause.TotalMilliseconds}"] : Array.Empty<string>(),
        ];
        // Started before this process plays, since Play blocks until its clients are done and the
        // guest's clients share their match.
        using var guest = BenchRooms.StartGuest("net", proxy.Port, options);
        // The spreads run in order: play here first, then read until the guest closes its output.
        // Of 5 players, 3 play here and 2 in the guest.
        ClientOutcome[] outcomes =
        [
            .. Play(proxy.Port, players - players / 2, players, seconds, isWholeMatch, framePause),
            .. JsonSerializer.Deserialize<ClientOutcome[]>(guest.StandardOutput.ReadToEnd(), JsonSerializerOptions.Web) ?? [],
        ];

        // A whole match may end early, so its rates are taken over the latest end tick in whole
        // seconds. Max skips clients without one; if none has any, the 1 keeps the divisions below
        // from dividing by zero.
        var played = isWholeMatch ? Math.Max(1, (outcomes.Max(outcome => outcome.EndTick) ?? 0) / BenchRooms.TickRate) : seconds;
        var replacedPerSecond = outcomes.Average(outcome => outcome.ReplacedInputs) / played;
        // The first client is the yardstick: another counts as desynced if its last checksum or
        // end tick differs, even when the relay reported no mismatch to it.
        Report.Result(new
        {
            clients = outcomes.Length,
            desyncs = outcomes.Count(outcome =>
                outcome.HasDesynced || outcome.LastChecksum != outcomes[0].LastChecksum || outcome.EndTick != outcomes[0].EndTick),
            downBytesPerSecond = proxy.DownBytes / players / played,
            upBytesPerSecond = proxy.UpBytes / players / played,
            replacedInputPercent = Math.Round(100 * replacedPerSecond / BenchRooms.TickRate, 2),
            endTick = isWholeMatch ? outcomes[0].EndTick : null,
        });
    }

    static ClientOutcome[] Play(int port, int count, int players, int seconds, bool isWholeMatch, TimeSpan? framePause)
    {
        var lastTick = seconds * BenchRooms.TickRate;
        // Each client's Play holds its thread for the whole match, so LongRunning asks for threads
        // outside the pool, where they would otherwise wait for one another. An exception in any
        // client surfaces only after all have finished.
        var clients = Enumerable.Range(0, count).Select(_ => Task.Factory.StartNew(
            () => ScriptedClient.Play(port, players, lastTick, isWholeMatch, framePause), TaskCreationOptions.LongRunning));
        return Task.WhenAll(clients).GetAwaiter().GetResult();
    }
}
