/*
 * Checks how the UI routes each finger and mouse pointer to buttons, sticks, masks or the world
 * behind them. A test places widgets with the fixture's Add, steps one Frame so they are laid out
 * before input arrives, then sends pointer events and reads looks, click counts, or the hover and
 * world state of Ui. Pointer steps a frame itself unless told not to, so an assertion right after
 * it sees the event handled. xUnit creates a new instance per test, so each one starts on the
 * fresh runtime that UiFixture builds.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Widgets;

namespace Morv.Engine.Tests.Widgets;

public sealed class PointerTests : UiFixture
{
    /// <summary>
    /// Two different ids, so the router has to track the two presses apart; the mouse tests use the
    /// ids in PointerEvent instead.
    /// </summary>
    private const int Finger1 = 16;
    private const int Finger2 = 17;

    [Fact]
    public void Two_fingers_press_and_release_two_buttons_independently()
    {
        var (left, leftClicks) = Counted(Add<Button>("left", 200, 100, -300));
        var (right, rightClicks) = Counted(Add<Button>("right", 200, 100, 300));
        Frame();

        Pointer(Finger1, PointerPhase.Down, At(-300, 0));
        Pointer(Finger2, PointerPhase.Down, At(300, 0));
        Assert.Equal(ButtonLook.Pressed, left.Look);
        Assert.Equal(ButtonLook.Pressed, right.Look);

        // The finger that came down last goes up first. The right button clicks, while the left
        // one must stay pressed because Finger1 still holds it.
        Pointer(Finger2, PointerPhase.Up, At(300, 0));
        Assert.Equal((0, 1), (leftClicks(), rightClicks()));
        Assert.Equal(ButtonLook.Pressed, left.Look);

        Pointer(Finger1, PointerPhase.Up, At(-300, 0));
        Assert.Equal((1, 1), (leftClicks(), rightClicks()));
        Assert.Equal(ButtonLook.Normal, left.Look);
    }

    [Fact]
    public void Two_fingers_on_one_button_click_once_and_a_finger_dragged_off_does_not_click()
    {
        var (button, clicks) = Counted(Add<Button>("b", 200, 100));
        Frame();

        Pointer(Finger1, PointerPhase.Down, At(-50, 0));
        Pointer(Finger2, PointerPhase.Down, At(50, 0));
        // Finger2 still holds the button, so this release must not click; only the release of the
        // last finger does.
        Pointer(Finger1, PointerPhase.Up, At(-50, 0));
        Assert.Equal(0, clicks());
        Pointer(Finger2, PointerPhase.Up, At(50, 0));
        Assert.Equal(1, clicks());

        Pointer(Finger1, PointerPhase.Down, At(0, 0));
        // The button reaches 50 units above its centre, so y 300 is well outside. The look drops
        // back while the finger is still down, and letting go out there leaves the count at 1.
        Pointer(Finger1, PointerPhase.Move, At(0, 300));
        Assert.Equal(ButtonLook.Normal, button.Look);
        Pointer(Finger1, PointerPhase.Up, At(0, 300));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_held_pointer_stays_with_its_widget_when_a_blocker_appears()
    {
        var stick = Add<Stick>("stick", 200, 200);
        var moves = new List<Vector2>();
        var released = 0;
        stick.Moved += moves.Add;
        stick.Released += () => released++;
        var (_, clicks) = Counted(Add<Button>("under", 100, 100, 400));
        Frame();

        Pointer(Finger1, PointerPhase.Down, At(0, 0));
        var blocker = Add<Image>("blocker", 0, 0);
        // Added with size 0 by 0 and then stretched over its parent, the canvas, so it covers both
        // the stick and the button.
        blocker.Stretch();
        Frame();

        // The stick is 200 wide, so 100 units from its centre is full deflection, (1, 0). The move
        // reaches it through the blocker because Finger1 went down before the blocker existed.
        Pointer(Finger1, PointerPhase.Move, At(100, 0));
        Assert.Equal(new Vector2(1, 0), moves[^1]);
        // A new press is hit-tested afresh and lands on the blocker, so neither the button below
        // nor the world may receive it.
        Pointer(Finger2, PointerPhase.Down, At(400, 0));
        Pointer(Finger2, PointerPhase.Up, At(400, 0));
        Pointer(Finger1, PointerPhase.Up, At(100, 0));

        Assert.Equal(1, released);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0, clicks());
        Assert.Empty(Ui.WorldEvents);
    }

    [Fact]
    public void Pointers_no_widget_takes_fall_through_to_the_world_and_stay_there()
    {
        // The label covers the point pressed below, which shows that text lets pointers through.
        Add<Label>("text", 400, 100).Text = "not a target";
        var world = new List<PointerEvent>();
        Ui.WorldPointer += world.Add;
        Frame();

        Pointer(Finger1, PointerPhase.Down, At(0, 0));
        Assert.True(Ui.IsHeldByWorld(Finger1));
        Assert.Single(Ui.WorldEvents);

        // A window opening over the held pointer does not take it from the world.
        var blocker = Add<Image>("blocker", 0, 0);
        blocker.Stretch();
        Frame();
        Pointer(Finger1, PointerPhase.Move, At(10, 0));
        Pointer(Finger1, PointerPhase.Up, At(10, 0));
        // Finger2 comes down after the blocker appeared and is taken by it, so the world list
        // holds just the three phases of Finger1.
        Pointer(Finger2, PointerPhase.Down, At(0, 0));

        Assert.Equal([PointerPhase.Down, PointerPhase.Move, PointerPhase.Up], world.Select(e => e.Phase));
        Assert.False(Ui.IsHeldByWorld(Finger2));
        Assert.True(Ui.IsOverUi(At(0, 0)));
    }

    [Fact]
    public void A_widget_clipped_by_a_mask_is_hit_only_inside_the_mask()
    {
        var mask = Add<Mask>("mask", 100, 100);
        var (_, clicks) = Counted(Add<Button>("wide", 300, 50, parent: mask.Node));
        Frame();

        // The button spans x -150 to 150 but the mask shows only -50 to 50: 120 is on the button
        // yet clipped away, 20 lies inside both.
        Tap(Finger1, At(120, 0));
        Assert.Equal(0, clicks());
        Tap(Finger1, At(20, 0));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_mouse_lights_up_the_button_under_it_until_something_covers_it()
    {
        var button = Add<Button>("b", 200, 100);
        Frame();

        Pointer(PointerEvent.Hover, PointerPhase.Move, At(0, 0));
        Assert.Equal(ButtonLook.Hover, button.Look);
        Assert.Same(button, Ui.Hovered);

        var cover = Add<Image>("cover", 400, 400);
        // No pointer event is sent here: the frame alone has to notice that the resting mouse is
        // now over the cover.
        Frame();
        Assert.Equal(ButtonLook.Normal, button.Look);

        cover.Node.SetActive(false);
        Frame();
        Pointer(PointerEvent.Hover, PointerPhase.Move, At(300, 0));
        Assert.Equal(ButtonLook.Normal, button.Look);
        Assert.Null(Ui.Hovered);
    }

    [Fact]
    public void Only_the_left_mouse_button_and_fingers_press_buttons()
    {
        var (_, clicks) = Counted(Add<Button>("b", 200, 100));
        Frame();

        // The right button causes no click, but the widget still takes the pointer, so the world
        // sees nothing either.
        Tap(PointerEvent.MouseRight, At(0, 0));
        Assert.Equal(0, clicks());
        Assert.Empty(Ui.WorldEvents);
        Tap(PointerEvent.MouseLeft, At(0, 0));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_failing_click_is_logged_and_later_input_still_arrives()
    {
        var errors = new List<string>();
        Morv.Engine.Scenes.EngineLog.AddSink((level, text) =>
        {
            if (level == Morv.Engine.Scenes.LogLevel.Error)
            {
                errors.Add(text);
            }
        });
        Add<Button>("bad", 100, 100, -200).Clicked += () => throw new InvalidOperationException("broken screen");
        var (_, clicks) = Counted(Add<Button>("good", 100, 100, 200));
        Frame();

        // The first three events are queued without a frame and the fourth steps it, so all four
        // are handled in one tick. The exception from the first click must not drop the events
        // queued behind it.
        Pointer(Finger1, PointerPhase.Down, At(-200, 0), step: false);
        Pointer(Finger1, PointerPhase.Up, At(-200, 0), step: false);
        Pointer(Finger2, PointerPhase.Down, At(200, 0), step: false);
        Pointer(Finger2, PointerPhase.Up, At(200, 0));

        Assert.Contains(errors, e => e.Contains("broken screen"));
        Assert.Equal(1, clicks());
        // The sink was added to a static log rather than to the fixture's runtime, so the test
        // resets the log itself.
        Morv.Engine.Scenes.EngineLog.Reset();
    }

    [Fact]
    public void A_disabled_button_shows_so_and_does_not_click()
    {
        var (button, clicks) = Counted(Add<Button>("b", 200, 100));
        button.Interactable = false;
        Frame();

        // A disabled button still takes the tap: it neither clicks nor lets the pointer fall
        // through to the world.
        Tap(Finger1, At(0, 0));

        Assert.Equal(0, clicks());
        Assert.Equal(ButtonLook.Disabled, button.Look);
        Assert.Empty(Ui.WorldEvents);
    }

    [Fact]
    public void Focus_loss_lets_go_of_held_widgets()
    {
        var stick = Add<Stick>("stick", 200, 200);
        var released = 0;
        stick.Released += () => released++;
        Frame();

        Pointer(Finger1, PointerPhase.Down, At(50, 0));
        // No Up is ever sent for Finger1; losing focus alone must end the hold and raise Released
        // once.
        Runtime.Input.Push(new FocusEvent(false));
        Frame();

        Assert.Equal(1, released);
        Assert.False(stick.IsHeld);
    }

    /// <summary>
    /// Returns the counter as a function because an int in the tuple would be a copy, fixed at 0;
    /// the lambda reads the captured variable at the moment of the assertion.
    /// </summary>
    private static (Button Button, Func<int> Clicks) Counted(Button button)
    {
        var clicks = 0;
        button.Clicked += () => clicks++;
        return (button, () => clicks);
    }
}
