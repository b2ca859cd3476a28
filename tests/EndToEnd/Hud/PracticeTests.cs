/*
 * Covers the practice island: starting and leaving it, and the pauses that its tutorial steps
 * impose. The steps follow from what the player does, from dismissing the aiming advice to picking
 * up a gun and firing it, so each test has to go through them in order. Whether the match runs is
 * judged by the tick number of its verified frame, through StandsStill and Advances.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.EndToEnd.Hud;

public class PracticeTests
{
    [Fact]
    public void The_island_has_three_bots_apart_refuses_a_second_start_and_can_be_left_with_mirrored_controls() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.WaitForState(MenuStates.Tutorial);
            var island = TutorialGameManager.Instance;
            // The mirrored layout is set before the island starts, so that pausing and leaving are
            // tried with it.
            SaveManager.Instance.SetInt(SettingKeys.LeftHanded, 1);

            island.StartTutorialIsland();
            // The player and three bots.
            game.WaitUntil(() => PlayerManager.Instance.PlayerCount == 4);
            var hud = Scene.Find<PlayerUIController>();
            // The second start must change nothing: the HUD found just before has to exist still,
            // and the player count must stay at four.
            island.StartTutorialIsland();

            // One panel at a time at the top of the screen: the adviser waits until the instructions are dismissed.
            game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_AIM")), seconds: 40);
            game.Run(2.5f);
            Assert.False(game.Shows(TutorialLocalConfig.Current.GameplayAdviserName));
            game.Press(Key.Enter);
            game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_WEAPON_PICKUP")));
            Assert.False(game.Shows(Terms.Translate("TUTORIAL_AIM")));

            var places = PlayerManager.Instance.GetAllPlayers().Select(player => player.Position.XZ).ToList();
            Assert.True(hud.Exists);
            Assert.Equal(4, places.Distinct().Count());
            // Everyone has to be within 40 of the island's middle, not merely apart from one
            // another.
            Assert.All(places, place => Assert.InRange(Vector2.Distance(place, new Vector2(-140, 60)), 0, 40));

            game.Click("pause");
            game.Click(Terms.Translate("TUTORIAL_LEAVE"));
            game.WaitForState(MenuStates.Play);
            Assert.False(SimulationRunner.IsAnyRunning);
        }));

    [Fact]
    public void The_island_waits_for_the_first_shot_and_stands_still_while_paused() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.WaitForState(MenuStates.Tutorial);
        TutorialGameManager.Instance.StartTutorialIsland();
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_AIM")), seconds: 40);
        // This one frame object is kept for the whole test, and its Number is read anew each time
        // to see whether the match has moved.
        var frame = Assert.IsType<Game>(game.Match).Verified;

        game.Press(Key.Escape);
        StandsStill(game, frame);
        game.Click(Terms.Translate("TUTORIAL_RESUME"));
        Advances(game, frame);

        // The pause of the shooting step holds under the menu, and the menu's end does not lift it.
        var feet = frame.PositionOf(PlayerManager.Instance.localPlayer!.entityRef);
        // The gun drops onto the player, who picks it up and so brings on the shooting step
        // without a search for one.
        PickupFactory.Throw(frame, AssetId.FromName("WEAPON_AK"), feet + FixedVector3.Up, FixedVector3.Zero, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_SHOOT")));
        StandsStill(game, frame);
        game.Click("pause");
        // Escape closes the menu that the click opened, yet the match must stay paused, as the
        // first shot has not been fired.
        game.Press(Key.Escape);
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_PAUSED")));
        StandsStill(game, frame);

        // The click in the field is that first shot, which ends the step and sets the match going.
        game.Click(Screen.Size * 0.6f);
        Advances(game, frame);
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_SHOOT")));

        // The island's ring never closes and its enemies come back: its last advice must not speak of either.
        game.Press(Key.Enter);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_PRACTICE_KILL_ENEMIES")), seconds: 5);
        Assert.False(game.Shows(Terms.Translate("TUTORIAL_KILL_ENEMIES")));
    }));

    static void StandsStill(GameDriver game, Frame frame)
    {
        // The tick is read before the wait, so a single tick within the 1.5 seconds makes the
        // check fail.
        var at = frame.Number;
        game.Run(1.5f);
        Assert.Equal(at, frame.Number);
    }

    static void Advances(GameDriver game, Frame frame)
    {
        var at = frame.Number;
        // More than 30 ticks must pass: from tick 100 the wait ends at 131, so one stray tick does
        // not count as running.
        game.WaitUntil(() => frame.Number > at + 30);
    }
}
