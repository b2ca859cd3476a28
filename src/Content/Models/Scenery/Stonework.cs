/*
 * Assembles rocks, masonry and a sandcastle from primitives, mostly sunk a little below y = 0 so
 * that no gap shows at the ground. Rock and Boulder turn the variant into seeds, so a number gives
 * the same lumps each time. Block, Wall and Pillar instead treat 0 as the whole form and any other
 * number as the second form. SeaRock reuses Rock.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>Rocks as they lie, and what the quarry and the ruins made of them.</summary>
public static class Stonework
{
    static readonly Color Pale = Stone.Lighter(0.25f);
    static readonly Color Marble = Color.Lerp(Cream, Stone, 0.35f);

    public static Shape Rock(int variant) => Join(
        Blob(1.15f, Stone, variant * 3, 17, 0.12f).Scaled(1, 1.1f, 0.95f).At(0, 0.6f),
        Blob(0.6f, Pale, variant + 1, 12, 0.12f).At(0.85f, 0.2f, 0.55f),
        Blob(0.36f, Stone, variant + 2, 9).At(-0.8f, 0.1f, 0.75f));

    public static Shape Boulder(int variant) => Join(
        Blob(2, Stone, variant * 5 + 1, 22, 0.1f).Scaled(1, 1.05f, 0.95f).At(0, 1),
        Blob(1.1f, Pale, variant + 4, 14, 0.12f).At(1.2f, 0.4f, 1),
        Blob(0.5f, Stone, variant + 2, 9).At(-1.3f, 0.15f, 1.5f));

    /// <summary>A rock with a collar of foam, for standing in the sea with its foot at -1.1.</summary>
    public static Shape SeaRock(int variant) => Rock(variant).At(0, -0.2f) + Patch(1.6f, White, variant).At(0.15f, 0.48f, 0.2f).Glowing();

    /// <summary>
    /// In the second form the upper block rests exactly on the lower one: 0.4 + 0.55 and 1.4 - 0.45
    /// both give 0.95.
    /// </summary>
    public static Shape Block(int variant) => variant == 0
        ? Box(2.4f, 2, 1.8f, Pale, 0.16f).At(0, 0.8f)
        : Box(2.4f, 1.1f, 1.8f, Marble, 0.14f).At(0, 0.4f) + Box(1.9f, 0.9f, 1.5f, Pale, 0.14f).TurnY(8).At(0.1f, 1.4f);

    /// <summary>Three units of masonry; the second variant has lost part of its top course to moss.</summary>
    public static Shape Wall(int variant)
    {
        // Lays blocks from x = -1.5 rightward, so widths must add up to 3 to fill the wall. For
        // 0.8, 1.4, 0.8 the centres are -1.1, 0 and 1.1. Rows rise by 0.7 but are 0.72 high, so
        // they overlap slightly, and alternating depths keep neighbouring faces out of one plane.
        static Shape Course(int row, params float[] widths) => Repeat(widths.Length, i =>
            Box(widths[i], 0.72f, 0.8f - (i + row) % 2 * 0.06f, (i + row) % 2 == 0 ? Marble : Pale, 0.08f)
                .At(widths.Take(i).Sum() + widths[i] / 2 - 1.5f, 0.2f + row * 0.7f));

        // The broken course covers only 2.1 of the 3 units, leaving x = 0.6 to 1.5 open for the
        // moss.
        var top = variant == 0 ? Course(2, 1.7f, 1.3f) : Course(2, 1.2f, 0.9f) + Blob(0.45f, Leaf, 3, 10).Scaled(1, 0.6f, 1).At(1, 1.35f);
        return Course(0, 1.6f, 1.4f) + Course(1, 0.8f, 1.4f, 0.8f) + top;
    }

    /// <summary>The second variant is broken off.</summary>
    public static Shape Pillar(int variant)
    {
        var height = variant == 0 ? 2.6f : 1.9f;
        // The shaft has no bottom; it starts at 0.3, hidden inside the base, which reaches 0.4.
        // The last point, at radius 0, closes the top.
        var shaft = Lathe([(0.52f, 0.3f), (0.46f, height), (0, height)], Stripes.Around(1, Marble, Cream), 10);
        var top = variant == 0
            ? Box(1.2f, 0.3f, 1.2f, Pale).At(0, height + 0.1f)
            : Blob(0.42f, Leaf, 5, 10).Scaled(1, 0.5f, 1).At(0.1f, height);
        return Box(1.25f, 0.6f, 1.25f, Pale, 0.1f).At(0, 0.1f) + shaft + top;
    }

    /// <summary>
    /// Each arch stone is raised 3.3, then turned about the origin by -36 to 36 degrees, then
    /// lifted 0.5. Turning after raising is what spreads them along a curve: the outer ones end
    /// near x = 1.94, y = 3.17, over the columns at x = 2.
    /// </summary>
    public static Shape Arch() => Join(
        (Box(0.9f, 3, 0.9f, Marble, 0.1f).At(2, 1.3f) + Box(1.1f, 0.3f, 1.1f, Pale).At(2, 2.8f)).BothSides(),
        Repeat(5, i => Box(1.32f, 0.75f, 0.9f, i % 2 == 0 ? Pale : Marble, 0.1f).At(0, 3.3f).TurnZ((i - 2) * 18).At(0, 0.5f)),
        FloatRing(0.36f, 0.11f, Coral, White, rows: 4).TurnX(90).At(0, 3.8f, 0.52f));

    /// <summary>
    /// Each basin is open in the middle and its water disc closes it. The discs are slightly wider
    /// than the basin wall at their height, so no gap shows at the edge.
    /// </summary>
    public static Shape Fountain() => Join(
        Lathe([(1.7f, -0.2f), (1.7f, 0.6f), (1.6f, 0.7f), (1.35f, 0.7f), (1.3f, 0.5f)], Pale, 12),
        Patch(1.35f, Lagoon.Lighter(0.2f), 0, 12, 0).At(0, 0.55f),
        Hoop(0.85f, 0.98f, White, 12).At(0, 0.57f),
        Lathe([(0.4f, 0.5f), (0.25f, 1.2f), (0.8f, 1.5f), (0.8f, 1.62f), (0.66f, 1.62f)], Marble, 8),
        Patch(0.68f, Lagoon.Lighter(0.3f), 0, 8, 0).At(0, 1.6f),
        FloatRing(0.42f, 0.14f, Coral, White, rows: 5).TurnX(70).At(0, 2.1f));

    public static Shape Sandcastle()
    {
        var damp = Color.Lerp(Sand, Wood, 0.35f);
        // Built around the y axis so that it serves twice: moved out and copied to four corners,
        // and scaled in place as the central tower.
        var turret = Cylinder(0.3f, 1, damp, 6, top: 0.25f, bevel: 0).At(0, 0.4f) + Cone(0.33f, 0.35f, Sand).At(0, 0.9f);
        return Join(
            Box(1.2f, 0.7f, 1.2f, damp).At(0, 0.25f),
            turret.At(0.6f, 0, 0.6f).Around(4),
            turret.Scaled(1.45f),
            Rod(new(0, 1.7f, 0), new(0, 2.3f, 0), 0.03f, Cream, 3),
            Sticker([(0, 0), (0.45f, 0.14f), (0, 0.28f)], Coral).TwoSided().At(0, 2));
    }
}
