/*
 * Builds the emote button with its fold-out grid of slots and returns the controller that opens
 * and closes it. Build makes the slots, shares them between the grid and the controller, and gives
 * each a click that runs the caller's action and closes the wheel. Each slot also answers to a
 * digit key.
 */
using Ringfall.Client.Hud.Emotes;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>A round button whose six emotes fold out to its left.</summary>
public static class EmoteWheel
{
    const int SlotCount = 6;
    const float SlotSize = 104;

    /// <param name="use">What a click on a slot does, besides closing the wheel.</param>
    public static EmoteUIController Build(Action<EmoteButton> use)
    {
        // ToArray matters: the slots are read by the grid, the controller and the loop below, and
        // a lazy sequence would build new buttons for each of them.
        var slots = Enumerable.Range(0, SlotCount).Select(Slot).ToArray();
        var hint = Body("HUD_NO_EMOTES").OnDark().Wrapped().Fill(Margin).Floating();
        var wheel = new EmoteUIController
        {
            buttonIcon = Icon("emote", MediumIcon),
            openIcon = Sprite.Load("emote"),
            closeIcon = Sprite.Load("close"),
            emoteGrid = Grid(3, SlotSize, SlotSize, slots).With(hint).Gap(SmallGap + TinyGap).Padded(Gap)
                .Over(Flat(Tones.Glass, Margin)).CenteredAt(Anchor.Center, -290),
            emotes = slots,
            emptyHint = hint.Node,
        };
        foreach (var slot in slots)
            slot.Does(() => use(slot)).Does(() => wheel.SetMenuOpened(false));

        // The grid is a child of the button, so its offset of -290 is measured from the button and
        // it follows wherever the button is placed.
        SideButton("Emotes", Key.T, wheel.buttonIcon).Does(wheel.ToggleMenu).With(wheel.emoteGrid, wheel);
        return wheel;
    }

    static EmoteButton Slot(int index)
    {
        var icon = Icon(sprite: null, 84);
        var slot = new EmoteButton
        {
            emptyRoot = Circle(Palette.Stone.WithAlpha(0.35f), SlotSize).Node,
            equippedRoot = Box(Disc(Palette.Cream, SlotSize), icon, KeyCap($"{index + 1}").CenteredAt(Anchor.BottomLeft, 14, 14))
                .Sized(SlotSize),
            emoteIcon = icon,
            defaultEmoteIcon = Sprite.Load("emote"),
        };
        // The shortcut counts up from Digit1, in step with the key cap: index 0 gives Digit1 and
        // the cap 1, index 5 gives Digit6 and the cap 6. Beyond nine slots this sum would leave
        // the digits 1 to 9.
        Box(slot.emptyRoot, slot.equippedRoot, new AnimatedButton { scaleRoot = slot.equippedRoot, Shortcut = Key.Digit1 + index }, slot)
            .Named($"Emote{index + 1}");
        return slot;
    }
}
