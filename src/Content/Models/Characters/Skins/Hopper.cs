/*
 * Builds a wide head with two raised eyeballs and a flower, from helpers that model each piece
 * around its own origin before Head places it.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A frog with a water lily on her head.</summary>
sealed class Hopper() : Skin("SKIN_HOPPER", new Outfit(Coral, Cream, Frog, Sun, Frog, Epic) { Buttons = Cream })
{
    static readonly Color Frog = Color.Hex(0x58CF5B);

    // The mouth is the bottom of a circle of radius 0.42 centred at y 0.31, so it dips to -0.11
    // between corners near -0.04. The inner petals turn 36 degrees, half the 72 between
    // neighbours, to fill the gaps of the outer ones.
    public override Shape Head(Clay clay) => Join(
        clay.Cushion(1, 0.62f, 0.76f, Frog, 0.29f).At(0, -0.05f).Wearing(
            clay.Oval(0.3f, 0.1f, Color.Hex(0xE6F7A8)).At(0, -0.21f),
            clay.Cheeks(Blossom, 0.33f, -0.04f),
            clay.Stroke(0.42f, 237, 303, 0.032f, Ink).At(0, 0.31f).Glowing(),
            clay.Oval(0.014f, 0.02f, Leaf).At(0.05f, 0.06f).BothSides()),
        Eyeball(clay).At(-0.28f, 0.28f, 0.16f),
        Eyeball(clay).At(0.28f, 0.28f, 0.16f),
        (clay.Drum(0.3f, 0.04f, Leaf) + Petals(0.26f, 62, Blossom) + Petals(0.24f, 26, White).TurnY(36)).TurnX(-14).At(0, 0.32f, -0.14f));

    // The tip lies at 1.2 times the length given, so 0.26 makes a petal about 0.31 long.
    static Shape Petals(float length, float lean, Color color) =>
        Lathe([(0, 0), (0.08f, length * 0.55f), (0, length * 1.2f)], color, 4).TurnX(lean).Around(5).At(0, 0.03f);

    // The eye's z of 0.01 adds to the lift that Wearing gives its layer.
    static Shape Eyeball(Clay clay) =>
        clay.Ball(0.2f, Frog).Wearing(clay.Oval(0.135f, 0.14f, White).Glowing(), clay.Eye(0.95f).At(0, 0, 0.01f));
}
