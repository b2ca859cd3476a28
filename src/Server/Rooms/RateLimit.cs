namespace Ringfall.Server.Rooms;

/// <summary>How much one client may send: a generous burst, then a steady rate far above what a game needs.</summary>
sealed class RateLimit(TimeProvider time)
{
    const double Burst = 2500;
    const double PerSecond = 300;
    const double BytesPerUnit = 256;

    double allowance = Burst;
    long lastRefill = time.GetTimestamp();

    public bool Allows(int messageBytes)
    {
        var now = time.GetTimestamp();
        allowance = Math.Min(Burst, allowance + time.GetElapsedTime(lastRefill, now).TotalSeconds * PerSecond);
        lastRefill = now;
        allowance -= 1 + messageBytes / BytesPerUnit;
        return allowance >= 0;
    }
}
