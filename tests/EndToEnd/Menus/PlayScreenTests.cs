/*
 * Checks the guide's steps, the notice on a locked tile, and the block on an outdated version,
 * each with a new player and by the menu state that the clicks lead to.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.EndToEnd.Menus;

public class PlayScreenTests
{
    [Fact]
    public void The_guide_says_a_line_for_each_click_and_then_starts_the_first_match() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var events = new List<string>();
        // Subscribed before the wait, so the OPEN event is caught; the three clicks then add
        // TEXT1, TEXT2 and END.
        TutorialViewController.OnTutorialEvent += (_, step) => events.Add(step);
        game.WaitForState(MenuStates.Tutorial);
        for (var line = 0; line < 3; line++)
            game.Click("Continue");

        Assert.Equal(["OPEN", "TEXT1", "TEXT2", "END"], events);
        Assert.Equal(MenuStates.Matchmaking, game.State);
    }));

    [Fact]
    public void A_locked_tile_names_its_price_until_3_seconds_after_the_last_click() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Click("SHOP");
        game.Run(1);
        // The second click restarts the countdown: the notice still shows 4 seconds after the
        // first click, and is gone 3.4 seconds after the second.
        game.Click("SHOP");
        game.Run(3);
        Assert.Contains(game.Texts, text => text.StartsWith("Unlocks on the trophy road at") && char.IsDigit(text[^1]));

        game.Run(0.4f);
        Assert.False(game.Shows("Unlocks on the trophy road"));
        Assert.Equal(MenuStates.Play, game.State);
    }));

    [Fact]
    public void An_outdated_game_is_told_to_update_and_cannot_battle() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        // Changed before the play screen opens, where the notice is expected.
        Application.Version = "0.9.0";
        game.SkipToPlayScreen();
        game.WaitUntil(() => game.Shows("can no longer join"));
        game.Click("close");
        game.Click("BATTLE");

        Assert.True(game.ShowsPopup(PlayViewController.OutdatedPopup));
        Assert.Equal(MenuStates.Play, game.State);
    }));
}
