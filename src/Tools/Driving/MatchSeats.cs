namespace Ringfall.Tools.Driving;

/// <summary>Seats at the relay for matches that a test does not play, so that the server will count their results.</summary>
public static class MatchSeats
{
    extension(GameDriver game)
    {
        /// <summary>Makes a room of the player's own and starts it as its master, as a match does, and answers the seat's id.</summary>
        public string TakeSeat()
        {
            string? token = null;
            PlayFabHelper.Instance.GetPhotonToken(reply => token = reply ?? "");
            game.WaitUntil(() => token is not null, what: "a room token");

            var client = new RoomClient();
            var settings = RoomService.SettingsFor(RoomService.AppVersion);
            client.Connect(settings, RoomService.CredentialsOf(PlayFabHelper.Instance.Data.GetPlayfabId(), token ?? ""), "");
            try
            {
                ServiceUntil(game, client, () => client.IsOnMasterServer);
                client.CreateRoom(null, new RoomOptions { MaxPlayers = 1, IsVisible = false, Plugin = Online.Relay.RelayProtocol.PluginName });
                ServiceUntil(game, client, () => client.IsInRoom);
                client.CurrentRoom?.SetProperty(RoomKeys.StartSimulation, true);
                var relay = new Online.Relay.RelayClient(client);
                relay.Join([], 1, Online.Relay.RelayProtocol.TickRate);
                ServiceUntil(game, client, () => relay.Start is not null);
                return relay.Start?.MatchId ?? "";
            }
            finally
            {
                client.Disconnect();
            }
        }
    }

    static void ServiceUntil(GameDriver game, RoomClient client, Func<bool> condition) => game.WaitUntil(() =>
    {
        client.Service();
        return condition() || !client.IsConnected;
    }, what: "the room service");
}
