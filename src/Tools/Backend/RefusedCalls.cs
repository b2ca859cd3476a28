using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Ringfall.Online.Settings;
using Ringfall.Server;

namespace Ringfall.Tools.Backend;

/// <summary>
/// An honest player's calls, alone and then beside one account that calls far past its allowance over many connections at once, at
/// a steady rate, so that nearly all of its calls are refused. The account calls from a process of its own, as an attacker's machine
/// would; the server keeps its real limits.
/// </summary>
static class RefusedCalls
{
    const string Hammering = "The account is past its allowance.";

    /// <summary>Inside an account's allowance, and more often than a game on its play screen calls, for more samples.</summary>
    static readonly TimeSpan HonestEvery = TimeSpan.FromMilliseconds(250);

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    /// <param name="hammerCores">The cores that the account's process is held to, as `taskset` names them; null for any.</param>
    public static async Task<object> MeasureAsync(TimeSpan duration, int connections, int perSecond, string? hammerCores)
    {
        var storage = Directory.CreateTempSubdirectory("ringfall-");
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions(storage.FullName));
            using var http = new HttpClient();
            var honest = new ScriptedPlayer(http, server.Url, BackendSettings.Load(), "honest");
            await honest.LoginAsync();
            await honest.CallAsync(FunctionNames.InitEconomy);
            await CallEveryAsync(honest, WarmUp);

            var cpu = new ProcessCpu();
            var alone = await CallEveryAsync(honest, duration);
            var aloneCores = cpu.CoresSinceLast();

            using var hammer = StartHammer(server.Url, duration, connections, perSecond, hammerCores);
            var figures = hammer.StandardOutput.ReadToEndAsync();
            if (await hammer.StandardError.ReadLineAsync() is not Hammering and var said)
                throw new IOException($"The hammering account did not start: {said}{await hammer.StandardError.ReadToEndAsync()}");

            cpu.CoresSinceLast();
            var beside = await CallEveryAsync(honest, duration);
            var besideCores = cpu.CoresSinceLast();
            var hammered = JsonSerializer.Deserialize<HammerFigures>((await figures).Trim().Split('\n')[^1], JsonSerializerOptions.Web)
                ?? throw new IOException("The hammering account gave no figures.");

            var refusedPerSecond = hammered.Refused / hammered.Seconds;
            return new
            {
                connections,
                hammered.Refused,
                hammered.Answered,
                hammered.Failed,
                refusedPerSecond = Math.Round(refusedPerSecond),
                honestAloneP50Ms = alone.Percentile(0.5),
                honestAloneP90Ms = alone.Percentile(0.9),
                honestBesideP50Ms = beside.Percentile(0.5),
                honestBesideP90Ms = beside.Percentile(0.9),
                serverCoresAlone = Math.Round(aloneCores, 3),
                serverCoresBeside = Math.Round(besideCores, 3),
                serverCpuUsPerRefusal = Math.Round((besideCores - aloneCores) * 1e6 / refusedPerSecond, 1),
            };
        }
        finally
        {
            storage.Delete(recursive: true);
        }
    }

    /// <summary>Times an honest call a quarter of a second, one at a time, as a game makes them.</summary>
    static async Task<List<double>> CallEveryAsync(ScriptedPlayer player, TimeSpan duration)
    {
        var milliseconds = new List<double>();
        for (var began = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(began) < duration;)
        {
            var next = Task.Delay(HonestEvery);
            var started = Stopwatch.GetTimestamp();
            var reply = await player.SendAsync(FunctionNames.GetFriendCode);
            if (reply.Status != HttpStatusCode.OK)
                throw new IOException($"The honest player was refused: {reply.Text}");

            milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            await next;
        }

        return milliseconds;
    }

    /// <summary>
    /// Logs in, uses up its allowance, says so on standard error, and then calls at the given rate for the given time; at a rate of 0,
    /// each connection calls again as soon as it is answered, which finds how many refusals a second the server can make.
    /// </summary>
    public static async Task<HammerFigures> HammerAsync(Uri server, TimeSpan duration, int connections, int perSecond)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = connections });
        var player = new ScriptedPlayer(http, server, BackendSettings.Load(), "hammer");
        await player.LoginAsync();
        while ((await player.SendAsync(FunctionNames.GetFriendCode)).IsSuccess)
        {
        }

        Report.Progress(Hammering);
        var (refused, answered, failed) = (0L, 0L, 0L);
        var every = perSecond == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(connections / (double)perSecond);
        var began = Stopwatch.GetTimestamp();
        await Task.WhenAll(Enumerable.Range(0, connections).Select(async loop =>
        {
            // Each loop keeps its own schedule, started a little apart, so that the calls are spread over the second.
            var due = TimeSpan.FromTicks(every.Ticks * loop / connections);
            while (due < duration && Stopwatch.GetElapsedTime(began) < duration)
            {
                if (due - Stopwatch.GetElapsedTime(began) is { Ticks: > 0 } wait)
                    await Task.Delay(wait);

                try
                {
                    var status = (await player.SendAsync(FunctionNames.GetFriendCode)).Status;
                    Interlocked.Increment(ref status == HttpStatusCode.TooManyRequests ? ref refused : ref answered);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failed);
                }

                due += every;
            }
        }));

        return new HammerFigures(refused, answered, failed, Stopwatch.GetElapsedTime(began).TotalSeconds);
    }

    static Process StartHammer(Uri server, TimeSpan duration, int connections, int perSecond, string? cores)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, typeof(RefusedCalls).Assembly.GetName().Name ?? "");
        string[] arguments =
        [
            "bench", "backend", "--hammer-of", $"{server}", "--seconds", $"{duration.TotalSeconds}", "--connections", $"{connections}",
            "--refused-per-second", $"{perSecond}",
        ];
        var start = cores is null ? new ProcessStartInfo(tools, arguments) : new ProcessStartInfo("taskset", ["-c", cores, tools, .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        return Process.Start(start) ?? throw new IOException($"{start.FileName} did not start.");
    }

    public sealed record HammerFigures(long Refused, long Answered, long Failed, double Seconds);

    /// <summary>How many cores this process kept busy, on average, since it was last asked.</summary>
    sealed class ProcessCpu
    {
        TimeSpan used = Process.GetCurrentProcess().TotalProcessorTime;
        long since = Stopwatch.GetTimestamp();

        public double CoresSinceLast()
        {
            var (nowUsed, now) = (Process.GetCurrentProcess().TotalProcessorTime, Stopwatch.GetTimestamp());
            var cores = (nowUsed - used) / Stopwatch.GetElapsedTime(since, now);
            (used, since) = (nowUsed, now);
            return cores;
        }
    }
}
