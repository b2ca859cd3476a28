using System.Net;

namespace Ringfall.Server.Limits;

/// <summary>What each address and each account has left of its <see cref="PlayerLimits"/>.</summary>
sealed class Throttles(TimeProvider time, PlayerLimits limits)
{
    readonly RateLimiter<string> newAccounts = new(time, limits.AccountsPerAddress);
    readonly RateLimiter<(string Title, LoginIdentityProvider Provider, string Id)> logins = new(time, limits.LoginsPerAccount);

    public bool MayCreateAccount(IPAddress? address) => newAccounts.TryTake(Network.Of(address));

    public bool MayLogIn(string title, LoginIdentityProvider provider, string id) => logins.TryTake((title, provider, id));
}
