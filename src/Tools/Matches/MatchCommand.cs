/*
 * Runs bot matches without a window and reports on them. Run checks the options, loads the data
 * once and builds each match through its local Start. With a positive count it plays the seeds in
 * parallel and summarizes their records; otherwise PlayOne plays one match, with the snapshot,
 * picture and checksum list that only it handles. Both ways go through Play, which steps the match
 * and fills a MatchRecord. Expected failures are turned into a message and a failing exit code in
 * Run.
 */
using System.CommandLine;
using Ringfall.Content.Match;
using Ringfall.Rollback.Assets.Json;
using Ringfall.Rollback.Sessions;

namespace Ringfall.Tools.Matches;

/// <summary>Plays whole matches of bots on a royale map, headless: one to look at, or many for their statistics.</summary>
/// <remarks>A snapshot carries the frame only: resume it with the options that it was taken with.</remarks>
sealed class MatchCommand : Command
{
    readonly Option<string> mode = new("--mode")
    {
        Description = "solo or duo; with --novice, of a pool's matches (his first match is always his own).",
        DefaultValueFactory = _ => "solo",
    };
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<int> rollback = new("--rollback") { Description = "Also predict this many ticks ahead after each verified one." };
    readonly Option<string?> trace = new("--trace") { Description = "Draw the match from above into this PNG file." };
    readonly Option<string?> checksums = new("--checksums") { Description = "Write every tick's checksum into this file, one per line." };
    readonly Option<string?> resume = new("--resume") { Description = "Carry on from this snapshot of the same mode and seed." };
    readonly Option<bool> human = new("--human")
    {
        Description = "A scripted human takes the last seat: moves, aims, shoots and dashes. offscreenHits counts the hits on him " +
                      "from a source that a 16:9, 4:3 or 21:9 window did not show.",
    };
    readonly Option<bool> perks = new("--perks") { Description = "Every seat brings four perks, so that each perk is on several players." };
    readonly Option<int> ticks = new("--ticks") { Description = "Play to this tick, going on after the match's end if it is shorter." };
    readonly Option<string> map = Workbench.MapOption();
    readonly Option<bool> novice = new("--novice")
    {
        Description = "A newcomer takes the last seat: he opens the nearest box, then fights whom he sees. With --count, his figures, " +
                      "and what killed him in his first minute: whether he drew first on his killer, and whether he had punched it.",
    };

    readonly Option<string> pool = new("--pool")
    {
        Description = $"The bots that the newcomer meets: {BotLineup.FirstMatchName} (his first match) or a matchmaking pool's.",
        DefaultValueFactory = _ => BotLineup.FirstMatchName,
    };

    readonly Option<int> count = new("--count") { Description = "Play this many seeds in a row, and print their statistics instead." };

    readonly Option<decimal> difficulty = new("--difficulty")
    {
        Description = "The bots' skill from 0 to 1; against an enemy with six kills they play twice as well.",
        DefaultValueFactory = _ => BotMatch.MiddlingDifficulty,
    };

    readonly Option<bool> selfCheck = new("--self-check")
    {
        Description = "Play a twin that is rolled back before every tick, and name the first field in which it differs.",
    };

    public MatchCommand() : base("match", "Plays a match of 20 bots on a royale map.")
    {
        // The parser turns other words away, so Run can take whatever is not "duo" for solo.
        mode.AcceptOnlyFromAmong("solo", "duo");
        // An option is parsed only once it is added to the command, so a new field has to be
        // listed here as well.
        foreach (var option in new Option[]
                 { mode, map, seed, rollback, trace, checksums, resume, human, perks, novice, pool, ticks, count, difficulty, selfCheck })
            Add(option);
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        if (options.GetValue(selfCheck) && options.GetValue(resume) is not null)
            return Report.Failure("The twin of --self-check starts at tick 0, so it cannot follow --resume.");

        try
        {
            var data = BotMatch.LoadData();
            var mapName = options.GetRequiredValue(map);
            // The same list serves the check and the message, so the names offered to the user are
            // exactly those accepted.
            var royale = RoyaleMaps(data);
            if (!royale.Contains(mapName))
                return Report.Failure($"There is no royale map '{mapName}'. There are: {string.Join(", ", royale)}.");
            Report.Progress($"Map: {mapName} [{data.Maps.Single(layout => layout.Name == mapName).Description.Title}]");

            var gameMode = options.GetValue(mode) == "duo" ? GameMode.ROYALE_DUO : GameMode.ROYALE_SOLO;
            // Null means that no newcomer plays. It also picks the summary further down, and the
            // pool is read only when a newcomer was asked for.
            var newcomer = options.GetValue(novice) ? BotLineup.Named(options.GetValue(pool) ?? BotLineup.FirstMatchName, gameMode) : null;
            // Each call builds a separate match, but all of them share the loaded data, even
            // across threads when many seeds are played.
            BotMatch Start(int matchSeed) =>
                new(data, gameMode, matchSeed, options.GetValue(difficulty), options.GetValue(selfCheck), options.GetValue(human),
                    options.GetValue(perks), newcomer, mapName);

            // Seed 5 with count 3 plays seeds 5, 6 and 7.
            var (first, matches) = (options.GetValue(seed), options.GetValue(count));
            var (depth, lastTick) = (options.GetValue(rollback), options.GetValue(ticks));
            // Range throws on a negative count, so the count is raised to 0 first; such a count
            // then plays a single match, as 0 does.
            var seeds = Enumerable.Range(first, Math.Max(matches, 0));
            var summarize = newcomer is null ? (Func<IReadOnlyList<MatchRecord>, object>)MatchStatistics.Summarize : NoviceStatistics.Summarize;
            // AsOrdered keeps the records in the order of their seeds, whichever match ends first.
            // The list is filled completely before the summary sees it.
            Report.Result(matches > 0
                ? summarize([.. seeds.AsParallel().AsOrdered().Select(each => Play(Start(each), depth, lastTick))])
                : PlayOne(Start(first), options));
            return 0;
        }
        catch (Exception error) when (error.GetBaseException() is DesyncException desync)
        {
            // Parallel queries wrap what a match throws in an AggregateException, so the filter
            // looks at the base exception to recognise a desync there as well as in a single
            // match.
            return Report.Failure(desync.Message);
        }
        catch (Exception error) when (error is DataException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Report.Failure(error.Message);
        }
    }

    /// <summary>
    /// The tutorial's map is left out, so asking for it fails like an unknown name.
    /// </summary>
    static List<string> RoyaleMaps(SimData data) =>
        [.. data.Maps.Select(layout => layout.Name).Where(name => name != MatchScene.TutorialMap)];

    object PlayOne(BotMatch match, ParseResult options)
    {
        // The snapshot goes in before the picture and the record are made, so both begin with the
        // restored frame.
        if (options.GetValue(resume) is { } snapshotPath)
            Resume(match, snapshotPath);

        var tracePath = options.GetValue(trace);
        // The picture and the listing are null unless asked for, and the callback below then skips
        // them. Disposing the listing at the end also flushes its last lines.
        using var picture = tracePath is null ? null : new MatchTrace(match.Frame);
        using var listing = options.GetValue(checksums) is { } listingPath ? File.CreateText(listingPath) : null;
        // Play calls back after the record has noted the tick and before any prediction, so one
        // checksum is written for each tick played.
        var record = Play(match, options.GetValue(rollback), options.GetValue(ticks), afterTick: () =>
        {
            picture?.ObserveTick();
            listing?.WriteLine(match.DescribeChecksum());
        });
        // The picture is saved last because it needs the deaths of the whole match.
        if (tracePath is not null)
            picture?.Save(tracePath, record.Deaths);

        // Deaths by water are in neither kill figure: of 19 deaths, 3 by the ring and 1 by water,
        // 15 count as weapon kills and 3 as ring kills. The checksum is that of the final frame,
        // padded to eight hexadecimal digits.
        return new
        {
            ticks = record.Ticks,
            winner = string.Join(" and ", record.Winners),
            weaponKills = record.Deaths.Count(death => death.IsByWeapon),
            ringKills = record.Deaths.Count(death => death.Cause == WeaponID.RING),
            record.OffscreenHits,
            record.HumanPlacement,
            record.HumanSurvivedFirstMinute,
            record.HumanFirstDeath,
            checksum = match.Frame.Checksum().ToString("X8"),
        };
    }

    static void Resume(BotMatch match, string snapshotPath)
    {
        try
        {
            FrameSnapshot.Restore(match.Frame, File.ReadAllBytes(snapshotPath));
        }
        catch (InvalidDataException error)
        {
            // The new error adds the path but keeps the type, since Run catches
            // InvalidDataException and prints its message.
            throw new InvalidDataException($"The snapshot {snapshotPath} is refused: {error.Message}", error);
        }
    }

    static MatchRecord Play(BotMatch match, int rollback, int lastTick, Action? afterTick = null)
    {
        // The record subscribes to the match's events when it is constructed, so it has to exist
        // before the first step or that step's events would be missed.
        var record = new MatchRecord(match);
        // One spare frame is reused for every prediction, which keeps the predicted state apart
        // from the match's own frame.
        var predicted = match.Frame.Context.CreateFrame();
        while (match.TryStep(lastTick))
        {
            record.ObserveTick();
            afterTick?.Invoke();
            if (rollback > 0)
                match.Match.Predict(predicted, rollback);
        }

        return record;
    }
}
