using Ringfall.Online.Settings;

namespace Ringfall.Client.Backend;

/// <summary>The backend client: the game's one way to the account service and to its own function API.</summary>
/// <remarks>This file has its settings and its start; each of the others has one family of calls.</remarks>
public sealed partial class PlayFabHelper : MonoSingleton<PlayFabHelper>
{
    const string EnvironmentVariable = "PlayFabEnvironment";

    public bool LogAsyncResults = true;
    public bool LogAsyncErrors = true;
    public int MaxConcurrentRequests = 1;
    public PlayFabEnvironment Environment = PlayFabEnvironment.TEST;
    public PlayFabEnvironment PrintRawLoginEnvironments = PlayFabEnvironment.BETA | PlayFabEnvironment.TEST;
    public bool CompressRequestData = true;
    public int TimeoutSeconds = 10;
    public float RetryDelayTimeSeconds = 2.5f;
    public bool UseLocalApiServer = FindServer is not null;

    /// <summary>Once awake, the base of the function API that is actually used.</summary>
    public string LocalApiServer = "";

    public bool ConvertLoopbackToIp;
    public bool OverridePlatform = true;
    public RuntimePlatform OverridePlatformValue = RuntimePlatform.Running;

    static readonly RequestCounter Requests = new();
    static HttpClient? httpClient;

    AccountClient? accounts;
    FunctionClient? functions;

    /// <summary>
    /// Gives the address of the server to use in place of the environment's own. The host sets it before the singletons are made, and
    /// it is asked only as the client connects, so that a server that is still starting holds up nothing before.
    /// </summary>
    public static Func<Uri>? FindServer { get; set; }

    /// <summary>A request is under way. A host whose clock runs fast should slow down, since the reply comes in real time.</summary>
    public static bool IsWaitingForServer => Requests.IsBusy;

    /// <summary>
    /// No call is under way, counting each from its making until its answer has been handled on the main thread, later than the reply's
    /// arrival: whoever goes on once the server is quiet goes on only after the last answer's error, if any, is on the screen.
    /// </summary>
    public static bool IsSettled => !Requests.IsBusy && Current is not ({ HasAnswersToHandle: true } or { accounts.IsBusy: true });

    public BackendSettings Settings { get; } = BackendSettings.Load(DataFolder.Root);
    public List<PlayFabEnvironmentConfig> EnvironmentConfigs => Settings.Environments;

    /// <summary>The account service's client library, acting for the logged-in player.</summary>
    public AccountClient Accounts => accounts ?? throw new InvalidOperationException("The backend client has not woken yet.");

    public DateTime StartTime { get; private set; }
    public TimeSpan TimeSinceStart => Clock.UtcNow - StartTime;
    public TimeSpan RetryDelay => TimeSpan.FromSeconds(RetryDelayTimeSeconds);
    public RuntimePlatform CurrentRuntimePlatform => OverridePlatform ? OverridePlatformValue : RuntimePlatform.Running;
    public bool PrintRawLog => (Environment & ~PrintRawLoginEnvironments) == 0;

    /// <summary>The local clock minus the server's, as of the last reply.</summary>
    public TimeSpan ServerTimeDifference { get; private set; }

    public DateTime ServerTime => Clock.UtcNow - ServerTimeDifference;
    public DateTime ServerTimeMinus5Sec => ServerTime.AddSeconds(-5);

    FunctionClient Functions => functions ?? throw new InvalidOperationException("The backend client has not woken yet.");

    public static string GetAppVersion() => Application.Version.ParseVersion()?.ToString() ?? Application.Version;

    public PlayFabEnvironmentConfig? GetEnvironmentConfig(PlayFabEnvironment? env = null) =>
        EnvironmentConfigs.Find(row => row.Environment == (env ?? Environment));

    protected override void OnAwake()
    {
        ChooseEnvironment();
        StartTime = Clock.UtcNow;

        if (GetEnvironmentConfig() is not { TitleID.Length: > 0 } config)
            throw new InvalidOperationException("Invalid enviornment: " + Environment);

        Log.Info($"Playfab title id for {Environment}: {config.TitleID}");
        Log.Info("Using app version: " + GetAppVersion());
        Load();
        Connect(config);
        ReportAppStart();
    }

    protected override void OnUpdate() => RunQueuedActions();

    void ChooseEnvironment()
    {
        Log.Info("Playfab Env original value: " + Environment);
        if (System.Environment.GetEnvironmentVariable(EnvironmentVariable) is { } name && Enum.IsDefined(typeof(PlayFabEnvironment), name))
        {
            Environment = Enum.Parse<PlayFabEnvironment>(name);
            Log.Info("PlayFabEnvironment changed to: " + Environment);
        }
        else
        {
            Log.Info("PlayFabEnvironment did not change, using: " + Environment);
        }
    }

    void Connect(PlayFabEnvironmentConfig config)
    {
        if (!UseLocalApiServer)
        {
            UseLocalApiServer = true;
            LocalApiServer = config.BackendUrl.EndsWith('/') ? config.BackendUrl : config.BackendUrl + "/";
        }
        else if (LocalApiServer.Length == 0 && FindServer is { } find)
        {
            LocalApiServer = $"{find().AbsoluteUri.TrimEnd('/')}/api/";
        }

        LocalApiServer = LocalApiServer.GetDefaultValue(Settings.LocalApiUrl);
        if (ConvertLoopbackToIp && GenericExtensions.GetLocalIPs().Find(ip => ip.ToString().Contains("192.168")) is { } lanAddress)
            LocalApiServer = LocalApiServer.Replace("localhost", lanAddress.ToString());

        var api = new Uri(LocalApiServer);
        httpClient ??= new HttpClient(Requests) { Timeout = TimeSpan.FromSeconds(TimeoutSeconds) };
        accounts = new AccountClient(httpClient, new Uri(api, Settings.AccountServiceUrl), config.TitleID, action => AddAction(action));
        functions = new FunctionClient(httpClient, api, Settings, Clock.Calendar);
    }

    void ReportAppStart() => ExecuteFunction(
        FunctionNames.AppStart,
        new AppVersionRequest(),
        _ => Log.Info("AppStart successfully reported"),
        _ =>
        {
            Log.Error("AppStart report error, retrying...");
            AddActionWithDefaultDelay(ReportAppStart);
        },
        overrideConcurrentLimit: true);
}
