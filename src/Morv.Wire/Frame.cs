using System.Buffers.Binary;

namespace Morv.Wire;

/// <summary>The scrambled frame: a clear key byte, then length, type, sequence number and body, each XOR the key.</summary>
public static class Frame
{
    /// <summary>Width of the length field in bytes.</summary>
    public const int LengthSize = 4;

    /// <summary>Bytes of length, type and sequence number in front of the body.</summary>
    public const int HeaderSize = 12;

    /// <summary>Bytes of type and sequence number at the start of a received frame's content.</summary>
    public const int ContentHeaderSize = 8;

    /// <summary>
    /// The size limit: an outgoing frame with its key may be this long; an incoming frame's type, sequence number
    /// and body together may be this long.
    /// </summary>
    public const int MaxMessageSize = 16384;

    /// <summary>The largest body an outgoing frame can carry (key and header take 13 bytes).</summary>
    public const int MaxOutgoingBody = MaxMessageSize - 1 - HeaderSize;

    /// <summary>The largest body an incoming frame can carry.</summary>
    public const int MaxIncomingBody = MaxMessageSize - ContentHeaderSize;

    /// <summary>Upper bound (exclusive) of the integer the key is drawn from; the key is its low 8 bits.</summary>
    public const int KeyDrawRange = 9999;

    /// <summary>Combines <paramref name="count"/> bytes with the key by exclusive or; the same call undoes it.</summary>
    public static void Magic(byte key, byte[] dataIn, byte[] dataOut, int inOffset, int outOffset, int count)
        => Magic(key, dataIn.AsSpan(inOffset, count), dataOut.AsSpan(outOffset, count));

    /// <summary>Combines every byte of <paramref name="input"/> with the key into <paramref name="output"/>.</summary>
    public static void Magic(byte key, ReadOnlySpan<byte> input, Span<byte> output)
    {
        if (output.Length < input.Length)
            throw new ArgumentException("output is shorter than input", nameof(output));
        for (var i = 0; i < input.Length; i++)
            output[i] = (byte)(input[i] ^ key);
    }

    /// <summary>Draws a key as the sender does: the low 8 bits of an integer from 0 to 9998.</summary>
    public static byte DrawKey(Random? random = null)
        => (byte)((random ?? Random.Shared).Next(0, KeyDrawRange) & 0xFF);

    /// <summary>Builds the clear frame without its key: length (12 + body size), type, sequence number, body.</summary>
    public static byte[] Encode(int type, int sequence, ReadOnlySpan<byte> body)
    {
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), type);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(8), sequence);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>Puts the key in front of a clear frame and scrambles every byte behind it.</summary>
    public static byte[] Scramble(ReadOnlySpan<byte> clearFrame, byte key)
    {
        var sealedFrame = new byte[clearFrame.Length + 1];
        sealedFrame[0] = key;
        Magic(key, clearFrame, sealedFrame.AsSpan(1));
        return sealedFrame;
    }

    /// <summary>Encodes and scrambles in one step.</summary>
    public static byte[] Seal(int type, int sequence, ReadOnlySpan<byte> body, byte key)
        => Scramble(Encode(type, sequence, body), key);

    /// <summary>Splits a received frame's content (type, sequence number, body) into a message.</summary>
    /// <returns>False when the content is too short to hold type and sequence number.</returns>
    public static bool TrySplitContent(ReadOnlySpan<byte> content, out WireMessage message)
    {
        if (content.Length < ContentHeaderSize)
        {
            message = default;
            return false;
        }
        message = new WireMessage(
            BinaryPrimitives.ReadInt32BigEndian(content),
            BinaryPrimitives.ReadInt32BigEndian(content[4..]),
            content[ContentHeaderSize..].ToArray());
        return true;
    }

    /// <summary>
    /// Reads the first scrambled frame at the start of <paramref name="data"/>, checking its length against the
    /// bytes present and against <paramref name="maxContent"/> before anything is allocated.
    /// </summary>
    public static FrameStatus TryDecode(ReadOnlySpan<byte> data, out WireMessage message, out int consumed,
        int maxContent = MaxMessageSize)
    {
        message = default;
        consumed = 0;
        if (data.Length < 1 + LengthSize)
            return FrameStatus.Incomplete;
        var key = data[0];
        Span<byte> lengthBytes = stackalloc byte[LengthSize];
        Magic(key, data.Slice(1, LengthSize), lengthBytes);
        var length = BinaryPrimitives.ReadInt32BigEndian(lengthBytes);
        if (length < HeaderSize || length - LengthSize > maxContent)
            return FrameStatus.Invalid;
        if (data.Length < 1 + length)
            return FrameStatus.Incomplete;
        var content = new byte[length - LengthSize];
        Magic(key, data.Slice(1 + LengthSize, content.Length), content);
        if (!TrySplitContent(content, out message))
            return FrameStatus.Invalid;
        consumed = 1 + length;
        return FrameStatus.Complete;
    }
}
