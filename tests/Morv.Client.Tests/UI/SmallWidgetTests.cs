/*
 * Drives small interface widgets on a bare headless runtime, without the menu or the state store,
 * and reads back their labels, visibility and position. Each test adds the nodes a widget needs to
 * the persistent scene, attaches the widget and lets the host run frames with Step or Advance.
 * Frame length matters to the timed tests, so two of them set FrameSeconds before running.
 */
using System.Numerics;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Hosting;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI;

[Collection(CoreState.Name)]
public sealed class SmallWidgetTests
{
    [Fact]
    public void A_note_for_everything_shows_while_either_reason_holds_and_hides_when_both_are_gone()
    {
        using var runtime = new Fresh();
        var button = Runtime.Current.Scenes.Persistent.Add("video");
        button.AddChild("note").SetActive(false);
        var note = button.AddComponent<ClickNote>();
        runtime.Host.Step();

        note.HourCoinNote(true);
        note.VideoCoinNote(true);
        Assert.True(button.Child("note").ActiveSelf);
        // The video reason still holds, so the two reasons have to be remembered separately; a
        // widget that just obeyed the last call would hide the note here.
        note.HourCoinNote(false);
        Assert.True(button.Child("note").ActiveSelf);
        note.VideoCoinNote(false);
        Assert.False(button.Child("note").ActiveSelf);
        // With both coin reasons gone, a team note alone does not bring this note up.
        note.TeamNote(true);
        Assert.False(button.Child("note").ActiveSelf);
    }

    [Fact]
    public void The_timer_keeps_its_text_in_the_first_second_and_then_counts_minutes_and_seconds()
    {
        using var runtime = new Fresh();
        var node = Runtime.Current.Scenes.Persistent.Add("timer");
        var label = node.AddComponent<Label>();
        label.Text = "start";
        node.AddComponent<Timmer>();
        runtime.Host.Advance(0.9);
        Assert.Equal("start", label.Text);
        // The total is now 1.1 seconds, just past the first whole second, where the text is first
        // replaced.
        runtime.Host.Advance(0.2);
        Assert.Equal("00:01", label.Text);
    }

    /// <summary>
    /// For example, 545 seconds are 9 minutes (540) and 5 seconds, so both parts need a leading
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(75, "01", "15")]
    [InlineData(545, "09", "05")]
    [InlineData(671, "11", "11")]
    public void The_status_clock_shows_minutes_and_seconds_with_a_leading_zero_below_ten(double seconds, string minutes, string rest)
    {
        using var runtime = new Fresh();
        var node = Runtime.Current.Scenes.Persistent.Add("status");
        var minute = node.AddChild("m").AddComponent<Label>();
        var second = node.AddChild("s").AddComponent<Label>();
        var clock = node.AddComponent<StatusPanelManager>();
        clock.m_minuteLabel = minute;
        clock.m_secondLabel = second;
        // Quarter-second frames keep the long runs short, about 2,700 frames for 671 seconds, and
        // 0.25 adds up without rounding error.
        runtime.Host.FrameSeconds = 0.25;
        // The extra tenth carries the run past the whole second that the labels must show.
        runtime.Host.Advance(seconds + 0.1);
        Assert.Equal(minutes, minute.Text);
        Assert.Equal(rest, second.Text);
    }

    [Fact]
    public void A_bar_hides_itself_in_the_frame_after_its_target_goes()
    {
        using var runtime = new Fresh();
        var target = Runtime.Current.Scenes.Persistent.Add("tank");
        var bar = Runtime.Current.Scenes.Persistent.Add("bar");
        bar.AddComponent<UIMySlider>().SetTagTransfrom(target);
        runtime.Host.Step();
        Assert.True(bar.ActiveSelf);
        // The bar is not told of this; it notices when its next frame runs, hence the Step before
        // the check.
        target.SetActive(false);
        runtime.Host.Step();
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void The_hint_arrow_slides_twelve_and_a_half_units_each_half_second_and_jumps_back()
    {
        using var runtime = new Fresh();
        var arrow = Runtime.Current.Scenes.Persistent.Add("arrow");
        arrow.LocalPosition = new Vector3(100, 5, 0);
        arrow.AddComponent<BunceHint>().left = true;
        runtime.Host.FrameSeconds = 0.05;
        // Nine frames make 0.45 seconds, still short of the half second at which the arrow jumps
        // back.
        runtime.Host.Step(9);
        Assert.Equal(100 + (0.45f * BunceHint.Speed), arrow.LocalPosition.X, 2);
        // Two more frames make 0.55 seconds: the jump falls at 0.5, which leaves 0.05 seconds of
        // travel from the starting place.
        runtime.Host.Step(2);
        Assert.Equal(100 + (0.05f * BunceHint.Speed), arrow.LocalPosition.X, 2);
    }

    /// <summary>
    /// Create one before touching Runtime.Current and dispose it at the end, so that the nodes of
    /// one test do not reach the next.
    /// </summary>
    private sealed class Fresh : IDisposable
    {
        public HeadlessHost Host { get; } = new();

        public void Dispose() => Runtime.Reset();
    }
}
