/*
 * Builds waterside props by joining coloured primitives, each placed with its own offset and turn.
 * Boat traces one outline at several sizes and heights, and Sailboat adds a mast and sails to it.
 * Boat, Parasol and Towel choose from the shared paints by remainder, so large variants wrap
 * around.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>What floats on the water or stands at its edge.</summary>
public static class Seaside
{
    static readonly Color Planks = Color.Hex(0xE8AC68);
    static readonly Color[] Paints = [Coral, Lagoon, Sun];
    /// <summary>
    /// Listed in order around the rim with the bow last but two, at (0, 1.5). The order matters,
    /// since Boat lays a rod from each point to the next.
    /// </summary>
    static readonly Vector2[] Gunwale =
        [new(-0.6f, -1.1f), new(0.6f, -1.1f), new(0.75f, 0), new(0.55f, 0.85f), new(0, 1.5f), new(-0.55f, 0.85f), new(-0.75f, 0)];

    public static Shape Boat(int variant)
    {
        // The remainder closes the loop: the last rod asks for point 7 and gets point 0.
        static Vector3 Rim(int i, float scale, float y) => Gunwale[i % Gunwale.Length].X0Y * scale + Vector3.Up * y;
        static IEnumerable<Vector3> Loop(float scale, float y) => Gunwale.Select((_, i) => Rim(i, scale, y));

        return Join(
            Hull([.. Loop(1, 0.45f), .. Loop(0.7f, -0.1f)], Paints[variant % Paints.Length]),
            Hull([.. Loop(0.87f, 0.46f), .. Loop(0.87f, 0.4f)], Bark),
            Repeat(Gunwale.Length, i => Rod(Rim(i, 1, 0.48f), Rim(i + 1, 1, 0.48f), 0.09f, Cream, 4)),
            Repeat(2, i => Box(1.2f, 0.08f, 0.3f, Planks, 0).At(0, 0.5f, i * 0.85f - 0.55f)));
    }

    /// <summary>
    /// Sails are drawn in x and y, and the quarter turn sends +x to -z. The white one therefore
    /// runs aft from the mast to z = -1.25, and the yellow one forward to 1.48.
    /// </summary>
    public static Shape Sailboat() => Join(
        Boat(0),
        Rod(new(0, 0.4f, 0.3f), new(0, 3.4f, 0.3f), 0.05f, Bark, 4),
        Prism([(0, 0), (1.5f, 0), (0, 2.4f)], 0.06f, White, 0.01f).TurnY(90).At(0, 0.9f, 0.25f),
        Prism([(-1.1f, 0), (0, 0), (0, 2)], 0.06f, Sun, 0.01f).TurnY(90).At(0, 0.9f, 0.38f));

    public static Shape Buoy() => Join(
        FloatRing(0.4f, 0.16f, Coral, White, 8, 4).At(0, 0.1f),
        Lathe([(0.3f, 0), (0.2f, 0.45f), (0.14f, 0.75f), (0, 0.9f)], Stripes.Rows(Sun, White, Sun), 6));

    /// <summary>Three units of decking along x, with its top at the origin.</summary>
    public static Shape Pier() => Join(
        Repeat(5, i => Box(0.57f, 0.16f, 3 + i % 2 * 0.12f, i % 2 == 0 ? Wood : Planks, 0.03f).At((i - 2) * 0.6f, -0.08f)),
        Lathe([(0.17f, -1.4f), (0.17f, 0.1f), (0.2f, 0.1f), (0.2f, 0.22f), (0.17f, 0.22f), (0.17f, 0.42f), (0, 0.46f)],
            Stripes.Rows(Bark, Cream, Cream, Cream, Bark, Bark), 6).At(0, 0, 1.55f).Around(2));

    /// <summary>
    /// The canopy is open below and needs both sides. The tilt comes last and pivots at the origin,
    /// so pole and canopy lean together.
    /// </summary>
    public static Shape Parasol(int variant) => Join(
        Rod(new(0, -0.2f, 0), new(0, 2.5f, 0), 0.05f, Cream, 4),
        Lathe([(1.35f, 1.85f), (1.3f, 2), (0.7f, 2.35f), (0, 2.5f)], Stripes.Around(1, Paints[variant % Paints.Length], White), 12)
            .TwoSided(),
        Blob(0.1f, Sun, 0, 6).At(0, 2.56f)).TurnZ(8);

    public static Shape Towel(int variant) => Join(
        Repeat(5, i => Box(1.05f, 0.2f, 0.4f, i % 2 == 0 ? Paints[variant % Paints.Length] : White, 0).At(0, -0.03f, (i - 2) * 0.4f)),
        variant == 1 ? Ball(0.28f, Stripes.Around(1, Coral, White, Rare, Sun), 8).TurnZ(30).At(1, 0.25f, 0.6f) : Shape.Empty);

    /// <summary>
    /// The mat's edge, at 1.15, is buried in the ring, and the hoop lies 0.01 above the mat's top
    /// at 0.25.
    /// </summary>
    public static Shape Trampoline() => Join(
        FloatRing(1.2f, 0.22f, Sun, White, rows: 5).At(0, 0.2f),
        Cylinder(1.15f, 0.3f, Navy, 16, bevel: 0).At(0, 0.1f),
        Hoop(0.35f, 0.55f, Lagoon, 14).At(0, 0.26f));
}
