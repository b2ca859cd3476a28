namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// What the relays resend to the connections of one address, over all its rooms. Each new connection to a seat may ask for the whole
/// history again, so many accounts of one address could otherwise make the relay send hundreds of megabytes a second. A burst covers
/// a long match's whole history at once, so a late loader does not wait for it.
/// </summary>
/// <remarks>Shared by every relay of the room service, on its thread.</remarks>
public sealed class ResendAllowance(
    TimeProvider time,
    long burstBytes = ResendAllowance.DefaultBurstBytes,
    long bytesPerSecond = ResendAllowance.DefaultBytesPerSecond)
{
    public const long DefaultBurstBytes = 16 * 1024 * 1024;
    public const long DefaultBytesPerSecond = 8 * 1024 * 1024;

    /// <summary>Beyond this many addresses, those whose allowance is full again are forgotten.</summary>
    const int MaxRemembered = 1024;

    readonly Dictionary<string, Allowance> byNetwork = [];
    long spent;

    /// <summary>What the relays have resent, to every address together, since the service started; safe to read from any thread.</summary>
    public long Spent => Interlocked.Read(ref spent);

    internal bool HasLeft(string network) => !byNetwork.TryGetValue(network, out var allowance) || allowance.HasLeft;

    internal void Spend(string network, int bytes)
    {
        Interlocked.Add(ref spent, bytes);
        if (!byNetwork.TryGetValue(network, out var allowance))
        {
            if (byNetwork.Count >= MaxRemembered)
            {
                foreach (var (full, _) in byNetwork.Where(pair => pair.Value.IsFull).ToList())
                    byNetwork.Remove(full);
            }

            byNetwork[network] = allowance = new Allowance(time, burstBytes, bytesPerSecond);
        }

        allowance.Spend(bytes);
    }
}
