using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Ringfall.Online.Relay;
using Ringfall.Server.Rooms;

namespace Ringfall.Tools.Networking;

/// <summary>A room server without a backend, and the way into its rooms.</summary>
static class BenchRooms
{
    public const int RoomSize = 20;
    public const int TickRate = RelayProtocol.TickRate;

    /// <summary>
    /// Players come from many addresses, and the server holds each address to what a household needs, so the bench's clients come
    /// from this many: at 100 rooms, ten to an address, each in another room.
    /// </summary>
    const int Addresses = 200;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>It listens on loopback alone, and takes every user at their word.</summary>
    /// <param name="time">Drives its matches and allowances; the system's clock without.</param>
    public static RoomServer StartServer(TimeProvider? time = null) =>
        new(new IPEndPoint(IPAddress.Loopback, 0), new BenchAccounts(), time ?? TimeProvider.System, NullLogger.Instance);

    /// <summary>Runs a benchmark's clients in a process of their own, whose standard output the caller reads.</summary>
    public static Process StartGuest(string bench, int port, params string[] options)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, typeof(BenchRooms).Assembly.GetName().Name ?? "");
        string[] arguments = ["bench", bench, "--guest-of", $"{port}", .. options];
        return Process.Start(new ProcessStartInfo(tools, arguments) { RedirectStandardOutput = true })
            ?? throw new IOException($"{tools} did not start.");
    }

    /// <summary>Connects, and joins the room or else creates it.</summary>
    /// <param name="index">The client's number, which chooses the loopback address that it sends from.</param>
    /// <param name="isThreadless">For a process of many clients, which services them in turn.</param>
    public static RoomClient Enter(int port, string room, int index, bool isThreadless = false)
    {
        var client = new RoomClient { IsThreadless = isThreadless };
        var user = Guid.NewGuid().ToString();
        var settings = new RoomSettings { Regions = [new("bench", $"{IPAddress.Loopback}", port)], LocalAddress = AddressOf(index) };
        client.Connect(settings, new RoomCredentials(user, ""), user);
        var options = new RoomOptions { MaxPlayers = RoomSize, Plugin = RelayProtocol.PluginName };
        for (var attempt = 0; client.ServiceUntil(() => client.IsReady).IsOnMasterServer; attempt++)
            _ = attempt % 2 == 0 ? client.JoinRoom(room) : client.CreateRoom(room, options);

        return client;
    }

    /// <summary>Asks for a seat. The room's master first tells the room to start, which lets the relay start with its start data.</summary>
    public static void JoinRelay(this RoomClient client, RelayClient relay, ReadOnlySpan<byte> startData)
    {
        if (client.LocalPlayer.IsMaster)
            client.CurrentRoom?.SetProperty(RelayProtocol.StartKey, true);

        relay.Join(startData, RoomSize, TickRate);
    }

    /// <summary>One of 127.0.0.0/8, all of which lead to this machine. Clients whose numbers are far apart share one.</summary>
    static IPAddress AddressOf(int index) => new([127, 0, 0, (byte)(1 + (index % Addresses))]);

    public static RoomClient ServiceUntil(this RoomClient client, Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow + Patience; !condition(); client.Service())
        {
            if (!client.IsConnected || DateTime.UtcNow > deadline)
                throw new TimeoutException($"A client got no further than {client.State}.");

            Thread.Sleep(1);
        }

        return client;
    }
}
