/*
 * Sets up a headless game, a seeded Monkey and a Soak, lets them play, and reports the totals as
 * one result. Faults are gathered from the log, which Run subscribes to before the game exists so
 * that those of the start count too. The exit code is 0 only without faults and stuck screens;
 * memory growth is reported but does not fail the run.
 */
using System.CommandLine;
using Ringfall.Desktop;

namespace Ringfall.Tools.Soaking;

/// <summary>Plays match after match in one headless game, with random input, and counts what goes wrong.</summary>
sealed class SoakBench : Command
{
    readonly Option<int> matches = new("--matches") { Description = "How many matches to play.", DefaultValueFactory = _ => 20 };
    readonly Option<int> seed = new("--seed") { Description = "Chooses the clicks and keys.", DefaultValueFactory = _ => 1 };
    readonly Option<int> actions = new("--actions") { Description = "Clicks and keys between matches.", DefaultValueFactory = _ => 200 };
    readonly Option<bool> verbose = new("--verbose") { Description = "Prints the game's log, with every click and key in it." };
    readonly Option<Uri?> server = LaunchOptions.Server();
    readonly Option<string?> profile = new("--profile") { Description = "Plays on this profile and keeps it.", HelpName = "DIR" };

    public SoakBench()
        : base("soak", "Counts exceptions, stuck screens and lost memory over many matches.")
    {
        Add(matches);
        Add(seed);
        Add(actions);
        Add(verbose);
        Add(server);
        Add(profile);
        SetAction(Run);
    }

    int Run(ParseResult line)
    {
        // Checked before the temporary folder is made, so a refused call leaves nothing behind.
        if (line.GetValue(matches) < 1)
            return Report.Failure("Play at least one match.");

        var faults = new List<string>();
        Log.Written += (level, text) =>
        {
            // A fault's text is printed once but counted each time: the same one three times gives
            // one line and three exceptions. The check must come before the Add below, or a new
            // fault would look like a repeat.
            if (line.GetValue(verbose) || (level == LogLevel.Fault && !faults.Contains(text)))
                Report.Progress(text);
            if (level == LogLevel.Fault)
                faults.Add(text);
        };

        var (serverUrl, keptFolder) = (line.GetValue(server), line.GetValue(profile));
        var folder = keptFolder ?? Directory.CreateTempSubdirectory("ringfall-soak").FullName;
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it plays on.
            using var game = new GameDriver(folder, serverUrl);
            var soak = new Soak(game, new Monkey(game, new Random(line.GetValue(seed))), line.GetValue(actions))
            {
                // Enriching needs a new player on the built-in server, so naming either a server
                // or a profile turns it off.
                EnrichesPlayer = serverUrl is null && keptFolder is null,
            };
            soak.Play(line.GetValue(matches));
            Report.Result(new
            {
                matches = soak.MatchesPlayed,
                exceptions = faults.Count,
                stuckScreens = soak.StuckScreens,
                memoryGrowthMb = Math.Round(soak.MemoryGrowthMb, 1),
                screensVisited = soak.ScreensVisited.Count,
            });
            return faults.Count + soak.StuckScreens == 0 ? 0 : 1;
        }
        finally
        {
            if (keptFolder is null)
                Directory.Delete(folder, recursive: true);
        }
    }
}
