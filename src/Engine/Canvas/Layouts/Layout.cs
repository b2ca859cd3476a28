namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>Places a widget's active children, and makes the widget as large as they need unless it has a size.</summary>
public abstract class Layout : Component, IMeasured
{
    /// <summary>The children that take part, in order.</summary>
    private protected readonly List<Widget> items = [];

    private protected Layout()
    {
    }

    public float Gap { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare. Across the flow, a child's own anchor goes first.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    private protected Rect Inner => Padding.Inside(this.Widget.Rect);

    float IMeasured.Measure(int axis)
    {
        GatherItems();
        return MeasureItems(axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        GatherItems();
        ArrangeItems(axis);
    }

    internal virtual bool Places(Widget child, int axis) => !child.IgnoresLayout;

    protected override void OnAttach() => this.Widget.Content = this;

    private protected abstract float MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis);

    private protected float Largest(int axis)
    {
        var largest = 0f;
        foreach (var item in items)
        {
            if (Places(item, axis))
                largest = MathF.Max(largest, item.Measured[axis]);
        }

        return largest;
    }

    /// <summary>Places a child on an axis that it has to itself.</summary>
    private protected void PlaceAlone(Widget item, int axis)
    {
        var inner = Inner;
        var room = inner.Size[axis];
        var isSqueezable = axis == Axis.X && item.PreferredWidth is null;
        var size = item.Stretches(axis) ? room : isSqueezable ? MathF.Min(room, item.Measured[axis]) : item.Measured[axis];
        var alignment = item.AnchorMin[axis] == 0.5f ? Alignment[axis] : item.AnchorMin[axis];
        item.Occupy(axis, inner.Min[axis] + (room - size) * alignment, size);
    }

    void GatherItems()
    {
        items.Clear();
        foreach (var child in Node.children)
        {
            if (child is Widget { Active: true, IgnoresLayout: false } item)
                items.Add(item);
        }
    }
}
