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

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>It listens on loopback alone, and takes every user at their word.</summary>
    public static RoomServer StartServer() =>
        new(new IPEndPoint(IPAddress.Loopback, 0), new BenchAccounts(), TimeProvider.System, NullLogger.Instance);

    /// <summary>Runs a benchmark's clients in a process of their own, whose standard output the caller reads.</summary>
    public static Process StartGuest(string bench, int port, params string[] options)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, typeof(BenchRooms).Assembly.GetName().Name ?? "");
        string[] arguments = ["bench", bench, "--guest-of", $"{port}", .. options];
        return Process.Start(new ProcessStartInfo(tools, arguments) { RedirectStandardOutput = true })
            ?? throw new IOException($"{tools} did not start.");
    }

    /// <summary>Connects, and joins the room or else creates it.</summary>
    /// <param name="isThreadless">For a process of many clients, which services them in turn.</param>
    public static RoomClient Enter(int port, string room, bool isThreadless = false)
    {
        var client = new RoomClient { IsThreadless = isThreadless };
        var user = Guid.NewGuid().ToString();
        client.Connect(new RoomSettings { Regions = [new("bench", $"{IPAddress.Loopback}", port)] }, new RoomCredentials(user, ""), user);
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
