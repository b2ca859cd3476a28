using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Limits;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>What one player with an ordinary account could take from everyone else, were the server to let them.</summary>
public sealed class GreedyPlayerTests : BackendTest
{
    [Fact]
    public async Task One_address_makes_accounts_a_burst_at_a_time_and_its_players_still_log_in()
    {
        var first = await JoinAsync("first");
        var outcomes = new List<AccountErrorCode?>();
        for (var device = 0; device < 40; device++)
            outcomes.Add(await LoginErrorAsync(new(Http, Server.Url, Settings, $"throw-away-{device}")));

        Assert.Equal(19, outcomes.Count(outcome => outcome is null));
        Assert.All(outcomes.Skip(19), outcome => Assert.Equal(AccountErrorCode.TooManyRequests, outcome));
        Assert.False((await first.Wire.LoginAsync()).NewlyCreated);

        Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Null(await LoginErrorAsync(new(Http, Server.Url, Settings, "a-newcomer-later")));
    }

    [Fact]
    public async Task Logins_to_one_account_are_held_back_and_nobody_else_is()
    {
        var (eve, ada) = (await JoinAsync("eve"), await JoinAsync("ada"));

        var refusals = 0;
        for (var login = 0; login < 30; login++)
            refusals += await LoginErrorAsync(eve.Wire) is AccountErrorCode.TooManyRequests ? 1 : 0;

        Assert.Equal(21, refusals);
        Assert.Null(await LoginErrorAsync(ada.Wire));
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(await LoginErrorAsync(eve.Wire));
    }

    [Fact]
    public async Task Made_up_device_ids_are_looked_up_only_so_often_from_one_address_and_its_players_are_still_answered()
    {
        var player = await JoinAsync();
        var forger = new ScriptedPlayer(Http, Server.Url, Settings, "forger");
        var lookups = new PlayerLimits().LoginsPerAddress.Burst - 1;
        async Task<AccountErrorCode?> ForgeAsync()
        {
            try
            {
                var madeUp = new LoginRequest(LoginIdentityProvider.Custom) { Id = Guid.NewGuid().ToString(), CreateAccount = false };
                await forger.Accounts.CallAsync<LoginResult>(AccountCalls.Login, madeUp);
                return null;
            }
            catch (AccountException e)
            {
                return e.Error.Error;
            }
        }

        var outcomes = new List<AccountErrorCode?>();
        for (var i = 0; i < lookups + 20; i++)
            outcomes.Add(await ForgeAsync());

        Assert.Equal(
            [((AccountErrorCode?)AccountErrorCode.AccountNotFound, lookups), (AccountErrorCode.TooManyRequests, 20)],
            outcomes.GroupBy(outcome => outcome).Select(same => (same.Key, same.Count())));
        var statements = Server.DatabaseStatements;
        await ForgeAsync();
        Assert.Equal(statements, Server.DatabaseStatements);

        await player.DoAsync(GetFriendCode);
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(await LoginErrorAsync(player.Wire));
    }

    [Fact]
    public async Task Strangers_cannot_push_a_friends_notification_out_however_many_accounts_they_make()
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        await bob.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(PlayfabId: ada.Wire.Id)] });
        await ada.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(PlayfabId: bob.Wire.Id)] });
        await SendAsync(ada, bob);

        for (var stranger = 0; stranger < 12; stranger++)
        {
            var sender = await JoinAsync($"stranger-{stranger}");
            for (var note = 0; note < 10; note++)
                await SendAsync(sender, bob);
        }

        var pending = (await JoinAsync("bob")).Start.notifications;
        Assert.Contains(pending, note => note.Sender == ada.Wire.Id);
        Assert.Equal(20, pending.Count(note => note.Sender != ada.Wire.Id));
    }

    [Fact]
    public async Task A_name_that_looks_like_anothers_is_taken()
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        await ada.DoAsync(ChangeUsername, new UsernameRequest { Username = "Lola Olsen" });

        // Cyrillic and Greek capitals, full-width letters, digits and small letters that the font draws alike, accents.
        foreach (var twin in new[] { "Lola Оlsen", "LOLA ΟLSEN", "Ｌｏｌａ Olsen", "Lo1a 0lsen", "LoIa Olsen", "Lóla Olsen" })
            Assert.Equal(ErrorResponse.AccountFailure, await bob.RefusedAsync(ChangeUsername, new UsernameRequest { Username = twin }));

        await bob.DoAsync(ChangeUsername, new UsernameRequest { Username = "Lola Olson" });
        await ada.DoAsync(ChangeUsername, new UsernameRequest { Username = "Lola 0lsen" });
    }

    Task SendAsync(Player sender, Player recipient)
    {
        var note = Notification.Create(sender.Wire.Id, recipient.Wire.Id, "{}", Time.GetUtcNow());
        return sender.Wire.CallAsync<object>(WriteNotifications, new NotificationRequest { Notifications = [note] });
    }

    static async Task<AccountErrorCode?> LoginErrorAsync(ScriptedPlayer player)
    {
        try
        {
            await player.LoginAsync();
            return null;
        }
        catch (AccountException e)
        {
            return e.Error.Error;
        }
    }
}
