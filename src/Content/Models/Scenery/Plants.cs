/*
 * Grows the island's plants out of blobs, hulls and thin turned profiles. Repeat lays out many
 * copies by index, often by a turn of 137.5 degrees that keeps neighbours from lining up, and the
 * fields draw their irregularities from a Random with a fixed seed, so they come out alike each
 * time. Swaying and LitFromAbove apply to the shape they are called on, so what is joined
 * afterwards stays out of them.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>Everything that grows on the island.</summary>
public static class Plants
{
    static readonly Color Sunlit = Color.Hex(0xFFF7B0);
    static readonly Color Needles = Color.Hex(0x17A085);
    static readonly Color Straw = Color.Hex(0xFFD45E);
    static readonly Color[] Crowns = [Leaf, Blossom, Color.Hex(0xFFC94D), Color.Hex(0x3FC46B), Color.Hex(0xFFB0CB), Color.Hex(0x1FA878)];
    static readonly Color[] Petals = [White, Blossom, Sun];

    /// <summary>Variants 1 and 4 are in blossom, variant 2 is golden.</summary>
    public static Shape Tree(int variant)
    {
        var crown = Crowns[variant % Crowns.Length];
        var leaves = Join(
            Blob(1.15f, crown, variant, 26).Scaled(1, 0.82f, 1).At(0, 2.35f),
            Blob(0.76f, crown, variant + 1, 16).At(0.85f, 1.95f, 0.35f),
            Blob(0.7f, crown, variant + 2, 16).At(-0.82f, 1.95f, 0.3f),
            Blob(0.72f, Color.Lerp(crown, Sunlit, 0.2f), variant + 3, 16).Scaled(1, 0.8f, 1).At(-0.15f, 3.05f, 0.1f));
        // Joined to the leaves only after these are set swaying, so the trunk keeps still.
        var trunk = Lathe([(0.34f, -0.3f), (0.17f, 1.7f)], Bark, 6) + Rod(new(0, 1, 0), new(0.7f, 1.8f, 0.2f), 0.1f, Bark, 4);
        return (trunk + leaves.Swaying(6, 0.35f)).Scaled(1.15f).TurnY(variant * 50);
    }

    public static Shape Pine(int variant) =>
        (Lathe([(0.22f, -0.3f), (0.18f, 0.8f)], Bark, 6) + Repeat(3, tier =>
        {
            var radius = 1.1f - tier * 0.24f;
            var color = Color.Lerp(Needles, Meadow, tier * 0.17f + variant * 0.06f);
            // Each tier is 1.2 tall but starts 0.75 above the last, so it covers the open top
            // below it; only the third closes to a point. Turning by 25 degrees, about half of one
            // of seven sides, sets corners over flats.
            return Lathe([(0, 0), (radius * 0.85f, 0), (radius, 0.14f), (tier < 2 ? radius * 0.25f : 0, 1.2f)], color, 7)
                .TurnY(tier * 25)
                .At(0, 0.6f + tier * 0.75f);
        })).Scaled(1.15f, 1.2f + variant * 0.2f, 1.15f);

    public static Shape Palm()
    {
        // The trunk's curve: x grows with the square of i, so it leans more the higher it gets.
        // Joint(6) is about (1.51, 3.2, 0), where the sixth piece ends and the crown sits; change
        // the number of pieces and that index together.
        static Vector3 Joint(int i) => new(0.042f * i * i, i * 0.55f - 0.1f, 0);

        var trunk = Repeat(6, i =>
            Cylinder(0.15f, 0.62f, i % 2 == 0 ? Wood : Wood.Lighter(0.2f), 5, top: 0.21f, bevel: 0).Between(Joint(i), Joint(i + 1)));
        var fronds = Repeat(7, i => Frond(i % 2 == 0 ? Leaf : Color.Hex(0x4CC463)).TurnY(i * 51));
        var coconuts = Blob(0.17f, Bark, 0, 8).At(0.15f, -0.15f, 0.2f).BothSides();
        return (trunk + (fronds + coconuts).At(Joint(6))).Swaying(5, 0.6f);
    }

    public static Shape Bush(int variant)
    {
        Vector3[] blooms = [new(0.1f, 0.72f, 0.15f), new(-0.25f, 0.55f, 0.3f), new(0.55f, 0.53f, 0.22f), new(0.2f, 0.45f, 0.42f)];
        // The second blob makes the bush lopsided towards +x, and the final shift brings it back
        // near the centre.
        return Join(
            Blob(0.5f, Leaf, variant, 16).At(0, 0.28f),
            Blob(0.38f, Leaf, variant + 1, 12).At(0.5f, 0.2f, 0.12f),
            Repeat(blooms.Length, i => Blob(0.085f, Petals[variant % Petals.Length], i, 6).At(blooms[i]))).Scaled(1.3f).At(-0.2f, 0);
    }

    /// <summary>A clump that is tall enough to hide in.</summary>
    public static Shape TallGrass()
    {
        const int Blades = 74;
        const float Radius = 1.7f;
        Color[] tips = [Color.Hex(0x1FB58B), Color.Hex(0x4BD39A), Color.Hex(0x2EC48F)];
        // Blades take their numbers in turn, so one more or one fewer draw changes the whole clump
        // after it.
        var random = new Random(1);

        var blades = Repeat(Blades, i =>
        {
            // The square root spreads the blades evenly over the disc; without it they would crowd
            // the middle. Blade 0 stands at 0.08 of the radius and blade 73 at almost 1.
            var reach = MathF.Sqrt((i + 0.5f) / Blades);
            var height = 1.05f + random.NextSingle() * 0.45f - reach * reach * 0.3f;
            // The order matters: the blade is turned and tilted about its own foot, moved out
            // along z, and only then swung round the clump, so that it leans outwards, more so
            // near the rim.
            return Lathe([(0.1f, -0.15f), (0.22f, 0.42f), (0, 1)], Stripes.Rows(Color.Hex(0x0F8C78), tips[i % tips.Length]), 3)
                .Scaled(1.15f, height, 1.15f)
                .TurnY(random.Next(360))
                .TurnX(reach * 16 + random.Next(-8, 8))
                .At(0, 0, reach * Radius)
                .TurnY(i * 137.5f);
        });
        return blades.Swaying(1.2f)
            + Lathe([(Radius + 0.35f, -0.25f), (Radius, 0.08f), (0, 0.12f)], Color.Hex(0x128A70), 12).LitFromAbove();
    }

    /// <summary>A stretch of field that is tall enough to hide in.</summary>
    public static Shape Wheat()
    {
        var random = new Random(2);
        // Seven columns by six rows: i = 8 is column 1, row 1. As seven is odd, the shift of 0.12
        // for an odd i staggers neighbours both along a row and between rows.
        return Repeat(7 * 6, i =>
            Lathe([(0.04f, 0), (0.2f, 0.85f), (0, 1.3f)], Stripes.Rows(Color.Lerp(Straw, Wood, 0.45f), Straw.Lighter(i % 3 * 0.12f)), 3)
                .Scaled(1.2f, 0.85f + random.NextSingle() * 0.25f, 1.2f)
                .TurnY(random.Next(360))
                .TurnZ(random.Next(-9, 9))
                .At((i % 7 - 3) * 0.43f, 0, (i / 7 - 2.5f) * 0.44f + i % 2 * 0.12f)).LitFromAbove().Swaying(1.2f);
    }

    /// <summary>A row of cabbages, or of pumpkins.</summary>
    public static Shape Vegetables(int variant) => Repeat(3, i => (variant == 0
        ? Blob(0.34f, Leaf, i, 10).Scaled(1.2f, 0.5f, 1.2f).At(0, 0.1f) + Blob(0.24f, Meadow, i + 1, 10).At(0, 0.26f)
        : Blob(0.34f, Orange, i, 14).Scaled(1, 0.8f, 1).At(0, 0.22f) + Cone(0.07f, 0.2f, Leaf, 4).At(0, 0.45f)).At((i - 1) * 0.8f, 0));

    /// <summary>
    /// Of the five, only i = 2 is a tuft. i / 4 is 0 up to the last, which takes the next petal
    /// colour: variant 0 has three White flowers and one Blossom.
    /// </summary>
    public static Shape FlowerBed(int variant) => Repeat(5, i =>
        (i % 3 == 2 ? Tuft() : Flower(Petals[(variant + i / 4) % Petals.Length])).At(0, 0, 0.3f + i * 0.14f).TurnY(i * 137.5f));

    /// <summary>
    /// Petals in Sun get a Coral centre, since the usual Sun one wouldn't show on them.
    /// </summary>
    public static Shape Flower(Color petals) => Join(
        Sticker(Outlines.Star(0.22f, 0.13f), petals).TurnX(-90).At(0, 0.16f),
        Patch(0.07f, petals == Sun ? Coral : Sun, 0, 5, 0).At(0, 0.18f)).LitFromAbove();

    public static Shape Tuft() =>
        Repeat(3, i => Lathe([(0.08f, -0.05f), (0, 0.4f)], Color.Hex(0x6CC24E), 3).TurnZ((i - 1) * 28).At((1 - i) * 0.09f, 0))
            .LitFromAbove()
            .Swaying(0.8f);

    /// <summary>
    /// Two hulls share the three rib points, so they meet without a gap. A single hull over all the
    /// points would fill the hollow beneath the arch.
    /// </summary>
    static Shape Frond(Color color)
    {
        Vector3[] rib = [new(0.85f, 0.42f, 0), new(0.85f, 0.24f, 0.36f), new(0.85f, 0.24f, -0.36f)];
        return Hull([Vector3.Zero, .. rib], color) + Hull([new(1.75f, -0.3f, 0), .. rib], color);
    }
}
