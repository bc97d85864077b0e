using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Services;
using Morv.Client.UI.Menu.Social;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class AdCardTests
{
    private const string Card = AdCardLayout.Name + "/card";

    [Theory]
    [InlineData(AdKind.Rewarded, "3", "Rewarded video · mobile ads network")]
    [InlineData(AdKind.Interstitial, "2", "Interstitial · game ads network")]
    public void The_card_covers_the_screen_counts_down_and_closes_by_itself(AdKind kind, string seconds, string what)
    {
        using var ui = new SocialFixture();
        var clock = new HandClock();
        OutsideServices.UseStandIns(clock);
        var card = (StandInAdCard)OutsideServices.AdCard;
        // Null until the callback runs, so the final check also fails if the card closes without
        // reporting.
        bool? toTheEnd = null;
        Assert.False(ui.Find(Card).ActiveSelf);

        Assert.True(card.Open(kind == AdKind.Rewarded ? "admob" : "gameads", kind, end => toTheEnd = end));
        ui.Step();
        Assert.True(ui.Find(Card).ActiveInHierarchy);
        Assert.Equal(AdCardView.Title, ui.Find(Card + "/frame/title").Require<Label>().Text);
        Assert.Equal(what, ui.Find(Card + "/frame/kind").Require<Label>().Text);
        Assert.Equal(seconds, ui.Find(Card + "/frame/time").Require<Label>().Text);
        // Nothing of the game takes a press while the card is up: the menu's middle reaches the card's cover.
        var hit = Morv.Engine.Scenes.Runtime.Current.Ui.Raycast(new System.Numerics.Vector2(20, 20));
        // The point (20, 20) lies near the corner of the screen, so the cover must reach out that
        // far.
        Assert.Equal(ui.Find(Card + "/cover"), hit?.Node);
        ui.Picture("ad-card-" + kind.ToString().ToLowerInvariant());

        clock.Advance(TimeSpan.FromSeconds(1));
        ui.Step();
        Assert.Equal((int.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ui.Find(Card + "/frame/time").Require<Label>().Text);
        // Four seconds have now passed in all, beyond both the 3 and the 2 second countdown.
        clock.Advance(TimeSpan.FromSeconds(3));
        ui.Step();
        Assert.True(toTheEnd);
        Assert.False(ui.Find(Card).ActiveSelf);
    }

    [Fact]
    public void Closing_a_video_early_by_its_button_or_by_escape_ends_it_without_its_end()
    {
        using var ui = new SocialFixture();
        // This clock is never advanced, so the countdown cannot be what ends the card.
        OutsideServices.UseStandIns(new HandClock());
        var card = (StandInAdCard)OutsideServices.AdCard;
        var ends = new List<bool>();

        card.Open("admob", AdKind.Rewarded, ends.Add);
        ui.Step();
        ui.AssertButtonsReachable(Card);
        // Clicking the middle of the button's pixel bounds sends the press through the host's
        // input instead of calling the handler directly.
        var close = ui.Find(Card + "/frame/close").Require<Button>().PixelBounds;
        ui.Host.Click(new System.Numerics.Vector2(close.MidX, close.MidY));
        ui.Step(2);
        Assert.Equal([false], ends);
        Assert.False(ui.Find(Card).ActiveSelf);

        // The same card is opened again; the list must grow by exactly one entry, so each showing
        // reports once.
        card.Open("admob", AdKind.Rewarded, ends.Add);
        ui.Step();
        ui.Host.PressKey(Morv.Engine.Input.Key.Escape);
        ui.Step(2);
        Assert.Equal([false, false], ends);
        Assert.False(card.IsShowing);
    }
}
