using System.Globalization;
using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The identity tray at the top, the boost tray at the right, and the rate prompt.</summary>
public sealed partial class StartMenu
{
    /// <summary>Start counts until the next rate prompt after rating, and after putting it off.</summary>
    public const int RateAgainAfterRating = 50;
    public const int RateAgainLater = 5;

    /// <summary>Redraws the boost tray from the profile while the mode picker's slot is on.</summary>
    public void RenderTray(bool jump)
    {
        if (EventCtls[EVENT_NORMAL] == EVENT_OFF || DataEnvironment.m_instance is not { } store)
        {
            return;
        }

        var profile = store.Summoner;
        var items = profile.myItems;
        var xpForever = Summoner.ReadItemBool(items, GameConfig.MyItemData.DOUBLEXPFOREVER);
        var lvForever = Summoner.ReadItemBool(items, GameConfig.MyItemData.START25FOREVER);
        var aimForever = Summoner.ReadItemBool(items, GameConfig.MyItemData.AIMFOREVER);
        var xpOn = profile.xpTime > 0 || xpForever;
        var lvOn = profile.lvTime > 0 || lvForever;
        Node.Child("tray/xp").Require<IconImage>().Color = xpOn ? xpColor : xpDead;
        Node.Child("tray/lv").Require<IconImage>().Color = lvOn ? lvColor : lvDead;
        Node.Child("tray/vip/x").Require<IconImage>().Color = profile.IsVIP ? vipColor : vipDead;
        Node.Child("tray/xp/time").SetActive(profile.xpTime > 0 && !xpForever);
        Node.Child("tray/lv/time").SetActive(profile.lvTime > 0 && !lvForever);
        Node.Child("tray/aim/time").SetActive(profile.aimTme > 0 && !aimForever && !profile.IsVIP);
        SwitchAim(profile.IsAimAssistOn(), jump);
        RenderBuffTime();
    }

    /// <summary>Shows the aim-assist state on the tray's switch; provided with the battle's aim widgets.</summary>
    partial void SwitchAim(bool on, bool jump);

    /// <summary>The boost timers as hours:minutes:seconds without leading zeros.</summary>
    public void RenderBuffTime()
    {
        if (DataEnvironment.m_instance is not { } store)
        {
            return;
        }

        var profile = store.Summoner;
        Timer("tray/xp/time", profile.xpTime);
        Timer("tray/lv/time", profile.lvTime);
        Timer("tray/aim/time", profile.aimTme);

        void Timer(string path, float ms)
        {
            if (ms > 0)
            {
                Node.Child(path).Require<Label>().Text = long2hhmmss((long)ms);
            }
        }
    }

    /// <summary>Milliseconds as "h:m:s", each a plain number.</summary>
    public static string long2hhmmss(long ms)
    {
        var s = ms / 1000;
        var hours = s / 3600;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", hours, (s / 60) - (hours * 60), s % 60);
    }

    /// <summary>The player's name in the identity tray, right to left where it is so; always as plain text.</summary>
    public void RenderLOLName(string lolname)
    {
        TUIManage.PUTStringOnText(Node.Child("uptray/id/name").Require<Label>(), lolname, true);
        Node.Child("uptray/id/flag").Require<FlagImage>().Code = DataEnvironment.m_instance?.Summoner.nationab;
    }

    public void SetCoin(int num) => Node.Child("uptray/coins/num").Require<Label>().Text = num.ToString(CultureInfo.InvariantCulture);

    public void SetGem(int num) => Node.Child("uptray/gems/num").Require<Label>().Text = num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the rate prompt, or closes it when open.</summary>
    public void ShowRate()
    {
        var rate = Node.Child("rate");
        if (rate.ActiveSelf)
        {
            rate.LocalPosition = new Vector3(width, 0, 0);
            rate.SetActive(false);
            EventCtls[EVENT_RATE_ASK] = EVENT_OFF;
            Mask(false);
            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_rateAsk + GameConfig.rateCount.ToString(CultureInfo.InvariantCulture));
        rate.SetActive(true);
        Mask(true);
        rate.SlideX(0, 1).SetEase(Ease.OutBack).LinkTo(rate);
    }

    public void RateGo()
    {
        MyAnalytics.LogEvent(MyAnalytics.op_rateGo + GameConfig.rateCount.ToString(CultureInfo.InvariantCulture));
        SetReachableCount(RateAgainAfterRating);
        ShowRate();
        SafeLinks.Open(GameConfig.UP_URL);
    }

    public void RateLater()
    {
        MyAnalytics.LogEvent(MyAnalytics.op_rateLater + GameConfig.rateCount.ToString(CultureInfo.InvariantCulture));
        SetReachableCount(RateAgainLater);
        ShowRate();
    }

    public void RateNo()
    {
        MyAnalytics.LogEvent(MyAnalytics.op_rateNo + GameConfig.rateCount.ToString(CultureInfo.InvariantCulture));
        SetReachableCount(RateAgainLater);
        ShowRate();
    }

    /// <summary>The start count at which the prompt may come again.</summary>
    public static void SetReachableCount(int count)
    {
        Settings.Store.SetInt(GameConfig.PP_NEXT_RATE_COUNT, Settings.Store.GetInt(GameConfig.PP_STARTGAME_COUNTER, 0) + count);
        Settings.Store.Save();
    }
}
