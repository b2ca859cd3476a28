using Ringfall.Online.Accounts;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Functions.Replies;
using Ringfall.Online.Functions.Requests;
using Ringfall.Online.Progression;
using Ringfall.Online.Settings;

namespace Ringfall.Online.Functions;

/// <summary>A player without a game around it, for benchmarks and tests: logs in and awaits functions over the real wire.</summary>
public sealed class ScriptedPlayer
{
    const string Version = "1.0.0";

    readonly BackendSettings settings;
    readonly string deviceId;
    readonly Uri server;

    public ScriptedPlayer(HttpClient http, Uri server, BackendSettings settings, string deviceId)
    {
        var api = new Uri(server, "api/");
        var title = settings.Environments.First(row => row.Environment == PlayFabEnvironment.TEST).TitleID;
        this.settings = settings;
        this.deviceId = deviceId;
        this.server = server;
        Accounts = new AccountClient(http, new Uri(api, settings.AccountServiceUrl), title, action => action());
        Functions = new FunctionClient(http, api, settings, TimeProvider.System);
    }

    public AccountClient Accounts { get; }
    public FunctionClient Functions { get; }
    public string Id => Accounts.Context.PlayFabId;

    public async Task<LoginResult> LoginAsync()
    {
        var everything = LoginInfo.PlayerProfile | LoginInfo.AccountInfo | LoginInfo.TitleData | LoginInfo.UserData;
        var request = new LoginRequest(LoginIdentityProvider.Custom) { Id = deviceId, CreateAccount = true, InfoRequest = everything };
        var result = await Accounts.CallAsync<LoginResult>(AccountCalls.Login, request);
        Accounts.Context = result.AuthenticationContext ?? new();
        return result;
    }

    public FunctionRequest Prepare(string function, object? input = null) =>
        Functions.Prepare(function, input ?? new AppVersionRequest(), new(Accounts.Context, deviceId, deviceId, Version, null));

    public Task<FunctionReply> SendAsync(string function, object? input = null) => Functions.SendAsync(Prepare(function, input));

    public Task<BackendResponse> CallAsync(string function, object? input = null) => CallAsync<BackendResponse>(function, input);

    /// <summary>
    /// Like <see cref="CallAsync(string, object?)"/>, but reads of the reply only the statistics that the next result report is made
    /// from: a benchmark's players need nothing else of it, and reading every holding and quest of every reply into records cost them
    /// a tenth of the process's CPU, beside the server that they measure. The whole reply is still checked to be JSON.
    /// </summary>
    public async Task<BackendResponse> CallForStatisticsAsync(string function, object? input = null) =>
        new() { statistics = (await CallAsync<StatisticsOnly>(function, input)).statistics };

    /// <summary>A refusal throws <see cref="HttpRequestException"/> with its status and body.</summary>
    public async Task<T> CallAsync<T>(string function, object? input = null)
    {
        var reply = await SendAsync(function, input);
        return reply.IsSuccess && BackendJson.Deserialize<T>(reply.Body) is { } result
            ? result
            : throw new HttpRequestException($"{function}: {reply.Text}", null, reply.Status);
    }

    /// <summary>
    /// Takes a seat in a match of its own, holds it while <paramref name="match"/> runs, and makes the report of it as entered with
    /// the statistics of an earlier reply.
    /// </summary>
    /// <param name="match">What the match takes. Without one the seat is left at once, which explains only the last place.</param>
    public async Task<GameData> PlayAsync(
        BackendResponse before, int placement, int kills = 0, int coins = 0, Func<Task>? match = null, PhotonAuthResponse? token = null) =>
        FinishReport(before, placement, kills, coins, await TakeSeatAsync(match, token));

    /// <param name="token">A room token from <see cref="RoomTokenAsync"/>; without one, a new one is asked for.</param>
    /// <returns>The seat's id, which a result report names.</returns>
    public Task<string> TakeSeatAsync(Func<Task>? match = null, PhotonAuthResponse? token = null) =>
        ScriptedSeat.TakeAsync(this, settings, server, match, token);

    public Task<PhotonAuthResponse> RoomTokenAsync() => ScriptedSeat.TokenAsync(this, settings);

    /// <summary>The report of a match that was entered with the statistics of an earlier reply.</summary>
    /// <param name="matchId">The seat that the relay gave (<see cref="ScriptedSeat"/>); none only for the first, offline match.</param>
    public GameData FinishReport(BackendResponse before, int placement, int kills = 0, int coins = 0, string? matchId = null)
    {
        int Value(string name) => before.statistics?.Find(statistic => statistic.StatisticName == name)?.Value ?? 0;

        var games = Value(StatisticNames.GamesPlayed);
        var hash = settings.ResultHash.Expected(Value(StatisticNames.Trophies), Value(StatisticNames.Wins), placement, games);
        return new GameData { GameId = matchId, Placement = placement, KillCount = kills, CoinsCollected = coins, Hash = hash };
    }

    sealed record StatisticsOnly(List<StatisticValue>? statistics);
}
