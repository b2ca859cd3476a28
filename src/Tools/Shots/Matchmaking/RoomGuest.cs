/*
 * Adds other players to the game's server without running a second game. Connect logs in a
 * scripted account, trades that login for a room token and opens a room client, and Join goes on
 * to bring the client into the game's current room. Both return only when the connection is ready
 * to use, running the game's frames while they wait.
 */
namespace Ringfall.Tools.Shots.Matchmaking;

/// <summary>Another player on the game's server, who is no more than a connection to the room service.</summary>
static class RoomGuest
{
    public static RoomClient Connect(GameDriver game, string nickname, string skin, int trophies = 0)
    {
        using var http = new HttpClient();
        var settings = PlayFabHelper.Instance.Settings;
        // The nickname is also the device id for the login, so each guest needs a nickname of his
        // own.
        var player = new ScriptedPlayer(http, game.ServerUrl, settings, deviceId: nickname);
        var request = new PhotonAuthRequest { PhotonRealtimeAppId = settings.RoomApplicationId };
        player.LoginAsync().GetAwaiter().GetResult();
        var token = player.CallAsync<PhotonAuthResponse>(FunctionNames.GetPhotonToken, request).GetAwaiter().GetResult().token ?? "";

        var client = new RoomClient();
        client.LocalPlayer.SetProperties(new()
        {
            [PlayerKeys.PLAYER_PROPERTIES_SKIN_KEY] = skin,
            [PlayerKeys.PLAYER_PROPERTIES_TROPHIES_KEY] = trophies,
        });
        client.Connect(RoomService.SettingsFor(RoomService.AppVersion), RoomService.CredentialsOf(player.Id, token), nickname);
        // The client makes progress only when it is serviced, so it is tied to the frame loop
        // before the wait, which would otherwise not end.
        FrameLoop.Subscribe(FramePhase.Update, client.Service);
        game.WaitUntil(() => client.IsReady);
        return client;
    }

    public static RoomClient Join(GameDriver game, string nickname, string skin, int trophies = 0)
    {
        var client = Connect(game, nickname, skin, trophies);
        client.JoinRoom(game.Room?.Name ?? "");
        // Both sides must agree: the guest is in the room, and the game's own room already lists
        // him.
        game.WaitUntil(() => client.IsInRoom && game.Room.HasUser(client.UserId));
        return client;
    }
}
