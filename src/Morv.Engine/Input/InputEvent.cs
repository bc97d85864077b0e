namespace Morv.Engine.Input;

/// <summary>What a pointer did.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The pointer was taken away without a release (focus lost, touch cancelled).</summary>
    Cancel,
}

/// <summary>One event from the keyboard, the mouse, a touch screen or the window, in the order it happened.</summary>
public abstract record InputEvent;

/// <summary>
/// A finger or a mouse button. Positions are in window pixels from the top left. The mouse's buttons are
/// pointers of their own (ids below 16); touches have their own ids.
/// </summary>
public sealed record PointerEvent(int Id, PointerPhase Phase, Vector2 Position) : InputEvent
{
    public const int MouseLeft = 0;
    public const int MouseRight = 1;
    public const int MouseMiddle = 2;

    /// <summary>The id of the mouse cursor moving with no button held.</summary>
    public const int Hover = 15;
}

/// <summary>A key pressed or released.</summary>
public sealed record KeyEvent(Key Key, bool Down, bool Repeat, KeyModifiers Modifiers) : InputEvent;

/// <summary>Text typed and committed, after any input method has composed it.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text an input method is composing, not yet committed; empty when the composition ends.</summary>
public sealed record CompositionEvent(string Text, int Cursor) : InputEvent;

/// <summary>The mouse wheel turned over a position; positive Y is away from the user.</summary>
public sealed record WheelEvent(Vector2 Position, Vector2 Delta) : InputEvent;

/// <summary>The window gained or lost the focus; losing it lets go of everything held.</summary>
public sealed record FocusEvent(bool Focused) : InputEvent;
