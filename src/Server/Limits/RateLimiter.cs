using System.Collections.Concurrent;

namespace Ringfall.Server.Limits;

/// <summary>Gives each key its own <see cref="Rate"/>. Safe from any thread.</summary>
/// <remarks>
/// Each key's allowance has a lock of its own, so that one account's flood of calls, counted and refused, never holds up the counting
/// of another's. A key whose allowance has filled up again is as good as new, so such keys are forgotten and the table stays small.
/// </remarks>
public sealed class RateLimiter<TKey>(TimeProvider time, Rate rate)
    where TKey : notnull
{
    const int FirstSweepAbove = 10_000;

    readonly ConcurrentDictionary<TKey, Allowance> allowances = [];
    readonly Lock sweeping = new();

    /// <summary>Doubles with the keys that are still in use, so that a sweep costs each call a constant share of time.</summary>
    int sweepAbove = FirstSweepAbove;

    /// <summary>Takes <paramref name="count"/> from the key's allowance, at most a burst; false, taking nothing, when too few are left.
    /// </summary>
    public bool TryTake(TKey key, int count = 1)
    {
        if (rate.Every <= TimeSpan.Zero)
            return true;

        var now = time.GetTimestamp();
        if (allowances.Count > Volatile.Read(ref sweepAbove))
            Sweep(now);

        var wanted = Math.Clamp(count, 1, rate.Burst);
        while (true)
        {
            var allowance = allowances.GetOrAdd(key, static (_, start) => new Allowance(start.Burst, start.Now), (rate.Burst, Now: now));
            lock (allowance)
            {
                // Forgotten by a sweep since it was found: the key has a new one, or will have.
                if (allowance.IsForgotten)
                    continue;

                var left = Refilled(allowance, now);
                if (left < wanted)
                    return false;

                (allowance.Left, allowance.Since) = (left - wanted, now);
                return true;
            }
        }
    }

    /// <summary>A clock that is set back refills nothing, and takes nothing back either.</summary>
    double Refilled(Allowance allowance, long now) =>
        Math.Min(rate.Burst, allowance.Left + (Math.Max(0, time.GetElapsedTime(allowance.Since, now).Ticks) / (double)rate.Every.Ticks));

    /// <summary>Forgets the keys whose allowance is full, one sweeper at a time; the others' calls go on meanwhile.</summary>
    void Sweep(long now)
    {
        if (!sweeping.TryEnter())
            return;

        try
        {
            foreach (var (key, allowance) in allowances)
            {
                lock (allowance)
                {
                    if (Refilled(allowance, now) < rate.Burst)
                        continue;

                    allowance.IsForgotten = true;
                    allowances.TryRemove(new KeyValuePair<TKey, Allowance>(key, allowance));
                }
            }

            Volatile.Write(ref sweepAbove, Math.Max(FirstSweepAbove, 2 * allowances.Count));
        }
        finally
        {
            sweeping.Exit();
        }
    }

    sealed class Allowance(double left, long since)
    {
        public double Left { get; set; } = left;
        public long Since { get; set; } = since;
        public bool IsForgotten { get; set; }
    }
}
