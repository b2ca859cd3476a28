using Ringfall.Server.Accounts;
using Ringfall.Server.Data;
using Ringfall.Server.Limits;
using Ringfall.Server.Storage;

namespace Ringfall.Server;

/// <summary>What a running server's endpoints share.</summary>
sealed record Services(ServerOptions Options, Rulebook Rules, Database Database, RoomTokens RoomTokens, int RoomPort)
{
    public DateTime Now => Options.Time.GetUtcNow().UtcDateTime;

    public Throttles Throttles { get; } = new(Options.Time, Options.Limits);

    /// <summary>The key that opens players' recordings; none while it is the one that ships with the game, which anyone can read.</summary>
    public string? ReplayKey => Options.ReplayKey is { Length: > 0 } key && key != Rules.Settings.ReplayKey ? key : null;

    /// <summary>Does some work as one transaction for the owner of a ticket, and saves what it changed in the account.</summary>
    public Task<T> ForPlayerAsync<T>(string? ticket, Func<PlayerCall, T> work) => Database.RunAsync(db =>
    {
        var now = Now;
        var account = db.LoadAccount(db.FindTicketOwner(ticket, now) ?? throw Refusal.NotAuthenticated());
        if (account.IsBanned(now))
            throw Refusal.ByAccountService(AccountErrorCode.AccountBanned, "The account is banned.");

        var result = work(new PlayerCall(this, db, account, now));
        db.SaveAccount(account);
        return result;
    });
}
