using System.Collections;
using Morv.Client.Battle.Replay;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Battle;

/// <summary>
/// The playback of a downloaded replay: its records are handed to the dispatch at their recorded times, scaled by the
/// replay's speed, until the end record takes the player back to the menu.
/// </summary>
public sealed partial class SceneModule
{
    /// <summary>Milliseconds of the replay played so far, counted from <see cref="replayTime"/>.</summary>
    public double ReplayClock { get; private set; }

    /// <summary>Set after a location record until the replayed battle's scene is up; the clock holds meanwhile.</summary>
    public bool ReplayAwaitsScene { get; private set; }

    private Routine? m_playback;
    private bool m_replayedClose;
    private int m_replayGeneration;
    private string? m_lastBattleName;
    private bool m_holdsLastBattleName;

    /// <summary>Starts playing what the download brings; called when a replay starts.</summary>
    private void BeginPlayback()
    {
        StopRoutine(m_playback);
        if (!m_holdsLastBattleName)
        {
            // A replayed battle's entry renames the last battle; the menu's hint keeps naming the player's own.
            m_lastBattleName = Store?.replayName;
            m_holdsLastBattleName = true;
        }

        m_replayGeneration++;
        ReplayClock = 0;
        ReplayAwaitsScene = false;
        m_replayedClose = false;
        progress = 0;
        ReplaySettingsGuard.Install();
        m_playback = StartRoutine(Playback());
    }

    private IEnumerator Playback()
    {
        while (s_battleOrReplay == GAME_MODE_REPLAY && replayStatus != REPLAY_NONE)
        {
            StepPlayback(Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>
    /// One frame of playback: <paramref name="scaledSeconds"/> of the replay pass (the speed is the engine's time
    /// scale, so a pause passes none) and every record that falls due goes to the dispatch as one batch.
    /// </summary>
    public void StepPlayback(float scaledSeconds)
    {
        if (replayStatus is REPLAY_NONE or REPLAY_FINISH)
        {
            return;
        }

        if (timeLine is not { Count: > 0 } times || msgLine is not { } messages)
        {
            if (ReplayDownloadEnded)
            {
                ClientLog.Warning($"replay \"{replayName}\" holds no record");
                FinishPlayback(false);
            }

            return;
        }

        if (ReplayAwaitsScene)
        {
            if (!BattleSceneReady())
            {
                return;
            }

            ReplayAwaitsScene = false;
            EnterReplayedBattle();
        }

        if (replayStatus == REPLAY_PLAY)
        {
            ReplayClock += scaledSeconds * 1000.0;
        }

        if (!ReplayDownloadEnded)
        {
            // The clock never runs past what has arrived; a late chunk holds the replay instead of bunching it.
            ReplayClock = Math.Min(ReplayClock, times[^1] - replayTime);
        }

        var batch = new List<Message>();
        var ended = false;
        while (curMsgIndex < messages.Count && times[curMsgIndex] - replayTime <= ReplayClock)
        {
            var record = messages[curMsgIndex++];
            if (record.m_type == MessageType.EXIT_REPLAY_REQ)
            {
                ended = true;
                break;
            }

            if (!ReplayedTypes.Plays(record.m_type))
            {
                ClientLog.Debug($"replay record {MessageType.NameOf(record.m_type)} is no battle message; skipped");
                continue;
            }

            batch.Add(new Message { m_type = record.m_type, m_seqNum = ReplayedTypes.Sequence, m_buffer = record.m_buffer });
            m_replayedClose |= ReplayedTypes.Closes(record.m_type);
            if (record.m_type is MessageType.REPLAY_LOCATION_REQ or MessageType.NEXT_LOCATION_REQ)
            {
                TakeReplayedPlayer(record);
                ReplayAwaitsScene = true;
                break;
            }
        }

        Dispatch(batch);
        var span = times[^1] - replayTime;
        progress = span > 0 ? (float)Math.Clamp(ReplayClock / span, 0, 1) : 1;
        if (ended || (ReplayDownloadEnded && curMsgIndex >= messages.Count))
        {
            FinishPlayback(ended);
        }
    }

    /// <summary>
    /// All records are played: the end record (or, when the download stopped early, the last record that came) ends
    /// the replay once the actions of the records before it have run. When the replayed battle's close was among them,
    /// the player stays on its result screen, whose button leads back to the menu as after a battle of their own:
    /// leaving at once would take the result away as soon as it showed.
    /// </summary>
    private void FinishPlayback(bool endRecord)
    {
        replayStatus = REPLAY_FINISH;
        progress = 1;
        QueueOnMain(() =>
        {
            if (replayStatus != REPLAY_FINISH)
            {
                return;
            }

            if (m_replayedClose)
            {
                Time.TimeScale = 1;
                ClientLog.Info($"replay \"{replayName}\" ended on its battle's result");
                return;
            }

            if (endRecord)
            {
                Dispatch([new Message { m_type = MessageType.EXIT_REPLAY_REQ, m_seqNum = ReplayedTypes.Sequence, m_buffer = [] }]);
            }
            else
            {
                ExitReplay();
            }
        });
    }

    private static void Dispatch(List<Message> batch)
    {
        if (batch.Count > 0 && GlobalManage.m_globaManage?.GameClient is { } client)
        {
            GameMessageFactory.HandleMessage(batch, client.m_networkHandle);
        }
    }

    /// <summary>
    /// The replay profile becomes the replayed player, so that its tank is shown as the own one and followed, and the
    /// game mode becomes that of the location's map.
    /// </summary>
    private void TakeReplayedPlayer(Message location)
    {
        if (location.m_type != MessageType.REPLAY_LOCATION_REQ || Store is not { } store)
        {
            return;
        }

        try
        {
            var reader = new BodyReader(location.m_buffer);
            if (ModeOfMap(reader.ReadString()) is { } mode)
            {
                // The location names no mode; its map does, and the battle's set-up and messages depend on it.
                store.SetGameMode(mode);
            }

            reader.ReadInt32();
            reader.ReadInt32();
            var pid = reader.ReadInt32();
            var profile = store.GetSummoner();
            profile.id = (short)pid;
            profile.SummonerID = pid;
            if (profile.myCareer < 0)
            {
                profile.myCareer = 0;
            }
        }
        catch (Exception e) when (e is WireFormatException or EndOfStreamException)
        {
            ClientLog.Warning("the replay's location names no player: " + e.Message);
        }
    }

    /// <summary>
    /// The level the local tank takes when it enters view: the profile's in a battle of the player's own; in a replay
    /// the recorded one, since the replay profile was never told it, and the replay profile takes it too.
    /// </summary>
    private static byte OwnLevel(DataEnvironment store, byte recorded)
    {
        var profile = store.GetSummoner();
        if (s_battleOrReplay != GAME_MODE_REPLAY)
        {
            return profile.Level;
        }

        profile.Level = recorded;
        return recorded;
    }

    /// <summary>The mode whose battles are fought on that map, or none for another map.</summary>
    public static short? ModeOfMap(string map) => map switch
    {
        "test" => GameConfig.MODE_CODE_FFA,
        "tag" => GameConfig.MODE_CODE_TAG,
        "lot" => GameConfig.MODE_CODE_LOT,
        "survive" => GameConfig.MODE_CODE_SURVIVE,
        "time" => GameConfig.MODE_CODE_TIME,
        _ => null,
    };

    private static bool BattleSceneReady() =>
        Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && Store?.ControlPlayer is not null;

    /// <summary>The replayed battle runs from here on, as the game entry's answer makes a live one run.</summary>
    private void EnterReplayedBattle()
    {
        if (Store is { Gamestate: GAME_STATE_CLOSE } store)
        {
            store.Gamestate = GAME_STATE_RUN;
        }

        if (Store?.PlayerManager.GetLivingById(currentShootPID) is { HasSceneObject: true } followed)
        {
            Camera?.Follow(followed.Node);
        }
    }

    /// <summary>
    /// Ends the replay on any way back to the menu: playback and download stop and the speed returns to 1. Sending
    /// comes back, the results' settings open again and the last battle's name returns once the actions still queued
    /// from replayed records have run.
    /// </summary>
    public void EndReplay()
    {
        if (s_battleOrReplay != GAME_MODE_REPLAY && replayStatus == REPLAY_NONE)
        {
            return;
        }

        replayStatus = REPLAY_NONE;
        replayTime = 0;
        curReplayIndex = 0;
        timeLine?.Clear();
        msgLine?.Clear();
        curMsgIndex = 0;
        replaySpeedIndex = 0;
        Time.TimeScale = 1;
        StopRoutine(m_playback);
        m_playback = null;
        CancelInvoke(nameof(DownloadNextReplay));
        var generation = m_replayGeneration;
        QueueOnMain(() =>
        {
            if (generation != m_replayGeneration || replayStatus != REPLAY_NONE)
            {
                return;
            }

            s_battleOrReplay = GAME_MODE_BATTLE;
            ReplaySettingsGuard.Remove();
            if (m_holdsLastBattleName && Store is { } store)
            {
                store.replayName = m_lastBattleName;
            }

            m_holdsLastBattleName = false;
        });
    }

    /// <summary>Runs after every action queued so far; at once when there is no queue.</summary>
    private static void QueueOnMain(Action action)
    {
        if (NetConsumers.Events is { } events)
        {
            events.QueueEvent(action);
        }
        else
        {
            action();
        }
    }
}
