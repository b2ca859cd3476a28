/*
 * Sizes its cells alike and derives rows and columns from the item count, the set column number or
 * the inner width.
 */
namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public required Vector2 CellSize { get; set; }

    /// <summary>0 takes as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// Each column but the last carries a gap, so one Gap joins the width: 320 wide with cells of
    /// 100 and gaps of 10 gives 330.01 / 110, or 3.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Gap + 0.01f) / (CellSize.X + Gap)));

    /// <summary>
    /// Automatic columns ask for one full row, since the width that would limit them is not yet
    /// granted.
    /// </summary>
    private protected override float MeasureItems(int axis) =>
        axis == Axis.X && Columns == 0 ? Length(axis, items.Count) : Length(axis, CellCount(axis));

    private protected override void ArrangeItems(int axis)
    {
        var columns = ColumnCount;
        var cells = CellCount(axis);
        var start = Inner.Min[axis] + (Inner.Size[axis] - Length(axis, cells)) * Alignment[axis];
        for (var i = 0; i < items.Count; i++)
        {
            // Y runs upward, so the first row takes the highest cell.
            var cell = axis == Axis.X ? i % columns : cells - 1 - i / columns;
            items[i].Occupy(axis, start + cell * (CellSize[axis] + Gap), CellSize[axis]);
        }
    }

    int CellCount(int axis) => axis == Axis.X ? Math.Min(ColumnCount, items.Count) : (items.Count + ColumnCount - 1) / ColumnCount;

    float Length(int axis, int cells) => MathF.Max(0, cells * (CellSize[axis] + Gap) - Gap);
}
