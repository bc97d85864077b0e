/*
 * Takes SDL events one at a time, hands input to the push callback and returns a signal for
 * changes to the window itself. Input is pushed before Translate returns, and its result is then
 * None. Density, WindowPixels and PictureOrigin are read at each event, so they must match the
 * window before positions are translated. Held buttons and fingers are remembered between calls,
 * so that an up, or a finger's move, is passed on only after its down.
 */
using Morv.Engine.Input;
using SDL;

namespace Morv.Desktop.Window;

/// <summary>
/// Turns the window system's events into the engine's input events. Positions become pixels of the game's
/// picture: window coordinates times the pixel density, less the bars around the picture.
/// </summary>
internal sealed unsafe class SdlEventTranslator(Action<InputEvent> push)
{
    /// <summary>Touches get pointer ids from here up, the lowest free one first.</summary>
    public const int FirstTouchId = 16;

    /// <summary>
    /// SDL finger ids to pointer ids. An entry lasts from the finger's down to its up, cancel or
    /// LetGo, and no two entries share a pointer id.
    /// </summary>
    private readonly Dictionary<ulong, int> _fingers = [];
    /// <summary>
    /// The engine's pointer ids of the mouse buttons held, not SDL's button numbers.
    /// </summary>
    private readonly HashSet<int> _buttons = [];
    private Vector2 _mouse;

    /// <summary>Pixels of the window per window coordinate.</summary>
    public float Density { get; set; } = 1;

    /// <summary>The window's size in pixels, for touches, which come as fractions of it.</summary>
    public Vector2 WindowPixels { get; set; } = new(1280, 720);

    /// <summary>The top left corner of the picture in window pixels.</summary>
    public Vector2 PictureOrigin { get; set; }

    public WindowSignal Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return WindowSignal.Quit;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                return WindowSignal.Resized;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                return WindowSignal.FocusGained;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Once forgotten, a button or finger released later finds no entry and pushes
                // nothing; no Up or Cancel is pushed here either.
                LetGo();
                return WindowSignal.FocusLost;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                OnMotion(e.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnWheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.Type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var key = e.key;
                // Repeats of a held key are pushed too, marked as such, and a key without a
                // mapping goes out as Key.Unknown.
                push(new KeyEvent(ScancodeMap.ToKey(key.scancode), key.down, key.repeat, ScancodeMap.ToModifiers(key.mod)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Text(e.text.text);
                if (text.Length > 0)
                {
                    push(new TextEvent(text));
                }

                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Unlike typed text, an empty composition is pushed, so the receiver can learn
                // that it was cleared. A negative start becomes 0.
                push(new CompositionEvent(Text(e.edit.text), Math.Max(0, e.edit.start)));
                break;
        }

        return WindowSignal.None;
    }

    /// <summary>Forgets every button and finger held, as the input does when the window loses the focus.</summary>
    public void LetGo()
    {
        _buttons.Clear();
        _fingers.Clear();
    }

    /// <summary>
    /// Copies SDL's bytes into a string that does not depend on the event's memory. The length
    /// counts bytes, not characters: a two-byte "é" decodes to one char.
    /// </summary>
    private static string Text(byte* text) => text == null ? "" : new string((sbyte*)text, 0, Length(text), System.Text.Encoding.UTF8);

    private static int Length(byte* text)
    {
        var length = 0;
        // Relies on the zero byte that ends SDL's strings.
        while (text[length] != 0)
        {
            length++;
        }

        return length;
    }

    /// <summary>
    /// With a density of 2 and the picture at (100, 0), window position (300, 200) becomes (500,
    /// 400). Positions over the left or top bar come out negative.
    /// </summary>
    private Vector2 FromWindow(float x, float y) => (new Vector2(x, y) * Density) - PictureOrigin;

    /// <summary>
    /// Other buttons, such as those on a mouse's side, give null, and OnButton drops them.
    /// </summary>
    private static int? ButtonId(byte button) => button switch
    {
        1 => PointerEvent.MouseLeft,
        2 => PointerEvent.MouseMiddle,
        3 => PointerEvent.MouseRight,
        _ => null,
    };

    private void OnButton(in SDL_MouseButtonEvent button)
    {
        // Touches arrive as fingers of their own; the copies the system makes of them as mouse events are dropped.
        if (button.which == SDL3.SDL_TOUCH_MOUSEID || ButtonId(button.button) is not { } id)
        {
            return;
        }

        _mouse = FromWindow(button.x, button.y);
        if (button.down)
        {
            _buttons.Add(id);
            push(new PointerEvent(id, PointerPhase.Down, _mouse));
        }
        else if (_buttons.Remove(id))
        {
            // Reached only when the press was recorded, so an up without its down is dropped.
            push(new PointerEvent(id, PointerPhase.Up, _mouse));
        }
    }

    private void OnMotion(in SDL_MouseMotionEvent motion)
    {
        if (motion.which == SDL3.SDL_TOUCH_MOUSEID)
        {
            return;
        }

        _mouse = FromWindow(motion.x, motion.y);
        // With nothing held the move belongs to the hover pointer; otherwise each held button gets
        // a move of its own.
        if (_buttons.Count == 0)
        {
            push(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, _mouse));
            return;
        }

        // Sorted because a HashSet promises no order; the lowest id moves first.
        foreach (var id in _buttons.Order())
        {
            push(new PointerEvent(id, PointerPhase.Move, _mouse));
        }
    }

    private void OnWheel(in SDL_MouseWheelEvent wheel)
    {
        if (wheel.which == SDL3.SDL_TOUCH_MOUSEID)
        {
            return;
        }

        // A flipped wheel reports its amounts negated, so they are turned back: a y of -1 becomes
        // 1.
        var sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        push(new WheelEvent(FromWindow(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y) * sign));
    }

    private void OnFinger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        // Fractions are scaled by the window's pixel size, so Density plays no part: (0.5, 0.5) of
        // 1280 by 720 is (640, 360) before the picture's corner is taken off.
        var position = (new Vector2(finger.x, finger.y) * WindowPixels) - PictureOrigin;
        var key = (ulong)finger.fingerID;
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            var id = FirstTouchId;
            // With 16 and 18 in use, the next touch gets 17.
            while (_fingers.ContainsValue(id))
            {
                id++;
            }

            _fingers[key] = id;
            push(new PointerEvent(id, PointerPhase.Down, position));
            return;
        }

        // A finger whose down was not seen, or was forgotten by LetGo, stays ignored until it
        // touches again.
        if (!_fingers.TryGetValue(key, out var known))
        {
            return;
        }

        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                push(new PointerEvent(known, PointerPhase.Move, position));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                // Frees the pointer id for the next touch; the event still carries it.
                _fingers.Remove(key);
                push(new PointerEvent(known, PointerPhase.Up, position));
                break;
            // Only a cancelled finger gets here, as Translate passes four types and the down has
            // already returned.
            default:
                _fingers.Remove(key);
                push(new PointerEvent(known, PointerPhase.Cancel, position));
                break;
        }
    }
}
