/*
 * Surveys the corners of a square grid, splits each square into two triangles and passes each
 * triangle down the list of coats. A coat cuts off the part whose reading lies under its limit and
 * colours it, and the remainder goes on to the next coat. The order of the list therefore decides
 * which colour wins where several would fit. Nothing is kept between calls, which MapMeshes relies
 * on to paint chunks in parallel.
 */
using Ringfall.Content.Models;
using Ringfall.Sim.Maps;
using Ringfall.Sim.Maps.Descriptions;
using static Ringfall.Content.Kit.Palette;

namespace Ringfall.Content.World;

/// <summary>
/// Colours the terrain by cutting its triangles along the edges of paths, beaches and patches, which so stay sharp at any size.
/// </summary>
static class GroundPainter
{
    /// <summary>Each coat takes what lies below its limit, of what the coats before it left.</summary>
    static readonly (int Reading, float Below, Color? Color)[] Coats =
    [
        (GroundSurvey.Inland, -0.6f, null),
        (GroundSurvey.Inland, 1.1f, Color.Lerp(Sand, Wood, 0.22f)),
        ((int)Ground.Plaza, 0, Sand),
        ((int)Ground.Flagstone, 0, Color.Hex(0xF6E3C6)),
        ((int)Ground.Gravel, 0, Color.Hex(0xF0C9A6)),
        ((int)Ground.Field, 0, Color.Lerp(Wood, Sand, 0.2f)),
        ((int)Ground.Path, 0, Sand),
        ((int)Ground.Sand, 0, Sand),
        (GroundSurvey.Inland, GroundSurvey.BankFoot, Sand),
        (GroundSurvey.Inland, GroundSurvey.BankTop, Color.Lerp(Wood, Sand, 0.35f)),
        (GroundSurvey.Verge, 0.28f, Color.Hex(0xB4E468)),
        (GroundSurvey.Tone, -0.4f, Color.Hex(0x84D056)),
        (GroundSurvey.Tone, 0.55f, Meadow),
        (GroundSurvey.Tone, 1.3f, Color.Hex(0x9FDF5B)),
        (GroundSurvey.Tone, float.MaxValue, Color.Hex(0xACE562)),
    ];

    /// <summary>The ground of an area whose corners lie on the terrain's grid, surveyed every <paramref name="step"/> units.</summary>
    public static Shape Paint(MapLayout map, Rect area, int step)
    {
        var (columns, rows) = ((int)area.Width / step, (int)area.Height / step);
        // Squares need corners on their far sides too, hence one more each way: a 16 by 16 area at
        // step 1 takes 17 by 17 surveys.
        var surveys = new GroundSurvey[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        {
            for (var z = 0; z <= rows; z++)
                surveys[x, z] = GroundSurvey.At(map, area.Min + new Vector2(x, z) * step);
        }

        var ground = new ShapeBuilder();
        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                // Both triangles share the diagonal from (x, z) to (x + 1, z + 1) and list their
                // corners in the same turning direction, so they face the same way.
                Paint(ground, [surveys[x, z], surveys[x, z + 1], surveys[x + 1, z + 1]]);
                Paint(ground, [surveys[x, z], surveys[x + 1, z + 1], surveys[x + 1, z]]);
            }
        }

        return ground.Build().LitFromAbove();
    }

    static void Paint(ShapeBuilder ground, List<GroundSurvey> polygon)
    {
        // The first coat has no colour, so ground more than 0.6 out past the waterline is cut away
        // and not drawn. The last limit is float.MaxValue, which takes whatever remains.
        foreach (var (reading, limit, color) in Coats)
        {
            // Cutting here would leave the polygon as it is, so this merely saves building two
            // lists.
            if (!IsAnyBelow(polygon, reading, limit))
                continue;

            (var covered, polygon) = Cut(polygon, reading, limit);
            // A fan from the first corner fills the piece, which works because a triangle cut
            // along straight lines stays convex.
            for (var i = 2; color is { } paint && i < covered.Count; i++)
                ground.Triangle(covered[0].Position, covered[i - 1].Position, covered[i].Position, paint);
        }
    }

    static bool IsAnyBelow(List<GroundSurvey> polygon, int reading, float limit)
    {
        foreach (var corner in polygon)
        {
            if (corner.Readings[reading] < limit)
                return true;
        }

        return false;
    }

    static (List<GroundSurvey> Below, List<GroundSurvey> Above) Cut(List<GroundSurvey> polygon, int reading, float limit)
    {
        List<GroundSurvey> below = [], above = [];
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (here, there) = (from.Readings[reading], to.Readings[reading]);
            (here < limit ? below : above).Add(from);
            // Both ends on one side means no crossing. Past this test the two readings differ, so
            // the division below cannot be by zero.
            if (here < limit == there < limit)
                continue;

            // Readings of -1 and 3 with a limit of 0 cross a quarter of the way along. Both pieces
            // get the same point, so no gap opens between colours.
            var crossing = from.Toward(to, (limit - here) / (there - here));
            below.Add(crossing);
            above.Add(crossing);
        }

        return (below, above);
    }
}
