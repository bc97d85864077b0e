/*
 * Checks when the client shows an advert and what follows when it closes, is skipped or fails. The
 * harness supplies the store, a clock moved by hand, the menu's call list and the analytics
 * reports. The tests load an advert, advance the clock until it is ready, ask the store to show it
 * and then read the card on screen and the recorded calls. Two networks take part: "admob" is
 * tried first and "gameads" is the fallback.
 */
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Services;

[Collection(CoreState.Name)]
public sealed class AdvertisingTests : IDisposable
{
    private const int Wait900 = GameConfig.WAIT_WINDOWS.WAITCONNECTSERVER;

    private readonly ServicesHarness m_h = new();

    public AdvertisingTests()
    {
        // The wrapper writes advert steps into the same list as the menu's calls, so one
        // comparison proves the order of both, such as "closed" before "connect". Tests that
        // change the network's settings must reach through Inner.
        OutsideServices.MobileAds = new TracingMobileAds(OutsideServices.MobileAds, m_h.Menu.Calls);
        // The interval counts from the last advert; start each test as if one had just been shown.
        Store.interStitialTime = (float)Time.Now;
    }

    private DataEnvironment Store => m_h.Store;

    /// <summary>
    /// Looked up through OutsideServices on each use, and shared by both networks, so an advert of
    /// one can block the other.
    /// </summary>
    private StandInAdCard Card => (StandInAdCard)OutsideServices.AdCard;

    public void Dispose() => m_h.Dispose();

    [Fact]
    public void A_level_1_start_shows_the_loaded_interstitial_and_connects_once_it_closes()
    {
        Store.LoadInterstitialAd();
        m_h.Pass(StandInMobileAds.LoadSeconds);
        Assert.True(Store.ReadyInterstitialAdToStartLevel1());

        StartLevel1();
        Assert.True(Card.IsShowing);
        Assert.Equal(("admob", AdKind.Interstitial), (Card.Network, Card.Kind));
        m_h.Pass(1);
        Assert.Equal(StandInAdCard.InterstitialSeconds - 1, Card.SecondsLeft, 3);
        // The wait must outlast the advert: it is still registered with the card up, and the
        // connection has not begun.
        Assert.True(m_h.Client.Client.IsWaitingRes(Wait900));
        Assert.DoesNotContain("connect", m_h.Menu.Calls);

        m_h.Pass(StandInAdCard.InterstitialSeconds - 1);
        Assert.False(Card.IsShowing);
        Assert.False(m_h.Client.Client.IsWaitingRes(Wait900));
        Assert.False(Store.ad4startlevel1);
        // The show starts the next load at once, so that one is loaded for the next time; the close continues the start.
        Assert.Equal(["create", "load", "loaded", "show", "create", "load", "opening", "loaded", "closed", "connect"],
            m_h.Menu.Calls);
        Assert.Contains("adinter channel=admob", m_h.Analytics.Reports);
    }

    /// <summary>
    /// "nothing loaded" has no case in the switch below, since a fresh store without a load is
    /// already that situation.
    /// </summary>
    public static TheoryData<string> Skips => ["vip", "newbie game", "nothing loaded", "no fill", "show fails"];

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_level_1_start_whose_interstitial_is_skipped_or_fails_still_connects_and_drops_its_wait(string skip)
    {
        var network = (StandInMobileAds)((TracingMobileAds)OutsideServices.MobileAds).Inner;
        switch (skip)
        {
            case "vip":
                Store.Summoner.IsVIP = true;
                break;
            case "newbie game":
                Store.replayName = "1766000000000_N12";
                break;
            case "no fill":
                // Set before the load, so the load itself comes back without an advert.
                network.Fill = false;
                Store.LoadInterstitialAd();
                m_h.Pass(StandInMobileAds.LoadSeconds);
                break;
            case "show fails":
                Store.LoadInterstitialAd();
                m_h.Pass(StandInMobileAds.LoadSeconds);
                // Another advert is up, so this one cannot be shown.
                Assert.True(Card.Open("gameads", AdKind.Rewarded, _ => { }));
                break;
        }

        StartLevel1();
        // No time passes, so the connection has to come without waiting for the length of an
        // advert.
        m_h.Pass(0);

        Assert.False(m_h.Client.Client.IsWaitingRes(Wait900));
        Assert.False(Store.ad4startlevel1);
        Assert.Single(m_h.Menu.Calls, c => c == "connect");
        // Waits out a full rewarded advert, including the one opened in "show fails", to prove
        // that its closing does not connect a second time.
        m_h.Pass(StandInAdCard.RewardedSeconds);
        Assert.Single(m_h.Menu.Calls, c => c == "connect");
    }

    /// <summary>
    /// The two rows bracket the limit: 119 seconds after the last advert is too early and 121 is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(119, false)]
    [InlineData(121, true)]
    public void An_unforced_interstitial_waits_for_the_interval(float secondsSinceLast, bool shown)
    {
        Store.LoadInterstitialAd();
        m_h.Pass(StandInMobileAds.LoadSeconds);
        Store.interStitialTime = (float)Time.Now - secondsSinceLast;

        Store.ShowInterstitialAd(true, false);

        Assert.Equal(shown, Card.IsShowing);
        // Both prefixes are needed, because "noadinter" does not start with "adinter"; other
        // reports are passed over.
        Assert.Equal(shown ? "adinter channel=admob" : "noadinter", m_h.Analytics.Reports.Last(r => r.StartsWith("noadinter") || r.StartsWith("adinter")));
    }

    [Fact]
    public void With_both_networks_ready_the_first_shows_and_the_third_stays_ready()
    {
        // The second network has to be initialized before LoadInterstitialAd, which then loads
        // from both.
        InitGameAds();
        Store.LoadInterstitialAd();
        m_h.Pass(StandInMobileAds.LoadSeconds);
        Assert.True(Store.thirdads_interstitial_ready);

        Store.ShowInterstitialAd(false, true);
        Assert.Equal("admob", Card.Network);
        Assert.True(Store.thirdads_interstitial_ready);
        m_h.Pass(StandInAdCard.InterstitialSeconds);

        // With the first network out of adverts the third one's is shown.
        ((StandInMobileAds)((TracingMobileAds)OutsideServices.MobileAds).Inner).Fill = false;
        // The earlier show already loaded a replacement, so stopping the fill is not enough; the
        // held advert has to go too.
        Store.am_interstitialAd = null;
        Store.ShowInterstitialAd(false, true);
        Assert.Equal("gameads", Card.Network);
        Assert.False(Store.thirdads_interstitial_ready);
        Assert.Contains("adinter channel=gameads", m_h.Analytics.Reports);
    }

    [Fact]
    public void The_game_ads_networks_load_reports_reach_the_store_on_the_main_thread_and_a_failure_clears_readiness()
    {
        InitGameAds();
        var network = (StandInGameAds)OutsideServices.GameAds;
        network.Load(Store.thirdads_reward_id, Store);
        m_h.Clock.Advance(StandInMobileAds.LoadSeconds);
        // The report came on the network's timer; the store takes it only when the main-thread queue runs.
        Assert.False(Store.thirdads_reward_ready);
        m_h.Client.Frame();
        Assert.True(Store.thirdads_reward_ready);

        // Readiness is true at this point, so the false asserted below is a real change and not
        // the starting value.
        network.Fill = false;
        network.Load(Store.thirdads_reward_id, Store);
        m_h.Pass(StandInMobileAds.LoadSeconds);
        Assert.False(Store.thirdads_reward_ready);
    }

    [Fact]
    public void On_the_way_back_the_rating_prompt_takes_the_place_of_the_advert_once()
    {
        Store.LoadInterstitialAd();
        m_h.Pass(StandInMobileAds.LoadSeconds);
        // 200 seconds is past the interval, so the rating prompt is the one thing that can hold
        // the advert back.
        Store.interStitialTime = (float)Time.Now - 200;
        Store.Summoner.askRate = true;
        Store.Summoner.killing = 5;

        Store.ShowInterstitialAd(true, false);
        Assert.Equal(PopupSlots.EVENT_NEED, m_h.Menu.Slots[PopupSlots.EVENT_RATE_ASK]);
        Assert.False(Card.IsShowing);

        // No time passes between the two calls, so this also shows that the prompt did not restart
        // the advert interval.
        Store.ShowInterstitialAd(true, false);
        Assert.True(Card.IsShowing);
    }

    /// <summary>
    /// The rows differ in "reward", which must come before "closed" and is missing when the viewer
    /// leaves early.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "load", "loaded", "show", "opening", "reward", "closed" })]
    [InlineData(true, new[] { "load", "loaded", "show", "opening", "closed" })]
    public void A_video_pays_only_when_watched_to_the_end(bool closeEarly, string[] expected)
    {
        var video = OutsideServices.MobileAds.CreateRewarded(OutsideServices.Settings.MobileAdsRewardedId);
        var rewards = 0;
        video.UserEarnedReward += (_, _) => rewards++;
        video.Load();
        m_h.Clock.Advance(StandInMobileAds.LoadSeconds);
        video.Show();
        m_h.Clock.Advance(0);
        Assert.Equal(AdKind.Rewarded, Card.Kind);
        if (closeEarly)
        {
            Card.CloseEarly();
        }

        // Runs the full length even after an early close, so a reward paid late would still be
        // caught.
        m_h.Clock.Advance(StandInAdCard.RewardedSeconds);
        Assert.Equal(expected, m_h.Menu.Calls);
        Assert.Equal(closeEarly ? 0 : 1, rewards);
        Assert.False(Card.IsShowing);
    }

    /// <summary>
    /// The wait and the flag must be set before the show call. A skipped advert can continue the
    /// start at once and clear both, and setting them afterwards would leave the wait hanging.
    /// </summary>
    private void StartLevel1()
    {
        m_h.Client.Client.AddWaitSequence(Wait900, "inter");
        Store.ad4startlevel1 = true;
        Store.ShowInterstitialAd(false, true);
    }

    private void InitGameAds()
    {
        // Success is reported through a callback that marks the store initialized; advancing by
        // zero lets it run without using up any advert time.
        OutsideServices.GameAds.Initialize(OutsideServices.Settings.GameAdsGameId, () => Store.thirdads_initialized = true, _ => { });
        m_h.Clock.Advance(0);
    }
}
