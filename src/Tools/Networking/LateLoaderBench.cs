using System.CommandLine;
using System.Diagnostics;
using Ringfall.Online.Relay;

namespace Ringfall.Tools.Networking;

/// <summary>
/// Measures how long a player who loads late takes to catch up on a long match: one player's input, changing every tick, fills the
/// history on a clock that runs as fast as the server takes it; then late loaders, one after another, each from an address of its
/// own, take a seat and wait for every tick, while the clock runs in real time.
/// </summary>
sealed class LateLoaderBench : Command
{
    const int TicksPerBurst = 100;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public LateLoaderBench()
        : base("late-loader", "Measures how long a late loader takes to catch up on a long match's history.")
    {
        var minutes = new Option<int>("--minutes") { Description = "How long the match has run.", DefaultValueFactory = _ => 20 };
        var loaders = new Option<int>("--loaders") { DefaultValueFactory = _ => 5 };
        Add(minutes);
        Add(loaders);
        SetAction(parsed =>
        {
            Report.Result(Run(parsed.GetValue(minutes) * 60 * BenchRooms.TickRate, parsed.GetValue(loaders)));
            return 0;
        });
    }

    static object Run(int ticks, int loaderCount)
    {
        var clock = new BenchClock();
        using var server = BenchRooms.StartServer(clock);
        var master = BenchRooms.Enter(server.Port, "late", 0);
        var relay = new RelayClient(master);
        master.JoinRelay(relay, []);
        master.ServiceUntil(() => relay.Start is not null);
        Fill(master, relay, clock, ticks);

        var catchUpMs = new List<double>();
        for (var index = 1; index <= loaderCount; index++)
            catchUpMs.Add(CatchUp(BenchRooms.Enter(server.Port, "late", index), clock, ticks).TotalMilliseconds);

        master.Disconnect();
        return new
        {
            ticks,
            historyBytes = server.HistoryBytes,
            resentBytes = server.ResentBytes,
            catchUpMedianMs = Math.Round(catchUpMs.Percentile(0.5)),
            catchUpMaxMs = Math.Round(catchUpMs.Max()),
        };
    }

    /// <summary>Plays the master's input in bursts, each confirmed before the next is sent.</summary>
    static void Fill(RoomClient master, RelayClient relay, BenchClock clock, int ticks)
    {
        var script = new InputScript(0);
        var taken = 0;
        for (var first = RelayProtocol.FirstTick; first <= ticks; first += TicksPerBurst)
        {
            for (var tick = first; tick < first + TicksPerBurst; tick++)
                relay.SendInput(tick, script.Next(tick));

            // Inputs travel unreliably: a moment lets them arrive before their ticks are due.
            master.Service();
            Thread.Sleep(2);
            clock.Advance(TimeSpan.FromTicks(((TicksPerBurst * TimeSpan.TicksPerSecond) + BenchRooms.TickRate - 1) / BenchRooms.TickRate));
            master.ServiceUntil(() =>
            {
                while (relay.TryTakeTick(out _))
                    taken++;

                return taken >= first + TicksPerBurst - 1;
            });
        }
    }

    static TimeSpan CatchUp(RoomClient loader, BenchClock clock, int ticks)
    {
        var relay = new RelayClient(loader);
        var taken = 0;
        var watch = Stopwatch.StartNew();
        var lastAdvance = watch.Elapsed;
        loader.JoinRelay(relay, []);
        loader.ServiceUntil(() =>
        {
            // The match goes on meanwhile, and the late loader's first live ticks show it what it lacks.
            clock.Advance(watch.Elapsed - lastAdvance);
            lastAdvance = watch.Elapsed;
            while (relay.TryTakeTick(out _))
                taken++;

            if (watch.Elapsed > Patience)
                throw new TimeoutException($"A late loader took only {taken} of {ticks} ticks.");

            return taken >= ticks;
        });
        var caughtUp = watch.Elapsed;
        loader.Disconnect();
        return caughtUp;
    }

    /// <summary>A clock that moves only when told, so that a long match's history is made in seconds.</summary>
    sealed class BenchClock : TimeProvider
    {
        long now = Stopwatch.GetTimestamp();

        public override long TimestampFrequency => Stopwatch.Frequency;

        public override long GetTimestamp() => Interlocked.Read(ref now);

        public void Advance(TimeSpan by) => Interlocked.Add(ref now, (long)(by.TotalSeconds * Stopwatch.Frequency));
    }
}
