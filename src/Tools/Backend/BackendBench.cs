using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Ringfall.Online.Settings;
using Ringfall.Server;
using Ringfall.Server.Limits;

namespace Ringfall.Tools.Backend;

/// <summary>Has many players log in, load their economy, finish matches and buy boxes at once, over real HTTP and a real disk.</summary>
public sealed class BackendBench : Command
{
    const int MatchesPerLogin = 3;
    const int CoinsForABox = 100;
    const string BoxOffer = "lootbox_coin_config";
    const string NotEnoughCoins = "NotEnoughCurrencyException";

    /// <summary>
    /// Left out of the figures, as a server runs for days: the runtime compiles the code at its first call, then recompiles what runs
    /// hot in the background, which on two cores goes on for 20 to 25 s. The warm-up plays in slices until one spends less than a
    /// hundredth of its time compiling, at least the shortest time and at most the longest.
    /// </summary>
    static readonly TimeSpan WarmUpSlice = TimeSpan.FromSeconds(5);

    static readonly TimeSpan ShortestWarmUp = TimeSpan.FromSeconds(15);
    static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(90);
    const double SettledCompilingShare = 0.01;

    readonly ConcurrentQueue<double> milliseconds = [];

    int errors;

    public BackendBench()
        : base("backend", "Measures the server under many players at once.")
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 50 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 10 };
        var accounts = new Option<int[]>("--accounts")
        {
            Description = "Accounts in the database besides the players', or several counts, such as 1000,100000.",
            CustomParser = given => BenchOptions.Counts(given, "accounts"),
            DefaultValueFactory = _ => [0],
        };
        var refused = new Option<bool>("--refused")
        {
            Description = "Instead, time an honest player's calls alone and then beside one account far past its allowance.",
        };
        var connections = new Option<int>("--connections")
        {
            Description = "With --refused: how many connections the account calls over at once.",
            DefaultValueFactory = _ => 64,
        };
        var perSecond = new Option<int>("--refused-per-second")
        {
            Description = "With --refused: how many calls a second the account makes; 0 for as many as the server answers.",
            DefaultValueFactory = _ => 2000,
        };
        var hammerCores = new Option<string?>("--hammer-cores")
        {
            Description = "With --refused: the cores that the account's process is held to, such as 4-7; by default those of this one.",
        };
        var hammerOf = new Option<string?>("--hammer-of") { Description = "Be the refused account, on this server.", Hidden = true };
        Add(players);
        Add(seconds);
        Add(accounts);
        Add(refused);
        Add(connections);
        Add(perSecond);
        Add(hammerCores);
        Add(hammerOf);
        SetAction(args =>
        {
            var (time, over, rate) = (TimeSpan.FromSeconds(args.GetValue(seconds)), args.GetValue(connections), args.GetValue(perSecond));
            if (over < 1 || rate < 0 || (rate > 0 && rate < over))
                return Report.Failure($"--connections {over} --refused-per-second {rate}: at least one call a second for each connection.");

            if (args.GetValue(hammerOf) is { } server)
            {
                Report.Result(RefusedCalls.HammerAsync(new Uri(server), time, over, rate).GetAwaiter().GetResult());
                return 0;
            }

            if (args.GetValue(refused))
            {
                Report.Result(RefusedCalls.MeasureAsync(time, over, rate, args.GetValue(hammerCores)).GetAwaiter().GetResult());
                return 0;
            }

            var (playerCount, duration) = (args.GetValue(players), TimeSpan.FromSeconds(args.GetValue(seconds)));
            var runs = args.GetRequiredValue(accounts).Select(count => RunAsync(playerCount, duration, count).GetAwaiter().GetResult());
            var results = runs.ToList();
            Report.Result(results is [var only] ? only : new { runs = results });
            return errors == 0 ? 0 : 1;
        });
    }

    async Task<object> RunAsync(int playerCount, TimeSpan duration, int accountCount)
    {
        var storage = Directory.CreateTempSubdirectory("ringfall-");
        try
        {
            var settings = BackendSettings.Load();
            using var http = new HttpClient();
            if (accountCount > 0)
                await SeedAsync(storage.FullName, http, settings, accountCount);

            var timer = Stopwatch.StartNew();
            // Every player logs in again after a few matches, all from one address: far beyond what the limits allow one person.
            await using var server = await GameServer.StartAsync(new ServerOptions(storage.FullName) { Limits = PlayerLimits.None });
            var startMs = timer.ElapsedMilliseconds;

            var players = Enumerable.Range(0, playerCount).Select(i => new ScriptedPlayer(http, server.Url, settings, $"{i}")).ToList();
            var warmUpSeconds = Math.Round((await WarmUpAsync(players, settings)).TotalSeconds);

            milliseconds.Clear();
            var compiledBefore = JitInfo.GetCompilationTime(currentThread: false);
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var (collectionsBefore, pausedBefore) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            timer.Restart();
            await Task.WhenAll(players.Select(player => PlayAsync(player, settings, duration)));
            var requestsPerSecond = Math.Round(milliseconds.Count / timer.Elapsed.TotalSeconds);

            // What the players and the server spend together on a request, which other work on the machine disturbs far less.
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
            var cpuMsPerRequest = Math.Round(cpu.TotalMilliseconds / milliseconds.Count, 3);
            var collections = GC.CollectionCount(0) - collectionsBefore;
            var collectionPauseMs = Math.Round((GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
            var compileMs = Math.Round((JitInfo.GetCompilationTime(currentThread: false) - compiledBefore).TotalMilliseconds);
            var (p50Ms, p99Ms) = (milliseconds.Percentile(0.5), milliseconds.Percentile(0.99));
            var result = new
            {
                accounts = accountCount,
                players = playerCount,
                requestsPerSecond,
                cpuMsPerRequest,
                p50Ms,
                p99Ms,
                errors,
                startMs,
                warmUpSeconds,
                compileMs,
                collections,
                collectionPauseMs,
            };
            Report.Progress(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
            return result;
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>Plays until the runtime has settled, and answers how long that took.</summary>
    async Task<TimeSpan> WarmUpAsync(List<ScriptedPlayer> players, BackendSettings settings)
    {
        var timer = Stopwatch.StartNew();
        while (true)
        {
            var (compiledBefore, sliceStarted) = (JitInfo.GetCompilationTime(currentThread: false), timer.Elapsed);
            await Task.WhenAll(players.Select(player => PlayAsync(player, settings, WarmUpSlice)));
            var compiling = JitInfo.GetCompilationTime(currentThread: false) - compiledBefore;
            var settled = compiling < (timer.Elapsed - sliceStarted) * SettledCompilingShare;
            if ((settled && timer.Elapsed >= ShortestWarmUp) || timer.Elapsed >= LongestWarmUp)
                return timer.Elapsed;
        }
    }

    /// <summary>One player plays a session on a server of its own, and the stopped server's database gets copies of that account.</summary>
    async Task SeedAsync(string storage, HttpClient http, BackendSettings settings, int accountCount)
    {
        var timer = Stopwatch.StartNew();
        string template;
        await using (var server = await GameServer.StartAsync(new ServerOptions(storage)))
        {
            var player = new ScriptedPlayer(http, server.Url, settings, "seed");
            await PlaySessionAsync(player, settings);
            template = player.Id;
        }

        AccountSeeding.Copy(storage, template, accountCount - 1);
        Report.Progress($"{accountCount} accounts in {timer.Elapsed.TotalSeconds:F1} s");
    }

    async Task PlayAsync(ScriptedPlayer player, BackendSettings settings, TimeSpan duration)
    {
        for (var timer = Stopwatch.StartNew(); timer.Elapsed < duration;)
        {
            try
            {
                await PlaySessionAsync(player, settings);
            }
            catch (Exception e) when (e is HttpRequestException or AccountException or TaskCanceledException)
            {
                if (Interlocked.Increment(ref errors) == 1)
                    Report.Progress(e.Message);
            }
        }
    }

    async Task PlaySessionAsync(ScriptedPlayer player, BackendSettings settings)
    {
        await TimeAsync(player.LoginAsync);
        var standing = await TimeAsync(() => player.CallForStatisticsAsync(FunctionNames.InitEconomy));
        for (var match = 0; match < MatchesPerLogin; match++)
        {
            // Each match starts with a room token, as a game's search does: a request like the others, so it is counted with them.
            var token = await TimeAsync(() => RoomTokenAsync(player, settings));
            var report = await player.PlayAsync(standing, Random.Shared.Next(1, 21), kills: 2, CoinsForABox, token: token);
            standing = await TimeAsync(() => player.CallForStatisticsAsync(FunctionNames.FinishGame, report));
            await TimeAsync(() => BuyBoxAsync(player));
        }
    }

    /// <summary>
    /// Reads of the reply only what a seat is taken with: the title data that comes with it is the same every time, and reading all of
    /// it into a dictionary cost the players as much CPU as the server spends writing it.
    /// </summary>
    static async Task<PhotonAuthResponse> RoomTokenAsync(ScriptedPlayer player, BackendSettings settings)
    {
        var request = new PhotonAuthRequest { PhotonRealtimeAppId = settings.RoomApplicationId };
        var (token, port) = await player.CallAsync<TokenOnly>(FunctionNames.GetPhotonToken, request);
        return new PhotonAuthResponse(title_data: null, token, port);
    }

    /// <summary>
    /// A match pays only what the time that its seat was held explains, and a scripted seat is held for milliseconds, so the coins soon
    /// fall short of a box. That refusal is an answer like any other, timed and counted; any other refusal is an error.
    /// </summary>
    static async Task<FunctionReply> BuyBoxAsync(ScriptedPlayer player)
    {
        var reply = await player.SendAsync(FunctionNames.PurchaseGeneric, new GenericPurchaseRequest { ConfigID = BoxOffer });
        return reply.IsSuccess || reply.Text.Contains(NotEnoughCoins, StringComparison.Ordinal)
            ? reply
            : throw new HttpRequestException($"{FunctionNames.PurchaseGeneric}: {reply.Text}", null, reply.Status);
    }

    sealed record TokenOnly(string? token, int room_port);

    async Task<T> TimeAsync<T>(Func<Task<T>> request)
    {
        var started = Stopwatch.GetTimestamp();
        var result = await request();
        milliseconds.Enqueue(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return result;
    }
}
