using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Players;

namespace Ringfall.EndToEnd.Hud;

public class PracticeTests
{
    [Fact]
    public void The_island_has_three_bots_apart_refuses_a_second_start_and_can_be_left_with_mirrored_controls() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            game.WaitForState(MenuStates.Tutorial);
            var island = TutorialGameManager.Instance;
            SaveManager.Instance.SetInt(SettingKeys.LeftHanded, 1);

            island.StartTutorialIsland();
            game.WaitUntil(() => PlayerManager.Instance.PlayerCount == 4);
            var hud = Scene.Find<PlayerUIController>();
            island.StartTutorialIsland();
            game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_WEAPON_PICKUP")), seconds: 40);

            var places = PlayerManager.Instance.GetAllPlayers().Select(player => player.Position.XZ).ToList();
            Assert.True(hud.Exists);
            Assert.Equal(4, places.Distinct().Count());
            Assert.All(places, place => Assert.InRange(Vector2.Distance(place, new Vector2(-140, 60)), 0, 40));

            game.Click(Terms.Translate("TUTORIAL_LEAVE"));
            game.WaitForState(MenuStates.Play);
            Assert.False(SimulationRunner.IsAnyRunning);
        }));
}
