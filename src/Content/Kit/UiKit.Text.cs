using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Kit;

/// <summary>
/// The pieces that every screen is built from. Texts are given as terms; without one, a label starts empty, for its controller to
/// fill. Slanted text is white and reads on anything; upright text is ink, for cream panels, unless it is <c>OnDark</c> or <c>Outlined</c>.
/// </summary>
public static partial class UiKit
{
    public static Label Display(string term = "") => Poster(term, TypeScale.Display);

    public static Label Heading(string term = "") => Poster(term, TypeScale.Heading);

    public static Label Subheading(string term = "") => Poster(term, TypeScale.Subheading);

    public static Label Title(string term = "") => Poster(term, TypeScale.Title);

    /// <summary>Large upright text: a name, or the one message of a popup.</summary>
    public static Label Lead(string term = "") => Upright(term, TypeScale.Title, TypeScale.Strong, Palette.Ink);

    /// <summary>Spaced capitals that name a group.</summary>
    public static Label Section(string term = "") => Upright(term, TypeScale.Body, TypeScale.Spaced, Palette.Ink);

    public static Label Body(string term = "") => Upright(term, TypeScale.Body, TextStyle.Plain, Palette.Ink);

    /// <summary>Body text of lesser weight.</summary>
    public static Label Note(string term = "") => Upright(term, TypeScale.Body, TextStyle.Plain, Tones.Muted);

    public static Label Caption(string term = "") => Upright(term, TypeScale.Caption, TextStyle.Plain, Tones.Muted);

    /// <summary>Slanted text of any size, for the rare one that the scale does not have.</summary>
    public static Label Poster(string term, float size) =>
        Upright(term, size, size > TypeScale.Heading ? TypeScale.Billboard : TypeScale.Poster, Palette.White);

    static Label Upright(string term, float size, TextStyle style, Color color)
    {
        var label = Text("", size, style).Tinted(color);
        return term == "" ? label : label.Localized(term).Named(term);
    }
}
