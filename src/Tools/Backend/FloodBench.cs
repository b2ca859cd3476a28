using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Ringfall.Online.Settings;
using Ringfall.Server;
using Ringfall.Tools.Networking;

namespace Ringfall.Tools.Backend;

/// <summary>
/// Floods a server with connections that send half a request and never the rest, while an honest player calls it and asks whether
/// it is up. The flood runs in a second process, with the open files of its own, as an attacker's machine would.
/// </summary>
sealed class FloodBench : Command
{
    static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A process may not open more files than its hard limit, which only a privileged user may raise; so a larger flood is spread over
    /// several processes of this many connections.
    /// </summary>
    const int ConnectionsPerProcess = 15_000;

    /// <summary>How long an honest reply may take, at most, under the flood.</summary>
    const double PromisedMs = 100;

    /// <summary>The player calls every third sample, well inside an account's allowance.</summary>
    const int CallEvery = 3;

    /// <summary>And opens a new connection every fifth, as a player who starts the game then does.</summary>
    const int NewConnectionEvery = 5;

    readonly Option<string?> floodOf = new("--flood-of") { Description = "Be the flood's process, against this server.", Hidden = true };

    readonly Option<int[]> connections = new("--connections")
    {
        Description = "How many connections the flood keeps open, or several counts, such as 20000,50000.",
        CustomParser = given => BenchOptions.Counts(given, "connections"),
        DefaultValueFactory = _ => [20_000],
    };

    readonly Option<int> addresses = new("--addresses")
    {
        Description = "How many loopback addresses the flood comes from, from 127.0.0.2 on; the player's is 127.0.0.1.",
        DefaultValueFactory = _ => 100,
    };

    readonly Option<int> seconds = new("--seconds") { DefaultValueFactory = _ => 30 };

    readonly Option<int> reopenMs = new("--reopen-ms")
    {
        Description = "How long the flood waits to open a connection again once the server closed it; 0 for not at all.",
        DefaultValueFactory = _ => 1000,
    };

    public FloodBench()
        : base("flood", "Measures how a server answers a player under a flood of half-sent requests.")
    {
        Add(floodOf);
        Add(connections);
        Add(addresses);
        Add(seconds);
        Add(reopenMs);
        SetAction(parsed =>
        {
            var (counts, from, duration) = (parsed.GetRequiredValue(connections), parsed.GetValue(addresses), parsed.GetValue(seconds));
            var reopen = parsed.GetValue(reopenMs);
            if (from is < 1 or > 250)
                return Report.Failure($"--addresses {from}: the flood comes from 1 to 250 addresses of 127.0.0.0/8.");

            if (parsed.GetValue(floodOf) is { } server)
            {
                var flood = new HalfRequestFlood(UrlEndPoint(new Uri(server)), counts[0], from, TimeSpan.FromMilliseconds(reopen));
                Report.Result(FloodAsync(flood, TimeSpan.FromSeconds(duration)).GetAwaiter().GetResult());
                return 0;
            }

            if (!ServerMemory.IsInEffect)
                return ServerMemory.RunAgain();

            var runs = counts.Select(count => MeasureAsync(count, from, duration, reopen).GetAwaiter().GetResult()).ToList();
            Report.Result(runs is [var only] ? only : new { runs });
            return runs.All(run => run.IsKept) ? 0 : 1;
        });
    }

    static IPEndPoint UrlEndPoint(Uri server) => new(IPAddress.Parse(server.Host), server.Port);

    static async Task<FloodFigures> FloodAsync(HalfRequestFlood flood, TimeSpan duration)
    {
        using var stop = new CancellationTokenSource(duration);
        var running = flood.RunAsync(stop.Token);
        while (!running.IsCompleted)
        {
            await Task.WhenAny(running, Task.Delay(TimeSpan.FromSeconds(5)));
            Report.Progress($"{flood.Open} connections open");
        }

        await running;
        return flood.Figures;
    }

    static async Task<Run> MeasureAsync(int count, int from, int duration, int reopen)
    {
        var storage = Directory.CreateTempSubdirectory("ringfall-");
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions(storage.FullName));
            using var http = new HttpClient { Timeout = Patience };
            var player = new ScriptedPlayer(http, server.Url, BackendSettings.Load(), "honest");
            await player.LoginAsync();
            await player.CallAsync(FunctionNames.InitEconomy);

            var processes = (count + ConnectionsPerProcess - 1) / ConnectionsPerProcess;
            var floods = Enumerable.Range(0, processes)
                .Select(i => StartFlood(server.Url, (count / processes) + (i < count % processes ? 1 : 0), from, duration, reopen))
                .ToList();
            var figures = Task.WhenAll(floods.Select(async flood => Last(await flood.StandardOutput.ReadToEndAsync())));

            var (health, fresh, calls) = (new Replies(), new Replies(), new Replies());
            var (peakMemory, peakFiles) = (0L, 0);
            for (var sample = 0; !figures.IsCompleted; sample++)
            {
                var next = Task.Delay(SampleEvery);
                await health.TimeAsync(() => http.GetAsync(new Uri(server.Url, "health")));
                if (sample % NewConnectionEvery == 0)
                    await fresh.TimeAsync(() => NewConnectionAsync(server.Url));
                if (sample % CallEvery == 0)
                    await calls.TimeAsync(async () => (await player.SendAsync(FunctionNames.GetFriendCode)).Status);

                peakMemory = Math.Max(peakMemory, Environment.WorkingSet);
                peakFiles = Math.Max(peakFiles, OpenFiles());
                await next;
            }

            floods.ForEach(flood => flood.Dispose());
            var run = new Run(
                count, from, duration, reopen, processes, FloodFigures.Sum(await figures), health.Figures, fresh.Figures, calls.Figures,
                peakMemory / (1 << 20), peakFiles);
            Report.Progress(JsonSerializer.Serialize(run, JsonSerializerOptions.Web));
            return run;
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    static Process StartFlood(Uri server, int count, int from, int duration, int reopen)
    {
        string[] arguments =
        [
            "bench", "flood", "--flood-of", $"{server}", "--connections", $"{count}", "--addresses", $"{from}", "--seconds", $"{duration}",
            "--reopen-ms", $"{reopen}",
        ];
        var tools = Path.Combine(AppContext.BaseDirectory, typeof(FloodBench).Assembly.GetName().Name ?? "");
        return Process.Start(new ProcessStartInfo(tools, arguments) { RedirectStandardOutput = true })
            ?? throw new IOException($"{tools} did not start.");
    }

    static FloodFigures Last(string output) =>
        JsonSerializer.Deserialize<FloodFigures>(output.Trim().Split('\n')[^1], JsonSerializerOptions.Web)
        ?? throw new IOException("A flood's process gave no figures.");

    /// <summary>On a connection of its own, closed afterwards.</summary>
    static async Task<HttpResponseMessage> NewConnectionAsync(Uri server)
    {
        using var once = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero }) { Timeout = Patience };
        return await once.GetAsync(new Uri(server, "health"));
    }

    /// <summary>This process's open files, the server's connections among them; 0 where the system does not list them.</summary>
    static int OpenFiles() => Directory.Exists("/proc/self/fd") ? Directory.GetFiles("/proc/self/fd").Length : 0;

    sealed record Run(
        int Connections,
        int Addresses,
        int Seconds,
        int ReopenMs,
        int Processes,
        FloodFigures Flood,
        Figures Health,
        Figures NewConnectionHealth,
        Figures Calls,
        long PeakWorkingSetMb,
        int PeakOpenFiles)
    {
        public bool IsKept => new[] { Health, NewConnectionHealth, Calls }.All(figures => figures is { Failures: 0, MaxMs: <= PromisedMs });
    }

    sealed record Figures(int Count, int Failures, double P50Ms, double P99Ms, double MaxMs);

    /// <summary>How long each reply took; one that fails or is refused counts as a failure.</summary>
    sealed class Replies
    {
        readonly List<double> milliseconds = [];
        int failures;

        public Figures Figures => new(
            milliseconds.Count, failures, milliseconds.Percentile(0.5), milliseconds.Percentile(0.99), milliseconds.Percentile(1));

        public async Task TimeAsync(Func<Task<HttpStatusCode>> request)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                var status = await request();
                milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (status != HttpStatusCode.OK)
                    failures++;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                failures++;
            }
        }

        public Task TimeAsync(Func<Task<HttpResponseMessage>> request) => TimeAsync(async () =>
        {
            using var response = await request();
            return response.StatusCode;
        });
    }
}
