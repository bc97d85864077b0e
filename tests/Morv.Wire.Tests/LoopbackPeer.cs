using System.Net;
using System.Net.Sockets;
using Morv.Wire.Brenvik;

namespace Morv.Wire.Tests;

/// <summary>A server end on loopback for one transport client, and the client's events collected as they come.</summary>
public sealed class LoopbackPeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Message> _events = [];

    public LoopbackPeer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    public Client Client { get; } = new();

    /// <summary>The accepted server side of the connection.</summary>
    public TcpClient? Server { get; private set; }

    public NetworkStream ServerStream => Server!.GetStream();

    /// <summary>Every event taken from the client so far.</summary>
    public IReadOnlyList<Message> Events => _events;

    /// <summary>Connects the client and accepts it on the server side; waits for the Connected event.</summary>
    public void Connect()
    {
        Client.Connect("127.0.0.1", Port);
        var accept = _listener.AcceptTcpClientAsync();
        Assert.True(accept.Wait(Patience), "the client did not connect");
        Server = accept.Result;
        WaitFor(e => e.eventType == EventType.Connected);
    }

    /// <summary>Takes events from the client until one matches; fails after a generous time.</summary>
    public Message WaitFor(Func<Message, bool> match)
    {
        Message found = default;
        var seen = SpinWait.SpinUntil(() =>
        {
            while (Client.GetNextMessage(out var e))
            {
                _events.Add(e);
                if (match(e))
                {
                    found = e;
                    return true;
                }
            }
            return false;
        }, Patience);
        Assert.True(seen, "the expected transport event did not come; saw: "
            + string.Join(", ", _events.Select(e => e.eventType)));
        return found;
    }

    /// <summary>Waits until the client reports itself connected, as the receive thread connects.</summary>
    public void WaitConnectedFlag() => Assert.True(SpinWait.SpinUntil(() => Client.Connected, Patience));

    /// <summary>Reads exactly <paramref name="count"/> bytes on the server side.</summary>
    public byte[] ServerRead(int count)
    {
        var buffer = new byte[count];
        ServerStream.ReadTimeout = (int)Patience.TotalMilliseconds;
        ServerStream.ReadExactly(buffer);
        return buffer;
    }

    public void Dispose()
    {
        Client.Disconnect();
        Server?.Dispose();
        _listener.Stop();
    }
}
