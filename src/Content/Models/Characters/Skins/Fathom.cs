/*
 * Builds a helmeted head out of round parts set about the head's origin, which Skin then moves
 * into place and rigs.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>Someone, or something, in a brass diving helmet.</summary>
sealed class Fathom() : Skin("SKIN_FATHOM", new Outfit(Color.Hex(0x7A62D8), Cream, Navy, Brass, Cream, Epic) { RingBase = Cream })
{
    static readonly Color Brass = Color.Hex(0xF0A23C);

    // The glass glows before it wears anything, so its decals ask for their own glow. The eyes
    // name their bone here, and Skin's rigging leaves a chosen bone alone. The side ports are
    // built facing +z, then turned outward and mirrored.
    public override Shape Head(Clay clay) => Join(
        clay.Ball(0.48f, Brass).Scaled(1, 0.9f, 0.92f).At(0, 0.03f),
        clay.Ring(0.28f, 0.06f, Cream).TurnX(90).At(0, 0.02f, 0.39f),
        clay.Drum(0.28f, 0.1f, Color.Hex(0x1A6FA8), bevel: 0).TurnX(90).At(0, 0.02f, 0.4f).Glowing().Thin().Wearing(
            clay.Oval(0.05f, 0.085f, Color.Hex(0x9FFFF0)).At(0.1f, 0.01f).BothSides().Glowing().OnBone((int)Bone.Eyes),
            clay.Stroke(0.19f, 25, 65, 0.025f, Rare).At(0, 0.02f).Glowing()),
        clay.Drum(0.12f, 0.12f, Bark).At(0, 0.48f),
        clay.Ring(0.11f, 0.038f, Coral).TurnX(90).At(0, 0.63f),
        clay.Drum(0.38f, 0.1f, Bark).At(0, -0.33f),
        (clay.Drum(0.16f, 0.14f, Cream).TurnX(90) + clay.Oval(0.1f, 0.1f, Lagoon).At(0, 0, 0.075f)).TurnY(90).At(0.46f, 0.02f).BothSides());
}
