using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Players;

namespace Ringfall.Tools.Shots;

/// <summary>The practice island, and the tutorial's overlays.</summary>
public sealed class PracticeShots : ShotSet
{
    public override string Name => "practice";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.WaitForState(MenuStates.Tutorial);
        TutorialGameManager.Instance.StartTutorialIsland();
        game.WaitUntil(() => Scene.Name == SceneNames.Tutorial);
        studio.Save("loading");
        studio.SaveAfter(3, "glide");

        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_AIM")), seconds: 60);
        studio.SaveAfter(2.5f, "landed");

        if (SimulationRunner.Default?.Game?.Verified is { } frame && PlayerManager.Instance.localPlayer is { } player)
            PickupFactory.Throw(frame, AssetId.FromName("WEAPON_AK"), (player.Position + Vector3.Up).ToFixed(), FixedVector3.Zero, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_SHOOT")));
        studio.SaveAfter(1.4f, "first-shot");
    }
}
