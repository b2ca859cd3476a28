/*
 * Covers the results page after a match: a lost reply, a reply without rewards, a promotion, and
 * the arithmetic of the tier bar. The page tests prepare the last match's result, return to the
 * menu in the MatchRewards state and wait for the trophy gain to show. The tier test calls
 * TierProgress.Of directly and needs no game.
 */
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Client.Menus.Play;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Menus;

public class MatchRewardTests
{
    [Fact]
    public void A_lost_reply_offers_a_retry_that_shows_the_results_and_pays_once() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        (MatchRewardViewController.requestPlacement, MatchRewardViewController.requestHash) = (3, MenuShortcuts.ResultHash(3));
        game.ReportMatch(placement: 3);
        var paid = Coins;
        // The match is already paid; dropping its reply leaves the page to ask again with the
        // placement and hash set above. An unchanged balance at the end shows that asking twice
        // pays once.
        PlayFabGameManager.Instance.ClearLastGame();

        game.ReturnToMenu(MenuStates.MatchRewards);
        // The button must stay away for 4.8 seconds and then turn up within the next 2.
        game.Run(4.8f);
        Assert.False(game.Shows("RETRY"));
        game.Click("RETRY", seconds: 2);
        game.WaitUntil(() => game.Shows("+22"));

        Assert.Equal(paid, Coins);
        Assert.Equal(90, Preferences.GetInt(Currencies.Coins));
    }));

    [Fact]
    public void A_reply_without_rewards_still_shows_the_results() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        PlayFabGameManager.Instance.LastGameResponse = new() { placement = 9 };
        game.ReturnToMenu(MenuStates.MatchRewards);
        game.WaitUntil(() => game.Shows("+0"), seconds: 2);

        game.Click("EXIT");
        game.WaitForState(MenuStates.Play);
    }));

    [Fact]
    public void Crossing_into_a_league_flips_the_page_and_shows_the_promotion_once() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.ReportMatch(placement: 1);
        game.ReportMatch(placement: 1, kills: 2);
        game.ReturnToMenu(MenuStates.MatchRewards);
        game.WaitUntil(() => game.Shows("+34"));
        var (pages, shownAt) = (Scene.FindAll<MatchRewardPages>()[0], Clock.Time);

        game.WaitUntil(() => pages.ActivePageIndex == 1);
        Assert.Equal(5.8f, Clock.Time - shownAt, tolerance: 0.05f);
        game.WaitUntil(() => game.Shows("PROMOTED!"));
        game.Click("CONTINUE");
        // Leaving the league page and coming back must not replay the promotion.
        game.Click("RESULT");
        game.Click("LEAGUE");
        game.Run(5);
        Assert.False(game.Shows("PROMOTED!"));

        // That was the second win, which is when the game asks for a review.
        game.Open(MenuStates.Play);
        Assert.True(game.ShowsPopup(RatePopupHelper.Address));
    }));

    /// <summary>
    /// At 7 points after a gain of 5 the bar runs from 2 to 7. At 3 after the same gain it began 2
    /// below this tier, so it fills the previous tier of 10 from 8 to 10. With no tier before, the
    /// start is held at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 10, 20, 2, 7, false)]
    [InlineData(3, -4, 10, 20, 7, 3, false)]
    [InlineData(3, 5, 10, 10, 8, 10, true)]
    [InlineData(3, 5, null, 20, 0, 3, true)]
    public void A_gain_that_crosses_a_tier_fills_the_tier_before(
        int points, int gain, int? before, int max, int start, int end, bool completed) =>
        Assert.Equal(new TierProgress(max, start, end, completed), TierProgress.Of(points, span: 20, gain, before));
}
