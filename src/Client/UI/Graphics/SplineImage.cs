namespace Ringfall.Client.UI.Graphics;

/// <summary>A band along an S-curve from corner to corner, as a winding progress bar. After writing a field, call MarkChanged.</summary>
public sealed class SplineImage : SpriteGraphic
{
    public float fill = 1;
    public int segments = 32;

    /// <summary>From the curve to each edge of the band.</summary>
    public float width = 20;

    /// <summary>Runs downhill instead of uphill.</summary>
    public bool flip;

    /// <summary>Draws the band that was last worked out, whatever has changed since.</summary>
    public bool initVertices;

    readonly List<CanvasVertex> vertices = [];

    protected override void Fill(CanvasMesh mesh)
    {
        var drawnSegments = (int)Scalar.Clamp(fill * segments, 0, segments);
        if (!initVertices)
            ComputeBand(drawnSegments, overrideSprite is { } drawn ? mesh.Use(drawn, Density).Min : default);

        mesh.Vertices.AddRange(vertices);
        for (var i = 0; i < 2 * drawnSegments && i + 3 < vertices.Count; i += 2)
            mesh.Indices.AddRange(i, i + 1, i + 2, i + 1, i + 3, i + 2);
    }

    void ComputeBand(int drawnSegments, Vector2 uv)
    {
        var (from, to) = flip ? (Rect.Top, Rect.Bottom) : (Rect.Bottom, Rect.Top);
        var curve = new CubicBezier(
            new(Rect.Left, from, 0), new(Rect.Center.X, from, 0), new(Rect.Center.X, to, 0), new(Rect.Right, to, 0));
        vertices.Clear();
        for (var i = 0; i <= drawnSegments; i++)
        {
            var t = (float)i / Math.Max(segments, 1);
            var along = curve.DirectionAt(t).XY.Normalized;
            var across = new Vector2(along.Y, -along.X) * width;
            vertices.Add(new CanvasVertex(curve.PointAt(t).XY + across, Color, uv));
            vertices.Add(new CanvasVertex(curve.PointAt(t).XY - across, Color, uv));
        }
    }
}
