using Ringfall.Content.Match.Controls;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>Small pieces that the HUD uses over and over.</summary>
static class HudParts
{
    /// <summary>A row on dark glass, which the pointer passes through.</summary>
    public static Widget GlassRow(params IEnumerable<SceneObject?> parts) =>
        Row(parts).Gap(SmallGap).Padded(Gap - TinyGap, TinyGap).Over(Flat(Tones.Glass).ClickThrough());

    /// <summary>One of the round buttons down the right side, with its key beside it.</summary>
    public static AnimatedButton SideButton(string name, Key key, Image icon)
    {
        var look = ControlLooks.Pad(ControlPlaces.SideButtonSize).With(icon);
        var button = new AnimatedButton { scaleRoot = look, Shortcut = key };
        Box(look, KeyCap($"{key}").At(Anchor.BottomLeft, 18, -10).Pivoted(Anchor.BottomRight), button)
            .Sized(ControlPlaces.SideButtonSize).Named(name);
        return button;
    }

    /// <summary>A hoop that fills clockwise.</summary>
    public static Image ProgressHoop(Color color, float size) =>
        On(new Image { Sprite = KitSprites.Hoop, Color = color, FillDirection = FillDirection.Clockwise, BlocksPointer = false })
            .Sized(size);

    /// <summary>A small number on an ink disc.</summary>
    public static Widget Counter(out Label count) =>
        Stack(Body().OnDark().As(out count)).Padded(TinyGap + 2, 0).AtLeast(38, 38).Over(Pill(Palette.Ink, border: 0).ClickThrough());
}
