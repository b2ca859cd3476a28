/*
 * Computes normals for corners stored three per triangle and returns new arrays, leaving the input
 * as it was. Smooth starts from Faceted's normals and blends those that meet at a point, weighted
 * by AngleAt. The array length must be a multiple of three.
 */
namespace Ringfall.Content.Models;

/// <summary>Works out the normals of a list of triangles.</summary>
static class Shading
{
    /// <summary>
    /// Positions are rounded to 1/2048 of a unit before comparing, so tiny float differences don't
    /// split a point.
    /// </summary>
    const float WeldsPerUnit = 2048;

    public static Corner[] Faceted(Corner[] corners)
    {
        var shaded = new Corner[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var first = i - i % 3;
            var (a, b, c) = (corners[first].Position, corners[first + 1].Position, corners[first + 2].Position);
            var area = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction, and normalising zero would give NaN, so it
            // points up instead.
            shaded[i] = corners[i] with { Normal = area.LengthSquared() > 0 ? Vector3.Normalize(area) : Vector3.UnitY };
        }

        return shaded;
    }

    public static Corner[] Smooth(Corner[] corners, float creaseDegrees)
    {
        var facets = Faceted(corners);
        var crease = MathF.Cos(float.DegreesToRadians(creaseDegrees));
        var shaded = new Corner[corners.Length];
        foreach (var meeting in Enumerable.Range(0, corners.Length).GroupBy(i => Vector3.Round(corners[i].Position * WeldsPerUnit)))
        {
            foreach (var i in meeting)
            {
                var sum = Vector3.Zero;
                foreach (var other in meeting)
                {
                    // Compares with this corner's own facet, so sharp edges stay hard: at 65
                    // degrees the limit is 0.42, and a right-angled edge gives 0.
                    if (Vector3.Dot(facets[i].Normal, facets[other].Normal) >= crease)
                        sum += facets[other].Normal * AngleAt(corners, other);
                }

                shaded[i] = sum.LengthSquared() > 0 ? facets[i] with { Normal = Vector3.Normalize(sum) } : facets[i];
            }
        }

        return shaded;
    }

    // Weighting by angle keeps a normal independent of how the faces around it happen to be cut into triangles.
    static float AngleAt(Corner[] corners, int index)
    {
        // Finds the other two corners of the same triangle: index 7 gives first = 6 and the
        // neighbours 8 and 6.
        var first = index - index % 3;
        var u = corners[first + (index + 1) % 3].Position - corners[index].Position;
        var v = corners[first + (index + 2) % 3].Position - corners[index].Position;
        return MathF.Atan2(Vector3.Cross(u, v).Length(), Vector3.Dot(u, v));
    }
}
