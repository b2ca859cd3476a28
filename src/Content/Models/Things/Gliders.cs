/*
 * Builds glider canopies, each about an origin of its own, and hangs them over a character. The
 * table holds the builders, which make nothing until they are called; Rigged then tilts a canopy
 * by 14 degrees, lifts it by 2.8 and draws two lines up from each hand. The upper ends of the
 * lines are fixed, 0.85 to either side and about 0.3 above the canopy's origin, so a new canopy
 * needs some body there for them to end in.
 */
using Ringfall.Content.Models.Characters;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>The gliders, in the space of the character who hangs from them.</summary>
public static class Gliders
{
    static readonly Vector3 Handle = new(0.6f, 1.5f, 0.1f);

    public static readonly IReadOnlyDictionary<string, Func<Shape>> Canopies = new Dictionary<string, Func<Shape>>
    {
        ["GLIDER_DEFAULT"] = Parasol,
        ["GLIDER_KITE"] = Kite,
        ["GLIDER_BALLOONS"] = Balloons,
        ["GLIDER_PINWHEEL"] = Pinwheel,
        ["GLIDER_JELLY"] = Jellyfish,
        ["GLIDER_GULL"] = Gull,
        ["GLIDER_MANTA"] = Manta,
    };

    /// <summary>A canopy aloft, with its lines down to the hands.</summary>
    public static Shape Rigged(Shape canopy) => canopy.TurnX(14).At(0, 2.8f)
        + Repeat(2, i => Rod(Handle, new Vector3(0.85f, 3.14f - i * 0.1f, i * 0.4f - 0.02f), 0.016f, Cream, 4)).BothSides().Thin();

    /// <summary>
    /// The profile runs out along the underside to the rim at 1.36 and back over the top, which
    /// gives the canopy its thickness. Sixteen sides in pairs make eight panels, as many as there
    /// are balls on the rim.
    /// </summary>
    static Shape Parasol() => Join(
        Lathe([(0, 0.42f), (1.3f, -0.12f), (1.36f, -0.02f), (1, 0.36f), (0.5f, 0.58f), (0, 0.64f)], Stripes.Around(2, Coral, White), 16)
            .Smooth(50),
        Ball(0.13f, Sun, 8).At(0, 0.72f),
        Ball(0.08f, Sun, 6).At(0, -0.16f, 1.34f).TurnY(11).Around(8));

    /// <summary>
    /// The tail's bows sit on the last two points of the hose: i = 0 gives (0.15, 0.1, -1.6) and i
    /// = 1 gives (-0.1, 0.2, -2.1). BothSides comes before that move, so that it pairs the cones
    /// within a bow and not across the kite.
    /// </summary>
    static Shape Kite() => Join(
        Sail(1.25f, Sun, 1), Sail(1.25f, Coral, -1), Sail(-1.2f, Lagoon, 1), Sail(-1.2f, Cream, -1),
        Rod(new(-1.45f, 0.25f, 0.25f), new(1.45f, 0.25f, 0.25f), 0.04f, Bark),
        Hose([(new(0, -0.12f, -1.15f), 0.025f), (new(0.15f, 0.1f, -1.6f), 0.025f), (new(-0.1f, 0.2f, -2.1f), 0.025f)], Cream, 4),
        Repeat(2, i =>
            Cone(0.12f, 0.24f, i == 0 ? Ring : Sun, 4).At(0, -0.24f).TurnZ(90)
                .BothSides().At(0.15f - i * 0.25f, 0.1f + i * 0.1f, -1.6f - i * 0.5f)));

    /// <summary>
    /// The hull of these four points is a solid, so the sail has a face above and below. A side of
    /// 1 or -1 picks the half of the kite, and the sign of tip picks front or back.
    /// </summary>
    static Shape Sail(float tip, Color color, int side) =>
        Hull([new(0, 0.6f, 0.25f), new(0, 0.2f, 0.25f), new(side * 1.4f, 0.25f, 0.25f), new(0, -0.15f, tip)], color);

    static Shape Balloons()
    {
        // There must be a colour for each of the six outer balloons, as colors[i] does not wrap
        // around.
        Color[] colors = [Coral, Sun, Lagoon, Ring, Uncommon, Rare];
        return Balloon(White).At(0, 0.45f)
            + Repeat(6, i => Balloon(colors[i]).TurnX(24).At(0, i % 2 * 0.12f - 0.05f, 0.62f).TurnY(i * 60 + 30));

        static Shape Balloon(Color color) =>
            Lathe(
                [(0, -0.06f), (0.07f, -0.06f), (0.03f, 0.02f), (0.3f, 0.25f), (0.43f, 0.55f), (0.38f, 0.82f), (0.2f, 0.99f), (0, 1.03f)],
                color).Smooth();
    }

    static Shape Pinwheel()
    {
        Color[] colors = [Lagoon, Sun, Cream];
        // Three pairs of neighbouring points give the vane its thickness. One outer corner is
        // raised to 0.42 while the other stays at 0, which pitches it like a blade.
        Vector3[] vane =
        [
            new(0, 0.3f, 0), new(0, 0.24f, 0), new(1.2f, 0, 0), new(1.1f, 0.05f, 0.1f), new(0.85f, 0.42f, 0.72f), new(0.85f, 0.36f, 0.74f),
        ];
        return FloatRing(1.25f, 0.15f, Coral, White, 24) + Ball(0.2f, Sun).At(0, 0.3f)
            + Repeat(6, i => Hull(vane, colors[i % 3]).TurnY(i * 60));
    }

    /// <summary>
    /// The bell is recoloured before it wears the face, or the eyes and mouth would be painted
    /// over. The tentacles stand from 90 to 270 degrees, around the back, and leave the face clear.
    /// </summary>
    static Shape Jellyfish() => Join(
        Lathe([(0, 0.2f), (1.1f, 0), (1.15f, 0.3f), (0.98f, 0.7f), (0.6f, 1), (0, 1.12f)], Blossom, 16).Smooth()
            .Colored(point => Color.Lerp(Epic, Blossom, point.Y + 0.2f))
            .Wearing(Clay.Coarse.Eyes(0.17f).Scaled(1.7f).At(0, 0.5f, 0.02f), Clay.Coarse.Smile(0, 0.16f).At(0, 0.26f, 0.02f)),
        Ball(0.24f, Epic.Lighter(0.35f), 6).Scaled(1.25f, 0.7f, 0.8f).At(0, 0, 1.1f).Around(12),
        Repeat(5, i =>
            Hose(
                [(new(0, 0, 1), 0.08f), (new(0, -0.4f, 1.15f), 0.07f), (new(0, -0.75f, 1), 0.05f), (new(0, -1.15f, 1.15f), 0)], Ring, 5)
            .TurnY(90 + i * 45)));

    /// <summary>
    /// Each wing is made of three outlines that overlap a little: the first reaches 0.95 and the
    /// second starts at 0.85. The fourth Wing starts at x = 0, so its mirrored halves join into a
    /// tail.
    /// </summary>
    static Shape Gull() => Join(
        Ball(0.36f, White).Scaled(1, 0.9f, 2).At(0, 0.3f),
        Ball(0.3f, White, 12).Wearing(Clay.Coarse.Eyes(0.14f, 0.06f, 0.8f).At(0, 0, 0.01f)).At(0, 0.56f, 0.68f),
        Cone(0.11f, 0.4f, Sun).TurnX(98).At(0, 0.5f, 0.92f),
        Wing(White, (0.1f, 0.42f), (0.9f, 0.55f), (0.95f, -0.2f), (0.7f, -0.12f), (0.55f, -0.36f), (0.1f, -0.35f)),
        Wing(Stone, (0.85f, 0.55f), (1.35f, 0.35f), (1.3f, -0.22f), (1.1f, -0.1f), (0.9f, -0.25f)),
        Wing(Navy, (1.3f, 0.38f), (1.8f, -0.2f), (1.45f, -0.08f), (1.27f, -0.2f)),
        Wing(Stone, (0, -0.5f), (0.15f, -0.5f), (0.36f, -1.1f), (0, -1)));

    /// <summary>
    /// The small stars climb 0.035 for every 0.24 outwards, which is the slope of 8 degrees that
    /// Wing gives; if that tilt changes, they must follow or they sink into the wing or float above
    /// it.
    /// </summary>
    static Shape Manta() => Join(
        Ball(0.55f, Deep, 12).Scaled(1, 0.5f, 1.5f).At(0, 0.32f).Wearing(Clay.Coarse.Eyes(0.16f, 0, 0.9f).Map(Lit).At(0, 0.4f, 0.03f)),
        Wing(Deep, (0.1f, 0.7f), (0.7f, 0.55f), (1.3f, 0.15f), (1.2f, -0.22f), (0.6f, -0.35f), (0.1f, -0.75f)),
        Wing(Legendary, (1.25f, 0.2f), (1.8f, -0.42f), (1.15f, -0.22f)),
        Hose([(new(0.3f, 0.25f, 0.5f), 0.12f), (new(0.48f, 0.2f, 0.9f), 0.09f), (new(0.38f, 0.14f, 1.2f), 0)], Legendary).BothSides(),
        Hose([(new(0, 0.3f, -0.7f), 0.09f), (new(0, 0.36f, -1.3f), 0.04f), (new(0, 0.6f, -1.8f), 0.02f)], Navy),
        Prism(Outlines.Star(0.2f, 0.09f), 0.08f, Sun, 0.02f).Glowing().At(0, 0.68f, -1.85f),
        Repeat(3, i =>
            Prism(Outlines.Star(0.15f - i * 0.03f, 0.06f, 4), 0.04f, Lamp, 0.01f)
                .TurnX(90).At(0.62f + i * 0.24f, 0.47f + i * 0.035f, 0.2f - i % 2 * 0.25f))
            .Glowing().Thin().BothSides());

    static Corner Lit(Corner corner) => corner.Color == Ink ? corner with { Color = Lamp } : corner;

    /// <summary>A pair of raised wings, from the right one as seen from above.</summary>
    static Shape Wing(Color color, params (float X, float Z)[] outline) =>
        Prism(outline, 0.14f, color, 0.05f).TurnX(90).TurnZ(8).At(0, 0.3f).BothSides();
}
