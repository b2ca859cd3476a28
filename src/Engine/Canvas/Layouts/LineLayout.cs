namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>A row from left to right, or a column from the top down. Growing children share whatever the others leave.</summary>
public sealed class LineLayout : Layout
{
    public required bool IsVertical { get; init; }

    /// <summary>Starts with the last child, so that each child is drawn over the one that follows it in the line.</summary>
    public bool IsReversed { get; init; }

    int Flow => IsVertical ? Axis.Y : Axis.X;

    float Gaps => Gap * Math.Max(0, items.Count - 1);

    private protected override float MeasureItems(int axis)
    {
        if (axis != Flow)
            return Largest(axis);

        var length = Gaps;
        foreach (var item in items)
            length += item.Measured[axis];
        return length;
    }

    private protected override void ArrangeItems(int axis)
    {
        if (axis == Flow)
        {
            ArrangeAlongFlow();
            return;
        }

        foreach (var item in items)
            PlaceAlone(item, axis);
    }

    void ArrangeAlongFlow()
    {
        if (IsReversed)
            items.Reverse();

        var inner = Inner;
        var spare = inner.Size[Flow] - Gaps;
        var shares = 0f;
        var squeezable = 0f;
        foreach (var item in items)
        {
            shares += ShareOf(item);
            spare -= ShareOf(item) > 0 ? 0 : item.Measured[Flow];
            squeezable += IsSqueezable(item) ? item.Measured[Flow] : 0;
        }

        // A crowded row narrows its labels, which then shrink or wrap their text.
        var squeeze = spare < 0 && squeezable > 0 ? MathF.Min(1, -spare / squeezable) : 0;
        spare += squeeze * squeezable;
        var lead = shares > 0 && spare > 0 ? 0 : spare * (IsVertical ? 1 - Alignment.Y : Alignment.X);
        foreach (var item in items)
        {
            var size = ShareOf(item) > 0
                ? MathF.Max(0, spare) * ShareOf(item) / shares
                : item.Measured[Flow] * (IsSqueezable(item) ? 1 - squeeze : 1);
            item.Occupy(Flow, IsVertical ? inner.Top - lead - size : inner.Left + lead, size);
            lead += size + Gap;
        }
    }

    float ShareOf(Widget item) => item.Grow > 0 ? item.Grow : item.Stretches(Flow) ? 1 : 0;

    bool IsSqueezable(Widget item) => !IsVertical && item is { PreferredWidth: null, Content: Label or Layout } && ShareOf(item) == 0;
}
