using System.Net;

namespace Ringfall.Client.Backend;

/// <summary>The calls around a match: the token that opens a room, the two reports, and the events that count toward quests.</summary>
public sealed partial class PlayFabHelper
{
    readonly List<Action<string?>?> waitingForToken = [];

    public string? PhotonToken { get; private set; }

    /// <summary>Where the room service listens; known once <see cref="GetPhotonToken"/> has given a token.</summary>
    public DnsEndPoint? RoomServiceAddress { get; private set; }

    /// <summary>Fetches a token for the room service, and fresh title data with it. Callers that overlap share one request.</summary>
    /// <param name="callback">Gets null on failure.</param>
    public void GetPhotonToken(Action<string?>? callback) => GetPhotonToken(callback, reportsErrors: true);

    /// <param name="reportsErrors">False for a request that the player did not ask for, whose failure is no news to them.</param>
    public void GetPhotonToken(Action<string?>? callback, bool reportsErrors)
    {
        waitingForToken.Add(callback);
        if (waitingForToken.Count > 1)
        {
            Log.Error("Already refreshing token");
            return;
        }

        ExecuteFunction<PhotonAuthRequest, PhotonAuthResponse>(
            FunctionNames.GetPhotonToken,
            new PhotonAuthRequest { PhotonRealtimeAppId = Settings.RoomApplicationId },
            response => HandOutToken(StoreToken(response)),
            reportsErrors ? OnFunctionErrorWithAction(_ => HandOutToken(null)) : _ => HandOutToken(null),
            overrideConcurrentLimit: true);
    }

    public MatchmakingPoolDefinition GetMyMMRPoolDef()
    {
        var config = SharedTitleData.GetMatchmakingConfig() ?? throw new InvalidOperationException("There is no title data yet.");
        var mmr = Data.GetStatisticValue(StatisticNames.MMR)?.Value ?? config.StartingMMR;
        return config.Pools.FindLast(pool => pool.MinMMR <= mmr) ?? config.Pools[0];
    }

    /// <param name="callback">Gets the reply, null for one without content, or false for an error.</param>
    public void StartGame(GameData gameData, Action<object?> callback) => ExecuteFunction(
        FunctionNames.StartGame, gameData, OnGenericCallbackWithAction(callback), OnFunctionErrorWithAction(_ => callback(false)));

    /// <param name="failed">Hears a failure before <paramref name="callback"/> gets null for it.</param>
    public void FinishGame_v2(GameData gameData, Action<FinishGameSelfResponse?> callback, Action<FunctionExecutionError>? failed = null) =>
        ExecuteFunction<GameData, FinishGameSelfResponse>(
            FunctionNames.FinishGame,
            gameData,
            response =>
            {
                if (response?.inventory is { Count: > 0 })
                {
                    UpdateInventoryItems(response.inventory);
                    UpdateStatistics(response.statistics);
                }

                callback(response);
            },
            error =>
            {
                failed?.Invoke(error);
                callback(null);
                Log.Error("FinishGame error: " + error.GetJsonString());
            });

    public void AnalyticsUpload(BackendAnalyticsRequest request, Action<bool> callback)
    {
        var storeQuests = QuestHelper.Instance.ExpectUploadReply();
        ExecuteFunction<BackendAnalyticsRequest, UserQuestData>(
            FunctionNames.UploadAnalytics,
            request,
            quests =>
            {
                if (quests is not null)
                    storeQuests(quests);

                Log.Info("Analytics upload success! Events: " + request.Events.Select(uploaded => uploaded.Name).JoinString(","));
                callback(true);
            },
            _ =>
            {
                Log.Error("Failed to upload custom analytics...");
                callback(false);
            },
            overrideConcurrentLimit: true,
            printLog: false);
    }

    string? StoreToken(PhotonAuthResponse? response)
    {
        OnGenericCallback(response is null ? null : response with { token = "***" });
        if (response is not { title_data.Count: > 0, token.Length: > 0 })
            return null;

        Data.TitleData = response.title_data;
        Save();
        RoomServiceAddress = new DnsEndPoint(new Uri(LocalApiServer).DnsSafeHost, response.room_port);
        return PhotonToken = response.token;
    }

    void HandOutToken(string? token)
    {
        // A callback may ask again at once.
        var callbacks = waitingForToken.ToList();
        waitingForToken.Clear();
        callbacks.ForEach(callback => Log.Guard(callback, token));
    }
}
