using Ringfall.Client.Match.Controls.Layout;

namespace Ringfall.Tools.Shots;

/// <summary>The editor of the controls' layout, and a match played with what it saved.</summary>
public sealed class ControlsShots : ShotSet
{
    public override string Name => "controls";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.OpenControlsEditor(leftHanded: true);
        game.DragAndScale(ControlLayoutKeys.Shoot, by: new Vector2(0.25f, 0.25f), notches: 3);
        studio.Save("editor");

        game.Click("SAVE");
        new QuickMatch(game).Land();
        studio.SaveAfter(1, "match");
    }
}
