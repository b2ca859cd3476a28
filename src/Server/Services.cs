using System.Net;
using Ringfall.Server.Accounts;
using Ringfall.Server.Data;
using Ringfall.Server.Limits;
using Ringfall.Server.Progression;
using Ringfall.Server.Rooms;
using Ringfall.Server.Storage;

namespace Ringfall.Server;

/// <summary>What a running server's endpoints share.</summary>
/// <param name="PartyMates">The room service's word on who met whom in a party.</param>
sealed record Services(
    ServerOptions Options, Rulebook Rules, Database Database, RoomTokens RoomTokens, int RoomPort, IPartyMates PartyMates)
{
    public DateTime Now => Options.Time.GetUtcNow().UtcDateTime;

    public Throttles Throttles { get; } = new(Options.Time, Options.Limits);

    /// <summary>The key that opens players' recordings; none while it is the one that ships with the game, which anyone can read.</summary>
    public string? ReplayKey => Options.ReplayKey is { Length: > 0 } key && key != Rules.Settings.ReplayKey ? key : null;

    /// <summary>The tops of the leaderboards, which every player reads.</summary>
    public LeaderboardCache Leaderboards { get; } = new(Database, Options.Time);

    /// <summary>Does some work as one transaction for the owner of a ticket, and saves what it changed in the account.</summary>
    /// <remarks>
    /// A call past the account's allowance is refused before it queues up for the database, once its ticket has been seen; the first
    /// call of a ticket is counted against its address, and against its account as soon as the database has said whose it is.
    /// </remarks>
    /// <param name="calls">What the request counts as: one, or one for each of the things that it asks the database to do, when it
    /// asks for many.</param>
    public Task<T> ForPlayerAsync<T>(string? ticket, IPAddress? address, Func<PlayerCall, T> work, int calls = 1)
    {
        var knownOwner = Throttles.OwnerOf(ticket);
        if (knownOwner is not null)
            CountCall(knownOwner, calls);
        else if (!Throttles.MayLookUp(address))
            throw Refusal.TooOften("Too many calls with tickets that this server does not know. Log in again.");

        return Database.RunAsync(db =>
        {
            var now = Now;
            var owner = db.FindTicketOwner(ticket, now) ?? throw Refusal.NotAuthenticated();
            if (knownOwner is null)
            {
                Throttles.NoteOwner(ticket, owner);
                CountCall(owner, calls);
            }

            var account = db.LoadAccount(owner);
            if (account.IsBanned(now))
                throw Refusal.ByAccountService(AccountErrorCode.AccountBanned, "The account is banned.");

            var result = work(new PlayerCall(this, db, account, now));
            db.SaveAccount(account);
            return result;
        });
    }

    void CountCall(string accountId, int calls)
    {
        if (!Throttles.MayCall(accountId, calls))
            throw Refusal.TooOften("You are sending requests too quickly. Wait a moment and try again.");
    }
}
