using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match.Controls;

/// <summary>The parts that the on-screen controls are drawn from. None of them stops the pointer.</summary>
public static class ControlLooks
{
    /// <summary>A white hoop round a dot, both rimmed with ink so that they show on sand as well as at dusk.</summary>
    public static readonly Texture AimCursor = Texture.Paint(32, 32, uv =>
    {
        var radius = Vector2.Distance(uv, new Vector2(0.5f)) * 32;
        var fromLine = MathF.Min(MathF.Abs(radius - 11.5f), radius - 0.8f);
        return Color.Lerp(Palette.White, Palette.Ink, fromLine - 1).WithAlpha(Scalar.Clamp01(3.8f - fromLine));
    });

    /// <summary>A pane of dark glass with a light rim.</summary>
    public static Widget Pad(float size, float darkness = 0.5f) => Box(
        Disc(Palette.Ink.WithAlpha(darkness), size, border: 0),
        Circle(Palette.White.WithAlpha(0.75f), size)).Sized(size).Untouchable();

    public static Widget MoveBase() => Pad(ControlPlaces.StickSize, darkness: 0.25f).With(
        KeyCap("W").CenteredAt(Anchor.Top, 0, -28),
        KeyCap("A").CenteredAt(Anchor.Left, 28),
        KeyCap("S").CenteredAt(Anchor.Bottom, 0, 28),
        KeyCap("D").CenteredAt(Anchor.Right, -28));

    public static Widget MoveKnob() => Box(
        Disc(Palette.White.WithAlpha(0.55f), 100, border: 0),
        Circle(Palette.White, 100),
        Circle(Palette.White.WithAlpha(0.7f), 60, thickness: 8)).Sized(100).Untouchable();

    /// <summary>What the move stick comes down to for keys: the keys themselves, in their places on the keyboard.</summary>
    public static Widget MoveKeys() =>
        Column(KeyCap("W"), Row(KeyCap("A"), KeyCap("S"), KeyCap("D")).Gap(Metrics.TinyGap)).Gap(Metrics.TinyGap).Untouchable();

    public static Widget Hint(string key) => KeyCap(key).CenteredAt(Anchor.Bottom, 0, 4).Untouchable();

    public static Image MouseHint(string icon, float inset) => Icon(icon, 44).CenteredAt(Anchor.BottomRight, -inset, inset);
}
