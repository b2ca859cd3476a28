namespace Ringfall.Server.Rooms;

/// <summary>A budget that refills at a steady rate up to a burst, and may be overdrawn: a debt is paid back before anything is left.</summary>
sealed class Allowance
{
    readonly TimeProvider time;
    readonly double burst;
    readonly double perSecond;
    double left;
    long lastRefill;

    public Allowance(TimeProvider time, double burst, double perSecond)
    {
        (this.time, this.burst, this.perSecond) = (time, burst, perSecond);
        (left, lastRefill) = (burst, time.GetTimestamp());
    }

    public bool IsFull
    {
        get
        {
            Refill();
            return left >= burst;
        }
    }

    public bool HasLeft
    {
        get
        {
            Refill();
            return left > 0;
        }
    }

    /// <summary>Answers whether the budget covered the cost.</summary>
    public bool Spend(double cost)
    {
        Refill();
        left -= cost;
        return left >= 0;
    }

    void Refill()
    {
        var now = time.GetTimestamp();
        left = Math.Min(burst, left + (time.GetElapsedTime(lastRefill, now).TotalSeconds * perSecond));
        lastRefill = now;
    }
}
