/*
 * Builds the menu screen on which the player rearranges the match's controls. It takes the same
 * six empty places that the match uses, gives each a plain look, then adds to each the parts that
 * make it editable. One opacity slider is shared by all six, and one view controller holds them
 * and answers the reset and save buttons. The looks have to go in first, because the editing parts
 * are sized by them.
 */
using Ringfall.Client.Match.Controls.Layout;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Match.Controls.ControlLooks;
using static Ringfall.Content.Match.Controls.ControlPlaces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match.Controls;

/// <summary>The screen on which the player moves, sizes and fades the controls.</summary>
public static class ControlsEditorScreen
{
    public static MenuState Build()
    {
        var places = new ControlPlaces();
        places.Move.With(MoveBase().With(MoveKnob()));
        places.Shoot.With(Pad(StickSize).With(Disc(Palette.Common, 152), Icon("rifle", 104), MouseHint("mouseL", 34)));
        places.Grenade.With(Pad(SkillSize).With(Icon("grenade", 72), MouseHint("mouseR", 16)));
        places.Jump.With(Pad(DashSize).With(Icon("dash", 64), Hint("Space")));
        places.Weapon.With(Pad(SideButtonSize).With(Icon("backpack", 54)));
        places.Emote.With(Pad(SideButtonSize).With(Icon("emote", 54)));

        var opacity = PercentSlider().Wide(420);
        opacity.With(Section("CONTROLS_OPACITY").OnDark().At(Anchor.Top).Pivoted(Anchor.Bottom));
        var editor = new CustomizeControlsViewController
        {
            controlsArea = places.Halves,
            opacitySlider = opacity,
            controls = [.. places.ByKey.Select(place => Editable(place.Key, place.Value, places.Root, opacity))],
        };

        var screen = MenuScreen(
            MenuStates.Controls,
            Backdrop(),
            places.Root,
            Header("CONTROLS_TITLE"),
            Column(
                Lead("CONTROLS_HELP").OnDark().Wrapped().Wide(760),
                Actions(
                    SecondaryButton("CONTROLS_RESET").Does(editor.ResetLayout),
                    PrimaryButton("CONTROLS_SAVE").Does(editor.SaveLayout).LeadsTo(MenuStates.Settings)))
                .Gap(Metrics.Gap).At(Anchor.Top, 0, -200),
            opacity.At(Anchor.Top, 0, -500),
            editor);
        // MenuScreen has already made the play screen the parent, so this has to come after it for
        // going back to lead to the settings.
        screen.parentState = MenuStates.Settings;
        return screen;
    }

    static CustomizableControl Editable(string key, Widget control, Widget screenArea, Slider opacity)
    {
        // Works only while the look is the first thing put in the place. The look can be smaller
        // than the place: Move is 380 wide but its pad is 244, and the marker and hit area take
        // the 244.
        var look = control.Children[0].Widget;
        var tooltip = Chip(Title().As(out var percent)).At(Anchor.Top, 0, Metrics.SmallGap).Pivoted(Anchor.Bottom).Untouchable();
        var marker = Circle(Palette.Coral, look.Width).ClickThrough().With(Icon("forbidden", Metrics.MediumIcon));
        // The marker hangs beside the control, outside its fade group, so a control faded to
        // nothing can still show it.
        control.Parent?.With(marker);
        // The look lets the pointer through, so the control needs a hit area of its own to be
        // dragged by.
        control.With(Box(HitArea(), tooltip).Sized(look.Width));
        return control.Add(new CustomizableControl
        {
            key = key,
            screenArea = screenArea,
            scaleTooltip = tooltip.Add(new TooltipUI { tooltipText = percent }),
            opacitySlider = opacity,
            invisibleIndicator = marker.Node,
        });
    }
}
