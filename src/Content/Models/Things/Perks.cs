/*
 * Models the perks by joining simple solids and shared emblems, with +y up and +z to the front.
 * The class keeps no shapes, so each call joins its parts again; ThingModels holds the methods as
 * functions and calls them by id. Turns and scales act about the origin, so a part is shaped and
 * turned there before At moves it, and a turn after the join tilts the whole model.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>The perk items, each about a unit across.</summary>
public static class Perks
{
    /// <summary>
    /// The field shares its type's name: Clay.Fine here reads the type's member, while calls such
    /// as Clay.Oval below go to this instance. Swapping it for Clay.Coarse would change the perks
    /// modelled with it.
    /// </summary>
    static readonly Clay Clay = Clay.Fine;

    public static Shape LunchBox() => Join(
        Clay.Cushion(0.95f, 0.42f, 0.5f, Coral, 0.08f).At(0, -0.18f),
        Clay.Cushion(1, 0.32f, 0.55f, Cream, 0.15f).At(0, 0.12f),
        Clay.Ring(0.16f, 0.04f, Navy).TurnX(90).Scaled(1.3f, 1, 1).At(0, 0.28f),
        Box(0.12f, 0.2f, 0.06f, Sun).At(0.26f, -0.03f, 0.27f).BothSides());

    /// <summary>
    /// Each colour row paints one step between neighbouring profile points, so eight points need
    /// seven rows, and the fourth, Coral, is the band. The warp lifts a point by 0.55 times x
    /// squared: about 0.2 at the brim's sides, where x is 0.6, and nothing at front and back.
    /// </summary>
    public static Shape CowboyHat() => Join(
        Clay.Turned(Stripes.Rows(Wood, Wood, Wood, Coral, Wood, Wood, Wood),
                (0, 0), (0.6f, 0), (0.6f, 0.05f), (0.3f, 0.06f), (0.29f, 0.17f), (0.25f, 0.44f), (0.15f, 0.48f), (0, 0.41f))
            .Warped(point => point with { Y = point.Y + point.X * point.X * 0.55f }).Smooth(55),
        Symbols.Star(Sun).Scaled(0.24f).At(0, 0.2f, 0.29f)).Centred();

    /// <summary>
    /// The Orange dome is squeezed to a quarter in x but is 0.04 larger in radius than the Sun one,
    /// so it shows only as a ridge from front to back.
    /// </summary>
    public static Shape HardHat() => Join(
        Clay.Dome(0.42f, Sun),
        Clay.Drum(0.48f, 0.07f, Sun).Scaled(1, 1, 1.15f).At(0, 0, 0.06f),
        Clay.Dome(0.46f, Orange).Scaled(0.25f, 1, 0.97f),
        Clay.Drum(0.13f, 0.12f, Navy).TurnX(80).At(0, 0.22f, 0.4f),
        Clay.Ball(0.09f, Lamp).Glowing().At(0, 0.23f, 0.44f)).Centred();

    public static Shape HealthGenerator() => Join(
        Clay.Turned(Stripes.Rows(Navy, Navy, Uncommon, White, White, Sun, Sun),
            (0, -0.45f), (0.32f, -0.45f), (0.32f, -0.33f), (0.32f, 0.2f), (0.32f, 0.36f), (0.13f, 0.37f), (0.13f, 0.48f), (0, 0.48f)),
        Symbols.Heart(White).Scaled(0.42f).At(0, -0.06f, 0.3f).FrontAndBack());

    public static Shape RunningShoe() => Join(
        Clay.Cushion(0.95f, 0.14f, 0.42f, White, 0.06f).At(0, -0.27f),
        Clay.Cushion(0.88f, 0.32f, 0.38f, Rare, 0.15f).At(0, -0.1f),
        Clay.Cushion(0.42f, 0.56f, 0.38f, Rare, 0.12f).At(0.22f, 0.06f),
        Clay.Ring(0.17f, 0.055f, White).At(0.22f, 0.33f),
        Symbols.Bolt(Sun).Scaled(0.42f, 0.42f, 2.5f).TurnZ(-25).At(0.16f, 0.02f));

    /// <summary>
    /// The pips lie at 0.365, just beyond the cube's half width of 0.36. Opposite faces carry the
    /// same number: five at front and back, two at the sides, one at top and bottom.
    /// </summary>
    public static Shape LuckyDie() => Join(
        Clay.Cushion(0.72f, 0.72f, 0.72f, White, 0.12f),
        Pips(Leaf, (0, 0), (1, 1), (-1, -1), (1, -1), (-1, 1)).FrontAndBack(),
        Pips(Navy, (1, 1), (-1, -1)).FrontAndBack().TurnY(90),
        Pips(Coral, (0, 0)).FrontAndBack().TurnX(90)).TurnX(15).TurnZ(12);

    /// <summary>
    /// Silvered runs before the star is added, so the star keeps its own colour.
    /// </summary>
    public static Shape SilverBullet() => (Symbols.Bullet(White).Map(Silvered).Scaled(1.5f, 1.1f, 1.5f)
        + Symbols.Star(Rare).Scaled(0.34f).At(0, -0.12f, 0.23f).FrontAndBack()).TurnZ(25);

    public static Shape SquireShield() => Symbols.Shield(Coral, Sun) + Symbols.Star(Cream).Scaled(0.5f).At(0, 0.03f, 0.11f).FrontAndBack();

    public static Shape SkullAndBones()
    {
        // The knobs' heights come to -0.55 and 0.55, the two ends of the 1.1 long shaft.
        var bone = Clay.Drum(0.06f, 1.1f, Cream) + Repeat(2, i => Clay.Ball(0.085f, Cream).At(0.055f, i * 1.1f - 0.55f)).BothSides();
        return Symbols.Skull(White).Scaled(0.85f).At(0, 0.04f, 0.1f) + bone.TurnZ(52).At(0, -0.05f, -0.15f).BothSides();
    }

    public static Shape TurboDrink() => Join(
        Clay.Turned(
            Stripes.Rows(Stone, Stone, Epic, Stone, Stone), (0, -0.45f), (0.24f, -0.45f), (0.3f, -0.38f), (0.3f, 0.3f), (0.24f, 0.38f),
            (0, 0.36f)),
        Symbols.Bolt(Sun).Scaled(0.55f).At(0, -0.04f, 0.28f).FrontAndBack(),
        Clay.Curl(new(0.06f, 0.35f, 0), new(0.06f, 0.64f, 0), new(0.28f, 0.6f, 0), 0.04f, 0.04f, Coral)).TurnZ(10);

    public static Shape GuardianRing() => Join(
        Clay.FloatRing(0.28f, 0.12f, Coral, White).TurnX(90),
        Symbols.Wing(White).Scaled(0.85f).At(0.33f, 0).BothSides(),
        Clay.Ring(0.19f, 0.04f, Sun).Glowing().TurnX(12).At(0, 0.54f)).Centred();

    /// <summary>
    /// Keeps White corners, which here are the bullet's tip, and repaints the rest.
    /// </summary>
    static Corner Silvered(Corner corner) => corner.Color == White ? corner : corner with { Color = Common.Lighter(0.2f) };

    static Shape Pips(Color color, params (int X, int Y)[] places) =>
        Join(places.Select(place => Clay.Oval(0.07f, 0.07f, color).At(place.X * 0.16f, place.Y * 0.16f, 0.365f)));
}
