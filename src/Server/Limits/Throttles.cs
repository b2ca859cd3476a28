using System.Collections.Concurrent;
using System.Net;
using Ringfall.Server.Accounts;

namespace Ringfall.Server.Limits;

/// <summary>What each address and each account has left of its <see cref="PlayerLimits"/>.</summary>
sealed class Throttles(TimeProvider time, PlayerLimits limits)
{
    const int MaxKnownTickets = 200_000;

    readonly ConcurrentDictionary<string, string> ticketOwners = [];
    readonly RateLimiter<string> calls = new(time, limits.RequestsPerAccount);
    readonly RateLimiter<string> lookups = new(time, limits.UnknownTicketsPerAddress);
    readonly RateLimiter<string> newAccounts = new(time, limits.AccountsPerAddress);
    readonly RateLimiter<(string Title, LoginIdentityProvider Provider, string Id)> logins = new(time, limits.LoginsPerAccount);
    readonly RateLimiter<string> loginAddresses = new(time, limits.LoginsPerAddress);

    public bool MayCreateAccount(IPAddress? address) => newAccounts.TryTake(Network.Of(address));

    /// <summary>Takes so many calls from the account's allowance; false, taking nothing, when too few are left.</summary>
    public bool MayCall(string accountId, int calls = 1) => this.calls.TryTake(accountId, calls);

    /// <summary>Takes one from the address's allowance of tickets to look up; false, taking nothing, when none is left.</summary>
    public bool MayLookUp(IPAddress? address, int count = 1) => lookups.TryTake(Network.Of(address), count);

    /// <summary>The account that a session ticket was found to belong to, so that its calls can be counted before they queue up.</summary>
    /// <remarks>Kept by the ticket's hash, as the database keeps it; only counting relies on it, never who is let in.</remarks>
    public string? OwnerOf(string? ticket) => ticket is null ? null : ticketOwners.GetValueOrDefault(CredentialStore.Hash(ticket));

    public void NoteOwner(string? ticket, string accountId)
    {
        if (ticket is null)
            return;

        // A day's tickets of every player fit easily; a table that grows past that is of tickets long expired.
        if (ticketOwners.Count >= MaxKnownTickets)
            ticketOwners.Clear();

        ticketOwners[CredentialStore.Hash(ticket)] = accountId;
    }

    public bool MayLogIn(string title, LoginIdentityProvider provider, string id) => logins.TryTake((title, provider, id));

    /// <summary>Takes one from the address's allowance of logins, before the login is looked up; false, taking nothing, when none is
    /// left.</summary>
    public bool MayLogInFrom(IPAddress? address, int count = 1) => loginAddresses.TryTake(Network.Of(address), count);
}
