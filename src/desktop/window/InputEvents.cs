using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Hands the window's mouse, touch and keyboard events to the game's input.</summary>
internal sealed class InputEvents(DesktopWindow window, InputState input, DisplayState display)
{
    /// <summary>
    /// In nanoseconds. Under an X11 window manager that replays clicks, an instant one, such as a trackpad's tap, is
    /// reported twice. No hand presses again this soon.
    /// </summary>
    private const ulong EchoTime = 5_000_000;

    private readonly Fingers fingers = new(input, display);
    private ulong mouseReleasedAt;

    public void Take(ref SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (e.button.timestamp > mouseReleasedAt + EchoTime)
                    fingers.Press(Fingers.Mouse, MousePixel(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouseReleasedAt = e.button.timestamp;
                fingers.Release(Fingers.Mouse, MousePixel(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                fingers.Move(Fingers.Mouse, MousePixel(e.motion.x, e.motion.y));
                if ((e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_RMASK) != 0)
                    input.Look(MousePixel(e.motion.xrel, -e.motion.yrel));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TakeTouch(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                TakeKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                fingers.ReleaseAll();
                break;
        }
    }

    /// <summary>By place on the keyboard, so that W, A, S and D lie together in every layout.</summary>
    private static Key? KeyAt(SDL_Scancode place) =>
        place switch
        {
            SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_W => Key.W,
            SDL_SCANCODE_A => Key.A,
            SDL_SCANCODE_S => Key.S,
            SDL_SCANCODE_D => Key.D,
            _ => null,
        };

    private Vector2 MousePixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    private void TakeTouch(SDL_TouchFingerEvent touch)
    {
        var toucher = new Fingers.Toucher((ulong)touch.touchID, (ulong)touch.fingerID);
        var pixel = new Vector2(touch.x, touch.y) * display.WindowSize;
        if (touch.type == SDL_EVENT_FINGER_MOTION)
            fingers.Move(toucher, pixel);
        else if (touch.type != SDL_EVENT_FINGER_DOWN)
            fingers.Release(toucher, pixel);
        // A trackpad reports its fingers too, but they are not on the screen.
        else if (SDL_GetTouchDeviceType(touch.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            fingers.Press(toucher, pixel);
    }

    private void TakeKey(SDL_KeyboardEvent stroke)
    {
        if (KeyAt(stroke.scancode) is not { } key)
            return;
        // Only rubbing out repeats: a held Escape must not run back through every screen.
        if (stroke.repeat && key == Key.Backspace && input.IsHeld(key))
            input.SetKey(key, down: false);
        input.SetKey(key, stroke.down);
    }
}
