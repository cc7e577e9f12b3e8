/*
 * Feeds InputInbox from SDL events, which the window hands to Take one by one with the letterbox
 * that places them on the game's screen. The left mouse button and touches share one set of finger
 * numbers, so the engine hears both as fingers; the fields remember who holds which number between
 * press and release. Mouse clicks first pass through ButtonEchoes, and keys are reduced to the few
 * that the engine knows. Cancel ends a mouse press whose release may not come.
 */
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>Turns the window's pointer, touch and key events into the engine's input.</summary>
public sealed class WindowInput
{
    /// <summary>
    /// The left button's finger number. A touch may take it while the button is up, and the button
    /// is then ignored until that touch ends, so the two never hold it at once.
    /// </summary>
    private const int MouseFinger = 0;
    private const SDL_Keymod ShortcutKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>
    /// The engine's number for each touch under way. A touch without an entry was refused at its
    /// start, and its later events are dropped.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    private readonly ButtonEchoes echoes = new();
    private Vector2 pointer;
    /// <summary>
    /// True only while the engine has been told of a left press and not yet of its end.
    /// </summary>
    private bool isLeftHeld;

    public WindowInput()
    {
        // Fingers and the mouse each arrive as themselves, or one touch would count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // The click that gives the window focus also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The game shows the unfinished text of an input method itself, from the editing events
        // below.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
    }

    /// <param name="isBehind">Whether it was made while the screen showed the frame before the last one shown.</param>
    public void Take(in SDL_Event e, Letterbox box, bool isBehind = false)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(box.ToScreen(new(e.motion.x, e.motion.y)), isBehind);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Asked before the pointer or a button changes, and for presses on the margin too,
                // since it compares each press with the release before it.
                if (echoes.IsEcho(e.button))
                    break;
                // The pointer moves first, because ChangeButton tests and reports the stored
                // point, not the event's.
                MovePointer(box.ToScreen(new(e.button.x, e.button.y)), isBehind);
                ChangeButton(e.button.Button, e.button.down, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputInbox.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                ChangeFinger(e.tfinger, box, TouchPhase.Began, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ChangeFinger(e.tfinger, box, TouchPhase.Moved, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                ChangeFinger(e.tfinger, box, TouchPhase.Ended, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ChangeFinger(e.tfinger, box, TouchPhase.Canceled, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                ChangeKey(e.key, isBehind);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputInbox.Text(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputInbox.Composition(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Lets go of the buttons when the window loses focus: their release may never be reported.</summary>
    public void Cancel()
    {
        // Should the release arrive after all, ChangeButton finds the button already up and drops
        // it.
        if (isLeftHeld)
            InputInbox.Finger(MouseFinger, pointer, TouchPhase.Canceled);
        isLeftHeld = false;
        InputInbox.RightButton(false);
    }

    private static void ChangeKey(in SDL_KeyboardEvent e, bool isBehind)
    {
        // A shortcut's modifier may be let go first, so its letter always releases it.
        var isShortcut = !e.down || ((e.mod & ShortcutKeys) != 0 && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0);
        // Full screen is tested first, or Alt+Enter would count as a plain Enter. Ctrl+V gives
        // Paste, while the press of a plain V or of Ctrl+Alt+V gives None. Each release of V gives
        // Paste, even where no Paste was pressed.
        var key = IsFullScreenShortcut(e) ? Key.FullScreen : KeyOf(e.key, isShortcut);
        if (key == Key.None)
            return;
        if (e.down)
            InputInbox.KeyDown(key, isBehind);
        else
            InputInbox.KeyUp(key);
    }

    private static bool IsFullScreenShortcut(in SDL_KeyboardEvent e) =>
        e.key == SDL_Keycode.SDLK_F11
        || (e.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (e.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private static Key KeyOf(SDL_Keycode code, bool isShortcut) =>
        code switch
        {
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => Key.None,
        };

    private void MovePointer(Vector2 point, bool isBehind)
    {
        // A click where the pointer already rests reports no movement.
        if (point == pointer)
            return;
        pointer = point;
        InputInbox.MouseMoved(point);
        if (isLeftHeld)
            InputInbox.Finger(MouseFinger, point, TouchPhase.Moved, isBehind);
    }

    private void ChangeButton(SDLButton button, bool isDown, bool isBehind)
    {
        // A press on the margin is none of the game's business, but a drag may end there.
        if (isDown && !Device.Screen.Contains(pointer))
            return;
        // A left release counts only if its press did: one that began on the margin left
        // isLeftHeld false, so its release changes nothing. The right button's release is passed
        // on regardless.
        if (button == SDLButton.SDL_BUTTON_RIGHT)
            InputInbox.RightButton(isDown);
        else if (button == SDLButton.SDL_BUTTON_LEFT && isDown != isLeftHeld && !fingers.ContainsValue(MouseFinger))
        {
            isLeftHeld = isDown;
            InputInbox.Finger(MouseFinger, pointer, isDown ? TouchPhase.Began : TouchPhase.Ended, isBehind);
        }
    }

    private void ChangeFinger(in SDL_TouchFingerEvent e, Letterbox box, TouchPhase change, bool isBehind)
    {
        // SDL gives a finger's place as a fraction of the window from its top left: (0.5, 0.5) in
        // a window of 800 by 600 is the point (400, 300).
        var point = box.ToScreen(new Vector2(e.x, e.y) * box.Window);
        // Only the start is tested for place and device, so a touch that began on the picture is
        // followed out over the margin.
        if (change == TouchPhase.Began && Device.Screen.Contains(point) && IsTouchScreen(e.touchID))
            fingers[e.fingerID] = FreeFinger();
        if (!fingers.TryGetValue(e.fingerID, out var finger))
            return;
        InputInbox.Finger(finger, point, change, isBehind);
        // Freed only after the end is reported, since the report needs the number.
        if (change is TouchPhase.Ended or TouchPhase.Canceled)
            fingers.Remove(e.fingerID);
    }

    // A trackpad reports fingers too, but those already move the pointer.
    private static bool IsTouchScreen(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    /// <summary>
    /// Gives the lowest number not in use. With the left button held and one touch as 1, the next
    /// touch is 2; once touch 1 lifts, 1 is given out again.
    /// </summary>
    private int FreeFinger()
    {
        var finger = isLeftHeld ? MouseFinger + 1 : MouseFinger;
        while (fingers.ContainsValue(finger))
            finger++;
        return finger;
    }
}
