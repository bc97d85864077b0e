using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;

namespace Morv.Wire.Brenvik;

/// <summary>What the transport's client shares: the receive queue, the settings, and the frame read and write loops.</summary>
public abstract class Common
{
    /// <summary>Above this many queued events the receive loop warns, at most once per <see cref="SizeWarningInterval"/>.</summary>
    public static int messageQueueSizeWarning = 100000;

    private static readonly TimeSpan SizeWarningInterval = TimeSpan.FromSeconds(10);

    // Reused by the send thread across batches; grown only when a batch does not fit.
    private byte[] _payload = new byte[Frame.MaxMessageSize];

    /// <summary>Events for the main thread: the receive thread is the only producer, the main thread the only consumer.</summary>
    protected ConcurrentQueue<Message> receiveQueue = new();

    /// <summary>Whether small frames leave at once (no-delay on the socket).</summary>
    public bool NoDelay { get; set; } = true;

    /// <summary>The size limit of frames in both directions (see <see cref="Frame.MaxMessageSize"/>).</summary>
    public int MaxMessageSize { get; set; } = Frame.MaxMessageSize;

    /// <summary>How long one stream write may block, in milliseconds.</summary>
    public int SendTimeout { get; set; } = 5000;

    private long _framesReceived;

    /// <summary>Frames the receive thread has read and queued for the main thread on this transport, over its life.</summary>
    public long FramesReceived => Interlocked.Read(ref _framesReceived);

    /// <summary>Takes the oldest event without blocking; false when there is none.</summary>
    public bool GetNextMessage(out Message message) => receiveQueue.TryDequeue(out message);

    /// <summary>The scramble step: out[outOffset + i] = in[inOffset + i] XOR key.</summary>
    public static void Magic(byte key, byte[] dataIn, byte[] dataOut, int inOffset, int outOffset, int count)
        => Frame.Magic(key, dataIn, dataOut, inOffset, outOffset, count);

    /// <summary>
    /// Reads one frame and unscrambles it; the content is the frame without its key and length. Returns false when
    /// the stream ends or the length is above the limit; a length below 4 throws, which ends the receive loop.
    /// </summary>
    protected static bool ReadMessageBlocking(Stream stream, int maxMessageSize, byte[] header, out byte[] content)
    {
        content = [];
        var key = stream.ReadByte();
        if (key < 0)
            return false;
        if (!stream.ReadExactly(header, Frame.LengthSize))
            return false;
        Magic((byte)key, header, header, 0, 0, Frame.LengthSize);
        // Widened so that a length with the top bit set stays negative instead of wrapping.
        var size = (long)Utils.BytesToIntBigEndian(header) - Frame.LengthSize;
        if (size < 0)
            throw new WireFormatException($"frame length {size + Frame.LengthSize} is below {Frame.LengthSize}");
        if (size <= maxMessageSize)
        {
            var buffer = new byte[size];
            if (stream.ReadExactly(buffer, buffer.Length))
            {
                Magic((byte)key, buffer, buffer, 0, 0, buffer.Length);
                content = buffer;
                return true;
            }
        }
        Logger.LogWarning($"ReadMessageBlocking: possible allocation attack with a header of: {size} bytes.");
        return false;
    }

    /// <summary>Reads frames until the connection ends; queues Connected first and exactly one Disconnected last.</summary>
    protected void ReceiveLoop(int connectionId, TcpClient client, ConcurrentQueue<Message> queue,
        int maxMessageSize)
    {
        NetworkStream? stream = null;
        try
        {
            stream = client.GetStream();
            var lastWarning = Stopwatch.StartNew();
            var header = new byte[Frame.LengthSize];
            queue.Enqueue(new Message(connectionId, EventType.Connected, null));
            while (ReadMessageBlocking(stream, maxMessageSize, header, out var content))
            {
                queue.Enqueue(new Message(connectionId, EventType.Data, content));
                Interlocked.Increment(ref _framesReceived);
                if (queue.Count > messageQueueSizeWarning && lastWarning.Elapsed > SizeWarningInterval)
                {
                    Logger.LogWarning($"ReceiveLoop: messageQueue is getting big({queue.Count}), try calling "
                        + "GetNextMessage more often. You can call it more than once per frame!");
                    lastWarning.Restart();
                }
            }
        }
        catch (Exception e)
        {
            Logger.Log($"ReceiveLoop: finished receive function for connectionId={connectionId} reason: {e.Message}");
        }
        finally
        {
            stream?.Close();
            client.Close();
            queue.Enqueue(new Message(connectionId, EventType.Disconnected, null));
        }
    }

    /// <summary>Writes every pending frame in one stream write each time it is woken, until the connection ends.</summary>
    protected void SendLoop(int connectionId, TcpClient client, SafeQueue<byte[]> sendQueue,
        ManualResetEventSlim sendPending)
    {
        NetworkStream? stream = null;
        try
        {
            stream = client.GetStream();
            while (client.Connected)
            {
                // Reset before draining: a frame queued while we write sets the event again.
                sendPending.Reset();
                if (sendQueue.TryDequeueAll(out var frames) && !SendMessagesBlocking(stream, frames))
                    break;
                sendPending.Wait();
            }
        }
        catch (ObjectDisposedException)
        {
            // The receive side closed the connection while we waited: the ordinary end of this thread.
        }
        catch (Exception e)
        {
            Logger.Log($"SendLoop Exception: connectionId={connectionId} reason: {e.Message}");
        }
        finally
        {
            stream?.Close();
            client.Close();
        }
    }

    /// <summary>Copies the frames back to back into the payload buffer and writes them with one stream write.</summary>
    protected bool SendMessagesBlocking(Stream stream, byte[][] frames)
    {
        try
        {
            var total = 0;
            foreach (var frame in frames)
                total += frame.Length;
            if (_payload.Length < total)
                _payload = new byte[total];
            var position = 0;
            foreach (var frame in frames)
            {
                Buffer.BlockCopy(frame, 0, _payload, position, frame.Length);
                position += frame.Length;
            }
            stream.Write(_payload, 0, position);
            return true;
        }
        catch (Exception e)
        {
            Logger.Log($"Send: stream.Write exception: {e.Message}");
            return false;
        }
    }
}
