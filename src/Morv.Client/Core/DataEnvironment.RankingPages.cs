using System.Collections;
using System.Globalization;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Client.Services.Sharing;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The rankings' reads: the player's own entry, asked again until the board shows the upload, and one page.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Rows of a page asked with the slide to the own row.</summary>
    public const int LEADBOARD_EFFECT_RESULT = 45;

    /// <summary>
    /// Asks the player's own entry of <paramref name="stat"/>; <paramref name="me"/> is the ranking screen's own row,
    /// or none after an upload, when the answer decides the congratulation.
    /// </summary>
    public void GetLeaderboardOfMe(string stat, Node? me, short modecode)
    {
        flushTimes++;
        StartRoutine(OwnEntry(stat, me, modecode));
    }

    /// <summary>Fetches page <paramref name="page"/> of <paramref name="stat"/> for the ranking screen.</summary>
    public void GetLeaderboardOf(string stat, int page, short modecode, bool showEffect)
    {
        OutsideServices.Screens?.StopRankTween();
        popLeaderboard = false;
        GlobalManage.m_globaManage?.GameClient?.AddWaitSequence(GameConfig.WAIT_WINDOWS.LEADERBOARD_GET_LEAD, "getlead");
        StartRoutine(Page(stat, page, modecode, showEffect));
    }

    /// <summary>The reset text "{RANK_RESET} : {days}d {hours}h" of the time left until <paramref name="reset"/>.</summary>
    public static string ResetText(DateTimeOffset reset, DateTimeOffset now)
    {
        var left = reset - now;
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0} : {1:00}d {2:00}h", ScriptLocalization.RANK_RESET,
            (int)left.TotalDays, left.Hours);
    }

    private IEnumerator OwnEntry(string stat, Node? me, short modecode)
    {
        var task = OutsideServices.Leaderboards.GetAround(stat, 1);
        yield return Wait.For(task);
        if (!task.IsCompletedSuccessfully || task.Result.Entries.Count == 0)
        {
            // An answer without rows is a failure as well: there is no own entry to judge.
            ClientLog.Warning("own leaderboard entry of " + stat + " failed: "
                + (task.IsCompletedSuccessfully ? "no rows" : Reason(task)));
            OwnEntryFailed(stat, me);
            yield break;
        }

        var entry = task.Result.Entries[0];
        var store = Settings.Store;
        var earlierKey = stat + "up";
        var hasEarlier = store.HasKey(earlierKey);
        var rowless = me is null;
        var repeat = hasEarlier && modecode is GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TAG or GameConfig.MODE_CODE_TIME
            ? flushTimes < 2 || (uploadEntry is { } sent && rowless && entry.Value < sent.Value && flushTimes <= 4)
            : hasEarlier
                ? uploadEntry is { } sentOther && rowless && entry.Value != sentOther.Value && flushTimes <= 4
                : entry.Value == 0 && flushTimes <= 4 && rowless;
        if (repeat)
        {
            yield return Wait.RealSeconds(OWN_ENTRY_REPEAT_PAUSE);
            GetLeaderboardOfMe(stat, me, modecode);
            yield break;
        }

        flushTimes = 0;
        if (me is not null)
        {
            if (entry.DisplayName.Length > 0)
            {
                ShowOwnRow(entry, me, stat);
            }
        }
        else if (PopupSlots.Get(PopupSlots.EVENT_NEW_USER_JOIN_TEAM) == PopupSlots.EVENT_OFF)
        {
            if (entry.Value == 0 || (hasEarlier && entry.Position >= store.GetInt(earlierKey)))
            {
                PopupSlots.Set(PopupSlots.EVENT_UP_RANK, PopupSlots.EVENT_OFF);
            }
            else
            {
                popLeaderboard = true;
            }
        }
        else if (PopupSlots.Get(PopupSlots.EVENT_UP_RANK) > PopupSlots.EVENT_ON)
        {
            // Another pop-up holds the menu: the congratulation is dropped rather than left blocking the slots below.
            PopupSlots.Set(PopupSlots.EVENT_UP_RANK, PopupSlots.EVENT_OFF);
        }

        SetMyLeaderEntry(stat, entry);
        store.SetInt(stat + "down", entry.Position);
        store.Save();
    }

    private void OwnEntryFailed(string stat, Node? me)
    {
        GlobalManage.m_globaManage?.GameClient?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.LEADERBOARD_UPSCORE);
        flushTimes = 0;
        PopupSlots.Set(PopupSlots.EVENT_UP_RANK, PopupSlots.EVENT_OFF);
        var placeholder = new LeaderboardEntry(
            LeaderboardNames.Gen(Summoner.lolName, Summoner.nationab, Summoner.CurSkinId), -1, 0, Summoner.LeaderboardID);
        SetMyLeaderEntry(stat, placeholder);
        if (me is not null)
        {
            ShowOwnRow(placeholder, me, stat);
        }
    }

    private static void ShowOwnRow(LeaderboardEntry entry, Node me, string stat)
    {
        me.Parent?.SetActive(true);
        OutsideServices.Screens?.InitEntryUI(entry, me, true, stat);
    }

    private IEnumerator Page(string stat, int page, short modecode, bool showEffect)
    {
        var started = Time.RealNow;
        var max = showEffect ? LEADBOARD_EFFECT_RESULT : GameConfig.LEADBOARD.MAXRESULT;
        var task = OutsideServices.Leaderboards.GetPage(stat, page * GameConfig.LEADBOARD.MAXRESULT, max);
        yield return Wait.For(task);
        var elapsed = (float)(Time.RealNow - started);
        GlobalManage.m_globaManage?.GameClient?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.LEADERBOARD_GET_LEAD);
        if (!task.IsCompletedSuccessfully)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "getleadfail", elapsed);
            ClientLog.Warning("leaderboard page of " + stat + " failed: " + Reason(task));
            NetConsumers.Interface?.ShowPopInfo(ScriptLocalization.RANK_GONE, null, true, 0, "", null);
            yield break;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_ue, "getlead", elapsed);
        var reset = task.Result.NextReset is { } when ? ResetText(when, TimeHelp.Clock.GetUtcNow()) : null;
        OutsideServices.Screens?.RefreshLeaderboard(stat, page, task.Result.Entries, modecode, reset, showEffect);
    }
}
