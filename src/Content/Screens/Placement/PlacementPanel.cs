/*
 * Builds the panel for the end of a player's match, for victory and elimination alike. The parts
 * for both outcomes are created together and given to one PlacementUIController, along with a set
 * of colours and text keys for each. The caller supplies an action for each outcome's continue
 * button.
 */
using Ringfall.Client.Menus.Placement;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Placement;

/// <summary>The end of the player's match, for the top of the HUD. Its scene also needs a <see cref="VictoryStage"/>.</summary>
public static class PlacementPanel
{
    /// <summary>
    /// The character, its glow and the name plate are centred on this x; crown, skull, texts and
    /// buttons use TextX. Each group can thus be moved as a whole.
    /// </summary>
    const float CharacterX = -430;
    const float TextX = 400;
    const float StripTilt = 5;
    const float CrownHeight = 500;

    /// <summary>The panel is built inactive.</summary>
    public static PlacementUIController Build(Action onVictoryButton, Action onEliminatedButton)
    {
        var dim = Layer(Solid(Tones.Dim).Fill());
        // Before the tilt, the band covers y from -200 to 180 and the stripe from -264 to -228,
        // which leaves 28 units between them. Both share one tilt, so the gap stays even along
        // their length.
        var (band, stripe) = (Strip(height: 380, y: -10), Strip(height: 36, y: -246));
        var glow = Glow(Palette.White, 1200);
        var glowRoot = Box(glow).At(Anchor.Center, CharacterX);
        var character = Icon(sprite: null, 900).At(Anchor.Center, CharacterX, 40);
        var namePlate = MenuPieces.NameTag().CenteredAt(Anchor.Center, CharacterX, -410);

        // The width comes to 500 * 16 / 9, about 889, the shape of the 960 by 540 render texture
        // below; another ratio would stretch the crown. CrownHeight is a float, so the division
        // keeps its fraction.
        var crown = Picture(null).Sized(CrownHeight * 16 / 9, CrownHeight).ClickThrough();
        var crownRoot = Box(Glow(Palette.Lamp, 620).As(out var crownGlow), crown).At(Anchor.Center, TextX, 330);
        var skull = Icon("skull", 230).Turned(0, 0, StripTilt).At(Anchor.Center, TextX, 300);
        var top = Heading().Wide(860).At(Anchor.Center, TextX, 120);
        var bottom = Poster("", 170).Wide(900).At(Anchor.Center, TextX, -20);
        // Both buttons come from Continue, with the same place and the same key, and differ in
        // their action alone. One covers the other if both are active, so the controller gets them
        // separately.
        var victoryButton = Continue().Does(onVictoryButton);
        var eliminatedButton = Continue().Does(onEliminatedButton);

        // The hit area is the first child, behind all the rest, so it does not take clicks from
        // the buttons. The empty box serves as a mere position in the middle, from which the
        // controller gets the crown's starting point.
        return Layer(HitArea(), dim, band, stripe, glowRoot, character, namePlate, crownRoot, skull, top, bottom)
            .With(Box().As(out var screenMiddle), victoryButton, eliminatedButton).Named("Placement").Inactive()
            .Add(new PlacementUIController
            {
                eliminatedBackground = dim,
                backgroundStripLeft = band,
                backgroundStripRight = stripe,
                characterDisplayRoot = character.Widget,
                eliminatedIconRoot = skull.Node,
                crownRoot = crownRoot,
                crownBackground = crownGlow.Node,
                crownAnimationRoot = crown.Widget,
                crownInitialPosition = screenMiddle,
                glowRoot = glowRoot,
                glow = glow,
                namePlate = namePlate,
                victoryButton = victoryButton,
                eliminatedButton = eliminatedButton,
                victoryBackgroundColor = Palette.Lagoon,
                victoryGlowColor = Palette.Lamp,
                eliminatedBackgroundColor = Palette.Coral,
                eliminatedGlowColor = Palette.Blossom.WithAlpha(0.6f),
                topText = top,
                bottomText = bottom,
                eliminatedLocaKey = "PLACEMENT_ELIMINATED",
                victoryLocaKey = "PLACEMENT_VICTORY",
                victoryTypeLocaKey = "PLACEMENT_VICTORY_TYPE",
                character3DView = character,
                crown3DView = crown,
                characterRenderTexture = new RenderTexture(900, 900),
                crownRenderTexture = new RenderTexture(960, 540),
            });
    }

    /// <summary>
    /// White, since the controller holds its own background colours for each outcome. Tilted by 5
    /// degrees, the 2900 units still span about 2889 across, and one end lies about 253 higher than
    /// the other.
    /// </summary>
    static Plate Strip(float height, float y) =>
        Slate(Palette.White, cut: 0).Sized(2900, height).Turned(0, 0, StripTilt).At(Anchor.Center, 0, y);

    static KitButton Continue() => RowButton(Palette.Sun, Subheading("REWARDS_CONTINUE")).Sized(440, 120).OnKey(Key.Enter)
        .At(Anchor.Center, TextX, -390);
}
