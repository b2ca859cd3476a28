/*
 * Ties the match state to the relay client. Each update compares the current matchmaking client
 * with the one already hooked, and a new one gets this object as its listener. Its callbacks then
 * clear the match on connecting and copy the room's name into game_id on creating or joining.
 * Apart from them, a change to the game scene builds a start report from the room and sends it,
 * again and again while the reply is null.
 */
namespace Ringfall.Client.Backend.Reports;

/// <summary>Follows the matchmaker's room, and reports the start of an online match.</summary>
public sealed partial class PlayFabGameManager : IRoomListener
{
    RoomClient? hookedCallbacks;

    static RoomClient? CurrentClient => MatchmakingManager.Current?.Matchmaker.PhotonClient;

    void IRoomListener.OnConnected()
    {
        Log.Info("Reset matchmaking");
        game_id = null;
        ResetMatch();
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        // The kill counts and the last result stay as they are here; OnConnected or the next
        // GameStarted clears them.
        CurrentClient?.Disconnect();
        SimulationRunner.ShutDownAll();
        Log.Info("OnDisconnected: Reset game: EndGame!");
    }

    void IRoomListener.OnRoomCreated() => RefreshGameId();

    void IRoomListener.OnRoomJoined() => RefreshGameId();

    protected override void OnEnable() => Scene.Changed += OnSceneChanged;

    protected override void OnDisable() => Scene.Changed -= OnSceneChanged;

    protected override void OnUpdate()
    {
        // Remembering the client keeps this listener from being added again on every update.
        if (CurrentClient is { } client && client != hookedCallbacks)
            (hookedCallbacks = client).AddListener(this);
    }

    static void OnSceneChanged(string previous, string scene)
    {
        if (scene != SceneNames.Game)
            return;

        if (CurrentClient is not { IsReady: true, CurrentRoom: { } room })
        {
            Log.Error("Changed scene to game but not connected to photon. Are you a tutorial?");
            return;
        }

        // Built once and passed on to each retry, so that they all carry the same id and start
        // time, even where the id is a new Guid.
        var report = new GameData
        {
            GameId = room.Name.GetDefaultValue(Guid.NewGuid().ToString()),
            Players = [.. room.Players.Select(player => player.UserId)],
            StartTime = Clock.UtcNow,
        };
        ReportStart(report, attempt: 0);
    }

    /// <summary>Only a reply without content is tried again, each time a second later than the last.</summary>
    static void ReportStart(GameData report, int attempt)
    {
        Log.Info($"PlayFab Starting game: {report.GameId}, try # {attempt}");
        PlayFabHelper.Instance.StartGame(report, reply =>
        {
            if (reply is null)
                PlayFabHelper.Instance.AddAction(() => ReportStart(report, attempt + 1), TimeSpan.FromSeconds(attempt + 1));
        });
    }

    void RefreshGameId()
    {
        game_id = CurrentClient?.CurrentRoom?.Name;
        Log.Error("Refreshed game id: " + game_id);
    }
}
