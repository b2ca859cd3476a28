/*
 * Turns sizes and colours into shapes whose triangle counts depend on the part's size and on one
 * fine-or-coarse flag. Callers pick one of two shared, immutable instances and pass it through a
 * model's description. Solids pass through to Shapes with a chosen number of sides, while ovals
 * and strokes come out flat, for Decals to press onto a surface.
 */
namespace Ringfall.Content.Models;

/// <summary>Smooth primitives that choose their own resolution, so that one description serves matches and close-ups.</summary>
public sealed class Clay
{
    public static readonly Clay Coarse = new(fine: false);
    public static readonly Clay Fine = new(fine: true);

    readonly bool fine;

    Clay(bool fine) => this.fine = fine;

    public Shape Ball(float radius, Stripes stripes) => Shapes.Ball(radius, stripes, SidesFor(radius));

    public Shape Dome(float radius, Stripes stripes) => Shapes.Dome(radius, stripes, SidesFor(radius), fine ? 6 : 3);

    /// <summary>
    /// Rounder corners get more segments: a radius of 0.19 gives 3 coarse or 6 fine, and 0.07 gives
    /// 1 or 2.
    /// </summary>
    public Shape Cushion(float width, float height, float depth, Color color, float radius) =>
        Shapes.RoundBox(width, height, depth, color, radius, (radius > 0.17f ? 3 : radius > 0.075f ? 2 : 1) * (fine ? 2 : 1));

    /// <summary>
    /// The widest point sets the sides for the whole profile, which must not be empty, as Max would
    /// throw.
    /// </summary>
    public Shape Turned(Stripes stripes, params (float Radius, float Y)[] profile) =>
        Shapes.Lathe(profile, stripes, SidesFor(profile.Max(point => point.Radius))).Smooth(55);

    public Shape Drum(float radius, float height, Stripes stripes, float? top = null, float? bevel = null) =>
        Shapes.Cylinder(radius, height, stripes, SidesFor(radius), top, bevel).Smooth(50);

    public Shape Spike(float radius, float height, Color color) => Turned(color, (radius, 0), (radius * 0.3f, height * 0.85f), (0, height));

    public Shape Ring(float radius, float thickness, Color color) => Shapes.Torus(radius, thickness, color, SidesFor(radius), fine ? 8 : 4);

    public Shape FloatRing(float radius, float thickness, Color a, Color b) =>
        Shapes.FloatRing(radius, thickness, a, b, fine ? 32 : 16, fine ? 12 : 6);

    /// <summary>A tapering, round-tipped hose that leaves one point for another, pulled toward a third on the way.</summary>
    public Shape Curl(Vector3 from, Vector3 toward, Vector3 to, float radius, float tipRadius, Color color)
    {
        // The path is a quadratic curve: halfway along, it lies at half of toward plus a quarter
        // of each end, so it bends toward that point without reaching it.
        var steps = fine ? 7 : 3;
        var onward = (to - toward).Normalized * tipRadius;
        var path = Enumerable.Range(0, steps + 1).Select(i => (float)i / steps).Select(t =>
            (Vector3.Lerp(Vector3.Lerp(from, toward, t), Vector3.Lerp(toward, to, t), t), float.Lerp(radius, tipRadius, t)));
        // Rings of radius 0 close both ends. The tip is rounded by a ring at 0.7 of its radius, so
        // the hose reaches a full tipRadius beyond the last point.
        return Shapes.Hose(
            [(from - (toward - from).Normalized * radius * 0.4f, 0), .. path, (to + onward * 0.7f, tipRadius * 0.7f), (to + onward, 0)],
            color, fine ? 10 : 5);
    }

    /// <summary>A flat ellipse that faces +z, to be pressed on as a decal.</summary>
    public Shape Oval(float halfWidth, float halfHeight, Color color)
    {
        var size = MathF.Max(halfWidth, halfHeight);
        // Pressing moves corners, so a large oval needs inner rings to follow a curved surface: a
        // half-width of 0.14 gets 5 fine or 3 coarse.
        var rings = size > 0.13f ? (fine ? 5 : 3) : 1;
        var profile = Enumerable.Range(0, rings + 1).Select(i => (1 - (float)i / rings, 0f)).ToArray();
        return Shapes.Lathe(profile, color, fine ? 20 : size > 0.05f ? 10 : 6).TurnX(90).Scaled(halfWidth, halfHeight, 1).Thin();
    }

    /// <summary>A curved stroke of a pen that faces +z, to be pressed on as a decal; 0 degrees is +x.</summary>
    public Shape Stroke(float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        var steps = fine ? 8 : 4;
        var outer = Outlines.Arc(radius + width / 2, fromDegrees, toDegrees, steps);
        var inner = Outlines.Arc(radius - width / 2, fromDegrees, toDegrees, steps);
        var builder = new ShapeBuilder();
        // Each quad joins neighbouring points on both arcs, so an arc must hold steps + 1 points.
        // Angles must rise for the quads to wind counterclockwise and face +z.
        for (var i = 0; i < steps; i++)
            builder.Quad(Flat(inner[i]), Flat(outer[i]), Flat(outer[i + 1]), Flat(inner[i + 1]), color);
        return builder.Build().Thin();

        static Vector3 Flat((float X, float Y) point) => new(point.X, point.Y, 0);
    }

    /// <summary>
    /// The limits are exclusive: a radius of exactly 0.25 gets 18 or 8 sides, not 32 or 12.
    /// </summary>
    int SidesFor(float radius) => fine ? (radius > 0.25f ? 32 : radius > 0.1f ? 18 : 12) : (radius > 0.25f ? 12 : radius > 0.1f ? 8 : 6);
}
