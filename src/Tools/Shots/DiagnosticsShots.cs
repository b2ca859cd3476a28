using Ringfall.Client.Telemetry.Diagnostics;

namespace Ringfall.Tools.Shots;

/// <summary>What a developer sees over the game: the build's label, and the log.</summary>
public sealed class DiagnosticsShots : ShotSet
{
    public override string Name => "diagnostics";

    public override void Take(Studio studio)
    {
        Application.IsDeveloper = true;
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        studio.SaveAfter(1, "label");

        game.Press(LogViewer.OpenKey);
        game.Click(Screen.Size / 2);
        studio.Save("log");
    }
}
