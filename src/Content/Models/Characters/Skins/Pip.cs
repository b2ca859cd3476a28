/*
 * Builds a face framed by hair under a wide hat. Hands are null, so the mittens are paintable like
 * the skull.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A girl in a rain jacket and bucket hat: everyone's first fighter.</summary>
sealed class Pip() : Skin("SKIN1", new Outfit(Sun, Lagoon, Navy, Coral, Hands: null, Coral) { Buttons = Navy })
{
    static readonly Color Hair = Color.Hex(0x7A3B2E);

    // The middle lock of the fringe sits 0.03 higher than its neighbours. The hat's eight profile
    // points make seven bands, one for each colour listed: the first is the shaded underside of
    // the brim, so adding a point shifts the stripes unless a colour is added with it.
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Tan).Paintable().Wearing(clay.Cheeks(Color.Hex(0xFF8570)), clay.Eyes(y: -0.02f), clay.Grin(-0.16f)),
        clay.Cushion(0.92f, 0.52f, 0.52f, Hair, 0.17f).At(0, 0.05f, -0.16f),
        clay.Ball(0.16f, Hair).At(0.52f, -0.18f, -0.12f).BothSides(),
        Repeat(3, i => clay.Cushion(0.27f, 0.16f, 0.16f, Hair, 0.07f).TurnZ(26 - i * 23).At((i - 1) * 0.24f, i == 1 ? 0.23f : 0.2f, 0.3f)),
        clay.Turned(
            Stripes.Rows(Lagoon.Shaded(0.3f), Lagoon, Lagoon, White, Lagoon, Lagoon, Lagoon),
            (0, 0), (0.56f, -0.09f), (0.59f, -0.04f), (0.46f, 0.08f), (0.44f, 0.18f), (0.41f, 0.29f), (0.28f, 0.39f), (0, 0.42f))
            .TurnX(-20).At(0, 0.27f, -0.05f));
}
