using System.Net;
using System.Runtime.ExceptionServices;
using Ringfall.Online.Accounts.Calls;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// A call past its allowance is answered at once, for next to nothing: one account far past its allowance had raised another player's
/// median reply from 1.5 ms to between 4 and 14 ms, as each of its refusals was thrown, caught, thrown on through every caller and
/// written anew.
/// </summary>
/// <remarks>Alone, as it counts the refusals thrown anywhere in the process.</remarks>
[CollectionDefinition(nameof(CheapRefusalTests), DisableParallelization = true)]
[Collection(nameof(CheapRefusalTests))]
public sealed class CheapRefusalTests : BackendTest
{
    const int Refused = 50;

    public enum Allowance
    {
        CallsOfAnAccount,
        TicketsToLookUp,
        LoginsFromAnAddress,
    }

    [Theory]
    [InlineData(Allowance.CallsOfAnAccount)]
    [InlineData(Allowance.TicketsToLookUp)]
    [InlineData(Allowance.LoginsFromAnAddress)]
    public async Task A_call_past_its_allowance_is_refused_without_a_thrown_refusal_or_the_database(Allowance allowance)
    {
        var player = await JoinAsync();
        var call = CallFor(allowance, player);
        while (await call() != HttpStatusCode.TooManyRequests)
        {
        }

        var (statements, thrown) = (Server.DatabaseStatements, 0);
        void Count(object? sender, FirstChanceExceptionEventArgs e)
        {
            if (e.Exception is Refusal)
                Interlocked.Increment(ref thrown);
        }

        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            var replies = await Task.WhenAll(Enumerable.Range(0, Refused).Select(_ => call()));
            Assert.All(replies, status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Equal(0, thrown);
        Assert.Equal(statements, Server.DatabaseStatements);
    }

    /// <summary>A call that counts against the allowance, sent again and again; its status.</summary>
    Func<Task<HttpStatusCode>> CallFor(Allowance allowance, Player player) => allowance switch
    {
        Allowance.CallsOfAnAccount => async () => (await player.Wire.SendAsync(GetFriendCode)).Status,
        Allowance.TicketsToLookUp => () => ForgedTicketAsync(player),
        _ => () => MadeUpLoginAsync(player),
    };

    async Task<HttpStatusCode> ForgedTicketAsync(Player player)
    {
        var forger = new ScriptedPlayer(Http, Server.Url, Settings, "forger");
        forger.Accounts.Context = new AuthenticationContext { SessionTicket = Guid.NewGuid().ToString(), PlayFabId = player.Wire.Id };
        return (await forger.SendAsync(GetFriendCode)).Status;
    }

    static async Task<HttpStatusCode> MadeUpLoginAsync(Player player)
    {
        try
        {
            var madeUp = new LoginRequest(LoginIdentityProvider.Custom) { Id = Guid.NewGuid().ToString(), CreateAccount = false };
            await player.Wire.Accounts.CallAsync<LoginResult>(AccountCalls.Login, madeUp);
            return HttpStatusCode.OK;
        }
        catch (AccountException e)
        {
            return e.Error.Error == AccountErrorCode.TooManyRequests ? HttpStatusCode.TooManyRequests : HttpStatusCode.BadRequest;
        }
    }
}
