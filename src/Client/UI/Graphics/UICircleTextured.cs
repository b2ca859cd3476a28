/*
 * Draws a textured ellipse as a fan of triangles around a centre vertex, from vertices that the
 * first Fill works out and later ones reuse, so segmentCount, uvScale and uvOffset must be set
 * before then.
 */
namespace Ringfall.Client.UI.Graphics;

/// <summary>An ellipse cut out of a texture. Its shape and colour are fixed when it is first drawn.</summary>
public sealed class UICircleTextured : Graphic
{
    public Texture? texture;
    public int segmentCount = 16;
    public Vector2 uvScale;
    public Vector2 uvOffset;

    CanvasVertex[]? vertices;

    protected override void Fill(CanvasMesh mesh)
    {
        if (segmentCount < 2)
            return;

        vertices ??= [.. Enumerable.Range(0, segmentCount).Select(i => At(Vector2.FromAngle(360f * i / segmentCount))), At(Vector2.Zero)];
        // The centre comes last, so its index is also the number of rim vertices, and the modulo
        // below closes the fan.
        var centre = vertices.Length - 1;
        mesh.Texture = texture ?? Material?.MainTexture;
        mesh.Vertices.AddRange(vertices);
        for (var i = 0; i < centre; i++)
            mesh.AddTriangle(i, (i + 1) % centre, centre);
    }

    CanvasVertex At(Vector2 outward)
    {
        var fraction = Anchor.Center + outward / 2;
        return new CanvasVertex(Rect.PointAt(fraction), Color, fraction * uvScale + uvOffset);
    }
}
