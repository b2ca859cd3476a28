using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Leaderboard;
using Ringfall.Client.Menus.Profile;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.TrophyRoad;
using Ringfall.EndToEnd.Backend;
using Ringfall.EndToEnd.Hud;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Menus;

public class ProgressTests
{
    static QuestHelper Quests => QuestHelper.Instance;

    [Fact]
    public void A_premium_player_sees_the_last_quests_reward_and_then_a_new_set() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Hold((Currencies.Gems, 200));
        game.Click("QUESTS");
        var before = Quests.GetActiveQuests();
        game.Click("Reroll");
        game.Click("SWAP");
        game.WaitUntil(() => Quests.GetActiveQuests()[0] != before[0]
            && game.Shows(Quests.GetQuestDescription(Quests.GetActiveQuests()[0])));
        Assert.Equal(before[1..], Quests.GetActiveQuests()[1..]);

        // Finished but unclaimed, the quests stay within reach.
        game.FinishQuests(4);
        Quests.GetActiveQuests()[..3].ForEach(game.Claim);
        game.Click("PREMIUM PASS");
        game.Click("Buy");
        game.WaitUntil(() => BattlePassHelper.HasPremiumBattlePass() && !PopupManager.Instance.AnyPopupActive());

        var reward = Scene.FindAll<QuestUIItem>().Single(row => row.claimFinishedQuestIndicator.Active).rewardText.Text;
        game.Click("CLAIM");
        game.WaitForState(MenuStates.LootBox);
        game.WaitUntil(() =>
        {
            game.Press(Key.Space);
            return Scene.Find<RewardDisplayHelper>()?.headerBottom.Text == reward;
        });
        game.EmptyBox();

        // A set done within minutes of its start is followed by the next one when they are up, with a countdown, not a refusal.
        game.WaitUntil(() => game.Shows("New quests in") || Quests.GetCurrentSet() == 2);
        if (Quests.GetCurrentSet() == 1)
            game.Calendar.Advance(Quests.NextAllowedUpdate);

        game.WaitUntil(() => Quests.GetCurrentSet() == 2 && game.FindButton("Reroll") is not null);
        Assert.False(game.Shows("Failed to refresh quests"));

        game.Click("Day 1");
        Assert.Null(game.FindButton("Reroll"));
        game.Click("Day 3");
        Assert.True(game.Shows("Complete all"));
    }));

    [Fact]
    public void A_refused_refresh_is_sent_once_for_each_visit() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        for (var visit = 1; visit <= 2; visit++)
        {
            // A refusal makes the game read the server's quests again, so each visit starts from the same wrong belief.
            foreach (var quest in Quests.UserQuestData.ActiveQuests.Values)
                quest.IsClaimed = true;

            game.WaitForQuiet(); // The last visit's refresh may still be under way, and the game makes one call at a time.
            game.Click("QUESTS");
            game.Click("OK");
            game.Click("back");
            game.WaitForState(MenuStates.Play);
            Assert.Equal(visit, tapped.Tap.To(FunctionNames.UpdateQuest).Count);
        }
    });

    [Fact]
    public void A_skipped_tier_can_be_claimed_on_both_tracks() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Click("PASS");
        Assert.True(game.Shows("Unlocks on the trophy road at 24"));
        game.Hold((UnlocksManager.BATTLE_PASS_UNLOCK, 1), (Currencies.Gems, 215));
        game.Click("PASS");
        game.Click("SkipTier");
        game.Click("Buy");
        game.WaitUntil(() => BattlePassHelper.GetCurrentBattlePassLevel().level == 1);

        ClickTile(column => column.premiumSlot);
        game.Click("Buy");
        game.WaitUntil(BattlePassHelper.HasPremiumBattlePass);
        ClickTile(column => column.premiumSlot);
        game.EmptyBox();
        ClickTile(column => column.freeSlot);
        game.EmptyBox();
        Assert.Equal([0], BattlePassHelper.GetClaimedRewards().free);
        Assert.Equal([0], BattlePassHelper.GetClaimedRewards().premium);

        game.Click("SkipTier");
        game.WaitUntil(() => game.Shows("Not Enough"));
        Assert.Equal(0, Balance(Currencies.Gems));

        void ClickTile(Func<BattlePassItemContainer, Node> slot)
        {
            game.Run(1);
            game.Click(slot(Scene.FindAll<BattlePassItemContainer>().First(column => column.level.Text == "1")).Children[0].Widget);
        }
    }));

    [Fact]
    public void The_road_opens_on_its_first_unclaimed_tier_and_a_claimed_one_is_dead() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Season();
        game.Click("TrophyRoad");
        game.Run(2);
        var road = Scene.FindAll<XPRoadViewController>()[0];
        Assert.Equal(6f / XPRoadHelper.GetRewards().Count, road.scroll.Fraction, tolerance: 0.001f);

        game.Click(Reward("80"));
        game.WaitUntil(() => game.Shows("UNLOCKED!"));
        game.Click("CONTINUE");
        game.Run(2);
        game.Click(Reward("100"));
        game.EmptyBox();
        game.Run(2);
        Assert.Equal(Enumerable.Range(0, 7), XPRoadHelper.GetClaimedRewards().claimed.Order());
        Reward("100").Require<Button>().Click();
        Assert.False(game.ShowsPopup(PopupManager.WaitPopup));

        static Widget Reward(string trophies) =>
            Scene.FindAll<XPRoadContainer>().First(tier => tier.tierLabel.Text == trophies).rewardButton.Widget;
    }));

    [Fact]
    public void The_shop_is_shut_until_its_tier_is_claimed_and_that_is_sent_once() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        Assert.Contains(game.FindButton("SHOP")?.GetAllInChildren<Label>() ?? [], label => label is { Text: "5", IsRunning: true });
        game.ClickEach("SHOP", "BuyCOINS");
        Assert.Equal(MenuStates.Play, game.State);
        Assert.True(game.Shows("Unlocks on the trophy road at 5"));

        // With the trophies won and the tier not yet claimed, the lock asks for the claim, not for what he already has.
        tapped.WinUntil(trophies: 5);
        game.Open(MenuStates.Quests);
        game.Open(MenuStates.Play);
        game.Run(0.5f);
        var trophies = XPRoadHelper.GetXPCurrency();
        foreach (var (language, claim) in ((string, string)[])[("Spanish", "Reclamar"), ("English", "Claim")])
        {
            Terms.Language = language;
            game.Run(0.2f);
            foreach (var (button, unlock) in ((string, string)[])[("PLAY_SHOP", UnlocksManager.SHOP_UNLOCK), ("PLAY_PASS", UnlocksManager.BATTLE_PASS_UNLOCK)])
            {
                var (cups, badge) = (UnlocksManager.Instance.TrophiesFor(unlock), Badge(Terms.Translate(button)));
                Assert.Contains(badge, text => trophies >= cups ? text == claim : text.Contains($"{cups}"));
                Assert.DoesNotContain(badge, text => trophies >= cups && text.Contains($"{cups}"));
            }
        }

        game.Click("SHOP");
        Assert.Equal(MenuStates.Play, game.State);
        Assert.True(game.Shows("Claim it on the trophy road"));
        Assert.False(game.Shows("Unlocks on the trophy road at 5"));
        game.Click("TrophyRoad");
        game.Run(2);
        var tier = Scene.FindAll<XPRoadContainer>().Single(tier => tier.startTier.Active).rewardButton;
        game.Click(tier.Widget);
        game.WaitForState(MenuStates.UnlockReward);
        game.Click("CONTINUE");
        game.WaitForState(MenuStates.Shop);

        game.ClickEach("back", "TrophyRoad");
        game.WaitForState(MenuStates.XpRoad);
        tier.Click();
        Assert.False(game.ShowsPopup(PopupManager.WaitPopup));
        game.ClickEach("back", "SHOP");
        game.WaitForState(MenuStates.Shop);
        Assert.Single(tapped.Tap.To(FunctionNames.ClaimCareerReward));

        List<string> Badge(string button) =>
            game.FindButton(button)?.GetAllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.Text).ToList() ?? [];
    });

    /// <summary>
    /// Under "CREATE PARTY" the lock still read "Unlocks at 12 trophies" to a player who had 28, while the notice that a click
    /// raised beside it told him to claim it on the road.
    /// </summary>
    [Fact]
    public void The_party_lock_asks_for_the_claim_once_its_trophies_are_won() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        var cups = UnlocksManager.Instance.TrophiesFor(UnlocksManager.PARTY_CREATE_UNLOCK);
        Assert.True(cups > XPRoadHelper.GetXPCurrency(), $"A new player already has the {cups} trophies that open parties.");
        var locked = Terms.Translate("PARTY_UNLOCKS_AT").Replace("{0}", $"{cups}");
        var claim = Terms.Translate("LOCKED_FEATURE_CLAIM");

        foreach (var (trophies, shown, gone) in ((int, string, string)[])[(0, locked, claim), (cups, claim, locked)])
        {
            tapped.WinUntil(trophies);
            game.Open(MenuStates.Quests);
            game.Open(MenuStates.Play);
            game.Click("PARTY");
            game.Run(0.5f);
            Assert.True(game.Shows(shown), $"At {XPRoadHelper.GetXPCurrency()} trophies the party menu does not say '{shown}'.");
            Assert.False(game.Shows(gone), $"At {XPRoadHelper.GetXPCurrency()} trophies the party menu says '{gone}'.");
            game.Click("PARTY");
            game.Run(0.5f);
        }
    });

    [Fact]
    public void An_open_road_counts_toward_the_reward_ahead_and_redraws_when_a_reply_changes_its_claims() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var (game, tile) = (tapped.Game, OnTheRoadWithItsFirstTierReached(tapped));
        var road = Scene.FindAll<XPRoadViewController>()[0];
        var trophies = XPRoadHelper.GetXPCurrency();

        // Past the first tier, the header counts toward the reward ahead, claimed or not.
        var ahead = $"{trophies}/{XPRoadHelper.GetRewards().First(tier => tier.points_required > trophies).points_required}";
        Assert.Equal((ahead, false), (road.xpProgress.Text, tile.claimedRoot.Active));

        // Claimed elsewhere, as a second device would, and then learned from the server.
        var isClaimed = false;
        PlayFabEconomyManager.Instance.ClaimXpRoadReward([0], _ => isClaimed = true, null);
        game.WaitUntil(() => isClaimed);
        game.Run(0.5f);
        Assert.Equal(MenuStates.XpRoad, game.State);
        Assert.Equal((ahead, true), (road.xpProgress.Text, tile.claimedRoot.Active));
    });

    /// <summary>The badge once hung on the first tier left to claim, which may lie far behind the goal that it reads.</summary>
    [Fact]
    public void The_roads_badge_stands_on_the_tier_that_it_counts_toward_whatever_is_left_to_claim() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        // A win takes a new player past several tiers: the first stop ends short of a tier at the top of a bend, the second short
        // of one at its foot.
        foreach (var trophies in (ReadOnlySpan<int>)[5, 60])
        {
            tapped.WinUntil(trophies);
            game.Click("TrophyRoad");
            game.Run(2);
            var (road, have) = (Scene.FindAll<XPRoadViewController>()[0], XPRoadHelper.GetXPCurrency());
            var goal = XPRoadHelper.GetRewards().First(tier => tier.points_required > have).points_required;
            var goalTier = Scene.FindAll<XPRoadContainer>().Single(tier => tier.tierLabel.Text == $"{goal}").tierRoot;

            // The road opens on the first tier left to claim, and the goal may lie beyond the screen's edge until it is scrolled to.
            for (var fraction = 0f; fraction <= 1 && MathF.Abs(goalTier.ScreenRect.Center.X - Screen.Width / 2f) > Screen.Width / 4f;
                 fraction += 0.02f)
            {
                road.scroll.Fraction = fraction;
                game.Run(0.05f);
            }

            game.Run(0.1f);
            var (tier, badge) = (goalTier.ScreenRect, road.progressElement.ScreenRect);
            Assert.Equal($"{have}/{goal}", road.progressElement.GetInChildren<Label>()?.Text);
            Assert.True(badge.Center.X > tier.Left && badge.Center.X < tier.Right, $"At {have} trophies the badge {badge} is off {tier}.");
            Assert.False(badge.Overlaps(tier), $"The badge {badge} covers its tier {tier}.");
            game.Click("back");
            game.WaitForState(MenuStates.Play);
        }
    });

    /// <summary>
    /// The road opens on the first tier left to claim, and the tier that the badge counts toward may lie screens beyond it: the
    /// badge once hung there, off the edge or half over it. Scrolled to either end, it stays whole on the screen too.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_roads_badge_stays_whole_on_the_screen_while_tiers_are_left_to_claim(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Season();
        game.Click("TrophyRoad");
        game.Run(2);
        var road = Scene.FindAll<XPRoadViewController>()[0];
        Assert.Contains(XPRoadHelper.GetRewards().Index(), tier =>
            tier.Item.points_required <= XPRoadHelper.GetXPCurrency() && !XPRoadHelper.GetClaimedRewards().claimed.Contains(tier.Index));

        foreach (var (fraction, where) in (ReadOnlySpan<(float?, string)>)[(null, "as it opens"), (1, "at its end"), (0, "at its start")])
        {
            if (fraction is { } scrolled)
            {
                road.scroll.Fraction = scrolled;
                game.Run(0.3f);
            }

            var badge = road.progressElement.ScreenRect;
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(badge.Min) && new Rect(Vector2.Zero, Screen.Size).Contains(badge.Max),
                $"In a {width} by {height} window the badge {badge} leaves the screen with the road {where}.");
        }
    }, width, height));

    /// <summary>
    /// After his first match a new player's road opens on the shop's tier, with the tier that his badge counts toward beyond the
    /// right edge: the badge waited there at that tier's height, over the corner of the pass's tile on the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_roads_badge_held_at_the_edge_covers_no_reward(int width, int height) => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.ReportMatch(placement: 5, kills: 10);
        game.Click("TrophyRoad");
        game.Run(2);
        var road = Scene.FindAll<XPRoadViewController>()[0];
        var tiles = Scene.FindAll<XPRoadContainer>();
        foreach (var fraction in Enumerable.Range(0, 21).Select(step => step * 0.01f))
        {
            road.scroll.Fraction = fraction;
            game.Run(0.3f);

            var badge = road.progressElement.ScreenRect;
            // Each tile, and the tag below it that asks for its claim.
            var rewards = tiles.Where(tile => tile.rewardButton.Node.ActiveInScene)
                .Select(tile => tile.rewardButton.Require<RewardItemHelper>())
                .SelectMany(tile => tile.claimRoot.ActiveInScene
                    ? [tile.Widget.ScreenRect, tile.claimRoot.Widget.ScreenRect]
                    : new[] { tile.Widget.ScreenRect });
            foreach (var reward in rewards)
                Assert.False(badge.Overlaps(reward), $"In a {width} by {height} window at {fraction} the badge {badge} covers {reward}.");
        }
    }, width, height));

    /// <summary>A wide window keeps its buttons off the far edges; the road once stopped short there too, cut off in mid-air.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_road_runs_on_to_both_edges_of_any_window(int width, int height) => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Click("TrophyRoad");
        game.Run(1);
        var strip = Scene.FindAll<XPRoadViewController>()[0].scroll.Widget.ScreenRect;
        Assert.True(strip.Left <= 0 && strip.Right >= Screen.Width, $"In a {width} by {height} window the road spans only {strip}.");
    }, width, height));

    [Fact]
    public void A_click_on_the_claim_tag_below_a_tile_claims() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var (game, tile) = (tapped.Game, OnTheRoadWithItsFirstTierReached(tapped));
        var tag = tile.claimRoot.Widget.ScreenRect;

        // The tag hangs below its tile, which shrinks away from the pointer while it is held as a person holds it.
        InputQueue.MouseMove(new Vector2(tag.Center.X, tag.Min.Y + tag.Size.Y * 0.15f));
        InputQueue.MouseDown(MouseButton.Left);
        game.Run(0.2f);
        InputQueue.MouseUp(MouseButton.Left);
        game.WaitForState(MenuStates.UnlockReward);
    });

    [Fact]
    public void The_profile_counts_up_and_returns_to_the_players_own_leagues() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Season();
        game.Click("Profile");
        game.Click("PreviousLeagues");
        var profile = Scene.FindAll<ProfileViewController>()[0];
        Assert.Equal(("3", "10"), (profile.wins.Text, profile.games.Text));
        game.Run(1);
        Assert.Equal((1, true), (profile.leagueProgressBar.progressBar.Fraction, profile.prevButtonBgInactive.Active));

        // The trophy count has no place on another group's bar.
        Assert.False(profile.leagueProgressBar.marker?.Active);
        game.Click("NextLeagues");
        Assert.True(profile.leagueProgressBar.marker?.Active);
        game.Click("NextLeagues");
        Assert.False(profile.leagueProgressBar.marker?.Active);

        game.Click("back");
        game.Click("Profile");
        Assert.Equal(profile.GetLeaguePagePosition(1), profile.leagueGroupRoot.AnchoredPosition.X);
    }));

    [Fact]
    public void The_leaderboard_ignores_a_late_reply_and_admits_a_failure() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        game.SkipToPlayScreen();
        game.Click("LEADERBOARD");
        game.WaitUntil(() => Scene.Find<LeaderboardViewController>()?.myPosition.Node.Active == true);
        var board = Scene.FindAll<LeaderboardViewController>()[0];

        // The second board comes from the cache, and so overtakes the first.
        board.tab.OnSelectOption(LeaderboardViewController.Crowns);
        board.tab.OnSelectOption(LeaderboardViewController.Trophies);
        game.WaitUntil(() => PlayFabHelper.Instance.LeaderboardCache.ContainsKey("Wins-Global"));
        Assert.Single(board.itemRoot.Children, row => row.Active);
        Assert.Same(board.trophyIcon, board.myPosition.images[1].Sprite);

        tapped.Tap.IsDown = true;
        game.Click("GLOBAL");
        game.Click("LOCAL");
        game.WaitUntil(() => board.failedRoot.Active, seconds: 120);
        Assert.NotEmpty(tapped.Tap.To("Trophies-US"));
        Assert.False(board.waitRoot.Active || board.myPosition.Node.Active);
    });

    [Fact]
    public void Long_lists_follow_the_wheel_and_a_drag_that_starts_on_a_tile() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        foreach (var state in (string[])[MenuStates.XpRoad, MenuStates.BattlePass, MenuStates.Loadout])
        {
            game.Open(state);
            game.Run(1);
            var list = Scene.FindAll<ScrollView>().Single(view => view.IsRunning);
            var tile = game.Buttons.First(button => button.Node.IsWithin(list.Content)).Widget.ScreenRect.Center;
            var start = list.Offset;
            InputQueue.MouseMove(tile);
            InputQueue.MouseDown();
            game.Run(0.1f);
            InputQueue.MouseMove(tile + (list.IsVertical ? new(0, 100) : new(-100, 0)));
            game.Run(0.5f);
            InputQueue.MouseUp();
            game.Run(1);
            Assert.Equal(start + 100, list.Offset, tolerance: 10);

            InputQueue.MouseMove(list.Widget.ScreenRect.Center);
            InputQueue.Wheel(new(0, -1));
            game.Run(1);
            Assert.True(list.Offset > start + 200, state);
        }
    }));

    [Theory]
    [InlineData(null, null)]
    [InlineData("not json", null)]
    [InlineData("[1, 2]", null)]
    [InlineData("""{"Skin": "SKIN_FINN"}""", "SKIN_FINN")]
    public void Another_players_profile_may_hold_anything(string? avatar, string? skin) =>
        Assert.Equal(skin, ProfileExtensions.GetProfileMetadata(avatar)?.Skin);

    /// <summary>The reward tile of the road's first tier, which the player has just reached.</summary>
    static RewardItemHelper OnTheRoadWithItsFirstTierReached(TappedGame tapped)
    {
        var game = tapped.Game;
        game.SkipToPlayScreen();
        tapped.WinUntil(trophies: 5);
        game.Click("TrophyRoad");
        game.Run(2);
        return Scene.FindAll<XPRoadContainer>().Single(tier => tier.startTier.Active).rewardButton.Require<RewardItemHelper>();
    }
}
