namespace Ringfall.Engine.Canvas;

/// <summary>Fluent placing of a widget, or of any component on one. Each call returns what it was called on.</summary>
public static class WidgetExtensions
{
    extension(SceneObject thing)
    {
        public Widget Widget => thing.Node as Widget ?? throw new InvalidOperationException($"{thing} is not on a canvas widget.");
    }

    extension<T>(T thing) where T : SceneObject
    {
        /// <summary>Lays one of its points on the same point of its parent, then moves it right by x and up by y.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var widget = thing.Widget;
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
            widget.AnchoredPosition = new Vector2(x, y);
            return thing;
        }

        /// <summary>Like <c>At</c>, but lays its centre there.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0) => thing.At(anchor, x, y).Pivoted(Anchor.Center);

        public T Pivoted(Vector2 pivot)
        {
            thing.Widget.Pivot = pivot;
            return thing;
        }

        public T Sized(float size) => thing.Sized(size, size);

        public T Sized(float width, float height) => thing.Wide(width).Tall(height);

        public T Wide(float width)
        {
            thing.Widget.Width = width;
            return thing;
        }

        public T Tall(float height)
        {
            thing.Widget.Height = height;
            return thing;
        }

        public T AtLeast(float width, float height = 0)
        {
            thing.Widget.MinSize = new Vector2(width, height);
            return thing;
        }

        public T Fill(float margin = 0) => thing.Fill(Edges.All(margin));

        public T Fill(Edges margins) => thing.FillWidth(margins.Left, margins.Right).FillHeight(margins.Top, margins.Bottom);

        /// <summary>Spans its parent from side to side; call it after <c>At</c>. A column stretches it, and a row grows it.</summary>
        public T FillWidth(float left = 0, float right = 0) => Span(thing, Axis.X, left, right);

        public T FillHeight(float top = 0, float bottom = 0) => Span(thing, Axis.Y, bottom, top);

        /// <summary>Takes a share of the spare room along a row or a column.</summary>
        public T Growing(float share = 1)
        {
            thing.Widget.Grow = share;
            return thing;
        }

        /// <summary>Keeps out of its parent's layout, as a badge or a backdrop does.</summary>
        public T Floating()
        {
            thing.Widget.IgnoresLayout = true;
            return thing;
        }

        public T Gap(float gap)
        {
            thing.Require<Layout>().Gap = gap;
            return thing;
        }

        public T Padded(float padding) => thing.Padded(Edges.All(padding));

        public T Padded(float horizontal, float vertical) => thing.Padded(Edges.Sides(horizontal, vertical));

        public T Padded(Edges padding)
        {
            thing.Require<Layout>().Padding = padding;
            return thing;
        }

        /// <summary>Where a layout gathers its children, or a label its text.</summary>
        public T Aligned(Vector2 alignment)
        {
            if (thing.Get<Layout>() is { } layout)
                layout.Alignment = alignment;
            else
                thing.Require<Label>().Alignment = alignment;
            return thing;
        }

        /// <summary>Puts something behind the children, filling the widget whatever its layout and padding.</summary>
        public T Over(SceneObject backdrop)
        {
            thing.With(backdrop.Fill().Floating());
            backdrop.Node.MoveToFirst();
            return thing;
        }

        public T Tinted(Color color)
        {
            thing.Require<Graphic>().Color = color;
            return thing;
        }

        /// <summary>Lets the pointer through its graphic.</summary>
        public T ClickThrough()
        {
            thing.Require<Graphic>().BlocksPointer = false;
            return thing;
        }
    }

    static T Span<T>(T thing, int axis, float before, float after) where T : SceneObject
    {
        var widget = thing.Widget;
        widget.AnchorMin = widget.AnchorMin.WithElement(axis, 0);
        widget.AnchorMax = widget.AnchorMax.WithElement(axis, 1);
        widget.AnchoredPosition = widget.AnchoredPosition.WithElement(axis, before - (before + after) * widget.Pivot[axis]);
        widget.Resize(axis, (widget.Parent is Widget parent ? parent.Size[axis] : 0) - before - after);
        return thing;
    }
}
