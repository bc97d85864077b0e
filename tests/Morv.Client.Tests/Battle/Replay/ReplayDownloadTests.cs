using Morv.Client.Battle;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>A replay whose later chunk does not come: what arrived plays, and the replay ends after it.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayDownloadTests : IDisposable
{
    // Score boards (no rows) at 1000 and 1500 ms, and no end record: a further chunk is due.
    private const string Board = " 00000018 800FFFA0 FFFFFFFF 00000000 0000 0000 0000 0000";
    private const string FirstChunk = "00000000000003E8" + Board + " 00000000000005DC" + Board;

    private readonly ContentHost _host = new();
    private readonly BattleClient _client = new();

    public void Dispose()
    {
        _client.Dispose();
        _host.Dispose();
    }

    private int Boards => _client.Interface.Calls.Count(c => c.Name == nameof(IInterfaceConsumer.UpdateRank));

    [Fact]
    public void A_later_chunk_that_does_not_come_ends_the_replay_after_the_last_record_that_arrived()
    {
        _host.Put("devreplay2/game9/game9.0.rep", NetFixture.Hex(FirstChunk));
        SceneModule.ReplayHost = _host.BaseUrl.TrimEnd('/');
        SceneModule.replayName = "game9";
        var module = _client.Module;
        module.Replay();
        module.DownloadNextReplay();

        _client.Until(() => Boards == 2, 200_000);
        Assert.Equal(SceneModule.REPLAY_PLAY, module.replayStatus);
        Assert.False(module.ReplayDownloadEnded);

        // The second chunk is asked for 10 s after the first was read; it is not there.
        _client.Until(() => _host.RequestCount("devreplay2/game9/game9.1.rep") == 1, 200_000);
        _client.Until(() => module.replayStatus == SceneModule.REPLAY_NONE, 200_000);
        Assert.Equal(2, Boards);
        _client.Until(() => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE, 3);
        Assert.Equal(0, _host.RequestCount("devreplay2/game9/game9.2.rep"));
    }
}
