/*
 * Runs the rewarded-video exchange between the menu, two advertising networks and the centre.
 * ShowMyRewardedAd only asks for permission; a RESULT_INIT answer reaches AllowVideo, which stores
 * the ad id and shows the video, and VideoFinish then reports that id. A later answer in
 * OnFreeCoinRes pays the coins, starts the battle or grants the aim boost. Network callbacks go
 * through OnMain, since the ready flags, the pending id and the purpose flags are shared by these
 * steps without a lock. InitAds has to start the networks before a video can load.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>
/// Rewarded videos and free coins: asking the centre, showing a network's video, reporting it watched, and the
/// answers that pay coins, start a level-15 battle or give the aim trial.
/// </summary>
public sealed partial class StartMenu : IGameAdsShowListener
{
    /// <summary>
    /// Coin types of requests and answers. A video request is its purpose plus a network kind, so
    /// it ends in 4 or 9 and cannot meet these values: the level-15 purpose 20 goes out as 24 or
    /// 29, never as FREECOIN_UPGRADE. A new type here must not end in 4 or 9, or AllowVideo could
    /// take it for a video.
    /// </summary>
    public const sbyte FREECOIN_NONE = -1;
    public const sbyte FREECOIN_HOUR = 0;
    public const sbyte FREECOIN_IDLE = 5;
    public const sbyte FREECOIN_UPGRADE = 20;
    public const sbyte FREECOIN_CONSUME = 30;

    /// <summary>The network kinds a video request adds to its purpose: the mobile-ads network and the game ads network.</summary>
    public const sbyte VIDEO_NETWORK_MOBILE = 9;
    public const sbyte VIDEO_NETWORK_GAME = 4;

    /// <summary>
    /// Video purposes are multiples of ten, because AllowVideo finds the network again from the
    /// last digit; the largest sum, 30 + 9 = 39, fits an sbyte.
    /// </summary>
    public const sbyte VIDEO_COIN = 0;
    public const sbyte VIDEO_15LEVEL = 20;
    public const sbyte VIDEO_AUTOAIM = 30;

    /// <summary>
    /// Result codes switched on in OnFreeCoinRes. RESULT_INIT permits a video that has yet to be
    /// watched; the success codes above 1 carry out a purpose instead of paying coins.
    /// </summary>
    public const sbyte RESULT_INIT = -2;
    public const sbyte RESULT_ERROR = 0;
    public const sbyte RESULT_SUCCESS = 1;
    public const sbyte RESULT_SUCCESS_15LEVEL = 2;
    public const sbyte RESULT_SUCCESS_AUTOTRY = 3;

    /// <summary>The purpose texts of an allowing answer.</summary>
    public const string PURPOSE_START15 = "start15";
    public const string PURPOSE_TRYAUTO = "tryAuto";

    /// <summary>The server's ad id is reported back with this ending.</summary>
    public const string AdIdEnding = "_and";

    /// <summary>The highest "rewardCoin" a success answer's remaining field may set.</summary>
    public const int MaxRewardCoin = 99;

    /// <summary>Loudness of the mobile-ads network's adverts against the game's, from 0 to 1.</summary>
    public const float AdVolume = 0.3f;

    /// <summary>
    /// Concerns the mobile-ads network alone; the game ads network's counterpart is
    /// thirdads_reward_ready in the store.
    /// </summary>
    public bool rewardVideoLoaded { get; private set; }

    /// <summary>
    /// Closing and earning are separate events without a fixed order, so the first to arrive leaves
    /// its flag and the second clears that flag and reports the video.
    /// </summary>
    public bool rewardClosed { get; private set; }

    public bool rewardEarned { get; private set; }

    /// <summary>The ad id of the video being shown, reported when it was watched; none while no video is pending.</summary>
    public string? curentadsid { get; private set; }

    public sbyte videoType { get; private set; }

    /// <summary>
    /// Set when the centre allows a video for a level-15 battle and kept after the report, so that
    /// the RESULT_SUCCESS_15LEVEL answer still finds it; that answer clears it. The flag for the
    /// aim trial lives the same way.
    /// </summary>
    public bool video4level15 { get; private set; }

    public bool tryauto { get; private set; }

    /// <summary>
    /// Lets VideoAvailable be asked while no data environment exists; the answer then rests on
    /// rewardVideoLoaded alone.
    /// </summary>
    private static DataEnvironment? StoreOrNull => DataEnvironment.m_instance;

    partial void InitAds()
    {
        var settings = OutsideServices.Settings;
        OutsideServices.GameAds.Initialize(settings.GameAdsGameId,
            () => OnMain(OnGameAdsReady),
            reason => OnMain(() =>
            {
                Store.thirdads_initialized = false;
                ClientLog.Warning("the game ads network did not start: " + reason);
            }));
        var mobileAds = OutsideServices.MobileAds;
        mobileAds.Initialize(() => OnMain(() =>
        {
            foreach (var (name, ready) in mobileAds.AdapterStatuses())
            {
                ClientLog.Info("Adapter: " + name + (ready ? " is initialized." : " not ready."));
            }

            // Consent is set before the first adverts are requested below, so those requests
            // already go out under it.
            mobileAds.MediationConsent = true;
            Store.LoadInterstitialAd();
            LoadMyRewardedAd();
        }));
        mobileAds.AppVolume = AdVolume;
    }

    private void OnGameAdsReady()
    {
        var store = Store;
        store.thirdads_initialized = true;
        // Units that are already ready are not loaded a second time.
        if (!store.thirdads_reward_ready)
        {
            OutsideServices.GameAds.Load(store.thirdads_reward_id, store);
        }

        if (!store.thirdads_interstitial_ready)
        {
            OutsideServices.GameAds.Load(store.thirdads_interstitial_id, store);
        }
    }

    /// <summary>A new rewarded video of the mobile-ads network, loading; and the game ads network's, when it has none ready.</summary>
    public void LoadMyRewardedAd()
    {
        var store = Store;
        // One rewarded ad is held at a time: the former one is destroyed before its successor
        // takes its place, and each new ad needs its own handlers.
        store.am_rewardedAd?.Destroy();
        var ad = OutsideServices.MobileAds.CreateRewarded(OutsideServices.Settings.MobileAdsRewardedId);
        store.am_rewardedAd = ad;
        // The handlers are attached before Load is called, so that an early report is not missed.
        ad.Loaded += () => OnMain(() => rewardVideoLoaded = true);
        ad.Opening += () => OnMain(() => ClientLog.Debug("rewarded video opening"));
        ad.FailedToShow += error => OnMain(() =>
        {
            ClientLog.Warning("rewarded video failed to show: " + error);
            rewardVideoLoaded = false;
            // An ad that failed to show is replaced by a fresh one, not shown again.
            LoadMyRewardedAd();
        });
        ad.Closed += () => OnMain(HandleRewardedAdClosed);
        ad.UserEarnedReward += (type, amount) => OnMain(() => HandleUserEarnedReward(type, amount));
        rewardVideoLoaded = false;
        ad.Load();
        // Before that network has started nothing is requested here; OnGameAdsReady makes up for
        // it once the start succeeds.
        if (store.thirdads_initialized && !store.thirdads_reward_ready)
        {
            OutsideServices.GameAds.Load(store.thirdads_reward_id, store);
        }
    }

    /// <summary>The video closed: it is reported once its reward has come too.</summary>
    public void HandleRewardedAdClosed()
    {
        if (rewardEarned)
        {
            rewardEarned = false;
            VideoFinish(OutsideServices.MobileAds.Tag);
        }
        else
        {
            rewardClosed = true;
        }
    }

    /// <summary>The video's reward: it is reported once the video has closed too.</summary>
    public void HandleUserEarnedReward(string type, double amount)
    {
        ClientLog.Debug("rewarded " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        if (rewardClosed)
        {
            rewardClosed = false;
            VideoFinish(OutsideServices.MobileAds.Tag);
        }
        else
        {
            rewardEarned = true;
        }
    }

    partial void VideoAvailable(ref bool available) => available = (StoreOrNull?.thirdads_reward_ready ?? false) || rewardVideoLoaded;

    /// <summary>
    /// Sends a request and shows nothing yet; the video starts when the centre's answer reaches
    /// AllowVideo. The mobile-ads network is preferred when both have a video. With neither ready,
    /// a mobile-ads load begins for a later try and the player is told there is no video.
    /// </summary>
    partial void ShowMyRewardedAd(int purpose)
    {
        MyAnalytics.LogEvent("RequestRewardVideo");
        if (rewardVideoLoaded)
        {
            Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ((sbyte)(purpose + VIDEO_NETWORK_MOBILE)), true);
        }
        else if (Store.thirdads_reward_ready)
        {
            Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ((sbyte)(purpose + VIDEO_NETWORK_GAME)), true);
        }
        else
        {
            LoadMyRewardedAd();
            if (purpose == VIDEO_15LEVEL)
            {
                MyAnalytics.LogEvent("startOption", "lv15noviedio", 1, false);
                Root.ShowPopInfo(ScriptLocalization.LEVEL_OPTION_NOAD);
            }
            else
            {
                MyAnalytics.LogEvent("noadvideo");
                Root.ShowPopInfo(ScriptLocalization.NOAVAILABLEVIDEO);
            }
        }
    }

    /// <summary>A scene button: a video for coins.</summary>
    public void BtnShowRewardedAd() => ShowMyRewardedAd(VIDEO_COIN);

    /// <summary>A scene button: a video for doubled free coins.</summary>
    public void ShowDoubleRewardedVideo()
    {
        if (Store.Summoner.DoubleFc)
        {
            ShowMyRewardedAd(VIDEO_COIN);
        }
    }

    /// <summary>The tray's video button: explained once, then a video for coins, or a shake when none is ready.</summary>
    public void BtnShowRewardedVideo()
    {
        if (!Settings.Store.HasKey(GameConfig.PP_VIDEO_COIN))
        {
            // The key is saved before the dialog opens, because the dialog's action calls this
            // method again and must then pass the check instead of explaining once more.
            Settings.Store.SetInt(GameConfig.PP_VIDEO_COIN, 1);
            Settings.Store.Save();
            Root.ShowPopInfo(ScriptLocalization.VIDEO_4_COIN, BtnShowRewardedVideo, true, 0, "", null);
            return;
        }

        if (AnyVideoAvailable())
        {
            ShowMyRewardedAd(VIDEO_COIN);
            Broadcast.Send(Node, "VideoCoinNote", false);
            return;
        }

        var video = Node.Child("trayleft/video");
        // The angles are set to zero at the end so the icon does not stay tilted after the shake.
        video.PunchRotation(new Vector3(15, 15, 15), 0.5f, 20, 1).LinkTo(video).OnComplete(() => video.LocalEulerAngles = Vector3.Zero);
        Root.ShowPopInfo(ScriptLocalization.LEVEL_OPTION_NOAD);
    }

    partial void OnFreeCoinRes(sbyte coinType, sbyte rescode, int freeCoinRemainTime, int earn, int pocketCoin, string adsId, string msg, int gem)
    {
        var profile = Store.Summoner;
        if (coinType == FREECOIN_NONE)
        {
            return;
        }

        // Only success ends here and in the next check; other results of these two types go on to
        // the switch.
        if (coinType == FREECOIN_UPGRADE && rescode == RESULT_SUCCESS)
        {
            EventCtls[EVENT_UPGRADE_SUCCESS] = EVENT_OFF;
            return;
        }

        if (coinType == FREECOIN_CONSUME && rescode == RESULT_SUCCESS)
        {
            // Totals are written at once, without the coin effect. RefreshRoomGems relies on this
            // branch to bring in the gems after a room battle.
            profile.GoldCoin = pocketCoin;
            profile.Gem = gem;
            return;
        }

        switch (rescode)
        {
            // The remaining time is in milliseconds: 150000 / 1000 / 60 shows 2 minutes, and
            // anything under two minutes shows 1. The moment itself is stored as
            // culture-independent text, so a change of language cannot spoil reading it. An error
            // with no remaining time matches no case and passes silently.
            case RESULT_ERROR when freeCoinRemainTime > 0:
                Store.NextHourCoinTime = TimeHelp.GetSystemTime() + freeCoinRemainTime;
                Root.ShowPopInfo(string.Format(CultureInfo.CurrentCulture, ScriptLocalization.FREECOIN_WAIT, Math.Max(1, freeCoinRemainTime / 1000 / 60)));
                Settings.Store.SetString(GameConfig.PP_FC_TIME, Store.NextHourCoinTime.ToString(CultureInfo.InvariantCulture));
                Settings.Store.Save();
                MyAnalytics.LogEvent("hourCoinFail");
                if (coinType == FREECOIN_IDLE)
                {
                    // The panel has no close button: a refused claim must not leave it over the menu.
                    LeaveIdlePanel();
                }

                break;
            case RESULT_SUCCESS:
                profile.Gem = gem;
                if (coinType == FREECOIN_IDLE)
                {
                    MyAnalytics.LogEvent("idleCoinSuccess");
                    profile.IdleCoinMin = 0;
                    // The gems change at once, but the coins are set by the action handed to the
                    // effect. pocketCoin is assigned as the new total, not added.
                    ShowCoinEffect(Node.Child("offline"), Node.Child("uptray/coins/icon"), () => profile.GoldCoin = pocketCoin);
                }
                else
                {
                    ShowCoinEffect(Node.Child("trayleft/video"), Node.Child("uptray/coins/icon"), () => profile.GoldCoin = pocketCoin);
                    // On success this field carries the next video's coin reward, not a time: 25
                    // is stored and shown, while 0 or 100 leaves the old number standing.
                    if (freeCoinRemainTime is >= 1 and <= MaxRewardCoin && profile.myItems is System.Text.Json.Nodes.JsonObject items)
                    {
                        items[GameConfig.MyItemData.REWARD_VIDEO_COIN] = freeCoinRemainTime;
                        UpdateRewardCoin();
                    }
                }

                break;
            // The guard lets the answer through only while its purpose is pending, and the flag is
            // cleared first, so a repeated answer does not connect again.
            case RESULT_SUCCESS_15LEVEL when video4level15:
                video4level15 = false;
                StartConnectGameServer();
                break;
            case RESULT_SUCCESS_AUTOTRY when tryauto:
                // Cleared before the text is parsed, so an unreadable boost time also ends the
                // pending trial, with a warning and no boost.
                tryauto = false;
                if (long.TryParse(msg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var boost))
                {
                    profile.SetBoostTime(Summoner.BOOST_AIM, boost, true);
                }
                else
                {
                    ClientLog.Warning("the aim trial's answer carries no boost time: " + msg);
                }

                break;
            case RESULT_INIT:
                AllowVideo(coinType, earn, adsId, msg);
                break;
        }
    }

    private void AllowVideo(sbyte coinType, int earn, string adsId, string msg)
    {
        // The purpose is taken from the message only when the answer promises no coins; otherwise
        // both flags keep their values.
        if (earn == 0)
        {
            if (msg == PURPOSE_START15)
            {
                video4level15 = true;
            }
            else if (msg == PURPOSE_TRYAUTO)
            {
                tryauto = true;
            }
        }

        // Must be set before the video is shown, since VideoFinish reports nothing without it.
        curentadsid = adsId + AdIdEnding;
        videoType = coinType;
        // The last digit names the network: 29 % 10 = 9 is the mobile-ads network, 34 % 10 = 4 the
        // game ads network. Any other digit gives -1 and shows no video.
        var network = coinType % 10 == VIDEO_NETWORK_MOBILE ? VIDEO_NETWORK_MOBILE : coinType % 10 == VIDEO_NETWORK_GAME ? VIDEO_NETWORK_GAME : -1;
        if (network == VIDEO_NETWORK_MOBILE)
        {
            // The ad may have gone between the request and this answer; then a new one is loaded
            // and nothing is shown.
            if (rewardVideoLoaded && Store.am_rewardedAd is { } ad)
            {
                // An ad is used up by showing it. Clearing the flag first keeps it from being
                // offered again and makes VideoFinish load the next one.
                rewardVideoLoaded = false;
                ad.Show();
            }
            else
            {
                LoadMyRewardedAd();
            }
        }
        else if (network == VIDEO_NETWORK_GAME)
        {
            Store.thirdads_reward_ready = false;
            OutsideServices.GameAds.Show(Store.thirdads_reward_id, this, curentadsid);
        }
    }

    /// <summary>A video was watched: reported to the centre once, and the next interstitial waits from now.</summary>
    public void VideoFinish(string tag)
    {
        // The id doubles as the once-only guard: it is cleared after sending, so a second call for
        // the same video returns here.
        if (curentadsid is not { } id)
        {
            return;
        }

        // The second argument is true only for a level-15 battle or an aim trial, where the player
        // is waiting for the answer; coins arrive without a wait entry.
        Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ2(id), video4level15 || tryauto);
        curentadsid = null;
        if (video4level15 || tryauto)
        {
            MyAnalytics.LogEvent("advideo", "channel", tag);
            if (tryauto)
            {
                CloseTryAutoAim();
            }
        }
        else
        {
            MyAnalytics.LogEvent("advideo4coin", "channel", tag);
        }

        if (!rewardVideoLoaded)
        {
            LoadMyRewardedAd();
        }

        OnMain(() => Store.interStitialTime = (float)Time.Now);
    }

    void IGameAdsShowListener.OnShowStart(string adUnitId)
    {
    }

    void IGameAdsShowListener.OnShowComplete(string adUnitId, bool completed) => OnMain(() =>
    {
        // Ends of other ad units are ignored, so they cannot report a rewarded video.
        if (adUnitId != Store.thirdads_reward_id)
        {
            return;
        }

        ClientLog.Debug("game ads video " + (completed ? "completed" : "skipped"));
        // The next video is requested even after a skipped one, but only a completed one is
        // reported.
        OutsideServices.GameAds.Load(Store.thirdads_reward_id, Store);
        if (completed)
        {
            VideoFinish(OutsideServices.GameAds.Tag);
        }
    });

    void IGameAdsShowListener.OnShowFailure(string adUnitId, string error, string message) =>
        OnMain(() => ClientLog.Warning("game ads video failed to show: " + error + " " + message));

    partial void OnUpdateRewardCoin()
    {
        var reward = Summoner.ReadItemLong(Store.Summoner.myItems, GameConfig.MyItemData.REWARD_VIDEO_COIN);
        Node.Child("trayleft/video/num").Require<Label>().Text = "+" + reward.ToString(CultureInfo.InvariantCulture);
    }

    partial void NotifyFreeCoin(bool hide)
    {
        // Hiding sends nothing from here; the note is taken away by BtnShowRewardedVideo when a
        // video is requested.
        if (!hide && AnyVideoAvailable())
        {
            Broadcast.Send(Node, "VideoCoinNote", true);
        }
    }

    /// <summary>Runs an action on the main thread's queue: the networks report on their own threads.</summary>
    private static void OnMain(Action action)
    {
        // Without a queue the action is dropped, not run on the calling thread, where it would
        // touch menu and store state beside the main thread.
        if (NetConsumers.Events is { } queue)
        {
            queue.QueueEvent(action);
        }
        else
        {
            // The networks report on their own threads, so a late report can outlive the client that asked.
            ClientLog.Warning("an advertising report found no main-thread queue and was dropped");
        }
    }
}
