/*
 * Follows a new player from the guide through the first match to the payout, and from there either
 * into a restarted game or into an online match. Both tests share WinTheFirstMatch, which expects
 * the guide to be open and ends just past the victory panel. Amounts on the results page are
 * checked against the account's own statistics and balance, and both tests require a log free of
 * faults and missing content.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Client.Menus.Shop.Rewards;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Menus;

public class MainRoadTests
{
    [Fact]
    public void A_new_player_meets_the_guide_wins_the_first_match_is_paid_and_next_time_starts_on_the_play_screen()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        // The balance leaves the first run as its result, so the second can look for it on the
        // play screen after the restart.
        var coins = Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Tutorial);
            var before = Coins;
            WinTheFirstMatch(game);
            game.WaitUntil(() => game.FindButton("PLAY AGAIN") is not null);
            var results = Scene.FindAll<MatchRewardViewController>()[0];
            Assert.Equal(1, Statistic(StatisticNames.Wins));
            // This is the account's first match, so its totals equal what the match alone brought.
            Assert.Equal($"+{Statistic(StatisticNames.Trophies)}", results.trophyAmount.Text);
            Assert.Equal($"{Statistic(StatisticNames.TotalKills)}", results.killCountText.Text);
            Assert.Equal($"{Coins - before}", results.coinAmount.Text);

            var bursts = 0;
            // Subscribed before the claim, so that no burst is missed on the way back to the play
            // screen.
            CurrencyAnimationController.OnCoinSpawn += () => bursts++;
            game.Click("CLAIM");
            game.WaitForState(MenuStates.XpRoad);
            game.Click("back");
            game.WaitForState(MenuStates.Play);
            game.WaitUntil(() => bursts > 0);
            Assert.Empty(Log.Faults);
            Assert.Empty(Log.MissingContent);
            return Coins;
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Play);
            Assert.Contains($"{coins}", game.Texts);
        });
    }

    [Fact]
    public void Playing_again_after_the_first_match_leads_into_an_online_one_that_is_paid_too() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path);
        game.WaitForState(MenuStates.Tutorial);
        WinTheFirstMatch(game);

        game.Click("PLAY AGAIN");
        // The runner and its game are null until the match exists, which keeps the wait going.
        game.WaitUntil(() => SimulationRunner.Default?.Game is not null, seconds: 60);
        Assert.False(SimulationRunner.Default?.Game?.IsOffline);
        // Read while the match is running, before its reward can arrive.
        var coins = Coins;

        // Nothing can be staged online, so the player stands still until the bots or the ring end it.
        game.WaitUntil(() => Statistic(StatisticNames.GamesPlayed) == 2, seconds: 400);
        // Clicks away however many CONTINUE screens come up, until the results offer another
        // match.
        game.WaitUntil(() =>
        {
            if (game.FindButton("CONTINUE") is { } next)
                game.Click(next.Widget);

            game.Run(0.5f);
            return game.FindButton("PLAY AGAIN") is not null;
        });
        Assert.True(Coins > coins);
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);
    });

    /// <summary>Hears the guide out, reads the tips, knocks the bots out as they respawn, and leaves the victory panel.</summary>
    static void WinTheFirstMatch(GameDriver game)
    {
        // A tap for each of the guide's lines; one that took no effect must not keep the test tapping for ever.
        game.WaitUntil(() =>
        {
            if (game.State != MenuStates.Tutorial)
                return true;

            if (game.FindButton("Continue") is { } next)
                game.Click(next.Widget);

            return false;
        }, what: "the guide to hand over to the first match");

        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 30);
        // The bots are pacified before the landing, so they cannot end the match while the player
        // is still on the way down.
        var match = QuickMatch.Running(game).PacifyBots();
        game.WaitUntil(() =>
        {
            // An open tip is closed first, and the bots are knocked out only after landing. The
            // half second between rounds gives them time to respawn, and the loop repeats until
            // victory shows.
            if (game.FindButton("GOT IT") is { } tip)
                game.Click(tip.Widget);
            else if (match.HasLanded)
                match.KillBots();

            game.Run(0.5f);
            return game.Shows("VICTORY!");
        }, seconds: 90);
        game.Click("CONTINUE");
    }
}
