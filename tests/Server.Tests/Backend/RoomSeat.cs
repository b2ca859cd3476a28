using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Settings;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// A match room of one player's own, kept while it stands empty, whose relay seat the player can take, leave, lose and take again,
/// as a client that plays by the protocol may.
/// </summary>
public sealed class RoomSeat
{
    /// <summary>The player's, and one to spare.</summary>
    const int Places = 2;

    /// <summary>The longest that the room service keeps a room or a place.</summary>
    const int KeptMilliseconds = 300_000;

    readonly Player player;
    readonly BackendSettings settings;
    readonly Uri server;
    RoomClient client;
    string name = "";

    RoomSeat(Player player, BackendSettings settings, Uri server, RoomClient client) =>
        (this.player, this.settings, this.server, this.client) = (player, settings, server, client);

    /// <summary>Makes the room and starts its match, without taking a seat yet.</summary>
    public static async Task<RoomSeat> OpenAsync(Player player, BackendSettings settings, Uri server)
    {
        var seat = new RoomSeat(player, settings, server, await ConnectAsync(player, settings, server));
        var options = new RoomOptions
        {
            MaxPlayers = Places,
            IsVisible = false,
            Plugin = RelayProtocol.PluginName,
            EmptyRoomTimeToLiveMilliseconds = KeptMilliseconds,
            PlayerTimeToLiveMilliseconds = KeptMilliseconds,
        };
        seat.client.CreateRoom(null, options);
        await ScriptedSeat.UntilAsync(seat.client, () => seat.client.IsInRoom);
        seat.name = seat.client.CurrentRoom?.Name ?? "";
        seat.client.CurrentRoom?.SetProperty(RelayProtocol.StartKey, true);
        return seat;
    }

    /// <summary>Enters the room if need be and asks the relay for a seat.</summary>
    /// <returns>The seat's id, which a result report names.</returns>
    public async Task<string> SitAsync()
    {
        if (!client.IsInRoom)
        {
            client.JoinRoom(name);
            await ScriptedSeat.UntilAsync(client, () => client.IsInRoom);
        }

        var relay = new RelayClient(client);
        relay.Join([], Places, RelayProtocol.TickRate);
        await ScriptedSeat.UntilAsync(client, () => relay.Start is not null);
        return relay.Start?.MatchId ?? "";
    }

    public async Task LeaveAsync()
    {
        client.LeaveRoom();
        await ScriptedSeat.UntilAsync(client, () => client.IsOnMasterServer);
    }

    /// <summary>The connection is lost, as it may be on a poor network.</summary>
    public void Drop() => client.Disconnect();

    public async Task ReconnectAsync() => client = await ConnectAsync(player, settings, server);

    static async Task<RoomClient> ConnectAsync(Player player, BackendSettings settings, Uri server)
    {
        var client = ScriptedSeat.Connect(player.Wire, settings, server, await ScriptedSeat.TokenAsync(player.Wire, settings));
        await ScriptedSeat.UntilAsync(client, () => client.IsOnMasterServer);
        return client;
    }
}
