/*
 * Assembles each building from simple solids, moved, turned and joined into one Shape that stands
 * on y = 0, with some footings reaching below it. A variant picks colours from short tables and
 * wraps round at their end; the barn only tells 0 from the rest. Doors, portholes, gables and
 * tiled roofs come from private helpers that build about their own origin, and the buildings then
 * put them in place. The windmill's two parts must meet at WindmillHub.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Scenery;

/// <summary>The island's houses and towers. Doors face +z.</summary>
public static class Buildings
{
    static readonly Color Window = Color.Hex(0xFFE58A);
    /// <summary>
    /// The remainder keeps a variant from 0 up inside the table: 7 gives entry 2, a Sun roof with a
    /// Lagoon door. A variant of -1 would give the index -1 and throw.
    /// </summary>
    static readonly (Color Roof, Color Door)[] Liveries = [(Coral, Deep), (Rare, Coral), (Sun, Lagoon), (Lagoon, Orange), (Blossom, Navy)];
    static readonly Color[] Awnings = [Coral, Lagoon, Sun, Epic];

    public static Shape Cottage(int variant)
    {
        const float Width = 3.8f, Depth = 3, Eaves = 2.4f;
        var (roof, door) = Liveries[variant % Liveries.Length];
        var porthole = Porthole(door);
        // Four blooms sit 0.24 apart, from -0.36 to 0.36; those with an even i take the roof's
        // colour.
        var windowBox = Box(1, 0.25f, 0.3f, Wood, 0)
            + Repeat(4, i => Blob(0.15f, i % 2 == 1 ? Leaf : roof, i, 6).At(i * 0.24f - 0.36f, 0.19f));

        // The gable peaks at 2.4 - 0.06 + 1.15 = 3.49 and the roof's ridge hangs at 2.4 + 1.08 =
        // 3.48, so a new gable height must move the roof and the chimney too.
        return Join(
            Box(Width, Eaves, Depth, Cream, 0.1f).At(0, Eaves / 2),
            Box(Width + 0.14f, 0.8f, Depth + 0.14f, Stone, 0.07f),
            Gable(Width, Depth, 1.15f, Cream).At(0, Eaves - 0.06f),
            TiledRoof(Width + 0.55f, roof, rows: 3).At(0, Eaves + 1.08f),
            Box(0.55f, 1.1f, 0.55f, Cream, 0).At(-1, Eaves + 1.15f, -0.5f),
            Box(0.7f, 0.2f, 0.7f, Navy).At(-1, Eaves + 1.72f, -0.5f),
            Door(door).At(0.84f, 0.08f, Depth / 2 + 0.03f),
            Box(1.3f, 0.3f, 0.6f, Stone, 0.04f).At(0.84f, 0.02f, Depth / 2 + 0.3f),
            porthole.At(-0.87f, 1.35f, Depth / 2),
            porthole.TurnY(90).At(Width / 2, 1.6f).BothSides(),
            windowBox.At(-0.87f, 0.68f, Depth / 2 + 0.18f));
    }

    /// <summary>The farm's red barn, or the harbour's blue boathouse.</summary>
    public static Shape Barn(int variant)
    {
        var (walls, roof) = variant == 0 ? (Coral, Navy.Lighter(0.2f)) : (Deep.Lighter(0.15f), Sun);
        // Each layer's face stands a little before the last, or it would be hidden: the wall's at
        // z = 2.8, the frame's at 2.85, the door leaves' at 2.89 and the braces' at 2.95.
        var brace = Box(0.16f, 2.7f, 0.1f, Cream, 0).TurnZ(27).At(0.68f, 1.25f, 2.9f);
        var doors = Box(2.9f, 2.6f, 0.14f, Cream, 0).At(0, 1.3f, 2.78f)
            + (Box(1.2f, 2.3f, 0.1f, walls.Shaded(0.2f), 0).At(0.68f, 1.25f, 2.84f) + brace).BothSides();
        // The quarter turn makes the ridge run along z. The sixth row of tiles lies 5 * 0.32 = 1.6
        // below it and 0.33 + 5 * 0.57 = 3.18 out, just past the wall's top corner at (3, 3).
        return Join(
            Prism(Outlines.Mirrored((3, -0.3f), (3, 3), (0.1f, 4.65f)), 5.6f, walls, 0.1f),
            TiledRoof(6.1f, roof, rows: 6).TurnY(90).At(0, 4.65f),
            Box(0.24f, 3.1f, 0.24f, Cream, 0).At(2.92f, 1.45f, 2.72f).BothSides(),
            doors,
            variant == 0 ? Porthole(Cream).At(0, 3.5f, 2.8f) : FloatRing(0.42f, 0.14f, Coral, White, rows: 4).TurnX(90).At(0, 3.5f, 2.9f));
    }

    /// <summary>
    /// The radius stays 1.5 all the way up; the points in between only divide the wall into
    /// coloured bands.
    /// </summary>
    public static Shape Silo() => Join(
        Lathe([(1.5f, -0.3f), (1.5f, 1.2f), (1.5f, 1.5f), (1.5f, 2.9f), (1.5f, 3.2f), (1.5f, 4.4f)], Stripes.Rows(Cream, Lagoon), 12),
        Dome(1.62f, Coral, 12).Scaled(1, 0.75f, 1).Faceted().At(0, 4.35f),
        Ball(0.2f, Sun, 6).At(0, 5.65f),
        Repeat(8, i => Box(0.6f, 0.08f, 0.1f, Navy, 0).At(0, 0.5f + i * 0.5f, 1.52f)));

    /// <summary>Without its sails, which turn: see <see cref="WindmillSails"/>.</summary>
    public static Shape Windmill() => Join(
        Lathe([(1.85f, -0.3f), (1.85f, 0.5f), (1.7f, 0.5f), (1.15f, 4.4f)], Stripes.Rows(Stone, Stone, Cream), 8),
        Lathe([(0, 4.3f), (1.45f, 4.3f), (1.45f, 4.55f), (0.8f, 5.5f), (0, 5.9f)], Lagoon, 8),
        Door(Coral).TurnX(-7).At(0, 0.2f, 1.62f),
        Tube(0.16f, 1, Bark, 6).At(WindmillHub - new Vector3(0, 0, 0.5f)));

    /// <summary>
    /// The windmill's axle is 1 long and centred 0.5 behind this point, so it ends here.
    /// </summary>
    public static Vector3 WindmillHub => new(0, 4.6f, 1.85f);

    /// <summary>
    /// Built around the origin, so it has to be placed at the hub and turned about z. The arms
    /// reach 2.6, which leaves about 2 units below them at the hub's height of 4.6.
    /// </summary>
    public static Shape WindmillSails() => Ball(0.28f, Sun, 8) + Repeat(4, i =>
        (Box(0.12f, 2.6f, 0.1f, Bark, 0).At(0, 1.3f) + Box(0.75f, 1.9f, 0.06f, i % 2 == 0 ? Coral : White, 0).At(0.42f, 1.6f))
            .TurnZ(i * 90));

    /// <summary>
    /// The tower narrows from 1.25 to 0.8 over 4.75 units. The last line makes one bar of the
    /// lamp's cage and one post of the railing, then repeats the pair every 60 degrees.
    /// </summary>
    public static Shape Lighthouse() => Join(
        Lathe([.. Enumerable.Range(0, 6).Select(i => (1.25f - i * 0.09f, i * 0.95f))], Stripes.Rows(Coral, White)),
        Cylinder(1.45f, 0.8f, Stone),
        Cylinder(1.2f, 0.22f, Navy).At(0, 4.8f),
        Torus(1.1f, 0.04f, White, 10, 3).At(0, 5.3f),
        Cylinder(0.62f, 0.95f, Lamp, 8, bevel: 0).At(0, 5.35f).Glowing(),
        Cone(0.98f, 0.85f, Coral, 10).At(0, 5.8f),
        Ball(0.14f, Sun, 6).At(0, 6.72f),
        Box(0.6f, 1, 0.2f, Navy).At(0, 0.85f, 1.12f),
        Tube(0.2f, 0.2f, Navy, bevel: 0).At(0, 3.3f, 0.86f),
        (Rod(new(0, 4.85f, 0.63f), new(0, 5.8f, 0.63f), 0.04f, Navy, 3) + Rod(new(0, 4.85f, 1.08f), new(0, 5.3f, 1.08f), 0.04f, White, 3))
        .TurnY(30).Around(6));

    public static Shape BeachHut(int variant)
    {
        var color = Awnings[variant % Awnings.Length];
        // Five planks of 0.44 make a front 2.2 wide, coloured at both ends. Gable runs along x, so
        // a further quarter turn points it at the door. The roof's 33 degrees follow its slope of
        // 0.75 over 1.1.
        return Join(
            Repeat(5, i => Box(0.44f, 2.4f, 2.2f, i % 2 == 0 ? color : White, 0).At((i - 2) * 0.44f, 0.9f)),
            Gable(2.2f, 2.2f, 0.75f, White).TurnY(90).At(0, 2.08f),
            Box(1.6f, 0.14f, 2.6f, color.Lighter(0.15f), 0.05f).TurnZ(-33).At(0.64f, 2.5f).BothSides(),
            Box(0.2f, 0.2f, 2.7f, White).At(0, 2.95f),
            Door(Navy).Scaled(0.85f).At(0, 0.05f, 1.1f),
            FloatRing(0.18f, 0.06f, Coral, White, 8, 4).TurnX(90).At(0, 2.2f, 1.16f));
    }

    public static Shape Stall(int variant)
    {
        Color[] fruit = [Orange, Sun, Meadow];
        var awning = Repeat(6, i =>
        {
            var color = i % 2 == 0 ? Awnings[variant % Awnings.Length] : White;
            // Tilted by 14 degrees, the cloth has its front edge near y = 1.79 and z = 0.53, where
            // the scallop hangs. A new tilt or depth must move the scallop as well.
            var cloth = Box(0.37f, 0.08f, 1.3f, color, 0).TurnX(14).At(0, 1.95f, -0.1f);
            var scallop = Tube(0.185f, 0.06f, color, 6, bevel: 0).At(0, 1.76f, 0.53f);
            return (cloth + scallop).At((i - 2.5f) * 0.37f, 0);
        });
        return Join(
            Box(1.9f, 0.85f, 0.9f, Wood).At(0, 0.33f, 0.2f),
            Repeat(2, i => Rod(new(0.95f, 0, i - 0.5f), new(0.95f, 1.9f, i - 0.5f), 0.05f, Cream, 4)).BothSides(),
            Repeat(6, i => Blob(0.15f, fruit[i / 2], i, 8).At(i * 0.28f - 0.7f, 0.85f, 0.5f)),
            awning);
    }

    public static Shape Tent(int variant)
    {
        var color = Awnings[variant % Awnings.Length];
        // Slices 0.62 deep stand 0.6 apart and so overlap slightly. The last ends at z = 1.2 +
        // 0.31 = 1.51, just behind the entrance at 1.53.
        return Join(
            Repeat(5, i => Prism([(-1.5f, -0.2f), (1.5f, -0.2f), (0, 2.1f)], 0.62f, i % 2 == 0 ? color : Cream, 0.01f)
                .At(0, 0, (i - 2) * 0.6f)),
            Sticker([(-0.6f, 0), (0.6f, 0), (0, 1.5f)], Navy).At(0, 0, 1.53f),
            Rod(new(0, 2.08f, -1.7f), new(0, 2.08f, 1.7f), 0.06f, Bark, 4));
    }

    /// <summary>
    /// The triangle is extruded along z and then turned to run along x. It is 0.04 shorter than
    /// asked, so its ends don't lie in the same plane as the walls'.
    /// </summary>
    static Shape Gable(float length, float span, float rise, Color color) =>
        Prism([(-span / 2, 0), (span / 2, 0), (0, rise)], length - 0.04f, color, 0.01f).TurnY(90);

    /// <summary>Two slopes of tiles that hang from a ridge along x.</summary>
    static Shape TiledRoof(float length, Color color, int rows)
    {
        const int Columns = 5;
        Color[] tones = [Color.Lerp(color, Color.Hex(0xFFD9A0), 0.14f), color, color.Shaded(0.06f)];
        var width = length / Columns;
        // A roof of more than three rows is flatter: its rows drop less, and its tiles tilt by 22
        // degrees instead of 29.
        var drop = rows > 3 ? 0.32f : 0.41f;

        // The hull of eight corners, the upper four drawn in by 0.05, which bevels the tile. At
        // 0.8 deep it overlaps the next row, 0.57 further out.
        Shape Tile(Color tone) => Hull(
            from x in (float[])[-1, 1]
            from z in (float[])[-1, 1]
            from top in (float[])[0, 1]
            select new Vector3(x * (width / 2 - top * 0.05f), top * 0.16f - 0.08f, z * (0.4f - top * 0.05f)), tone);

        var slope = Repeat(rows * Columns, i =>
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Tiles side by side differ by 2 in the tone's index and tiles one above the other by
            // 1, so neither pair shares a tone. For i = 7, row 1 and column 2 give tone 5 % 3 = 2.
            return Tile(tones[(row + column * 2) % 3]).TurnX(rows > 3 ? 22 : 29).At((column - 2) * width, -row * drop, 0.33f + row * 0.57f);
        });
        return slope.Around(2) + Cylinder(0.16f, length + 0.15f, color.Lighter(0.45f), 6, bevel: 0).TurnZ(90).At(0, 0.22f);
    }

    static Shape Door(Color color) =>
        Prism(Outlines.Mirrored((0.5f, 0), (0.5f, 1.45f), (0.28f, 1.8f)), 0.2f, color) + Blob(0.07f, Sun, 0, 6).At(-0.3f, 0.85f, 0.14f);

    /// <summary>
    /// The arc includes both its ends, so it stops at 315 degrees: 360 would repeat the first of
    /// the eight corners. Glass at 0.08 and bars at 0.1 lie before the frame's face at 0.07.
    /// </summary>
    static Shape Porthole(Color frame) => Join(
        Tube(0.4f, 0.14f, frame, 8, bevel: 0),
        Sticker(Outlines.Arc(0.28f, 0, 315, 7), Window).At(0, 0, 0.08f).Glowing(),
        Repeat(2, i => Sticker([(-0.03f, -0.3f), (0.03f, -0.3f), (0.03f, 0.3f), (-0.03f, 0.3f)], frame).TurnZ(i * 90).At(0, 0, 0.1f)));
}
