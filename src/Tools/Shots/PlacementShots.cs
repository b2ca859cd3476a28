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
        game.Run(2);
        studio.Save("eliminated");

        panel.ShowWinner();
        game.Run(0.8f);
        studio.Save("crown");
        game.Run(2.6f);
        studio.Save("victory");
    }
}
