/*
 * Divides the ground plane into square cells half a unit wide, numbered row by row, and turns
 * positions into cells, those beyond the grid into the nearest border cell.
 */
namespace Ringfall.Rollback.Navigation;

/// <summary>The small square cells that a navigation mesh is made of, and where they lie in the world.</summary>
readonly record struct FloorGrid(FixedVector2 Origin, int Width, int Depth)
{
    const int RawCellBits = Fixed.FractionBits - 1;

    public static Fixed CellSize => Fixed.FromRaw(1 << RawCellBits);

    public int Count => Width * Depth;

    public static FloorGrid Covering(in Bounds bounds)
    {
        var origin = new FixedVector2(FixedMath.Floor(bounds.Min.X), FixedMath.Floor(bounds.Min.Z));
        var size = bounds.Max.XZ - origin;
        // The extra cell holds points on the far border: a width of exactly 2 gives 4 + 1 = 5
        // columns, and its last point falls in column 4.
        return new FloorGrid(origin, FixedMath.CeilToInt(size.X / CellSize) + 1, FixedMath.CeilToInt(size.Y / CellSize) + 1);
    }

    public int Index(int x, int z) => z * Width + x;
    public int IndexAt(FixedVector2 point) => Index(ColumnOf(point.X), RowOf(point.Y));
    public FixedVector2 CornerOf(int x, int z) => Origin + new FixedVector2(CellSize * x, CellSize * z);
    public FixedVector2 CenterOf(int x, int z) => CornerOf(x, z) + new FixedVector2(CellSize / 2, CellSize / 2);

    public CellRange CellsUnder(in Bounds bounds) =>
        new(ColumnOf(bounds.Min.X), RowOf(bounds.Min.Z), ColumnOf(bounds.Max.X), RowOf(bounds.Max.Z));

    /// <summary>
    /// The shift divides by the cell size and rounds down: 1.3 from the origin is column 2.
    /// </summary>
    int ColumnOf(Fixed x) => (int)Math.Clamp((x - Origin.X).Raw >> RawCellBits, 0, Width - 1);
    int RowOf(Fixed z) => (int)Math.Clamp((z - Origin.Y).Raw >> RawCellBits, 0, Depth - 1);
}
