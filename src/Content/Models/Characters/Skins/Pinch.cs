/*
 * Builds a broad head with raised eyes, and replaces Skin's mittens with pincers.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A crab with eyes on stalks.</summary>
sealed class Pinch() : Skin("SKIN_PINCH", new Outfit(Lagoon, Cream, Navy, Cream, Coral, Sun))
{
    /// <summary>
    /// The stalks lean outward and end near (0.225, 0.436), inside the eyeballs, which hide their
    /// open tops. The side spikes turn about the origin and then drop 0.06, so they fan around the
    /// shell's centre.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Cushion(0.96f, 0.6f, 0.74f, Coral, 0.28f).At(0, -0.06f)
            .Wearing(clay.Cheeks(Color.Hex(0xFFB08A), y: -0.06f), clay.Grin(-0.04f, 0.14f)),
        clay.Turned(Coral, (0.07f, 0), (0.05f, 0.26f)).TurnZ(-10).At(0.18f, 0.18f, 0.13f).BothSides(),
        Eyeball(clay).At(-0.23f, 0.49f, 0.16f),
        Eyeball(clay).At(0.23f, 0.49f, 0.16f),
        Repeat(2, i => clay.Spike(0.1f, 0.22f, Coral).At(0, 0.43f).TurnZ(-66 - i * 28).At(0, -0.06f)).BothSides());

    /// <summary>
    /// Draws the right claw, which Skin mirrors for the left. This override does not read the
    /// outfit's hand colour, so a new colour must be set here too.
    /// </summary>
    protected override Shape Hand(Clay clay) => Join(
        clay.Curl(new(0, 0, -0.06f), new(0.12f, 0, 0.14f), new(0, 0, 0.28f), 0.14f, 0.04f, Coral),
        clay.Curl(new(-0.02f, 0, 0), new(-0.17f, 0, 0.08f), new(-0.13f, 0, 0.21f), 0.08f, 0.03f, Coral),
        clay.Ball(0.135f, Coral));

    static Shape Eyeball(Clay clay) => clay.Ball(0.165f, White).Wearing(clay.Eye(0.85f).At(0, 0, 0.008f));
}
