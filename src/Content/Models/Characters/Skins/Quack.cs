/*
 * Builds a round head with a bill, a tuft and three White balls, and gives the shared body a tail.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A rubber duck that has left the bath.</summary>
sealed class Quack() : Skin("SKIN_QUACK", new Outfit(White, Rare, Yellow, Orange, Yellow, Ring) { Buttons = Rare })
{
    static readonly Color Yellow = Color.Hex(0xFFDB3D);

    // The halves of the bill tilt by -12 and 14 degrees, so they part toward the front. The tuft's
    // three curls share a root and spread to x -0.16, 0 and 0.16, the middle one tallest. The
    // balls shrink from 0.12 to 0.07 as they descend.
    public override Shape Head(Clay clay) => Join(
        clay.Cushion(0.88f, 0.8f, 0.8f, Yellow, 0.36f).At(0, 0.03f)
            .Wearing(clay.Cheeks(Orange.Lighter(0.3f), 0.29f, -0.09f), clay.Eyes(0.2f, 0.05f)),
        clay.Ball(0.2f, Orange).Scaled(1.15f, 0.4f, 1.1f).TurnX(-12).At(0, -0.1f, 0.42f),
        clay.Ball(0.17f, Coral).Scaled(1.1f, 0.35f, 1.05f).TurnX(14).At(0, -0.19f, 0.38f),
        Repeat(3, i =>
            clay.Curl(
                new(0, 0.38f, 0.05f), new(0, 0.56f, 0.05f), new((i - 1) * 0.16f, i == 1 ? 0.66f : 0.58f, 0), 0.07f, 0.045f, Yellow)),
        Repeat(3, i => clay.Ball(0.12f - i * 0.025f, White).At(0.33f + i * 0.09f, 0.36f - i * 0.1f, i * 0.06f - 0.04f)));

    // Dips slightly behind the root, then rises to end 0.16 above it.
    protected override Shape Tail(Clay clay) =>
        clay.Curl(new(0, -0.08f, 0), new(0, -0.14f, -0.35f), new(0, 0.08f, -0.45f), 0.17f, 0.04f, Yellow);
}
