using System.Collections;
using Morv.Client.Battle.Replay;
using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>The download of a past battle's replay, chunk after chunk, and the replay's controls.</summary>
public sealed partial class SceneModule
{
    public const int REPLAY_NONE = 0;
    public const int REPLAY_PLAY = 1;
    public const int REPLAY_PAUSE = 2;
    public const int REPLAY_FINISH = 3;

    /// <summary>Message type of the record that ends a replay.</summary>
    public const int ReplayEndType = GameConfig.REPLAY_FINISH_REQ_TYPE;

    /// <summary>The replay speeds the speed button steps through.</summary>
    public static readonly float[] replaySpeed = [1.0f, 1.25f, 1.5f, 2.0f, 4.0f, 20.0f, 40.0f, 0.1f];

    /// <summary>The replay to fetch, as the player typed it.</summary>
    public static string replayName = "";

    /// <summary>Number of the next chunk, from 0.</summary>
    public static int curReplayIndex;

    /// <summary>Time of the first record of chunk 0; 0 when no replay.</summary>
    public static long replayTime;

    /// <summary>The replay service's host with its scheme, e.g. "http://host:8081"; the regional centre's by default.</summary>
    public static string? ReplayHost { get; set; }

    public List<long>? timeLine;
    public List<Message>? msgLine;
    public List<Message>? batchMsg;
    public int curMsgIndex;
    public float progress;
    public int replayStatus;
    public int replaySpeedIndex;

    /// <summary>Set when the last chunk arrived, or when a later chunk failed and the replay ends with what came.</summary>
    public bool ReplayDownloadEnded { get; private set; }

    /// <summary>Base address of released battles' replays.</summary>
    public static string replayURL => Host() + "/replay2/";

    /// <summary>Base address of other battles' replays.</summary>
    public static string devreplayURL => Host() + "/devreplay2/";

    private static string Host() => ReplayHost ?? "http://" + GameClient.CENTER_ADDRESS + GameClient.CENTER_PORT;

    private void StartReplayLists()
    {
        timeLine ??= [];
        msgLine ??= [];
        batchMsg ??= [];
    }

    /// <summary>Starts a replay: empty lists, playing, and the game client quiet.</summary>
    public void Replay()
    {
        if (timeLine is not null && msgLine is not null)
        {
            timeLine.Clear();
            msgLine.Clear();
        }
        else
        {
            timeLine = [];
            msgLine = [];
            batchMsg = [];
        }

        curMsgIndex = 0;
        replayStatus = REPLAY_PLAY;
        ReplayDownloadEnded = false;
        s_battleOrReplay = GAME_MODE_REPLAY;
        BeginPlayback();
    }

    /// <summary>Fetches chunk <see cref="curReplayIndex"/>; the first one behind the loading bar.</summary>
    public void DownloadNextReplay()
    {
        var baseUrl = replayName.Contains("master", StringComparison.Ordinal) ? replayURL : devreplayURL;
        var address = ReplayAddress.Of(baseUrl, replayName, curReplayIndex);
        if (address is null)
        {
            ClientLog.Warning($"replay name \"{replayName}\" names no replay; refused");
            FailReplay();
            return;
        }

        if (curReplayIndex == 0 && LoadManager.m_instance is { } loader)
        {
            loader.ResetLoadingBar();
            loader.loadingSceneName = null;
            Runtime.Current.Scenes.LoadAsync(GameConfig.Scene_LoadingScence);
        }

        StartRoutine(Fetch(address, curReplayIndex));
    }

    private IEnumerator Fetch(string address, int index)
    {
        var download = HttpDownload.Get(address, LoadManager.MaxFileBytes);
        yield return Wait.For(download.Task);
        if (replayStatus == REPLAY_NONE || index != curReplayIndex)
        {
            yield break;
        }

        if (!download.Succeeded)
        {
            ClientLog.Warning($"replay chunk {index}: {download.Error}");
            if (index == 0)
            {
                // Leaving the replay stops this controller's routines, which must not happen from inside one.
                Invoke(FailReplay, 0);
            }
            else
            {
                ReplayDownloadEnded = true;
            }

            yield break;
        }

        if (Store is { } store)
        {
            store.replayData = download.Data;
        }

        PutReplayData();
    }

    /// <summary>
    /// The first chunk did not come: the player goes back to the menu and is told there. The way back shows the
    /// loading panel alone, which would hide a dialog shown before it, so the dialog waits until the menu is up.
    /// </summary>
    private void FailReplay()
    {
        var switching = Runtime.Current.Scenes.Active.Name != GameConfig.Scene_LoginScence;
        ExitReplay();
        if (switching && LoadManager.m_instance is { } loader)
        {
            loader.LoadFinishEvent += ShowReplayFailure;
        }
        else
        {
            ShowReplayFailure();
        }
    }

    private static void ShowReplayFailure() =>
        NetConsumers.Interface?.ShowPopInfo(ScriptLocalization.NETWORK_ERROR, null, true, 0, "", null);

    /// <summary>Reads the downloaded chunk; the next one follows 10 s later unless this one ended the replay or was broken.</summary>
    public void PutReplayData()
    {
        StartReplayLists();
        var whole = ReplayChunk.Read(Store?.replayData ?? [], timeLine!, msgLine!);
        if (curReplayIndex == 0 && timeLine!.Count > 0)
        {
            replayTime = timeLine[0];
        }

        if (msgLine!.Count > 0 && msgLine[^1].m_type == ReplayEndType)
        {
            ReplayDownloadEnded = true;
            return;
        }

        if (!whole)
        {
            ClientLog.Warning($"replay chunk {curReplayIndex} is empty or broken; the replay ends with what was read");
            ReplayDownloadEnded = true;
            return;
        }

        curReplayIndex++;
        Invoke(nameof(DownloadNextReplay), GameConfig.DOWNLOAD_REPLAY_INTERVAL);
    }

    /// <summary>Pause resumes at the chosen speed (1), play pauses (2); otherwise nothing (0).</summary>
    public int PlayOrPause()
    {
        switch (replayStatus)
        {
            case REPLAY_PAUSE:
                replayStatus = REPLAY_PLAY;
                Time.TimeScale = replaySpeed[replaySpeedIndex];
                return 1;
            case REPLAY_PLAY:
                replayStatus = REPLAY_PAUSE;
                Time.TimeScale = 0;
                return 2;
            default:
                return 0;
        }
    }

    /// <summary>The next speed, wrapping; it applies at once while playing.</summary>
    public float SpeedUP()
    {
        replaySpeedIndex = (replaySpeedIndex + 1) % replaySpeed.Length;
        if (replayStatus == REPLAY_PLAY)
        {
            Time.TimeScale = replaySpeed[replaySpeedIndex];
        }

        return replaySpeed[replaySpeedIndex];
    }

    /// <summary>While playing, the camera cuts to the next player of the registry, wrapping.</summary>
    public void CutCameraTarget()
    {
        if (replayStatus != REPLAY_PLAY || Store is not { } store || store.PlayerManager.Count == 0)
        {
            return;
        }

        var players = store.PlayerManager;
        var next = players.GetLivingByIndex((players.IndexOf(currentShootPID) + 1) % players.Count);
        currentShootPID = next.id;
        if (next.HasSceneObject)
        {
            Camera?.CutToTarget(next.Node);
        }
    }

    public float GetReplayProgress() => progress;

    public int GetReplayCurIndex() => curMsgIndex;

    public int GetReplayLen() => timeLine?.Count ?? 0;

    public void CommentSwitch()
    {
    }

    /// <summary>Leaves the replay: its state is forgotten, a pending download dropped, and the client goes back to the menu.</summary>
    public void ExitReplay()
    {
        replayStatus = REPLAY_NONE;
        replayTime = 0;
        timeLine?.Clear();
        msgLine?.Clear();
        curMsgIndex = 0;
        currentShootPID = 0;
        replaySpeedIndex = 0;
        Time.TimeScale = 1;
        curReplayIndex = 0;
        StopAllRoutines();
        CancelInvoke();
        Screens?.setMiniMapCamera(minimapCamera);
        Back2StartMenu(true);
        InterstitialAfterReplay?.Invoke();
    }

    /// <summary>Asks for an interstitial advert without a return to the menu; provided with the advertising.</summary>
    public static Action? InterstitialAfterReplay { get; set; }

    private static void ResetReplayStatics()
    {
        replayName = "";
        curReplayIndex = 0;
        replayTime = 0;
        ReplayHost = null;
        InterstitialAfterReplay = null;
    }
}
