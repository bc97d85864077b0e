using System.Buffers.Binary;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>
/// What all messages share: the sequence counter, the body primitives, the common shape of the
/// <c>Construct_&lt;MESSAGE&gt;</c> encoders (one partial file per message group) and the dispatch.
/// </summary>
public static partial class GameMessageFactory
{
    /// <summary>Width of the length field.</summary>
    public const int NUM_BYTES_OF_MESSAGE_LEN = Frame.LengthSize;

    /// <summary>Result of the stream parser when a length field is larger than its buffer.</summary>
    public const int MESSAGE_LENGTH_OVERFLOW = -10;

    /// <summary>Result of the stream parser when every byte was used.</summary>
    public const int SOCKET_RECEIVE_PERFECT = 0;

    /// <summary>
    /// The one request counter of the process, shared by both carriers and every connection; it is never reset
    /// while the process runs (tests reset it through <see cref="NetState.Reset"/>).
    /// </summary>
    public static int s_sequnceNum;

    /// <summary>Returns the current sequence number and advances the counter.</summary>
    public static int GenMsgNum() => s_sequnceNum++;

    /// <summary>
    /// The common encoder shape: length placeholder, type, the next sequence number, the body; then the length is
    /// patched in. The message is returned in clear.
    /// </summary>
    internal static Message Construct(int type, Action<BodyWriter> body)
    {
        var seq = GenMsgNum();
        var message = Encode(type, seq, body);
        message.m_seqNum = seq;
        return message;
    }

    /// <summary>
    /// An answer to a server request: it carries the request's sequence number, leaves the counter alone and keeps
    /// <see cref="Message.m_seqNum"/> at 0 (it is never awaited).
    /// </summary>
    internal static Message ConstructAnswer(int type, int requestSeq, Action<BodyWriter> body)
        => Encode(type, requestSeq, body);

    private static Message Encode(int type, int seq, Action<BodyWriter> body)
    {
        var writer = new BodyWriter();
        writer.WriteInt32(0).WriteInt32(type).WriteInt32(seq);
        body(writer);
        writer.PatchInt32(0, writer.Length);
        return new Message { m_type = type, m_buffer = writer.ToArray() };
    }

    /// <summary>The low <paramref name="numOfBytes"/> bytes of <paramref name="n"/>, most significant first.</summary>
    public static byte[] NumberToByteArray(int n, int numOfBytes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(numOfBytes, 4);
        ArgumentOutOfRangeException.ThrowIfNegative(numOfBytes);
        var bytes = new byte[numOfBytes];
        for (var i = 0; i < numOfBytes; i++)
            bytes[i] = (byte)(n >> (8 * (numOfBytes - 1 - i)));
        return bytes;
    }

    /// <summary>The bytes from <paramref name="offset"/>, most significant first, as an unsigned number.</summary>
    public static long ByteArrayToNumber(byte[] bytes, int offset, int numOfBytes)
    {
        long value = 0;
        for (var i = 0; i < numOfBytes; i++)
            value = (value << 8) | bytes[offset + i];
        return value;
    }

    /// <summary>The scramble step of the frame: out[outOffset + i] = in[inOffset + i] XOR key.</summary>
    public static void Magic(byte magicNum, byte[] dataIn, byte[] dataOut, int inOffset, int outOffset, int length)
        => Frame.Magic(magicNum, dataIn, dataOut, inOffset, outOffset, length);

    /// <summary>The string encoding with its two-byte count, as raw bytes.</summary>
    public static byte[] ConvertUTFByte(string content) => BodyWriter.EncodeString(content);

    /// <summary>Reads a signed 16-bit count and that many bytes as UTF-8.</summary>
    public static string ReadUTF8String(BodyReader reader) => reader.ReadString();

    /// <summary>One read of up to <paramref name="length"/> bytes into <paramref name="data"/>.</summary>
    public static int ReadFully(BodyReader reader, byte[] data, int offset, int length)
    {
        var count = Math.Min(length, reader.Remaining);
        reader.ReadBytes(count).CopyTo(data, offset);
        return count;
    }

    /// <summary>Reads the big-endian i32 at <paramref name="offset"/>.</summary>
    internal static int ReadInt32(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadInt32BigEndian(bytes[offset..]);
}
