/*
 * Builds a fox's head with a separate muzzle, and gives the shared body a striped tail.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A sly fox in a bobble hat.</summary>
sealed class Rusty() : Skin("SKIN_RUSTY", new Outfit(Color.Hex(0x5A55C4), Coral, Cream, Bark, Orange, Leaf))
{
    /// <summary>
    /// The smile is pressed onto the muzzle, which stands in front of the skull and would hide it
    /// there. The cheek tufts turn by -92 and -118 degrees, the lower one set closer in, before
    /// both are mirrored.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Orange).Wearing(
            clay.Oval(0.19f, 0.12f, Cream).TurnZ(14).At(0.16f, -0.17f).BothSides(),
            clay.Eyes(0.19f, 0.03f),
            clay.Brows(Bark, 16, 0.19f, 0.17f)),
        clay.Cushion(0.32f, 0.22f, 0.3f, Cream, 0.105f).At(0, -0.18f, 0.37f).Wearing(clay.Smile(-0.235f, 0.08f)),
        clay.Ball(0.06f, Ink).Scaled(1.2f, 0.8f, 1).At(0, -0.11f, 0.51f),
        Repeat(2, i => clay.Spike(0.12f, 0.27f, Cream).TurnZ(-92 - i * 26).At(0.33f - i * 0.05f, -0.12f - i * 0.08f, 0.12f)).BothSides(),
        Ear(clay).TurnZ(-16).At(0.25f, 0.26f, 0.02f).BothSides(),
        (clay.Dome(0.16f, Leaf).Scaled(1, 1.2f, 1) + clay.Ball(0.07f, White).At(0, 0.22f)).TurnX(14).At(0, 0.34f, 0.12f));

    /// <summary>
    /// Modelled upright, then laid back to 12 degrees above horizontal and swung to one side. The
    /// last two bands, from 0.53 up, make the Cream tip.
    /// </summary>
    protected override Shape Tail(Clay clay) => clay.Turned(
            Stripes.Rows(Orange, Orange, Orange, Cream, Cream), (0.05f, 0), (0.16f, 0.2f), (0.2f, 0.38f), (0.17f, 0.53f), (0.09f, 0.68f),
            (0, 0.78f))
        .TurnX(-78).TurnY(-25).At(0, -0.12f);

    /// <summary>
    /// The ear is flattened before the Navy triangle is pressed on, so the triangle follows the
    /// final surface.
    /// </summary>
    static Shape Ear(Clay clay) => clay.Spike(0.2f, 0.5f, Orange).Scaled(1, 1, 0.55f)
        .Wearing(Sticker([(-0.08f, 0.1f), (0.08f, 0.1f), (0, 0.36f)], Navy).At(0, 0, 0.012f));
}
