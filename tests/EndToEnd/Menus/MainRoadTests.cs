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
        var coins = Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Tutorial);
            var before = Coins;
            while (game.State == MenuStates.Tutorial)
                game.Click("Continue");

            WinTheMatch(game);
            game.Click("CONTINUE");
            game.WaitUntil(() => game.FindButton("PLAY AGAIN") is not null);
            var results = Scene.FindAll<MatchRewardViewController>()[0];
            Assert.Equal(1, Statistic(StatisticNames.Wins));
            Assert.Equal($"+{Statistic(StatisticNames.Trophies)}", results.trophyAmount.Text);
            Assert.Equal($"{Statistic(StatisticNames.TotalKills)}", results.killCountText.Text);
            Assert.Equal($"{Coins - before}", results.coinAmount.Text);

            var bursts = 0;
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

    /// <summary>Reads the tips, and knocks the bots out as they respawn, until the victory panel shows.</summary>
    static void WinTheMatch(GameDriver game)
    {
        game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 30);
        var match = QuickMatch.Running(game).PacifyBots();
        game.WaitUntil(() =>
        {
            if (game.FindButton("GOT IT") is { } tip)
                game.Click(tip.Widget);
            else if (match.HasLanded)
                match.KillBots();

            game.Run(0.5f);
            return game.Shows("VICTORY!");
        }, seconds: 90);
    }
}
