/*
 * Builds a capped head with a snorkel at one side. Hands are null, so the mittens take the chosen
 * skin colour along with face and ears.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A deckhand with his cap on backwards and a snorkel at the ready.</summary>
sealed class Marlo() : Skin("SKIN_MARLO", new Outfit(Uncommon, White, Deep, Sun, Hands: null, Rare) { Buttons = White })
{
    // The ears need their own Paintable call, or they would stay Tan beside a painted face. The
    // fringe leans forward before it fans out by 35, 0 and -35 degrees. The cap's peak sits at z
    // -0.5, behind the head, and the Orange drum covers the snorkel's upper end.
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Tan).Paintable().Wearing(clay.Eyes(y: -0.04f), clay.Brows(Bark, 6, y: 0.11f), clay.Grin(-0.18f, 0.11f)),
        clay.Ball(0.09f, Tan).Paintable().At(0.44f, -0.06f, 0.04f).BothSides(),
        clay.Cushion(0.9f, 0.42f, 0.44f, Sun, 0.15f).At(0, 0.05f, -0.19f),
        Repeat(3, i => clay.Spike(0.1f, 0.24f, Sun).TurnX(55).TurnZ(35 - i * 35).At((i - 1) * 0.12f, 0.24f, 0.3f)),
        clay.Dome(0.47f, Coral).Scaled(1, 0.72f, 0.92f).TurnX(-10).At(0, 0.19f, -0.02f),
        clay.Ball(0.05f, White).At(0, 0.53f, -0.08f),
        clay.Drum(0.3f, 0.06f, White).TurnX(14).At(0, 0.17f, -0.5f),
        clay.Curl(new(0.36f, -0.27f, 0.2f), new(0.64f, -0.3f, 0.08f), new(0.58f, 0.42f, -0.04f), 0.05f, 0.05f, Lagoon),
        clay.Drum(0.075f, 0.15f, Orange).At(0.575f, 0.48f, -0.045f));
}
