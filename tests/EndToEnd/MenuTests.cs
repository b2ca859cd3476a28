/*
 * Drives the whole client through its menus the way a player would, by clicks, keys and typed
 * text, and checks what the screen, the saved data and the backend's answers then show. Most
 * scripts go through Play, which gives them a game on a fresh profile and, once the script is
 * done, demands a log without faults or missing content. Tests that need the same profile after a
 * game has closed skip that helper: they own the folder and start their games on it themselves.
 * Isolated.Run surrounds each script because the client keeps its state in statics and singletons.
 * One theory at the end needs no game and checks the arithmetic of the tier bar alone.
 */
using Ringfall.Client.Backend;
using Ringfall.Client.Backend.Economy;
using Ringfall.Client.Backend.Reports;
using Ringfall.Client.Foundation;
using Ringfall.Client.Menus;
using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Settings;
using Ringfall.Client.Menus.Tutorial;
using Ringfall.Engine.Canvas;
using Ringfall.Engine.Canvas.Drawing;
using Ringfall.Engine.Host;
using Ringfall.Engine.Input;
using Ringfall.Engine.Scenes;
using Ringfall.Online.Economy;
using Ringfall.Support;
using Ringfall.Tools.Driving;

namespace Ringfall.EndToEnd;

public class MenuTests
{
    static int Coins => PlayFabEconomyManager.Instance.GetBalance(Currencies.Coins);

    [Fact]
    public void The_guide_says_a_line_for_each_click_and_then_starts_the_first_match() => Isolated.Run(() => Play(game =>
    {
        var events = new List<string>();
        // Subscribed before the tutorial is awaited, so that OPEN is heard too. Three clicks go
        // with four events, so one of them has to come without a click.
        TutorialViewController.OnTutorialEvent += (_, step) => events.Add(step);
        game.WaitForState(MenuStates.Tutorial);
        for (var line = 0; line < 3; line++)
            game.Click("Continue");

        Assert.Equal(["OPEN", "TEXT1", "TEXT2", "END"], events);
        Assert.Equal(MenuStates.Matchmaking, game.State);
    }));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_settings_popup_opens_and_escape_leads_all_the_way_back(int width, int height) => Isolated.Run(() => Play(game =>
    {
        Screen.Resize(width, height);
        game.SkipToPlayScreen();
        game.Click("settings");
        foreach (var button in new[] { "GRAPHICS", "LANGUAGE", "REGION", "CHANGE NAME", "DELETE ACCOUNT", "LinkAccount" })
        {
            game.Click(button);
            game.WaitUntil(PopupManager.Instance.AnyPopupActive);
            game.Run(1);
            Assert.False(game.ShowsPopup(PopupManager.WaitPopup));
            // The batches are thrown away; collecting them only has to succeed with this popup on
            // screen.
            new CanvasBatcher().Collect();

            // While a text field takes the keys, the first Escape goes to the field, and it takes
            // another to close the popup.
            if (Keyboard.Receiver is not null)
                game.Press(Key.Escape);
            game.Press(button == "LinkAccount" ? Key.Enter : Key.Escape);
            game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());
        }

        game.Click("NEWS");
        game.Click("COMING SOON");
        // Runs in the reverse of the order of opening, since each Escape uncovers the screen
        // beneath.
        foreach (var state in new[] { MenuStates.ComingSoon, MenuStates.News })
        {
            game.WaitForState(state);
            game.Press(Key.Escape);
        }

        game.WaitForState(MenuStates.Play);
        // NEWS was clicked on the settings screen, so its absence shows that this screen has gone
        // as well.
        Assert.Null(game.FindButton("NEWS"));
    }));

    [Fact]
    public void Choices_outlive_closing_the_window_on_the_settings_screen()
    {
        // Outlives both runs below, so that the second game starts on what the first one left
        // behind.
        using var profile = new TempFolder();
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.SkipToPlayScreen();
            game.Open(MenuStates.Settings);
            game.Click("AutoShoot");
            game.Click(Scene.FindAll<SettingsViewController>()[0].musicVolumeSlider.Widget);
            game.Click("LANGUAGE");
            game.Click("Español");
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Play);
            Assert.True(game.Shows("BATALLA"));
            // The fallbacks, true here and 100 below, differ from the expected values, so a
            // setting that was never saved can't pass.
            Assert.False(SaveManager.Instance.GetBool(SettingKeys.AutoShoot, true));
            Assert.Equal(50, SaveManager.Instance.GetInt(SettingKeys.MusicVolume, 100));
        });
    }

    [Fact]
    public void A_new_name_shows_on_the_play_screen_and_the_next_one_costs_gems() => Isolated.Run(() => Play(game =>
    {
        game.SkipToPlayScreen();
        game.Open(MenuStates.Settings);
        game.Click("CHANGE NAME");
        // Typing needs a field that already takes the keys, and the popup may not have one at
        // once.
        game.WaitUntil(() => Keyboard.Receiver is not null);
        game.Type("Skipper");
        game.Click("FREE");
        game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());

        game.Click("CHANGE NAME");
        // The first change went through FREE. This one only has to offer the button with a price,
        // and is closed without buying.
        game.WaitUntil(() => game.FindButton("NamePrice") is not null);
        game.Click("close");
        game.Click("back");
        game.WaitForState(MenuStates.Play);
        Assert.True(game.Shows("Skipper"));
    }));

    [Fact]
    public void Deleting_the_account_takes_the_exact_word_and_leaves_no_preferences()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.SkipToPlayScreen();
            game.Open(MenuStates.Settings);
            game.Click("DELETE ACCOUNT");
            game.WaitUntil(() => Keyboard.Receiver is not null);
            // The trailing space makes the word inexact, so the click that follows must not bring
            // up the confirmation.
            game.Type("DELETE ");
            game.Click("DELETE");
            Assert.False(game.ShowsPopup(ConfirmPopup.Address));

            // Replaces the whole text, where typing again would add to the inexact word.
            Scene.FindAll<DeleteAccountPopup>()[0].input.Text = "DELETE";
            game.Click("DELETE");
            game.Click("OK");
            game.WaitUntil(() => game.Shows("ACCOUNT DELETED"));
            game.Click("OK");
            Assert.True(Application.IsQuitRequested);
        });

        // Read after the run has ended and its game is disposed, so that anything written on
        // closing counts too.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void An_outdated_game_is_told_to_update_and_cannot_battle() => Isolated.Run(() => Play(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        Application.Version = "0.9.0";
        game.SkipToPlayScreen();
        game.WaitUntil(() => game.Shows("can no longer join"));
        game.Click("close");
        // The notice was closed just before, so the popup found below was opened by this click.
        game.Click("BATTLE");

        Assert.True(game.ShowsPopup(PlayViewController.OutdatedPopup));
        Assert.Equal(MenuStates.Play, game.State);
    }));

    [Fact]
    public void A_lost_reply_offers_a_retry_that_shows_the_results_and_pays_once() => Isolated.Run(() => Play(game =>
    {
        game.SkipToPlayScreen();
        (MatchRewardViewController.requestPlacement, MatchRewardViewController.requestHash) = (3, MenuShortcuts.ResultHash(3));
        game.ReportMatch(placement: 3);
        // Taken between the report and the retry, so that a second payment for the same match
        // would show as a difference.
        var paid = Coins;
        PlayFabGameManager.Instance.ClearLastGame();

        game.ReturnToMenu(MenuStates.MatchRewards);
        // RETRY has to stay away for 4.8 seconds, and the click below then gives it 2 more to
        // appear.
        game.Run(4.8f);
        Assert.False(game.Shows("RETRY"));
        game.Click("RETRY", seconds: 2);
        game.WaitUntil(() => game.Shows("+14"));

        Assert.Equal(paid, Coins);
        Assert.Equal(90, Preferences.GetInt(Currencies.Coins));
    }));

    [Fact]
    public void A_reply_without_rewards_still_shows_the_results() => Isolated.Run(() => Play(game =>
    {
        game.SkipToPlayScreen();
        PlayFabGameManager.Instance.LastGameResponse = new() { placement = 9 };
        game.ReturnToMenu(MenuStates.MatchRewards);
        game.WaitUntil(() => game.Shows("+0"), seconds: 2);

        game.Click("EXIT");
        game.WaitForState(MenuStates.Play);
    }));

    [Fact]
    public void Crossing_into_a_league_flips_the_page_and_shows_the_promotion_once() => Isolated.Run(() => Play(game =>
    {
        game.SkipToPlayScreen();
        game.ReportMatch(placement: 1);
        game.ReportMatch(placement: 1, kills: 2);
        game.ReturnToMenu(MenuStates.MatchRewards);
        game.WaitUntil(() => game.Shows("+26"));
        var (pages, shownAt) = (Scene.FindAll<MatchRewardPages>()[0], Clock.Time);

        game.WaitUntil(() => pages.ActivePageIndex == 1);
        // Measured in game time from the first frame that showed +26, not from the opening of the
        // screen.
        Assert.Equal(5.8f, Clock.Time - shownAt, tolerance: 0.05f);
        game.WaitUntil(() => game.Shows("PROMOTED!"));
        game.Click("CONTINUE");
        // Leaves the league page and returns to it, which must not bring the promotion up again.
        game.Click("RESULT");
        game.Click("LEAGUE");
        game.Run(5);
        Assert.False(game.Shows("PROMOTED!"));

        // That was the second win, which is when the game asks for a review.
        game.Open(MenuStates.Play);
        Assert.True(game.ShowsPopup(RatePopupHelper.Address));
    }));

    /// <summary>
    /// In the third case a gain of 5 ends on 3 points, so it began 2 below the tier: at 8 of the 10
    /// in the tier before. The bar runs from 8 to 10 and is completed. With null there is no such
    /// tier, so the bar runs from 0 to 3 of the span of 20, and still counts as completed.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 10, 20, 2, 7, false)]
    [InlineData(3, -4, 10, 20, 7, 3, false)]
    [InlineData(3, 5, 10, 10, 8, 10, true)]
    [InlineData(3, 5, null, 20, 0, 3, true)]
    public void A_gain_that_crosses_a_tier_fills_the_tier_before(
        int points, int gain, int? before, int max, int start, int end, bool completed) =>
        Assert.Equal(new TierProgress(max, start, end, completed), TierProgress.Of(points, span: 20, gain, before));

    static void Play(Action<GameDriver> script)
    {
        using var profile = new TempFolder();
        // Declared after the folder and so disposed before it, while the profile still exists.
        using var game = new GameDriver(profile.Path);
        script(game);
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);
    }
}
