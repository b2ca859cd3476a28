/*
 * Builds a band of triangles from the circle's edge to the rim of the map, with two vertices per
 * segment, both held within the rim.
 */
namespace Ringfall.Client.Hud.Maps;

/// <summary>Shades the part of a round map that lies outside a circle.</summary>
public sealed class UIMinimapRing : Graphic
{
    public int segmentCount = 20;

    /// <summary>From the middle of the widget.</summary>
    public Vector2 ringPosition { get; set => Change(ref field, value); }

    public float ringRadius { get; set => Change(ref field, value); } = 10;

    protected override void Fill(CanvasMesh mesh)
    {
        if (segmentCount < 2)
            return;

        var centre = Rect.Center + ringPosition;
        for (var i = 0; i < segmentCount; i++)
        {
            var outward = Vector2.FromAngle(360f * i / segmentCount);
            var here = mesh.AddVertex((centre + outward * ringRadius).ClampLength(Rect.Width / 2), Color.WithAlpha(1));
            // A full width from the circle's centre lies beyond the rim wherever on the map that
            // centre is, so clamping puts this vertex on the rim. Where the circle itself reaches
            // past the rim, the inner vertex is held there too.
            mesh.AddVertex((centre + outward * Rect.Width).ClampLength(Rect.Width / 2), Color);

            var next = (here + 2) % (2 * segmentCount);
            mesh.Indices.AddRange(here, here + 1, next + 1, here, next + 1, next);
        }
    }
}
