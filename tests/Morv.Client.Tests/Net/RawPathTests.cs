/*
 * Exercises the client's raw socket code, from splitting a byte stream into messages, through a
 * real loopback connection, to giving up on reconnecting. Received messages and the failure report
 * reach the recording consumers through the fixture's queue, so a test has to call RunQueued
 * before it can see them.
 */
using System.Net;
using System.Net.Sockets;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The paths that nothing starts: the stream parser, the raw socket and the timer reconnection.</summary>
[Collection(CoreState.Name)]
public sealed class RawPathTests : IDisposable
{
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// A frame is a key byte, then length, type and sequence number of four bytes each, then the
    /// body, with everything after the key XORed with it. The length counts itself but not the key
    /// byte, so 12 is a frame without a body. The result is the number of bytes kept, or -10 for an
    /// impossible length.
    /// </summary>
    [Theory]
    // Two whole frames: nothing kept.
    [InlineData("01 0101010E 01010106 01010102 010060  00 0000000C 00000021 00000009", 0, 2)]
    // A whole frame and the first bytes of the next one: those move to the front.
    [InlineData("00 0000000C 00000021 00000009  05 0505", 3, 1)]
    // Five bytes or fewer left: kept as they are.
    [InlineData("00 000000", 4, 0)]
    // A frame whose content is not all there yet.
    [InlineData("00 00000010 00000021 00000009 00", 14, 0)]
    // A length beyond the buffer, and one too short for a header.
    [InlineData("00 7FFFFFFF 00", -10, 0)]
    [InlineData("00 00000008 00000000", -10, 0)]
    public void The_stream_parser_splits_frames_and_keeps_the_rest(string bytes, int result, int messages)
    {
        var data = NetFixture.Hex(bytes);
        // Larger than the data, so the parser has to go by the length passed in and not by the
        // size of the array.
        var buffer = new byte[64];
        data.CopyTo(buffer, 0);
        var list = new List<Message>();
        Assert.Equal(result, GameMessageFactory.ParsingByte(buffer, list, data.Length));
        Assert.Equal(messages, list.Count);
        if (result > 0)
            Assert.Equal(data[^result..], buffer[..result]);
        if (messages == 2)
        {
            // With key 01, the length 0101010E reads as 15, the type 01010106 as 7 and the
            // sequence number 01010102 as 3, which leaves three body bytes.
            Assert.Equal((0x00000007, 3), (list[0].m_type, list[0].m_seqNum));
            Assert.Equal(new byte[] { 0x00, 0x01, 0x61 }, list[0].m_buffer);
        }
    }

    [Fact]
    public void The_raw_path_hands_its_frames_to_the_main_thread_and_sends_queued_messages()
    {
        // Port 0 lets the system pick a free port, which is read back for the connect below.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var connected = false;
            _net.Client.m_reconnectCallBack = () => connected = true;
            _net.Client.ConnectRaw("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
            using var server = listener.AcceptTcpClient();
            var stream = server.GetStream();
            var frame = Frame.Seal(MessageType.SYSTEM_ALERT_REQ, 1, NetFixture.Hex("0001 61"), 0x21);
            // The first write ends two bytes into the type field, so the client may have to keep a
            // partial frame until the rest arrives.
            stream.Write(frame.AsSpan(0, 7));
            stream.Write(frame.AsSpan(7));
            Assert.True(SpinWait.SpinUntil(() =>
            {
                _net.RunQueued();
                return _net.InterfaceCalls.Names.Contains(nameof(IInterfaceConsumer.Handle_SYSTEM_ALERT_REQ));
            }, TimeSpan.FromSeconds(10)));
            Assert.True(connected);
            _net.Client.SendRaw(GameMessageFactory.Construct_STOP_MOVETRACE_REQ());
            // A request without a body takes 13 bytes: 1 for the key and 4 each for length, type
            // and sequence number.
            var sent = new byte[13];
            stream.ReadTimeout = 10000;
            stream.ReadExactly(sent);
            Assert.Equal(FrameStatus.Complete, Frame.TryDecode(sent, out var stop, out _));
            Assert.Equal(MessageType.STOP_MOVETRACE_REQ, stop.Type);
        }
        finally
        {
            _net.Client.ReleaseSocket(false);
            listener.Stop();
        }
    }

    [Fact]
    public void The_timer_reconnection_gives_up_after_five_attempts_with_its_report()
    {
        var client = GameClient.GetSimpleClient();
        // The fixture's consumer hook reads this property at call time, so the reconnecting client
        // becomes the current one.
        _net.Client = client;
        client.StartReconnect();
        Assert.True(client.NeedWaitWindow());
        // Calls the timer's handler by hand, so the test does not wait for real ticks.
        for (var tick = 0; tick < 5; tick++)
            client.ReConnect(null, EventArgs.Empty);
        Assert.False(client.NeedWaitWindow());
        _net.RunQueued();
        var report = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_OPERATION_FAIL_RES));
        Assert.Equal(("", (sbyte)0), (report.Arg<string>(1), report.Arg<sbyte>(2)));
        client.ReleaseSocket(false);
    }
}
