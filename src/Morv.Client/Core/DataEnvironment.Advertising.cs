using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>
/// The store's side of advertising: the interstitial policy and its loading, the game ads network's load listener,
/// the state the start menu's video flow reads, and the level-1 start that waits for its interstitial.
/// </summary>
public sealed partial class DataEnvironment : IGameAdsLoadListener
{
    /// <summary>Kills in the last battle from which the rating prompt takes the place of an advert.</summary>
    public const int RATE_ASK_KILLS = 5;

    private IFullScreenAd? m_interstitialAd;
    private IRewardedVideoAd? m_rewardedAd;

    /// <summary>Engine time in seconds when the last interstitial was shown, or a rewarded video finished.</summary>
    public float interStitialTime;

    /// <summary>The interstitial being shown comes before a start at level 1.</summary>
    public bool ad4startlevel1;

    public bool thirdads_initialized;
    public bool thirdads_interstitial_ready;
    public bool thirdads_reward_ready;
    public string thirdads_interstitial_id = OutsideServices.Settings.GameAdsInterstitialId;
    public string thirdads_reward_id = OutsideServices.Settings.GameAdsRewardedId;

    // The second network's state; it never reports a loaded advert, so its videos are never offered.
    public bool fb_reward_loaded;
    public bool fb_reward_closed;
    public bool fb_interstitialLoaded;
    public bool fb_interstitialClosed;
    public bool fb_nativeAdLoaded;

    /// <summary>The mobile-ads network's current interstitial; replaced by a new one when it is not loaded.</summary>
    public IFullScreenAd? am_interstitialAd { get => m_interstitialAd; set => m_interstitialAd = value; }

    /// <summary>The mobile-ads network's rewarded video, made and used by the start menu's video flow.</summary>
    public IRewardedVideoAd? am_rewardedAd { get => m_rewardedAd; set => m_rewardedAd = value; }

    /// <summary>Whether a start at level 1 can be preceded by an interstitial: not ads-free and one loaded.</summary>
    public bool ReadyInterstitialAdToStartLevel1() =>
        !Summoner.IsAdsFree() && am_interstitialAd is { } ad && ad.IsLoaded();

    /// <summary>
    /// The interstitial policy: on the way back to the menu (<paramref name="back2MM"/>) or before a level-1 start
    /// (<paramref name="forcePlayAd"/>, shown regardless of the interval). A level-1 start whose advert is skipped
    /// or cannot be shown goes on at once.
    /// </summary>
    public void ShowInterstitialAd(bool back2MM, bool forcePlayAd)
    {
        var due = (float)Time.Now - interStitialTime > GameConfig.AD_INTERVAL_SECONDS;
        if (Summoner.IsAdsFree())
        {
            if (Summoner.IsVIP)
            {
                MyAnalytics.LogEvent(MyAnalytics.op_vip_noads);
            }

            ContinueLevel1Start();
            return;
        }

        if (replayName?.Contains("_N", StringComparison.Ordinal) == true)
        {
            GameConfig.Log("newbie game no ad");
            ContinueLevel1Start();
            return;
        }

        if (back2MM && Summoner.askRate && Summoner.killing >= RATE_ASK_KILLS)
        {
            PopupSlots.Set(PopupSlots.EVENT_RATE_ASK, PopupSlots.EVENT_NEED);
            Summoner.askRate = false;
            ContinueLevel1Start();
            return;
        }

        var go = forcePlayAd || due;
        string channel;
        if (go && am_interstitialAd is { } ad && ad.IsLoaded())
        {
            TimeHelp.SetLastDelay();
            ad.Show();
            channel = OutsideServices.MobileAds.Tag;
        }
        else if (go && thirdads_interstitial_ready)
        {
            TimeHelp.SetLastDelay();
            thirdads_interstitial_ready = false;
            OutsideServices.GameAds.Show(thirdads_interstitial_id, new InterstitialShowListener(this));
            channel = OutsideServices.GameAds.Tag;
        }
        else
        {
            MyAnalytics.LogEvent(MyAnalytics.op_nointerstitial);
            LoadInterstitialAd();
            ContinueLevel1Start();
            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_interstitial, "channel", channel);
        interStitialTime = (float)Time.Now;
        LoadInterstitialAd();
    }

    /// <summary>Makes sure each network has an interstitial loading or loaded.</summary>
    public void LoadInterstitialAd()
    {
        if (am_interstitialAd is null || !am_interstitialAd.IsLoaded())
        {
            // The one replaced is not destroyed: it may be on screen, and its close still continues a level-1 start.
            var ad = OutsideServices.MobileAds.CreateInterstitial(OutsideServices.Settings.MobileAdsInterstitialId);
            ad.Loaded += () => ToMainThread(HandleOnAdLoaded);
            ad.FailedToLoad += error => ToMainThread(() => HandleOnAdFailedToLoad(error));
            ad.FailedToShow += error => ToMainThread(() => HandleOnAdFailedToShow(error));
            ad.Opening += () => ToMainThread(HandleOnAdOpened);
            ad.Closed += () => ToMainThread(HandleOnAdClosed);
            am_interstitialAd = ad;
            ad.Load();
        }

        if (thirdads_initialized && !thirdads_interstitial_ready)
        {
            OutsideServices.GameAds.Load(thirdads_interstitial_id, this);
        }
    }

    /// <summary>The game ads network loaded an ad unit.</summary>
    public void OnThirdAdsAdLoaded(string adUnitId)
    {
        if (adUnitId == thirdads_interstitial_id)
        {
            thirdads_interstitial_ready = true;
        }
        else if (adUnitId == thirdads_reward_id)
        {
            thirdads_reward_ready = true;
        }
    }

    /// <summary>The game ads network could not load an ad unit; no retry until the next load is asked.</summary>
    public void OnThirdAdsFailedToLoad(string adUnitId, string error, string message)
    {
        ClientLog.Debug("game ads failed to load " + adUnitId + ": " + error + " " + message);
        if (adUnitId == thirdads_interstitial_id)
        {
            thirdads_interstitial_ready = false;
        }
        else if (adUnitId == thirdads_reward_id)
        {
            thirdads_reward_ready = false;
        }
    }

    // The network calls these on its own thread: the work is handed to the main thread.
    void IGameAdsLoadListener.OnThirdAdsAdLoaded(string adUnitId) => ToMainThread(() => OnThirdAdsAdLoaded(adUnitId));

    void IGameAdsLoadListener.OnThirdAdsFailedToLoad(string adUnitId, string error, string message) =>
        ToMainThread(() => OnThirdAdsFailedToLoad(adUnitId, error, message));

    public void HandleOnAdLoaded() => ClientLog.Debug("interstitial loaded");

    public void HandleOnAdFailedToLoad(string error) => ClientLog.Debug("interstitial failed to load: " + error);

    public void HandleOnAdOpened() => ClientLog.Debug("interstitial opening");

    /// <summary>The interstitial closed: a level-1 start goes on, and the next interstitial loads.</summary>
    public void HandleOnAdClosed()
    {
        ContinueLevel1Start();
        LoadInterstitialAd();
    }

    /// <summary>The interstitial could not be shown: handled as if it had closed at once.</summary>
    public void HandleOnAdFailedToShow(string error)
    {
        ClientLog.Warning("interstitial failed to show: " + error);
        HandleOnAdClosed();
    }

    /// <summary>
    /// A level-1 start waiting for its interstitial connects now: the flag is cleared and the connection starts on
    /// the main-thread queue, after the wait entry -900 is removed. Nothing when no such start waits.
    /// </summary>
    private void ContinueLevel1Start()
    {
        if (!ad4startlevel1)
        {
            return;
        }

        ad4startlevel1 = false;
        ToMainThread(() =>
        {
            GlobalManage.m_globaManage?.GameClient?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.WAITCONNECTSERVER);
            if (OutsideServices.Screens is { } screens)
            {
                screens.StartConnectGameServer();
            }
            else
            {
                ClientLog.Warning("a level-1 start has no start menu to connect it");
            }
        });
    }

    partial void DestroyInterstitial()
    {
        am_interstitialAd?.Destroy();
        am_interstitialAd = null;
    }

    private static void ToMainThread(Action action)
    {
        if (NetConsumers.Events is { } queue)
        {
            queue.QueueEvent(action);
        }
        else
        {
            // The networks call back on their own threads, so a late callback can outlive the client that asked.
            ClientLog.Warning("an advertising callback found no main-thread queue and was dropped");
        }
    }

    /// <summary>Hears the game ads network about an interstitial it shows; a level-1 start goes on when it ends.</summary>
    private sealed class InterstitialShowListener(DataEnvironment store) : IGameAdsShowListener
    {
        public void OnShowStart(string adUnitId) => ToMainThread(() => ClientLog.Debug("game ads interstitial opening"));

        public void OnShowComplete(string adUnitId, bool completed) => ToMainThread(store.ContinueLevel1Start);

        public void OnShowFailure(string adUnitId, string error, string message) => ToMainThread(() =>
        {
            ClientLog.Warning("game ads interstitial failed to show: " + error + " " + message);
            store.ContinueLevel1Start();
        });
    }
}
