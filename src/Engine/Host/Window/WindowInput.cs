/*
 * Drains SDL's events on each call of Pump and turns them into calls on the engine. Keys, text,
 * mouse and touch go into InputQueue and wait there for its dispatch, while quitting, focus and
 * the full-screen key act at once. Positions are turned from SDL's top-left origin to the engine's
 * bottom-left one on the way. After the events, Pump brings the screen size and SDL's text input
 * into line with the window and the keyboard's receiver.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Ringfall.Engine.Host.Window;

/// <summary>Hands a window's events to the engine.</summary>
sealed unsafe class WindowInput
{
    readonly Display display;

    public WindowInput(Display display)
    {
        this.display = display;

        // Fingers and the mouse are separate pointers here, so neither may pose as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
    }

    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);

        // Asked on every pump, not only on a resize event: Screen ignores a size that is unchanged
        // or not positive, so its event is raised only for a real change.
        var (width, height) = display.PixelSize;
        Screen.Resize(width, height);

        // Text input is on only while a field wants it, or an input method would swallow the game's keys.
        var wantsText = Keyboard.Receiver is not null;
        if (wantsText != SDL_TextInputActive(display.Handle))
            _ = wantsText ? SDL_StartTextInput(display.Handle) : SDL_StopTextInput(display.Handle);
    }

    /// <summary>
    /// Goes by a key's place on the board, not by the letter the player's layout gives it. The
    /// ranges map by offset, so Key must list them in the same unbroken order: D is three past A in
    /// both. Zero has its own line because SDL puts it after 9.
    /// </summary>
    static Key KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (place - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
        _ => Key.None,
    };

    /// <summary>
    /// Null for any other button, which fails the pattern in Handle, so that its event is dropped.
    /// </summary>
    static MouseButton? ButtonOf(in SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// SDL gives a finger's place as fractions of the window from the top left: (0.25, 0.25) on
    /// 1280 by 720 becomes (320, 540).
    /// </summary>
    static Vector2 PixelOf(in SDL_TouchFingerEvent touch) => new Vector2(touch.x, 1 - touch.y) * Screen.Size;

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT: Application.Quit(); break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED: Application.SetFocus(true); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: Application.SetFocus(false); break;
            // Must stay above the general case, which would otherwise take the first press of F11
            // too. Repeats fail the condition, so holding the key does not flip the window back
            // and forth.
            case SDL_EVENT_KEY_DOWN when e.key is { scancode: SDL_SCANCODE_F11 } && !e.key.repeat: display.IsFullScreen ^= true; break;
            case SDL_EVENT_KEY_DOWN: InputQueue.KeyDown(KeyAt(e.key.scancode)); break;
            case SDL_EVENT_KEY_UP: InputQueue.KeyUp(KeyAt(e.key.scancode)); break;
            case SDL_EVENT_TEXT_INPUT: InputQueue.Text(e.text.GetText() ?? ""); break;
            case SDL_EVENT_MOUSE_MOTION: InputQueue.MouseMove(PixelOf(e.motion)); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button: InputQueue.MouseDown(button); break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button: InputQueue.MouseUp(button); break;
            case SDL_EVENT_MOUSE_WHEEL: InputQueue.Wheel(new Vector2(e.wheel.x, e.wheel.y)); break;
            case SDL_EVENT_FINGER_DOWN: InputQueue.TouchDown((long)e.tfinger.fingerID, PixelOf(e.tfinger)); break;
            case SDL_EVENT_FINGER_MOTION: InputQueue.TouchMove((long)e.tfinger.fingerID, PixelOf(e.tfinger)); break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED: InputQueue.TouchUp((long)e.tfinger.fingerID, PixelOf(e.tfinger)); break;
        }
    }

    Vector2 PixelOf(in SDL_MouseMotionEvent motion)
    {
        // The mouse comes in window units, which the density turns into pixels before the flip: at
        // density 2 and height 720, a y of 10 becomes 720 - 1 - 20 = 699.
        var density = SDL_GetWindowPixelDensity(display.Handle);
        return new Vector2(motion.x * density, Screen.Height - 1 - motion.y * density);
    }
}
