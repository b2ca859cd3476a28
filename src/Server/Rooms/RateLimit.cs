namespace Ringfall.Server.Rooms;

/// <summary>How much one client may send: a generous burst, then a steady rate far above what a game needs.</summary>
sealed class RateLimit(TimeProvider time)
{
    const double Burst = 2500;
    const double PerSecond = 300;
    const double BytesPerUnit = 256;

    readonly Allowance allowance = new(time, Burst, PerSecond);

    public bool Allows(int messageBytes) => allowance.Spend(1 + (messageBytes / BytesPerUnit));
}
