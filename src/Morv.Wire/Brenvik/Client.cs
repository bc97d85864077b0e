using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Morv.Wire.Brenvik;

/// <summary>
/// One TCP connection at a time with a background receive thread and a background send thread. Every public
/// member is called on the main thread; events reach it through <see cref="Common.GetNextMessage"/>.
/// </summary>
public sealed class Client : Common
{
    private const int ConnectionId = 0;

    private readonly SafeQueue<byte[]> _sendQueue = new();
    private readonly ManualResetEventSlim _sendPending = new(false);
    private volatile bool _connecting;
    private volatile TcpClient? _client;
    private Thread? _receiveThread;

    /// <summary>Whether a connection attempt is under way.</summary>
    public bool Connecting => _connecting;

    private long _framesQueued;

    /// <summary>Frames accepted for sending on this transport, over its life.</summary>
    public long FramesQueued => Interlocked.Read(ref _framesQueued);

    /// <summary>True when the client has a socket and the socket reports itself connected.</summary>
    public bool Connected => _client?.Client is { Connected: true };

    /// <summary>Starts connecting on the receive thread, unless a connection exists or an attempt is under way.</summary>
    /// <param name="ip">A dotted address or a host name; the receive thread resolves it.</param>
    public void Connect(string ip, int port)
    {
        if (_connecting || Connected)
            return;
        _connecting = true;
        var client = new TcpClient();
        _client = client;
        var queue = new ConcurrentQueue<Message>();
        receiveQueue = queue;
        _sendQueue.Clear();
        _receiveThread = new Thread(() => ReceiveThreadFunction(client, queue, ip, port))
        {
            IsBackground = true,
            Name = "transport receive",
        };
        _receiveThread.Start();
    }

    /// <summary>Queues a whole scrambled frame for the send thread.</summary>
    /// <returns>Whether the frame was accepted into the queue.</returns>
    public bool Send(byte[] data)
    {
        if (!Connected)
        {
            Logger.LogWarning("Client.Send: not connected!");
            return false;
        }
        if (data.Length > MaxMessageSize)
        {
            Logger.LogError($"Client.Send: message too big: {data.Length}. Limit: {MaxMessageSize}");
            return false;
        }
        _sendQueue.Enqueue(data);
        Interlocked.Increment(ref _framesQueued);
        _sendPending.Set();
        return true;
    }

    /// <summary>Closes the connection or the attempt; the receive thread still queues its Disconnected event.</summary>
    public void Disconnect()
    {
        if (!_connecting && !Connected)
            return;
        // Closing the socket ends the receive thread's blocking connect or read; a thread interrupt would not.
        _client?.Close();
        _connecting = false;
        _sendQueue.Clear();
        _client = null;
    }

    private void ReceiveThreadFunction(TcpClient client, ConcurrentQueue<Message> queue,
        string ip, int port)
    {
        Thread? sendThread = null;
        try
        {
            client.Connect(ip, port);
            _connecting = false;
            client.NoDelay = NoDelay;
            client.SendTimeout = SendTimeout;
            sendThread = new Thread(() => SendLoop(ConnectionId, client, _sendQueue, _sendPending))
            {
                IsBackground = true,
                Name = "transport send",
            };
            sendThread.Start();
            ReceiveLoop(ConnectionId, client, queue, MaxMessageSize);
        }
        catch (SocketException e)
        {
            Logger.Log($"Client Recv: failed to connect to ip={ip} port={port} reason={e.Message}");
            queue.Enqueue(new Message(ConnectionId, EventType.Disconnected, null));
        }
        catch (Exception e)
        {
            // A closed attempt (Disconnect during the connect) lands here too. Every attempt that never reached
            // the receive loop still reports its end, so that the owner learns the attempt failed.
            Logger.LogError($"Client Recv Exception: {e.Message}");
            queue.Enqueue(new Message(ConnectionId, EventType.Disconnected, null));
        }
        finally
        {
            if (ReferenceEquals(_client, client))
                _connecting = false;
            client.Close();
            // Wake the send thread so that it sees the closed socket and ends.
            if (sendThread is not null)
                _sendPending.Set();
        }
    }
}
