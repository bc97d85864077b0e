using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Engine.Hosting;

/// <summary>Scripted input: pointers at layout or pixel positions, keys and text, pushed as a window would.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>
    /// The window pixel of a layout point: the layout is 720 units high with its origin in the middle of the
    /// screen and y up; pixels run from the top left with y down.
    /// </summary>
    public static Vector2 LayoutToPixel(Vector2 layout)
    {
        var scale = Screen.Height / LayoutHeight;
        return new Vector2((Screen.Width / 2f) + (layout.X * scale), (Screen.Height / 2f) - (layout.Y * scale));
    }

    public void PointerDown(Vector2 pixel, int id = PointerEvent.MouseLeft) => Push(new PointerEvent(id, PointerPhase.Down, pixel));

    public void PointerMove(Vector2 pixel, int id = PointerEvent.MouseLeft) => Push(new PointerEvent(id, PointerPhase.Move, pixel));

    public void PointerUp(Vector2 pixel, int id = PointerEvent.MouseLeft) => Push(new PointerEvent(id, PointerPhase.Up, pixel));

    public void LayoutPointerDown(Vector2 layout, int id = PointerEvent.MouseLeft) => PointerDown(LayoutToPixel(layout), id);

    public void LayoutPointerMove(Vector2 layout, int id = PointerEvent.MouseLeft) => PointerMove(LayoutToPixel(layout), id);

    public void LayoutPointerUp(Vector2 layout, int id = PointerEvent.MouseLeft) => PointerUp(LayoutToPixel(layout), id);

    /// <summary>Moves the mouse with no button held.</summary>
    public void Hover(Vector2 pixel) => Push(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, pixel));

    /// <summary>Presses and releases at a pixel, a frame apart.</summary>
    public void Click(Vector2 pixel, int id = PointerEvent.MouseLeft)
    {
        Hover(pixel);
        PointerDown(pixel, id);
        Step();
        PointerUp(pixel, id);
        Step();
    }

    /// <summary>Presses and releases at a point of the layout.</summary>
    public void ClickLayout(Vector2 layout, int id = PointerEvent.MouseLeft) => Click(LayoutToPixel(layout), id);

    /// <summary>Presses at one pixel, moves in steps of a frame to another, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int id = PointerEvent.MouseLeft)
    {
        PointerDown(from, id);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / frames), id);
            Step();
        }

        PointerUp(to, id);
        Step();
    }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => Push(new KeyEvent(key, true, false, modifiers));

    public void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) => Push(new KeyEvent(key, false, false, modifiers));

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        KeyDown(key, modifiers);
        Step();
        KeyUp(key, modifiers);
        Step();
    }

    /// <summary>Types committed text, as after an input method.</summary>
    public void Type(string text)
    {
        Push(new TextEvent(text));
        Step();
    }

    /// <summary>The window gains or loses the focus; losing it lets go of everything held.</summary>
    public void Focus(bool focused)
    {
        Push(new FocusEvent(focused));
        Runtime.NotifyFocus(focused);
    }

    public void Push(InputEvent inputEvent) => Runtime.Input.Push(inputEvent);
}
