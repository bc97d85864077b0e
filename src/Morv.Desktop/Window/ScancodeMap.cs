/*
 * Translates SDL's key positions and modifier bits into the engine's values, for
 * SdlEventTranslator to put in its key events. The table is built once, when the class is
 * initialised, and nothing here changes it afterwards; ToKey looks scancodes up in it and All
 * exposes the same table. ToModifiers needs no table, as it tests the bits directly.
 */
using Morv.Engine.Input;
using SDL;

namespace Morv.Desktop.Window;

/// <summary>Turns the keyboard's scancodes (positions, whatever the layout prints on the keys) into the engine's keys.</summary>
internal static class ScancodeMap
{
    private static readonly Dictionary<SDL_Scancode, Key> Keys = Build();

    /// <summary>
    /// A scancode without an entry gives Key.Unknown instead of failing, so the caller still gets a
    /// value to push.
    /// </summary>
    public static Key ToKey(SDL_Scancode scancode) => Keys.GetValueOrDefault(scancode, Key.Unknown);

    /// <summary>Every scancode that has a key, for the test that no key of the engine is left unreachable.</summary>
    public static IReadOnlyDictionary<SDL_Scancode, Key> All => Keys;

    private static Dictionary<SDL_Scancode, Key> Build()
    {
        var map = new Dictionary<SDL_Scancode, Key>();
        // Counts through both enums in step, so A to Z must stay adjacent and in order in Key as
        // they are in SDL: i = 3 maps SDL's D to Key.D.
        for (var i = 0; i < 26; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }

        // The digit row runs 1 to 9 and then 0.
        for (var i = 0; i < 9; i++)
        {
            // Digit1 to Digit9 must be adjacent in Key: i = 8 gives Digit9.
            map[SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        }

        map[SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        for (var i = 0; i < 12; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }

        map[SDL_Scancode.SDL_SCANCODE_UP] = Key.Up;
        map[SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down;
        map[SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left;
        map[SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right;
        map[SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter;
        // Both Enter keys give the same Key, so the table cannot be turned round one to one.
        map[SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter;
        map[SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape;
        map[SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace;
        map[SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete;
        map[SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab;
        map[SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space;
        map[SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home;
        map[SDL_Scancode.SDL_SCANCODE_END] = Key.End;
        map[SDL_Scancode.SDL_SCANCODE_PAGEUP] = Key.PageUp;
        map[SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = Key.PageDown;
        map[SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift;
        map[SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift;
        map[SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl;
        map[SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl;
        map[SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt;
        map[SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt;
        return map;
    }

    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        // The SDL mask holds the left and the right bit, so a nonzero result means either side is
        // down; comparing with the whole mask would ask for both.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
        {
            result |= KeyModifiers.Shift;
        }

        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
        {
            result |= KeyModifiers.Control;
        }

        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            result |= KeyModifiers.Alt;
        }

        return result;
    }
}
