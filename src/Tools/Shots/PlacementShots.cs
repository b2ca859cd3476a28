/*
 * Drives a fresh game to the play screen, swaps the menu's canvas for a victory stage, and
 * pictures one placement panel on it, first as seventh place and then twice as the winner.
 */
using Ringfall.Content.Screens.Placement;

namespace Ringfall.Tools.Shots;

/// <summary>The two ends of a match. The menu's stage stands in for the island.</summary>
public sealed class PlacementShots : ShotSet
{
    public override string Name => "placement";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        Scene.Find<CanvasRoot>()?.Node.Active = false;
        Scene.Add(VictoryStage.Build());
        var panel = PlacementPanel.Build(() => { }, () => { });
        Scene.Add(Ui.ScreenCanvas(0, panel));

        panel.Node.Active = true;
        panel.ShowPlacement(7);
        studio.SaveAfter(2, "eliminated");

        panel.ShowWinner();
        studio.SaveAfter(0.8f, "crown");
        // The waits add up, so this comes about 3.4 s after ShowWinner.
        studio.SaveAfter(2.6f, "victory");
    }
}
