/*
 * Models the currencies singly and in heaps, and the crown. Coin, Gem and Token are the building
 * blocks: the heaps scale and repeat them, and the crown wears small gems, so a change to one
 * shows in each of those too. Coins and tokens are made facing +z, so whatever lays them flat must
 * turn them.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>The currencies and the crown, each about a unit across.</summary>
public static class Treasure
{
    /// <summary>
    /// The profile is turned about the upright axis, which leaves the coin lying flat; TurnX then
    /// stands it up. It rises from 0.05 to 0.09 near the edge, which makes a raised rim.
    /// </summary>
    public static Shape Coin() => Join(
        Lathe([(0, -0.05f), (0.33f, -0.05f), (0.37f, -0.09f), (0.48f, -0.07f), (0.48f, 0.07f), (0.37f, 0.09f), (0.33f, 0.05f), (0, 0.05f)],
            Stripes.Rows(Legendary, Orange, Sun, Sun, Sun, Orange, Legendary), 14).TurnX(90),
        Torus(0.16f, 0.05f, Lamp, 10, 4).TurnX(90).At(0, 0, 0.045f).Thin().FrontAndBack());

    public static Shape Gem() =>
        Lathe([(0, -0.46f), (0.5f, 0.1f), (0.3f, 0.36f), (0, 0.36f)], Stripes.Around(1, Ring, Ring.Lighter(0.3f)), 8);

    /// <summary>
    /// At 0.09 the star is half sunk in the face at 0.1, with its thin edge just clear of the
    /// surface.
    /// </summary>
    public static Shape Token() => Tube(0.5f, 0.2f, Lagoon, 6) + Symbols.Star(White).Scaled(0.62f).At(0, 0, 0.09f).Thin().FrontAndBack();

    public static Shape Ticket(Color paper, Color emblem) => Join(
        Prism(
            Outlines.Mirrored((0.55f, -0.33f), (0.55f, -0.11f), (0.46f, -0.07f), (0.46f, 0.07f), (0.55f, 0.11f), (0.55f, 0.33f)), 0.1f,
            paper, 0.02f),
        Symbols.Star(emblem).Scaled(0.48f).At(0, 0, 0.045f).Thin().FrontAndBack()).TurnZ(-12);

    /// <summary>Stands on the origin.</summary>
    public static Shape Crown() => Join(
        Lathe(
            [(0, 0), (0.4f, 0), (0.41f, 0.11f), (0.38f, 0.13f), (0.42f, 0.3f), (0.36f, 0.3f), (0.25f, 0.42f), (0, 0.47f)],
            Stripes.Rows(Legendary, Cream, Sun, Sun, Sun, Coral, Coral), 20).Smooth(40),
        Join(
            Prism([(-0.23f, 0), (0.23f, 0), (0, 0.36f)], 0.08f, Sun, 0.02f).At(0, 0, -0.03f),
            Ball(0.065f, Lamp, 8).At(0, 0.36f, -0.03f),
            Gem().Scaled(0.16f).TurnX(90).At(0, -0.01f, 0.02f).Thin()).TurnX(14).At(0, 0.24f, 0.39f).Around(5));

    /// <summary>
    /// Each stack's lowest coin is centred at y 0, so the three stand on one level whatever their
    /// heights. Centring comes last, for the heap as a whole.
    /// </summary>
    public static Shape CoinHeap() => Join(
        Stack(9).At(0, 0, -0.25f), Stack(6).At(0.46f, 0, 0.05f), Stack(4).At(-0.46f, 0, 0.02f),
        Coin().Scaled(0.62f).TurnX(-18).TurnY(12).At(0.02f, 0.26f, 0.36f)).Centred();

    public static Shape GemHeap() => Join(
        Gem().Scaled(1.05f).At(0, 0.2f),
        Gem().Scaled(0.55f).TurnZ(-28).At(0.5f, -0.1f, 0.2f).BothSides()).Centred();

    public static Shape TokenHeap() =>
        Token().Scaled(0.95f).At(0, 0.12f, 0.15f) + Token().Scaled(0.65f).TurnY(25).At(0.5f, -0.1f, -0.15f).BothSides();

    /// <summary>
    /// Turns the coin flat again. A scaled coin is about 0.112 thick, so steps of 0.115 keep
    /// neighbours just apart. Each is shifted 0.035 off the axis, 2.4 radians further round than
    /// the one below, which makes the stack look uneven yet the same at each build.
    /// </summary>
    static Shape Stack(int height) =>
        Repeat(height, i => Coin().Scaled(0.62f).TurnX(90).At(MathF.Sin(i * 2.4f) * 0.035f, i * 0.115f, MathF.Cos(i * 2.4f) * 0.035f));
}
