using Microsoft.AspNetCore.Http;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Accounts;

namespace Ringfall.Server.Http;

/// <summary>The account service: the other end of <see cref="AccountClient"/>.</summary>
static class AccountEndpoint
{
    const string TooManyLogins = "Too many logins from this address just now.";

    public static async Task<object?> AnswerAsync(Services services, HttpRequest request, string title, string name)
    {
        Refusal.Unless(services.Rules.FindEnvironment(title) is not null, "Unknown title.");
        var address = request.HttpContext.Connection.RemoteIpAddress;
        if (name == AccountCalls.Login)
        {
            // Counted before the body is read, as every call is.
            if (!services.Throttles.MayLogInFrom(address))
                throw Refusal.TooOften(TooManyLogins);

            var body = await RequestBody.ReadAsync(request, bytes =>
            {
                if (bytes >= Services.BytesPerCall && !services.Throttles.MayLogInFrom(address, bytes / Services.BytesPerCall))
                    throw Refusal.TooOften(TooManyLogins);
            });
            var login = body.As<LoginRequest>();
            return await services.Database.RunAsync(db => Logins.LogIn(services, db, title, login, address));
        }

        var admission = services.Admit(request.Headers[AccountCalls.TicketHeader], address);
        var input = await RequestBody.ReadAsync(request, bytes => services.CountSize(admission, bytes));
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
        return await services.ForPlayerAsync(admission, call =>
            call.Account.Title == title ? handler(call) : throw Refusal.NotAuthenticated());
    }
}
