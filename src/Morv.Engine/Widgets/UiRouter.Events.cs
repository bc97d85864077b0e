/*
 * Routes input events to the widgets: Handle receives each event from the input's Dispatch and
 * Route sends it on by kind. A press records in _held who owns the pointer, and later moves,
 * releases and cancels of that id follow this record instead of looking under the pointer again.
 * Keys, text and compositions go to Focused, while the wheel climbs from the widget under it until
 * one uses the turn. Pointer events left to the world are gathered for the frame and raised
 * through WorldPointer. Hovering is worked out again after each mouse event.
 */
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Engine.Widgets;

/// <summary>The handling of each kind of input event.</summary>
public sealed partial class UiRouter
{
    private void Handle(InputEvent inputEvent)
    {
        // Comes before routing, so that a new frame's first event clears the previous frame's
        // world events before it can add its own.
        StartFrame();

        // A screen's handler that fails is logged; the input of the frame goes on to the rest.
        try
        {
            Route(inputEvent);
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"Interface input {inputEvent.GetType().Name}", exception);
        }
    }

    private void Route(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerEvent pointer:
                HandlePointer(pointer);
                break;
            case WheelEvent wheel:
                HandleWheel(wheel);
                break;
            // Only presses match; a key going up fits no case and is dropped, as is typing while
            // nothing has the focus.
            case KeyEvent { Down: true } key:
                Focused?.CallKey(key);
                break;
            case TextEvent text:
                Focused?.CallText(text.Text);
                break;
            case CompositionEvent composition:
                Focused?.CallComposition(composition.Text, composition.Cursor);
                break;
        }
    }

    private void HandlePointer(PointerEvent pointer)
    {
        // Ids up to Hover belong to the mouse. Other pointers leave the cursor's position, and so
        // the hovering, alone.
        if (pointer.Id <= PointerEvent.Hover)
        {
            _mouse = pointer.Position;
            _mouseSeen = true;
        }

        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                Press(pointer);
                break;
            // Must stand before the plain Move case: a held pointer goes to its holder even when
            // it has left it or lies over another widget.
            case PointerPhase.Move when _held.TryGetValue(pointer.Id, out var capture):
                Drag(pointer, capture);
                break;
            case PointerPhase.Move:
                if (!IsOverUi(pointer.Position))
                {
                    ToWorld(pointer);
                }

                break;
            // The guard itself takes the hold away, so the pointer is already free when the widget
            // is told, even if its handler throws. A release without a recorded press matches
            // nothing.
            case PointerPhase.Up or PointerPhase.Cancel when _held.Remove(pointer.Id, out var capture):
                if (capture.World)
                {
                    ToWorld(pointer);
                }
                else if (capture.Target is { } target)
                {
                    if (pointer.Phase == PointerPhase.Up)
                    {
                        target.OnPointerUp(Make(target, pointer, capture));
                    }
                    else
                    {
                        target.OnPointerCancel(pointer.Id);
                    }
                }

                break;
        }

        // Done after the switch because a press or release changes _held, which decides how the
        // hovered widget is found.
        if (pointer.Id <= PointerEvent.Hover)
        {
            RefreshHover();
        }
    }

    private void Press(PointerEvent pointer)
    {
        // A second press of an id that is still held means its release never came; the old widget
        // is cancelled so that it does not stay pressed.
        if (_held.Remove(pointer.Id, out var stale) && stale.Target is { } old)
        {
            old.OnPointerCancel(pointer.Id);
        }

        var hit = Raycast(pointer.Position);
        if (hit is null)
        {
            Focus(null);
            // Recorded before the world is told, so IsHeldByWorld is already true inside a
            // WorldPointer handler.
            _held[pointer.Id] = new Capture(null, true, pointer.Position, Vector2.Zero);
            ToWorld(pointer);
            return;
        }

        // The right and middle mouse buttons stop at the interface but press nothing on it.
        var target = pointer.Id is PointerEvent.MouseRight or PointerEvent.MouseMiddle ? null : HandlerOf(hit, drag: false);
        // A press on anything but the focused field drops the focus, and so does a right or middle
        // press on the field itself, since target is then null.
        if (Focused is not null && target != Focused)
        {
            Focus(null);
        }

        var local = target?.PixelsToLocal(pointer.Position) ?? Vector2.Zero;
        var capture = new Capture(target, false, pointer.Position, local);
        // Stored before the widget is called: if its handler disables the widget, Forget finds
        // this entry and clears its target.
        _held[pointer.Id] = capture;
        target?.OnPointerDown(Make(target, pointer, capture));
    }

    private void Drag(PointerEvent pointer, Capture capture)
    {
        if (capture.World)
        {
            ToWorld(pointer);
            return;
        }

        // A blocker took the press or the widget has since gone away; the move is swallowed and
        // does not reach the world.
        if (capture.Target is not { } target)
        {
            return;
        }

        // A pointer dragged far enough from a button inside a scroll view scrolls instead of pressing.
        var distance = Vector2.Distance(pointer.Position, capture.PressPixels) / UiCanvas.PixelsPerUnit;
        // The distance is in layout units: in a window 1080 pixels high a unit is 1.5 pixels, so
        // the drag must pass 15 pixels. The search starts above the target.
        if (!target.TakesDrag && distance > DragThreshold && ParentOf(target) is { } parent
            && HandlerOf(parent, drag: true) is { } dragger)
        {
            target.OnPointerCancel(pointer.Id);
            capture = new Capture(dragger, false, capture.PressPixels, dragger.PixelsToLocal(capture.PressPixels));
            _held[pointer.Id] = capture;
            // The new holder gets its press at the place where the pointer first went down, then
            // the current move below, so the distance already covered counts as dragging.
            dragger.OnPointerDown(Make(dragger, pointer with { Position = capture.PressPixels }, capture));
            target = dragger;
        }

        target.OnPointerMove(Make(target, pointer, capture));
    }

    private void HandleWheel(WheelEvent wheel)
    {
        for (var widget = Raycast(wheel.Position); widget is not null; widget = ParentOf(widget))
        {
            if (widget.IsActiveAndEnabled && widget.OnWheel(wheel.Delta))
            {
                return;
            }
        }
    }

    private void ToWorld(PointerEvent pointer)
    {
        // Listed before the event is raised, so a handler that reads WorldEvents finds this event
        // there.
        _world.Add(pointer);
        WorldPointer?.Invoke(pointer);
    }

    private void RefreshHover()
    {
        if (!_mouseSeen)
        {
            return;
        }

        Widget? hovered = null;
        var mouseHeld = false;
        foreach (var (id, capture) in _held)
        {
            if (id < PointerEvent.Hover)
            {
                // While a mouse button is held, only its holder can be hovered, and only with the
                // cursor over it; other widgets stay unlit during a drag.
                mouseHeld = true;
                if (capture.Target is { } target && target.ContainsPixel(_mouse))
                {
                    hovered = target;
                }
            }
        }

        if (!mouseHeld)
        {
            hovered = Raycast(_mouse) is { } hit ? HandlerOf(hit, drag: false) : null;
        }

        if (hovered != Hovered)
        {
            Hovered?.SetHovered(false);
            Hovered = hovered;
            hovered?.SetHovered(true);
        }
    }

    private static UiPointer Make(Widget target, PointerEvent pointer, Capture capture) =>
        new(pointer.Id, pointer.Position, target.PixelsToLocal(pointer.Position), capture.PressLocal,
            target.ContainsPixel(pointer.Position));

    /// <summary>The nearest widget from this one upwards that takes pointers (or drags), below its canvas.</summary>
    private static Widget? HandlerOf(Widget start, bool drag)
    {
        // Disabled widgets are stepped over, so a press on a disabled button's child can reach a
        // handler further up.
        for (Widget? widget = start; widget is not null; widget = ParentOf(widget))
        {
            if (widget.IsActiveAndEnabled && (drag ? widget.TakesDrag : widget.TakesPointer))
            {
                return widget;
            }
        }

        return null;
    }

    private static Widget? ParentOf(Widget widget)
    {
        for (var node = widget.Node.Parent; node is not null; node = node.Parent)
        {
            // Checked before the widget on the same node, so the climb ends at the canvas and does
            // not return a widget sitting on the canvas's own node.
            if (node.GetComponent<UiCanvas>() is not null)
            {
                return null;
            }

            if (node.GetComponent<Widget>() is { } parent)
            {
                return parent;
            }
        }

        return null;
    }
}
