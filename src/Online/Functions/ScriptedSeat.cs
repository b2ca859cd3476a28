using Ringfall.Online.Functions.Replies;
using Ringfall.Online.Functions.Requests;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Settings;

namespace Ringfall.Online.Functions;

/// <summary>
/// A <see cref="ScriptedPlayer"/> on the server's room service. For a match of one it makes a room of its own and starts it as the
/// master, so that the relay hands it a seat whose result it may report. The server pays that result no better than the time for
/// which the seat was held explains.
/// </summary>
public static class ScriptedSeat
{
    const string ApplicationVersion = "TEST:scripted";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="match">Runs while the seat is held, as the match would be played; the seat is left when it ends.</param>
    /// <param name="token">One that the player has asked for already; otherwise a new one is asked for.</param>
    /// <returns>The id of the seat, which the result report names.</returns>
    public static async Task<string> TakeAsync(
        ScriptedPlayer player, BackendSettings settings, Uri server, Func<Task>? match = null, PhotonAuthResponse? token = null)
    {
        // It is serviced without pause until it has its seat, so it needs no threads of its own: a benchmark takes thousands of seats.
        var client = Connect(player, settings, server, token ?? await TokenAsync(player, settings), isThreadless: true);
        try
        {
            await UntilAsync(client, () => client.IsOnMasterServer);
            client.CreateRoom(null, new RoomOptions { MaxPlayers = 1, IsVisible = false, Plugin = RelayProtocol.PluginName });
            await UntilAsync(client, () => client.IsInRoom);
            client.CurrentRoom?.SetProperty(RelayProtocol.StartKey, true);
            var relay = new RelayClient(client);
            relay.Join([], 1, RelayProtocol.TickRate);
            await UntilAsync(client, () => relay.Start is not null);
            if (match is not null)
                await HoldAsync(client, match());

            return relay.Start?.MatchId ?? "";
        }
        finally
        {
            client.Disconnect();
        }
    }

    public static Task<PhotonAuthResponse> TokenAsync(ScriptedPlayer player, BackendSettings settings) => player.CallAsync<PhotonAuthResponse>(
        FunctionNames.GetPhotonToken, new PhotonAuthRequest { PhotonRealtimeAppId = settings.RoomApplicationId });

    /// <summary>Starts connecting with a token; <see cref="UntilAsync"/> services the connection.</summary>
    /// <param name="isThreadless">See <see cref="RoomClient.IsThreadless"/>: only for a connection that is serviced all the time.</param>
    public static RoomClient Connect(
        ScriptedPlayer player, BackendSettings settings, Uri server, PhotonAuthResponse auth, bool isThreadless = false)
    {
        var client = new RoomClient { IsThreadless = isThreadless };
        var room = new RoomSettings
        {
            ApplicationId = settings.RoomApplicationId,
            ApplicationVersion = ApplicationVersion,
            Regions = [new("home", server.Host, auth.room_port)],
        };
        if (!client.Connect(room, new RoomCredentials($"test:{player.Id}", auth.token ?? ""), player.Id))
            throw new IOException("The room service cannot be reached.");

        return client;
    }

    /// <summary>Keeps the connection serviced while the match is played, as it has no threads of its own to answer the server with.</summary>
    static async Task HoldAsync(RoomClient client, Task playing)
    {
        await SeatServicing.UntilAsync(client, () => playing.IsCompleted, patience: null, mustStayConnected: false);
        await playing;
    }

    /// <summary>Services the connection until the condition holds. Throws if it ends first, or takes too long.</summary>
    public static Task UntilAsync(RoomClient client, Func<bool> condition) =>
        SeatServicing.UntilAsync(client, condition, Patience, mustStayConnected: true);
}
