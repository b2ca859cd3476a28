namespace Ringfall.Engine.Canvas.Pointing;

/// <summary>Finds the topmost widget that stops the pointer: a control, or a graphic that blocks it.</summary>
public static class HitTest
{
    public static Widget? At(Vector2 pixel)
    {
        for (var i = CanvasRoot.All.Count - 1; i >= 0; i--)
        {
            var canvas = CanvasRoot.All[i];
            var isSeen = !canvas.IsInWorld || canvas.Camera is not null;
            if (isSeen && Search(canvas.Node, canvas, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>
    /// Whether a press in the middle of the widget would land on it, or on something inside it.
    /// A backdrop's middle lies under whatever it sets off, so the screen's corner is tried as well.
    /// </summary>
    public static bool Reaches(Widget widget) => LandsOn(widget, widget.ScreenRect.Center) || LandsOn(widget, Vector2.One);

    static bool LandsOn(Widget widget, Vector2 pixel) => At(pixel)?.IsWithin(widget) ?? false;

    static Widget? Search(Node node, CanvasRoot canvas, Vector2 pixel)
    {
        var stops = false;
        foreach (var component in node.components)
        {
            switch (component)
            {
                case CanvasRoot other when other != canvas:
                case FadeGroup { Enabled: true, BlocksPointer: false }:
                case Mask { Enabled: true, UsesGraphic: false } when !Covers(node, null, canvas, pixel):
                    return null;
                case Graphic { Enabled: true, BlocksPointer: true } or Control { Enabled: true }:
                    stops = stops || Covers(node, component as Graphic, canvas, pixel);
                    break;
            }
        }

        for (var i = node.children.Count - 1; i >= 0; i--)
        {
            if (node.children[i].Active && Search(node.children[i], canvas, pixel) is { } hit)
                return hit;
        }

        return stops ? node.Widget : null;
    }

    static bool Covers(Node node, Graphic? graphic, CanvasRoot canvas, Vector2 pixel)
    {
        // Scaled to nothing, a widget maps every pixel onto its pivot.
        var scale = node.Scale;
        if (scale.X == 0 || scale.Y == 0)
            return false;

        var point = node.Widget.ScreenToLocal(pixel, canvas.Camera);
        return node.Widget.Rect.Contains(point) && (graphic?.IsHit(point) ?? true);
    }
}
