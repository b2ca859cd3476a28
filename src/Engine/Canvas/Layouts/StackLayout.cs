namespace Ringfall.Engine.Canvas.Layouts;

/// <summary>Children on top of each other. Those that stretch follow their anchors, and add nothing to the size.</summary>
public sealed class StackLayout : Layout
{
    internal override bool Places(Widget child, int axis) => !child.IgnoresLayout && !child.Stretches(axis);

    private protected override float MeasureItems(int axis) => Largest(axis);

    private protected override void ArrangeItems(int axis)
    {
        foreach (var item in items)
        {
            if (Places(item, axis))
                PlaceAlone(item, axis);
        }
    }
}
