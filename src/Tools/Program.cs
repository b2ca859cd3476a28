/*
 * Builds the command tree, with the benchmarks nested under a single bench command, then lets
 * System.CommandLine match the arguments to one of its actions.
 */
using System.CommandLine;
using Ringfall.Tools.Backend;
using Ringfall.Tools.Checking;
using Ringfall.Tools.Levels;
using Ringfall.Tools.Matches;
using Ringfall.Tools.Networking;
using Ringfall.Tools.Perks;
using Ringfall.Tools.Replays;
using Ringfall.Tools.Shots;
using Ringfall.Tools.Soaking;
using Ringfall.Tools.Sounds;
using Ringfall.Tools.Timing;

var bench = new Command("bench", "Measures speed and memory.")
{
    new SimBench(),
    new FrameBench(),
    new MenusBench(),
    new StartBench(),
    new BackendBench(),
    new FloodBench(),
    new NetBench(),
    new RoomsBench(),
    new LateLoaderBench(),
    new SoakBench(),
};

var root = new RootCommand("Ringfall's developer commands.")
{
    bench,
    new CheckCommand(),
    new MapCommand(),
    new MatchCommand(),
    new MockupCommand(),
    new PerksCommand(),
    new ReplayCommand(),
    new ShotsCommand(),
    new SoundsCommand(),
};

// Parse does not throw on bad arguments: it collects the errors, which Invoke prints before
// returning a non-zero exit code.
return root.Parse(args).Invoke();
