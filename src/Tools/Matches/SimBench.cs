using System.Diagnostics;
using System.Runtime;

namespace Ringfall.Tools.Matches;

/// <summary>Times the simulation over whole matches of bots on the island, on one thread.</summary>
sealed class SimBench : Command
{
    const int Matches = 5;

    /// <summary>
    /// The runtime recompiles code that runs hot in the background, in rounds, over the first seconds of a process; its first match
    /// therefore runs slower code than a player's later ones, and would not show what a change to the simulation itself gains.
    /// </summary>
    const int FewestWarmUpMatches = 5;

    /// <summary>
    /// A match here takes a few tenths of a second, where a player's takes minutes, so the runtime is still recompiling some hundred
    /// of the simulation's methods in each of the first fifteen or so, many of them running meanwhile in a form that counts its own
    /// calls and branches. The warm-up lasts until a match spends less than this share of its time compiling in the background.
    /// </summary>
    const double SettledCompilingShare = 1 / 20.0;

    const int MostWarmUpMatches = 40;

    const int Crowd = 15;
    const int RollbackTicks = 8;
    const int TicksBetweenRollbacks = 10;

    public SimBench() : base("sim", "Measures ticks, rollbacks and the loading of the map.") => SetAction(_ => Run());

    static void Run()
    {
        SimData? data = null;
        var mapLoadMs = Time(() => _ = new BotMatch(data = BotMatch.LoadData(), GameMode.ROYALE_SOLO, seed: 0));
        ArgumentNullException.ThrowIfNull(data);

        var warmUpMatches = WarmUp(data);
        var compiledBefore = JitInfo.GetCompilationTime(currentThread: false);
        var samples = Enumerable.Range(1, Matches).Select(seed => Measure(new BotMatch(data, GameMode.ROYALE_SOLO, seed))).ToList();
        var compileMs = Math.Round((JitInfo.GetCompilationTime(currentThread: false) - compiledBefore).TotalMilliseconds);
        var ticks = samples.SelectMany(match => match.TickMs).ToList();
        Report.Result(new
        {
            tickMedianMs = ticks.Percentile(0.5),
            tickP99Ms = ticks.Percentile(0.99),
            rollback8Ms = samples.SelectMany(match => match.RollbackMs).Percentile(0.5),
            frameCopyMs = samples.SelectMany(match => match.CopyMs).Percentile(0.5),
            bytesPerTickMedian = samples.SelectMany(match => match.Bytes).Percentile(0.5),
            mapLoadMs = Math.Round(mapLoadMs),
            warmUpMatches,
            compileMs,
        });
    }

    /// <summary>Plays matches until the runtime has settled, and answers how many it took.</summary>
    /// <remarks>Two settled matches in a row: the runtime recompiles in rounds, and one match can fall between two of them.</remarks>
    static int WarmUp(SimData data)
    {
        var settledInARow = 0;
        for (var played = 1; ; played++)
        {
            var (compiledBefore, started) = (JitInfo.GetCompilationTime(currentThread: false), Stopwatch.GetTimestamp());
            Measure(new BotMatch(data, GameMode.ROYALE_SOLO, seed: Matches + played));
            var compiling = JitInfo.GetCompilationTime(currentThread: false) - compiledBefore;
            settledInARow = compiling < Stopwatch.GetElapsedTime(started) * SettledCompilingShare ? settledInARow + 1 : 0;
            if ((settledInARow >= 2 && played >= FewestWarmUpMatches) || played >= MostWarmUpMatches)
                return played;
        }
    }

    static Samples Measure(BotMatch match)
    {
        var samples = new Samples([], [], [], []);
        var predicted = match.Frame.Context.CreateFrame();
        Action step = match.Match.Step;
        while (!match.Frame.Global.GameEnded)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var tickMs = Time(step);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            if (Standings.CountLiving(match.Frame) < Crowd)
                continue;

            samples.TickMs.Add(tickMs);
            samples.Bytes.Add(bytes);
            if (match.Frame.Number % TicksBetweenRollbacks != 0)
                continue;

            samples.RollbackMs.Add(Time(() => match.Match.Predict(predicted, RollbackTicks)));
            samples.CopyMs.Add(Time(() => predicted.CopyFrom(match.Frame)));
        }

        return samples;
    }

    static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    sealed record Samples(List<double> TickMs, List<double> Bytes, List<double> RollbackMs, List<double> CopyMs);
}
