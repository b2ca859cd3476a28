/*
 * Builds a camera-facing ribbon anew each time it is collected. Collect adds one quad for each
 * pair of neighbouring points, and EdgesAt places the two edge vertices at a point, at right
 * angles to both the line and the view of it. Quads that meet at a point get the same edges there,
 * so the ribbon has no gaps.
 */
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>A ribbon through points of the world that always turns its face to the camera. Its texture's u runs along it.</summary>
public sealed class LineRenderer : Renderer
{
    static readonly Material Plain = new("Line") { Shader = "unlit", Blend = Blend.Alpha, IsDoubleSided = true };

    public LineRenderer() => Material = Plain;

    public List<Vector3> Points { get; } = [];
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public float WidthMultiplier { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>
    /// Worked out at each request, as BoundsFollowNode stays false here: Points can change without
    /// ForgetBounds being called.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            var girth = new Vector3(MathF.Max(StartWidth, EndWidth) * WidthMultiplier);
            var bounds = new Bounds(Points.Count > 0 ? Points[0] : default, girth);
            foreach (var point in Points)
                bounds = bounds.Including(new Bounds(point, girth));

            return bounds;
        }
    }

    internal override void Collect(DrawList draws)
    {
        var stream = draws.StreamFor(Material);
        // Starting at 1 draws nothing for fewer than two points, which also keeps EdgesAt from
        // dividing by zero.
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (EdgesAt(i - 1, draws.Eye), EdgesAt(i, draws.Eye));
            stream.AddQuad(from.Right, from.Left, to.Left, to.Right);
        }
    }

    (Vertex Left, Vertex Right) EdgesAt(int index, Node eye)
    {
        // Goes by index, not distance: of five points, the second is at 0.25 however they are
        // spaced.
        var progress = index / (Points.Count - 1f);
        // Runs from the previous point to the next, so a corner's edges split the turn; at either
        // end the point itself stands in for the missing neighbour.
        var along = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        var halfWidth = float.Lerp(StartWidth, EndWidth, progress) * WidthMultiplier / 2;
        var aside = Vector3.Cross(Points[index] - eye.Position, along).Normalized * halfWidth;
        var middle = new Vertex(Points[index], Vector3.UnitY, Color.Lerp(StartColor, EndColor, progress));
        return (
            middle with { Position = middle.Position + aside, UV = new(progress, 1) },
            middle with { Position = middle.Position - aside, UV = new(progress, 0) });
    }
}
