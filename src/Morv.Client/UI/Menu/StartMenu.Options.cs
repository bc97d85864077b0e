using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Menu;

/// <summary>The start options: level 1, level 15 after a video, level 25 bought in the shop.</summary>
public sealed partial class StartMenu
{
    /// <summary>The rewarded video's purpose of a level-15 start.</summary>
    public const int VideoLevel15 = 20;

    /// <summary>Offers the start options, or connects at once with a higher-start boost, VIP or the permanent item.</summary>
    public void ShowStartOption()
    {
        var profile = Store.Summoner;
        if (profile.lvTime > 0 || profile.IsVIP || Summoner.ReadItemBool(profile.myItems, GameConfig.MyItemData.START25FOREVER))
        {
            StartConnectGameServer();
            return;
        }

        CloseStartInfo(null);
        var option = Node.Child("option");
        option.SetActive(true);
        Mask(true);
        option.LocalScale = Vector3.Zero;
        option.ZoomTo(1, 0.3f).SetEase(Ease.OutBack).LinkTo(option);
        option.LocalPosition = new Vector3(0, -140, 0);
    }

    public void CloseStartOption()
    {
        var option = Node.Child("option");
        option.LocalScale = Vector3.Zero;
        Mask(false);
        option.SetActive(false);
    }

    /// <summary>Level 1: connects, after an interstitial from the second day on when one is ready.</summary>
    public void StartFrom1Level()
    {
        MyAnalytics.LogEvent(MyAnalytics.op_start_option, "lv1", 1, false);
        CloseStartOption();
        var store = Store;
        if (Settings.Store.GetInt(GameConfig.PP_LOGIN_DAYS, 1) < 2 || !store.ReadyInterstitialAdToStartLevel1())
        {
            StartConnectGameServer();
            return;
        }

        GlobalManage.m_globaManage?.GameClient?.AddWaitSequence(GameConfig.WAIT_WINDOWS.WAITCONNECTSERVER, "inter");
        store.ad4startlevel1 = true;
        store.ShowInterstitialAd(false, true);
    }

    /// <summary>Level 15: explained the first time, then a rewarded video whose reward starts the connection.</summary>
    public void StartFrom15Level()
    {
        if (!Settings.Store.HasKey(GameConfig.PP_VIDEO_LEVEL_15))
        {
            Settings.Store.SetInt(GameConfig.PP_VIDEO_LEVEL_15, 1);
            Settings.Store.Save();
            Root.ShowPopInfo(ScriptLocalization.VIDEO_15_LEVEL, StartFrom15Level, true, 0, "", null);
            return;
        }

        if (AnyVideoAvailable())
        {
            MyAnalytics.LogEvent(MyAnalytics.op_start_option, "lv15", 1, false);
            CloseStartOption();
            ShowMyRewardedAd(VideoLevel15);
            return;
        }

        Root.ShowPopInfo(ScriptLocalization.LEVEL_OPTION_NOAD);
    }

    /// <summary>Level 25: explained the first time, then the shop, where the higher start is bought.</summary>
    public void StartFrom25Level()
    {
        if (!Settings.Store.HasKey(GameConfig.PP_LEVEL_25))
        {
            Settings.Store.SetInt(GameConfig.PP_LEVEL_25, 1);
            Settings.Store.Save();
            Root.ShowPopInfo(ScriptLocalization.LEVEL_OPTION_25_POP, StartFrom25Level, true, 0, "", null);
            return;
        }

        CloseStartOption();
        ShowShop();
        MyAnalytics.LogEvent(MyAnalytics.op_start_option, "lv25", 1, false);
    }
}
