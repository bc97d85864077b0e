/*
 * Drives sticks, toggles and a slider with simulated pointer events and checks the values and
 * events they report. Helpers inherited from the fixture add widgets, run frames and send
 * pointers, with positions measured from the screen's centre and y pointing up. A frame runs
 * before the first pointer event, so that the widgets have been laid out when it arrives.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Widgets;

namespace Morv.Engine.Tests.Widgets;

public sealed class ControlTests : UiFixture
{
    private const int Finger = 16;

    [Fact]
    public void A_fixed_stick_reports_the_press_as_a_first_move_then_drags_and_lets_go()
    {
        var stick = Add<Stick>("stick", 200, 200);
        stick.Range = 100;
        var log = new List<string>();
        // Adding 0f turns a negative zero into a positive one, which would otherwise print as
        // "-0".
        stick.Moved += v => log.Add($"move {v.X + 0f:0.##},{v.Y + 0f:0.##}");
        stick.Pressed += () => log.Add("press");
        stick.Released += () => log.Add("release");
        Frame();

        Pointer(Finger, PointerPhase.Down, At(0, 50));
        Pointer(Finger, PointerPhase.Move, At(300, 0));
        // An offset of 5 in a range of 100 would be 0.05, yet zero is reported: so small an offset
        // counts as centred.
        Pointer(Finger, PointerPhase.Move, At(5, 0));
        Pointer(Finger, PointerPhase.Up, At(5, 0));

        Assert.Equal(["move 0,0.5", "press", "move 1,0", "move 0,0", "release"], log);
    }

    [Fact]
    public void A_floating_stick_stands_where_the_finger_went_down()
    {
        var stick = Add<Stick>("stick", 400, 400);
        stick.Mode = StickMode.Floating;
        stick.Range = 50;
        Frame();

        // The press point becomes the centre, so the value starts at zero; moving up 25 in a range
        // of 50 then gives 0.5.
        Pointer(Finger, PointerPhase.Down, At(-100, -100));
        Assert.Equal(Vector2.Zero, stick.Value);
        Pointer(Finger, PointerPhase.Move, At(-100, -75));

        Assert.Equal(new Vector2(0, 0.5f), stick.Value);
        Assert.Equal(new Vector2(0, 1), stick.Direction);
        Assert.Equal(0.5f, stick.Magnitude, 3);
    }

    [Fact]
    public void Toggles_in_a_group_leave_one_on()
    {
        var group = new ToggleGroup();
        var a = Add<Toggle>("a", 100, 50, -100);
        var b = Add<Toggle>("b", 100, 50, 100);
        a.Group = group;
        b.Group = group;
        // Set before the handlers are attached, so the list holds only what the taps cause.
        a.IsOn = true;
        var changes = new List<(string, bool)>();
        a.Changed += on => changes.Add(("a", on));
        b.Changed += on => changes.Add(("b", on));
        Frame();

        Tap(Finger, At(100, 0));
        Assert.Equal([("a", false), ("b", true)], changes);
        // Tapping the toggle that is on leaves it on until the group allows switching off.
        Tap(Finger, At(100, 0));
        Assert.True(b.IsOn);

        group.AllowSwitchOff = true;
        Tap(Finger, At(100, 0));
        Assert.Null(group.Active);
    }

    [Fact]
    public void A_slider_follows_the_finger_in_whole_numbers()
    {
        var slider = Add<Slider>("s", 236, 40);
        // A radius of 18 at both ends leaves 200 of the 236 for travel, from -100 to 100. Position
        // 62 is then 162 / 200 of 10, or 8.1, rounded to 8; 500 is held at 10.
        slider.Style = slider.Style! with { HandleRadius = 18 };
        slider.Max = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.Changed += values.Add;
        Frame();

        Pointer(Finger, PointerPhase.Down, At(0, 0));
        Pointer(Finger, PointerPhase.Move, At(62, 0));
        Pointer(Finger, PointerPhase.Move, At(500, 0));
        Pointer(Finger, PointerPhase.Up, At(500, 0));

        Assert.Equal([5f, 8f, 10f], values);
    }
}
