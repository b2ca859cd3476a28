namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>
/// Lays out a tree: widths first, since wrapped text needs them for its height. Sizes are asked for upward and granted downward.
/// </summary>
static class LayoutPass
{
    public static void Run(Widget root)
    {
        for (var axis = Axis.X; axis <= Axis.Y; axis++)
        {
            Measure(root, axis);
            Arrange(root, axis, isPlaced: false);
        }
    }

    static void Measure(Widget widget, int axis)
    {
        foreach (var child in widget.children)
        {
            if (child is Widget { Active: true } inner)
                Measure(inner, axis);
        }

        widget.Measured[axis] = widget.Preferred(axis) ?? MathF.Max(widget.Content?.Measure(axis) ?? 0, widget.MinSize[axis]);
    }

    static void Arrange(Widget widget, int axis, bool isPlaced)
    {
        if (!isPlaced && !widget.Stretches(axis))
            widget.Resize(axis, widget.Measured[axis]);

        var layout = widget.Content is Layout { Enabled: true } own ? own : null;
        layout?.Arrange(axis);
        foreach (var child in widget.children)
        {
            if (child is Widget { Active: true } inner)
                Arrange(inner, axis, layout?.Places(inner, axis) ?? false);
        }
    }
}
