/*
 * Carries events from SDL into the engine, and the place of text entry back to SDL. PumpEvents
 * empties the queue through Handle, which passes input to InputFeed, and focus and quitting to
 * Application. SDL gives positions in window units, so they are multiplied by the window's pixel
 * density before Screen maps them. SyncTextEntry goes the other way and remembers the last area it
 * reported, so that SDL is called only on a change.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Lanternmarch.Engine;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// The area last reported to SDL; null while text input is stopped.
    /// </summary>
    private Rect? _textEntryArea;

    /// <summary>
    /// Handles events in order of arrival until none is left, so a press and release between two
    /// calls both get through.
    /// </summary>
    private void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            // Only sets a flag, so the events still queued are handled as usual.
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitScreen();
                break;
            // Losing the focus also releases the pointer and all keys, through SetFocus.
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                _device.Recover();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MovePointer(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(next.wheel.y);
                break;
            // A held key repeats this event, and the repeats are passed on too.
            case SDL_EVENT_KEY_DOWN:
                InputFeed.KeyDown(KeyOf(next.key.scancode));
                break;
            case SDL_EVENT_KEY_UP:
                InputFeed.KeyUp(KeyOf(next.key.scancode));
                break;
            // Text arrives apart from the keys, since scancodes name places on the keyboard and
            // not the characters that a layout or input method makes of them.
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    private static void Press(Vector2 position)
    {
        // Controls that wait outside the canvas must not be reachable through the bars.
        if (!Screen.Rect.Contains(position))
            return;
        // The pointer moves first, so that the press lands where the click was and not at the last
        // reported motion.
        InputFeed.MovePointer(position);
        InputFeed.Press();
    }

    /// <summary>
    /// At a density of 2, the window point (100, 50) is pixel (200, 100).
    /// </summary>
    private Vector2 ToScreen(float x, float y) =>
        Screen.FromWindow(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>
    /// Starts, moves or stops SDL's text input to follow Input.TextEntryArea.
    /// </summary>
    private void SyncTextEntry()
    {
        if (Input.TextEntryArea == _textEntryArea)
            return;
        _textEntryArea = Input.TextEntryArea;
        if (_textEntryArea is not { } area)
        {
            SDL_StopTextInput(_window);
            return;
        }

        var density = SDL_GetWindowPixelDensity(_window);
        // The top left corner, as SDL's y runs down. Dividing by the density turns pixels back
        // into window units.
        var corner = Screen.ToWindow(new Vector2(area.XMin, area.YMax)) / density;
        // Canvas to pixels to window units: a width of 200 at a PixelDensity of 1.5 and a window
        // density of 2 gives 150.
        var size = area.Size * (Screen.PixelDensity / density);
        var rect = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)size.X,
            h = (int)size.Y,
        };
        SDL_SetTextInputArea(_window, &rect, 0);
        SDL_StartTextInput(_window);
    }

    /// <summary>
    /// The ranges need Key to declare its letters, digits 1 to 9 and function keys in unbroken
    /// runs, as SDL does: C is A + 2. Zero has its own arm because SDL puts it after 9. Left and
    /// right modifiers become one key, and unlisted codes become Key.None.
    /// </summary>
    private static Key KeyOf(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            _ => Key.None,
        };
}
