/*
 * Drives the settings screen and its popups as a player would, by clicking, typing and pressing
 * Escape, and checks what is shown, saved and undone. The tests that need only a fresh player go
 * through NewPlayer.Plays. Those about what outlives the game build a GameDriver on a temporary
 * folder instead, so that the folder can be used again or read once that game is disposed. One
 * test has no game at all and checks the arithmetic of the resolution scale.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Settings;
using Ringfall.Engine.Canvas.Drawing;
using Ringfall.Engine.Rendering;

namespace Ringfall.EndToEnd.Menus;

public class SettingsTests
{
    /// <summary>
    /// A wide window and a 4:3 one, since the popups have to open and close in both shapes.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_settings_popup_opens_and_escape_leads_all_the_way_back(int width, int height) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            Screen.Resize(width, height);
            game.SkipToPlayScreen();
            game.Click("settings");
            foreach (var button in new[] { "GRAPHICS", "LANGUAGE", "REGION", "CHANGE NAME", "DELETE ACCOUNT" })
            {
                game.Click(button);
                game.WaitUntil(PopupManager.Instance.AnyPopupActive);
                // Any popup satisfies the wait above, so another second passes before the check
                // that the waiting popup is not what shows.
                game.Run(1);
                Assert.False(game.ShowsPopup(PopupManager.WaitPopup));
                // The result is dropped on purpose: collecting the canvas with the popup open only
                // has to get through without an exception.
                new CanvasBatcher().Collect();

                // A popup with a field closes at the first Escape too.
                game.Press(Key.Escape);
                game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());
            }

            game.Click("NEWS");
            game.Click("COMING SOON");
            // The order is that of the way back. COMING SOON was opened from the news, so the
            // first Escape must uncover the news and the second the play screen.
            foreach (var state in new[] { MenuStates.ComingSoon, MenuStates.News })
            {
                game.WaitForState(state);
                game.Press(Key.Escape);
            }

            // The news stays within reach once it is read; only its badge goes.
            game.WaitForState(MenuStates.Play);
            Assert.NotNull(game.FindButton("NEWS"));
            Assert.False(Scene.FindAll<PlayViewController>()[0].newsBadge.Active);
        }));

    [Fact]
    public void No_switch_only_fails_link_account_waits_for_a_game_service_and_shadows_go_at_once() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.SkipToPlayScreen();
            game.Open(MenuStates.Settings);
            Assert.False(game.Shows("Link account"));
            Assert.Null(game.FindButton("LinkAccount"));

            // Without the link, the account panel still opens with who and where, rather than with a third of empty cream.
            Label Shown(string name) => Scene.FindAll<Label>().Single(label => label.Node.Name == name && label.IsRunning);
            // Single makes Shown fail when no running label has the name, and also when two have
            // it.
            var (title, player) = (Shown("SETTINGS_ACCOUNT").Widget.ScreenRect, Shown("PlayerName"));
            Assert.Equal(PlayFabHelper.Instance.Data.GetUsername(), player.Text);
            // The difference is the gap from the foot of the heading to the top of the name. A
            // negative value would mean that they overlap, and more than 120 that the panel has a
            // hole where the link would be.
            Assert.InRange(title.Bottom - player.Widget.ScreenRect.Top, 0, 120);
            Assert.Equal(RoomService.RegionLabel(null), Shown("PlayerRegion").Text);

            // The starting value is checked first, because the clicks only toggle. No frames are
            // run between a click and its check, so a change that waits for a later update fails
            // here.
            Assert.Equal(Shadows.Soft, RenderQuality.Shadows);
            game.Click("Shadows");
            Assert.Equal(Shadows.None, RenderQuality.Shadows);
            game.Click("Shadows");
            Assert.Equal(Shadows.Soft, RenderQuality.Shadows);
        }));

    [Fact]
    public void Quitting_asks_first_and_a_refused_name_is_selected_to_be_typed_over() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Open(MenuStates.Settings);
        game.Click("QUIT GAME");
        game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address) && game.Shows("Quit the game?"));
        // Opening the question must not have requested the quit already; only then does CANCEL
        // prove anything.
        Assert.False(Application.IsQuitRequested);
        game.Click("CANCEL");
        game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());

        game.Click("CHANGE NAME");
        game.WaitUntil(() => game.ShowsPopup(NameChangePopup.Address));
        game.Type("the ADMIN");
        game.Press(Key.Enter);
        game.WaitUntil(() => game.ShowsPopup(PopupManager.InteractiveErrorPopup));
        game.Click("OK");
        game.WaitUntil(() => !game.ShowsPopup(PopupManager.InteractiveErrorPopup));
        // Nothing clears the field before this. Without the selection the text would be added to
        // the refused name, as in "the ADMINCaptain", and the comparison below would fail.
        game.Type("Captain");
        Assert.Equal("Captain", Scene.FindAll<NameChangePopup>()[0].input.Text);
    }));

    [Theory]
    [InlineData("English", "Version: ", "AUTOMATIC (THIS SERVER)")]
    [InlineData("Spanish", "Versión: ", "AUTOMÁTICA (ESTE SERVIDOR)")]
    public void The_drop_maps_version_and_region_are_in_the_players_language(string language, string version, string region) =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.SkipToPlayScreen();
            // The language is set before the matchmaking screen opens, so the texts of the drop
            // map are made under it.
            Terms.Language = language;
            game.Open(MenuStates.Matchmaking);
            game.WaitUntil(() => game.Room is not null);
            // One label must carry both parts, the version at its start and the region at its end;
            // two separate labels would not pass.
            game.WaitUntil(() => game.Texts.Any(text => text.StartsWith(version) && text.EndsWith(region)));
        }));

    [Fact]
    public void Choices_outlive_closing_the_window_on_the_settings_screen()
    {
        // The folder is owned outside both runs. The first game is disposed at the end of its run,
        // and the second finds only what reached the disk.
        using var profile = new TempFolder();
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.SkipToPlayScreen();
            game.Click("SOLO ROYALE");
            game.Click("DUO ROYALE");
            game.Open(MenuStates.Settings);
            game.Click("AutoShoot");
            // The sliders are clicked through their widgets. Each click leaves its volume at 50,
            // which the second run reads back.
            game.Click(Scene.FindAll<SettingsViewController>()[0].effectsVolumeSlider.Widget);
            game.Click(Scene.FindAll<SettingsViewController>()[0].musicVolumeSlider.Widget);
            game.Click("LANGUAGE");
            game.Click("Español");
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Play);
            Assert.True(game.Shows("BATALLA"));
            // Each fallback differs from the expected value (true, 100 and an empty text), so a
            // setting that was never saved fails instead of passing by its default.
            Assert.False(SaveManager.Instance.GetBool(SettingKeys.AutoShoot, true));
            Assert.Equal(50, SaveManager.Instance.GetInt(SettingKeys.MusicVolume, 100));
            Assert.Equal(50, SaveManager.Instance.GetInt(SettingKeys.EffectsVolume, 100));
            Assert.Equal("ROYALE_DUO", SaveManager.Instance.GetString(SettingKeys.GameMode, ""));
        });
    }

    /// <summary>
    /// At 75 percent of 1080 the height is 810, above the least height of 720, and stays. At 50
    /// percent it would be 540 and is raised to 720. In a window of 600 the least height does not
    /// fit, so the window's own height is the limit.
    /// </summary>
    [Theory]
    [InlineData(75, 1080, 810)]
    [InlineData(50, 1080, 720)]
    [InlineData(50, 600, 600)]
    public void A_graphics_mode_keeps_its_least_height_within_the_window(int percent, int windowHeight, int expectedHeight)
    {
        var mode = new QualityModeDefinition { Resolution = percent, MinHeight = 720 };
        // The method returns a fraction of the window height, so it is multiplied back into
        // pixels. The tolerance absorbs the rounding of the floats.
        Assert.Equal(expectedHeight, StartupSettings.ResolutionScaleOf(mode, windowHeight) * windowHeight, tolerance: 0.01f);
    }

    [Fact]
    public void A_new_name_shows_on_the_play_screen_and_the_next_one_costs_gems() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Open(MenuStates.Settings);
        game.Click("CHANGE NAME");
        game.WaitUntil(() => Keyboard.Receiver is not null);
        game.Type("Skipper");
        // The first rename is offered for nothing; the second visit to the popup below must show a
        // price instead.
        game.Click("FREE");
        game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive());
        game.WaitUntil(() => game.Shows("Skipper"));

        game.Click("CHANGE NAME");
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
            // The trailing space is the point: a word that is nearly right must not bring up the
            // confirmation.
            game.Type("DELETE ");
            game.Click("DELETE");
            Assert.False(game.ShowsPopup(ConfirmPopup.Address));

            // The field is set directly, which replaces the text with the space rather than typing
            // after it.
            Scene.FindAll<DeleteAccountPopup>()[0].input.Text = "DELETE";
            game.Click("DELETE");
            game.Click("OK");
            game.WaitUntil(() => game.Shows("ACCOUNT DELETED"));

            // A call answered after the deletion finds no session, and must not cover the farewell with that.
            PlayFabHelper.Instance.UpdateUserData(new() { ["late"] = "1" }, [], null);
            // The late call has to be answered before the next check, or the farewell would still
            // be showing merely because nothing had happened yet.
            game.WaitForQuiet();
            Assert.True(game.Shows("ACCOUNT DELETED"));
            game.Click("OK");
            Assert.True(Application.IsQuitRequested);
        });

        // Read after the run, when the driver is disposed, so that anything written while the game
        // closes is caught too.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }
}
