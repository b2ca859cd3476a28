/*
 * Drives accounts through the server's economy calls and compares rewards, balances and statistics
 * with exact amounts. A test joins a player, earns or spends through DoAsync, which expects
 * success, or RefusedAsync, which expects a refusal, and then reads the player's view of its
 * account. Joining again logs in afresh, so a test can check what the server kept rather than what
 * the first client remembers. Time moves only where a test moves the clock, which lets refills and
 * seasons be checked to the moment.
 */
using Ringfall.Online.Settings;
using Ringfall.Online.TitleData.Items;
using static Ringfall.Online.Economy.Currencies;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Earning, buying and upgrading.</summary>
public sealed class EconomyTests : BackendTest
{
    /// <summary>
    /// The same report goes out five times at once, so this covers racing repeats as well as later
    /// ones. One payment is 150 coins for the win, 3 kills at 10 and 4 picked-up coins at 5: 200 on
    /// top of the 500 that a new player has.
    /// </summary>
    [Fact]
    public async Task A_match_pays_once_however_often_it_is_reported()
    {
        var player = await JoinAsync();
        var report = player.Wire.FinishReport(player.Standing, placement: 1, kills: 3, coins: 4);

        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => player.DoAsync(FinishGame, report)));

        Assert.Equal([(Coins, 150 + 30 + 20), (BattlePassPoints, 69), (Experience, 115)], player.Rewards);
        Assert.Equal(500 + 200, player[Coins]);
        string[] statistics = ["Trophies-Global", "Trophies-US", "Wins-US", "GamesPlayed", "TotalKills"];
        Assert.Equal([35, 35, 1, 1, 3], statistics.Select(player.Statistic));
    }

    /// <summary>
    /// The gain falls from 26 for second place to 8 for fifteenth and stays there, so even last
    /// place of twenty adds trophies.
    /// </summary>
    [Theory]
    [InlineData(2, 26)]
    [InlineData(9, 10)]
    [InlineData(15, 8)]
    [InlineData(20, 8)]
    public async Task A_beginners_place_counts_for_trophies_and_loses_none(int placement, int trophies)
    {
        var player = await JoinAsync();
        await player.PlayAsync(placement);
        Assert.Equal(trophies, player.Statistic("Trophies-Global"));
    }

    [Fact]
    public async Task A_result_must_match_the_statistics_unless_the_last_answer_was_lost()
    {
        var player = await JoinAsync();
        // The hash was made for ninth place but is sent with a first place, so the two disagree
        // and the report is refused.
        await player.RefusedAsync(FinishGame, new GameData
        {
            Placement = 1, KillCount = 0, CoinsCollected = 0, Hash = player.Wire.FinishReport(player.Start, placement: 9).Hash,
        });

        await player.PlayAsync(placement: 9);
        // The player's Start still holds the statistics from login, before the match just played,
        // so this report is one match behind the server.
        var withStaleStatistics = player.Wire.FinishReport(player.Start, placement: 2, matchId: await player.SeatAsync(placement: 2));
        await player.RefusedAsync(FinishGame, withStaleStatistics);

        // StartGame is what lets the stale report through: the same object is refused before it
        // and accepted after it. The count of 2 shows that neither refusal was recorded as a
        // match.
        await player.Wire.CallAsync<object>(StartGame, new GameData());
        await player.DoAsync(FinishGame, withStaleStatistics);
        Assert.Equal(2, player.Statistic("GamesPlayed"));
    }

    /// <summary>
    /// Three ninth places in a row are the hard case: place and starting statistics are the same
    /// each time, yet each match must count, while a repeat of one report must not.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 9)]
    [InlineData(9, 2, 5)]
    public async Task Matches_whose_answers_are_all_lost_are_each_paid_once(int first, int second, int third)
    {
        var player = await JoinAsync();
        foreach (var (played, placement) in new[] { first, second, third }.Index())
        {
            // The account's first match is reported without a seat; each later one takes its own,
            // which also tells its report from the one before.
            var seat = played == 0 ? null : await player.SeatAsync(placement);
            // Coins are read before the report is sent. Building on Start each time plays a client
            // that never heard of its earlier results.
            var (coins, report) = (player[Coins], player.Wire.FinishReport(player.Start, placement, matchId: seat));
            await player.Wire.CallAsync<object>(StartGame, new GameData());
            await player.DoAsync(FinishGame, report);
            // The second sending must leave the count at one more match and the balance at one
            // reward more, though its answer still names that reward.
            await player.DoAsync(FinishGame, report);

            Assert.Equal(played + 1, player.Statistic("GamesPlayed"));
            Assert.Equal(coins + player.Rewards[0].Amount, player[Coins]);
        }

        await player.Wire.CallAsync<object>(StartGame, new GameData());
        await player.PlayAsync(third);
        Assert.Equal(4, player.Statistic("GamesPlayed"));
    }

    [Fact]
    public async Task Three_last_places_unlock_the_shop_parties_and_the_pass()
    {
        var player = await JoinAsync();
        await player.RefusedAsync(ClaimCareerReward, new IndexClaimRequest { Index = 0 });

        // A claim follows each match, so index 0 needs one last place, index 1 two and index 2
        // three. The refusal above shows that nothing is open before the first.
        foreach (var (index, unlock) in new[] { "UNLOCK_SHOP", "UNLOCK_PARTY_CREATE", "UNLOCK_BATTLE_PASS" }.Index())
        {
            await player.PlayAsync(placement: 20);
            await player.DoAsync(ClaimCareerReward, new IndexClaimRequest { Index = index });
            Assert.Equal([(unlock, 1)], player.Rewards);
        }

        Assert.Equal("""{"claimed":[0,1,2]}""", player.Last.userDataReadOnly["career_progress"]);
        await player.RefusedAsync(ClaimCareerReward, new IndexClaimRequest { Index = 1 });
    }

    [Fact]
    public async Task Only_a_developers_server_gives_points_away()
    {
        using var storage = new Support.TempFolder();
        await using var own = await GameServer.StartAsync(new ServerOptions(storage.Path) { SellsDeveloperItems = true });
        var developer = await Player.JoinAsync(new(Http, own.Url, Settings, "developer"));
        var points = new PurchaseItemRequest { ItemId = developer.Catalogued("BP_TEST").Id };

        await developer.DoAsync(PurchaseItem, points);

        Assert.Equal([(BattlePassPoints, 100)], developer.Rewards);
        // The request that the developer's server granted is sent unchanged to the ordinary one,
        // so only the server's options differ.
        await (await JoinAsync()).RefusedAsync(PurchaseItem, points);
    }

    /// <summary>A developer trying out a new skin owns it on the built-in server from its next login on; a misspelt one stops it.</summary>
    [Fact]
    public async Task A_server_gives_everyone_what_it_is_told_to_at_login_and_refuses_an_item_it_lacks()
    {
        using var storage = new Support.TempFolder();
        // The first server is disposed before the next one starts, because both use the same
        // storage folder.
        await using (var own = await GameServer.StartAsync(new ServerOptions(storage.Path) { GivesEveryone = ["SKIN_MARINA"] }))
            Assert.Equal(1, (await Player.JoinAsync(new(Http, own.Url, Settings, "trying")))["SKIN_MARINA"]);

        var failure = await Assert.ThrowsAsync<ServerStartException>(
            () => GameServer.StartAsync(new ServerOptions(storage.Path) { GivesEveryone = ["SKIN_MARNIA"] }));
        Assert.Equal("There is no item SKIN_MARNIA in the catalog to give everyone.", failure.Message);
        Assert.Equal(0, (await JoinAsync())["SKIN_MARINA"]);
    }

    [Fact]
    public async Task A_clock_that_is_set_back_does_not_cost_the_pass()
    {
        var player = await JoinAsync();
        await player.PlayAsync(placement: 1);

        // The win comes first so that there are points to lose; with none, the comparison would
        // hold whatever the clock did.
        Time.AdjustTime(Time.GetUtcNow().AddYears(-1));

        Assert.Equal(player[BattlePassPoints], (await JoinAsync())[BattlePassPoints]);
    }

    /// <summary>
    /// The box costs the 500 coins that a new player has, so one purchase empties the balance.
    /// Purchases that checked the balance together and paid separately would let a second one
    /// succeed.
    /// </summary>
    [Fact]
    public async Task Fifty_purchases_at_once_with_money_for_one_yield_one()
    {
        var player = await JoinAsync();
        var box = new GenericPurchaseRequest { ConfigID = Player.CoinBox };

        var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => player.Wire.SendAsync(PurchaseGeneric, box)));

        Assert.Single(replies, reply => reply.IsSuccess);
        Assert.Equal(ErrorResponse.NotEnoughCurrency, await player.RefusedAsync(PurchaseGeneric, box));
        // A fresh login reads the balance that the server kept: exactly 0, neither negative nor
        // missing.
        Assert.Equal(0, (await JoinAsync()).Holding(Coins)?.Amount);
    }

    [Fact]
    public async Task A_big_box_holds_what_the_shop_prints_and_pays_duplicates_in_tokens()
    {
        var player = await JoinAsync();
        await player.GetRichAsync();
        await player.PlayAsync(placement: 1, kills: 100);
        for (var tier = 0; tier < 30; tier++)
            await player.DoAsync(ClaimBattlePassReward, new BattlePassClaimRequest { Index = tier, IsFree = true });

        // There are only three rare skins and the road gave one, so the third box that these gems buy brings a duplicate at the latest.
        Assert.InRange(player[Gems], 3 * 80, int.MaxValue);
        // Read again before each purchase, so that after the loop it is the balance just before
        // the box that brought the duplicate.
        int tokensBefore;
        do
        {
            tokensBefore = player[Tokens];
            await player.BuyAsync("lootbox_big_config");
        }
        while (player.Last.duplicates is []);

        Assert.Equal([2000, 20, 1], player.Rewards.Select(reward => reward.Amount));
        var duplicate = Assert.Single(player.Last.duplicates ?? []);
        // The skin is still listed as the third reward, but its duplicate entry turns it into 40
        // tokens, so the player keeps one copy and not two.
        Assert.Equal(new(player.Rewards[2].Id, new("RARE", Tokens, 40)), duplicate);
        Assert.Equal((tokensBefore + 40, 1), (player[Tokens], player[duplicate.FriendlyId]));
    }

    [Fact]
    public async Task An_upgrade_takes_copies_and_coins_but_leaves_the_perk_owned()
    {
        var player = await JoinAsync();
        // The box alone would take a new player's 500 coins, so this match has to pay for the
        // upgrade.
        await player.PlayAsync(placement: 1, coins: 1000);
        await player.BuyAsync(Player.CoinBox);
        var (perk, copies) = player.Rewards[0];
        var cost = player.Catalogued(perk).Tags[0] switch { "COMMON" => 100, "UNCOMMON" => 200, "RARE" => 400, "EPIC" => 800, _ => 1600 };
        var coins = player[Coins];

        await player.DoAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = perk });

        // An upgrade uses up 4 copies but never the last one: 10 copies leave 6, while 4 leave 1
        // instead of 0.
        Assert.Equal((Math.Max(1, copies - 4), coins - cost), (player[perk], player[Coins]));
        Assert.Equal(1, player.Holding(perk)?.DisplayProperties?["CurrentLevel"]);
        await player.RefusedAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = perk });
        await player.RefusedAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = "SKIN1" });
    }

    /// <summary>
    /// No match is played here, so the box leaves no coins and the upgrade fails on its price, not
    /// on its copies.
    /// </summary>
    [Fact]
    public async Task An_upgrade_refused_for_want_of_coins_keeps_the_copies_that_it_had_taken_first()
    {
        var player = await JoinAsync();
        await player.BuyAsync(Player.CoinBox);
        var (perk, copies) = (player.Rewards[0].Id, player[player.Rewards[0].Id]);

        Assert.Equal(ErrorResponse.NotEnoughCurrency, await player.RefusedAsync(UpgradeItem, new ItemUpgradeRequest { ItemId = perk }));
        // Reloads the economy from the server, so the copies compared are those it holds after the
        // refusal. A perk that was never upgraded may have no level, which counts as 0.
        await player.DoAsync(InitEconomy);

        Assert.Equal((copies, 0), (player[perk], player.Holding(perk)?.DisplayProperties?["CurrentLevel"] ?? 0));
    }

    [Theory]
    [InlineData("lootbox_free_config", FreeTokens, 4)]
    [InlineData("lucky_spin_config", FreeSpins, 24)]
    public async Task A_free_offer_says_when_it_comes_back_and_can_be_taken_then_without_a_restart(string offer, string token, int hours)
    {
        var player = await JoinAsync();
        // With the free token still in hand, no return time is given. A missing refills table
        // would fail here too, as Assert.False does not accept null.
        Assert.False(player.Start.refills?.ContainsKey(token));
        await player.BuyAsync(offer);
        // The clock stands still between these calls, so the return time can be compared exactly.
        var comesBack = Time.GetUtcNow().UtcDateTime.AddHours(hours);
        Assert.Equal((0, comesBack), ((await JoinAsync())[token], player.Last.refills?[token]));
        Assert.Equal(ErrorResponse.NotEnoughCurrency, await player.RefusedAsync(PurchaseGeneric, new GenericPurchaseRequest { ConfigID = offer }));

        // A session does not last a day; a login alone is not the start of the economy that would top it up.
        Time.Advance(TimeSpan.FromHours(hours));
        await player.Wire.LoginAsync();
        await player.BuyAsync(offer);
        // The refill paid for one more offer and left nothing over.
        Assert.Equal(0, player[token]);
    }

    [Fact]
    public async Task A_spin_grants_one_of_the_tiles_that_its_wheel_shows()
    {
        // The tiles come from the shipped shop settings, so the test follows the wheel when they
        // change.
        var tiles = BackendJson.ReadFile<ShopConfig>(Path.Combine(BackendSettings.ShippedDataFolder, "title", "shop_config.json")).purchases
            .Single(offer => offer.configID == "lucky_spin_config").visualItems;
        for (var day = 0; day < 12; day++)
        {
            // Each round joins a new player, who has a free spin without waiting a day for it.
            var player = await JoinAsync($"spinner-{day}");
            await player.BuyAsync("lucky_spin_config");
            var (id, amount) = Assert.Single(player.Rewards);
            var kind = player.Start.catalog?.Single(item => item.Id == player.Catalogued(id).Id);
            // A tile may name the very item or only its kind, as an ID that starts with the
            // content type and an underscore. The amount must match either way.
            Assert.Contains(tiles, tile => tile.Amount == amount && (tile.ID == id || tile.ID.StartsWith(kind?.ContentType + "_")));
        }
    }

    [Fact]
    public async Task The_pass_pays_each_track_once_and_starts_over_with_the_next_season()
    {
        var player = await JoinAsync();
        BattlePassClaimRequest Claim(int tier, bool isFree) => new() { Index = tier, IsFree = isFree };
        var premium = new PurchaseItemRequest { ItemId = player.Catalogued(player.Pass).Id };

        await player.RefusedAsync(ClaimBattlePassReward, Claim(0, isFree: true));
        // Skipping a tier costs 15 of the 30 gems that a new player has and gives 40 points,
        // enough to open tier 0. Before it, even the free reward is refused.
        await player.DoAsync(SkipBattlePassTier);
        Assert.Equal((40, 30 - 15), (player[BattlePassPoints], player[Gems]));
        await player.DoAsync(ClaimBattlePassReward, Claim(0, isFree: true));
        await player.RefusedAsync(ClaimBattlePassReward, Claim(0, isFree: false));

        await player.GetRichAsync();
        await player.DoAsync(PurchaseItem, premium);
        await player.RefusedAsync(PurchaseItem, premium);
        // Buying the pass opens the premium track but does not reopen the free reward already
        // taken.
        await player.RefusedAsync(ClaimBattlePassReward, Claim(0, isFree: true));
        await player.DoAsync(ClaimBattlePassReward, Claim(0, isFree: false));
        Assert.Equal("""{"free":[0],"premium":[0]}""", BackendJson.Serialize(player.Holding(player.Pass)?.DisplayProperties));

        // Jumps by the time left that the login reported, which is still right because the clock
        // has not moved since.
        Time.Advance(TimeSpan.FromSeconds(player.Start.battle_pass?.SecondsUntil ?? 0));
        var later = await JoinAsync();
        Assert.Equal(player.Start.battle_pass?.NextBattlePassFriendlyId, later.Pass);
        Assert.Equal((1, 0, 0), (later[later.Pass], later[player.Pass], later[BattlePassPoints]));
    }

    [Fact]
    public async Task Every_reward_of_the_road_and_of_both_seasons_can_be_granted()
    {
        // Each season gets a new player, and the clock moves on 28 days after each round to reach
        // the next season.
        for (var season = 0; season < 2; season++, Time.Advance(TimeSpan.FromDays(28)))
        {
            var player = await JoinAsync($"device-{season}");
            await player.GetRichAsync();
            await player.PlayAsync(placement: 1, kills: 100);
            await player.DoAsync(PurchaseItem, new PurchaseItemRequest { ItemId = player.Catalogued(player.Pass).Id });

            // Two claims for each of 30 tiers, free before premium: claim 4 is tier 2 free and
            // claim 5 is tier 2 premium. The pass is bought first because premium claims are
            // refused without it.
            for (var claim = 0; claim < 60; claim++)
            {
                await player.DoAsync(ClaimBattlePassReward, new BattlePassClaimRequest { Index = claim / 2, IsFree = claim % 2 == 0 });
                Assert.NotEmpty(player.Rewards);
            }
        }
    }
}
