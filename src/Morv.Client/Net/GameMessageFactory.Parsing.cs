using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The stream parser of the raw-socket path.</summary>
public static partial class GameMessageFactory
{
    // Key byte and length field.
    private const int FrameLead = 1 + NUM_BYTES_OF_MESSAGE_LEN;

    /// <summary>
    /// Splits the first <paramref name="infoLength"/> bytes of <paramref name="buffer"/> into messages. The bytes
    /// of an incomplete frame (or 5 and fewer left over) move to the start of the buffer and their count is
    /// returned; 0 (<see cref="SOCKET_RECEIVE_PERFECT"/>) when every byte was used. A length larger than the buffer,
    /// or too small for a header, returns <see cref="MESSAGE_LENGTH_OVERFLOW"/>. Lengths are checked against the
    /// bytes present before anything is allocated.
    /// </summary>
    public static int ParsingByte(byte[] buffer, List<Message> messageList, int infoLength)
    {
        var position = 0;
        while (infoLength - position > FrameLead)
        {
            var key = buffer[position];
            var length = 0;
            for (var i = 1; i <= NUM_BYTES_OF_MESSAGE_LEN; i++)
                length = (length << 8) | (byte)(buffer[position + i] ^ key);
            if (length > buffer.Length || length < Frame.HeaderSize)
                return MESSAGE_LENGTH_OVERFLOW;
            if (infoLength - position - FrameLead < length - NUM_BYTES_OF_MESSAGE_LEN)
                return Keep(buffer, position, infoLength);
            var content = new byte[length - NUM_BYTES_OF_MESSAGE_LEN];
            Magic(key, buffer, content, position + FrameLead, 0, content.Length);
            Frame.TrySplitContent(content, out var received);
            messageList.Add(new Message { m_type = received.Type, m_seqNum = received.Sequence, m_buffer = received.Body });
            position += 1 + length;
        }
        return Keep(buffer, position, infoLength);
    }

    private static int Keep(byte[] buffer, int from, int end)
    {
        Buffer.BlockCopy(buffer, from, buffer, 0, end - from);
        return end - from;
    }
}
