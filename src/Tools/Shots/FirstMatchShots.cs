using Ringfall.Client.Hud.Tutorial;

namespace Ringfall.Tools.Shots;

/// <summary>The first match's guide: the mark on the nearest chest, and on a gun that lies at the player's feet.</summary>
public sealed class FirstMatchShots : ShotSet
{
    public override string Name => "first-match";

    public override void Take(Studio studio)
    {
        // Beside the player, where a chest that he breaks drops its loot, and just out of his reach.
        const float AtHisFeet = 1.6f;
        using var game = new GameDriver(studio.Host);
        game.WaitForState(MenuStates.Tutorial);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON_BOX")), seconds: 60);
        var match = QuickMatch.Running(game).Land().PacifyBots();
        studio.SaveAfter(1, "chest");

        ReadOnlySpan<(string, float, float)> guns =
            [("gun-beside", AtHisFeet, 0), ("gun-behind", 0, AtHisFeet), ("gun-in-front", 0, -AtHisFeet)];
        foreach (var (shot, x, z) in guns)
        {
            var feet = match.Frame.PositionOf(match.Me).ToVector3();
            var gun = match.Drop("WEAPON_AK", feet.X + x, feet.Z + z);
            var marker = Scene.FindAll<TutorialChestGuide>().Single().marker;
            game.WaitUntil(() => game.Shows(Terms.Translate("TUTORIAL_TIP_WEAPON")) && marker.indicatorCanvasGroup.Alpha > 0);
            studio.SaveAfter(0.6f, shot);
            match.Frame.Destroy(gun);
        }
    }
}
