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

        // A player dismisses the instructions, with the key that the button shows, before going for the weapon, which lands at his feet.
        game.Press(Key.Enter);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_WEAPON_PICKUP")));
        var frame = game.Match?.Verified ?? throw new InvalidOperationException("The practice island runs no match.");
        var player = PlayerManager.Instance.localPlayer ?? throw new InvalidOperationException("The practice island has no player.");
        PickupFactory.Throw(frame, AssetId.FromName("WEAPON_AK"), frame.PositionOf(player.entityRef) + FixedVector3.Up, FixedVector3.Zero, 0);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_SHOOT")));
        studio.SaveAfter(1.4f, "first-shot");
    }
}
