/*
 * Makes the emblems that perks, skills, supplies and treasure share, mostly by giving an outline
 * depth or by turning a profile about the upright axis. The methods hold no state; callers choose
 * the colours, then scale and place the result. FrontAndBack adds a copy turned half round about
 * the origin, so a badge must be moved out to its surface first, or both copies would stay in the
 * middle.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>Small emblems that many things are built from. Each is about a unit across, centred, and faces +z.</summary>
public static class Symbols
{
    public static Shape Heart(Color color) => Prism(Outlines.Heart(0.46f), 0.32f, color, 0.11f).Smooth(55);

    /// <summary>
    /// Depth is scaled along with the rest. The medium health emblem asks for 0.8 and scales by
    /// 0.48, which gives 0.38, enough for one cross to show on both faces of the 0.32 deep heart.
    /// </summary>
    public static Shape Cross(Color color, float depth = 0.24f) => Prism(Outlines.Plus(0.4f, 0.14f), depth, color);

    /// <summary>A star that swells toward its middle, like a starfish.</summary>
    public static Shape Star(Color color)
    {
        var rim = Outlines.Star(0.52f, 0.26f).Select(point => new Vector3(point.X, point.Y, 0)).ToArray();
        var builder = new ShapeBuilder();
        // The four rings run from back to front. Scale 0 draws a ring together into a single
        // point, so the star peaks at the middle of both faces and keeps an edge 0.06 thick.
        builder.Loft([Shrunk(0, -0.17f), Shrunk(1, -0.03f), Shrunk(1, 0.03f), Shrunk(0, 0.17f)], color);
        return builder.Build();

        Vector3[] Shrunk(float scale, float z) => [.. rim.Select(point => (point * scale) with { Z = z })];
    }

    public static Shape Bolt(Color color) =>
        Prism([(-0.16f, -0.52f), (0.36f, 0.14f), (0.06f, 0.14f), (0.2f, 0.52f), (-0.36f, -0.12f), (-0.05f, -0.12f)], 0.18f, color, 0.025f);

    public static Shape Chevron(Color color) =>
        Prism(Outlines.Mirrored((0, 0.02f), (0.36f, -0.24f), (0.36f, 0.02f), (0, 0.3f)), 0.18f, color, 0.03f);

    /// <summary>
    /// Only the right half is listed, from the bottom point to the top one. The face is 0.3 deep
    /// and scaled by 0.76, so at about 0.23 it stands out of the 0.16 deep rim on both sides.
    /// </summary>
    public static Shape Shield(Color face, Color rim)
    {
        var outline = Outlines.Mirrored((0, -0.5f), (0.3f, -0.28f), (0.42f, 0.02f), (0.42f, 0.36f), (0.2f, 0.4f), (0, 0.5f));
        return Prism(outline, 0.16f, rim, 0.04f) + Prism(outline, 0.3f, face, 0.06f).Scaled(0.76f).Thin();
    }

    /// <summary>
    /// The last three of the seven steps take the tip's colour; the case below them is fixed.
    /// </summary>
    public static Shape Bullet(Color tip) => Lathe(
        [(0, -0.42f), (0.18f, -0.42f), (0.18f, -0.34f), (0.16f, -0.32f), (0.16f, 0.06f), (0.145f, 0.22f), (0.08f, 0.38f), (0, 0.45f)],
        Stripes.Rows(Orange, Orange, Orange, Sun, tip, tip, tip)).Smooth(50);

    /// <summary>
    /// Raising, turning and lowering again fans the bullets about a point 1.4 below their middle,
    /// 15 degrees apart. Two stand at -7.5 and 7.5, three at -15, 0 and 15.
    /// </summary>
    public static Shape Bullets(int count, Color tip) =>
        Repeat(count, i => Bullet(tip).At(0, 1.4f).TurnZ((i - (count - 1) / 2f) * 15).At(0, -1.4f));

    public static Shape Drop(Color color) =>
        Lathe([(0, -0.4f), (0.2f, -0.35f), (0.31f, -0.16f), (0.27f, 0.05f), (0.12f, 0.28f), (0, 0.48f)], color).Smooth();

    public static Shape Skull(Color color) => Join(
        RoundBox(0.8f, 0.66f, 0.66f, color, 0.28f).At(0, 0.1f).Wearing(
            Clay.Coarse.Oval(0.12f, 0.125f, Ink).At(0.17f, 0.06f).BothSides().At(0, 0, 0.015f),
            Sticker([(-0.05f, -0.15f), (0.05f, -0.15f), (0, -0.06f)], Ink).At(0, 0, 0.01f)),
        Repeat(3, i => Box(0.14f, 0.26f, 0.34f, color).At((i - 1) * 0.15f, -0.27f, 0.1f)));

    /// <summary>
    /// Only the wing toward +x, with its root at x 0; callers move it outward and then pair it with
    /// BothSides.
    /// </summary>
    public static Shape Wing(Color color) =>
        Prism(
            [(0, -0.12f), (0.2f, -0.12f), (0.18f, -0.03f), (0.36f, 0.02f), (0.3f, 0.11f), (0.48f, 0.28f), (0.12f, 0.2f), (0, 0.08f)], 0.08f,
            color, 0.015f);

    /// <summary>A badge on both faces, for things that spin.</summary>
    public static Shape FrontAndBack(this Shape badge) => badge + badge.TurnY(180);
}
