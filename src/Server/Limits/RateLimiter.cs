namespace Ringfall.Server.Limits;

/// <summary>Gives each key its own <see cref="Rate"/>. Safe from any thread.</summary>
/// <remarks>A key whose allowance has filled up again is as good as new, so such keys are forgotten and the table stays small.</remarks>
public sealed class RateLimiter<TKey>(TimeProvider time, Rate rate)
    where TKey : notnull
{
    const int FirstSweepAbove = 10_000;

    readonly Dictionary<TKey, Allowance> allowances = [];

    /// <summary>Doubles with the keys that are still in use, so that a sweep costs each call a constant share of time.</summary>
    int sweepAbove = FirstSweepAbove;

    /// <summary>Takes <paramref name="count"/> from the key's allowance, at most a burst; false, taking nothing, when too few are left.
    /// </summary>
    public bool TryTake(TKey key, int count = 1)
    {
        if (rate.Every <= TimeSpan.Zero)
            return true;

        var now = time.GetTimestamp();
        lock (allowances)
        {
            if (allowances.Count > sweepAbove)
            {
                ForgetFull(now);
                sweepAbove = Math.Max(FirstSweepAbove, 2 * allowances.Count);
            }

            var left = allowances.TryGetValue(key, out var allowance) ? Refilled(allowance, now) : rate.Burst;
            var wanted = Math.Clamp(count, 1, rate.Burst);
            if (left < wanted)
                return false;

            allowances[key] = new Allowance(left - wanted, now);
            return true;
        }
    }

    /// <summary>A clock that is set back refills nothing, and takes nothing back either.</summary>
    double Refilled(Allowance allowance, long now) =>
        Math.Min(rate.Burst, allowance.Left + (Math.Max(0, time.GetElapsedTime(allowance.Since, now).Ticks) / (double)rate.Every.Ticks));

    void ForgetFull(long now)
    {
        foreach (var (key, allowance) in allowances)
        {
            if (Refilled(allowance, now) >= rate.Burst)
                allowances.Remove(key);
        }
    }

    readonly record struct Allowance(double Left, long Since);
}
