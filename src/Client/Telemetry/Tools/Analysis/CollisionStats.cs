namespace Ringfall.Client.Telemetry.Tools.Analysis;

/// <summary>
/// How many triangles the cells of a collision grid hold. The average is of the busy cells alone, since plain ground would bury the few
/// crowded cells that cost; with no busy cell there is no average to give.
/// </summary>
public sealed record CollisionStats(int Cells, int Min, int Max, int BusyCells, int? BusyAverage)
{
    /// <summary>The least that a cell without triangles could report, so that any real count is below it.</summary>
    public const int NoMinimum = 50000;

    /// <summary>Cells with no more triangles than this are plain ground.</summary>
    public const int PlainCell = 10;

    public static readonly CollisionStats None = Of([]);

    /// <param name="counts">The triangles of each cell that holds any.</param>
    public static CollisionStats Of(IReadOnlyCollection<int> counts)
    {
        var busy = counts.Where(count => count > PlainCell).ToList();
        return new(counts.Count, counts.DefaultIfEmpty(NoMinimum).Min(), counts.DefaultIfEmpty().Max(), busy.Count,
            busy.Count > 0 ? (int)busy.Average() : null);
    }
}
