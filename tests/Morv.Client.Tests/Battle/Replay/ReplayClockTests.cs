/*
 * Checks a replay from its first chunk to the return to battle mode. A test calls Replay, puts
 * bytes into the store's replayData and hands them over with PutReplayData; frames then advance
 * the clock that releases the records. Score boards are counted through UpdateRank calls, which
 * shows what reached the dispatch. The client's own coins, awaited answers and stored results have
 * to survive the replay.
 */
using Morv.Client.Battle;
using Morv.Client.Battle.Replay;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>When records reach the dispatch, what a replay may not touch, and how it ends.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayClockTests : IDisposable
{
    // Score boards (no rows) at 1000, 1500 and 2000 ms, a coin answer for 3000 coins at 1200 carrying sequence 5,
    // and the end record at 2500.
    private const string Board = " 00000018 800FFFA0 FFFFFFFF 00000000 0000 0000 0000 0000";
    /// <summary>
    /// A record is an 8-byte time in milliseconds, a 4-byte length and the body. The length counts
    /// its own four bytes: a board's 0x18 is 24, which is 4 + 20. Changing a body means changing
    /// its length too.
    /// </summary>
    private const string Chunk = "00000000000003E8" + Board
        + " 00000000000004B0 00000023 800FF00E 00000005 00 0000000000000000 00000BB8 00000000 0000 00000000"
        + " 00000000000005DC" + Board
        + " 00000000000007D0" + Board
        + " 00000000000009C4 0000000C 00005010 FFFFFFFF";

    private readonly BattleClient _client = new();

    public void Dispose() => _client.Dispose();

    private int Boards => _client.Interface.Calls.Count(c => c.Name == nameof(IInterfaceConsumer.UpdateRank));

    [Fact]
    public void Records_play_at_their_times_hold_while_paused_skip_account_answers_and_the_end_record_ends_the_replay()
    {
        var module = _client.Module;
        var game = GlobalManage.m_globaManage!.GameClient!;
        // Sequence 5 is the one the recorded coin answer carries, so dispatching that answer as a
        // live one could end this wait.
        game.AddWaitSequence(5, "awaited");
        var coins = _client.Store.Summoner.GoldCoin;
        module.Replay();
        _client.Store.replayData = NetFixture.Hex(Chunk);
        module.PutReplayData();

        _client.Until(() => Boards == 1);
        _client.Frames(0.3);
        // 0.3 s after the board at 1000 the clock is still short of the one at 1500.
        Assert.Equal(1, Boards);

        Assert.Equal(2, module.PlayOrPause());
        // Two seconds would be enough for the remaining records up to 2500 if the clock ran on
        // during the pause.
        _client.Frames(2);
        Assert.Equal((1, 2), (Boards, module.GetReplayCurIndex()));
        Assert.Equal(1, module.PlayOrPause());
        _client.Until(() => Boards == 2, 30);
        Assert.Equal(coins, _client.Store.Summoner.GoldCoin);
        Assert.True(game.IsWaitingRes(5));

        Assert.Equal(1.25f, module.SpeedUP());
        _client.Until(() => module.replayStatus == SceneModule.REPLAY_NONE, 60);
        Assert.Equal(3, Boards);
        // The status falls to REPLAY_NONE first and battle mode returns a little later, so the two
        // are awaited separately.
        _client.Until(() => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE, 3);
        // The speed-up to 1.25 must not outlive the replay.
        Assert.Equal((1f, 0), (Time.TimeScale, module.GetReplayLen()));
        Assert.True(game.IsWaitingRes(5));
    }

    [Theory]
    // The second board's length runs past the chunk: the first one plays.
    [InlineData("00000000000003E8 00000018 800FFFA0 FFFFFFFF 00000000 0000 0000 0000 0000 00000000000005DC 00000030 800FFFA0 FFFFFFFF 00000000", 1)]
    // An empty first chunk: nothing to play.
    [InlineData("", 0)]
    public void A_broken_chunk_ends_the_replay_after_its_last_whole_record(string chunk, int boards)
    {
        var module = _client.Module;
        module.Replay();
        _client.Store.replayData = NetFixture.Hex(chunk);
        module.PutReplayData();
        // The cut record claims 0x30 = 48 bytes but only 16 follow. Such a chunk, like an empty
        // one, also ends the download, so the replay does not wait for more data.
        Assert.True(module.ReplayDownloadEnded);
        _client.Until(() => module.replayStatus == SceneModule.REPLAY_NONE, 30);
        Assert.Equal(boards, Boards);
        _client.Until(() => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE, 3);
    }

    [Theory]
    [InlineData(GameConfig.PP_BEST, false)]
    [InlineData(GameConfig.PP_TAG_RANK, false)]
    [InlineData("light", true)]
    public void A_replay_stores_no_result_of_the_replayed_battle(string key, bool storedDuringReplay)
    {
        var module = _client.Module;
        module.Replay();
        Settings.Store.SetInt(key, 12);
        // During a replay the store drops writes to the result keys, so the key stays absent,
        // while an ordinary setting goes through.
        Assert.Equal(storedDuringReplay, Settings.Store.HasKey(key));
        module.ExitReplay();
        // The usual store is back only once battle mode has returned, so the last write has to
        // wait for it.
        _client.Until(() => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE, 3);
        Assert.IsNotType<ReplaySettingsGuard>(Settings.Store);
        Settings.Store.SetInt(key, 13);
        Assert.Equal(13, Settings.Store.GetInt(key));
    }
}
