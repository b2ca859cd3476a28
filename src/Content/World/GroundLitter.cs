/*
 * Fills an area of the map with small ground pieces, joined into one shape. Strew throws at random
 * spots, GroundSurvey reads the ground there, and LitterFor turns the readings into a set of
 * pieces and a chance that one is placed. A throw that fails its chance leaves nothing.
 */
using Ringfall.Content.Models;
using Ringfall.Content.Models.Scenery;
using Ringfall.Sim.Maps;
using Ringfall.Sim.Maps.Descriptions;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.World;

/// <summary>Strews the ground with what is too small to matter to the match: tufts, flowers, cobbles, pebbles and shells.</summary>
static class GroundLitter
{
    const float ThrowsPerSquareUnit = 0.8f;
    const float MostLift = 0.02f;

    /// <summary>
    /// Pieces are drawn evenly, so repeating an entry makes it more frequent: four of six are
    /// tufts.
    /// </summary>
    static readonly Shape[] Grass =
        [Plants.Tuft(), Plants.Tuft(), Plants.Tuft(), Plants.Tuft().Scaled(1.3f), Plants.Flower(White), Plants.Flower(Blossom)];
    static readonly Shape[] Cobbles =
        [Slab(0.3f, Color.Lerp(Sand, Wood, 0.2f)), Slab(0.34f, Sand.Lighter(0.45f)), Slab(0.24f, Color.Lerp(Sand, Wood, 0.1f))];
    static readonly Shape[] Flags = [Slab(0.55f, Color.Hex(0xEBD3BC)), Slab(0.45f, Cream)];
    static readonly Shape[] Pebbles = [Blob(0.17f, Stone, 1, 6), Slab(0.4f, Color.Hex(0xE4B99C)), Slab(0.3f, Sand)];
    static readonly Shape[] Shells =
        [Sticker(Outlines.Star(0.26f, 0.11f), Coral).TurnX(-90).At(0, 0.06f), Blob(0.14f, White, 2, 6), Cobbles[0], Cobbles[2]];

    public static Shape Strew(MapLayout map, Rect area)
    {
        // The seed comes from the area's corner, so the same area on the same map gets the same
        // litter each time. An added or removed draw below changes all that follow.
        var random = new Random((int)(area.X * 997 + area.Y));
        return Repeat((int)(area.Width * area.Height * ThrowsPerSquareUnit), _ =>
        {
            var spot = GroundSurvey.At(map, area.PointAt(new Vector2(random.NextSingle(), random.NextSingle())));
            var (choices, chance) = LitterFor(spot.Readings);
            // A draw is at least 0 and below 1, so a chance of 0 places nothing and a chance of 1
            // always places a piece.
            if (random.NextSingle() >= chance)
                return Shape.Empty;

            // Flat pieces that overlap would flicker if they lay at one height.
            var lift = Vector3.Up * random.NextSingle() * MostLift;
            return choices[random.Next(choices.Length)].TurnY(random.Next(360)).At(spot.Position + lift);
        });
    }

    /// <summary>
    /// The first match wins, so the order ranks the grounds. An inland reading of 1 leaves the spot
    /// bare even on a plaza, and one of 3 gives sparse shells only if no paving, gravel or path
    /// matched before.
    /// </summary>
    static (Shape[] Choices, float Chance) LitterFor(float[] readings) =>
        readings[GroundSurvey.Inland] < 1.4f ? (Shells, 0)
        : readings[(int)Ground.Plaza] < -0.5f ? (Cobbles, 1)
        : readings[(int)Ground.Flagstone] < -0.6f ? (Flags, 0.6f)
        : readings[(int)Ground.Gravel] < -0.5f ? (Pebbles, 0.35f)
        : readings[(int)Ground.Path] < -0.4f ? (Cobbles, 0.12f)
        : readings[GroundSurvey.Inland] < 3.8f || readings[(int)Ground.Sand] < -0.4f ? (Shells, 0.08f)
        : (Grass, readings[GroundSurvey.Verge] > 0.4f ? 0.2f : 0);

    static Shape Slab(float radius, Color color) => Patch(radius, color, 1, 6, 0.12f).At(0, 0.03f);
}
