using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Ringfall.Online.Relay;

namespace Ringfall.Tools.Networking;

/// <summary>
/// Loads one room server with full rooms of clients that send input and simulate nothing. They run in a second process, or collecting
/// their garbage and halting their thousand threads for it would be counted against the server. Each count of rooms gets a fresh
/// server and a fresh process of clients.
/// </summary>
sealed class RoomsBench : Command
{
    const int InputLead = 4;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    readonly Option<int?> guestOf = new("--guest-of") { Description = "Be the clients' process, at this port.", Hidden = true };

    readonly Option<int[]> rooms = new("--rooms")
    {
        Description = "How many full rooms, or several counts, such as 25,50,100.",
        CustomParser = given => BenchOptions.Counts(given, "rooms"),
        DefaultValueFactory = _ => [25],
    };

    public RoomsBench() : base("rooms", "Measures how late the relay's ticks go out with full rooms: 25, or as many as asked.")
    {
        Add(guestOf);
        Add(rooms);
        SetAction(parsed =>
        {
            var counts = parsed.GetRequiredValue(rooms);
            if (parsed.GetValue(guestOf) is { } port)
                RunClients(port, counts[0]);
            else if (!ServerMemory.IsInEffect)
                return ServerMemory.RunAgain();
            else
                Report.Result(new { runs = counts.Select(RunServer).ToList() });

            return 0;
        });
    }

    static object RunServer(int rooms)
    {
        using var server = BenchRooms.StartServer();
        using var guest = BenchRooms.StartGuest("rooms", server.Port, "--rooms", $"{rooms}");
        var overdueMs = new ConcurrentQueue<double>();
        void Record(TimeSpan overdue) => overdueMs.Enqueue(overdue.TotalMilliseconds);

        // The guest prints how many clients are in rooms: once when it has warmed up, and once when the time is over.
        guest.StandardOutput.ReadLine();
        var pausedBefore = GC.GetTotalPauseDuration();
        server.TicksRelayed += Record;
        var clients = guest.StandardOutput.ReadLine() ?? throw new IOException("The clients' process ended early.");
        server.TicksRelayed -= Record;

        var result = new
        {
            rooms,
            clients = int.Parse(clients),
            relayTickMedianMs = overdueMs.Percentile(0.5),
            relayTickP99Ms = overdueMs.Percentile(0.99),
            gcPauseTotalMs = Math.Round((GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds, 1),
        };
        Report.Progress(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        guest.WaitForExit();
        return result;
    }

    static void RunClients(int port, int rooms)
    {
        var clients = Enumerable.Range(0, rooms * BenchRooms.RoomSize)
            .AsParallel()
            .Select(index => new LightClient(BenchRooms.Enter(port, $"room{index / BenchRooms.RoomSize}", index, isThreadless: true), index))
            .ToList();

        // Real rooms do not start in step.
        foreach (var room in clients.GroupBy(client => client.Connection.CurrentRoom?.Name))
        {
            room.ToList().ForEach(client => client.Join());
            Play(clients, TimeSpan.FromMilliseconds(Random.Shared.Next(100)));
        }

        foreach (var duration in (TimeSpan[])[WarmUp, Duration])
        {
            Play(clients, duration);
            Report.Result(clients.Count(client => client.Connection.IsInRoom));
        }

        clients.ForEach(client => client.Connection.Disconnect());
    }

    static void Play(List<LightClient> clients, TimeSpan duration)
    {
        for (var played = Stopwatch.StartNew(); played.Elapsed < duration; Thread.Sleep(5))
            clients.ForEach(client => client.Update());
    }

    sealed class LightClient(RoomClient connection, int seed)
    {
        readonly RelayClient relay = new(connection);
        readonly InputScript script = new(seed);
        int tick;

        public RoomClient Connection => connection;

        public void Join() => connection.JoinRelay(relay, []);

        public void Update()
        {
            connection.Service();
            while (relay.TryTakeTick(out _))
                relay.SendInput(++tick + InputLead, script.Next(tick));
        }
    }
}
