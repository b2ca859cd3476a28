/*
 * Makes the shapes that Harbour turns into meshes, and the raft that the loot box set uses too.
 * Heights count from the raft's deck at 0, with sand and sea just below it, and larger z lies
 * further out across the bay. Beach and Islet build their scenery from their own ground up and
 * then shift it as a whole. In Water the profile's second number is no height: it is moved into
 * UV.X as the distance from the shore for the sea's shader, and the real height becomes SeaLevel.
 */
using Ringfall.Content.Models;
using Ringfall.Content.Models.Scenery;
using Ringfall.Content.Models.Things;
using Ringfall.Content.World;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Stage;

/// <summary>The still parts of the view behind the menu, laid out for a camera a few steps in front of the raft.</summary>
public static class HarbourShapes
{
    /// <summary>The raft's deck is at height 0, and the sand a little below.</summary>
    public const float SandLevel = -0.35f;

    /// <summary>
    /// Lies 0.05 below the sand, so the beach stands clear of the water. Islets, boat and buoy use
    /// it too and move along when it changes.
    /// </summary>
    public const float SeaLevel = -0.4f;

    const float Horizon = 300;
    const float BeachRadius = 32;

    /// <summary>
    /// Puts the beach's edge at z = 2.5 straight ahead of the raft: the centre is at 2.5 - 32 =
    /// -29.5. Water uses the same centre, which keeps its inner rim 0.3 inside the edge of the
    /// sand.
    /// </summary>
    static readonly Vector3 BeachCentre = new(0, 0, 2.5f - BeachRadius);

    /// <summary>A float ring with a deck of planks, whose top is at height 0.</summary>
    public static Shape Raft() => FloatRing(1.08f, 0.19f, Coral, White, 48, 10).At(0, -0.19f) + Repeat(8, Plank).TurnY(25);

    static Shape Plank(int index)
    {
        const float Radius = 1.06f;
        // Each plank takes a quarter of the unit circle's width from -1 to 1: plank 0 spans -1 to
        // -0.75 and plank 7 spans 0.75 to 1. The 4 here and the 8 in Raft must change together.
        var (from, to) = (index / 4f - 1, (index + 1) / 4f - 1);
        // Five points follow the circle's arc across the plank. Mirroring them in z and repeating
        // them 0.12 lower gives the 20 points for the hull, so the planks together form a round
        // deck. At x = -1 or 1 the root is 0 and the mirrored points coincide.
        var edge = Enumerable.Range(0, 5).Select(i => float.Lerp(from, to, i / 4f))
            .Select(x => new Vector2(x, MathF.Sqrt(1 - x * x)) * Radius);
        var points = edge.SelectMany(point => new Vector3[] { point.X0Y, new(point.X, 0, -point.Y) });
        return Hull(
            points.SelectMany(point => new[] { point, point with { Y = -0.12f } }), Color.Lerp(Wood, Sand, index % 2 == 0 ? 0.5f : 0.32f))
            .Thin();
    }

    /// <summary>
    /// The profile's heights are matched to the colour bands: 260 and 150 fall in the highest, then
    /// 80, 24, 9 and -2 take one band each. Moving a ring past a limit in SkyColorAt changes its
    /// colour.
    /// </summary>
    public static Shape Sky() =>
        Lathe([(0, 260), (240, 150), (Horizon, 80), (Horizon, 24), (Horizon, 9), (Horizon, -2)], White, 24).Colored(SkyColorAt);

    /// <summary>
    /// The first arm that fits wins, so the limits must stay in rising order. A height of 24 fails
    /// the first two and gets the colour for below 30.
    /// </summary>
    static Color SkyColorAt(Vector3 point) => point.Y switch
    {
        < 0 => Color.Hex(0xFFF3CF),
        < 10 => Color.Hex(0xCDEBE8),
        < 30 => Color.Hex(0x7FD6FA),
        < 100 => Color.Hex(0x309FF5),
        _ => Color.Hex(0x2A86EE),
    };

    // The sea's shader draws foam and shallows by the distance from the shore, here told so that they are narrow enough for a close look.
    public static Shape Water() =>
        Lathe([(Horizon + 40, 12), (66, 10), (58, 6), (34.5f, 4.2f), (33.6f, 3), (BeachRadius - 0.3f, -0.6f)], White, 96)
            .Map(corner => corner with { Position = corner.Position with { Y = SeaLevel }, UV = new Vector2(corner.Position.Y, 0) })
            .LitFromAbove().At(BeachCentre);

    /// <summary>
    /// The raft stays at deck height, while the inner group is lowered by SandLevel, so a height of
    /// 0 in there means on the sand. The 40 flat specks get their spots from remainders instead of
    /// chance: speck 4 lies at x = 14.8 % 13 - 6.5 = -4.7 and z = 1.6 - 7.6 % 6 = 0.
    /// </summary>
    public static Shape Beach() => Join(
        Raft(),
        Join(
            Patch(BeachRadius, Sand, sides: 96, jitter: 0).At(BeachCentre),
            Repeat(40, i =>
                Patch(0.05f + i % 3 * 0.025f, Color.Lerp(Sand, Wood, 0.22f), i, 6)
                    .At(i * 3.7f % 13 - 6.5f, 0.004f, 1.6f - i * 1.9f % 6)),
            Chests.Of(Chests.Rich).Scaled(0.58f).TurnY(186).At(-2.1f, 0, 1.3f),
            Repeat(3, i =>
                Treasure.Coin().Scaled(0.27f).TurnX(90 - i * 6).At(-1.95f + i * 0.2f, 0.03f + i * 0.008f, 0.62f - i % 2 * 0.22f)),
            Cargo.Barrel(Coral).Scaled(0.58f).At(1.75f, 0, 1.55f),
            Stonework.Rock(1).Scaled(0.24f).At(-3.2f, 0, 1.7f),
            Plants.Tuft().Scaled(1.1f).Colored(Leaf).At(-3.8f, 0, 1.5f),
            Symbols.Star(Coral).Scaled(0.3f).TurnX(-90).TurnY(20).At(1.55f, 0.02f, -0.35f),
            Stonework.Sandcastle().Scaled(0.36f).TurnY(200).At(2.9f, 0, 1.6f),
            Seaside.Parasol(0).Scaled(0.9f).At(-8.5f, 0, -1.2f),
            Plants.Palm().Scaled(1.1f).TurnY(170).At(9.9f, 0, 0.4f)).At(0, SandLevel));

    /// <summary>
    /// Two detailed islets stand near, two simpler ones further out, and four hills at z = 205. The
    /// hills' sum gives x = -200, -150, 150 and 200, which leaves the middle of the horizon open.
    /// </summary>
    public static Shape Islets() => Join(
        Islet(4.3f, 3,
            Buildings.Cottage(1).Scaled(0.5f).TurnY(180).At(0.1f, 0, 0.2f),
            Buildings.Cottage(0).Scaled(0.5f).TurnY(186).At(2.2f, 0, -0.3f),
            Plants.Tree(2).Scaled(0.62f).At(-2.5f, 0, -0.4f),
            Plants.Pine(0).Scaled(0.85f).At(-1.8f, 0, 1),
            Plants.Tree(1).Scaled(0.8f).At(0.8f, 0, 2),
            Plants.Bush(0).Scaled(0.6f).At(0.9f, 0, -1.8f),
            Repeat(2, i => StreetFurniture.Fence().Scaled(0.55f).At(i * 1.1f - 1.3f, 0, -1.7f))).At(-8.9f, 0, 22.5f),
        Islet(3.7f, 8,
            Buildings.Lighthouse().Scaled(0.62f).TurnY(190).At(-1, 0, 0),
            Plants.Pine(1).Scaled(0.66f).At(-2.6f, 0, 0.5f),
            Plants.Tree(1).Scaled(0.66f).At(1, 0, 0.3f),
            Plants.Tree(0).Scaled(0.58f).At(2.5f, 0, -0.2f),
            Plants.Bush(1).Scaled(0.6f).At(0.2f, 0, -1.3f),
            Stonework.Rock(0).Scaled(0.6f).At(-3.1f, -0.6f, -2.9f)).At(9.5f, 0, 26),
        Islet(7, 5, Buildings.Windmill().TurnY(160), Plants.Pine(0).At(3.5f, 0, 1), Plants.Tree(0).At(-3.5f, 0, 0)).At(-58, 0, 62),
        Islet(6, 2, Plants.Palm(), Buildings.BeachHut(0).TurnY(200).At(3, 0, 0)).At(52, 0, 56),
        Repeat(4, i =>
            Lathe([(44, -1), (26, 6), (9, 10), (0, 10.5f)], Color.Hex(0x7CCBD0).Lighter(i % 2 * 0.15f), 7)
                .Scaled(1, 1 + i % 2 * 0.4f, 1).Glowing().At((i - 1.5f) * 50 + (i < 2 ? -125 : 125), 0, 205)));

    /// <summary>
    /// Stacks a patch in the sea's colour, a smaller white one 0.02 higher and then the land, so
    /// each leaves a rim of the one below in view. For a radius of 4.3 they reach out to 5.8, 5.1
    /// and 4.85. Scenery stands at 0.72, just under the land's top, and is not turned with it by
    /// the seed.
    /// </summary>
    static Shape Islet(float radius, int seed, params Shape[] scenery) => Join(
        Patch(radius + 1.5f, Sea.ColorAt(1), seed, 18, 0.05f).At(0, 0.02f),
        Patch(radius + 0.8f, White, seed, 18, 0.04f).At(0, 0.04f),
        Lathe(
            [(radius + 0.55f, 0), (radius + 0.1f, 0.1f), (radius - 0.2f, 0.55f), (radius, 0.57f), (radius - 0.1f, 0.72f), (0, 0.74f)],
            Stripes.Rows(Sand, Color.Lerp(Wood, Sand, 0.3f), Leaf, Meadow, Meadow), 11).TurnY(seed * 20),
        Join(scenery).At(0, 0.72f)).At(0, SeaLevel);

    public static Shape Clouds()
    {
        (float X, float Y, float Z, float Size)[] places =
        [
            (-42, 13, 90, 3.6f), (47, 14, 92, 3.3f), (-82, 6.5f, 140, 5), (28, 5, 150, 3.4f), (84, 7, 145, 5), (-100, 24, 110, 5),
            (98, 22, 100, 4),
            (-22, 24, 34, 2.2f), (20, 23.5f, 30, 2), (-9, 39, 62, 2.6f), (33, 37, 66, 3), (-44, 35, 70, 3.2f),
        ];
        // The cloud is cut flat before it is sized and placed, so its flat underside lies at the
        // height given in the table. The colour comes from the normal: one that points down gives
        // 0 + 1 and is tinted, one that points up gives -1 and stays white.
        return Repeat(places.Length, i =>
            World.Clouds.Cloud(i).Scaled(1.25f, 1.7f, 1).Warped(FlatBelow)
                .Scaled(places[i].Size).At(places[i].X, places[i].Y, places[i].Z))
            .Map(corner => corner with { Glows = true, Color = corner.Normal.X - corner.Normal.Y > 0.45f ? Color.Hex(0xDCEBFF) : White });

        static Vector3 FlatBelow(Vector3 point) => point with { Y = MathF.Max(point.Y, 0) };
    }
}
