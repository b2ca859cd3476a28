using Ringfall.Server.Progression;
using static Ringfall.Online.Economy.Currencies;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>An account earns no faster than honest play can: quests come no faster than the wait, and one seat at a time pays.</summary>
public sealed class EarningPaceTests : BackendTest
{
    const int WaitBetweenSets = 300;

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    [InlineData(true, 13)]
    public async Task Quest_sets_come_no_faster_than_one_a_wait_with_or_without_the_pass(bool hasPass, int seed)
    {
        var player = await JoinAsync();
        if (hasPass)
        {
            await player.GetRichAsync();
            await player.DoAsync(PurchaseItem, new PurchaseItemRequest { ItemId = player.Catalogued(player.Pass).Id });
        }

        // The set in hand may be older than a wait already, so the first may come at once.
        var (random, began, firstSet) = (new Random(seed), Time.GetUtcNow(), player.Quests.CurrentSet);
        for (var turn = 0; turn < 12; turn++)
        {
            await FinishSetAsync(player);
            var reply = await player.Wire.SendAsync(UpdateQuest, new QuestRequest { Action = QuestUpdateType.Refresh });
            if (reply.IsSuccess)
                await player.DoAsync(InitEconomy);

            var waits = (int)(Time.GetUtcNow() - began).TotalSeconds / WaitBetweenSets;
            Assert.InRange(player.Quests.CurrentSet - firstSet, 0, 1 + waits);
            Time.Advance(TimeSpan.FromSeconds(random.Next(0, 200)));
        }

        Assert.True(player.Quests.CurrentSet - firstSet >= 2, "The sets stopped coming.");
    }

    [Fact]
    public async Task A_seat_that_was_left_stays_left_when_the_player_sits_in_it_again()
    {
        var eve = await JoinAsync();
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));

        var room = await RoomSeat.OpenAsync(eve, Settings, Server.Url);
        var seat = await room.SitAsync();
        await room.LeaveAsync();
        Time.Advance(TimeSpan.FromSeconds(200));

        Assert.Equal(seat, await room.SitAsync());
        room.Drop();
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, kills: 100, matchId: seat));
        Assert.Equal(((Coins, 0), 0), (eve.Rewards[0], eve.Statistic("TotalKills")));
    }

    [Fact]
    public async Task A_dropped_seat_goes_on_when_its_player_comes_back_and_seats_held_by_turns_share_the_time()
    {
        var eve = await JoinAsync();
        await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 20));

        RoomSeat[] rooms = [await RoomSeat.OpenAsync(eve, Settings, Server.Url), await RoomSeat.OpenAsync(eve, Settings, Server.Url)];
        var seats = new string[rooms.Length];
        var began = Time.GetUtcNow();
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < rooms.Length; i++)
            {
                seats[i] = await rooms[i].SitAsync();
                Time.Advance(TimeSpan.FromSeconds(40));
                rooms[i].Drop();
                await rooms[i].ReconnectAsync();
            }
        }

        var elapsed = (Time.GetUtcNow() - began).TotalSeconds;
        foreach (var seat in seats)
            await eve.DoAsync(FinishGame, eve.Wire.FinishReport(eve.Standing, placement: 1, kills: 100, matchId: seat));

        // Each seat was held three times for 40 seconds: 120 seconds explain 74 kills each, fewer than the time that passed in all.
        Assert.Equal(2 * 74, eve.Statistic("TotalKills"));
        var explained = MatchPace.Bound(new() { KillCount = 1000 }, TimeSpan.FromSeconds(elapsed), Player.Pace).KillCount;
        Assert.True(eve.Statistic("TotalKills") <= explained);
    }

    /// <summary>
    /// Rooms of its own, each sat in briefly and reported as won with every kill and coin, pay a script no more an hour than the best
    /// honest player earns: a win in the quickest match, 90 seconds, with every other player knocked out and every coin picked up.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public async Task Short_seats_reported_as_wins_pay_no_more_an_hour_than_the_best_honest_player_earns(int seed)
    {
        var mallory = await JoinAsync();
        await mallory.DoAsync(FinishGame, mallory.Wire.FinishReport(mallory.Standing, placement: 20));
        var random = new Random(seed);
        var (coins, _) = await PaidWithinTheCeilingAsync(mallory, async () =>
        {
            for (var match = 0; match < 30; match++)
            {
                // A burst of rooms left at once, then, a room at the pace that an account may make them, seats long enough for a win
                // that the pace explains, or a little less.
                var seconds = match < 10 ? 0 : random.GetItems<int>([0, 5, 9, 20, 38, 38, 38, 45, 60, 89], 1)[0];
                if (match >= 10)
                    Time.Advance(TimeSpan.FromSeconds(10));

                await WinAsync(mallory, seconds, kills: 19);
            }
        });

        Assert.True(coins > 0, "The seats that the pace explains paid nothing.");
    }

    /// <summary>
    /// Seats held for as long as the quickest win or longer, each reported as a win with as many kills and coins as the rules allow, pay
    /// a script no more an hour than the short ones do: a second of seat time pays at most a 90th of the quickest win's prizes.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public async Task Long_seats_reported_as_wins_with_every_kill_pay_no_more_an_hour_than_the_best_honest_player_earns(int seed)
    {
        // Past the beginner's trophies, which are paid once.
        var mallory = await JoinAsync();
        await mallory.GetRichAsync();
        await mallory.DoAsync(InitEconomy);
        var random = new Random(seed);
        var (coins, hours) = await PaidWithinTheCeilingAsync(mallory, async () =>
        {
            for (var match = 0; match < 20; match++)
                await WinAsync(mallory, random.GetItems<int>([89, 90, 90, 91, 95, 100, 120, 150, 240], 1)[0], kills: 100);
        });

        Assert.True(coins > 25_000 * hours, $"Paid only {coins} coins in {hours * 60:F1} minutes for seats of wins.");
    }

    /// <summary>A seat held for so long, and reported as won with so many kills and every coin.</summary>
    async Task WinAsync(Player mallory, int seconds, int kills)
    {
        var seat = await mallory.Wire.TakeSeatAsync(() => Pass(TimeSpan.FromSeconds(seconds)));
        await mallory.DoAsync(FinishGame, mallory.Wire.FinishReport(mallory.Standing, placement: 1, kills, coins: 1000, seat));
    }

    /// <summary>What the player was paid while it played, which is no more than the best honest player earns in that time.</summary>
    async Task<(int Coins, double Hours)> PaidWithinTheCeilingAsync(Player mallory, Func<Task> play)
    {
        var (began, start, coins, points) = (Time.GetUtcNow(), mallory.Standing, mallory[Coins], mallory[BattlePassPoints]);
        await play();

        await mallory.DoAsync(InitEconomy);
        var hours = (Time.GetUtcNow() - began).TotalHours;
        int Grew(string name) => mallory.Statistic(name) - start.statistics!.Find(statistic => statistic.StatisticName == name)!.Value;
        var earned = (Coins: mallory[Coins] - coins, Trophies: Grew(StatisticNames.Trophies), Points: mallory[BattlePassPoints] - points);
        Assert.True(
            earned.Coins <= 33_600 * hours && earned.Trophies <= 1_720 * hours && earned.Points <= 4_680 * hours,
            $"Paid {earned} in {hours * 60:F1} minutes, beyond 33,600 coins, 1,720 trophies and 4,680 points an hour");
        return (earned.Coins, hours);
    }

    /// <summary>Events have no id, and equal ones are counted once, so each is stamped apart.</summary>
    DateTime stamp = DateTime.UnixEpoch;

    async Task FinishSetAsync(Player player)
    {
        string[] names = ["GAME_PLAYED", "PLAYER_KILL", "DAMAGE_DEALT", "LOOTBOX_OPEN", "WEAPON_PICKUP", "SKILL_USED", "PLACEMENT"];
        string[] weapons = ["PISTOL", "AK", "SHOTGUN", "SMG_SMALL"];
        object Event(string name, string weapon) => new
        {
            Name = name,
            Timestamp = stamp = stamp.AddMilliseconds(1),
            Meta = new { PLACEMENT = 1, DAMAGE = 9000, DASH_COUNT = 90, WEAPON = weapon },
        };

        object[] events = [.. from name in names from weapon in weapons from _ in Enumerable.Range(0, 6) select Event(name, weapon)];
        await player.Wire.CallAsync<UserQuestData>(UploadAnalytics, new { Events = events });
        await player.DoAsync(InitEconomy);
        foreach (var (id, quest) in player.Quests.ActiveQuests.Where(quest => !quest.Value.IsClaimed))
            await player.Wire.SendAsync(UpdateQuest, new QuestRequest { QuestID = id });

        await player.DoAsync(InitEconomy);
    }
}
