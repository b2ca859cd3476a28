using System.Diagnostics;
using Ringfall.Server.Tests.Rooms;
using static Ringfall.Online.Economy.Currencies;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>What the results and the room tokens of a player with an ordinary account are worth.</summary>
public sealed class RoomTrustTests : BackendTest
{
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
        Assert.Equal((afterFirst, 1), (eve[Coins], eve.Statistic(StatisticNames.GamesPlayed)));
        var seat = eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: await eve.Wire.TakeSeatAsync());
        await eve.DoAsync(FinishGame, seat);
        var paid = eve[Coins];
        await eve.DoAsync(FinishGame, seat);
        var annSeat = await ann.Wire.TakeSeatAsync();
        await eve.RefusedAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, matchId: annSeat));
        await eve.DoAsync(InitEconomy);

        Assert.Equal((2, paid, paid), (eve.Statistic(StatisticNames.GamesPlayed), eve[Coins], paid));
        Assert.True(paid > afterFirst);
        await ann.DoAsync(FinishGame, ann.Wire.FinishReport(ann.Standing, placement: 3, matchId: annSeat));
        Assert.Equal(1, ann.Statistic(StatisticNames.GamesPlayed));
    }

    [Theory]
    [InlineData("ban")]
    [InlineData("deletion")]
    public async Task A_ban_or_a_deletion_closes_the_room_connections_and_refuses_the_token(string end)
    {
        var eve = await JoinAsync(end);
        var token = await ScriptedSeat.TokenAsync(eve.Wire, Settings);
        var connected = Connect(eve, token);
        await ScriptedSeat.UntilAsync(connected.Client, () => connected.Client.IsOnMasterServer);

        if (end == "ban")
        {
            using var ban = OperationTests.Launch("ban", eve.Wire.Id, "--data", Storage.Path);
            await ban.WaitForExitAsync();
        }
        else
        {
            await eve.Wire.CallAsync<object>(DeleteAccount);
        }

        Time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("disconnected AuthenticationFailed", await DisconnectionAsync(connected));
        Assert.Equal("disconnected AuthenticationFailed", await DisconnectionAsync(Connect(eve, token)));
    }

    Guest Connect(Player player, PhotonAuthResponse token) => new(ScriptedSeat.Connect(player.Wire, Settings, Server.Url, token));

    static async Task<string> DisconnectionAsync(Guest guest)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); await Task.Delay(1))
        {
            guest.Client.Service();
            if (guest.Heard.FirstOrDefault(heard => heard.StartsWith("disconnected", StringComparison.Ordinal)) is { } disconnection)
                return disconnection;
        }

        return "still connected";
    }
}
