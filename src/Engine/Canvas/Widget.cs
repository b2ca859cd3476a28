namespace Ringfall.Engine.Canvas;

/// <summary>
/// A node of the canvas: a rectangle, placed by anchors in its parent's. Y is up. On each axis it is as large as it was told to be, or
/// follows its anchors if they lie apart, or else is as large as its content.
/// </summary>
public class Widget(string name = "") : Node(name)
{
    Vector2 anchorMin = Anchor.Center;
    Vector2 anchorMax = Anchor.Center;
    Vector2 pivot = Anchor.Center;
    Vector2 anchoredPosition;

    /// <summary>How much larger it is than the span of its anchors.</summary>
    Vector2 sizeOffset;

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>In fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that is positioned, and about which it turns and scales, in fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>Setting a size keeps the anchors, and makes it the preferred one.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set => Resize(Axis.X, (PreferredWidth = value).Value);
    }

    public float Height
    {
        get => Rect.Height;
        set => Resize(Axis.Y, (PreferredHeight = value).Value);
    }

    /// <summary>What it asks of a layout; null leaves that to its content.</summary>
    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    /// <summary>The least that its content can make it.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Its share of the spare room along a row or a column.</summary>
    public float Grow { get; set; }

    /// <summary>Follows its own anchors even when its parent lays out the other children.</summary>
    public bool IgnoresLayout { get; set; }

    public override Vector3 LocalPosition
    {
        set
        {
            base.LocalPosition = value;
            anchoredPosition = value.XY - AnchorPoint;
        }
    }

    public CanvasRoot? Canvas => GetInParents<CanvasRoot>();

    /// <summary>The upright box around it on the screen, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var camera = Canvas?.Camera;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in (ReadOnlySpan<Vector2>)[Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight])
            {
                var world = WorldPointAt(corner);
                var pixel = (camera?.WorldToScreen(world) ?? world).XY;
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }

            return Rect.Between(min, max);
        }
    }

    /// <summary>Its box on the screen with those of all that hangs off it, such as the key cap at a button's corner.</summary>
    public Rect ScreenExtent
    {
        get
        {
            var extent = ScreenRect;
            foreach (var child in Children)
            {
                if (child is Widget { ActiveInScene: true } part && part.ScreenExtent is var hanging)
                    extent = Rect.Between(Vector2.Min(extent.Min, hanging.Min), Vector2.Max(extent.Max, hanging.Max));
            }

            return extent;
        }
    }

    /// <summary>What measures it when it has no size of its own: its layout if it has one, else its graphic.</summary>
    internal IMeasured? Content { get; set; }

    /// <summary>What it asked for in the last layout pass.</summary>
    internal Vector2 Measured = Vector2.Zero;

    /// <summary>Where a layout last put it. Unless that changes, the layout leaves it to whatever is animating it.</summary>
    internal Vector2 Slot = new(float.NaN);

    Rect ParentRect => Parent is Widget parent ? parent.Rect : default;

    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => ParentRect.PointAt(anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>The point at the given fractions of its size. On a screen canvas, the world is measured in pixels.</summary>
    public Vector3 WorldPointAt(Vector2 fraction) => ToWorldPoint(Rect.PointAt(fraction).XY0);

    /// <summary>A pixel of the screen in this widget's space, relative to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => ScreenToLocal(pixel, Canvas?.Camera);

    public bool ContainsScreenPoint(Vector2 pixel) => Rect.Contains(ScreenToLocal(pixel));

    /// <summary>Brings sizes and positions up to date now. Otherwise that happens after each frame's late updates.</summary>
    public void LayOutNow()
    {
        if (Parent is Widget { Content: Layout } arranger && !IgnoresLayout)
            arranger.LayOutNow();
        else
            LayoutPass.Run(this);
    }

    internal Vector2 ScreenToLocal(Vector2 pixel, Camera? camera)
    {
        var ray = camera?.ScreenPointToRay(pixel) ?? new Ray(pixel.XY0, Vector3.Forward);
        var from = ToLocalPoint(ray.Origin);
        var along = ToLocalPoint(ray.Origin + ray.Direction) - from;
        return along.Z == 0 ? from.XY : (from - along * (from.Z / along.Z)).XY;
    }

    internal float? Preferred(int axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    internal bool Stretches(int axis) => anchorMin[axis] != anchorMax[axis];

    /// <summary>Sets the size without making it the preferred one.</summary>
    internal void Resize(int axis, float size) => Change(ref sizeOffset, sizeOffset.WithElement(axis, size - AnchorSpan[axis]));

    /// <summary>Takes the stretch of its parent's space that a layout has chosen.</summary>
    internal void Occupy(int axis, float start, float size)
    {
        Resize(axis, size);
        var position = start + size * pivot[axis] - AnchorPoint[axis];
        if (MathF.Abs(position - Slot[axis]) < 0.01f)
            return;

        Slot[axis] = position;
        AnchoredPosition = anchoredPosition.WithElement(axis, position);
    }

    private protected override void OnParentChanged()
    {
        Slot = new Vector2(float.NaN);
        Place();
    }

    void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;

        part = value;
        Place();
    }

    void Place()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);
        var size = AnchorSpan + sizeOffset;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in children)
            (child as Widget)?.Place();
    }
}
