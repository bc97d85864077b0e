using System.Net;
using System.Net.Sockets;
using Morv.Client.Net;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>A bare server on loopback that one game client connects to, reading the frames the client sends.</summary>
public sealed class StandInServer : IDisposable
{
    /// <summary>How long a connection or a frame may take before the test fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _peer;

    public StandInServer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The accepted connection's stream; its reads time out after <see cref="Patience"/> unless changed.</summary>
    public NetworkStream Stream => _peer?.GetStream() ?? throw new InvalidOperationException("no client has connected");

    /// <summary>
    /// Starts a game client towards this server and accepts its connection. The client reports itself connected
    /// only once it has been pumped.
    /// </summary>
    public GameClient Connect()
    {
        var client = GameClient.GetConnectedGameClientFromIP("127.0.0.1", Port);
        Accept();
        return client;
    }

    /// <summary>Pumps a client that runs without a frame loop until it reports itself connected.</summary>
    public static void PumpUntilConnected(GameClient client)
        => Assert.True(SpinWait.SpinUntil(() => { client.ProcessClientMessage(); return client.IsConnected(); }, Patience));

    /// <summary>Accepts the connection of a client already started towards <see cref="Port"/>.</summary>
    public NetworkStream Accept()
    {
        var accept = _listener.AcceptTcpClientAsync();
        Assert.True(accept.Wait(Patience));
        _peer = accept.Result;
        var stream = _peer.GetStream();
        stream.ReadTimeout = (int)Patience.TotalMilliseconds;
        return stream;
    }

    /// <summary>The next frame the client sent, decoded.</summary>
    public WireMessage Next()
    {
        Assert.Equal(FrameStatus.Complete, Frame.TryDecode(ReadFrame(Stream), out var frame, out _));
        return frame;
    }

    /// <summary>The bytes of the next whole frame on a stream, as sealed; the length in its head is scrambled by its key byte.</summary>
    public static byte[] ReadFrame(Stream stream)
    {
        var head = new byte[5];
        stream.ReadExactly(head);
        var length = (head[1] ^ head[0]) << 24 | (head[2] ^ head[0]) << 16 | (head[3] ^ head[0]) << 8 | (head[4] ^ head[0]);
        var rest = new byte[length - 4];
        stream.ReadExactly(rest);
        return [.. head, .. rest];
    }

    public void Dispose()
    {
        _peer?.Dispose();
        _listener.Stop();
    }
}
