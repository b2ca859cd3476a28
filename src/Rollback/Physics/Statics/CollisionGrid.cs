namespace Ringfall.Rollback.Physics.Statics;

/// <summary>The broad phase of static geometry: square columns over the ground plane, each listing the pieces that reach into it.</summary>
public sealed class CollisionGrid
{
    public const int CellSize = 1 << CellBits;

    const int CellBits = 1;
    const int RawCellBits = CellBits + Fixed.FractionBits;

    readonly long firstX;
    readonly long firstZ;
    readonly int[] cellStarts;
    readonly int[] entries;

    internal CollisionGrid(StaticPiece[] pieces)
    {
        var bounds = pieces.Length == 0 ? default : pieces[0].Bounds;
        foreach (ref readonly var piece in pieces.AsSpan())
            bounds = bounds.Including(piece.Bounds);

        Bounds = bounds;
        firstX = bounds.Min.X.Raw >> RawCellBits;
        firstZ = bounds.Min.Z.Raw >> RawCellBits;
        Width = (int)((bounds.Max.X.Raw >> RawCellBits) - firstX + 1);
        Depth = (int)((bounds.Max.Z.Raw >> RawCellBits) - firstZ + 1);

        // Counted first, so that all cells' lists fit into one array; filling each from its end leaves its start behind.
        cellStarts = new int[Width * Depth + 1];
        ForEachEntry(pieces, (cell, _) => cellStarts[cell]++);
        for (var cell = 1; cell < cellStarts.Length; cell++)
            cellStarts[cell] += cellStarts[cell - 1];
        entries = new int[cellStarts[^1]];
        ForEachEntry(pieces, (cell, piece) => entries[--cellStarts[cell]] = piece);
    }

    public Bounds Bounds { get; }
    public int Width { get; }
    public int Depth { get; }

    public FixedVector3 CenterOf(int x, int z) => new(StartOfColumn(x) + CellSize / 2, 0, StartOfRow(z) + CellSize / 2);

    internal int ColumnOf(Fixed x) => (int)Math.Clamp((x.Raw >> RawCellBits) - firstX, 0, Width - 1);
    internal int RowOf(Fixed z) => (int)Math.Clamp((z.Raw >> RawCellBits) - firstZ, 0, Depth - 1);
    internal Fixed StartOfColumn(int x) => Fixed.FromRaw((firstX + x) << RawCellBits);
    internal Fixed StartOfRow(int z) => Fixed.FromRaw((firstZ + z) << RawCellBits);

    /// <summary>The cells that a box reaches into. Merely ending on a cell's border is not enough: terrain does so all the time.</summary>
    internal CellRange CellsUnder(in Bounds bounds)
    {
        var (minX, minZ) = (ColumnOf(bounds.Min.X), RowOf(bounds.Min.Z));
        var (maxX, maxZ) = (ColumnOf(bounds.Max.X - Fixed.Epsilon), RowOf(bounds.Max.Z - Fixed.Epsilon));
        return new CellRange(minX, minZ, Math.Max(minX, maxX), Math.Max(minZ, maxZ));
    }

    internal ReadOnlySpan<int> PiecesIn(int minX, int maxX, int z) =>
        entries.AsSpan(cellStarts[z * Width + minX]..cellStarts[z * Width + maxX + 1]);

    void ForEachEntry(StaticPiece[] pieces, Action<int, int> visit)
    {
        for (var piece = 0; piece < pieces.Length; piece++)
        {
            var cells = CellsUnder(pieces[piece].Bounds);
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                for (var x = cells.MinX; x <= cells.MaxX; x++)
                    visit(z * Width + x, piece);
            }
        }
    }
}
