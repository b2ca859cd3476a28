using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Kit;

public static partial class UiKit
{
    const float NarrowestButton = 220;

    /// <summary>The one main action of a screen.</summary>
    public static KitButton PrimaryButton(string term) => TextButton(Palette.Sun, term);

    public static KitButton SecondaryButton(string term) => TextButton(Palette.Lagoon, term);

    /// <summary>For buying and claiming.</summary>
    public static KitButton PositiveButton(string term) => TextButton(Tones.Good, term);

    /// <summary>For declining, leaving and deleting.</summary>
    public static KitButton DangerButton(string term) => TextButton(Palette.Coral, term);

    public static KitButton TextButton(Color color, string term) => RowButton(color, Title(term)).AtLeast(NarrowestButton, ButtonHeight);

    public static KitButton SmallButton(Color color, string term) => RowButton(color, Poster(term, TypeScale.Body));

    /// <summary>The button that starts a match.</summary>
    public static KitButton BattleButton(string term) => RowButton(Palette.Sun, Display(term)).Sized(480, 150);

    /// <summary>A currency's icon and, as its <c>Label</c>, an amount.</summary>
    public static KitButton PriceButton(out Image currency) =>
        RowButton(Tones.Good, Icon("gem", 44).As(out currency), Title()).AtLeast(NarrowestButton, ButtonHeight);

    public static KitButton IconButton(Color color, string icon, float size = ButtonHeight) =>
        Raised(color, Stack(Icon(icon, size * 0.6f)).Padded(new Edges(Bottom: Lip - 2))).Sized(size).Named(icon);

    /// <summary>A cream tile with an icon over a word, as around the play screen.</summary>
    public static KitButton TileButton(string icon, string term) => Raised(
        Palette.Cream,
        Column(Icon(icon, 84), Upright(term, TypeScale.Body, TypeScale.Strong, Palette.Ink)).Padded(new Edges(16, 0, 16, Lip + TinyGap)),
        cut: Gap)
        .Sized(166, 142).Named(term);

    /// <summary>A button with anything on it, in a row.</summary>
    public static KitButton RowButton(Color color, params IEnumerable<SceneObject?> parts)
    {
        var face = Row(parts).Gap(SmallGap).Padded(new Edges(Gap, TinyGap, Gap, TinyGap + Lip));
        return Raised(color, face).AtLeast(0, SmallButtonHeight).Named(face.GetInChildren<LocalizedText>()?.Term ?? "Button");
    }

    /// <summary>A button with a face of one's own making.</summary>
    public static KitButton Raised(Color color, Widget face, float? cut = null)
    {
        var button = new KitButton { Plate = On(new RaisedPlate { Color = color, Cut = cut }), Face = face, scaleRoot = face };
        button.colorRoot = button.Plate.Node; // A press darkens the plate; the outlined text and icons on it stay clear.
        Row(face.Over(button.Plate).Fill(), button);
        return button;
    }

    /// <summary>Makes anything, such as a card, press like a button.</summary>
    public static AnimatedButton Pressable(SceneObject look)
    {
        var button = new AnimatedButton { scaleRoot = look.Node };
        Row(look.Fill(), button);
        return button;
    }
}
