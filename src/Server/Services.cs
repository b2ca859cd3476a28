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
    /// <summary>A body counts as one request more for each this many bytes unpacked; a full batch of events, as one or two.</summary>
    public const int BytesPerCall = 64 << 10;

    public DateTime Now => Options.Time.GetUtcNow().UtcDateTime;

    public Throttles Throttles { get; } = new(Options.Time, Options.Limits);

    /// <summary>The key that opens players' recordings; none while it is the one that ships with the game, which anyone can read.</summary>
    public string? ReplayKey => Options.ReplayKey is { Length: > 0 } key && key != Rules.Settings.ReplayKey ? key : null;

    /// <summary>The tops of the leaderboards, which every player reads.</summary>
    public LeaderboardCache Leaderboards { get; } = new(Database, Options.Time);

    /// <summary>
    /// Counts a request before its body is read: against its account, once its ticket has been seen, or else against its address's
    /// allowance of tickets to look up. Reading a body costs more than many a call, so a request past the allowance is refused first.
    /// </summary>
    /// <returns>The admission, whose <see cref="Admission.TurnedAway"/> says why when the request is past its allowance.</returns>
    public Admission Admit(string? ticket, IPAddress? address)
    {
        var owner = Throttles.OwnerOf(ticket);
        var turnedAway = owner is not null
            ? Throttles.MayCall(owner) ? null : Refusals.CallsSpent
            : Throttles.MayLookUp(address) ? null : Refusals.LookupsSpent;
        return new Admission(ticket, address, owner, turnedAway);
    }

    /// <summary>A body that unpacks to more than a few requests' worth counts as that many requests.</summary>
    public void CountSize(Admission admission, int bytes)
    {
        var more = bytes / BytesPerCall;
        if (more == 0)
            return;

        if (admission.Owner is { } owner)
            CountCall(owner, more);
        else if (!Throttles.MayLookUp(admission.Address, more))
            throw Refusal.TooOften(Refusals.LookupsSpent.Message);
    }

    /// <summary>Does some work as one transaction for the owner of an admitted ticket, and saves what it changed in the account.</summary>
    /// <remarks>
    /// The first call of a ticket was counted against its address, and is counted against its account as soon as the database has said
    /// whose it is.
    /// </remarks>
    /// <param name="calls">What the request counts as: one, or one for each of the things that it asks the database to do, when it
    /// asks for many.</param>
    public Task<T> ForPlayerAsync<T>(Admission admission, Func<PlayerCall, T> work, int calls = 1)
    {
        var (ticket, knownOwner) = (admission.Ticket, admission.Owner);
        if (knownOwner is not null && calls > 1)
            CountCall(knownOwner, calls - 1);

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
            throw Refusal.TooOften(Refusals.CallsSpent.Message);
    }
}

/// <summary>A request that has been counted against its account, or its address, before its body was read.</summary>
/// <param name="Owner">The ticket's account, if the ticket has been seen before.</param>
/// <param name="TurnedAway">
/// Set when the request is past its allowance. It is answered with this as it stands and nothing more is done for it: it is one of
/// <see cref="Refusals"/>, whose answers are written once, and it is never thrown.
/// </param>
sealed record Admission(string? Ticket, IPAddress? Address, string? Owner, Refusal? TurnedAway = null);
