/*
 * Plays a short free-for-all battle on a local host, then lets a new client replay it by name and
 * compares the ranking and close rows with those the live player received. The live rows, token
 * and nickname are taken before the player is disposed, and the token serves again for the login
 * at the end. Until steps the client frame by frame during the replay, since host and downloads
 * run on their own. Board and Close decode the live messages into tuples of the same shape as
 * those taken from the replayed calls.
 */
using System.Diagnostics;
using Morv.Client.Battle;
using Morv.Client.Battle.Replay;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;
using Morv.Testing;
using Morv.Wire;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>A battle played on the local host, watched again through the client's dispatch, and the client online after it.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayPlaybackTests
{
    /// <summary>
    /// Limits one call of Until, not the whole test, since each call starts its own clock.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_recorded_battle_plays_back_with_pause_and_speed_to_the_same_score_and_the_client_goes_online_again()
    {
        await using var host = TestHost.Start(o => o with { FreeForAllLength = TimeSpan.FromSeconds(8) });
        var player = new ScriptedPlayer(host, "watched");
        await player.ReadyAsync("Rec");
        await player.ApplyAsync(GameConfig.MODE_CODE_FFA);
        await player.EnterAsync();
        var enteredLevel = (byte)player.Level;
        var entered = player.Received.Last(m => m.Type == MessageType.ENTER_GAME_RES).Read();
        // The replay goes by a 64-bit number, an underscore and a string from the entry answer.
        // The reader moves on with each read, so the two must be read in this order.
        var name = entered.ReadInt64().ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + entered.ReadString();
        await player.PlayUntilAsync(MessageType.BATTLE_FIELD_CLOSE_REQ, 25 * 20);
        await player.StepAsync(100);
        // Last takes the newest board, including one that came in the steps after the close.
        var liveBoard = Board(player.Received.Last(m => m.Type == MessageType.SORT_BOARD_RES));
        var liveClose = Close(player.Received.Last(m => m.Type == MessageType.BATTLE_FIELD_CLOSE_REQ));
        var (token, nickname) = (player.Token, player.Nickname);
        await player.DisposeAsync();

        using var client = new BattleClient();
        (BattleScreens.Current, var screens) = ConsumerRecorder.Create<IBattleScreens>();
        client.Store.Mapdata = BattleWorld.Catalogue("test", 1, 1, 10);
        // Deliberately another name than the one replayed: the later check of LastBattleName shows
        // that watching a replay leaves the last battle's name alone.
        client.Store.replayName = "7_ffa7";
        // A Uri without a path prints with an ending slash, which is cut so that the host is given
        // without one.
        SceneModule.ReplayHost = host.CentreUri.ToString().TrimEnd('/');
        var module = client.Module;

        Assert.True(ReplayMenu.Play(name));
        Assert.Equal(SceneModule.GAME_MODE_REPLAY, module.BattleOrReplay);
        Until(client, () => module.GetReplayCurIndex() > 1 && client.Store.PlayerManager.Count > 0);
        Assert.Equal((GameConfig.Scene_Game, GameConfig.MODE_CODE_FFA), (Runtime.Current.Scenes.Active.Name, client.Store.GetGameMode()));
        Assert.Equal(SceneModule.currentShootPID, client.Store.ControlPlayer!.id);
        // The replayed tank shows the recorded level, which the replay profile takes, not the profile's blank one.
        Assert.Equal((enteredLevel, enteredLevel), (client.Store.ControlPlayer.level, client.Store.GetSummoner().Level));
        // During a replay Send must answer false, so that a request of the client does not reach a
        // server.
        Assert.False(GlobalManage.m_globaManage!.GameClient!.Send(GameMessageFactory.Construct_ENTER_GAME_REQ(), false));

        // Paused, nothing more is played.
        Assert.Equal(2, module.PlayOrPause());
        var (index, clock) = (module.GetReplayCurIndex(), module.ReplayClock);
        client.Frames(2);
        Assert.Equal((index, clock), (module.GetReplayCurIndex(), module.ReplayClock));
        Assert.Equal(1, module.PlayOrPause());

        // Four times as fast: a frame plays four frames' worth of the battle.
        while (module.SpeedUP() < 4f)
        {
        }

        // The clock runs in milliseconds, so one frame at speed 4 adds 4 x 1000 x FrameSeconds. A
        // frame of 0.02 s would add 80, and 79 to 81 would pass.
        clock = module.ReplayClock;
        client.Frame();
        Assert.InRange(module.ReplayClock - clock, 4000 * BattleClient.FrameSeconds - 1, 4000 * BattleClient.FrameSeconds + 1);

        // The replay ends on the battle's result, which stays until the player leaves it for the menu.
        Until(client, () => module.replayStatus == SceneModule.REPLAY_FINISH);
        // One frame more shows that the finished state lasts. The time scale is back at 1 from 4
        // without a press.
        client.Frames(1);
        Assert.Equal((SceneModule.REPLAY_FINISH, SceneModule.GAME_MODE_REPLAY, 1f), (module.replayStatus, module.BattleOrReplay, Time.TimeScale));
        SceneModule.Back2StartMenu(true);
        // Leaving takes frames: the status is awaited first, then the mode, and only after that
        // are the restored values checked.
        Until(client, () => module.replayStatus == SceneModule.REPLAY_NONE);
        Until(client, () => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("7_ffa7", ReplayMenu.LastBattleName);

        var rank = client.Interface.Calls.Last(c => c.Name == nameof(IInterfaceConsumer.UpdateRank));
        Assert.Equal(liveBoard, Rows(rank.Arg<MorvPointer[]>(0)));
        // Single also proves that the replay showed the close once and not again on leaving.
        var close = Assert.Single(screens.Calls, c => c.Name == nameof(IBattleScreens.ShowBattleClose));
        Assert.Equal(liveClose, close.Arg<MorvPointer[]>(0).Select(p => (p.AgentID, p.PlayerName, p.KillNumber, p.DeadNumber)).ToList());

        // Online again: the client's own requests go out and are answered.
        var online = GameClient.GetConnectedGameClientFromIP("127.0.0.1", host.GamePort);
        GlobalManage.m_globaManage!.GameClient = online;
        Until(client, online.IsConnected);
        Assert.True(online.Send(GameMessageFactory.Construct_USER_LOGIN_REQ(token, nickname, "test", "1.0.0&test"), true));
        Until(client, () => client.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_USER_LOGIN_RES)));
        online.ReleaseSocket(false);
        Assert.Empty(host.Errors);
    }

    /// <summary>Frames until the condition holds; the host and the downloads run on their own, so real time bounds the wait.</summary>
    private static void Until(BattleClient client, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The newest engine errors go into the failure text, as a wait that runs out says
            // nothing of its cause.
            Assert.True(clock.Elapsed < Patience, "the condition did not come true; log: " + string.Join(" | ", client.EngineErrors.TakeLast(20)));
            client.Frame();
        }
    }

    /// <summary>
    /// The fields stand in the order of Board's tuple; the lists are compared row by row, so the
    /// ranking order counts too.
    /// </summary>
    private static List<(string, short, byte)> Rows(IEnumerable<MorvPointer> rows) => [.. rows.Select(p => (p.PlayerName, p.scoretK, p.sortID))];

    private static List<(string, short, byte)> Board(WireMessage board)
    {
        var r = board.Read();
        var rows = new List<(string, short, byte)>();
        for (var i = r.ReadInt32(); i > 0; i--)
        {
            // Tuple items are evaluated from left to right, which makes this the wire order. Each
            // row must be read whole, or the rows after it shift.
            rows.Add((r.ReadString(), r.ReadInt16(), r.ReadByte()));
        }

        return rows;
    }

    private static List<(short, string, short, short)> Close(WireMessage close)
    {
        var r = close.Read();
        var rows = new List<(short, string, short, short)>();
        for (var i = r.ReadInt32(); i > 0; i--)
        {
            // Other widths than in Board: a 16-bit id, the name, then two 16-bit counts.
            rows.Add((r.ReadInt16(), r.ReadString(), r.ReadInt16(), r.ReadInt16()));
        }

        return rows;
    }
}
