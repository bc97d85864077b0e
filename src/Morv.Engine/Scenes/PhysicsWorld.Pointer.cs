/*
 * Turns input events into enter, exit, down, drag, up and click calls on the listeners of
 * colliders. OnInput runs the whole sequence for one event: HitTest finds the collider under the
 * pixel, a change of hover is sent, the press is handled, and a finished touch is forgotten. Send
 * passes each call to the active listeners on the target's node. Three maps carry state from one
 * event to the next, so the events of a pointer must arrive in the order they happened.
 */
using Morv.Engine.Input;

namespace Morv.Engine.Scenes;

/// <summary>Pointer events on world objects: enter and exit under the pointer, down, drag, up and click.</summary>
public sealed partial class PhysicsWorld
{
    // The mouse's buttons and its hover share one cursor, so one hover state; each touch has its own.
    private const int CursorKey = -1;

    private readonly Dictionary<int, Collider?> _hovered = [];
    /// <summary>
    /// Keyed by pointer id from Down until Up or Cancel; a null value records a press that began
    /// over no collider, so later moves send no drag.
    /// </summary>
    private readonly Dictionary<int, Collider?> _pressed = [];
    private readonly Dictionary<int, Vector2> _last = [];

    /// <summary>The view through which pointers see the world; without one, world objects hear no pointer.</summary>
    public IScreenToWorld? PointerView { get; set; }

    /// <summary>True for a pixel covered by the interface, where the world below does not take the pointer.</summary>
    public Func<Vector2, bool>? IsCovered { get; set; }

    /// <summary>The topmost (last enabled) collider with a pointer listener under the pixel, or null.</summary>
    public Collider? HitTest(Vector2 pixel, out Vector2 world)
    {
        world = default;
        // The view is asked before IsCovered, so a covered pixel still fills in the world point,
        // which a drag that strays over the interface carries in its hit.
        if (PointerView is not { } view || !view.TryScreenToWorld(pixel, out world) || IsCovered?.Invoke(pixel) == true)
        {
            return null;
        }

        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            // Layer 5 tests bit 32, so a mask of 33 (layers 0 and 5) lets it through. Node clamps
            // Layer to 0 to 31, so the shift cannot wrap.
            if ((view.CullingMask & (1 << collider.Node.Layer)) == 0 || !HasPointerListener(collider.Node))
            {
                continue;
            }

            collider.UpdateWorldShape();
            if (collider.ContainsWorldPoint(world))
            {
                return collider;
            }
        }

        return null;
    }

    private static bool HasPointerListener(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerListener && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Send(Collider? target, PointerAction action, PointerHit hit)
    {
        // A remembered collider may have been disabled since it was hovered or pressed, so this is
        // checked at each send.
        if (target is null || !target.IsActiveAndEnabled)
        {
            return;
        }

        var components = target.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerListener listener || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            // A listener that throws is logged, and the remaining listeners and the caller's state
            // updates still go ahead.
            try
            {
                switch (action)
                {
                    case PointerAction.Enter:
                        listener.OnPointerEnter(hit);
                        break;
                    case PointerAction.Exit:
                        listener.OnPointerExit(hit);
                        break;
                    case PointerAction.Down:
                        listener.OnPointerDown(hit);
                        break;
                    case PointerAction.Drag:
                        listener.OnPointerDrag(hit);
                        break;
                    case PointerAction.Up:
                        listener.OnPointerUp(hit);
                        break;
                    default:
                        listener.OnPointerClick(hit);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"{components[i].GetType().Name}.OnPointer{action} on {target.Node.Path}", exception);
            }
        }
    }

    private void OnInput(InputEvent inputEvent)
    {
        if (inputEvent is not PointerEvent pointer)
        {
            return;
        }

        var id = pointer.Id;
        var hoverKey = id <= PointerEvent.Hover ? CursorKey : id;
        // From (100, 50) to (104, 47) the delta is (4, -3); the first event of an id has none to
        // compare with and gets zero.
        var delta = _last.TryGetValue(id, out var last) ? pointer.Position - last : Vector2.Zero;
        _last[id] = pointer.Position;
        var under = HitTest(pointer.Position, out var world);
        var hit = new PointerHit(id, pointer.Position, world, delta);

        var ended = pointer.Phase is PointerPhase.Up or PointerPhase.Cancel;
        var touchEnded = ended && id > PointerEvent.Hover;
        var hovered = _hovered.GetValueOrDefault(hoverKey);
        // A lifted finger hovers over nothing, while a released mouse button leaves the cursor
        // where it was, so its hover stays.
        var nowHovered = touchEnded || pointer.Phase == PointerPhase.Cancel ? null : under;
        if (hovered != nowHovered)
        {
            Send(hovered, PointerAction.Exit, hit);
            Send(nowHovered, PointerAction.Enter, hit);
            _hovered[hoverKey] = nowHovered;
        }

        var pressed = _pressed.GetValueOrDefault(id);
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                _pressed[id] = under;
                Send(under, PointerAction.Down, hit);
                break;
            case PointerPhase.Move when pressed is not null:
                // The drag goes to the collider that was pressed, even when the pointer is now
                // over another one or none.
                Send(pressed, PointerAction.Drag, hit);
                break;
            case PointerPhase.Up or PointerPhase.Cancel:
                _pressed.Remove(id);
                Send(pressed, PointerAction.Up, hit);
                // Pressing A and releasing over B sends Up to A and no click; Cancel also sends Up
                // alone.
                if (pointer.Phase == PointerPhase.Up && pressed is not null && pressed == under)
                {
                    Send(pressed, PointerAction.Click, hit);
                }

                break;
        }

        if (touchEnded)
        {
            _hovered.Remove(hoverKey);
            _last.Remove(id);
        }
    }

    /// <summary>
    /// Send builds the logged method name from these names, so they must match the endings of the
    /// listener's OnPointer methods.
    /// </summary>
    private enum PointerAction
    {
        Enter,
        Exit,
        Down,
        Drag,
        Up,
        Click,
    }
}
