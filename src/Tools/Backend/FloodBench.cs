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
/// it is up. The flood runs in processes of its own, with the open files of their own, as an attacker's machines would, and so does
/// the player: in the server's process, its new connections would wait behind the flood's in the queue of the same sockets. By default
/// all of them share the cores that the command may use, and the flood's own start then takes the server's; <c>--flood-cores</c> puts
/// the flood on cores of its own.
/// </summary>
sealed class FloodBench : Command
{
    static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan ServerSampleEvery = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A process may not open more files than its hard limit, which only a privileged user may raise; so a larger flood is spread over
    /// several processes of this many connections.
    /// </summary>
    const int ConnectionsPerProcess = 15_000;

    const string LoggedIn = "The player has logged in.";

    /// <summary>How long an honest reply may take, at most, under the flood.</summary>
    const double PromisedMs = 100;

    /// <summary>The player calls every third sample, well inside an account's allowance.</summary>
    const int CallEvery = 3;

    /// <summary>And opens a new connection every fifth, as a player who starts the game then does.</summary>
    const int NewConnectionEvery = 5;

    readonly Option<string?> floodOf = new("--flood-of") { Description = "Be the flood's process, against this server.", Hidden = true };

    readonly Option<string?> playerOf = new("--player-of") { Description = "Be the player's process, on this server.", Hidden = true };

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

    readonly Option<string?> floodCores = new("--flood-cores")
    {
        Description = "Cores that the flood's processes run on, such as 13-14, as an attacker's machines are not the server's; the server "
            + "and the player then run on the other cores that this command may use. By default all share the same cores.",
    };

    public FloodBench()
        : base("flood", "Measures how a server answers a player under a flood of half-sent requests.")
    {
        Add(floodOf);
        Add(playerOf);
        Add(connections);
        Add(addresses);
        Add(seconds);
        Add(reopenMs);
        Add(floodCores);
        SetAction(parsed =>
        {
            var (counts, from, duration) = (parsed.GetRequiredValue(connections), parsed.GetValue(addresses), parsed.GetValue(seconds));
            var reopen = parsed.GetValue(reopenMs);
            if (from is < 1 or > 250)
                return Report.Failure($"--addresses {from}: the flood comes from 1 to 250 addresses of 127.0.0.0/8.");

            if (parsed.GetValue(playerOf) is { } served)
            {
                Report.Result(PlayAsync(new Uri(served), TimeSpan.FromSeconds(duration)).GetAwaiter().GetResult());
                return 0;
            }

            if (parsed.GetValue(floodOf) is { } server)
            {
                var flood = new HalfRequestFlood(UrlEndPoint(new Uri(server)), counts[0], from, TimeSpan.FromMilliseconds(reopen));
                Report.Result(FloodAsync(flood, TimeSpan.FromSeconds(duration)).GetAwaiter().GetResult());
                return 0;
            }

            if (!ServerMemory.IsInEffect)
                return ServerMemory.RunAgain();

            if (Placed(parsed.GetValue(floodCores), out var placed) is { } wrong)
                return Report.Failure(wrong);

            var runs = counts.Select(count => MeasureAsync(count, from, duration, reopen, placed).GetAwaiter().GetResult()).ToList();
            Report.Result(runs is [var only] ? only : new { runs });
            return runs.All(run => run.IsKept) ? 0 : 1;
        });
    }

    /// <summary>Where the server and the player run, and where the flood does; both null when they share this command's cores.</summary>
    /// <returns>What is wrong with the option, or null.</returns>
    static string? Placed(string? floodList, out Placement placement)
    {
        placement = new Placement(null, null);
        if (floodList is null)
            return null;

        if (!OperatingSystem.IsLinux())
            return "--flood-cores: only Linux lets a process choose its cores.";

        var allowed = Cores.Allowed();
        if (Cores.Parse(floodList) is not { } flood)
            return $"--flood-cores {floodList}: not a list of cores, such as 13-14 or 12,14.";

        var rest = allowed.Except(flood).ToArray();
        if (!flood.IsSubsetOf(allowed) || rest is [])
        {
            return $"--flood-cores {floodList}: this command may use cores {Cores.Named(allowed)}; the flood's must be among them, and "
                + "leave at least one to the server and the player.";
        }

        placement = new Placement(rest, [.. flood]);
        Cores.HoldProcess(rest);
        return null;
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

    static async Task<Run> MeasureAsync(int count, int from, int duration, int reopen, Placement placement)
    {
        var storage = Directory.CreateTempSubdirectory("ringfall-");
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions(storage.FullName));
            using var player = Start(["--player-of", $"{server.Url}", "--seconds", $"{duration}"]);
            var played = player.StandardOutput.ReadToEndAsync();
            if (await player.StandardError.ReadLineAsync() is not LoggedIn and var said)
                throw new IOException($"The player did not log in: {said}{await player.StandardError.ReadToEndAsync()}");

            var saying = player.StandardError.BaseStream.CopyToAsync(Console.OpenStandardError());

            var processes = (count + ConnectionsPerProcess - 1) / ConnectionsPerProcess;
            var floods = Enumerable.Range(0, processes)
                .Select(i => StartFlood(
                    server.Url, (count / processes) + (i < count % processes ? 1 : 0), from, duration, reopen, placement.Flood))
                .ToList();
            var figures = Task.WhenAll(floods.Select(async flood => Last<FloodFigures>(await flood.StandardOutput.ReadToEndAsync())));

            var (collections, paused, overflows) = (Collections(), GC.GetTotalPauseDuration(), ListenOverflows());
            var (began, used, idle) = (Stopwatch.GetTimestamp(), Process.GetCurrentProcess().TotalProcessorTime, MachineTimes());
            var (peakMemory, peakFiles) = (0L, 0);
            while (!figures.IsCompleted || !played.IsCompleted)
            {
                peakMemory = Math.Max(peakMemory, Environment.WorkingSet);
                peakFiles = Math.Max(peakFiles, OpenFiles());
                await Task.WhenAny(Task.WhenAll(figures, played), Task.Delay(ServerSampleEvery));
            }

            var serverCores = (Process.GetCurrentProcess().TotalProcessorTime - used) / Stopwatch.GetElapsedTime(began);
            var machineIdle = MachineTimes() is var (idleAfter, allAfter) && allAfter > idle.All
                ? (idleAfter - idle.Idle) / (double)(allAfter - idle.All)
                : 0;
            floods.ForEach(flood => flood.Dispose());
            await saying;
            var replies = Last<PlayerFigures>(await played);
            var run = new Run(
                count, from, duration, reopen, processes, FloodFigures.Sum(await figures), replies.Health, replies.NewConnectionHealth,
                replies.Calls, peakMemory / (1 << 20), peakFiles, [.. Collections().Zip(collections, (after, before) => after - before)],
                Math.Round((GC.GetTotalPauseDuration() - paused).TotalMilliseconds), ListenOverflows() - overflows,
                Math.Round(serverCores, 2), Math.Round(machineIdle, 3), placement.Described);
            Report.Progress(JsonSerializer.Serialize(run, JsonSerializerOptions.Web));
            return run;
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Logs in, says so on standard error, and then for the given time asks whether the server is up, on a kept connection and on new
    /// ones, and makes calls, one at a time as a game does.
    /// </summary>
    static async Task<PlayerFigures> PlayAsync(Uri server, TimeSpan duration)
    {
        using var http = new HttpClient { Timeout = Patience };
        var player = new ScriptedPlayer(http, server, BackendSettings.Load(), "honest");
        await player.LoginAsync();
        await player.CallAsync(FunctionNames.InitEconomy);
        Report.Progress(LoggedIn);

        var began = Stopwatch.GetTimestamp();
        var (health, fresh, calls) = (new Replies(began), new Replies(began), new Replies(began));
        for (var sample = 0; Stopwatch.GetElapsedTime(began) < duration; sample++)
        {
            var next = Task.Delay(SampleEvery);
            await health.TimeAsync(() => http.GetAsync(new Uri(server, "health")));
            if (sample % NewConnectionEvery == 0)
                await fresh.TimeAsync(() => NewConnectionAsync(server));
            if (sample % CallEvery == 0)
                await calls.TimeAsync(async () => (await player.SendAsync(FunctionNames.GetFriendCode)).Status);

            await next;
        }

        return new PlayerFigures(health.Figures, fresh.Figures, calls.Figures);
    }

    static Process StartFlood(Uri server, int count, int from, int duration, int reopen, int[]? cores)
    {
        string[] arguments =
        [
            "--flood-of", $"{server}", "--connections", $"{count}", "--addresses", $"{from}", "--seconds", $"{duration}", "--reopen-ms",
            $"{reopen}",
        ];
        return cores is null ? Start(arguments) : Cores.StartOn(cores, () => Start(arguments));
    }

    /// <summary>
    /// This command again in a process of its own, whose result is the last line of its standard output. The player's standard error
    /// is read too, for the line that says that it has logged in.
    /// </summary>
    static Process Start(string[] arguments)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, typeof(FloodBench).Assembly.GetName().Name ?? "");
        var start = new ProcessStartInfo(tools, ["bench", "flood", .. arguments]) { RedirectStandardOutput = true };
        start.RedirectStandardError = arguments[0] == "--player-of";
        return Process.Start(start) ?? throw new IOException($"{tools} did not start.");
    }

    static T Last<T>(string output) =>
        JsonSerializer.Deserialize<T>(output.Trim().Split('\n')[^1], JsonSerializerOptions.Web)
        ?? throw new IOException("A process of the benchmark gave no figures.");

    static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    /// <summary>
    /// New connections that the system dropped because a listening socket's queue was full, on the whole machine; each costs its
    /// client a second or more before it tries again. 0 where the system does not say.
    /// </summary>
    static long ListenOverflows()
    {
        const string Netstat = "/proc/net/netstat";
        if (!File.Exists(Netstat))
            return 0;

        var rows = File.ReadAllLines(Netstat).Where(row => row.StartsWith("TcpExt:", StringComparison.Ordinal)).ToArray();
        if (rows is not [var names, var values])
            return 0;

        var index = Array.IndexOf(names.Split(' '), "ListenOverflows");
        return index > 0 && long.TryParse(values.Split(' ')[index], out var overflows) ? overflows : 0;
    }

    /// <summary>On a connection of its own, closed afterwards.</summary>
    static async Task<HttpResponseMessage> NewConnectionAsync(Uri server)
    {
        using var once = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero }) { Timeout = Patience };
        return await once.GetAsync(new Uri(server, "health"));
    }

    /// <summary>
    /// The time that all cores of the machine have spent idle, and in all, in the system's ticks; zeros where the system does not say.
    /// On a shared machine, what the others leave idle is what the server and the flood could have had beside them.
    /// </summary>
    static (long Idle, long All) MachineTimes()
    {
        const string Stat = "/proc/stat";
        if (!File.Exists(Stat) || File.ReadLines(Stat).FirstOrDefault() is not { } cpu || !cpu.StartsWith("cpu ", StringComparison.Ordinal))
            return (0, 0);

        var ticks = cpu.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(long.Parse).ToArray();
        return ticks.Length > 4 ? (ticks[3] + ticks[4], ticks.Sum()) : (0, 0);
    }

    /// <summary>This process's open files, the server's connections among them; 0 where the system does not list them.</summary>
    /// <remarks>The system is asked about each of ten thousand, in the server's process: so once a second, not with every reply.</remarks>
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
        int PeakOpenFiles,
        int[] Collections,
        double CollectionPauseMs,
        long ListenOverflows,
        double ServerCores,
        double MachineIdle,
        string Placement)
    {
        public bool IsKept => new[] { Health, NewConnectionHealth, Calls }.All(figures => figures is { Failures: 0, MaxMs: <= PromisedMs });
    }

    /// <param name="Server">The cores of the server and the player; null for this command's own.</param>
    /// <param name="Flood">The cores of the flood's processes; null for this command's own.</param>
    sealed record Placement(int[]? Server, int[]? Flood)
    {
        public string Described => Server is null || Flood is null
            ? "all on the same cores"
            : $"server and player on {Cores.Named(Server)}, flood on {Cores.Named(Flood)}";
    }

    sealed record PlayerFigures(Figures Health, Figures NewConnectionHealth, Figures Calls);

    /// <param name="SlowestAtSeconds">When the slowest reply was asked for, from the start of the player's measuring.</param>
    sealed record Figures(int Count, int Failures, double P50Ms, double P99Ms, double MaxMs, double SlowestAtSeconds);

    /// <summary>How long each reply took; one that fails or is refused counts as a failure.</summary>
    sealed class Replies(long began)
    {
        readonly List<double> milliseconds = [];
        (double Ms, double At) slowest;
        int failures;

        public Figures Figures => new(
            milliseconds.Count, failures, milliseconds.Percentile(0.5), milliseconds.Percentile(0.99), milliseconds.Percentile(1),
            Math.Round(slowest.At, 1));

        public async Task TimeAsync(Func<Task<HttpStatusCode>> request)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                var status = await request();
                var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                milliseconds.Add(ms);
                if (ms > slowest.Ms)
                    slowest = (ms, Stopwatch.GetElapsedTime(began, started).TotalSeconds);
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
