/*
 * Turns SDL window events into the scene's input. Run calls PumpEvents before each frame; text,
 * pointer and scroll events are queued on Scene.Input and keys go to Scene.Keyboard, for the frame
 * that follows to apply. A showing permission prompt gets the first chance at presses and the back
 * key, and what it takes does not reach the scene. Window changes only set flags that RunOneFrame
 * reads later. SDL measures positions from the top left, while the scene wants pixels from the
 * bottom left, so each pointer path scales and then flips y.
 */
using System.Runtime.InteropServices;
using Runtime.Input;
using Runtime.UI;
using SDL;
using static SDL.SDL3;

namespace Runtime.Hosting;

public sealed unsafe partial class DesktopHost
{
    private const int MousePointerId = -1;
    /// <summary>
    /// True only between a left press the scene received and its release; motion, release and focus
    /// loss are ignored while it is false.
    /// </summary>
    private bool mouseDown;
    /// <summary>
    /// Last position in window units, before density scaling, so it can be passed to OnMouse again.
    /// </summary>
    private float lastMouseX;
    private float lastMouseY;
    /// <summary>
    /// Set when the prompt took an Escape press, so that the matching release is swallowed as well.
    /// </summary>
    private bool promptTookBack;

    /// <summary>Takes every waiting window event; false when the window was closed.</summary>
    private bool PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    // Returns at once: events still queued behind the close are not read, and Run
                    // ends without another frame.
                    return false;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    // SDL gives the window a new surface; the old one's pixels must not be drawn into any more.
                    target?.Invalidate();
                    // RunOneFrame hands this to the surface's Refresh and then clears it, so
                    // several resizes in one pump cost one refresh.
                    surfaceStale = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    // If the next visible frame draws nothing new, RunOneFrame presents the whole
                    // surface again because of this flag.
                    exposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    OnKey(e.key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    Scene.Input.Add(new RawTextEvent(Utf8(e.text.text), Composing: false));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                    Scene.Input.Add(new RawTextEvent(Utf8(e.edit.text), Composing: true));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    OnMouse(PointerPhase.Down, e.button.x, e.button.y);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    OnMouse(PointerPhase.Up, e.button.x, e.button.y);
                    break;
                // Motion without a held button is dropped, so the scene gets no hover moves from
                // here.
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mouseDown:
                    OnMouse(PointerPhase.Move, e.motion.x, e.motion.y);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    OnWheel(e.wheel);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when mouseDown:
                    // The release will not reach this window: end the gesture where the pointer was last seen.
                    OnMouse(PointerPhase.Up, lastMouseX, lastMouseY);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                    OnFinger(PointerPhase.Down, e.tfinger);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                    OnFinger(PointerPhase.Move, e.tfinger);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    OnFinger(PointerPhase.Up, e.tfinger);
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes window units. With density 2 and a pixelHeight of 1200, window point (100, 50) becomes
    /// pixel (200, 100) for the prompt and (200, 1100) for the scene.
    /// </summary>
    private void OnMouse(PointerPhase phase, float windowX, float windowY)
    {
        lastMouseX = windowX;
        lastMouseY = windowY;
        var density = SDL_GetWindowPixelDensity(window);
        var x = windowX * density;
        var y = windowY * density;
        if (phase == PointerPhase.Down && prompt != null && prompt.HandleClick(x, y))
        {
            // mouseDown stays false here, so the drag and release that follow a press taken by the
            // prompt are dropped too.
            return;
        }
        if (phase == PointerPhase.Down)
        {
            mouseDown = true;
        }
        else if (phase == PointerPhase.Up)
        {
            if (!mouseDown)
            {
                // A release with no press known to the scene, such as one after focus loss already
                // ended the gesture.
                return;
            }
            mouseDown = false;
        }
        Scene.Input.Add(new RawPointerEvent(MousePointerId, phase, x, pixelHeight - y));
    }

    private void OnWheel(SDL_MouseWheelEvent wheel)
    {
        // A flipped wheel reports reversed amounts; multiplying by -1 turns them back, so y of -1
        // becomes 1.
        var sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
        var dx = wheel.x * sign;
        var dy = wheel.y * sign;
        // A wheel reports whole notches; a trackpad reports fractions of one.
        var precise = dx != MathF.Round(dx) || dy != MathF.Round(dy);
        var shift = (SDL_GetModState() & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var density = SDL_GetWindowPixelDensity(window);
        Scene.Input.Add(new RawScrollEvent(wheel.mouse_x * density, pixelHeight - wheel.mouse_y * density, dx, dy, precise, shift));
    }

    /// <summary>
    /// A finger at (0.5, 0.25) in an 800 by 1200 window is pixel (400, 300), queued as (400, 900).
    /// No density is applied because pixelWidth and pixelHeight are already pixels.
    /// </summary>
    private void OnFinger(PointerPhase phase, SDL_TouchFingerEvent finger)
    {
        // Touch positions are normalised to the window.
        var x = finger.x * pixelWidth;
        var y = finger.y * pixelHeight;
        if (phase == PointerPhase.Down && prompt != null && prompt.HandleClick(x, y))
        {
            return;
        }
        Scene.Input.Add(new RawPointerEvent((int)(ulong)finger.fingerID, phase, x, pixelHeight - y));
    }

    /// <summary>
    /// Maps a key to the scene's own set and drops the rest. Ctrl is read from each event, so V, C,
    /// A, F and comma count only while it is held; typed characters arrive separately as text
    /// events.
    /// </summary>
    internal void OnKey(SDL_KeyboardEvent key)
    {
        var ctrl = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        var mapped = key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_F5 => Key.F5,
            SDL_Keycode.SDLK_V when ctrl => Key.Paste,
            SDL_Keycode.SDLK_C when ctrl => Key.Copy,
            SDL_Keycode.SDLK_A when ctrl => Key.SelectAll,
            SDL_Keycode.SDLK_F when ctrl => Key.Find,
            // While a field takes text, "/" is typed, not a shortcut.
            SDL_Keycode.SDLK_SLASH when !ctrl && !EventSystem.For(Scene).WantsTextInput => Key.Find,
            SDL_Keycode.SDLK_COMMA when ctrl => Key.Settings,
            _ => Key.None,
        };
        if (mapped == Key.None)
        {
            return;
        }
        if (mapped == Key.Escape && TakeBackForPrompt(key.down))
        {
            return;
        }
        // Only these keys take this path; other repeats go on to Enqueue as further downs.
        if (key.down && key.repeat && mapped is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down)
        {
            // Held editing keys repeat as fresh presses.
            Scene.Keyboard.Tap(mapped);
            return;
        }
        // The clipboard text is queued on the press only, so the release does not paste twice. The
        // Paste key itself is still enqueued below, even when the clipboard is empty.
        if (mapped == Key.Paste && key.down)
        {
            var clip = SDL_GetClipboardText();
            if (!string.IsNullOrEmpty(clip))
            {
                Scene.Input.Add(new RawTextEvent(clip, Composing: false));
            }
        }
        Scene.Keyboard.Enqueue(mapped, key.down);
    }

    /// <summary>The back key answers a showing prompt with a deny and goes no further (it must not close the app behind it).</summary>
    private bool TakeBackForPrompt(bool down)
    {
        if (down && prompt != null && prompt.HandleBack())
        {
            promptTookBack = true;
            return true;
        }
        // The prompt may be gone by the time the key comes up, so the release is matched by the
        // flag and not by asking the prompt.
        if (!down && promptTookBack)
        {
            promptTookBack = false;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Copies SDL's text into a managed string, so the queued event does not depend on SDL's
    /// buffer; a null pointer gives an empty string.
    /// </summary>
    private static string Utf8(byte* text) => text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
