using System.Buffers.Binary;
using Morv.Client.Net;

namespace Morv.Client.Battle.Replay;

/// <summary>
/// One replay chunk: a run of big-endian records, each a time (i64), a length L (i32, the bytes from the length to the
/// record's end, 12 + body), a message type (i32), a sequence number (i32) and the body.
/// </summary>
public static class ReplayChunk
{
    /// <summary>Bytes of the time field.</summary>
    private const int TimeSize = 8;

    /// <summary>Bytes of length, type and sequence number: the least a length may count.</summary>
    public const int MinLength = 12;

    /// <summary>
    /// Appends the records of a chunk to the time line and the message list. A record whose length is below 12 or
    /// runs past the chunk, or a chunk that ends inside a header, ends the reading: false then (and for an empty
    /// chunk), and the records before it stay.
    /// </summary>
    public static bool Read(ReadOnlySpan<byte> data, List<long> timeLine, List<Message> msgLine)
    {
        if (data.IsEmpty)
        {
            return false;
        }

        var at = 0;
        while (at < data.Length)
        {
            if (data.Length - at < TimeSize + MinLength)
            {
                return false;
            }

            var time = BinaryPrimitives.ReadInt64BigEndian(data[at..]);
            var length = BinaryPrimitives.ReadInt32BigEndian(data[(at + TimeSize)..]);
            if (length < MinLength || length > data.Length - at - TimeSize)
            {
                return false;
            }

            var type = BinaryPrimitives.ReadInt32BigEndian(data[(at + TimeSize + 4)..]);
            var sequence = BinaryPrimitives.ReadInt32BigEndian(data[(at + TimeSize + 8)..]);
            var body = data.Slice(at + TimeSize + MinLength, length - MinLength).ToArray();
            timeLine.Add(time);
            msgLine.Add(new Message { m_type = type, m_seqNum = sequence, m_length = length, m_buffer = body });
            at += TimeSize + length;
        }

        return true;
    }
}
