using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters;

/// <summary>The features that the cast shares, as decals around the centre of a head.</summary>
public static class Face
{
    const float Over = 0.003f;

    /// <summary>The head that most of the cast has.</summary>
    public static Shape Skull(this Clay clay, Color color) => clay.Cushion(0.86f, 0.72f, 0.74f, color, 0.26f);

    /// <summary>Eyes blink by flattening toward the head's centre, so keep them near that height.</summary>
    public static Shape Eyes(this Clay clay, float apart = 0.18f, float y = 0, float size = 1) =>
        (clay.Eye(size).At(-apart, y) + clay.Eye(size).At(apart, y)).OnBone((int)Bone.Eyes);

    public static Shape Eye(this Clay clay, float size = 1) => Join(
        clay.Oval(0.07f, 0.102f, Ink),
        clay.Oval(0.027f, 0.03f, White).At(0.02f, 0.042f, Over),
        clay.Oval(0.013f, 0.013f, Stone).At(-0.022f, -0.045f, Over)).Scaled(size, size, 1).Glowing();

    /// <summary>A positive tilt looks determined, a negative one worried.</summary>
    public static Shape Brows(this Clay clay, Color color, float tilt, float apart = 0.18f, float y = 0.15f) =>
        clay.Stroke(0.25f, 70, 110, 0.045f, color).At(0, -0.25f).TurnZ(tilt).At(apart, y).BothSides();

    public static Shape Grin(this Clay clay, float y = -0.14f, float width = 0.095f) => Join(
        Sticker(Outlines.Arc(width, 180, 360, 8), Ink),
        clay.Oval(0.045f, 0.025f, Coral).Scaled(width / 0.095f, width / 0.095f, 1).At(0, -width * 0.68f, Over),
        Sticker(Outlines.Mirrored((width * 0.6f, -0.026f), (width * 0.7f, -0.004f)), White).At(0, 0, Over)).At(0, y).Glowing();

    public static Shape Smile(this Clay clay, float y = -0.16f, float radius = 0.1f) =>
        clay.Stroke(radius, 215, 325, 0.028f, Ink).At(0, y + radius).Glowing();

    public static Shape Cheeks(this Clay clay, Color color, float apart = 0.28f, float y = -0.13f) =>
        clay.Oval(0.06f, 0.038f, color).At(apart, y).BothSides();
}
