/*
 * Tests two timed widgets on a headless host, whose Step and Advance move their animations on
 * without a window. Each test builds a widget from its layout and adds it to the persistent scene,
 * since only nodes in a scene are run. It then feeds the widget an entry or a duration and reads
 * labels, colours and visibility at chosen times.
 */
using Morv.Client.Tests.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Hosting;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.Tests.UI;

/// <summary>The kill feed plays its entries one at a time in their colours; the process bar empties and counts its seconds down.</summary>
[Collection(CoreState.Name)]
public sealed class FeedWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The runtime is static, so it is reset after each test to keep the added widgets out of the
    /// next one.
    /// </summary>
    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(0, 50, 210, 255)]
    [InlineData(1, 148, 206, 73)]
    [InlineData(2, 193, 44, 213)]
    [InlineData(3, 252, 88, 65)]
    public void A_kill_feed_entry_s_banner_takes_the_colour_of_its_byte(byte colour, byte r, byte g, byte b)
    {
        var feed = KillNoteLayout.Build();
        Runtime.Current.Scenes.Persistent.Add(feed);
        feed.Require<KillNote>().killers.Add(new KillNoteData(null, null, "Juno > Marlow", colour));
        // 0.6 s is past the flash and the band, 0.5 s together, so the banner has its colour by
        // then.
        _host.Advance(0.6);
        Assert.Equal(new SKColor(r, g, b), feed.Child("bg/left").Require<Image>().Color);
        Assert.Equal(new SKColor(r, g, b), feed.Child("bg/right").Require<Image>().Color);
    }

    [Fact]
    public void The_kill_feed_plays_its_entries_one_at_a_time_and_hides_when_none_is_left()
    {
        var feed = KillNoteLayout.Build();
        Runtime.Current.Scenes.Persistent.Add(feed);
        var note = feed.Require<KillNote>();
        note.killers.Add(new KillNoteData(null, null, "first", 0));
        note.killers.Add(new KillNoteData(null, null, "second", 1));
        _host.Step();
        Assert.True(note.isShowing);
        // An entry leaves the list when it starts to play, not when it ends: after one frame only
        // "second" is left, though the line of "first" is not shown yet.
        Assert.Single(note.killers);
        Assert.False(feed.Child("note").ActiveSelf);

        // The flash (0.2 s) and the band (0.3 s) come first, then the heads, the line and the seal.
        _host.Advance(0.7);
        Assert.All(new[] { "killer", "dead", "note", "seal" }, p => Assert.True(feed.Child(p).ActiveSelf, p));
        Assert.Equal("first", feed.Child("note").Require<Label>().Text);
        Assert.Single(note.killers);

        // About 2.2 s after the start, the first entry is over and the second has its line up,
        // which also empties the list.
        _host.Advance(1.5);
        Assert.Equal("second", feed.Child("note").Require<Label>().Text);
        Assert.Empty(note.killers);

        _host.Advance(2.2);
        Assert.False(note.isShowing);
        Assert.All(new[] { "killer", "dead", "note", "seal", "bg", "light" }, p => Assert.False(feed.Child(p).ActiveSelf, p));
        Assert.Equal(2f, feed.Child("seal").LocalScale.X);
    }

    [Fact]
    public void The_process_bar_empties_its_look_and_counts_the_seconds_and_tenths_down_until_it_is_ended()
    {
        var bar = UIProcessBarLayout.Build();
        Runtime.Current.Scenes.Persistent.Add(bar);
        var process = bar.Require<UIProcessBarManager>();
        // The time is in milliseconds and the last argument picks the look, here child "1". 2550
        // shows as 2 seconds and 5 tenths, with the remaining 50 ms cut off.
        process.StartProcess(2550, "Repairing", 1);
        Assert.True(bar.Child("1").ActiveSelf);
        Assert.False(bar.Child("0").ActiveSelf);
        Assert.Equal(("Repairing", "2", "5"), (bar.Child("what").Require<Label>().Text, bar.Child("sec").Require<Label>().Text,
            bar.Child("point").Require<Label>().Text));
        var slider = bar.Child("1/slider").Require<Slider>();
        Assert.Equal(1f, slider.Value);

        _host.Advance(1);
        Assert.Equal(("1", "5"), (bar.Child("sec").Require<Label>().Text, bar.Child("point").Require<Label>().Text));
        // 1550 of 2550 ms are left, about 0.61; the range leaves room for the length of a frame.
        Assert.InRange(slider.Value, 0.55f, 0.65f);

        // Ended with about a second and a half to go, so the empty, hidden slider comes from
        // EndProcess and not from the time running out.
        process.EndProcess();
        Assert.Equal(0f, slider.Value);
        Assert.False(slider.Node.ActiveSelf);
    }
}
