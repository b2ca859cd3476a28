using System.Runtime.CompilerServices;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>
/// The accounts last written through one connection, each with the state that it was written as, so that the next request of the same
/// player need not read its whole JSON again.
/// </summary>
/// <remarks>
/// An account is handed out only while its row still holds exactly that state, so a change made by another process, or a write that was
/// rolled back, is read afresh. A loaded account leaves the cache, since its caller may change it and then be refused; only saving puts
/// it back, and nothing changes an account after saving it.
/// </remarks>
sealed class AccountCache
{
    /// <summary>Far more than the players whose requests arrive together; at this size it is emptied and starts again.</summary>
    const int Capacity = 1024;

    static readonly ConditionalWeakTable<Transaction, AccountCache> ByConnection = [];

    readonly Dictionary<string, (string State, Account Account)> saved = [];

    public static AccountCache Of(Transaction db) => ByConnection.GetValue(db, _ => new AccountCache());

    /// <returns>The account as it was saved in <paramref name="state"/>, if that is how it was last saved here.</returns>
    public Account? Take(string id, string state)
    {
        if (!saved.Remove(id, out var entry))
            return null;

        return string.Equals(entry.State, state, StringComparison.Ordinal) ? entry.Account : null;
    }

    public void Keep(Account account, string state)
    {
        if (saved.Count >= Capacity)
            saved.Clear();

        saved[account.Id] = (state, account);
    }
}
