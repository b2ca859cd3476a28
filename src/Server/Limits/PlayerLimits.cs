namespace Ringfall.Server.Limits;

/// <summary>How often one person may do what costs the server dear. An honest player stays far below each of them.</summary>
public sealed record PlayerLimits
{
    /// <summary>New accounts from one address: a household's or a LAN party's first start in one go, then a few an hour.</summary>
    /// <remarks>Without it, throw-away accounts are free, and so is everything that the server grants each account once.</remarks>
    public Rate AccountsPerAddress { get; init; } = new(Burst: 20, TimeSpan.FromMinutes(3));

    /// <summary>
    /// Logins to one account: a few restarts in a row, then one every half minute. A refused client tries again on its own.
    /// </summary>
    public Rate LoginsPerAccount { get; init; } = new(Burst: 10, TimeSpan.FromSeconds(30));

    /// <summary>For a server that only its own machine can reach, or for a benchmark that plays many players from one address.</summary>
    public static PlayerLimits None { get; } = new() { AccountsPerAddress = Rate.Unlimited, LoginsPerAccount = Rate.Unlimited };
}
