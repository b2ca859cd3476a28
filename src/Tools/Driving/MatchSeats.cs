namespace Ringfall.Tools.Driving;

/// <summary>Seats at the relay for matches that a test does not play, so that the server will count their results.</summary>
public static class MatchSeats
{
    /// <summary>
    /// Long enough for any result that the tools report: the server pays no better than the seat's time explains, at a pace of one
    /// player fallen every two seconds, and a match that these tools report as won has every other player fall.
    /// </summary>
    public static readonly TimeSpan MatchLength = TimeSpan.FromSeconds(80);

    extension(GameDriver game)
    {
        /// <summary>
        /// Makes a room of the player's own and starts it as its master, as a match does, and holds the seat while a match's length
        /// passes on the calendar, which is the built-in server's clock. Answers the seat's id.
        /// </summary>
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
                game.Calendar.Advance(MatchLength);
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
