/*
 * Models what fighters throw, wear and set down, built anew on each call from simple solids around
 * an origin of its own. Transformations act in the order they are written, so a part is usually
 * turned first and moved after. In a lathed profile each stretch between two points takes the next
 * colour of Stripes.Rows, from the start again when they run out; a point added to a profile
 * therefore shifts the colours after it. A turret's base and head are separate, and the head's
 * origin is the pivot it turns about.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>What fighters throw, wear and set down.</summary>
public static class Gadgets
{
    /// <summary>How high above its base a turret's head turns.</summary>
    public const float TurretPivotHeight = 0.9f;

    /// <summary>In the space of a turret's head.</summary>
    public static readonly Vector3 TurretMuzzle = new(0, 0, 0.85f);

    /// <summary>
    /// The fuse's last point, (0.12, 0.52), lies just beside the star at (0.16, 0.53), so the two
    /// have to move together.
    /// </summary>
    public static Shape Grenade() => Join(
        Ball(0.3f, Stripes.Rows(Coral, Coral, White, Coral, Coral, Coral)),
        Cylinder(0.1f, 0.12f, Navy, 8).At(0, 0.32f),
        Hose([(new(0, 0.35f, 0), 0.025f), (new(0.02f, 0.47f, 0), 0.025f), (new(0.12f, 0.52f, 0), 0.025f)], Cream, 4),
        Symbols.Star(Sun).Scaled(0.24f).Glowing().At(0.16f, 0.53f));

    /// <summary>
    /// Twelve sides taken in pairs make six panels. The number of panels must stay even, or two of
    /// the same colour would meet where the round closes.
    /// </summary>
    public static Shape LauncherShell() => Ball(0.22f, Stripes.Around(2, Sun, Epic), 12).TurnX(90);

    /// <summary>Flies along +z.</summary>
    public static Shape Rocket() => Join(
        Lathe(
            [(0, -0.32f), (0.1f, -0.32f), (0.15f, -0.1f), (0.14f, 0.14f), (0.09f, 0.3f), (0, 0.42f)],
            Stripes.Rows(Navy, White, White, Coral, Coral), 8)
            .Smooth(),
        Prism([(0.08f, -0.05f), (0.08f, -0.3f), (0.27f, -0.4f), (0.25f, -0.22f)], 0.05f, Coral, 0.01f).Around(3)).TurnX(90);

    /// <summary>
    /// The points at -0.1 and 0.1 do not bend the wall; they bound the third stretch, which is the
    /// Dusk band.
    /// </summary>
    public static Shape SmokeCanister() => Join(
        Lathe([(0, -0.3f), (0.22f, -0.3f), (0.22f, -0.1f), (0.22f, 0.1f), (0.22f, 0.24f), (0.1f, 0.32f), (0, 0.32f)],
            Stripes.Rows(Stone, Stone, Dusk, Stone, Stone, Navy)).Smooth(40),
        Cylinder(0.07f, 0.12f, Sun, 6).At(0, 0.36f));

    /// <summary>
    /// The post ends at 0.42 + 0.3 = 0.72, while a head 0.48 high at TurretPivotHeight reaches down
    /// to 0.66, so the two overlap and leave no gap.
    /// </summary>
    public static Shape TurretBase() => Join(
        FloatRing(0.45f, 0.17f, Sun, White),
        Cylinder(0.36f, 0.24f, Navy).At(0, 0.06f),
        Cylinder(0.16f, 0.6f, Cream, 8, top: 0.11f).At(0, 0.42f));

    /// <summary>
    /// The barrel ends at 0.54 + 0.25 = 0.79, the ring sits at 0.8 and TurretMuzzle lies just ahead
    /// at 0.85; a change to the barrel's length concerns all three.
    /// </summary>
    public static Shape TurretHead() => Join(
        RoundBox(0.58f, 0.48f, 0.66f, Lagoon, 0.16f),
        Tube(0.1f, 0.5f, Navy).At(0, 0, 0.54f),
        Guns.MuzzleRing(0.1f).At(0, 0, 0.8f),
        Cylinder(0.17f, 0.72f, Cream).TurnZ(90).At(0, 0, -0.05f),
        Dome(0.11f, Coral, 8, 2).Glowing().At(0, 0.23f, -0.08f));

    /// <summary>
    /// The inner Join is one launching tube, built on the axis, then moved 0.36 aside and mirrored,
    /// so an edit to it changes both sides.
    /// </summary>
    public static Shape RocketTurretHead() => Join(
        RoundBox(0.4f, 0.44f, 0.56f, Epic, 0.14f),
        Join(
            Tube(0.2f, 0.8f, Epic),
            Tube(0.22f, 0.12f, Cream),
            Guns.MuzzleRing(0.17f).At(0, 0, 0.41f),
            Cone(0.13f, 0.28f, Coral, 8).TurnX(90).At(0, 0, 0.42f)).At(0.36f, 0.06f, 0.15f).BothSides(),
        Dome(0.11f, Sun, 8, 2).Glowing().At(0, 0.21f));

    /// <summary>A tub of bubble gum.</summary>
    public static Shape TrapTub() => Join(
        Cylinder(0.28f, 0.4f, Stripes.Around(1, Cream, Lagoon), 12, top: 0.36f).At(0, -0.1f),
        Dome(0.37f, Ring).Scaled(1, 0.6f, 1).At(0, 0.08f),
        Ball(0.17f, Blossom, 8).At(0.1f, 0.36f),
        Repeat(3, i => Symbols.Drop(Ring).Scaled(0.3f).At(0, -0.02f - i * 0.03f, 0.33f).TurnY(i * 50 - 55)));

    /// <summary>The gum that a trap spreads, one unit in radius.</summary>
    public static Shape TrapPuddle() => Join(
        Patch(1, Ring, 3, 22, 0.07f),
        Patch(0.86f, Color.Lerp(Ring, Blossom, 0.5f), 5, 18, 0.12f).At(0, 0.004f),
        Repeat(9, i => Dome(0.05f + i % 3 * 0.025f, Blossom, 8, 2).At(0, 0, 0.3f + i * 0.06f).TurnY(i * 137)));

    /// <summary>
    /// Two colours repeat over four stretches, which makes the flat top Leaf. The profile starts at
    /// radius 0.3 and not at the axis, so the foot is open underneath, inside the ring.
    /// </summary>
    public static Shape HealingBeacon() => Join(
        FloatRing(0.36f, 0.14f, Leaf, White),
        Lathe([(0.3f, 0), (0.23f, 0.28f), (0.18f, 0.5f), (0.13f, 0.72f), (0, 0.72f)], Stripes.Rows(White, Leaf)).Smooth(40),
        Symbols.Cross(Uncommon, 0.3f).Scaled(0.7f).Glowing().At(0, 0.98f));

    /// <summary>A body board that circles its owner; its painted side faces +z.</summary>
    public static Shape BackShield() => Symbols.Shield(Rare, White).Scaled(1.1f, 1.2f, 0.9f)
        + FloatRing(0.15f, 0.055f, Coral, White).TurnX(90).At(0, 0.03f, 0.11f).Thin().FrontAndBack();

    /// <summary>Two bottles of pop, well shaken.</summary>
    public static Shape Jetpack() => Join(
        Lathe(
            [(0, -0.4f), (0.1f, -0.4f), (0.06f, -0.28f), (0.16f, -0.16f), (0.16f, -0.04f), (0.16f, 0.12f), (0.16f, 0.26f), (0, 0.37f)],
            Stripes.Rows(Navy, Navy, Orange, Orange, White, Orange, Orange), 8).Smooth(50).At(0.17f, 0).BothSides(),
        Prism([(0.3f, 0.05f), (0.3f, -0.2f), (0.48f, -0.3f), (0.46f, -0.1f)], 0.06f, Lagoon, 0.012f).BothSides(),
        Box(0.3f, 0.3f, 0.16f, Navy).At(0, 0.03f, 0.08f));

    /// <summary>The pump that blows a team-mate's ring up again; held like a gun.</summary>
    public static Shape RevivePump() => Join(
        Tube(0.11f, 0.5f, Uncommon).At(0, 0.08f, 0.3f),
        Tube(0.035f, 0.85f, Cream, 6).At(0, 0.08f, 0.3f),
        Cylinder(0.05f, 0.34f, Navy, 6).TurnZ(90).At(0, 0.08f, -0.1f),
        Guns.MuzzleRing(0.05f).At(0, 0.08f, 0.72f));

    /// <summary>An empty ring with a heart in it, waiting for its owner to come back.</summary>
    public static Shape RespawnBlob() =>
        FloatRing(0.42f, 0.16f, Coral, White).At(0, 0.3f) + Symbols.Heart(Uncommon).Scaled(0.8f).Glowing().At(0, 0.95f);

    /// <summary>
    /// The profile climbs the outside, crosses the rim at 0.28 and comes down inside to 0.24; its
    /// last stretch, in to the axis, is the coffee in Bark. The Coral band is the third stretch,
    /// from 0.1 to 0.18.
    /// </summary>
    public static Shape CoffeeCup() => Join(
        Lathe([(0, 0), (0.12f, 0), (0.15f, 0.1f), (0.16f, 0.18f), (0.165f, 0.28f), (0.135f, 0.28f), (0.13f, 0.24f), (0, 0.24f)],
            Stripes.Rows(White, White, Coral, White, White, White, Bark), 14).Smooth(50),
        Torus(0.075f, 0.028f, White, 10, 5).TurnX(90).At(0.18f, 0.15f));

    /// <summary>Its neck points up.</summary>
    public static Shape Ukulele() => Join(
        Tube(0.27f, 0.14f, Coral, 14).At(0, -0.2f),
        Tube(0.2f, 0.14f, Coral, 14).At(0, 0.08f),
        Tube(0.09f, 0.16f, Ink, bevel: 0).Thin(),
        Box(0.2f, 0.05f, 0.18f, Cream).At(0, -0.26f).Thin(),
        Box(0.09f, 0.5f, 0.07f, Bark).At(0, 0.42f, 0.05f),
        Box(0.16f, 0.18f, 0.08f, Cream).At(0, 0.72f, 0.05f));
}
