namespace Ringfall.Content.Models;

/// <summary>The primitives that every model is made of. They are centred on the origin and faceted, unless they say otherwise.</summary>
public static class Shapes
{
    const float BoxBevel = 0.18f;
    const float CylinderBevel = 0.22f;
    const float GoldenAngle = 2.39996f;

    public static Shape Join(params IEnumerable<Shape> parts)
    {
        var corners = new List<Corner>();
        foreach (var part in parts)
            corners.AddRange(part.Corners);
        return new Shape([.. corners]);
    }

    public static Shape Repeat(int count, Func<int, Shape> part) => Join(Enumerable.Range(0, count).Select(part));

    /// <summary>A bevelled box: 44 triangles, or 12 with a bevel of 0.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float? bevel = null) =>
        Cushion(new Vector3(width, height, depth), color, bevel ?? MathF.Min(width, MathF.Min(height, depth)) * BoxBevel, 1).Faceted();

    /// <summary>A smooth box with rounded edges: 44, 108 or 204 triangles for 1, 2 or 3 steps.</summary>
    public static Shape RoundBox(float width, float height, float depth, Color color, float radius, int steps = 2) =>
        Cushion(new Vector3(width, height, depth), color, radius, steps);

    /// <summary>Turns a profile around the y axis. List the profile from the bottom up.</summary>
    public static Shape Lathe((float Radius, float Y)[] profile, Stripes stripes, int sides = 10)
    {
        var builder = new ShapeBuilder();
        builder.Loft([.. profile.Select(point => Circle(point.Radius, point.Y, sides))], stripes);
        return builder.Build();
    }

    /// <summary>An upright cylinder with bevelled rims, tapering if given a top radius.</summary>
    public static Shape Cylinder(float radius, float height, Stripes stripes, int sides = 10, float? top = null, float? bevel = null)
    {
        var (upper, y) = (top ?? radius, height / 2);
        var b = bevel ?? MathF.Min(height, MathF.Min(radius, upper)) * CylinderBevel;
        return Lathe([(0, -y), (radius - b, -y), (radius, b - y), (upper, y - b), (upper - b, y), (0, y)], stripes, sides);
    }

    /// <summary>A cylinder that lies along z; its top is at the front.</summary>
    public static Shape Tube(float radius, float length, Stripes stripes, int sides = 10, float? front = null, float? bevel = null) =>
        Cylinder(radius, length, stripes, sides, front, bevel).TurnX(90);

    /// <summary>A cone that stands on the origin.</summary>
    public static Shape Cone(float radius, float height, Stripes stripes, int sides = 6) =>
        Lathe([(0, 0), (radius, 0), (0, height)], stripes, sides);

    /// <summary>A smooth sphere.</summary>
    public static Shape Ball(float radius, Stripes stripes, int sides = 10) =>
        Lathe(Outlines.Arc(radius, -90, 90, sides / 2 + 1), stripes, sides).Map(Radial);

    /// <summary>The smooth upper half of a sphere, open below.</summary>
    public static Shape Dome(float radius, Stripes stripes, int sides = 10, int rows = 3) =>
        Lathe(Outlines.Arc(radius, 0, 90, rows), stripes, sides).Map(Radial);

    /// <summary>A smooth ring that lies flat.</summary>
    public static Shape Torus(float radius, float thickness, Stripes stripes, int sides = 16, int rows = 6) =>
        Lathe([.. Outlines.Arc(thickness, 0, 360, rows).Select(point => (radius + point.X, point.Y))], stripes, sides).Map(corner =>
        {
            var core = Vector3.Normalize(corner.Position with { Y = 0 }) * radius;
            return corner with { Normal = Vector3.Normalize(corner.Position - core) };
        });

    /// <summary>The game's signature: a ring with eight stripes. Keep the sides a multiple of eight.</summary>
    public static Shape FloatRing(float radius, float thickness, Color a, Color b, int sides = 16, int rows = 6) =>
        Torus(radius, thickness, Stripes.Around(sides / 8, a, b), sides, rows);

    public static Shape Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6) =>
        Cylinder(radius, Vector3.Distance(from, to), color, sides, bevel: 0).Between(from, to);

    /// <summary>A smooth hose through points, each with its own radius: tails, tentacles, ropes, handles.</summary>
    public static Shape Hose((Vector3 At, float Radius)[] path, Stripes stripes, int sides = 6)
    {
        var loops = new List<Vector3[]>();
        var across = new Vector3(0.9f, 0.1f, 0.3f);
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)].At - path[Math.Max(i - 1, 0)].At);
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var (centre, third) = (path[i].At, Vector3.Cross(across, along));
            loops.Add([.. Circle(path[i].Radius, 0, sides).Select(point => centre + across * point.X + third * point.Z)]);
        }

        var builder = new ShapeBuilder();
        builder.Loft(loops, stripes);
        return builder.Build().Smooth(100);
    }

    /// <summary>An outline in x and y, convex or not, extruded along z with bevelled rims.</summary>
    public static Shape Prism((float X, float Y)[] outline, float depth, Color color, float bevel = 0.03f)
    {
        var rim = Outlines.Anticlockwise(outline);
        var face = Outlines.Inset(rim, bevel);
        var z = depth / 2;
        Vector3[][] loops = [Lifted(face, -z), Lifted(rim, bevel - z), Lifted(rim, z - bevel), Lifted(face, z)];

        var builder = new ShapeBuilder();
        builder.Loft(loops, color);
        foreach (var (a, b, c) in Outlines.Triangles(rim))
        {
            builder.Triangle(loops[0][a], loops[0][c], loops[0][b], color);
            builder.Triangle(loops[3][a], loops[3][b], loops[3][c], color);
        }

        return builder.Build();
    }

    /// <summary>An outline in x and y as a single sheet that faces +z and has no outline: eyes, badges, markings.</summary>
    public static Shape Sticker((float X, float Y)[] outline, Color color)
    {
        var rim = Outlines.Anticlockwise(outline);
        var points = Lifted(rim, 0);
        var builder = new ShapeBuilder();
        foreach (var (a, b, c) in Outlines.Triangles(rim))
            builder.Triangle(points[a], points[b], points[c], color);
        return builder.Build().Thin();
    }

    public static Shape Hull(IEnumerable<Vector3> points, Color color) => ConvexHull.Of([.. points], color);

    /// <summary>A lumpy faceted ball: crowns of trees, rocks, clouds. The same seed gives the same lump.</summary>
    public static Shape Blob(float radius, Color color, int seed = 0, int points = 34, float jitter = 0.06f)
    {
        var random = new Random(seed);
        return Hull(Enumerable.Range(0, points).Select(i =>
        {
            var y = 1 - 2 * (i + 0.5f) / points;
            var (sin, cos) = MathF.SinCos(i * GoldenAngle + seed);
            var girth = MathF.Sqrt(1 - y * y);
            return new Vector3(girth * cos, y, girth * sin) * radius * Jittered(random, jitter);
        }), color);
    }

    /// <summary>An uneven flat spot on the ground; a jitter of 0 makes it a disc.</summary>
    public static Shape Patch(float radius, Color color, int seed = 0, int sides = 14, float jitter = 0.14f)
    {
        var random = new Random(seed);
        var builder = new ShapeBuilder();
        builder.Loft([[.. Circle(radius, 0, sides).Select(point => point * Jittered(random, jitter))], Circle(0, 0, sides)], color);
        return builder.Build().Thin();
    }

    /// <summary>A flat band on the ground.</summary>
    public static Shape Hoop(float inner, float outer, Stripes stripes, int sides = 28) =>
        Lathe([(outer, 0), (inner, 0)], stripes, sides).Thin();

    static Shape Cushion(Vector3 size, Color color, float radius, int steps)
    {
        var core = size / 2 - new Vector3(radius);
        var perLoop = 4 * (steps + 1);
        var loops = Enumerable.Range(0, 2 * (steps + 1))
            .Select(row => Enumerable.Range(0, perLoop).Select(side => Point(row, side)).ToArray())
            .ToList();

        var builder = new ShapeBuilder();
        builder.Loft(loops, color);
        builder.Quad(loops[0][3 * (steps + 1)], loops[0][2 * (steps + 1)], loops[0][steps + 1], loops[0][0], color);
        builder.Quad(loops[^1][0], loops[^1][steps + 1], loops[^1][2 * (steps + 1)], loops[^1][3 * (steps + 1)], color);
        var shape = builder.Build();
        return radius == 0 ? shape : shape.Map(corner => corner with
        {
            Normal = Vector3.Normalize(corner.Position - Vector3.Clamp(corner.Position, -core, core)),
        });

        // Each octant is an eighth of a sphere, pushed out to its corner of the core.
        Vector3 Point(int row, int side)
        {
            var (half, quadrant) = (row / (steps + 1), side / (steps + 1));
            var (up, girth) = float.SinCosPi((row - half) / (2f * steps) - 0.5f);
            var (x, z) = float.SinCosPi((side - quadrant) / (2f * steps));
            var octant = new Vector3(quadrant < 2 ? 1 : -1, half * 2 - 1, quadrant is 0 or 3 ? 1 : -1);
            return core * octant + new Vector3(x * girth, up, z * girth) * radius;
        }
    }

    // Half a side off the axes, so that a flat face, not an edge, looks forward.
    static Vector3[] Circle(float radius, float y, int sides) => [.. Enumerable.Range(0, sides).Select(side =>
    {
        var (sin, cos) = float.SinCosPi((2 * side + 1f) / sides);
        return new Vector3(radius * sin, y, radius * cos);
    })];

    static Vector3[] Lifted(Vector2[] points, float z) => [.. points.Select(point => new Vector3(point, z))];

    static Corner Radial(Corner corner) => corner with { Normal = Vector3.Normalize(corner.Position) };

    static float Jittered(Random random, float jitter) => 1 + (random.NextSingle() * 2 - 1) * jitter;
}
