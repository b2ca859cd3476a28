/*
 * Groups the records in PlayerDatas by games played, kills, weapon or frame rate, and logs the
 * size and averages of each group. Each public method picks the groups and leaves the output to
 * LogGroup, either directly for fixed groups or through LogSegments for groups that follow from
 * the data. The records must have been loaded or downloaded before; they are only read here.
 */
using System.Globalization;
using Figure = (string Caption, System.Func<Ringfall.Client.Telemetry.Replays.Analysis.MatchAnalyticData, float> Of);

namespace Ringfall.Client.Telemetry.Replays.Analysis;

/// <summary>Averages by group, written to the log. An empty group averages to not-a-number.</summary>
public sealed partial class ReplayDataParser
{
    /// <summary>
    /// The first count that is retained: 4 games are churned, 5 are retained.
    /// </summary>
    const int GamesOfRetainedPlayer = 5;
    const int GamesPerSegment = 5;
    const int LastGamesSegment = 10;
    const int MidFps = 30;
    const int HighFps = 45;

    /// <summary>
    /// A lower average position is better, since a winner counts as -1.
    /// </summary>
    static readonly Figure[] ChurnFigures =
    [
        ("avg fps: ", record => record.avgFPS),
        ("time played: ", record => record.timePlayed),
        ("shotsFired: ", record => record.shotsFired),
        ("kills: ", record => record.kills),
        ("damageDealt: ", record => record.damageDealt),
        ("damageTaken: ", record => record.damageTaken),
        ("position: ", record => record.position),
    ];

    static readonly Figure[] SegmentFigures =
    [
        ("avg fps: ", record => record.avgFPS),
        ("games played: ", record => record.GamesPlayed),
        ("time played: ", record => record.timePlayed),
        ("kills: ", record => record.kills),
        ("damageDealt: ", record => record.damageDealt),
        ("position: ", record => record.position),
    ];

    public void CalculateAggregate()
    {
        LogGroup("CHURNED", PlayerDatas.FindAll(record => record.GamesPlayed < GamesOfRetainedPlayer), ChurnFigures, "churned players ");
        LogGroup("RETAINED", PlayerDatas.FindAll(record => record.GamesPlayed >= GamesOfRetainedPlayer), ChurnFigures, "retained players ");
    }

    /// <summary>
    /// Whole division makes the segments: 12 games fall into segment 2. The cap gathers everyone
    /// from 50 games on in segment 10, so 73 games land there and not in 14.
    /// </summary>
    public void CalculateGamesPlayedSegments() =>
        LogSegments(record => $"GAME COUNT: {Math.Min(record.GamesPlayed / GamesPerSegment, LastGamesSegment)}");

    public void CalcualateKillSeggements() => LogSegments(record => $"KILL COUNT: {record.kills}");

    /// <summary>By the second weapon, since the first is the empty hand that everyone lands with.</summary>
    public void CalculateWeaponSegments() => LogSegments(record => $"{record.WeaponsUsed.Take(2).LastOrDefault()}");

    /// <summary>
    /// The bounds leave no gap and no overlap: 29 is low, 30 to 44 are mid, and 45 is high.
    /// </summary>
    public void CalculateFPSSegments()
    {
        LogGroup("LOW FPS", PlayerDatas.FindAll(record => record.avgFPS < MidFps), SegmentFigures, "lowfps players ");
        LogGroup("MID FPS", PlayerDatas.FindAll(record => record.avgFPS is >= MidFps and < HighFps), SegmentFigures, "midfps players ");
        LogGroup("High FPS", PlayerDatas.FindAll(record => record.avgFPS >= HighFps), SegmentFigures, "highfps players ");
    }

    /// <summary>
    /// The sum is a float, so 1 and 2 kills average to 1.5, and dividing by an empty group's count
    /// of zero does not throw. The invariant culture keeps the decimal point the same on every
    /// machine.
    /// </summary>
    static void LogGroup(string title, List<MatchAnalyticData> group, Figure[] figures, string prefix = "")
    {
        Log.Error($"{title}: {group.Count}");
        foreach (var (caption, of) in figures)
            Log.Error(prefix + caption + (group.Sum(of) / group.Count).ToString(CultureInfo.InvariantCulture));
    }

    void LogSegments(Func<MatchAnalyticData, string> titleOf)
    {
        // Segments are logged in the order in which their first record appears, not sorted by
        // title. Without records nothing is logged.
        foreach (var segment in PlayerDatas.GroupBy(titleOf))
            LogGroup(segment.Key, [.. segment], SegmentFigures);
    }
}
