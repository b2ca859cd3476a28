using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;

namespace Ringfall.Tools.Networking;

/// <summary>Loads one room server with full rooms of clients that send input and simulate nothing.</summary>
sealed class RoomsBench : Command
{
    const int Rooms = 25;
    const int InputLead = 4;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    public RoomsBench() : base("rooms", "Measures how late the relay's ticks go out with 25 full rooms.") => SetAction(_ => Run());

    static void Run()
    {
        using var server = BenchRooms.StartServer();
        var clients = Enumerable.Range(0, Rooms * BenchRooms.RoomSize)
            .AsParallel()
            .Select(index => new LightClient(BenchRooms.Enter(server.Port, $"room{index / BenchRooms.RoomSize}"), index))
            .ToList();

        // Real rooms do not start in step.
        foreach (var room in clients.GroupBy(client => client.Connection.CurrentRoom?.Name))
        {
            room.ToList().ForEach(client => client.Join());
            Play(clients, TimeSpan.FromMilliseconds(Random.Shared.Next(100)));
        }

        Play(clients, WarmUp);
        var overdueMs = new ConcurrentQueue<double>();
        server.TicksRelayed += overdue => overdueMs.Enqueue(overdue.TotalMilliseconds);
        Play(clients, Duration);

        Report.Result(new
        {
            rooms = Rooms,
            clients = clients.Count(client => client.Connection.IsInRoom),
            relayTickMedianMs = overdueMs.Percentile(0.5),
            relayTickP99Ms = overdueMs.Percentile(0.99),
        });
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

        public void Join() => relay.Join([], BenchRooms.RoomSize, BenchRooms.TickRate);

        public void Update()
        {
            connection.Service();
            while (relay.TryTakeTick(out _))
                relay.SendInput(++tick + InputLead, script.Next(tick));
        }
    }
}
