/*
 * Adds fanned gills, a sailor's cap and a flattened tail to the common skull; Skin supplies the
 * rest.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>An axolotl in a sailor's cap.</summary>
sealed class Lotl() : Skin("SKIN_LOTL", new Outfit(White, Rare, Rare, Sun, Blossom, Lagoon))
{
    static readonly Color Gill = Color.Hex(0xF2428A);

    /// <summary>
    /// The gills' profile begins 0.36 from the origin, so turning by -98, -70 and -42 degrees
    /// swings them around the head's centre. The cap's profile doubles back after its widest point
    /// to form an upturned brim.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Blossom).Wearing(clay.Cheeks(Color.Hex(0xFF6F9E), 0.3f), clay.Eyes(0.22f), clay.Grin(-0.1f, 0.11f)),
        Repeat(3, i => clay.Turned(Gill, (0.04f, 0.36f), (0.1f, 0.56f), (0.08f, 0.72f), (0, 0.8f)).Scaled(1, 1, 0.7f).TurnZ(i * 28 - 98))
            .At(0, 0, -0.04f).BothSides(),
        clay.Turned(
            Stripes.Rows(White, Lagoon, White, White, White), (0.2f, 0), (0.28f, 0.15f), (0.23f, 0.15f), (0.18f, 0.1f), (0.14f, 0.2f),
            (0, 0.23f))
            .TurnZ(10).At(-0.03f, 0.33f, 0.04f));

    /// <summary>
    /// Narrowing x alone flattens the tail sideways; its path lies at x 0 and does not move.
    /// </summary>
    protected override Shape Tail(Clay clay) =>
        clay.Curl(new(0, -0.08f, 0), new(0, -0.25f, -0.3f), new(0, -0.05f, -0.6f), 0.16f, 0.04f, Blossom).Scaled(0.6f, 1, 1);
}
