/*
 * Routes one account call by its name. The title is checked before the body is read; then a login
 * goes straight to the database, while any other name is matched to a handler that runs through
 * ForPlayerAsync on the calling player's account.
 */
using Microsoft.AspNetCore.Http;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Accounts;

namespace Ringfall.Server.Http;

/// <summary>The account service: the other end of <see cref="AccountClient"/>.</summary>
static class AccountEndpoint
{
    /// <param name="admission">What the request was counted as before its body was read: a login against its address's allowance,
    /// any other call as a function call is.</param>
    public static async Task<object?> AnswerAsync(Services services, HttpRequest request, Admission admission, string title, string name)
    {
        Refusal.Unless(services.Rules.FindEnvironment(title) is not null, "Unknown title.");
        var address = admission.Address;
        if (name == AccountCalls.Login)
        {
            var body = await RequestBody.ReadAsync(request, bytes =>
            {
                // A large login body has to fit the address's allowance as further logins, one for
                // each whole BytesPerCall: a body 3.5 times that size asks for 3. A smaller one
                // asks for nothing more.
                if (bytes >= Services.BytesPerCall && !services.Throttles.MayLogInFrom(address, bytes / Services.BytesPerCall))
                    throw Refusal.TooOften(Refusals.LoginsSpent.Message);
            });
            var login = body.As<LoginRequest>();
            // The caller has no session to be recognised by yet, so this does not go through
            // ForPlayerAsync.
            return await services.Database.RunAsync(db => Logins.LogIn(services, db, title, login, address));
        }

        var input = await RequestBody.ReadAsync(request, bytes => services.CountSize(admission, bytes));
        // The switch only picks a function to run later, so an unknown name is refused before a
        // player is looked up.
        var handler = name switch
        {
            AccountCalls.FindLinkedPlayers => Handlers.Answer<LinkedPlayersRequest>(input, SocialLinks.Find),
            AccountCalls.UpdateUserData => Handlers.Do<UserDataRequest>(input, PlayerData.UpdateUserData),
            AccountCalls.UpdatePublisherData => Handlers.Do<PublisherDataRequest>(input, PlayerData.UpdatePublisherData),
            AccountCalls.UpdateAvatarUrl => Handlers.Do<AvatarRequest>(input, PlayerData.UpdateAvatar),
            AccountCalls.RegisterForPush => Handlers.Do<PushRegistration>(input, PlayerData.RegisterForPush),
            AccountCalls.GetNews => call => call.Rules.News,
            _ => throw Refusal.NotFound(),
        };
        // The title in the request must be the account's own, so a player of one title cannot make
        // calls under another known title.
        return await services.ForPlayerAsync(admission, call =>
            call.Account.Title == title ? handler(call) : throw Refusal.NotAuthenticated());
    }
}
