using System.Net;

namespace Ringfall.Server.Rooms;

/// <summary>
/// Counts the joins by name that found no room, per account and per address, so that nobody can walk the party codes. A player who
/// mistypes a code a few times never notices it.
/// </summary>
sealed class JoinGuard(TimeProvider time)
{
    const double MissesPerAccount = 20;
    const double AccountRefillPerSecond = 1.0 / 3;

    // Several players may share one address.
    const double MissesPerAddress = 60;
    const double AddressRefillPerSecond = 1;

    /// <summary>Beyond this many, the fullest budgets are forgotten: a full budget is what a newcomer gets anyway.</summary>
    const int MaxRemembered = 10_000;

    readonly Dictionary<string, Allowance> byAccount = [];
    readonly Dictionary<IPAddress, Allowance> byAddress = [];

    public bool Allows(string userId, IPAddress address) =>
        byAccount.GetValueOrDefault(userId)?.HasLeft != false && byAddress.GetValueOrDefault(address)?.HasLeft != false;

    public void CountMiss(string userId, IPAddress address)
    {
        Budget(byAccount, userId, MissesPerAccount, AccountRefillPerSecond).Spend(1);
        Budget(byAddress, address, MissesPerAddress, AddressRefillPerSecond).Spend(1);
    }

    Allowance Budget<TKey>(Dictionary<TKey, Allowance> budgets, TKey key, double burst, double perSecond) where TKey : notnull
    {
        if (budgets.Count >= MaxRemembered)
        {
            foreach (var (full, _) in budgets.Where(pair => pair.Value.IsFull).ToList())
                budgets.Remove(full);
        }

        if (!budgets.TryGetValue(key, out var budget))
            budgets[key] = budget = new Allowance(time, burst, perSecond);

        return budget;
    }
}
