/*
 * Ties accounts to player ids of the game services and finds accounts by those ids. Link has
 * Identify confirm the id, then stores it as a login, which is what Logins.LogIn later looks up,
 * and notes it on the account as well. Find reads the same logins, within the caller's title.
 */
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Server.Accounts;

/// <summary>Links between accounts and the players of the platforms' game services.</summary>
static class SocialLinks
{
    const int MaxLookups = 25;
    const int MaxNameLength = 100;

    public static bool IsGameService(LoginIdentityProvider provider) =>
        provider is LoginIdentityProvider.GameCenter or LoginIdentityProvider.GooglePlayGames;

    /// <summary>A game service's player id is public, so only the service's word on a token proves who is calling.</summary>
    public static string? Identify(Services services, LoginIdentityProvider provider, string? token) =>
        string.IsNullOrEmpty(token) ? null : services.Options.IdentifySocialPlayer(provider, token);

    public static AccountInfo Link(PlayerCall call, AccountLinkRequest request)
    {
        var provider = request.SocialLoginProvider;
        Refusal.Unless(IsGameService(provider), "Only a game service can be linked.");
        // A missing name passes, since the pattern matches only a text that is too long.
        Refusal.Unless(request.SocialUsername is not { Length: > MaxNameLength }, "The name is too long.");

        // The null check must come first: Identify returns null for a missing token, and a missing
        // id would otherwise equal it and pass.
        if (request.SocialId is not { } id || Identify(call.Services, provider, request.SocialToken) != id)
            throw Refusal.ByAccountService(AccountErrorCode.LinkNotAccepted, "The game service did not confirm the player.");

        // Linking the same player to the same account again is allowed and renews the stored name.
        if (call.Db.FindLoginOwner(call.Account.Title, provider, id) is { } owner && owner != call.Account.Id)
            throw Refusal.ByAccountService(AccountErrorCode.LinkNotAccepted, "The player is linked to another account.");

        // SetLogin does not look for other owners, so the check above has to precede it. It drops
        // the account's earlier login of this provider, just as the entry in Links is overwritten.
        call.Db.SetLogin(call.Account, provider, id);
        call.Account.Links[provider] = new PlatformLink(id, request.SocialUsername);
        return call.Account.Describe(call.Now);
    }

    public static List<LinkedPlayer> Find(PlayerCall call, LinkedPlayersRequest request)
    {
        Refusal.Unless(IsGameService(request.Provider), "Only a game service's players can be looked up.");
        Refusal.Unless(request.SocialIds.Count <= MaxLookups && !request.SocialIds.Any(string.IsNullOrEmpty), "Bad list of ids.");
        // Gives one entry per requested id, in the same order, with a null account where nobody
        // has linked it. Each id costs a query, which MaxLookups bounds.
        return [.. request.SocialIds.Select(id => new LinkedPlayer(id, call.Db.FindLoginOwner(call.Account.Title, request.Provider, id)))];
    }
}
