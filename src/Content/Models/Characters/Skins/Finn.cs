/*
 * Puts a boy's face inside a larger shark head and adds a finned tail. Hands are null, so Skin
 * makes the mittens Tan and paintable, to match the face.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A boy who looks out of the jaws of his shark suit.</summary>
sealed class Finn() : Skin("SKIN_FINN", new Outfit(Shark, White, Shark, White, Hands: null, Orange) { Buttons = White })
{
    static readonly Color Shark = Color.Hex(0x4F8FE8);

    // The face is made paintable before it wears eyes and smile, so those keep their colours. The
    // teeth point down, move up 0.27 and then turn by -48 to 48 degrees, which fans them around
    // the mouth, tips inward.
    public override Shape Head(Clay clay) => Join(
        clay.Cushion(0.96f, 0.86f, 0.78f, Shark, 0.34f).At(0, 0.06f, -0.03f).Wearing(clay.Eye(0.5f).At(0.27f, 0.33f).BothSides()),
        clay.Cushion(0.64f, 0.5f, 0.4f, Tan, 0.19f).At(0, -0.05f, 0.2f).Paintable()
            .Wearing(clay.Eyes(0.14f, -0.04f, 0.85f), clay.Smile(-0.2f, 0.08f)),
        clay.Ring(0.3f, 0.05f, White).TurnX(90).Scaled(1.13f, 0.9f, 1).At(0, -0.04f, 0.34f),
        Repeat(5, i => Cone(0.055f, 0.12f, White, 4).TurnZ(180).At(0, 0.27f).TurnZ(i * 24 - 48)).Scaled(1.1f, 0.9f, 1).At(0, -0.03f, 0.4f),
        Fin(0.42f).At(0, 0.44f, 0.02f),
        Fin(0.3f).TurnZ(-112).At(0.43f, -0.08f).BothSides());

    // The lower fin turns about z, so it flips down yet sweeps the same way as the upper one.
    protected override Shape Tail(Clay clay) =>
        clay.Curl(new(0, -0.08f, 0), new(0, -0.15f, -0.25f), new(0, -0.05f, -0.42f), 0.16f, 0.07f, Shark)
        + Fin(0.3f).At(0, -0.05f, -0.44f) + Fin(0.22f).TurnZ(180).At(0, -0.05f, -0.44f);

    // Drawn at unit height and scaled last, so thickness follows size: 0.42 gives about 0.11.
    static Shape Fin(float size) =>
        Prism([(-0.45f, 0), (-0.25f, 0.5f), (0.1f, 0.85f), (0.5f, 1), (0.36f, 0.5f), (0.5f, 0)], 0.26f, Shark, 0.08f)
            .Smooth().TurnY(90).Scaled(size);
}
