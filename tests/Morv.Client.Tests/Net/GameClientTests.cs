/*
 * Runs GameClient against a listener on the loopback address, with the test playing the server.
 * Connect swaps a connected client into the fixture; after that nothing received is handled until
 * the test calls ProcessClientMessage, which dispatches frames, answers time probes and runs the
 * connect callback on the test's own thread. Most decoded messages then wait for RunQueued before
 * a consumer sees them. Each wait on the network is bounded by Patience. Clocks, consumers and the
 * sequence counter are static, so the tests must not run in parallel.
 */
using System.Net.Sockets;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The game client on real loopback sockets: the send rule, the wait list, the pump and the connection test.</summary>
[Collection(CoreState.Name)]
public sealed class GameClientTests : IDisposable
{
    private static readonly TimeSpan Patience = StandInServer.Patience;
    private readonly NetFixture _net = new();
    private readonly StandInServer _server = new();

    /// <summary>
    /// The client is reached through the fixture, so its socket is released before the fixture
    /// goes. One test disposes the server itself, so StandInServer.Dispose has to bear a second
    /// call.
    /// </summary>
    public void Dispose()
    {
        _net.Client.ReleaseSocket(false);
        _server.Dispose();
        _net.Dispose();
    }

    /// <summary>Makes the current client connect to the listener and pumps until the connection is reported.</summary>
    private NetworkStream Connect(Action? onConnected = null)
    {
        // The callback can be set after connecting has begun because the pump is what runs it, and
        // no pumping happens before the loop below.
        _net.Client = GameClient.GetConnectedGameClientFromIP("127.0.0.1", _server.Port);
        var reported = false;
        _net.Client.m_reconnectCallBack = () =>
        {
            reported = true;
            onConnected?.Invoke();
        };
        var stream = _server.Accept();
        Assert.True(SpinWait.SpinUntil(() => { _net.Client.ProcessClientMessage(); return reported; }, Patience));
        return stream;
    }

    /// <summary>
    /// Returns the raw frame, key byte included, because callers decode it again to look at type,
    /// sequence and body.
    /// </summary>
    private static byte[] ReadFrame(NetworkStream stream)
    {
        var frame = StandInServer.ReadFrame(stream);
        Assert.Equal(FrameStatus.Complete, Frame.TryDecode(frame, out _, out _));
        return frame;
    }

    private void PumpUntil(Func<bool> condition)
        => Assert.True(SpinWait.SpinUntil(() => { _net.Client.ProcessClientMessage(); return condition(); }, Patience));

    [Fact]
    public void An_awaited_request_holds_back_every_other_until_its_answer_is_dispatched()
    {
        var server = Connect();
        Assert.True(_net.Client.Send(GameMessageFactory.Construct_USER_LOGIN_REQ("u", "n", "", "1&"), true));
        // The key is the request's sequence number, 0 for the first one built, and the text is its
        // type 0x0000F004 in short hex.
        Assert.Equal("f004", _net.Client.WaitWindowList[0]);
        Assert.True(_net.Client.NeedWaitWindow());
        Assert.False(_net.Client.Send(GameMessageFactory.Construct_MOVETRACE_REQ(90), false));
        Frame.TryDecode(ReadFrame(server), out var login, out _);
        Assert.Equal((MessageType.USER_LOGIN_REQ, 0), (login.Type, login.Sequence));
        // A time probe that arrives while the login is awaited goes unanswered; then the server answers with the
        // request's sequence number.
        server.Write([.. Frame.Seal(MessageType.TIME_SYNC_REQ, 7, NetFixture.Hex("00000000000003E8"), 0x21),
            .. Frame.Seal(MessageType.USER_LOGIN_RES, 0, NetFixture.Hex("00000000 0000"), 0x33)]);
        // The wait ends at dispatch, before RunQueued has passed the login answer to its consumer.
        PumpUntil(() => _net.Client.WaitWindowList.Count == 0);
        Assert.True(_net.Client.Send(GameMessageFactory.Construct_MOVETRACE_REQ(90), false));
        // This is the next frame the server receives after the login. A reply to the time probe
        // would have arrived ahead of it, so reading the move here proves that none was sent.
        Frame.TryDecode(ReadFrame(server), out var move, out _);
        // The move refused earlier had already taken number 1 when it was constructed, so this one
        // carries 2.
        Assert.Equal((MessageType.MOVETRACE_REQ, 2), (move.Type, move.Sequence));
        _net.RunQueued();
        _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_USER_LOGIN_RES));
    }

    [Fact]
    public void Nothing_goes_out_while_a_replay_is_shown()
    {
        // Connecting first makes the replay the reason for the refusal, not a missing transport.
        Connect();
        _net.BattleCalls.Answer("get_BattleOrReplay", 1);
        Assert.False(_net.Client.Send(GameMessageFactory.Construct_ENTER_GAME_REQ(), true));
        Assert.Empty(_net.Client.WaitWindowList);
    }

    [Fact]
    public void A_request_the_transport_refuses_leaves_no_wait_entry()
    {
        // A bare client has no transport; an unconnected one refuses too.
        Assert.False(_net.Client.Send(GameMessageFactory.Construct_ENTER_GAME_REQ(), true));
        Connect();
        // By the bind layout this is 12 header bytes, 2 + 16380 for the long string and 2 for each
        // empty one, 16398 in all.
        var tooBig = GameMessageFactory.Construct_CLIENT_BIND_REQ(new string('x', 16380), "", "");
        Assert.False(_net.Client.Send(tooBig, true));
        Assert.Empty(_net.Client.WaitWindowList);
    }

    [Fact]
    public void Adding_a_present_wait_key_changes_nothing()
    {
        _net.Client.AddWaitSequence(-401, "download skin");
        _net.Client.AddWaitSequence(-401, "again");
        Assert.Equal("download skin", _net.Client.WaitWindowList[-401]);
        Assert.True(_net.Client.OnSkinDownload());
        Assert.True(_net.Client.IsOnMsg("download skin"));
        Assert.NotEqual("", _net.Client.DisplayWaitString());
        _net.Client.ClearWaitWindow();
        Assert.Equal("", _net.Client.DisplayWaitString());
    }

    [Fact]
    public void The_pump_runs_the_connect_callback_once_and_dispatches_in_arrival_order()
    {
        var connected = 0;
        var server = Connect(() => connected++);
        Assert.Equal(1, connected);
        // A frame of 8 content bytes has an empty body; one of 4 is too short for its header and is dropped alone.
        server.Write([.. Frame.Seal(MessageType.READ_STH_STOP_REQ, 5, [], 1), .. NetFixture.Hex("00 00000004"),
            .. Frame.Seal(MessageType.SYSTEM_ALERT_REQ, 6, NetFixture.Hex("0001 61"), 2)]);
        // Two queued actions from three frames: the middle one has length 4, which covers only the
        // length field itself, and it does not disturb the frame behind it.
        PumpUntil(() => _net.Queued == 2);
        _net.RunQueued();
        Assert.Equal([nameof(IInterfaceConsumer.Handle_READ_STH_STOP_REQ), nameof(IInterfaceConsumer.Handle_SYSTEM_ALERT_REQ)],
            _net.InterfaceCalls.Names);
        Assert.Contains(_net.Log, l => l.Level == LogLevel.Error && l.Text.Contains("too short", StringComparison.Ordinal));
        Assert.Equal(1, connected);
    }

    [Fact]
    public void A_connection_that_never_connects_reports_the_network_error()
    {
        // The port is read before the listener closes, so the client is sent to a port where
        // nobody accepts.
        var port = _server.Port;
        _server.Dispose();
        _net.Client = GameClient.GetConnectedGameClientFromIP("127.0.0.1", port);
        PumpUntil(() => _net.InterfaceCalls.Names.Contains(nameof(IInterfaceConsumer.ShowNetWorkError)));
        Assert.False(_net.Client.IsOnServer);
        Assert.True(_net.Client.SocketFail());
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(31, true)]
    public void The_connection_test_fails_after_30_silent_seconds(int seconds, bool fails)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        // The clock must be in place before Connect, whose callback stamps lastsynctime from it.
        // Advancing it by 29 or 31 seconds then sets the silence exactly, without real waiting;
        // the behaviour at exactly 30 is not pinned.
        TimeHelp.Clock = clock;
        Connect(() => TimeHelp.lastsynctime = TimeHelp.Clock.GetLocalNow().DateTime);
        Assert.False(_net.Client.SocketFail());
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(fails, _net.Client.SocketFail());
    }

    [Fact]
    public void The_time_probe_is_answered_and_sets_the_offset_once()
    {
        var clock = new TickClock { m_tickTimeMS = 5000 };
        NetConsumers.Clock = clock;
        var server = Connect();
        server.Write(Frame.Seal(MessageType.TIME_SYNC_REQ, 7, NetFixture.Hex("00000000000003E8"), 9));
        Frame.TryDecode(ReadFrameAfterPump(server), out var first, out _);
        Assert.Equal((MessageType.TIME_SYNC_RES, 7), (first.Type, first.Sequence));
        Assert.Equal(NetFixture.Hex("00000000000003E8 00000000000003E8"), first.Body);
        // The offset is the local tick minus the probe's time: 5000 - 1000 (0x3E8) = 4000.
        Assert.Equal(4000, clock.m_deltaTime);
        clock.m_tickTimeMS = 6500;
        server.Write(Frame.Seal(MessageType.TIME_SYNC_REQ, 8, NetFixture.Hex("00000000000007D0"), 9));
        Frame.TryDecode(ReadFrameAfterPump(server), out var second, out _);
        // The reply repeats the probe's 2000 (0x7D0) and adds the local tick less the stored
        // offset, 6500 - 4000 = 2500 (0x9C4). A fresh offset would have been 4500.
        Assert.Equal(NetFixture.Hex("00000000000007D0 00000000000009C4"), second.Body);
        Assert.Equal(4000, clock.m_deltaTime);
        // The client's own next request still takes the counter's next value.
        Assert.Equal(0, GameMessageFactory.Construct_ENTER_GAME_REQ().m_seqNum);
    }

    [Fact]
    public void The_time_setting_moves_the_server_clock_at_dispatch()
    {
        _net.Dispatch(MessageType.TIME_SETTING_REQ, "00000000000F4240 0000000000000023");
        // 0xF4240 is 1000000 and 0x23 is 35; the server time is their sum and the delay is the
        // second value alone.
        Assert.Equal((1000035L, 35L), (TimeHelp.s_serverCurrentTime, TimeHelp.s_networdDelay));
        Assert.NotNull(TimeHelp.lastsynctime);
        Assert.Equal(0, _net.Queued);
    }

    [Fact]
    public void Generated_frames_over_the_socket_never_escape_the_pump()
    {
        var server = Connect();
        // The fixed seed repeats the same frames on every run, so a failure can be reproduced.
        var random = new Random(7);
        var types = MessageType.Names.Keys.Where(t => GameMessageFactory.IsDispatched(t) && t != MessageType.EXIT_REPLAY_REQ).ToArray();
        var frames = new List<byte>();
        for (var i = 0; i < 500; i++)
        {
            var body = new byte[random.Next(0, 120)];
            random.NextBytes(body);
            frames.AddRange(Frame.Seal(types[random.Next(types.Length)], random.Next(), body, (byte)random.Next(256)));
        }
        // Frames are dispatched in arrival order, so once "end" shows up, the 500 before it have
        // been through the pump. Random alerts may be recorded as well, which is why the text is
        // searched for.
        frames.AddRange(Frame.Seal(MessageType.SYSTEM_ALERT_REQ, -1, NetFixture.Hex("0003 656E64"), 0));
        server.Write([.. frames]);
        PumpUntil(() =>
        {
            _net.RunQueued();
            return _net.InterfaceCalls.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_SYSTEM_ALERT_REQ) && c.Arg<string>(0) == "end");
        });
        Assert.True(_net.Client.IsConnected());
    }

    private byte[] ReadFrameAfterPump(NetworkStream server)
    {
        // Reading blocks until the client replies, and the client replies only while pumped, so
        // the read runs on another thread. A failed read also counts as completed, and Result then
        // throws its error.
        var read = Task.Run(() => ReadFrame(server));
        PumpUntil(() => read.IsCompleted);
        return read.Result;
    }
}
