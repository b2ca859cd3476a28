/*
 * Paints a plate's face as a stack of fills, each covering part of the one before: lip, lit edge,
 * body, then a ring of gleam. Plate.Fill calls FillFace with an outline already drawn in by the
 * border, and lays the border on top afterwards. KitButton sets the three state flags from its own
 * state.
 */
namespace Ringfall.Content.Kit;

/// <summary>A plate that asks to be pressed: a lit edge, a dark lip, and the gleam of a ring in its corner.</summary>
public sealed class RaisedPlate : Plate
{
    const float HoverLightening = 0.3f;

    /// <summary>
    /// Runs before any object initialiser, so a creator can still switch the shadow off.
    /// </summary>
    public RaisedPlate() => HasShadow = true;

    public bool IsLit { get; set => Change(ref field, value); }

    /// <summary>Pressed flat: no lip.</summary>
    public bool IsSunk { get; set => Change(ref field, value); }

    /// <summary>
    /// Wins over IsLit when both are set.
    /// </summary>
    public bool IsGreyed { get; set => Change(ref field, value); }

    protected override void FillFace(CanvasMesh mesh, Vector2[] face)
    {
        // Faded gives the grey the plate's own opacity.
        var color = IsGreyed ? Faded(Tones.Disabled) : IsLit ? Color.Lighter(HoverLightening) : Color;
        // Judged by the plate's own colour even when greyed. Navy's channels add up to about 0.9,
        // so it counts as dark and gets gentler highlights.
        var isDark = Color.R + Color.G + Color.B < 1;
        // Shifting the face up and clipping it to itself bares a strip 8 units high at the bottom,
        // which becomes the lip.
        var top = IsSunk ? face : face.Moved(0, Metrics.Lip).Within(face);
        // Shifted right and down, so the lit edge shows on the left and the top.
        var unlit = face.Moved(Metrics.LitEdge, -Metrics.LitEdge).Within(top);
        mesh.AddFill(face, Color.Lerp(color, Faded(isDark ? Palette.Ink : Palette.Dusk), 0.3f), Blur);
        mesh.AddFill(top, color.Lighter(isDark ? 0.3f : 0.5f), Blur);
        mesh.AddFill(unlit, color, Blur);

        // On a plate 84 high, the circles have radii of about 52 and 35, and the smaller one, in
        // the body's colour, leaves a ring 17 wide. The cap stops the gleam from growing on tall
        // plates.
        var gleam = MathF.Min(Rect.Height, 130);
        var centre = new Vector2(Rect.Right - gleam * 0.14f, Rect.Bottom + gleam * 0.1f);
        mesh.AddFill(Convex.Circle(centre, gleam * 0.62f).Within(unlit), color.Lighter(isDark ? 0.06f : 0.18f), Blur);
        mesh.AddFill(Convex.Circle(centre, gleam * 0.42f).Within(unlit), color, Blur);
    }
}
