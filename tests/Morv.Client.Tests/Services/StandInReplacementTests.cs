/*
 * Checks, with a clock moved by hand, that a stopped poster runs none of its delayed actions, and
 * that a second UseStandIns call drops the pending close of the advert card it replaces. Dispose
 * resets the static OutsideServices so that the services set here do not outlive the test.
 */
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Services;

/// <summary>Replacing the advert stand-ins drops what the old ones still had to call back, so that nothing reaches the next game.</summary>
[Collection(CoreState.Name)]
public sealed class StandInReplacementTests : IDisposable
{
    private readonly HandClock _clock = new();

    public void Dispose() => OutsideServices.Reset();

    [Fact]
    public void New_stand_ins_drop_the_old_card_s_close_and_the_old_callbacks()
    {
        var poster = new StandInPoster(_clock);
        var posted = 0;
        poster.Post(TimeSpan.FromSeconds(1), () => posted++);
        poster.Stop();
        // One action is posted before Stop and one after it; the two-second advance passes both
        // one-second delays, so a count of 0 covers both.
        poster.Post(TimeSpan.FromSeconds(1), () => posted++);
        _clock.Advance(2);
        Assert.Equal(0, posted);

        OutsideServices.UseStandIns(_clock);
        var closed = new List<bool>();
        Assert.True(((StandInAdCard)OutsideServices.AdCard).Open("stand-in", AdKind.Interstitial, closed.Add));
        var old = OutsideServices.AdCard;
        OutsideServices.UseStandIns(_clock);
        // One second past the interstitial's length, a close still pending on the old card would
        // have come due and filled the list.
        _clock.Advance(StandInAdCard.InterstitialSeconds + 1);
        Assert.Empty(closed);
        Assert.False(old.IsShowing);
        Assert.NotSame(old, OutsideServices.AdCard);
    }
}
