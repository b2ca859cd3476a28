/*
 * Builds cargo and machinery as single Shapes from boxes, rods and turned profiles, standing on or
 * slightly sunk into y = 0. For the barrel, the bale and the logs, Stripes.Rows lists one colour
 * for each stretch between two neighbouring profile points, so points and colours must be added or
 * removed together. PowderBarrel builds on Barrel and relies on its measurements.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>Goods and the machines that move them: the cover of the harbour, the farm, the quarry and the yard.</summary>
public static class Cargo
{
    static readonly Color Planks = Color.Hex(0xE8AC68);
    static readonly Color Hay = Color.Hex(0xFFD45E);
    static readonly Color[] Lines = [Coral, Lagoon, Sun, Epic];

    /// <summary>
    /// Ten points make nine bands. The last three are the rim, the drop of 0.05 inside it and the
    /// sunken lid.
    /// </summary>
    public static Shape Barrel(Color color) => Lathe(
        [
            (0.34f, -0.1f), (0.4f, 0.18f), (0.42f, 0.28f), (0.44f, 0.45f),
            (0.42f, 0.62f), (0.4f, 0.72f), (0.34f, 0.9f), (0.28f, 0.9f), (0.28f, 0.85f), (0, 0.85f),
        ],
        Stripes.Rows(color, Cream, color, color, Cream, color, color, Bark, color.Lighter(0.2f)), 9);

    /// <summary>Red, with a fuse and a warning on every side: this one explodes.</summary>
    public static Shape PowderBarrel() => Join(
        Barrel(Coral),
        Sticker(Outlines.Star(0.15f, 0.08f, 6), Sun).At(0, 0.45f, 0.445f).Around(3),
        Rod(new(0, 0.85f, 0), new(0.08f, 1.05f, 0), 0.03f, Navy, 3),
        Blob(0.06f, Sun, 0, 6).At(0.08f, 1.07f).Glowing());

    /// <summary>
    /// One corner post, one top beam and one brace are modelled, then repeated for the four sides.
    /// </summary>
    public static Shape Crate() => Join(
        Box(0.84f, 0.9f, 0.84f, Planks, 0).At(0, 0.42f),
        (Box(0.16f, 1, 0.16f, Wood, 0).At(0.39f, 0.42f, 0.39f)
         + Box(0.66f, 0.15f, 0.15f, Wood, 0).At(0, 0.84f, 0.39f)
         + Box(1, 0.13f, 0.06f, Wood, 0).TurnZ(42).At(0, 0.45f, 0.43f)).Around(4));

    public static Shape Container(int variant)
    {
        var color = Lines[variant % Lines.Length];
        // The ribs are 2.36 deep against the body's 2.25, so they stand out by about 0.055 on each
        // long side.
        return Join(
            Box(5.5f, 2.6f, 2.25f, color, 0.1f).At(0, 1.1f),
            Repeat(7, i => Box(0.3f, 2.3f, 2.36f, color.Lighter(0.2f), 0).At((i - 3) * 0.7f, 1.3f)),
            Box(0.26f, 2.75f, 2.45f, Cream, 0.08f).At(2.7f, 1.13f).BothSides(),
            FloatRing(0.45f, 0.13f, Navy, White, rows: 4).TurnX(90).At(0, 1.3f, 1.2f));
    }

    /// <summary>
    /// The jib reaches out along +x, with the counterweight behind. Rope and ring share x = 3, and
    /// the rope ends at 3.9, inside the ring's top edge; move them together.
    /// </summary>
    public static Shape Crane() => Join(
        Box(2, 1.9f, 2, Navy, 0.2f).At(0, 0.7f),
        Box(0.7f, 3, 0.7f, Sun).At(0, 3),
        Box(1.4f, 1.1f, 1.5f, Sun).At(0, 4.6f),
        Box(1.1f, 0.55f, 0.1f, Lagoon.Lighter(0.5f), 0).At(0, 4.7f, 0.74f),
        Repeat(6, i => Box(0.75f, 0.36f, 0.4f, i % 2 == 0 ? Sun : Navy, 0).At(i * 0.75f - 0.8f, 5.3f)),
        Box(0.8f, 0.8f, 0.8f, Stone).At(-1.4f, 5.1f),
        Rod(new(3, 5.2f, 0), new(3, 3.9f, 0), 0.035f, Cream, 3),
        FloatRing(0.34f, 0.11f, Coral, White, rows: 4).TurnX(90).At(3, 3.5f));

    /// <summary>
    /// Each tube is 1.3 long across the cart, so one makes a pair of wheels.
    /// </summary>
    public static Shape Minecart() => Join(
        Cylinder(1, 1, Deep, 4, top: 1.25f, bevel: 0.08f).Scaled(1.1f, 1, 0.75f).At(0, 0.85f),
        Repeat(3, i => Blob(0.45f, i == 1 ? Ring : Stone.Lighter(0.2f), i, 9).At((i - 1) * 0.5f, 1.4f)),
        Repeat(2, i => Tube(0.27f, 1.3f, Navy, 8, bevel: 0).At(i - 0.5f, 0.35f)));

    /// <summary>Two units of track along x.</summary>
    public static Shape Rails() => Repeat(2, i =>
        Box(2, 0.1f, 0.1f, Navy, 0).At(0, 0.14f, i - 0.5f) + Box(0.34f, 0.16f, 1.5f, Wood, 0).At(i - 0.5f, 0.03f));

    /// <summary>
    /// Turned about y, then laid on its side along x.
    /// </summary>
    public static Shape HayBale() => Lathe(
        [
            (0, -0.62f), (0.4f, -0.7f), (0.75f, -0.7f), (0.88f, -0.55f), (0.88f, -0.36f), (0.88f, -0.24f),
            (0.88f, 0.24f), (0.88f, 0.36f), (0.88f, 0.55f), (0.75f, 0.7f), (0.4f, 0.7f), (0, 0.62f),
        ],
        Stripes.Rows(Planks, Hay.Lighter(0.3f), Hay, Hay, Coral, Hay, Coral, Hay, Hay, Hay.Lighter(0.3f), Planks)).TurnZ(90).At(0, 0.8f);

    public static Shape LogPile()
    {
        var log = Lathe(
            [(0, -1.3f), (0.32f, -1.3f), (0.43f, -1.27f), (0.43f, 1.27f), (0.32f, 1.3f), (0, 1.3f)],
            Stripes.Rows(Sand, Wood, Bark, Wood, Sand), 7).TurnZ(90);
        // The lower logs lie 0.84 apart. The upper one is 0.75 above and 0.42 aside, about 0.86
        // from each, which is twice the radius of 0.43: they just touch.
        return log.At(0, 0.35f, 0.42f).Around(2) + log.At(0.1f, 1.1f);
    }
}
