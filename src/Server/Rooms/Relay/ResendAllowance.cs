namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// What the relays resend to the connections of one address, over all its rooms. Each new connection to a seat may ask for the whole
/// history again, so many accounts of one address could otherwise make the relay send hundreds of megabytes a second. A burst covers
/// a long match's whole history at once, so a late loader does not wait for it.
/// </summary>
/// <remarks>Shared by every relay of the room service, on its thread.</remarks>
sealed class ResendAllowance(TimeProvider time)
{
    const double BurstBytes = 16 * 1024 * 1024;
    const double BytesPerSecond = 8 * 1024 * 1024;

    /// <summary>Beyond this many addresses, those whose allowance is full again are forgotten.</summary>
    const int MaxRemembered = 1024;

    readonly Dictionary<string, Allowance> byNetwork = [];

    public bool HasLeft(string network) => !byNetwork.TryGetValue(network, out var allowance) || allowance.HasLeft;

    public void Spend(string network, int bytes)
    {
        if (!byNetwork.TryGetValue(network, out var allowance))
        {
            if (byNetwork.Count >= MaxRemembered)
            {
                foreach (var (full, _) in byNetwork.Where(pair => pair.Value.IsFull).ToList())
                    byNetwork.Remove(full);
            }

            byNetwork[network] = allowance = new Allowance(time, BurstBytes, BytesPerSecond);
        }

        allowance.Spend(bytes);
    }
}
