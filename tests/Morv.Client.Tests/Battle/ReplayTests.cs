/*
 * Covers replays from the address of a chunk to the module's way out when a download fails. The
 * address and chunk tests call ReplayAddress and ReplayChunk directly. The others drive the
 * SceneModule of a BattleClient: Replay enters the mode, PutReplayData takes a chunk from the
 * store, and DownloadNextReplay fetches one. Host, replay name, chunk index and time scale are
 * static, so the class joins the CoreState collection, whose tests do not run in parallel with one
 * another.
 */
using System.Net;
using System.Net.Sockets;
using Morv.Client.Battle;
using Morv.Client.Battle.Replay;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>Replay addresses, the chunk format, the chain of chunk downloads and the replay's controls.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayTests : IDisposable
{
    private const string Base = "http://r/replay2/";

    private readonly BattleClient _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The folder is the name up to its first dot, with a date's dashes taken out:
    /// 2024-03-05.master.a lies in 20240305. A slash becomes %2F and so adds no path level. A date
    /// without leading zeros and an empty name give no address.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05.master.a", 0, "http://r/replay2/20240305/2024-03-05.master.a.0.rep")]
    [InlineData("game7.x", 12, "http://r/replay2/game7/game7.x.12.rep")]
    [InlineData("a b/../c", 1, "http://r/replay2/a%20b%2F/a%20b%2F..%2Fc.1.rep")]
    [InlineData("2024-3-5.master", 0, null)]
    [InlineData("", 0, null)]
    public void A_chunk_lies_in_the_folder_of_its_date_with_the_name_escaped(string name, int index, string? address) =>
        Assert.Equal(address, ReplayAddress.Of(Base, name, index));

    // Two records: time 1, length 14, type 0x20, sequence 2, body AB CD; time 2, length 12, type 0x5010, sequence 3.
    private const string TwoRecords = "0000000000000001 0000000E 00000020 00000002 ABCD"
        + " 0000000000000002 0000000C 00005010 00000003";

    /// <summary>
    /// Each row holds the chunk, whether it reads whole, and the records expected. The length
    /// counts itself, type, sequence and body but not the time: 0E is 14 = 12 + 2 for ABCD. 0F
    /// therefore asks for one byte more than there is.
    /// </summary>
    public static TheoryData<string, bool, int> Chunks() => new()
    {
        { TwoRecords, true, 2 },
        { "", false, 0 },
        // A length below 12, and one beyond the chunk: the records before stay.
        { "0000000000000001 0000000E 00000020 00000002 ABCD 0000000000000002 0000000B 00005010 00000003", false, 1 },
        { "0000000000000001 0000000F 00000020 00000002 ABCD", false, 0 },
        // A chunk that ends inside the next record's header.
        { "0000000000000001 0000000C 00000020 00000002 00000000", false, 1 },
    };

    [Theory]
    [MemberData(nameof(Chunks))]
    public void A_chunk_reads_into_times_and_messages_until_it_breaks(string hex, bool whole, int records)
    {
        var times = new List<long>();
        var messages = new List<Message>();
        // False means that the chunk broke off; the records read before the break are still in
        // both lists.
        Assert.Equal(whole, ReplayChunk.Read(NetFixture.Hex(hex), times, messages));
        Assert.Equal(records, messages.Count);
        if (records > 0)
        {
            Assert.Equal((1L, 0x20, 2), (times[0], messages[0].m_type, messages[0].m_seqNum));
            // The row whose first record has length 12 has no body, hence the empty buffer.
            Assert.Equal(hex.Contains("ABCD", StringComparison.Ordinal) ? [0xAB, 0xCD] : [], messages[0].m_buffer);
        }
    }

    [Fact]
    public void Chunks_follow_one_another_until_the_end_record_and_the_lengths_add_up()
    {
        var module = _client.Module;
        module.Replay();
        Assert.Equal(SceneModule.GAME_MODE_REPLAY, module.BattleOrReplay);
        // Three records without a body at times 9, 16 and 17 (hex 10 and 11), none of them of the
        // end type 0x5010.
        _client.Store.replayData = NetFixture.Hex("0000000000000009 0000000C 00000020 00000001" + " 0000000000000010 0000000C 00000021 00000002"
            + " 0000000000000011 0000000C 00000022 00000003");
        module.PutReplayData();
        Assert.Equal((1, 9L, false), (SceneModule.curReplayIndex, SceneModule.replayTime, module.ReplayDownloadEnded));
        // Without an end record the next download is scheduled. It is cancelled below so that the
        // second chunk can be put in by hand.
        Assert.True(module.IsInvoking(nameof(SceneModule.DownloadNextReplay)));
        module.CancelInvoke();
        _client.Store.replayData = NetFixture.Hex(TwoRecords);
        module.PutReplayData();
        // 3 + 2 = 5 records, the end record included. The replay time stays at 9, from the first
        // chunk, though the second one starts at 1.
        Assert.Equal((5, 9L, true), (module.GetReplayLen(), SceneModule.replayTime, module.ReplayDownloadEnded));
    }

    [Fact]
    public void Play_pause_and_speed_steer_the_time_scale()
    {
        var module = _client.Module;
        // The answer is 0 outside a replay, 2 when the press paused and 1 when it resumed.
        Assert.Equal(0, module.PlayOrPause());
        module.Replay();
        Assert.Equal(2, module.PlayOrPause());
        Assert.Equal(0f, Time.TimeScale);
        // Eight presses go once round the speeds, from 1 up to 40, then 0.1 and back to 1. While
        // paused they change only the chosen speed, and the time scale stays 0.
        var speeds = Enumerable.Range(0, 8).Select(_ => module.SpeedUP()).ToArray();
        Assert.Equal([1.25f, 1.5f, 2f, 4f, 20f, 40f, 0.1f, 1f], speeds);
        Assert.Equal(0f, Time.TimeScale);
        // This press picks 1.25, which takes effect only when the replay resumes.
        module.SpeedUP();
        Assert.Equal(1, module.PlayOrPause());
        Assert.Equal(1.25f, Time.TimeScale);
    }

    [Fact]
    public void A_first_chunk_that_does_not_come_shows_the_network_error_and_leaves_the_replay()
    {
        // Binding port 0 gets a free port from the system. Once the listener stops, nothing
        // listens there and a connection is refused.
        using var refuse = new TcpListener(IPAddress.Loopback, 0);
        refuse.Start();
        var port = ((IPEndPoint)refuse.LocalEndpoint).Port;
        refuse.Stop();
        SceneModule.ReplayHost = "http://127.0.0.1:" + port;
        SceneModule.replayName = "game9";
        var module = _client.Module;
        module.Replay();
        module.DownloadNextReplay();
        // The refusal comes over a real socket, so the frames allowed are many: a busy machine may take a while.
        _client.Until(() => module.replayStatus == SceneModule.REPLAY_NONE, 200_000);
        // The dialog waits for the menu, so that the loading panel of the way back does not hide it.
        _client.Until(() => _client.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.ShowPopInfo)), 600);
        Assert.Contains(_client.Interface.Calls, c => c.Name == nameof(IInterfaceConsumer.ShowPopInfo) && c.Arg<string>(0) == Morv.Client.Core.ScriptLocalization.NETWORK_ERROR);
        // Leaving resets the chunk index, the time scale and the loaded records, so the next
        // replay starts from the beginning.
        Assert.Equal((0, 1f, 0), (SceneModule.curReplayIndex, Time.TimeScale, module.GetReplayLen()));
    }
}
