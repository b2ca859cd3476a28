/*
 * Checks when a slow match lowers the graphics mode, and what the settings screen then tells the
 * player. The first test stores preferences, plays a match at a fixed frame rate, then reads the
 * current mode and the two notes that the watch keeps. The second stores the same keys through the
 * save manager and follows the text on screen, reopening the settings after each change.
 */
using Ringfall.Client.Menus.Settings;

namespace Ringfall.EndToEnd.Menus;

public sealed class QualityWatchTests
{
    /// <summary>
    /// The game steps a mode down only while the choice is its own: on a first run, or after it stepped down before. A mode that the
    /// player picked stays, and the settings suggest the next one.
    /// </summary>
    [Theory]
    [InlineData(null, null, 60, "HIGH", null, null)]
    [InlineData(null, null, 20, "MEDIUM", "HIGH", null)]
    [InlineData("MEDIUM", "HIGH", 20, "LOW", "HIGH", null)]
    [InlineData("LOW", null, 20, "LOW", null, "VERY_LOW")]
    [InlineData("HIGH", null, 60, "HIGH", null, null)]
    public void A_match_too_slow_for_its_graphics_mode_steps_it_down_unless_the_player_picked_it(
        string? stored, string? loweredFrom, int framesPerSecond, string expectedMode, string? noticed, string? suggested) =>
        Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path);
        // The stored choice has to be in place before the match starts. A null leaves its key
        // unset, which is how a row stands for a first run.
        if (stored is not null)
            Preferences.SetString(SettingKeys.QualityMode, stored);
        if (loweredFrom is not null)
            Preferences.SetString(SettingKeys.QualityLoweredFrom, loweredFrom);

        new QuickMatch(game, bots: 3).Land().PacifyBots();
        // Both rates cover twenty simulated seconds: 20 frames per second makes 400 steps of 0.05
        // s, and 60 makes 1200 steps of about 0.017 s.
        for (var frame = 0; frame < 20 * framesPerSecond; frame++)
            FrameLoop.Step(1f / framesPerSecond);

        Assert.Equal(expectedMode, QualityManager.GetCurrentQualityMode()?.Mode);
        Assert.Equal((noticed, suggested), (QualityWatch.LoweredFrom, QualityWatch.Suggested));
    });

    [Fact]
    public void The_settings_say_why_the_graphics_were_lowered_until_the_player_chooses_a_mode_and_then_suggest_only() => Isolated.Run(() =>
        NewPlayer.Plays(game =>
        {
            game.SkipToPlayScreen();
            SaveManager.Instance.SetString(SettingKeys.QualityMode, "MEDIUM");
            SaveManager.Instance.SetString(SettingKeys.QualityLoweredFrom, "HIGH");
            game.Open(MenuStates.Settings);
            Assert.True(game.Shows("Lowered from HIGH"));

            game.Click("GRAPHICS");
            game.Click("HIGH");
            game.Open(MenuStates.Play);
            game.Open(MenuStates.Settings);
            Assert.False(game.Shows("Lowered from"));
            Assert.False(QualityWatch.IsLeftToTheGame);

            SaveManager.Instance.SetString(SettingKeys.QualitySuggested, "MEDIUM");
            game.Open(MenuStates.Play);
            game.Open(MenuStates.Settings);
            Assert.True(game.Shows("MEDIUM would run smoother"));
        }));
}
