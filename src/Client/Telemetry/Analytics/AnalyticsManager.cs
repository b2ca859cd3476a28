using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>The one way to record an analytics event. It goes to the backend, where quests count it, and to a local sink.</summary>
public sealed class AnalyticsManager : MonoSingleton<AnalyticsManager>
{
    public bool UsePlayfabEvents = true;

    static int defaultOrder;

    readonly SortedDictionary<int, Action<BackendAnalyticsEvent>> PreProcessEventFuncs = [];

    bool init;

    /// <summary>The title data's experiment, if it is on and meant for this very version.</summary>
    public static ExperimentDefinition? RunningExperiment =>
        SharedTitleData.GetAppConfig()?.Experiment is { Enabled: true } experiment && experiment.Version == Application.Version
            ? experiment
            : null;

    public static void LogEvent(string name, Dictionary<string, object?>? meta = null)
    {
        Instance.LogPlayfabEvent(name, meta);

        // The default meta is in the caller's map by now.
        var parameters = meta?.Where(entry => entry.Value is int or long or float or double or string).ToDictionary();
        try
        {
            if (parameters is { Count: > 0 })
                MobileAnalytics.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            Log.Error("Failed to send Firebase event: " + e);
        }
    }

    /// <summary>Logs an event whose meta is an object's properties.</summary>
    public static void LogEvent<T>(string name, T meta) => LogEvent(name, ((object?)meta).ParseJson<Dictionary<string, object?>>());

    /// <summary>Logs an event with one string or number, which is all that the local sink gets.</summary>
    public static void LogEvent<T>(string name, string parameterName, T value)
        where T : IConvertible
    {
        Instance.LogPlayfabEvent(name, new() { [parameterName] = value });
        MobileAnalytics.LogEvent(name, new() { [parameterName] = value });
    }

    /// <summary>Adds what every event says about the player. Works from the first moment, before anything has loaded.</summary>
    public static Dictionary<string, object?> AddDefaultMeta(Dictionary<string, object?>? meta)
    {
        var cosmetics = SkinManager.Instance;
        meta ??= [];
        meta["SCENE"] = Scene.Name;
        meta["GAME_MODE"] = MatchmakingManager.SelectedGameMode.ToString();
        meta["IN_PARTY"] = PersistentPartyManager.Current?.HasSavedParty ?? false;
        meta["SKIN"] = cosmetics.CharacterSkinManager.SelectedSkinID;
        meta["GLIDER"] = cosmetics.GliderSkinManager.SelectedSkinID;
        meta["EMOTES"] = cosmetics.EmotesManager.SelectedItemIDs;
        return meta;
    }

    /// <summary>Lets a callback change every event before it is queued. Throws if the order is taken.</summary>
    public static void AddEventPreProcessor(Action<BackendAnalyticsEvent> callback, int? order = null)
    {
        order ??= defaultOrder++;
        Log.Info($"Adding analytics event preprocessor {callback.Method.Name} with order {order}");
        Instance.PreProcessEventFuncs.Add(order.Value, callback);
    }

    /// <summary>The entity is this client's own player. False while it has no view.</summary>
    public static bool LocalPlayerCheck(EntityHandle entity) => PlayerManager.Instance.GetPlayer(entity)?.IsLocal ?? false;

    protected override void OnLateUpdate()
    {
        if (init || !PlayFabHelper.Instance.HasLoggedIn)
            return;

        init = true;
        DesignAnalytics.Initialize(BuildLabel(), PlayFabHelper.Instance.MaskedDeviceId);
        DesignAnalytics.NewDesignEvent("SESSION:START");
        Node.With(new MenuAnalytics(), new MatchAnalytics());
    }

    static string BuildLabel()
    {
        if (RunningExperiment is not { } experiment)
            return Application.Version;

        Log.Error("gameanalytics experiment group: " + experiment.Group);
        return Application.Version + experiment.Group;
    }

    void LogPlayfabEvent(string name, Dictionary<string, object?>? meta)
    {
        if (!UsePlayfabEvents)
            return;

        try
        {
            var logged = new BackendAnalyticsEvent { Name = name, Timestamp = Clock.UtcNow, Meta = AddDefaultMeta(meta) };
            foreach (var process in PreProcessEventFuncs.Values)
                process(logged);

            BackendAnalyticsHelper.Instance.Add(logged);
        }
        catch (Exception e)
        {
            Log.Error("Failed to send Custom Analytics event: " + e);
        }
    }
}
