/*
 * Drives a game server through its account calls and its room service together, to check what a
 * finish report earns, who is let into the rooms and which perks a seat brings. The pay tests take
 * a relay seat for a match id, name that id in a report and compare rewards and statistics. Game
 * time is moved by hand through Time, so a match of minutes takes no such wait, while
 * DisconnectionAsync gives up by a real stopwatch. Connect is the common way to a room client that
 * records its callbacks, and BringAsync plays a whole match start on top of it.
 */
using System.Diagnostics;
using Ringfall.Online.Functions;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Server.Limits;
using Ringfall.Server.Tests.Rooms;
using Ringfall.Sim.Model.Start;
using Ringfall.Support;
using static Ringfall.Online.Economy.Currencies;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>What the results and the room tokens of a player with an ordinary account are worth.</summary>
public sealed class RoomTrustTests : BackendTest
{
    [Fact]
    public async Task An_account_that_reconnects_in_a_loop_is_held_to_its_allowance_and_others_still_get_in()
    {
        var allowance = new PlayerLimits().RoomConnectionsPerAccount;
        var (eve, ann) = (await JoinAsync("eve"), await JoinAsync("ann"));
        var token = await ScriptedSeat.TokenAsync(eve.Wire, Settings);
        var admitted = new List<bool>();
        // Five tries more than the burst: the first allowance.Burst must be let in and the last
        // five refused. The loop itself does not move Time, so it gives no allowance back.
        for (var i = 0; i < allowance.Burst + 5; i++)
            admitted.Add(await ConnectsAsync(eve, token));

        Assert.Equal([.. Enumerable.Repeat(true, allowance.Burst), .. Enumerable.Repeat(false, 5)], admitted);
        // Ann gets in while eve is refused, which shows that the count is kept per account and not
        // for the whole server.
        Assert.True(await ConnectsAsync(ann, await ScriptedSeat.TokenAsync(ann.Wire, Settings)));
        // One period gives back one connection, not the whole burst: the next try succeeds and the
        // one after it fails.
        Time.Advance(allowance.Every);
        Assert.True(await ConnectsAsync(eve, token));
        Assert.False(await ConnectsAsync(eve, token));
    }

    [Fact]
    public async Task A_result_pays_once_for_a_seat_that_the_relay_gave_its_player_and_otherwise_only_for_the_first_match()
    {
        var (eve, ann) = (await JoinAsync("eve"), await JoinAsync("ann"));
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));
        var afterFirst = eve[Coins];

        // Named no match, so they are taken for the first match's report, and get its answer.
        for (var i = 0; i < 5; i++)
            await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, kills: 100, coins: 1000));

        await eve.DoAsync(InitEconomy);
        // Five claims of a win with 100 kills and 1000 coins have changed nothing: the balance is
        // the one after the first report, and one game is counted.
        Assert.Equal((afterFirst, 1), (eve[Coins], eve.Statistic(StatisticNames.GamesPlayed)));
        var seat = eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: await eve.SeatAsync(placement: 1));
        // The very same report is sent twice. The second is answered without an error but must not
        // pay, which the comparison with paid below checks.
        await eve.DoAsync(FinishGame, seat);
        var paid = eve[Coins];
        await eve.DoAsync(FinishGame, seat);
        // This seat is real but ann's, so eve's report of it is refused. The refusal must not use
        // the seat up, since ann reports it herself at the end.
        var annSeat = await ann.Wire.TakeSeatAsync();
        await eve.RefusedAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: annSeat));
        await eve.DoAsync(InitEconomy);

        // Two games are the first match and eve's own seat; the repeated report and the refused
        // one add none.
        Assert.Equal((2, paid, paid), (eve.Statistic(StatisticNames.GamesPlayed), eve[Coins], paid));
        Assert.True(paid > afterFirst);
        await ann.DoAsync(FinishGame, ann.Wire.FinishReport(ann.Standing, placement: 3, matchId: annSeat));
        Assert.Equal(1, ann.Statistic(StatisticNames.GamesPlayed));
    }

    /// <remarks>
    /// Nobody falls in the first 10 seconds, then one every 1.5 seconds; a seat held for less than the quickest win's 90 seconds is paid
    /// no more than its share of that win's 840 coins.
    /// </remarks>
    [Theory]
    [InlineData(0, 1, 100, 1000, 0, 0, 0)]
    [InlineData(9, 1, 100, 1000, 0, 0, 840 * 9 / 90)]
    [InlineData(20, 5, 2, 12, 0, 2, 30 + 20 + 60)]
    [InlineData(38, 1, 19, 48, 1, 19, 840 * 38 / 90)]
    [InlineData(60, 1, 100, 1000, 1, 34, 840 * 60 / 90)]
    [InlineData(240, 1, 6, 40, 1, 6, 150 + 60 + 200)]
    [InlineData(600, 1, 100, 1000, 1, 100, 150 + 1000 + (5 * 610))]
    public async Task A_result_pays_no_more_than_the_time_that_its_seat_was_held_explains(
        int seconds, int placement, int kills, int coins, int wins, int paidKills, int paidCoins)
    {
        // Uses up the first match, which pays without a seat, so that the report under test is
        // judged by its seat alone.
        var eve = await JoinAsync();
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));

        // The callback runs while the seat is held, so the seconds passed in it are the time that
        // the seat can account for.
        var seat = await eve.Wire.TakeSeatAsync(() => Pass(TimeSpan.FromSeconds(seconds)));
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement, kills, coins, seat));

        // With 60 seconds, one fall at 10 seconds and 33 in the 50 after it allow 34 kills, and
        // the coins stop at 840 * 60 / 90 = 560. With 38 seconds, the 19 kills claimed are just
        // possible, yet the pay is still cut from 150 + 190 + 240 = 580 to 354, in whole numbers.
        Assert.Equal((Coins, paidCoins), eve.Rewards[0]);
        Assert.Equal((paidKills, wins), (eve.Statistic("TotalKills"), eve.Statistic("Wins-US")));
    }

    [Fact]
    public async Task A_player_sits_in_one_match_at_a_time_so_a_seat_held_beside_another_stops_counting()
    {
        var eve = await JoinAsync();
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));

        var later = "";
        // The inner seat is taken while the outer one is held, and the four minutes pass inside
        // the inner one. The callback has set later by the time the outer call returns.
        var earlier = await eve.Wire.TakeSeatAsync(async () => later = await eve.Wire.TakeSeatAsync(() => Pass(TimeSpan.FromMinutes(4))));
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: earlier));
        // The earlier seat stopped counting before any of the four minutes passed, so even a
        // claimed win earns 0 coins. The later one was held for 240 seconds, well over the 90 of
        // the quickest win, and is paid its full 150.
        Assert.Equal((Coins, 0), eve.Rewards[0]);
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: later));
        Assert.Equal((Coins, 150), eve.Rewards[0]);
    }

    [Fact]
    public async Task A_seat_still_pays_after_the_server_has_restarted()
    {
        // Both servers get this folder and the same clock through the shared options. Declared
        // first, it is disposed last, after the restarted server that uses it.
        using var storage = new TempFolder();
        var options = new ServerOptions(storage.Path) { Time = Time };
        var first = await GameServer.StartAsync(options);
        var eve = await Player.JoinAsync(new(Http, first.Url, Settings, "eve"), Time);
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));

        // The server stops in the middle of the match, with the player still in the seat.
        var seat = await eve.Wire.TakeSeatAsync(async () =>
        {
            // Four minutes explain the whole claim made below: 100 falls need 10 + 99 * 1.5 =
            // 158.5 seconds.
            Time.Advance(TimeSpan.FromMinutes(4));
            await first.DisposeAsync();
        });

        await using var restarted = await GameServer.StartAsync(options);
        // Eve joins again under the same name, because her first Player was made for the address
        // of the server that has stopped.
        eve = await Player.JoinAsync(new(Http, restarted.Url, Settings, "eve"), Time);
        // Ten more minutes go by with nobody in the seat, and the report must still be accepted
        // after them.
        Time.Advance(TimeSpan.FromMinutes(10));
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, kills: 100, matchId: seat));
        Assert.Equal(((Coins, 150 + (10 * 100)), 1), (eve.Rewards[0], eve.Statistic("Wins-US")));
    }

    [Theory]
    [InlineData("ban")]
    [InlineData("deletion")]
    public async Task A_ban_or_a_deletion_closes_the_room_connections_and_refuses_the_token(string end)
    {
        var eve = await JoinAsync(end);
        // Taken while the account is still in good standing, so the last assertion shows that a
        // token issued earlier is refused as well.
        var token = await ScriptedSeat.TokenAsync(eve.Wire, Settings);
        var connected = Connect(eve, token);
        await ScriptedSeat.UntilAsync(connected.Client, () => connected.Client.IsOnMasterServer);

        if (end == "ban")
        {
            // The ban runs as a process of its own on the data folder, so the running server has
            // to learn of it from there and not through a call. The deletion goes through the
            // server itself.
            using var ban = OperationTests.Launch("ban", eve.Wire.Id, "--data", Storage.Path);
            await ban.WaitForExitAsync();
        }
        else
        {
            await eve.Wire.CallAsync<object>(DeleteAccount);
        }

        // Gives the server two seconds of its own clock in which to act on the ban or the deletion
        // and close the open connection.
        Time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("disconnected AuthenticationFailed", await DisconnectionAsync(connected));
        Assert.Equal("disconnected AuthenticationFailed", await DisconnectionAsync(Connect(eve, token)));
    }

    [Fact]
    public async Task A_lifted_ban_lets_the_player_back_into_the_rooms()
    {
        var eve = await JoinAsync();
        // A ban of zero days is over at once, so the token and the connection asked for next must
        // both be granted.
        using (var ban = OperationTests.Launch("ban", eve.Wire.Id, "--days", "0", "--data", Storage.Path))
            await ban.WaitForExitAsync();

        var connected = Connect(eve, await ScriptedSeat.TokenAsync(eve.Wire, Settings));
        await ScriptedSeat.UntilAsync(connected.Client, () => connected.Client.IsOnMasterServer);
        connected.Client.Disconnect();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_seat_brings_only_the_perks_that_its_account_owns_at_their_levels_in_the_slots_that_it_has_opened(bool ownedFirst)
    {
        var eve = await JoinAsync();
        // Claims a win with 1000 coins to pay for the box bought next.
        await eve.PlayAsync(placement: 1, coins: 1000);
        await eve.BuyAsync(Player.CoinBox);
        // The perk is read from the box's reward, as the test does not settle which one comes out.
        // The check after it makes sure that it was a perk at all.
        var owned = PerkIds.NumberOf(eve.Rewards[0].Id);
        Assert.NotEqual(PerkIds.None, owned);
        await eve.DoAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = eve.Rewards[0].Id });
        // Four candidates, so that three unowned perks remain even if the box gave one of the
        // four. With the owned perk they fill the four slots.
        int[] unowned = [.. new[] { PerkItem.DEATH_PROTECTION, PerkItem.LUNCH_BOX, PerkItem.REAPER, PerkItem.TURBO_DRINK }
            .Select(perk => (int)perk).Where(perk => perk != owned).Take(3)];

        // A new account owns one skin, which opens the first perk slot alone.
        var claimed = new RuntimePlayer { UserID = eve.Wire.Id, PerkItems = ownedFirst ? [owned, .. unowned] : [.. unowned, owned] };
        // Level 7 is claimed in all slots, above the level 1 that the account has, so a level
        // passed on unchecked would show.
        Array.Fill(claimed.PerkItemLevels, 7);
        var brought = await BringAsync(eve, claimed);

        // Put first, the owned perk lies in the open slot and stays at level 1. Put last, it lies
        // in a closed slot while the open one holds an unowned perk, so nothing stays.
        Assert.Equal(ownedFirst ? [owned, 0, 0, 0] : [0, 0, 0, 0], brought.PerkItems);
        Assert.Equal(ownedFirst ? [1, 0, 0, 0] : [0, 0, 0, 0], brought.PerkItemLevels);
        Assert.Equal(eve.Wire.Id, brought.UserID);
    }

    /// <summary>Starts a match of one, sends the record as the player's start data, and answers what the relay handed on.</summary>
    async Task<RuntimePlayer> BringAsync(Player player, RuntimePlayer record)
    {
        var guest = Connect(player, await ScriptedSeat.TokenAsync(player.Wire, Settings));
        await ScriptedSeat.UntilAsync(guest.Client, () => guest.Client.IsOnMasterServer);
        guest.Client.CreateRoom(null, new RoomOptions { MaxPlayers = 1, IsVisible = false, Plugin = RelayProtocol.PluginName });
        await ScriptedSeat.UntilAsync(guest.Client, () => guest.Client.IsInRoom);
        // The match has to be started and the seat granted before player data is sent, hence the
        // order of property, join, wait and send.
        guest.Client.CurrentRoom?.SetProperty(RelayProtocol.StartKey, true);
        var relay = new RelayClient(guest.Client);
        relay.Join([], 1, RelayProtocol.TickRate);
        await ScriptedSeat.UntilAsync(guest.Client, () => relay.Start is not null);
        relay.SendPlayerData(RuntimePlayer.ToByteArray(record));

        RuntimePlayerData? handedOn = null;
        await ScriptedSeat.UntilAsync(guest.Client, () =>
        {
            // Moves the clock at each poll, since the loop waits for relay ticks and nothing else
            // in it makes time pass.
            Time.Advance(TimeSpan.FromMilliseconds(100));
            // Takes ticks until one yields a record, passing over those with an empty payload or
            // one that does not decode. Slot 0 is the sole player of this match of one.
            while (handedOn is null && relay.TryTakeTick(out var slots))
                handedOn = slots[0].Payload.IsEmpty ? null : RuntimePlayerData.TryDecode(slots[0].Payload.ToArray());

            return handedOn is not null;
        });
        guest.Client.Disconnect();
        return handedOn?.Player ?? throw new InvalidDataException("The relay handed on no record.");
    }

    Guest Connect(Player player, PhotonAuthResponse token) => new(ScriptedSeat.Connect(player.Wire, Settings, Server.Url, token));

    static async Task<string> DisconnectionAsync(Guest guest)
    {
        // Services the client itself instead of calling UntilAsync, because here the disconnection
        // is the result and not a failure. After 30 real seconds it returns a text that fails the
        // comparison and says why.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); await Task.Delay(1))
        {
            guest.Client.Service();
            if (guest.Heard.FirstOrDefault(heard => heard.StartsWith("disconnected", StringComparison.Ordinal)) is { } disconnection)
                return disconnection;
        }

        return "still connected";
    }

    /// <summary>Opens a room connection and closes it again; answers whether the room service let it in.</summary>
    async Task<bool> ConnectsAsync(Player player, PhotonAuthResponse token)
    {
        var client = ScriptedSeat.Connect(player.Wire, Settings, Server.Url, token);
        try
        {
            await ScriptedSeat.UntilAsync(client, () => client.IsOnMasterServer);
            return true;
        }
        catch (IOException)
        {
            // A refused connection surfaces as an IOException from the wait and is turned into the
            // answer false; other exceptions still fail the test.
            return false;
        }
        finally
        {
            // Closed on either outcome, so the allowance test measures how often an account
            // connects and not how many connections it holds open.
            client.Disconnect();
        }
    }
}
