using Ringfall.Client.Menus.MatchRewards;

namespace Ringfall.Client.Backend.Reports;

/// <summary>Reports the player's matches to the backend, and keeps what the last one earned for the rewards screen.</summary>
public sealed partial class PlayFabGameManager : MonoSingleton<PlayFabGameManager>
{
    string? game_id;
    bool gameFinished;


    /// <summary>Raised once for each result that the server has accepted.</summary>
    public static event Action<FinishGameSelfResponse>? OnGameFinishResponse;

    /// <summary>The kills that this client has seen in the match, by the killer's user id.</summary>
    public Dictionary<string, int> KillCounts { get; } = [];

    public FinishGameSelfResponse? LastGameResponse { get; set; }

    /// <summary>Why the server will not count the last result sent, once it has said so: sending it again would not help.</summary>
    public string? LastGameRefusal { get; private set; }

    /// <summary>The id of the local player's seat at the relay, which the result report names; none in an offline match.</summary>
    public string? MatchId { get; set; }

    /// <summary>The local player's result of this match has gone to the server, whether or not the answer has come.</summary>
    public bool HasSentResult { get; private set; }

    public void ClearLastGame() => LastGameResponse = null;

    /// <summary>No user id means the local player.</summary>
    public int GetKillCount(string? userId = null) =>
        KillCounts.GetValueOrDefault(userId.GetDefaultValue(PlayFabHelper.Instance.Data.GetPlayfabId() ?? ""));

    public List<BackendReward>? GetLastGameRewards()
    {
        if (LastGameResponse is { rewards: null })
            Log.Error("LastGameResponse does not include rewards!");

        return LastGameResponse?.rewards?.ConvertAll(item => new BackendReward(item.GetFriendlyId(), item.GetInventoryItemAmount()));
    }

    public List<BackendDeltaStatistics>? GetLastGameDeltaStatistics()
    {
        if (LastGameResponse is { deltaStatistics: null })
            Log.Error("LastGameResponse does not include delta statistics!");

        return LastGameResponse?.deltaStatistics?.ConvertAll(change => new BackendDeltaStatistics(change.StatisticName, change.Value));
    }

    /// <summary>Sends the result. Until the server has accepted it, it may be sent again.</summary>
    public void FinishGameWithPlacement(int placement, string hash, int coinsCollected)
    {
        if (gameFinished)
        {
            Log.Error("Game is already finished: " + game_id);
            return;
        }

        // The rewards screen's retry sends these again.
        (MatchRewardViewController.requestPlacement, MatchRewardViewController.requestHash) = (placement, hash);
        (HasSentResult, LastGameRefusal) = (true, null);

        var kills = GetKillCount();
        Log.Info($"FINISHING GAME WITH PLACEMENT: {placement}, KILLS: {kills}, COINS: {coinsCollected}, HASH: {hash}"
            + $", KillCounts: {KillCounts.GetJsonString()}");

        var report = new GameData
        {
            GameId = MatchId,
            Placement = placement, KillCount = kills, KillCounts = KillCounts, Hash = hash, CoinsCollected = coinsCollected,
        };
        PlayFabHelper.Instance.FinishGame_v2(
            report, response => OnFinishReply(response, placement), error => LastGameRefusal = error.GetRefusalReason());
    }

    protected override void OnAwake()
    {
        SimulationEvents.Subscribe<GameStarted>(this, _ =>
        {
            ResetMatch();

            // Kept past a new connection, which the rewards screen may make before it sends the result again.
            MatchId = SimulationRunner.Default?.MatchId;
        });
        SimulationEvents.Subscribe<EventPlayerDie>(this, CountKill);
        SimulationEvents.Subscribe<EventPlayerVictory>(this, OnVictory);
        SimulationEvents.Subscribe<EventPlayerFullyEliminated>(this, OnEliminated);
    }

    void OnVictory(EventPlayerVictory victory)
    {
        if (!victory.Player.IsLocalPlayer())
            return;

        Log.Info("Finish game from victory");
        FinishGameWithPlacement(1, victory.Hash, GamePlayAnalyticsCollector.Instance.CoinsCollected);
    }

    void OnEliminated(EventPlayerFullyEliminated elimination)
    {
        if (elimination.Player.IsLocalPlayer())
            FinishGameWithPlacement(elimination.Placement, elimination.Hash, GamePlayAnalyticsCollector.Instance.CoinsCollected);
    }

    void ResetMatch()
    {
        KillCounts.Clear();
        gameFinished = HasSentResult = false;
        LastGameRefusal = null;

        // A match that ended in a lost connection never showed its result, which must not pass for this one's.
        ClearLastGame();
    }

    void CountKill(EventPlayerDie death)
    {
        if (death.KillerUserID is { Length: > 0 } killer)
            KillCounts[killer] = GetKillCount(killer) + 1;
    }

    static void LogResult(FinishGameSelfResponse response)
    {
        Log.Info("GAME PLACEMENT: " + response.placement);
        Log.Info(EconomyLog.Section("GAME REWARDS:", response.rewards.GetFriendlyRows()));
        Log.Info(EconomyLog.Section("INVENTORY:", response.inventory.GetFriendlyRows()));
        Log.Info(EconomyLog.Section("STATISTICS:", response.statistics.GetFriendlyRows()));
        Log.Info(EconomyLog.Section("DELTA:", response.deltaStatistics.GetFriendlyRows()));
        Log.Info(EconomyLog.Section("LIMITED:", [response.limitedCurrencies.GetJsonStringIndented()]));
    }

    void OnFinishReply(FinishGameSelfResponse? response, int placement)
    {
        if (response?.inventory is not { Count: > 0 })
        {
            Log.Error("Invalid game response! raw: " + response.GetJsonString());
            Log.Error("parsed game response: " + response.GetJsonString());
            LastGameResponse = null;
            return;
        }

        LastGameResponse = response;
        response.placement = placement;
        gameFinished = true;
        LogResult(response);
        OnGameFinishResponse?.Invoke(response);
    }
}
