using System.CommandLine;
using Ringfall.Rollback.Assets.Json;
using Ringfall.Sim.Model.Start;
using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Tools.Matches;

/// <summary>Plays whole matches of bots on the island, headless: one to look at, or many for their statistics.</summary>
sealed class MatchCommand : Command
{
    readonly Option<string> mode = new("--mode") { DefaultValueFactory = _ => "solo" };
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<int> rollback = new("--rollback") { Description = "Also predict this many ticks ahead after each verified one." };
    readonly Option<string?> trace = new("--trace") { Description = "Draw the match from above into this PNG file." };
    readonly Option<int> count = new("--count") { Description = "Play this many seeds in a row, and print their statistics instead." };

    readonly Option<decimal> difficulty = new("--difficulty")
    {
        Description = "The bots' skill from 0 to 1; against an enemy with six kills they play twice as well.",
        DefaultValueFactory = _ => BotMatch.MiddlingDifficulty,
    };

    public MatchCommand() : base("match", "Plays a match of 20 bots on the island.")
    {
        mode.AcceptOnlyFromAmong("solo", "duo");
        foreach (var option in new Option[] { mode, seed, rollback, trace, count, difficulty })
            Add(option);
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        try
        {
            var data = BotMatch.LoadData();
            var gameMode = options.GetValue(mode) == "duo" ? GameMode.ROYALE_DUO : GameMode.ROYALE_SOLO;
            BotMatch Start(int matchSeed) => new(data, gameMode, matchSeed, options.GetValue(difficulty));

            var (first, matches, depth) = (options.GetValue(seed), options.GetValue(count), options.GetValue(rollback));
            var seeds = Enumerable.Range(first, Math.Max(matches, 0));
            Report.Result(matches > 0
                ? MatchStatistics.Summarize([.. seeds.AsParallel().Select(each => Play(Start(each), depth, trace: null))])
                : PlayOne(Start(first), depth, options.GetValue(trace)));
            return 0;
        }
        catch (Exception error) when (error is DataException or IOException or UnauthorizedAccessException)
        {
            Report.Progress(error.Message);
            return 1;
        }
    }

    static object PlayOne(BotMatch match, int rollback, string? tracePath)
    {
        using var trace = tracePath is null ? null : new MatchTrace(match.Frame);
        var record = Play(match, rollback, trace);
        if (tracePath is not null)
            trace?.Save(tracePath, record.Deaths);

        return new
        {
            ticks = record.Ticks,
            winner = string.Join(" and ", record.Winners),
            weaponKills = record.Deaths.Count(death => death.IsByWeapon),
            ringKills = record.Deaths.Count(death => death.Cause == WeaponID.RING),
            checksum = match.Frame.Checksum().ToString("X8"),
        };
    }

    static MatchRecord Play(BotMatch match, int rollback, MatchTrace? trace)
    {
        var record = new MatchRecord(match);
        var predicted = match.Frame.Context.CreateFrame();
        while (match.TryStep())
        {
            record.ObserveTick();
            trace?.ObserveTick();
            if (rollback > 0)
                match.Match.Predict(predicted, rollback);
        }

        return record;
    }
}
