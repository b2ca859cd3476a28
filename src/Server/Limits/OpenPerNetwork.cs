using System.Net;

namespace Ringfall.Server.Limits;

/// <summary>Counts what each network holds open, and refuses one more past a cap. Safe from any thread.</summary>
/// <param name="cap">What one network may hold.</param>
/// <param name="crowdedAbove">Past this many in all, a network may hold only <paramref name="crowdedShare"/>.</param>
sealed class OpenPerNetwork(int cap, long crowdedAbove = long.MaxValue, int crowdedShare = int.MaxValue)
{
    readonly Dictionary<NetworkId, int> open = [];
    int total;

    /// <summary>What all networks hold together.</summary>
    public int Total => Volatile.Read(ref total);

    /// <summary>What one network may hold now. Read under the lock.</summary>
    int Share => total >= crowdedAbove ? Math.Min(cap, crowdedShare) : cap;

    /// <summary>Counts one more for the address's network, unless it holds its share already.</summary>
    /// <returns>The network, to hand back to <see cref="Leave"/>; null, counting nothing, when it holds its share.</returns>
    public NetworkId? TryEnter(IPAddress? address)
    {
        var network = NetworkId.Of(address);
        return TryEnter(network) ? network : null;
    }

    /// <inheritdoc cref="TryEnter(IPAddress?)"/>
    /// <returns>Whether it was counted.</returns>
    public bool TryEnter(NetworkId network)
    {
        lock (open)
        {
            var held = open.GetValueOrDefault(network);
            if (held >= Share)
                return false;

            open[network] = held + 1;
            total++;
            return true;
        }
    }

    /// <summary>Whether the network holds its share already, as a glance that counts nothing.</summary>
    public bool IsFull(NetworkId network)
    {
        lock (open)
            return open.GetValueOrDefault(network) >= Share;
    }

    /// <summary>
    /// Adds the networks that hold their share now to <paramref name="full"/>, and those that hold at least <paramref name="many"/> to
    /// <paramref name="holdingMany"/>, each up to <paramref name="most"/> in it.
    /// </summary>
    public void Collect(List<NetworkId> full, List<NetworkId> holdingMany, int many, int most)
    {
        lock (open)
        {
            var share = Share;
            foreach (var (network, held) in open)
            {
                if (held >= share && full.Count < most)
                    full.Add(network);
                if (held >= many && holdingMany.Count < most)
                    holdingMany.Add(network);
            }
        }
    }

    public void Leave(NetworkId network)
    {
        lock (open)
        {
            total--;
            if (--open[network] == 0)
                open.Remove(network);
        }
    }
}
