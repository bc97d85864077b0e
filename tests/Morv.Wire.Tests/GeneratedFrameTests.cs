using CsCheck;

namespace Morv.Wire.Tests;

/// <summary>Generated input for the frame codec and the body reader.</summary>
public sealed class GeneratedFrameTests
{
    [Fact]
    public void Sealed_frames_decode_to_what_was_sealed_and_random_bytes_never_throw()
    {
        Gen.Select(Gen.Int, Gen.Int, Gen.Byte.Array[0, 300], Gen.Byte).Sample((type, seq, body, key) =>
        {
            var frame = Frame.Seal(type, seq, body, key);
            Assert.Equal(FrameStatus.Complete, Frame.TryDecode(frame, out var message, out var used));
            Assert.Equal((type, seq, frame.Length), (message.Type, message.Sequence, used));
            Assert.Equal(body, message.Body);
            Assert.Equal(FrameStatus.Incomplete, Frame.TryDecode(frame.AsSpan(0, frame.Length - 1), out _, out _));
        });
        Gen.Byte.Array[0, 64].Sample(bytes =>
        {
            var status = Frame.TryDecode(bytes, out var message, out var used);
            Assert.True(status != FrameStatus.Complete || (used <= bytes.Length && message.Body.Length == used - 13));
        });
    }

    [Fact]
    public void The_reader_fails_only_with_its_own_error_and_never_reads_past_the_end()
        => Gen.Byte.Array[0, 40].Sample(bytes =>
        {
            var reader = new BodyReader(bytes);
            try
            {
                while (true)
                {
                    switch (reader.Remaining % 4)
                    {
                        case 0:
                            reader.ReadString();
                            break;
                        case 1:
                            reader.ReadCount(2);
                            break;
                        case 2:
                            reader.ReadInt64();
                            break;
                        default:
                            reader.ReadInt16();
                            break;
                    }
                }
            }
            catch (WireFormatException)
            {
                Assert.InRange(reader.Position, 0, bytes.Length);
            }
        });
}
