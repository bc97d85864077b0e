/*
 * Turns the server's sign-in answer into the player's state. A non-zero result code shows a tip,
 * saves the settings and ends there. Otherwise the handler fills the profile in the shared store,
 * identifies the player to the rankings and analytics, counts login days in the saved settings,
 * opens the start menu and then acts on the upgrade code. The order matters: the item text is
 * parsed before the values read from it, and the settings are saved last so that the day counts
 * and channel written on the way are included.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.UI.Menu;

namespace Morv.Client.UI.Root;

/// <summary>The centre's sign-in answer: the profile, the login days, the stored sign-in and the way into the menu.</summary>
public sealed partial class TUIManage
{
    /// <summary>The upgrade code's part that asks for a nickname.</summary>
    public const int NicknameUpgradeFlag = 10;

    public void Handle_CLIENT_LOGIN_RES(byte rescode, string userName, string pwd, sbyte[] ads, int coin, long xptime, long lvtime,
        int channelId, bool newPassport, int userid, string nationAb, bool doubleFc, sbyte upgrade, short idleCoinMin,
        int gem, string myitems)
    {
        // Logged before the code is checked, so failed sign-ins are counted too; code 2 adds "2"
        // to the event name.
        MyAnalytics.LogEvent(MyAnalytics.op_login_res + rescode.ToString(CultureInfo.InvariantCulture));
        if (rescode != 0)
        {
            var tip = rescode switch
            {
                1 => ScriptLocalization.ACCOUNT_NOT_EXIST,
                2 => ScriptLocalization.PASSWD_ERROR,
                3 => ScriptLocalization.UPGRADE_VERSION,
                4 => ScriptLocalization.ACCOUNT_FREEZE,
                5 => ScriptLocalization.THIRD_PARTY_ERROR,
                _ => null,
            };
            // A code outside 1 to 5 has no tip: the sign-in still ends here, without a message. A
            // known tip is also skipped when there is no start menu.
            if (tip is not null)
            {
                GetStartMenuOrNull()?.SetTip(tip);
            }

            Settings.Store.Save();
            return;
        }

        var store = Store;
        var profile = store.Summoner;
        profile.Init(coin, gem);
        // Must come before the VIP, skin, medal and aim-time reads below, which take their values
        // from these items. It may be null, and those readers are then handed null.
        profile.myItems = ParseItems(myitems);
        profile.IsVIP = Summoner.ReadItemLong(profile.myItems, GameConfig.MyItemData.VIPSTAT) > 0;
        if (Settings.Store.HasKey(GameConfig.PP_SKINID))
        {
            var skin = Settings.Store.GetInt(GameConfig.PP_SKINID, -1);
            // A saved skin must fit a short and be among the owned skins. Saved 7 with 3 and 7
            // owned selects 7; with only 3 owned it selects -1. A missing or out-of-range saved
            // value leaves CurSkinId as it was.
            if (skin is >= 0 and <= short.MaxValue)
            {
                profile.CurSkinId = Summoner.ReadItemLongs(profile.myItems, GameConfig.MapData.MYSKINS).Contains((long)skin) ? (short)skin : (short)-1;
            }
        }

        profile.medal = (int)Summoner.ReadItemLong(profile.myItems, GameConfig.MyItemData.MEDAL);
        profile.SetBoostTime(Summoner.BOOST_XP, xptime, false);
        profile.SetBoostTime(Summoner.BOOST_LV, lvtime, false);
        profile.SetBoostTime(Summoner.BOOST_AIM, Summoner.ReadItemLong(profile.myItems, GameConfig.MyItemData.AIMTIME), false);
        store.availAds = ads;
        profile.DoubleFc = doubleFc;
        // Zero counts as not set; a limit that is already there is kept.
        if (profile.MaxIdleCoinMinutes == 0)
        {
            profile.MaxIdleCoinMinutes = Summoner.DefaultMaxIdleCoinMinutes;
        }

        profile.IdleCoinMin = idleCoinMin;
        // An empty name in the answer keeps the user name already stored.
        if (!string.IsNullOrEmpty(userName))
        {
            store.userName = userName;
        }

        profile.nationab = nationAb;
        // The own tank of a battle without a server (the tutorial) shows the flag by its table code.
        profile.NationCode = StartMenu.GetNationCodeFromAB(nationAb);
        profile.SummonerID = userid;
        LeaderboardSignIn(userid.ToString(CultureInfo.InvariantCulture));
        profile.SummonerId32 = "#" + StartMenu.Get32(userid);
        store.RebuildShareLink();
        // Once true, the stored flag stays true through later sign-ins. The parameter, not this
        // flag, decides below how login days and link arrivals are counted.
        store.newPassport = store.newPassport || newPassport;
        MyAnalytics.LogCustomID("uid_" + userid.ToString(CultureInfo.InvariantCulture), nationAb, store.newPassport);
        LogDeepLinkArrival(store, newPassport);

        // NewAccountDays gives false, so returning is true only for an existing account with no
        // first-login date in these settings. ShowStartGame gets true for that case and for a new
        // account.
        var returning = newPassport ? NewAccountDays(channelId) : ReturningAccountDays();
        // An automatic sign-in leaves the remembered channel and user untouched.
        if (!store.autoLogin)
        {
            Settings.Store.SetInt(GameConfig.PP_PASSPORT_CHANNEL, channelId);
            Settings.Store.SetString(GameConfig.PP_3RD_PASSPORT_USER, userName);
        }

        GetStartMenuOrNull()?.ShowStartGame(ads, coin, channelId, newPassport, nationAb, newPassport || returning);
        // The code carries two facts: 10 or more asks for a nickname, and the rest after taking
        // off 10 is the version part. So 11 marks the nickname dialog as needed and then counts as
        // 1, which opens the upgrade; 0 does neither. Below 10 the pwd argument holds the player's
        // name and goes into the profile.
        if (upgrade >= NicknameUpgradeFlag)
        {
            StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] = StartMenu.EVENT_NEED;
            upgrade -= NicknameUpgradeFlag;
        }
        else
        {
            profile.lolName = pwd;
        }

        // This tests the remainder, so it must follow the subtraction above. Values other than 0
        // and 1 do nothing.
        if (upgrade == 1)
        {
            ShowUpgrade(GameConfig.UP_URL);
        }
        else if (upgrade == 0)
        {
            StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS] = StartMenu.EVENT_OFF;
        }

        Settings.Store.Save();
    }

    /// <summary>Signs in to the hosted rankings with the player id; provided with the rankings.</summary>
    partial void LeaderboardSignIn(string customId);

    // A malformed owned-items text from the server leaves the profile without items instead of failing the sign-in.
    private static JsonNode? ParseItems(string myitems)
    {
        try
        {
            // Empty text gives null without parsing, and so does the JSON literal null, so callers
            // see one value for having no items.
            return string.IsNullOrEmpty(myitems) ? null : JsonNode.Parse(myitems);
        }
        catch (JsonException exception)
        {
            ClientLog.Warning("the owned items could not be read: " + exception.Message);
            return null;
        }
    }

    private static void LogDeepLinkArrival(DataEnvironment store, bool newPassport)
    {
        // Team is tested first, so a link with both parameters is logged as a team arrival only; a
        // link with neither logs nothing.
        if (store.linkquery.ContainsKey(GameConfig.DYNAMIC_PARAM_TEAM))
        {
            MyAnalytics.LogEvent(newPassport ? MyAnalytics.op_InvitedByTeamCode : MyAnalytics.op_ActiveByTeamCode);
        }
        else if (store.linkquery.ContainsKey(GameConfig.DYNAMIC_PARAM_ROOM))
        {
            MyAnalytics.LogEvent(newPassport ? MyAnalytics.op_InvitedByRoomCode : MyAnalytics.op_ActiveByRoomCode);
        }
    }

    /// <summary>
    /// Starts the day count at 1 with both dates set to today, so a later ordinary sign-in on the
    /// same date counts no further day.
    /// </summary>
    private static bool NewAccountDays(int channelId)
    {
        MyAnalytics.LogEvent(MyAnalytics.rt_Login, "d", 0, false);
        MyAnalytics.LogEvent(MyAnalytics.rt_LoginDays, "d", 1, false);
        Settings.Store.SetString(GameConfig.PP_FIRSTLOGIN_DATE, MyAnalytics.today);
        Settings.Store.SetString(GameConfig.PP_LASTLOGIN_DATE, MyAnalytics.today);
        Settings.Store.SetInt(GameConfig.PP_LOGIN_DAYS, 1);
        // A channel not listed here is reported as guest.
        var channel = channelId switch
        {
            StartMenu.CHANNEL_APPLE => "apple",
            StartMenu.CHANNEL_WECHAT => "wechat",
            StartMenu.CHANNEL_FACEBOOK => "facebook",
            _ => "guest",
        };
        MyAnalytics.LogEvent(MyAnalytics.op_NewUserLogin, "channel", channel);
        Settings.Store.SetInt(GameConfig.REMOTE_SETTING.START_MODE, GameConfig.MODE_CODE_TIME);
        StartMenu.EventCtls[StartMenu.EVENT_SHOW_AUTOAIM] = StartMenu.EVENT_NEED;
        return false;
    }

    private static bool ReturningAccountDays()
    {
        var returning = false;
        var today = MyAnalytics.today;
        if (Settings.Store.HasKey(GameConfig.PP_FIRSTLOGIN_DATE))
        {
            // Counts a date once: further sign-ins on the same date skip this block. With a first
            // login four days ago and a stored count of 2, it logs 4 days since the first and
            // stores 3 as the number of login days.
            if (today != Settings.Store.GetString(GameConfig.PP_LASTLOGIN_DATE))
            {
                var first = DataEnvironment.GetDateTimeFromString(Settings.Store.GetString(GameConfig.PP_FIRSTLOGIN_DATE));
                var days = (long)(DataEnvironment.GetDateTimeFromString(today) - first).TotalDays;
                MyAnalytics.LogEvent(MyAnalytics.rt_Login, "d", days, false);
                Settings.Store.SetString(GameConfig.PP_LASTLOGIN_DATE, today);
                var count = Settings.Store.GetInt(GameConfig.PP_LOGIN_DAYS, 1) + 1;
                Settings.Store.SetInt(GameConfig.PP_LOGIN_DAYS, count);
                MyAnalytics.LogEvent(MyAnalytics.rt_LoginDays, "d", count, false);
            }
        }
        else
        {
            // An existing account without a first-login date here is treated as returning. Its
            // first date is set two days back and its count to 2, so the next sign-in on another
            // date stores 3.
            MyAnalytics.SetUserProp(MyAnalytics.rt_Return, "re");
            var twoDaysAgo = DateTime.Now.AddDays(-2).ToString(DataEnvironment.dateformat2, CultureInfo.InvariantCulture);
            Settings.Store.SetString(GameConfig.PP_FIRSTLOGIN_DATE, twoDaysAgo);
            Settings.Store.SetString(GameConfig.PP_LASTLOGIN_DATE, today);
            Settings.Store.SetInt(GameConfig.PP_LOGIN_DAYS, 2);
            MyAnalytics.LogEvent(MyAnalytics.rt_Return);
            MyAnalytics.LogEvent(MyAnalytics.rt_LoginDays, "d", 1, false);
            returning = true;
        }

        GameConfig.rateCount = RemoteSettings.GetInt(GameConfig.REMOTE_SETTING.RATE_COUNT, GameConfig.rateCount);
        var starts = Settings.Store.GetInt(GameConfig.PP_STARTGAME_COUNTER, 0);
        // Asks for a rating once the starts reach rateCount and also any saved next threshold.
        // With rateCount 5 and a next threshold of 10, 6 starts do not ask but 10 do; without a
        // saved threshold, 5 are enough.
        if (starts >= GameConfig.rateCount && (!Settings.Store.HasKey(GameConfig.PP_NEXT_RATE_COUNT)
            || starts >= Settings.Store.GetInt(GameConfig.PP_NEXT_RATE_COUNT, 0)))
        {
            Store.Summoner.askRate = true;
        }

        return returning;
    }
}
