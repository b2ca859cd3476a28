using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Match.Players;

namespace Ringfall.Tools.Shots;

/// <summary>The practice island, and the tutorial's overlays.</summary>
public sealed class PracticeShots : ShotSet
{
    const int WeaponThrows = 5;
    const float WeaponTakeSeconds = 2;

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

        // A bot beside him may take it first, and then another is thrown.
        for (var throws = 1; !game.Shows(Terms.Translate("TUTORIAL_SHOOT")); throws++)
        {
            if (throws > WeaponThrows)
                throw new TimeoutException($"The player took none of {WeaponThrows} weapons thrown at his feet.");

            var feet = frame.PositionOf(player.entityRef);
            PickupFactory.Throw(frame, AssetId.FromName("WEAPON_AK"), feet + FixedVector3.Up, FixedVector3.Zero, 0);
            game.Run(WeaponTakeSeconds);
        }

        studio.SaveAfter(1.4f, "first-shot");
    }
}
