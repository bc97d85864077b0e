using Morv.Wire;

namespace Morv.Testing;

/// <summary>Frames for tests: a request in clear and a reader over an answer's body.</summary>
public static class WireMessages
{
    public static byte[] Seal(int type, int sequence, BodyWriter body) => Frame.Seal(type, sequence, body.WrittenSpan, Frame.DrawKey());

    public static BodyReader Read(this WireMessage message) => new(message.Body);
}
