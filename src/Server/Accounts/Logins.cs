/*
 * Answers a login request. LogIn settles which id the caller may use, finds the account that owns
 * it or creates one, and hands it to OpenSession, which updates and saves the account, issues a
 * ticket and gathers the extra data asked for. Refusals are thrown, so a result is returned only
 * for a login that succeeded, and the database work runs in the transaction passed in.
 */
using System.Net;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>Turns a device's secret id, or a game service's proof of its player, into a session.</summary>
static class Logins
{
    const string EntityType = "player";
    const int MaxIdLength = 256;

    static readonly TimeSpan SessionLength = TimeSpan.FromHours(24);

    /// <param name="address">Where the request came from, which may make only so many accounts.</param>
    public static LoginResult LogIn(Services services, Transaction db, string title, LoginRequest request, IPAddress? address)
    {
        var isSocial = SocialLinks.IsGameService(request.Provider);
        // For a game service the id is the one that the service names for the auth code; the id in
        // the request is ignored.
        var id = isSocial ? SocialLinks.Identify(services, request.Provider, request.ServerAuthCode) : request.Id;
        if (isSocial && id is null)
            throw Refusal.ByAccountService(AccountErrorCode.AccountNotLinked, "The game service did not confirm the player.");

        // The pattern also fails on null, so from here on the id has 1 to 256 characters.
        Refusal.Unless(id is { Length: > 0 and <= MaxIdLength }, "The login has no usable id.");
        // Asked before the lookup, so ids that have no account are throttled too.
        if (!services.Throttles.MayLogIn(title, request.Provider, id))
            throw Refusal.TooOften("This account has logged in too often just now.");

        if (db.FindLoginOwner(title, request.Provider, id) is { } owner)
            return OpenSession(services, db, db.LoadAccount(owner), request.InfoRequest);

        // A game service login does not create an account even when CreateAccount is set;
        // SocialLinks.Link must have tied it to one first.
        if (isSocial || !request.CreateAccount)
            throw Refusal.ByAccountService(AccountErrorCode.AccountNotFound, "No account has this login.");

        if (!services.Throttles.MayCreateAccount(address))
            throw Refusal.TooOften("Too many accounts have been made from this address just now.");

        var account = db.CreateAccount(title, services.Rules.Server.DefaultCountry);
        // Without this row the next login with the same id would find no owner and make a second
        // account.
        db.SetLogin(account, request.Provider, id);
        return OpenSession(services, db, account, request.InfoRequest) with { NewlyCreated = true };
    }

    static LoginResult OpenSession(Services services, Transaction db, Account account, LoginInfo wanted)
    {
        // One reading of the clock serves the last login and both expiry times, so the entity
        // token and the session ticket end together, 24 hours later.
        var now = account.LastLogin = services.Now;
        var inventory = new Economy.Inventory(account, services.Rules);
        // Only items that the player has none of are given, so repeated logins do not pile them
        // up, but one that has dropped to zero comes back at the next login.
        foreach (var item in services.Options.GivesEveryone.Where(item => inventory.Amount(item) == 0))
            inventory.Add(item, 1);

        db.SaveAccount(account);

        var entity = new EntityToken
        {
            Id = account.Id, Type = EntityType, Token = CredentialStore.NewSecret(), TokenExpiration = now + SessionLength,
        };
        return new LoginResult
        {
            EntityToken = entity,
            AuthenticationContext = new()
            {
                SessionTicket = db.IssueTicket(account.Id, now, now + SessionLength),
                PlayFabId = account.Id,
                EntityToken = entity.Token,
                EntityId = entity.Id,
                EntityType = entity.Type,
            },
            AccountInfo = wanted.HasFlag(LoginInfo.AccountInfo) ? account.Describe(now) : null,
            PlayerProfile = wanted.HasFlag(LoginInfo.PlayerProfile) ? Profile(account) : null,
            TitleData = wanted.HasFlag(LoginInfo.TitleData) ? services.Rules.TitleData : null,
            UserData = wanted.HasFlag(LoginInfo.UserData) ? PlayerData.ReadUserData(db, account.Id) : null,
        };
    }

    /// <summary>
    /// BannedUntil is null both for a player without a ban and for one whose ban has no end.
    /// </summary>
    static PlayerProfile Profile(Account account) => new()
    {
        DisplayName = account.DisplayName,
        AvatarUrl = account.AvatarUrl,
        BannedUntil = account.Ban?.Until,
        Locations = [new(account.Country)],
    };
}
