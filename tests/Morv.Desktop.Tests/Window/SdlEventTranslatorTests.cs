/*
 * Feeds hand-made SDL events to the translator and checks both of its outputs: input events pushed
 * to a callback, collected here in a list, and a window signal returned to the caller. The
 * translator keeps state between calls, namely the held buttons and the touch ids, so the order of
 * the sends within a test matters. Mouse places arrive in window points and touch places as
 * fractions of the window; both leave as picture pixels.
 */
using System.Numerics;
using Morv.Desktop.Window;
using Morv.Engine.Input;
using SDL;

namespace Morv.Desktop.Tests.Window;

public sealed unsafe class SdlEventTranslatorTests
{
    private readonly List<InputEvent> _pushed = [];
    private readonly SdlEventTranslator _translator;

    public SdlEventTranslatorTests()
    {
        // A dense window of 1000 x 500 points drawn at 2000 x 1000 pixels, with a bar of 100 pixels at the left.
        _translator = new SdlEventTranslator(_pushed.Add)
        {
            Density = 2,
            WindowPixels = new Vector2(2000, 1000),
            PictureOrigin = new Vector2(100, 0),
        };
    }

    private WindowSignal Send(SDL_Event e) => _translator.Translate(e);

    /// <summary>
    /// The mouse id defaults to an ordinary mouse; a test passes SDL_TOUCH_MOUSEID to imitate the
    /// mouse event SDL makes up from a touch.
    /// </summary>
    private static SDL_Event Button(bool down, byte button, float x, float y, SDL_MouseID which = (SDL_MouseID)1) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            which = which,
            button = button,
            down = down,
            x = x,
            y = y,
        },
    };

    private static SDL_Event Motion(float x, float y) => new()
    {
        motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, which = (SDL_MouseID)1, x = x, y = y },
    };

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y },
    };

    [Fact]
    public void Mouse_buttons_are_pointers_of_their_own_in_picture_pixels_and_motion_moves_those_held()
    {
        // Points are multiplied by the density and then shifted by the picture's origin: 60 * 2 -
        // 100 = 20 and 30 * 2 - 0 = 60. With no button down the motion is reported as hover.
        Send(Motion(60, 30));
        Send(Button(true, 1, 60, 30));
        Send(Button(true, 3, 60, 30));
        // With two buttons held, one motion gives a move for each of them and no hover.
        Send(Motion(70, 40));
        Send(Button(false, 1, 70, 40));
        Send(Button(false, 3, 70, 40));
        Send(Motion(80, 50));

        Assert.Equal<InputEvent>(
        [
            new PointerEvent(PointerEvent.Hover, PointerPhase.Move, new Vector2(20, 60)),
            new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Down, new Vector2(20, 60)),
            new PointerEvent(PointerEvent.MouseRight, PointerPhase.Down, new Vector2(20, 60)),
            new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Move, new Vector2(40, 80)),
            new PointerEvent(PointerEvent.MouseRight, PointerPhase.Move, new Vector2(40, 80)),
            new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Up, new Vector2(40, 80)),
            new PointerEvent(PointerEvent.MouseRight, PointerPhase.Up, new Vector2(40, 80)),
            new PointerEvent(PointerEvent.Hover, PointerPhase.Move, new Vector2(60, 100)),
        ], _pushed);
    }

    [Fact]
    public void Touches_take_the_lowest_free_id_from_16_and_their_mouse_copies_are_dropped()
    {
        // A fraction is scaled by the window's pixels before the bar is taken off: 0.5 * 2000 -
        // 100 = 900 and 0.5 * 1000 = 500.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 900, 0.5f, 0.5f));
        Send(Button(true, 1, 500, 250, SDL3.SDL_TOUCH_MOUSEID));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 901, 0.25f, 0.5f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 900, 0.5f, 0.5f));
        // Finger 900 has gone up and freed id 16, so finger 902 takes it while finger 901 still
        // holds 17.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 902, 0.75f, 0.25f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 902, 0.75f, 0.5f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 901, 0.25f, 0.5f));
        // This finger never went down, so its motion has no id to report under and is dropped.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 777, 0.1f, 0.1f));

        Assert.Equal<InputEvent>(
        [
            new PointerEvent(16, PointerPhase.Down, new Vector2(900, 500)),
            new PointerEvent(17, PointerPhase.Down, new Vector2(400, 500)),
            new PointerEvent(16, PointerPhase.Up, new Vector2(900, 500)),
            new PointerEvent(16, PointerPhase.Down, new Vector2(1400, 250)),
            new PointerEvent(16, PointerPhase.Move, new Vector2(1400, 500)),
            new PointerEvent(17, PointerPhase.Cancel, new Vector2(400, 500)),
        ], _pushed);
    }

    [Fact]
    public void Losing_the_focus_forgets_what_was_held_so_a_late_release_is_not_reported()
    {
        Send(Button(true, 1, 60, 30));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 5, 0.5f, 0.5f));

        var signal = Send(new SDL_Event { window = new SDL_WindowEvent { type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST } });
        Send(Button(false, 1, 60, 30));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 5, 0.5f, 0.5f));
        Send(Motion(60, 30));

        Assert.Equal(WindowSignal.FocusLost, signal);
        // Two downs and the final hover. The focus loss itself pushes nothing, only returning its
        // signal, and the motion comes out as hover because the left button is no longer counted
        // as held.
        Assert.Equal(3, _pushed.Count);
        Assert.Equal(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, new Vector2(20, 60)), _pushed[^1]);
    }

    [Fact]
    public void Keys_come_by_position_with_modifiers_and_text_comes_as_typed()
    {
        // The W scancode is paired with the keycode z, as on another keyboard layout, to prove
        // that the position decides. Left shift and right control come out as plain Shift and
        // Control.
        Send(new SDL_Event
        {
            key = new SDL_KeyboardEvent
            {
                type = SDL_EventType.SDL_EVENT_KEY_DOWN,
                scancode = SDL_Scancode.SDL_SCANCODE_W,
                key = (SDL_Keycode)'z',
                mod = SDL_Keymod.SDL_KMOD_LSHIFT | SDL_Keymod.SDL_KMOD_RCTRL,
                down = true,
                repeat = true,
            },
        });
        // SDL hands text over as a pointer to zero-ended UTF-8, hence the trailing zeros. The
        // pointers hold only inside this block while the events are compared after it, so the
        // translator must have made strings by then.
        fixed (byte* text = "ก้\0"u8)
        fixed (byte* composing = "にほ\0"u8)
        {
            Send(new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = text } });
            Send(new SDL_Event
            {
                edit = new SDL_TextEditingEvent { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = composing, start = 1, length = 0 },
            });
        }

        Assert.Equal<InputEvent>(
        [
            new KeyEvent(Key.W, true, true, KeyModifiers.Shift | KeyModifiers.Control),
            new TextEvent("ก้"),
            new CompositionEvent("にほ", 1),
        ], _pushed);
    }

    [Fact]
    public void The_wheel_turns_the_same_way_whatever_the_system_flips()
    {
        Send(new SDL_Event
        {
            wheel = new SDL_MouseWheelEvent
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
                which = (SDL_MouseID)1,
                y = 1,
                direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED,
                mouse_x = 100,
                mouse_y = 10,
            },
        });

        // A flipped wheel has its sign turned back, so 1 becomes -1. The place is converted like
        // any mouse point: 100 * 2 - 100 = 100 and 10 * 2 = 20.
        Assert.Equal<InputEvent>([new WheelEvent(new Vector2(100, 20), new Vector2(0, -1))], _pushed);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT, WindowSignal.Quit)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, WindowSignal.Quit)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, WindowSignal.Resized)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED, WindowSignal.Resized)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, WindowSignal.FocusGained)]
    public void Window_events_reach_the_host(SDL_EventType type, WindowSignal signal)
    {
        // SDL_Event is a union whose members all begin with the type, so even the quit event can
        // be built through the window member.
        Assert.Equal(signal, Send(new SDL_Event { window = new SDL_WindowEvent { type = type } }));
        Assert.Empty(_pushed);
    }

    [Fact]
    public void Every_key_of_the_engine_has_a_place_on_the_keyboard()
    {
        // Compares the map's values with the whole enum, so a key added to the engine without a
        // scancode fails here by name.
        var reachable = ScancodeMap.All.Values.ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.Unknown && !reachable.Contains(k));

        Assert.Empty(missing);
        // SDL numbers the 0 key after 9, not before 1, so digits cannot be mapped by one common
        // offset.
        Assert.Equal(Key.Digit0, ScancodeMap.ToKey(SDL_Scancode.SDL_SCANCODE_0));
        Assert.Equal(Key.Digit1, ScancodeMap.ToKey(SDL_Scancode.SDL_SCANCODE_1));
        Assert.Equal(Key.Unknown, ScancodeMap.ToKey(SDL_Scancode.SDL_SCANCODE_CAPSLOCK));
    }
}
