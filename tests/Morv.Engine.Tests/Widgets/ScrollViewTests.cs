/*
 * Checks how a ScrollView moves its content by drag, wheel, coasting and direct placement, and
 * where it stops. The range follows from the sizes: content length minus view length, or 0 when
 * the content is shorter, so 1000 in a view of 200 gives 800. Vertical offsets grow upwards from
 * 0, sideways ones run from 0 down to a negative limit. Most tests take their view from the View
 * helper, which also steps the first frame; the sideways ones build their own.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Widgets;

namespace Morv.Engine.Tests.Widgets;

public sealed class ScrollViewTests : UiFixture
{
    private const int Finger = 16;

    /// <summary>
    /// Rows are content height, drag and resulting offset in a view 200 high: 300 stays as dragged,
    /// 5000 stops at 1000 - 200 = 800, -400 stops at 0, and content of 150 fits and cannot move.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 300)]
    [InlineData(1000, 5000, 800)]
    [InlineData(1000, -400, 0)]
    [InlineData(150, 300, 0)]
    public void Dragging_moves_the_content_within_its_range(float contentHeight, float drag, float expected)
    {
        var (_, content) = View(contentHeight);

        Pointer(Finger, PointerPhase.Down, At(0, -50));
        Pointer(Finger, PointerPhase.Move, At(0, -50 + drag));

        Assert.Equal(expected, content.Position.Y, 2);
    }

    /// <summary>
    /// Content 1000 wide in a view of 300 leaves 700 to scroll, anchored at the left, so offsets
    /// lie between -700 and 0. The 90 units of upward drag must leave y at 0.
    /// </summary>
    [Theory]
    [InlineData(-500, -500)]
    [InlineData(-5000, -700)]
    [InlineData(400, 0)]
    public void A_sideways_view_moves_its_content_only_sideways(float drag, float expected)
    {
        var view = Add<ScrollView>("view", 300, 200);
        view.Horizontal = true;
        view.Vertical = false;
        var content = Add<Widget>("content", 1000, 200, parent: view.Node);
        content.Anchor(new Vector2(0, 0.5f));
        view.Content = content;
        Frame();

        Pointer(Finger, PointerPhase.Down, At(0, 0));
        Pointer(Finger, PointerPhase.Move, At(drag, 90));

        Assert.Equal(new Vector2(expected, 0), content.Position);
    }

    [Fact]
    public void The_wheel_scrolls_the_viewunder_the_cursor_in_steps()
    {
        var (view, content) = View(1000);
        view.WheelStep = 60;

        // Offset changes by minus the wheel delta times WheelStep: -2 gives 120, then 10 would
        // give -480 and is held at 0.
        Runtime.Input.Push(new WheelEvent(At(0, 0), new Vector2(0, -2)));
        Frame();
        Assert.Equal(120, content.Position.Y, 2);

        Runtime.Input.Push(new WheelEvent(At(0, 0), new Vector2(0, 10)));
        Frame();
        Assert.Equal(0, content.Position.Y, 2);

        // The view ends at x 150, so a wheel event at 500 misses it.
        Runtime.Input.Push(new WheelEvent(At(500, 0), new Vector2(0, -2)));
        Frame();
        Assert.Equal(0, content.Position.Y, 2);
    }

    [Fact]
    public void A_flung_content_coasts_on_and_stops_at_its_end()
    {
        var (view, content) = View(1000);

        // The finger covers 40 units in each of two 0.02 s frames, which gives the content speed
        // when it is let go.
        Pointer(Finger, PointerPhase.Down, At(0, -80));
        Pointer(Finger, PointerPhase.Move, At(0, -40));
        Pointer(Finger, PointerPhase.Move, At(0, 0));
        Pointer(Finger, PointerPhase.Up, At(0, 0));
        var released = content.Position.Y;
        Frame();
        Assert.True(content.Position.Y > released);

        // 200 frames are four seconds, enough for the coasting to end. The velocity must then be
        // exactly zero, and the content may rest anywhere from its release point to 800.
        for (var i = 0; i < 200; i++)
        {
            Frame();
        }

        Assert.InRange(content.Position.Y, released, 800);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        var (view, content) = View(1000);
        // Without this the content could coast on in the frame that Up steps, and the final offset
        // would no longer equal the 50 units dragged.
        view.Inertia = false;
        var row = Add<Button>("row", 200, 60, 0, -40, content.Node);
        row.Anchor(new Vector2(0.5f, 1));
        var clicks = 0;
        row.Clicked += () => clicks++;
        Frame();

        // The content's top is at y 100 and the row hangs 40 below it, covering 0 to 60, so 30 is
        // its middle.
        Tap(Finger, At(0, 30));
        Assert.Equal(1, clicks);

        // The row travels with the finger and is still under it at release, so the missing click
        // comes from the drag, not from leaving the button.
        Pointer(Finger, PointerPhase.Down, At(0, 30));
        Pointer(Finger, PointerPhase.Move, At(0, 80));
        Pointer(Finger, PointerPhase.Up, At(0, 80));

        Assert.Equal(1, clicks);
        Assert.Equal(50, content.Position.Y, 2);
    }

    [Fact]
    public void Content_placed_outside_its_range_by_code_is_brought_back()
    {
        var (view, content) = View(1000);

        content.Position = new Vector2(0, 2000);
        Frame();
        Assert.Equal(800, content.Position.Y, 2);

        // The range shrinks to 500 - 200 = 300, and the content must follow at once: no frame is
        // stepped before the check.
        view.ContentSize = new Vector2(300, 500);
        Assert.Equal(300, content.Position.Y, 2);
    }

    [Theory]
    [InlineData(-5000, -700)]
    [InlineData(400, 0)]
    public void Content_in_a_viewport_is_scrolled_within_its_range_and_may_be_placed_outside_by_code(float drag, float expected)
    {
        var view = Add<ScrollView>("view", 300, 200);
        view.Horizontal = true;
        view.Vertical = false;
        // The content is a grandchild of the view here. Drag and wheel still keep it between -700
        // and 0, but unlike a direct child it is not pulled back by a frame.
        var viewport = Add<Widget>("viewport", 0, 0, parent: view.Node);
        viewport.Stretch();
        var content = Add<Widget>("content", 1000, 200, parent: viewport.Node);
        content.Anchor(new Vector2(0, 0.5f));
        view.Content = content;
        Frame();

        Pointer(Finger, PointerPhase.Down, At(0, 0));
        Pointer(Finger, PointerPhase.Move, At(drag, 0));
        Assert.Equal(new Vector2(expected, 0), content.Position);
        Pointer(Finger, PointerPhase.Up, At(drag, 0));

        // Turned away from the user the wheel shows what lies before, turned towards the user what lies further on.
        view.WheelStep = 60;
        Runtime.Input.Push(new WheelEvent(At(0, 0), new Vector2(0, 1)));
        Frame();
        Assert.Equal(Math.Min(expected + 60, 0), content.Position.X, 2);
        Runtime.Input.Push(new WheelEvent(At(0, 0), new Vector2(0, -2)));
        Frame();
        // From -700 the first wheel step leads to -640, and the next would reach -760 but stops at
        // -700; from 0 the first has no effect and the second gives -120.
        Assert.Equal(Math.Max(Math.Min(expected + 60, 0) - 120, -700), content.Position.X, 2);

        // A list that slides in from the right starts outside its range; the layout leaves it there.
        content.Position = new Vector2(600, 0);
        Frame();
        Assert.Equal(new Vector2(600, 0), content.Position);
    }

    /// <summary>A view 300 × 200 in the middle of the screen with content anchored at its top.</summary>
    private (ScrollView View, Widget Content) View(float contentHeight)
    {
        var view = Add<ScrollView>("view", 300, 200);
        var content = Add<Widget>("content", 300, contentHeight, parent: view.Node);
        content.Anchor(new Vector2(0.5f, 1));
        view.Content = content;
        Frame();
        return (view, content);
    }
}
