using Ringfall.Client.Menus.Settings;

namespace Ringfall.EndToEnd.Menus;

public sealed class QualityWatchTests
{
    [Theory]
    [InlineData(60, "HIGH", false)]
    [InlineData(20, "MEDIUM", true)]
    public void A_match_too_slow_for_its_graphics_mode_steps_it_down_and_the_settings_say_so(
        int framesPerSecond, string expectedMode, bool noticed) => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path);
        new QuickMatch(game, bots: 3).Land().PacifyBots();
        for (var frame = 0; frame < 20 * framesPerSecond; frame++)
            FrameLoop.Step(1f / framesPerSecond);

        Assert.Equal(expectedMode, QualityManager.GetCurrentQualityMode()?.Mode);
        Assert.Equal(noticed ? "HIGH" : null, QualityWatch.LoweredFrom);
    });

    [Fact]
    public void The_settings_say_why_the_graphics_were_lowered_until_the_player_chooses_a_mode() => Isolated.Run(() =>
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
        }));
}
