using System.Net;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Settings;
using Ringfall.Server.Limits;
using Ringfall.Support;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Names, friends, notifications, leaderboards and the end of an account.</summary>
public sealed class CommunityTests : BackendTest
{
    /// <summary>
    /// A test here floods a player with more notifications than any game sends, far past one account's allowance, which has tests of
    /// its own.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) =>
        options with { Limits = options.Limits with { RequestsPerAccount = Rate.Unlimited } };

    [Fact]
    public async Task A_name_change_uses_the_voucher_then_gems_and_a_refused_one_costs_nothing()
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        UsernameRequest Name(string name) => new() { Username = name };

        await ada.DoAsync(ChangeUsername, Name("Ada"));
        Assert.Equal((0, 30), (ada[Currencies.NameChanges], ada[Currencies.Gems]));
        await ada.DoAsync(ChangeUsername, Name("Ada II"));
        Assert.Equal(0, ada[Currencies.Gems]);
        Assert.Equal(ErrorResponse.NotEnoughCurrency, await ada.RefusedAsync(ChangeUsername, Name("Ada III")));

        Assert.Equal(ErrorResponse.AccountFailure, await bob.RefusedAsync(ChangeUsername, Name("ADA ii")));
        Assert.Equal(ErrorResponse.AccountFailure, await bob.RefusedAsync(ChangeUsername, Name(ada.Wire.Id)));
        foreach (var name in new[] { "the ADMIN", "<b>Bob", "Bo", "Bob\nBob", "Bob ", "Ad\u200Bmin", "Ada\u00A0II" })
            Assert.Equal(ErrorResponse.InvalidUsername, await bob.RefusedAsync(ChangeUsername, Name(name)));
        Assert.Equal(bob.Possessions, (await JoinAsync("bob")).Possessions);
    }

    [Fact]
    public async Task A_declined_ask_and_an_ended_friendship_leave_neither_list_and_a_deleted_account_leaves_nothing_behind()
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        var code = (await bob.Wire.CallAsync<FriendCodeResponse>(GetFriendCode)).FriendCode;
        async Task<FriendResponse> Ask(Player asker, Player friend) =>
            await asker.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(friend.Wire.Id)] });
        async Task Drop(Player dropper, Player friend) =>
            await dropper.Wire.CallAsync<FriendResponse>(RemoveFriends, new FriendRequest { Remove = [friend.Wire.Id] });

        var added = await ada.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(FriendCode: code)] });
        Assert.Equal([new FriendInfo(bob.Wire.Id, bob.Start.username)], added.Friends);
        Assert.Empty((await JoinAsync("bob")).Start.friends);
        await Drop(bob, ada);
        Assert.Empty((await JoinAsync("ada")).Start.friends);

        await Ask(ada, bob);
        await Ask(bob, ada);
        await Drop(ada, bob);
        Assert.Empty((await JoinAsync("bob")).Start.friends);
        await Ask(bob, ada);

        await bob.Wire.CallAsync<object>(DeleteAccount);
        Assert.Equal(HttpStatusCode.Unauthorized, (await bob.Wire.SendAsync(InitEconomy)).Status);
        Assert.Empty((await JoinAsync("ada")).Start.friends);
        Assert.Single(await ada.Wire.CallAsync<List<LeaderboardData>>(GetLeaderboard + "Wins-Global"));
        Assert.True((await bob.Wire.LoginAsync()).NewlyCreated);
    }

    [Fact]
    public async Task A_notification_waits_until_it_expires_and_its_sender_cannot_be_forged()
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        NotificationRequest From(Player sender) =>
            new() { Notifications = [Notification.Create(sender.Wire.Id, bob.Wire.Id, "hi", Time.GetUtcNow())] };

        await ada.Wire.CallAsync<object>(WriteNotifications, From(ada));
        await ada.RefusedAsync(WriteNotifications, From(bob));
        Assert.Equal(ada.Wire.Id, Assert.Single((await JoinAsync("bob")).Start.notifications).Sender);

        Time.Advance(Notification.Lifetime);
        Assert.Empty((await JoinAsync("bob")).Start.notifications);
    }

    [Fact]
    public async Task A_flood_of_notifications_pushes_out_only_its_senders_own()
    {
        var (ada, bob, eve) = (await JoinAsync("ada"), await JoinAsync("bob"), await JoinAsync("eve"));
        foreach (var sender in Enumerable.Repeat(eve, 110).Prepend(ada))
        {
            var note = Notification.Create(sender.Wire.Id, bob.Wire.Id, "hi", Time.GetUtcNow());
            await sender.Wire.CallAsync<object>(WriteNotifications, new NotificationRequest { Notifications = [note] });
        }

        Assert.Equal(ada.Wire.Id, (await JoinAsync("bob")).Start.notifications[0].Sender);
    }

    [Fact]
    public async Task A_player_cannot_store_enough_to_hold_up_the_server_at_each_login()
    {
        var eve = await JoinAsync();

        var refusal = await Assert.ThrowsAsync<AccountException>(async () =>
        {
            foreach (var keys in Enumerable.Range(0, 300).Chunk(UserDataRequest.MaxKeys))
            {
                var values = keys.ToDictionary(key => $"{key}", _ => new string('x', 1000));
                await eve.Wire.Accounts.CallAsync<object>(AccountCalls.UpdateUserData, new UserDataRequest(values, null));
            }
        });

        Assert.Contains("too much", refusal.Message);
        var stored = (await eve.Wire.LoginAsync()).UserData ?? [];
        Assert.InRange(stored.Sum(pair => pair.Key.Length + pair.Value.Value?.Length ?? 0), 1, 32 << 10);
    }

    [Fact]
    public async Task A_leaderboard_ranks_the_top_and_appends_a_caller_who_is_below_it()
    {
        var last = await JoinAsync("last");
        List<Player> rivals = [];
        foreach (var chunk in Enumerable.Range(1, 50).Chunk(10))
        {
            rivals.AddRange(await Task.WhenAll(chunk.Select(kills => JoinAsync($"rival-{kills}"))));

            // One address may make only so many accounts at a time.
            Time.Advance(TimeSpan.FromMinutes(30));
        }

        // The matches come after the accounts, and one at a time: a match that the room service still runs catches up at once on all the
        // time that the clock is moved on by, tick by tick on the service's one thread, and half an hour of that kept the next players
        // from connecting.
        foreach (var (kills, rival) in rivals.Index())
            await rival.PlayAsync(1, kills + 1);

        var rows = await last.Wire.CallAsync<List<LeaderboardData>>(GetLeaderboard + "Trophies-US");

        var ranked = Enumerable.Range(1, 50).Select(place => (place, 83 - place));
        Assert.Equal([.. ranked, (0, 0)], rows.Select(row => (row.Position, row.Score)));
        Assert.Equal(last.Wire.Id, rows[^1].PlayFabId);
        await last.RefusedAsync(GetLeaderboard + "MMR");
    }

    [Fact]
    public async Task Recordings_are_handed_out_for_the_key_alone()
    {
        var player = await JoinAsync();
        await player.Wire.Accounts.CallAsync<object>(AccountCalls.UpdatePublisherData, new PublisherDataRequest("RP1:ab:0", "{}"));
        await player.Wire.Accounts.CallAsync<object>(AccountCalls.UpdatePublisherData, new PublisherDataRequest("RP12:ab:0", "{}"));
        var url = $"{Server.Url}api/GetReplayData/{player.Wire.Id}/RP1?code=";

        Assert.Equal("""[{"ID":"RP1:ab:0","Packet":"{}"}]""", await Http.GetStringAsync(url + OwnReplayKey));
        Assert.Equal(HttpStatusCode.Forbidden, (await Http.GetAsync(url + "guess")).StatusCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task No_recording_is_served_for_the_key_that_ships_with_the_game(bool isSetToIt)
    {
        using var storage = new TempFolder();
        var options = new ServerOptions(storage.Path) { Time = Time, ReplayKey = isSetToIt ? Settings.ReplayKey : null };
        await using var server = await GameServer.StartAsync(options);
        var player = await Player.JoinAsync(new(Http, server.Url, Settings, "recorded"));
        await player.Wire.Accounts.CallAsync<object>(AccountCalls.UpdatePublisherData, new PublisherDataRequest("RP1:ab:0", "{}"));

        var reply = await Http.GetAsync($"{server.Url}api/GetReplayData/{player.Wire.Id}/RP1?code={Settings.ReplayKey}");

        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        Assert.Contains(BackendSettings.ReplayKeyVariable, await reply.Content.ReadAsStringAsync());
    }
}
