/*
 * Drives quests through the server's calls: uploaded events advance them, and UpdateQuest claims,
 * rerolls or refreshes them. Player.Quests reads the last remembered reply, which DoAsync replaces
 * but UploadAsync does not, so tests take progress from what UploadAsync returns. WithQuestAsync
 * prepares a player who holds a given quest, and Event stamps events with the test's clock.
 */
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>Quests, from the events that advance them to the next day's set.</summary>
public sealed class QuestTests : BackendTest
{
    [Fact]
    public async Task Events_count_once_even_when_their_batch_is_sent_again_or_has_bad_ones()
    {
        var player = await WithQuestAsync("QUEST_KILLS");
        var kill = Event("PLAYER_KILL", new { WEAPON = "AK" });
        // Mixes repeated, malformed and incomplete entries, which must neither fail the upload nor
        // add to the count.
        object[] batch = [kill, Event("BOT_KILL"), 7, new { Name = "PLAYER_KILL" }, kill];

        Assert.Equal(2, (await UploadAsync(player, batch)).ActiveQuests["QUEST_KILLS"].Progress);
        // The extra event in front makes this a different batch with each old entry one place
        // later, yet the progress stays at 2.
        Assert.Equal(2, (await UploadAsync(player, [Event("MENU_OPEN"), .. batch])).ActiveQuests["QUEST_KILLS"].Progress);
    }

    [Fact]
    public async Task A_quest_adds_the_value_of_events_that_meet_its_drawn_condition()
    {
        var player = await WithQuestAsync("QUEST_WEAPON_DAMAGE");
        // The weapon is drawn by the server, so it is read from the quest rather than assumed.
        var weapon = player.Quests.ActiveQuests["QUEST_WEAPON_DAMAGE"].Conditions["WEAPON"];

        var quests = await UploadAsync(player,
        [
            Event("DAMAGE_DEALT", new { WEAPON = weapon, DAMAGE = 70 }),
            Event("DAMAGE_DEALT", new { WEAPON = weapon, DAMAGE = -50 }),
            Event("DAMAGE_DEALT", new { WEAPON = "MELEE", DAMAGE = 9 }),
        ]);

        // Only the first event counts: subtracting the negative damage would give 20, and adding
        // the melee damage 79.
        Assert.Equal(70, quests.ActiveQuests["QUEST_WEAPON_DAMAGE"].Progress);
    }

    [Fact]
    public async Task A_reroll_charges_and_swaps_in_place()
    {
        var player = await JoinAsync();
        var before = player.Quests.ActiveQuests.Keys.ToList();

        await player.DoAsync(UpdateQuest, new QuestRequest { QuestID = before[1], Action = QuestUpdateType.Reroll });

        var after = player.Quests.ActiveQuests.Keys.ToList();
        Assert.DoesNotContain(after[1], before);
        // The order of the keys is compared too: the new quest takes the second place and the
        // other three stay where they were.
        Assert.Equal([before[0], after[1], before[2], before[3]], after);
        Assert.Equal(450, player[Currencies.Coins]);
    }

    [Fact]
    public async Task Claims_pay_by_difficulty_and_the_next_set_comes_after_the_wait()
    {
        var player = await JoinAsync();
        var refresh = new QuestRequest { Action = QuestUpdateType.Refresh };
        // A new set cannot be refreshed before its wait is over, nor an unfinished quest claimed;
        // a request that names no action is a claim.
        await player.RefusedAsync(UpdateQuest, refresh);
        await player.RefusedAsync(UpdateQuest, new QuestRequest { QuestID = player.Quests.ActiveQuests.Keys.First() });

        var feats = new { PLACEMENT = 1, DAMAGE = 9000, DASH_COUNT = 90 };
        string[] names = ["GAME_PLAYED", "PLAYER_KILL", "DAMAGE_DEALT", "LOOTBOX_OPEN", "WEAPON_PICKUP"];
        // One set of values goes with all five event names, twenty times each, so that whichever
        // quests were drawn are finished by this single upload.
        await UploadAsync(player, [.. names.SelectMany(name => Enumerable.Repeat(Event(name, feats), 20))]);

        // Quests parses the reply anew at each read, so the loop walks its own copy while the
        // claims replace the last reply.
        foreach (var (id, quest) in player.Quests.ActiveQuests)
        {
            await player.DoAsync(UpdateQuest, new QuestRequest { QuestID = id });
            // The catalog's amount is multiplied by the rarity plus one: an amount of 50 at rarity
            // 2 pays 150.
            Assert.Equal(player.Catalogued(id).ItemReferences[0].Amount * (quest.Rarity + 1), Assert.Single(player.Rewards).Amount);
            await player.RefusedAsync(UpdateQuest, new QuestRequest { QuestID = id });
        }

        // Claiming the whole set does not shorten the wait, which ends exactly at
        // NextAllowedUpdate.
        await player.RefusedAsync(UpdateQuest, refresh);
        Time.SetUtcNow(player.Quests.NextAllowedUpdate);
        await player.DoAsync(UpdateQuest, refresh);
        Assert.Equal((2, 1), (player.Quests.CurrentSet, Assert.Single(player.Quests.PreviousSets).CurrentSet));
    }

    static Task<UserQuestData> UploadAsync(Player player, object[] events) =>
        player.Wire.CallAsync<UserQuestData>(UploadAnalytics, new { Events = events });

    /// <summary>
    /// A game uploads up to a full batch a second, and the database's one thread is everyone's: it only matches the events to the
    /// quests, which were read before. Reading a full batch there cost it as much as fifteen starts of a game.
    /// </summary>
    [Fact]
    public async Task A_full_batch_of_events_costs_the_database_less_than_three_starts_of_a_game()
    {
        var player = await WithQuestAsync("QUEST_KILLS");
        // The running number makes each event differ, so none can be passed over as a repeat.
        object[] batch = [.. Enumerable.Range(0, BackendAnalyticsRequest.MaxEvents).Select(kill => Event("PLAYER_KILL", new { kill }))];

        // Counts bytes allocated rather than time, so the result does not hang on the machine's
        // speed. The calls run one after the other, as the count belongs to the whole server.
        async Task<long> AllocatedAsync(Func<Task> call)
        {
            var before = Server.DatabaseAllocatedBytes;
            await call();
            return Server.DatabaseAllocatedBytes - before;
        }

        var start = await AllocatedAsync(() => player.DoAsync(InitEconomy));
        var upload = await AllocatedAsync(() => UploadAsync(player, batch));
        Assert.True(upload < 3 * start, $"A batch cost the database's thread {upload} bytes, and the start of a game {start}.");
    }

    /// <summary>
    /// Events with the same name and values are identical while the test's clock stands still.
    /// </summary>
    object Event(string name, object? meta = null) => new { Name = name, Timestamp = Time.GetUtcNow().UtcDateTime, Meta = meta ?? new { } };

    /// <summary>Rerolls the set in turn until it holds the quest.</summary>
    async Task<Player> WithQuestAsync(string id)
    {
        var player = await JoinAsync();
        // Rerolls cost coins, and it is not known how many the draw will take.
        await player.GetRichAsync();
        for (var turn = 0; !player.Quests.ActiveQuests.ContainsKey(id); turn++)
        {
            // A reroll swaps in place, so the turns go through positions 0 to 3 and begin again:
            // turn 5 replaces position 1.
            var replaced = player.Quests.ActiveQuests.GetAt(turn % 4).Key;
            await player.DoAsync(UpdateQuest, new QuestRequest { QuestID = replaced, Action = QuestUpdateType.Reroll });
        }

        return player;
    }
}
