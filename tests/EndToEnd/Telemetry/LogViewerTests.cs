/*
 * Opens the log viewer in a running game and compares its scroll offset with the largest one
 * possible. The list has to stay at its end as lines arrive, even those logged while it is shut,
 * and has to stay put once it is scrolled back.
 */
using Ringfall.Client.Telemetry.Diagnostics;

namespace Ringfall.EndToEnd.Telemetry;

public sealed class LogViewerTests
{
    [Fact]
    public void The_log_viewer_follows_new_lines_until_it_is_scrolled_back() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.Press(LogViewer.OpenKey);
        var scroll = Scene.FindAll<LogList>()[0].scroll;
        foreach (var round in Enumerable.Range(0, 3))
        {
            foreach (var line in Enumerable.Range(0, 60))
                Log.Info($"Round {round}, line {line}");
            game.Run(0.5f);
            // Without this, a list too short to scroll would pass the next check with 0 against 0.
            Assert.True(scroll.MaxOffset > 0);
            Assert.Equal(scroll.MaxOffset, scroll.Offset, tolerance: 1);
        }

        game.Press(LogViewer.OpenKey);
        Log.Info("While it was shut");
        game.Press(LogViewer.OpenKey);
        game.Run(0.5f);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, tolerance: 1);

        scroll.Offset = 0;
        Log.Info("Read back");
        game.Run(0.5f);
        Assert.Equal(0, scroll.Offset);
    }));
}
