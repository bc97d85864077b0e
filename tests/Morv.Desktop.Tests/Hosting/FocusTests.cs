/*
 * Holds a key, the mouse button and a touch in a runtime, takes the focus away and checks that one
 * more tick releases them all. Pushed input takes effect in Tick, so a tick must follow both the
 * presses and the focus loss before the state is read.
 */
using System.Numerics;
using Morv.Desktop.Hosting;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Tests.Hosting;

public sealed class FocusTests
{
    [Fact]
    public void Losing_the_focus_lets_go_of_keys_and_pointers_by_the_next_frame()
    {
        var runtime = Runtime.Reset();
        var cancelled = new List<int>();
        runtime.Input.Dispatch += e =>
        {
            if (e is PointerEvent { Phase: PointerPhase.Cancel } pointer)
            {
                cancelled.Add(pointer.Id);
            }
        };
        runtime.Input.Push(new KeyEvent(Key.W, true, false, KeyModifiers.None));
        runtime.Input.Push(new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Down, new Vector2(10, 10)));
        runtime.Input.Push(new PointerEvent(16, PointerPhase.Down, new Vector2(20, 20)));
        runtime.Tick(0.016);
        Assert.True(runtime.Input.IsHeld(Key.W));

        DesktopHost.DeliverFocus(runtime, false);
        runtime.Tick(0.016);

        Assert.False(runtime.Input.IsHeld(Key.W));
        Assert.Empty(runtime.Input.Pointers);
        // Sorted because the order of the cancels is not part of the rule; each pointer must be
        // cancelled exactly once.
        Assert.Equal([PointerEvent.MouseLeft, 16], cancelled.Order());
        Assert.Contains(new FocusEvent(false), runtime.Input.Events);
    }
}
