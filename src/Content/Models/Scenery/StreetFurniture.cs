/*
 * Composes lane-side props from primitives, each method returning a finished shape that stands on
 * y = 0 with its posts sunk a little deeper. Bunting alone builds raw triangles, because its
 * pennants follow a sagging line. The order of the chained calls matters throughout: turns pivot
 * on the origin, and lighting and sway act on the shape as it is at that point.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>The small things along the island's lanes.</summary>
public static class StreetFurniture
{
    static readonly Color[] Pennants = [Coral, Sun, White, Lagoon];

    /// <summary>2.2 units of pickets along x.</summary>
    public static Shape Fence() => Join(
        Repeat(4, i => Prism(Outlines.Mirrored((0.15f, -0.2f), (0.15f, 1), (0.01f, 1.22f)), 0.12f, Cream, 0).At((i - 1.5f) * 0.55f, 0)),
        Repeat(2, i => Box(2.2f, 0.14f, 0.08f, Cream, 0).At(0, 0.35f + i * 0.45f, -0.08f)));

    /// <summary>Three units of glazing along x, in a painted frame.</summary>
    public static Shape Window()
    {
        var glint = Sticker([(-0.25f, -0.5f), (-0.05f, -0.5f), (0.25f, 0.5f), (0.05f, 0.5f)], White).TwoSided();
        return Join(
            Box(2.9f, 2.1f, 0.05f, Lagoon.Lighter(0.65f), 0).At(0, 1.05f).Glowing(),
            Repeat(3, i => Box(0.16f, 2.4f, 0.2f, Lagoon, 0).At((i - 1) * 1.42f, 1)),
            Repeat(2, i => Box(3, 0.18f, 0.24f, Lagoon, 0).At(0, 0.1f + i * 2.05f)),
            Repeat(2, i => glint.At(i * 1.42f - 0.71f, 1.2f, 0.04f)).Around(2).Glowing());
    }

    /// <summary>Pennants between two poles, seven units apart along x.</summary>
    public static Shape Bunting()
    {
        const int Flags = 11;
        // Point i of the string, from 0 to Flags inclusive, so 11 flags use 12 knots. It hangs
        // from y = 3 at the ends to about 2.5 in the middle.
        static Vector3 Knot(int i) => new(7f * i / Flags - 3.5f, 3 - 0.5f * MathF.Sin(MathF.PI * i / Flags), 0);

        var flags = new ShapeBuilder();
        for (var i = 0; i < Flags; i++)
        {
            var (from, to) = (Knot(i), Knot(i + 1));
            var tip = (from + to) / 2 + new Vector3(0, -0.55f, 0.25f);
            // Using 8% to 92% of the span leaves a gap between flags. The remainder must match the
            // number of pennant colours.
            flags.Triangle(Vector3.Lerp(from, to, 0.08f), Vector3.Lerp(from, to, 0.92f), tip, Pennants[i % 4]);
        }

        return Join(
            flags.Build().TwoSided().LitFromAbove(),
            Repeat(Flags, i => Rod(Knot(i), Knot(i + 1), 0.02f, Cream, 3)),
            (Rod(new(3.5f, -0.3f, 0), Knot(Flags), 0.08f, Bark, 5) + Ball(0.14f, Sun, 6).At(Knot(Flags))).BothSides());
    }

    /// <summary>
    /// Only the lantern glows. It is open at the top, and the roof's base at 2.63 overlaps its rim
    /// at 2.65 to close it.
    /// </summary>
    public static Shape LampPost() => Join(
        Lathe([(0.24f, -0.2f), (0.2f, 0.35f), (0.08f, 0.5f), (0.07f, 2.1f), (0.22f, 2.2f)], Navy, 6),
        Lathe([(0.2f, 2.2f), (0.28f, 2.65f)], Lamp, 6).Glowing(),
        Cone(0.38f, 0.32f, Coral).At(0, 2.63f));

    public static Shape Signpost()
    {
        static Shape Arrow(Color color) =>
            Prism([(-0.45f, -0.16f), (0.45f, -0.16f), (0.7f, 0), (0.45f, 0.16f), (-0.45f, 0.16f)], 0.1f, color, 0.02f);

        return Rod(new(0, -0.2f, 0), new(0, 1.9f, 0), 0.08f, Bark, 5)
               + Arrow(Sun).TurnZ(6).At(0.1f, 1.6f, 0.1f)
               + Arrow(Lagoon).TurnZ(176).At(-0.1f, 1.15f, 0.1f);
    }

    public static Shape Scarecrow() => Join(
        Rod(new(0, -0.2f, 0), new(0, 1.5f, 0), 0.07f, Bark, 4),
        Box(0.55f, 0.7f, 0.35f, Deep).At(0, 1.15f),
        Box(1.6f, 0.2f, 0.22f, Deep).At(0, 1.38f),
        FloatRing(0.36f, 0.11f, Coral, White, 8, 4).At(0, 0.85f),
        Blob(0.32f, Orange, 1, 16).At(0, 1.78f),
        Lathe([(0.55f, 1.95f), (0.25f, 2.05f), (0, 2.45f)], Sun, 8));

    public static Shape Campfire() => Join(
        Repeat(7, i => Blob(0.22f, Stone, i, 7).At(0, 0.08f, 0.7f).TurnY(i * 51)),
        Rod(new(-0.5f, 0.1f, 0), new(0.5f, 0.2f, 0), 0.1f, Bark, 4).Around(3),
        (Cone(0.34f, 0.95f, Orange, 5) + Cone(0.2f, 0.6f, Sun, 4).At(0.12f, 0, 0.2f)).At(0, 0.15f).Swaying(0.8f).Glowing());
}
