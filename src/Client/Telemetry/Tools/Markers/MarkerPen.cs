/*
 * Builds solid and wire markers out of two basic meshes and collects them in one stream, which
 * ToMesh turns into a mesh. Solid shapes are scaled copies of the cube or sphere. Wire shapes all
 * come down to Line, which stretches the cube into a thin bar, so that lines have the same width
 * whatever the shape's scale. Markers add up over the pen's life, so a fresh drawing needs a new
 * pen.
 */
namespace Ringfall.Client.Telemetry.Tools.Markers;

/// <summary>Gathers markers, given in world space, into one mesh.</summary>
/// <param name="cube">Of edge 1, about the origin.</param>
/// <param name="sphere">Of radius 1, about the origin.</param>
public sealed class MarkerPen(Mesh cube, Mesh sphere, float lineWidth)
{
    const int CircleSteps = 12;

    readonly MeshStream drawn = new();

    public Mesh ToMesh() => drawn.ToMesh();

    public void Mesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        drawn.Add(mesh, Placement(position, rotation, scale), color);

    public void Sphere(Vector3 centre, float radius, Color color) => Mesh(sphere, centre, Quaternion.Identity, new Vector3(radius), color);

    public void Box(Vector3 centre, Vector3 size, Color color) => Mesh(cube, centre, Quaternion.Identity, size, color);

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        // Two equal points give no direction to turn the bar to, so nothing is drawn. Otherwise
        // the bar sits at the midpoint, with its depth as the length: from z = 0 to z = 4 it is
        // centred on 2 and 4 long.
        var span = to - from;
        if (span != Vector3.Zero)
            Mesh(cube, (from + to) / 2, Quaternion.FromTo(Vector3.Forward, span), new(lineWidth, lineWidth, span.Length()), color);
    }

    public void WireTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Line(a, b, color);
        Line(b, c, color);
        Line(c, a, color);
    }

    public void WireMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        // The corners are moved into world space before the lines are drawn, so the scale changes
        // the shape but not the line width. Each three indices make a triangle; a count that is
        // not a multiple of three would fail on the last, short group.
        var placement = Placement(position, rotation, scale);
        foreach (var corners in mesh.Indices.Select(index => Vector3.Transform(mesh.Vertices[index].Position, placement)).Chunk(3))
            WireTriangle(corners[0], corners[1], corners[2], color);
    }

    public void WireBox(Vector3 centre, Vector3 size, Color color)
    {
        // Works with half sizes: each axis gives the four edges parallel to it, at the four sign
        // pairs of the other two, so three axes give all 12.
        foreach (var (along, u, v) in AxesOf(size / 2))
        {
            foreach (var edge in (ReadOnlySpan<Vector3>)[u + v, u - v, v - u, -u - v])
                Line(centre + edge - along, centre + edge + along, color);
        }
    }

    public void WireSphere(Vector3 centre, float radius, Color color)
    {
        // Three circles, one across each axis. A step is 360 / 12 = 30 degrees, and the last line
        // ends at step 12, a full turn, which closes the circle.
        foreach (var (_, u, v) in AxesOf(new Vector3(radius)))
        {
            for (var step = 0; step < CircleSteps; step++)
                Line(centre + OnCircle(u, v, step), centre + OnCircle(u, v, step + 1), color);
        }
    }

    static Vector3 OnCircle(Vector3 u, Vector3 v, int step)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * step / CircleSteps);
        return u * cos + v * sin;
    }

    /// <summary>Each axis, with the two that lie across it.</summary>
    static (Vector3 Along, Vector3 U, Vector3 V)[] AxesOf(Vector3 lengths)
    {
        var (x, y, z) = (lengths * Vector3.UnitX, lengths * Vector3.UnitY, lengths * Vector3.UnitZ);
        return [(x, y, z), (y, z, x), (z, x, y)];
    }

    /// <summary>
    /// The order matters, as vectors are multiplied from the left: scale, then turn, then move.
    /// With the move first, the position would be scaled and turned as well.
    /// </summary>
    static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
