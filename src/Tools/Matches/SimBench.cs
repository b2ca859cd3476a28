using System.Diagnostics;

namespace Ringfall.Tools.Matches;

/// <summary>Times the simulation over whole matches of bots on the island, on one thread.</summary>
sealed class SimBench : Command
{
    const int Matches = 5;

    /// <summary>
    /// The runtime recompiles code that runs hot in the background, in rounds, over the first seconds of a process; its first match
    /// therefore runs slower code than a player's later ones, and would not show what a change to the simulation itself gains.
    /// </summary>
    const int WarmUpMatches = 5;

    const int Crowd = 15;
    const int RollbackTicks = 8;
    const int TicksBetweenRollbacks = 10;

    public SimBench() : base("sim", "Measures ticks, rollbacks and the loading of the map.") => SetAction(_ => Run());

    static void Run()
    {
        SimData? data = null;
        var mapLoadMs = Time(() => _ = new BotMatch(data = BotMatch.LoadData(), GameMode.ROYALE_SOLO, seed: 0));
        ArgumentNullException.ThrowIfNull(data);

        for (var played = 0; played < WarmUpMatches; played++)
            Measure(new BotMatch(data, GameMode.ROYALE_SOLO, seed: 0));

        var samples = Enumerable.Range(1, Matches).Select(seed => Measure(new BotMatch(data, GameMode.ROYALE_SOLO, seed))).ToList();
        var ticks = samples.SelectMany(match => match.TickMs).ToList();
        Report.Result(new
        {
            tickMedianMs = ticks.Percentile(0.5),
            tickP99Ms = ticks.Percentile(0.99),
            rollback8Ms = samples.SelectMany(match => match.RollbackMs).Percentile(0.5),
            frameCopyMs = samples.SelectMany(match => match.CopyMs).Percentile(0.5),
            bytesPerTickMedian = samples.SelectMany(match => match.Bytes).Percentile(0.5),
            mapLoadMs = Math.Round(mapLoadMs),
        });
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
