/*
 * Models loot boxes as one white mesh plus a small texture of colours for each kind. A chest is
 * first built in Normal's colours; WithoutPaint then swaps each corner's colour for a coordinate
 * that points at that paint's place in the texture. Paints fixes the order for mesh and texture
 * alike, which is why one mesh can wear any set of colours. Body and lid are tied to separate
 * bones, which ChestRig moves.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>Loot boxes: a sea chest in three colours, whose lid rides on a bone of its own.</summary>
public static class Chests
{
    public const int BodyBone = 0;
    public const int LidBone = 1;

    public static readonly Vector3 Hinge = new(0, 0.66f, -0.45f);

    /// <summary>
    /// WithoutPaint looks paints up by these colours, so they must differ from one another and from
    /// the fixed paints; of two equal ones, the first would be found for both.
    /// </summary>
    public static readonly ChestColors Normal = new(Lagoon, Cream, Coral);
    /// <summary>
    /// Like Normal, this must stay above Offers: static fields are set in the order they are
    /// written, and Offers would otherwise hold null.
    /// </summary>
    public static readonly ChestColors Rich = new(Epic, Sun, Sun);

    /// <summary>The shop's boxes, by the id of their offer.</summary>
    public static readonly IReadOnlyDictionary<string, ChestColors> Offers = new Dictionary<string, ChestColors>
    {
        ["lootbox_coin_config"] = new(Wood, Sun, Coral),
        ["lootbox_big_config"] = new(Rare, Cream, Sun),
        ["lootbox_elite_config"] = Rich,
        ["lootbox_free_config"] = Normal,
        ["lootbox_ad_config"] = new(Uncommon, Cream, Ring),
    };

    public static Shape Of(ChestColors colors) => Body(colors).OnBone(BodyBone) + Lid(colors).At(Hinge).OnBone(LidBone);

    /// <summary>A white chest that takes its colours from the texture of <see cref="Swatches"/>.</summary>
    public static Shape Unpainted() => WithoutPaint(Of(Normal));

    /// <summary>The same as it is seen from a glider, when dozens are in view.</summary>
    public static Shape Distant() => WithoutPaint(Join(
        Box(1.26f, 0.66f, 0.86f, Normal.Planks.Shaded(0.18f), 0).At(0, 0.33f),
        Vault(1.36f, Normal.Planks).At(0, Hinge.Y),
        Box(0.18f, 1.02f, 0.98f, Normal.Straps, 0).At(0.42f, 0.51f).BothSides()).OnBone(BodyBone));

    public static Texture Swatches(ChestColors colors)
    {
        Color32[] pixels = [.. Paints(colors)];
        return new Texture(pixels.Length, 1, pixels);
    }

    static Shape WithoutPaint(Shape chest)
    {
        var swatches = Paints(Normal);
        // The added half aims at the middle of a pixel: Straps, index 2 of 7, get 2.5 / 7 = 0.357.
        // A colour missing from Paints gives index -1 and a coordinate off the texture, so new
        // parts must use a listed paint.
        return chest.Map(corner => corner with
        {
            Color = White,
            UV = new Vector2((Array.IndexOf(swatches, corner.Color) + 0.5f) / swatches.Length, 0.5f),
        });
    }

    static Color[] Paints(ChestColors colors) =>
        [colors.Planks, colors.Planks.Shaded(0.18f), colors.Straps, colors.Lock, Navy, Lamp, White];

    /// <summary>
    /// The Lamp slab ends at 0.655, above the planks at 0.64 and below the hinge at 0.66, so it
    /// shows once the lid is up.
    /// </summary>
    static Shape Body(ChestColors colors) => Join(
        Box(1.26f, 0.6f, 0.86f, colors.Planks.Shaded(0.18f), 0.08f).At(0, 0.34f),
        Box(1.36f, 0.15f, 0.96f, colors.Straps).At(0, 0.075f),
        Box(1.06f, 0.04f, 0.66f, Lamp, 0).At(0, 0.635f).Glowing().Thin(),
        Box(0.17f, 0.58f, 0.93f, colors.Straps, 0.04f).At(0.42f, 0.36f).BothSides(),
        Box(0.1f, 0.1f, 0.36f, Navy).At(0.66f, 0.42f).BothSides());

    /// <summary>
    /// The lid is built with the hinge at its origin, hence the last shift by 0.45, which Hinge.Z
    /// cancels in the closed chest. The lid bone can then turn it about its back edge.
    /// </summary>
    static Shape Lid(ChestColors colors) => Join(
        Vault(1.36f, colors.Planks),
        Vault(0.18f, colors.Straps).Scaled(1, 1.1f, 1.06f).At(0.42f, -0.01f).BothSides(),
        FloatRing(0.14f, 0.06f, colors.Lock, White).TurnX(90).At(0, 0, 0.52f)).At(0, 0, 0.45f);

    static Shape Vault(float width, Color color) =>
        Prism(Outlines.Mirrored((0.48f, 0), (0.48f, 0.14f), (0.38f, 0.3f), (0.15f, 0.39f)), width, color, 0.04f).TurnY(90);
}
