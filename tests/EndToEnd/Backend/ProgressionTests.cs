/*
 * Drives the client's own managers against a real server and checks what they report once the
 * answers are in. Most tests first gain trophies with WinUntil, then start an operation through
 * Await, which blocks until the operation calls back; a null answer stands for a failed call. The
 * tap between game and server is used to lose, refuse or delay replies, and to count the requests
 * that were really sent. Quest tests feed progress in through LogQuestEvents, whose events count
 * only after an upload.
 */
using Ringfall.Client.Match.Players;
using static Ringfall.EndToEnd.Backend.TappedGame;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Backend;

/// <summary>Spending and claiming through the client's managers.</summary>
public sealed class ProgressionTests
{
    [Fact]
    public void The_road_levels_the_player_and_unlocks_a_weapon() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        rig.WinUntil(trophies: 88);

        Assert.Equal(new XPLevel(8, 9, currentXP: 4, requiredXP: 25), XPRoadHelper.GetCurrentLevel());
        Assert.Equal("LEAGUE_SAND_3", LeagueManager.Instance.GetCurrentLeague().name);
        // Checked before the claim too, so that the unlock below can only come from the reward.
        Assert.False(UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SNIPER));

        Assert.NotNull(rig.Await<BackendResponse?>(done => XPRoadHelper.ClaimXpRoadReward(5, done)));
        Assert.True(UnlocksManager.Instance.IsWeaponUnlocked(WeaponID.SNIPER));
        Assert.Equal(6, XPRoadHelper.GetClaimableRewards());
    });

    [Fact]
    public void What_is_claimed_and_equipped_goes_into_the_next_match() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        rig.WinUntil(trophies: 100);
        // The rewards are read back by their place in this list, the first as a skin and the third
        // as a perk. Number 5 is the one that unlocks the sniper, which the final comparison
        // expects in the match.
        rig.Await<BackendResponse?>(done => Helper.ClaimXpRoadReward([3, 5, 6], done, null));
        var cosmetics = SkinManager.Instance;
        var skin = cosmetics.CharacterSkinManager.SelectedSkinID = Helper.Data.LastRewards[0].GetFriendlyId() ?? "";
        var perk = Helper.Data.LastRewards[2].GetFriendlyId() ?? "";
        cosmetics.PerkManager.EquipItem(perk, 0);

        rig.Game.WaitForState(MenuStates.Tutorial);
        MenuStateManager.Instance.OpenState(MenuStates.Matchmaking);
        rig.Game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 120);

        // A missing player gives nulls here, so the comparison fails with both sides shown instead
        // of throwing. The perk is looked for in slot 0, where it was equipped.
        var player = PlayerManager.Instance.GetPlayerData(0);
        Assert.Equal((skin, (int)PerkHelper.Convert(perk), true), (player?.SkinID, player?.PerkItems[0], player?.WeaponUnlocked_Sniper));
    });

    [Fact]
    public void The_pass_is_bought_skipped_and_claimed_and_no_wait_popup_remains() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        BattlePassHelper.PurchasePremiumBattlePass();
        rig.Game.WaitUntil(() => rig.Game.Shows("can't afford"));
        // A refusal left open would keep the later wait for no active popup from ending.
        PopupManager.Instance.CloseAllPopups(force: true);

        Assert.True(rig.Await<bool>(PlayFabEconomyManager.Instance.SkipBattlePassTier));
        Assert.Equal(new BattlePassLevel(1, 2, currentPoints: 0, pointsRequired: 45), BattlePassHelper.GetCurrentBattlePassLevel());

        rig.WinUntil(trophies: 1200);
        // Claims numbers 0 to 29 in one call. It comes before the second purchase, which must now
        // go through where the first was refused.
        rig.Await<BackendResponse?>(done => Helper.ClaimXpRoadReward([.. Enumerable.Range(0, 30)], done, null));
        BattlePassHelper.PurchasePremiumBattlePass();
        rig.Game.WaitUntil(() => BattlePassHelper.HasPremiumBattlePass() && !PopupManager.Instance.AnyPopupActive());

        // Counted before the claims. The loop takes both the free and the paid reward of tier 0,
        // so the count falls by 2 and the first claimable index moves on to 1.
        var claimable = BattlePassHelper.GetClaimableRewards();
        foreach (var isFree in new[] { true, false })
            Assert.NotNull(rig.Await<BackendResponse?>(done => BattlePassHelper.ClaimBattlePassReward(0, isFree, done)));
        Assert.Equal((claimable - 2, 1), (BattlePassHelper.GetClaimableRewards(), BattlePassHelper.GetFirstClaimableRewardIndex()));

        var balances = PlayFabEconomyManager.Instance.playerBalances;
        Helper.BeginLogin();
        rig.WaitForLogin();
        Assert.Equal(balances, PlayFabEconomyManager.Instance.playerBalances);
    });

    [Fact]
    public void A_box_brings_a_perk_that_can_be_upgraded_and_one_too_many_says_so() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        rig.Await<BackendResponse?>(done => Helper.ClaimGenericReward("lootbox_coin_config", done));
        var perk = Assert.Single(SkinManager.Instance.PerkManager.GetPlayerItems(), item => item.Owned);
        // The first box leaves too little for a second, which is what makes the next claim come
        // back null.
        Assert.False(Helper.HasEnoughCurrency("lootbox_coin_config"));
        Assert.False(PlayFabEconomyManager.Instance.CanUpgradeItem(perk.Id));

        Assert.Null(rig.Await<BackendResponse?>(done => Helper.ClaimGenericReward("lootbox_coin_config", done)));
        // Only the server's refusal says that the player cannot pay. A purchase that the game turns away itself, because another of
        // its calls holds the slot, fails without a word, as a second press should, and the wait below would then be in vain.
        Assert.Equal(2, rig.Tap.To("PurchaseGeneric").Count);
        rig.Game.WaitUntil(() => rig.Game.Shows("can't afford"));

        rig.WinUntil(trophies: 80);
        // A call still under way holds the slot that the upgrade needs, and the coins of the last win count only once its answer has
        // been handled: until then the game itself would refuse the upgrade.
        rig.Game.WaitUntil(() => PlayFabHelper.IsSettled && PlayFabEconomyManager.Instance.CanUpgradeItem(perk.Id));
        // The upgrade takes no callback here, so its end is seen from the item's level and from
        // the wait popup being gone.
        SkinManager.Instance.UpgradeItem(perk.Id);
        rig.Game.WaitUntil(() => SkinManager.Instance.GetCurrentItemLevel(perk.Id) == 1 && !rig.Game.ShowsPopup(PopupManager.WaitPopup));
    });

    [Fact]
    public void After_a_purchase_whose_reply_is_lost_the_screens_show_what_the_server_holds() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        rig.Tap.LosesReplies = true;
        Assert.Null(rig.Await<BackendResponse?>(done => Helper.ClaimGenericReward("lootbox_free_config", answer =>
        {
            // Replies are let through again inside the callback, before Await can return, so that
            // what the game asks next is answered.
            rig.Tap.LosesReplies = false;
            done(answer);
        })));

        // The purchase's own reply never arrived, so the game must learn of the spent token from
        // another answer. The single purchase request below shows that it did not simply buy
        // again.
        rig.Game.WaitUntil(() => Balance(Currencies.FreeTokens) == 0);
        Assert.Single(rig.Tap.To("PurchaseGeneric"));
    });

    [Fact]
    public void Events_outlive_a_failed_upload_and_finish_the_quests_that_then_pay() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var (quests, uploads) = (QuestHelper.Instance, BackendAnalyticsHelper.Instance);
        List<string> completed = [];
        QuestHelper.OnQuestCompleted += completed.Add;

        rig.Tap.IsDown = true;
        LogQuestEvents(450);
        // The server stays out of reach until a failure is logged; otherwise the events might go
        // up at the first attempt and the test would prove nothing.
        rig.Game.WaitUntil(() => rig.Lines.Contains("Failed to upload custom analytics..."));
        rig.Tap.IsDown = false;

        // The total may pass 450 because completed quests are logged as events of their own.
        rig.Game.WaitUntil(() => uploads.TotalEventsSent >= 450 && uploads.EventQueue.IsEmpty, seconds: 60);
        Assert.Equal(quests.GetActiveQuests().Order(), completed.Order());
        rig.Game.WaitUntil(uploads.CanUpload);
        // The tap records uploads even while it is down, so this list includes refused batches.
        // Equality therefore means that no completion was reported twice, and that they went out
        // in the order in which they happened.
        var reports = rig.Tap.Uploads.SelectMany(batch => batch).Where(sent => sent.Name == "QUEST_COMPLETED");
        Assert.Equal(completed, reports.Select(sent => $"{sent.Meta["QUEST_ID"]}"));
        rig.Game.Open(MenuStates.Quests);
        rig.Game.WaitUntil(() => rig.Game.FindButton("CLAIM") is not null && uploads.EventQueue.IsEmpty && uploads.CanUpload());
        foreach (var quest in completed)
        {
            var reward = Assert.Single(quests.GetQuestDefinition(quest)?.rewards ?? []);
            // Read before the claim. The pay grows with rarity: an amount of 50 at rarity 2 adds
            // 50 * (2 + 1) = 150.
            var expected = Balance(reward.ItemId) + (reward.Amount * (quests.GetRarity(quest) + 1));
            Assert.True(rig.Await<bool>(done => quests.FinishQuest(quest, done)));
            Assert.Equal(expected, Balance(reward.ItemId));
        }

        // The server takes its time from the game's calendar, so moving it makes the refresh due
        // for both.
        rig.Game.Calendar.Advance(quests.NextAllowedUpdate);
        Assert.True(rig.Await<bool>(quests.RefreshQuests));
        Assert.Equal(2, quests.GetCurrentSet());
    });

    [Fact]
    public void An_upload_whose_reply_comes_late_undoes_no_reroll_claim_or_refresh() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var (quests, uploads) = (QuestHelper.Instance, BackendAnalyticsHelper.Instance);
        void WaitForUploads() => rig.Game.WaitUntil(() => uploads.EventQueue.IsEmpty && uploads.CanUpload(), seconds: 60);

        // Lets an action finish while the game still waits for the answer to an upload that the
        // server handled earlier. Leaving the inner block releases that answer, which is then
        // older than the action's result, and the growing total shows that the game has taken it
        // in. What the action changed must survive this.
        void OvertakeUpload(Action<Action<bool>> action)
        {
            // The hold catches the next upload to reach the tap, so leftover events must be gone
            // first or their upload would take it.
            WaitForUploads();
            var sent = uploads.TotalEventsSent;
            using (var reply = rig.Tap.HoldReply("Analytics/Upload"))
            {
                LogQuestEvents(50);
                rig.Game.WaitUntil(() => reply.HasServerAnswered);
                Assert.True(rig.Await(action));
            }

            rig.Game.WaitUntil(() => uploads.TotalEventsSent > sent);
        }

        var rerolled = quests.GetActiveQuests()[0];
        OvertakeUpload(done => quests.RerollQuest(rerolled, done));
        Assert.DoesNotContain(rerolled, quests.GetActiveQuests());
        // The first place is skipped because the rerolled quest stood there and its replacement
        // may have no progress. The others must have kept theirs from the late answer.
        Assert.All(quests.GetActiveQuests().Skip(1), quest => Assert.NotEqual(0, quests.GetQuestProgress(quest)));

        LogQuestEvents(450);
        foreach (var quest in quests.GetActiveQuests())
        {
            OvertakeUpload(done => quests.FinishQuest(quest, done));
            Assert.True(quests.IsQuestClaimed(quest));
        }

        rig.Game.Calendar.Advance(quests.NextAllowedUpdate);
        OvertakeUpload(quests.RefreshQuests);
        Assert.Equal(2, quests.GetCurrentSet());
        Assert.Empty(quests.GetFinishedQuests());
    });

    /// <summary>
    /// Deals the names out in turn, so 50 events give 10 of each and 450 give 90, the amount that
    /// completes the active quests in the test above.
    /// </summary>
    static void LogQuestEvents(int count)
    {
        string[] names = ["GAME_PLAYED", "PLAYER_KILL", "DAMAGE_DEALT", "LOOTBOX_OPEN", "WEAPON_PICKUP"];
        for (var i = 0; i < count; i++)
            AnalyticsManager.LogEvent(names[i % names.Length], new { PLACEMENT = 1, DAMAGE = 100, DASH_COUNT = 5 });
    }

    [Fact]
    public void Two_players_see_each_other_as_friends_and_on_the_boards() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        using var http = new HttpClient();
        // This player talks to the server directly, past the tap, so its requests are never among
        // the recorded ones.
        var other = new ScriptedPlayer(http, rig.ServerUrl, Helper.Settings, "other");
        other.LoginAsync().Wait();
        other.CallAsync(FunctionNames.InitEconomy).Wait();

        // A forbidden word is refused by the game itself, also between dots and in other letters drawn alike.
        Assert.Contains("3 to 16", rig.Await<string>(refused => Helper.UpdateUsername("the admin", null, refused)));
        Assert.Contains("3 to 16", rig.Await<string>(refused => Helper.UpdateUsername("Ringfall.Team", null, refused)));
        // The first letter is the Cyrillic capital A, which looks like the Latin one.
        Assert.Contains("3 to 16", rig.Await<string>(refused => Helper.UpdateUsername("\u0410dmin", null, refused)));
        Assert.Empty(rig.Tap.To("ChangeUsername"));
        Assert.Equal("Ada", rig.Await<string?>(done => Helper.UpdateUsername("Ada", done, null)));

        // Another's name with a blank slipped in passes for it, and the server says so.
        other.CallAsync(FunctionNames.ChangeUsername, new UsernameRequest { Username = "Beacher813" }).Wait();
        Assert.Contains("already has", rig.Await<string>(refused => Helper.UpdateUsername("Beacher813\u3164", null, refused)));

        rig.Await<FriendResponse?>(done => Helper.AddFriends([other.Id], done));
        Assert.Equal(other.Id, Assert.Single(Helper.Data.Friends).FriendPlayFabId);
        rig.Await<FriendResponse?>(done => Helper.RemoveFriends([other.Id], done));
        Assert.Empty(Helper.Data.Friends);

        rig.WinUntil(trophies: 1);
        var board = Helper.GetLeaderboardName(LeaderboardType.Trophies, local: true);
        var own = rig.Await<LeaderboardData?>(done => Helper.LoadLeaderboard(board, null, done));
        Assert.Equal((1, Statistic(StatisticNames.Trophies)), (own?.Position, own?.Score));
        // The other player's view of the board is asked for, so the name and skin must have
        // reached the server and not just the game's own data.
        var seen = other.CallAsync<List<LeaderboardData>>(FunctionNames.GetLeaderboard + board).Result[0];
        Assert.Equal("Ada", seen.DisplayName);
        Assert.StartsWith("""{"Skin":"SKIN1",""", seen.AvatarUrl);
    });
}
