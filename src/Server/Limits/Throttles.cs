using System.Net;
using System.Net.Sockets;

namespace Ringfall.Server.Limits;

/// <summary>What each address and each account has left of its <see cref="PlayerLimits"/>.</summary>
sealed class Throttles(TimeProvider time, PlayerLimits limits)
{
    /// <summary>An IPv6 home network has a whole block of addresses, and any device in it may pick a new one at will.</summary>
    const int Ipv6NetworkBytes = 8;

    readonly RateLimiter<string> newAccounts = new(time, limits.AccountsPerAddress);
    readonly RateLimiter<(string Title, LoginIdentityProvider Provider, string Id)> logins = new(time, limits.LoginsPerAccount);

    public bool MayCreateAccount(IPAddress? address) => newAccounts.TryTake(NetworkOf(address));

    public bool MayLogIn(string title, LoginIdentityProvider provider, string id) => logins.TryTake((title, provider, id));

    static string NetworkOf(IPAddress? address)
    {
        if (address is null)
            return "";

        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();

        return address.AddressFamily == AddressFamily.InterNetworkV6
            ? Convert.ToHexString(address.GetAddressBytes().AsSpan(0, Ipv6NetworkBytes))
            : address.ToString();
    }
}
