using System.Collections;
using System.Globalization;
using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Client.Services.Sharing;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>
/// The hosted rankings: sign-in by the player id, statistic uploads per mode, the player's own entry (which may
/// raise the congratulation on a better rank) and leaderboard pages for the ranking screen.
/// </summary>
public sealed partial class DataEnvironment
{
    /// <summary>Sign-ins and name uploads tried again after a failure, at most; then they stop.</summary>
    public const int LEADERBOARD_RETRIES = 3;

    /// <summary>Real seconds before the first retry; each further retry waits twice as long.</summary>
    public const float LEADERBOARD_RETRY_PAUSE = 2;

    /// <summary>Real seconds between two queries of the own entry, so that the board can take the upload.</summary>
    public const float OWN_ENTRY_REPEAT_PAUSE = 1;

    /// <summary>Set when a sign-in succeeds; nothing reads it.</summary>
    public static bool IsLoggedIn;

    /// <summary>The last statistic update sent; for "ffa" the best value uploaded so far.</summary>
    public StatisticUpdate? uploadEntry;

    /// <summary>Own-entry queries since the last accepted answer.</summary>
    public int flushTimes;

    /// <summary>A better position waits to be congratulated.</summary>
    public bool popLeaderboard;

    public LeaderboardEntry? myTimeEntry;
    public LeaderboardEntry? myFFAEntry;
    public LeaderboardEntry? myTAGEntry;
    public LeaderboardEntry? mySurviveEntry;

    /// <summary>The display name reached the leaderboards in this run.</summary>
    public bool leaderboardNameUploaded;

    /// <summary>Signs in to the leaderboards with the player id in decimal as custom id, trying again a few times.</summary>
    public void LeaderboardLogin(string summonid) => StartRoutine(SignIn(summonid, 0));

    /// <summary>The sign-in's success: the display name goes up when it has not yet, and the service's id is kept.</summary>
    public void OnLoginSuccess(string leaderboardId)
    {
        if (Summoner.lolName.Length > 0 && Summoner.nationab.Length > 0 && !leaderboardNameUploaded)
        {
            CoreScreens.Current?.UploadLeaderboardName(Summoner.lolName, Summoner.nationab, Summoner.CurSkinId);
        }

        Summoner.LeaderboardID = leaderboardId;
    }

    /// <summary>The sign-in's failure after <paramref name="failures"/> failed attempts: another after a growing pause, or none.</summary>
    public void OnLoginFailed(string error, int failures = 1)
    {
        if (failures > LEADERBOARD_RETRIES)
        {
            ClientLog.Warning("leaderboard sign-in given up after " + failures + " attempts: " + error);
            return;
        }

        StartRoutine(SignIn(Summoner.SummonerID.ToString(CultureInfo.InvariantCulture), failures));
    }

    /// <summary>
    /// Uploads the display name of a nickname, nation and skin when signed in and both are given, trying again a
    /// few times; the start menu's name upload comes here.
    /// </summary>
    public void UploadLeaderboardName(string showName, string nationcode, short skinid)
    {
        if (!OutsideServices.Leaderboards.IsSignedIn() || showName.Length == 0 || nationcode.Length == 0)
        {
            return;
        }

        StartRoutine(UploadName(LeaderboardNames.Gen(showName, nationcode, skinid), 0));
    }

    /// <summary>
    /// Uploads one statistic of mode <paramref name="rankMode"/>; with <paramref name="getLeaderBoard"/> the own
    /// entry is asked afterwards, and the congratulation may follow.
    /// </summary>
    public void UpdateStatistic(string stat, int value, bool getLeaderBoard, short rankMode)
    {
        if (!OutsideServices.Leaderboards.IsSignedIn() || PopupSlots.Get(PopupSlots.EVENT_UP_RANK) == rankMode)
        {
            return;
        }

        var started = Time.RealNow;
        if (uploadEntry is { } last && last.StatisticName == stat && stat == GameConfig.MODE_NAME_FFA && value < last.Value)
        {
            if (!getLeaderBoard)
            {
                return;
            }
        }
        else
        {
            uploadEntry = new StatisticUpdate(stat, value);
        }

        StartRoutine(Upload(uploadEntry, getLeaderBoard, rankMode, started));
    }

    /// <summary>The stored own entry of a statistic; "time", "ffa", "tag" and "survive" have one, any other name none.</summary>
    public void SetMyLeaderEntry(string stat, LeaderboardEntry? myentry)
    {
        switch (stat)
        {
            case GameConfig.MODE_NAME_TIME:
                myTimeEntry = myentry;
                break;
            case GameConfig.MODE_NAME_FFA:
                myFFAEntry = myentry;
                break;
            case GameConfig.MODE_NAME_TAG:
                myTAGEntry = myentry;
                break;
            case GameConfig.MODE_NAME_SURVIVE:
                mySurviveEntry = myentry;
                break;
        }
    }

    public LeaderboardEntry? GetMyEntry(string stat) => stat switch
    {
        GameConfig.MODE_NAME_TIME => myTimeEntry,
        GameConfig.MODE_NAME_FFA => myFFAEntry,
        GameConfig.MODE_NAME_TAG => myTAGEntry,
        GameConfig.MODE_NAME_SURVIVE => mySurviveEntry,
        _ => null,
    };

    public void CleanMyEntry()
    {
        myTimeEntry = null;
        myFFAEntry = null;
        myTAGEntry = null;
        mySurviveEntry = null;
    }

    /// <summary>A debug line of an entry.</summary>
    public static void PrintLeaderEntry(LeaderboardEntry pe) =>
        GameConfig.Log(" my name: " + pe.DisplayName + " position: " + pe.Position + " value: " + pe.Value);

    private IEnumerator SignIn(string summonid, int failures)
    {
        if (failures > 0)
        {
            yield return Wait.RealSeconds(RetryPause(failures));
        }

        var service = OutsideServices.Leaderboards;
        var started = Time.RealNow;
        if (service.TitleId.Length == 0)
        {
            service.TitleId = OutsideServices.Settings.LeaderboardTitleId;
        }

        var task = service.SignIn(summonid, true);
        yield return Wait.For(task);
        var elapsed = (float)(Time.RealNow - started);
        if (task.IsCompletedSuccessfully)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "fablogin", elapsed);
            IsLoggedIn = true;
            OnLoginSuccess(task.Result);
        }
        else
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "fabloginfail", elapsed);
            // The reason never holds the custom id or the ticket: both are credentials.
            ClientLog.Warning("leaderboard sign-in failed: " + Reason(task));
            OnLoginFailed(Reason(task), failures + 1);
        }
    }

    private IEnumerator UploadName(string displayName, int failures)
    {
        if (failures > 0)
        {
            yield return Wait.RealSeconds(RetryPause(failures));
        }

        var started = Time.RealNow;
        var task = OutsideServices.Leaderboards.SetDisplayName(displayName);
        yield return Wait.For(task);
        var elapsed = (float)(Time.RealNow - started);
        if (task.IsCompletedSuccessfully)
        {
            leaderboardNameUploaded = true;
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "name", elapsed);
            yield break;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_ue, "namefail", elapsed);
        ClientLog.Warning("leaderboard name upload failed: " + Reason(task));
        if (failures < LEADERBOARD_RETRIES)
        {
            StartRoutine(UploadName(displayName, failures + 1));
        }
    }

    private IEnumerator Upload(StatisticUpdate entry, bool getLeaderBoard, short rankMode, double started)
    {
        var task = OutsideServices.Leaderboards.UploadStatistics([entry]);
        yield return Wait.For(task);
        var elapsed = (float)(Time.RealNow - started);
        if (!task.IsCompletedSuccessfully)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "upfail", elapsed);
            ClientLog.Warning("statistic upload of " + entry.StatisticName + " = " + entry.Value + " failed: " + Reason(task));
            yield break;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_ue, "up", elapsed);
        if (!getLeaderBoard)
        {
            yield break;
        }

        var store = Settings.Store;
        if (store.HasKey(entry.StatisticName + "down"))
        {
            store.SetInt(entry.StatisticName + "up", store.GetInt(entry.StatisticName + "down"));
            store.Save();
        }

        PopupSlots.Set(PopupSlots.EVENT_UP_RANK, rankMode);
        flushTimes = 0;
        popLeaderboard = false;
        GetLeaderboardOfMe(entry.StatisticName, null, rankMode);
    }

    private static float RetryPause(int failures) => LEADERBOARD_RETRY_PAUSE * (1 << (failures - 1));

    private static string Reason(Task task) =>
        task.Exception?.GetBaseException().Message ?? (task.IsCanceled ? "cancelled" : "unknown");
}
