using System.Text;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>One protocol message: a request built by an encoder, or a server message read by the pump.</summary>
public class Message
{
    /// <summary>The message type (see <see cref="MessageType"/>).</summary>
    public int m_type { get; set; }

    /// <summary>The sequence number.</summary>
    public int m_seqNum { get; set; }

    /// <summary>Declared by the protocol record; nothing sets it, so it stays 0.</summary>
    public int m_length { get; set; }

    /// <summary>
    /// Outgoing after encoding: the frame from the length field to the end of the body, in clear; after
    /// <see cref="magic"/>: the whole scrambled frame with its key in front. Incoming: the body only.
    /// </summary>
    public byte[] m_buffer { get; set; } = [];

    /// <summary>The key chosen by the last <see cref="magic"/>.</summary>
    public byte magicNum { get; set; }

    /// <summary>Set by the centre channel when the request is awaited.</summary>
    public bool waitResponse { get; set; }

    /// <summary>Further attempts left on the centre channel.</summary>
    public int retrytimes { get; set; }

    /// <summary>Whether <see cref="magic"/> has run; a message is never scrambled twice.</summary>
    public bool IsScrambled { get; private set; }

    /// <summary>Scrambles the clear frame with a freshly drawn key and puts the key in front.</summary>
    public void magic()
    {
        if (IsScrambled)
            throw new InvalidOperationException($"message {MessageType.NameOf(m_type)} is already scrambled");
        magicNum = Frame.DrawKey();
        m_buffer = Frame.Scramble(m_buffer, magicNum);
        IsScrambled = true;
    }

    /// <summary>"type = f004, seqNum = 3, length = 0, buffer = {1, 2, }".</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("type = ").Append(MessageType.ToLabel(m_type))
            .Append(", seqNum = ").Append(m_seqNum)
            .Append(", length = ").Append(m_length)
            .Append(", buffer = {");
        foreach (var b in m_buffer)
            text.Append(b).Append(", ");
        return text.Append('}').ToString();
    }
}
