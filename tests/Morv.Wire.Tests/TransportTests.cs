using System.Net;
using System.Net.Sockets;
using Morv.Wire.Brenvik;

namespace Morv.Wire.Tests;

/// <summary>The transport on real loopback sockets: framing in both directions, the size limits, refusal and loss.</summary>
[Collection(TransportLogs.Name)]
public sealed class TransportTests : IDisposable
{
    private readonly TransportLogs _logs = new();

    public void Dispose() => _logs.Dispose();

    // key 0x5A; length 14, type 0x28, seq 3, body 01 02 (all XOR 0x5A).
    private static readonly byte[] FrameA = Hex.Parse("5A 5A5A5A54 5A5A5A72 5A5A5A59 5B58");

    // key 0x00; length 12, type 0x21, seq 9, no body.
    private static readonly byte[] FrameB = Hex.Parse("00 0000000C 00000021 00000009");

    [Fact]
    public void A_frame_written_a_byte_at_a_time_arrives_as_one_data_event()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        foreach (var b in FrameA)
        {
            peer.ServerStream.WriteByte(b);
            peer.ServerStream.Flush();
        }
        var data = peer.WaitFor(e => e.eventType == EventType.Data);
        Assert.Equal(Hex.Parse("00000028 00000003 0102"), data.data);
    }

    [Fact]
    public void Joined_frames_arrive_in_order_and_a_header_only_frame_has_empty_body()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.ServerStream.Write([.. FrameA, .. FrameB, .. Hex.Parse("77 77777773")]);
        var first = peer.WaitFor(e => e.eventType == EventType.Data);
        var second = peer.WaitFor(e => e.eventType == EventType.Data);
        var third = peer.WaitFor(e => e.eventType == EventType.Data);
        Assert.Equal(Hex.Parse("00000028 00000003 0102"), first.data);
        Assert.Equal(Hex.Parse("00000021 00000009"), second.data);
        // A length field of 4 carries nothing at all.
        Assert.Empty(third.data!);
    }

    [Fact]
    public void The_largest_incoming_frame_is_accepted()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        var frame = new byte[1 + 16388];
        Hex.Parse("00 00004004").CopyTo(frame, 0);
        peer.ServerStream.Write(frame);
        var data = peer.WaitFor(e => e.eventType == EventType.Data);
        Assert.Equal(16384, data.data!.Length);
    }

    [Theory]
    // One byte over: size 16385 is refused before any content is read.
    [InlineData("00 00004005", "ReadMessageBlocking: possible allocation attack with a header of: 16385 bytes.")]
    // Top bit set: a negative size ends the receive loop.
    [InlineData("00 80000000", "ReceiveLoop: finished receive function for connectionId=0 reason:")]
    // Below 4.
    [InlineData("00 00000003", "ReceiveLoop: finished receive function for connectionId=0 reason:")]
    public void A_bad_incoming_length_closes_the_connection(string header, string logLine)
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.ServerStream.Write(Hex.Parse(header));
        peer.WaitFor(e => e.eventType == EventType.Disconnected);
        Assert.DoesNotContain(peer.Events, e => e.eventType == EventType.Data);
        Assert.Contains(_logs.Lines, l => l.Text.StartsWith(logLine, StringComparison.Ordinal));
        Assert.False(peer.Client.Connected);
    }

    [Fact]
    public void The_stream_ending_inside_the_content_warns_and_disconnects()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.ServerStream.Write(Hex.Parse("00 00000010 00000001"));
        peer.Server!.Client.Shutdown(SocketShutdown.Send);
        peer.WaitFor(e => e.eventType == EventType.Disconnected);
        Assert.Contains(_logs.Lines, l => l.Text == "ReadMessageBlocking: possible allocation attack with a header of: 12 bytes.");
    }

    [Fact]
    public void Frames_sent_together_reach_the_server_whole_and_in_order()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.WaitConnectedFlag();
        Assert.True(peer.Client.Send(FrameA));
        Assert.True(peer.Client.Send(FrameB));
        Assert.Equal([.. FrameA, .. FrameB], peer.ServerRead(FrameA.Length + FrameB.Length));
    }

    [Fact]
    public void Outgoing_frames_are_limited_to_16384_bytes_with_their_key()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.WaitConnectedFlag();
        var largest = new byte[16384];
        Assert.True(peer.Client.Send(largest));
        Assert.False(peer.Client.Send(new byte[16385]));
        Assert.Contains(_logs.Lines, l => l == ("error", "Client.Send: message too big: 16385. Limit: 16384"));
        Assert.Equal(largest.Length, peer.ServerRead(largest.Length).Length);
    }

    [Fact]
    public void A_refused_connection_gives_only_a_disconnected_event()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var client = new Client();
        client.Connect("127.0.0.1", port);
        Message e = default;
        Assert.True(SpinWait.SpinUntil(() => client.GetNextMessage(out e), TimeSpan.FromSeconds(10)));
        Assert.Equal(EventType.Disconnected, e.eventType);
        Assert.False(client.GetNextMessage(out _));
        Assert.Contains(_logs.Lines, l => l.Text.StartsWith($"Client Recv: failed to connect to ip=127.0.0.1 port={port} reason=", StringComparison.Ordinal));
        Assert.False(client.Send(FrameB));
        Assert.Contains(_logs.Lines, l => l == ("warning", "Client.Send: not connected!"));
    }

    [Fact]
    public void Losing_the_peer_ends_with_one_disconnected_event_after_the_data()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.ServerStream.Write(FrameB);
        peer.Server!.Close();
        peer.WaitFor(e => e.eventType == EventType.Disconnected);
        Assert.Equal([EventType.Connected, EventType.Data, EventType.Disconnected], peer.Events.Select(e => e.eventType));
        Assert.False(peer.Client.Connected);
    }

    [Fact]
    public void Disconnect_closes_the_connection_and_still_reports_it()
    {
        using var peer = new LoopbackPeer();
        peer.Connect();
        peer.WaitConnectedFlag();
        // A second connect while connected changes nothing.
        peer.Client.Connect("127.0.0.1", peer.Port);
        peer.Client.Disconnect();
        Assert.False(peer.Client.Connected);
        peer.WaitFor(e => e.eventType == EventType.Disconnected);
        Assert.Equal(0, peer.ServerStream.Read(new byte[1]));
    }
}
