/*
 * Builds a buoy-shaped head from a squashed ball, a striped cone and two mirrored targets; body,
 * mittens and rigging come from Skin.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>The practice dummy: a harbour buoy with targets for ears.</summary>
sealed class Bobber() : Skin("SKIN_CRASHDUMMY", new Outfit(Orange, Navy, Navy, Orange, Sun, Navy) { RingBase = Sun, Buttons = Navy })
{
    // The ball is squashed before it wears its decals, so they keep their own proportions.
    public override Shape Head(Clay clay) => Join(
        clay.Ball(0.45f, Sun).Scaled(1, 0.88f, 0.92f).Wearing(
            clay.Eyes(0.16f, -0.04f, 0.85f),
            clay.Cheeks(Orange, 0.25f, -0.14f),
            clay.Oval(0.04f, 0.035f, Ink).At(0, -0.19f)),
        Target(clay).TurnY(90).At(0.43f, 0).BothSides(),
        clay.Turned(
            Stripes.Rows(Coral, Coral, White, Coral), (0.3f, 0.22f), (0.36f, 0.25f), (0.26f, 0.42f), (0.17f, 0.56f), (0.05f, 0.72f)),
        clay.Ball(0.1f, Uncommon).Glowing().At(0, 0.76f));

    // Made facing +z, with the hoop 0.005 beyond half the drum's depth of 0.08; Head then turns
    // the pair sideways.
    static Shape Target(Clay clay) =>
        clay.Drum(0.17f, 0.08f, Navy).TurnX(90) + Hoop(0, 0.13f, Stripes.Around(3, White, Navy), 12).TurnX(90).At(0, 0, 0.045f);
}
