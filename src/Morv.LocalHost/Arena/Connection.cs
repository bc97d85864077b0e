using System.Net.Sockets;
using System.Threading.Channels;
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// One client's TCP connection: reads whole frames and hands them on, and writes queued frames. A malformed or
/// oversized frame, or a peer that stops reading, ends this connection only.
/// </summary>
internal sealed class Connection : IAsyncDisposable
{
    /// <summary>Largest content (type, sequence number, body) a client may send: its frame limit less the key and length.</summary>
    public const int MaxIncomingContent = Frame.MaxMessageSize - 1 - Frame.LengthSize;

    private const int SendBuffer = 64 * 1024;

    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _closed = new();
    private readonly int _maxPending;
    private long _pending;

    /// <param name="maxPending">Bytes that may wait unsent before the peer counts as no longer reading.</param>
    public Connection(TcpClient tcp, int maxPending)
    {
        _maxPending = maxPending;
        _tcp = tcp;
        _tcp.NoDelay = true;
        // A bounded send buffer keeps what one slow peer costs small, and lets a stalled one show itself.
        _tcp.SendBufferSize = SendBuffer;
        _stream = tcp.GetStream();
        Peer = tcp.Client.RemoteEndPoint?.ToString() ?? "?";
    }

    public string Peer { get; }

    private long _framesHandled;
    private long _framesQueued;

    /// <summary>Frames read from the peer and handled, over the connection's life.</summary>
    public long FramesHandled => Interlocked.Read(ref _framesHandled);

    /// <summary>Frames queued for the peer, over the connection's life.</summary>
    public long FramesQueued => Interlocked.Read(ref _framesQueued);

    public bool IsClosed => _closed.IsCancellationRequested;

    /// <summary>Queues a frame; a peer with too much unread falls behind for good and is closed.</summary>
    public void Send(int type, int sequence, ReadOnlySpan<byte> body)
    {
        if (IsClosed) return;
        var frame = Frame.Seal(type, sequence, body, Frame.DrawKey());
        if (Interlocked.Add(ref _pending, frame.Length) > _maxPending)
        {
            Close();
            return;
        }
        if (_outgoing.Writer.TryWrite(frame)) Interlocked.Increment(ref _framesQueued);
    }

    public void Close()
    {
        if (IsClosed) return;
        _closed.Cancel();
        _outgoing.Writer.TryComplete();
        _tcp.Close();
    }

    /// <summary>Reads frames until the peer leaves or misbehaves, handing each to <paramref name="onMessage"/>.</summary>
    public async Task RunAsync(Action<WireMessage> onMessage, CancellationToken stop)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stop, _closed.Token);
        var writer = WriteLoopAsync(linked.Token);
        var buffer = new byte[1 + Frame.LengthSize + MaxIncomingContent];
        var filled = 0;
        try
        {
            while (!linked.IsCancellationRequested)
            {
                var read = await _stream.ReadAsync(buffer.AsMemory(filled), linked.Token).ConfigureAwait(false);
                if (read == 0) break;
                filled += read;
                var offset = 0;
                while (true)
                {
                    var status = Frame.TryDecode(buffer.AsSpan(offset, filled - offset), out var message, out var used, MaxIncomingContent);
                    if (status == FrameStatus.Incomplete) break;
                    if (status == FrameStatus.Invalid) return;
                    offset += used;
                    onMessage(message);
                    Interlocked.Increment(ref _framesHandled);
                    if (IsClosed) return;
                }
                Buffer.BlockCopy(buffer, offset, buffer, 0, filled - offset);
                filled -= offset;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException
                                      or WireFormatException or EndOfStreamException)
        {
            // The connection ends here; the peer's trouble is not the host's.
        }
        finally
        {
            Close();
            await writer.ConfigureAwait(false);
        }
    }

    private async Task WriteLoopAsync(CancellationToken token)
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(token).ConfigureAwait(false))
            {
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
                timeout.CancelAfter(WriteTimeout);
                await _stream.WriteAsync(frame, timeout.Token).ConfigureAwait(false);
                Interlocked.Add(ref _pending, -frame.Length);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            Close();
        }
    }

    public ValueTask DisposeAsync()
    {
        Close();
        _closed.Dispose();
        _tcp.Dispose();
        return ValueTask.CompletedTask;
    }
}
