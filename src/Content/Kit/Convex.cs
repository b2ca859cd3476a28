/*
 * Makes convex outlines as arrays of points and turns them into triangles on a CanvasMesh.
 * Rounded, Circle and Cut create outlines, and Within clips one by another through repeated calls
 * to Behind. AddFill and AddBorder both rely on AddBands, which lays rings of vertices along the
 * directions from Spokes and lets their colours blend into a soft edge. Outward assumes
 * counter-clockwise order with y pointing up, so an outline in the other order would be clipped
 * and faded on the wrong side.
 */
namespace Ringfall.Content.Kit;

/// <summary>Convex outlines, counter-clockwise, and how to draw them on the canvas with smooth edges.</summary>
static class Convex
{
    /// <summary>A rectangle whose top-left and bottom-right corners are cut off.</summary>
    public static Vector2[] Cut(Rect r, float cut) =>
        [r.Min, new(r.Right - cut, r.Bottom), new(r.Right, r.Bottom + cut), r.Max, new(r.Left + cut, r.Top), new(r.Left, r.Top - cut)];

    public static Vector2[] Rounded(Rect rect, float radius)
    {
        // Stays just under half the shorter side, so the straight sides keep some length and
        // neighbouring corners do not share a point. A 100 by 40 rectangle with radius 30 gets
        // 19.99.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2 - 0.01f);
        var centres = rect.Grown(-radius);
        // Larger corners get more steps: radius 10 gives sqrt(25) = 5, hence 6 points a corner and
        // 24 in all. The corners below must stay in this order, as each one's place in the array
        // sets its starting angle: 0, 90, 180, 270.
        var steps = Math.Clamp((int)MathF.Sqrt(radius * 2.5f), 2, 18);
        Vector2[] corners = [Anchor.TopRight, Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight];
        return [.. corners.SelectMany((corner, quarter) => Enumerable.Range(0, steps + 1)
            .Select(step => centres.PointAt(corner) + Vector2.FromAngle(90 * (quarter + (float)step / steps)) * radius))];
    }

    /// <summary>
    /// A square of twice the radius whose corners take up nearly all of it; Rounded's limit leaves
    /// straight sides of only 0.02.
    /// </summary>
    public static Vector2[] Circle(Vector2 centre, float radius) => Rounded(new Rect(centre, Vector2.Zero).Grown(radius), radius);

    public static Vector2[] Moved(this Vector2[] outline, float x, float y) => [.. outline.Select(point => point + new Vector2(x, y))];

    /// <summary>The part of the outline that lies within another.</summary>
    public static Vector2[] Within(this Vector2[] outline, Vector2[] window)
    {
        // Each side of the window cuts away what lies outside it, so the window must be convex.
        // Without any overlap the result is empty, which AddFill skips.
        for (var i = 0; i < window.Length; i++)
            outline = outline.Behind(window[i], Outward(window, i));
        return outline;
    }

    /// <param name="blur">The width over which the edge fades out: one pixel.</param>
    public static void AddFill(this CanvasMesh mesh, Vector2[] outline, Color color, float blur)
    {
        if (outline.Length < 3 || color.A <= 0)
            return;

        var first = mesh.Vertices.Count;
        foreach (var point in outline)
            mesh.AddVertex(point, color);
        // A fan from the first point, which is valid only for a convex outline: four points give
        // triangles 0-1-2 and 0-2-3.
        for (var i = 2; i < outline.Length; i++)
            mesh.AddTriangle(first, first + i - 1, first + i);
        AddBands(mesh, outline, [(0, color), (blur, color.WithAlpha(0))]);
    }

    /// <summary>Draws a line around the outside of the outline, with rounded corners.</summary>
    public static void AddBorder(this CanvasMesh mesh, Vector2[] outline, float width, Color color, float blur)
    {
        var clear = color.WithAlpha(0);
        // Each edge fades over blur, centred on the line's nominal edge. Width 3 and blur 1 give
        // distances -0.5, 0.5, 2.5 and 3.5.
        if (width > 0)
            AddBands(mesh, outline, [(-blur / 2, clear), (blur / 2, color), (width - blur / 2, color), (width + blur / 2, clear)]);
    }

    static void AddBands(CanvasMesh mesh, Vector2[] outline, (float Distance, Color Color)[] edges)
    {
        var first = mesh.Vertices.Count;
        foreach (var (point, direction) in Spokes(outline))
        {
            foreach (var (distance, color) in edges)
                mesh.AddVertex(point + direction * distance, color);
        }

        // Counted from the mesh, since sharp corners add extra spokes. A square has 12 spokes, so
        // two edges give 24 vertices, and the remainder joins the last spoke at 22 to the first at
        // 0.
        var count = mesh.Vertices.Count - first;
        for (var spoke = 0; spoke < count; spoke += edges.Length)
        {
            var (here, next) = (first + spoke, first + (spoke + edges.Length) % count);
            for (var edge = 0; edge < edges.Length - 1; edge++)
                mesh.Indices.AddRange(here + edge, next + edge, next + edge + 1, here + edge, next + edge + 1, here + edge + 1);
        }
    }

    /// <summary>One outward direction at a gentle corner, and a fan of three at a sharp one.</summary>
    static IEnumerable<(Vector2 Point, Vector2 Direction)> Spokes(Vector2[] outline)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            // Adding the length keeps the index from being negative at corner 0. A dot product
            // below 0.9 means a turn of more than about 26 degrees; there the extra spokes keep
            // the band at full width along both sides and round the corner.
            var (before, after) = (Outward(outline, i + outline.Length - 1), Outward(outline, i));
            var isSharp = Vector2.Dot(before, after) < 0.9f;
            if (isSharp)
                yield return (outline[i], before);
            yield return (outline[i], (before + after).Normalized);
            if (isSharp)
                yield return (outline[i], after);
        }
    }

    static Vector2 Outward(Vector2[] outline, int side)
    {
        // Turns the side's direction a quarter clockwise: a bottom side running along (1, 0) gives
        // (0, -1), which points down and out. The side's two ends must differ for it to have a
        // direction.
        var along = (outline[(side + 1) % outline.Length] - outline[side % outline.Length]).Normalized;
        return new Vector2(along.Y, -along.X);
    }

    static Vector2[] Behind(this Vector2[] outline, Vector2 onLine, Vector2 normal)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            // Heights are positive outside the line. The tolerance of 0.01 keeps points that lie
            // on the line without adding a second, almost equal crossing, and it keeps the divisor
            // away from zero. From -3 to 1 the crossing is at -3 / (-3 - 1) = 0.75 of the way.
            var (fromHeight, toHeight) = (Vector2.Dot(from - onLine, normal), Vector2.Dot(to - onLine, normal));
            if (fromHeight <= 0.01f)
                kept.Add(from);
            if (MathF.Min(fromHeight, toHeight) < -0.01f && MathF.Max(fromHeight, toHeight) > 0.01f)
                kept.Add(Vector2.Lerp(from, to, fromHeight / (fromHeight - toHeight)));
        }

        return [.. kept];
    }
}
