namespace Morv.Wire.Tests;

/// <summary>The frame layout and the scramble step, against bytes written out by hand.</summary>
public sealed class FrameTests
{
    [Theory]
    // type 0x0000F004, seq 0, no body, key 0: nothing scrambled.
    [InlineData(0x0000F004, 0, "", 0x00, "00 0000000C 0000F004 00000000")]
    // type 0x00000027, seq 5, body i16 90, key 0xFF flips every byte behind the key.
    [InlineData(0x00000027, 5, "005A", 0xFF, "FF FFFFFFF1 FFFFFFD8 FFFFFFFA FFA5")]
    // key 0x5A over a one-byte body.
    [InlineData(0x00000024, 1, "01", 0x5A, "5A 5A5A5A57 5A5A5A7E 5A5A5A5B 5B")]
    public void Seal_writes_key_then_scrambled_length_type_sequence_body(int type, int seq, string body, int key,
        string expected)
    {
        var frame = Frame.Seal(type, seq, Hex.Parse(body), (byte)key);
        Assert.Equal(Hex.Parse(expected), frame);
    }

    [Fact]
    public void Answer_types_with_the_top_bit_encode_as_80()
    {
        var frame = Frame.Encode(MessageType.TIME_SYNC_RES, 7, Hex.Parse("00000000000003E8 00000000000003E8"));
        Assert.Equal(Hex.Parse("0000001C 80000000 00000007 00000000000003E8 00000000000003E8"), frame);
    }

    [Theory]
    [InlineData("5A 5A5A5A56 5A5A5A7E 5A5A5A5B", FrameStatus.Complete, 13)]
    [InlineData("5A 5A5A5A56 5A5A5A7E 5A5A5A", FrameStatus.Incomplete, 0)]
    [InlineData("5A 5A5A5A", FrameStatus.Incomplete, 0)]
    // length 11: too short for type and sequence number.
    [InlineData("00 0000000B 00000000 000000", FrameStatus.Invalid, 0)]
    // length with the top bit set.
    [InlineData("00 80000010 00000000 00000000", FrameStatus.Invalid, 0)]
    // length 16389: content of 16385 bytes is above the limit, refused before anything is read.
    [InlineData("00 00004005", FrameStatus.Invalid, 0)]
    public void TryDecode_checks_the_length_before_reading(string bytes, FrameStatus status, int consumed)
    {
        Assert.Equal(status, Frame.TryDecode(Hex.Parse(bytes), out var message, out var used));
        Assert.Equal(consumed, used);
        if (status == FrameStatus.Complete)
        {
            Assert.Equal(0x24, message.Type);
            Assert.Equal(1, message.Sequence);
            Assert.Empty(message.Body);
        }
    }

    [Fact]
    public void TryDecode_reads_one_frame_of_two_joined()
    {
        var joined = Hex.Parse("01 0101010F 01010129 01010102 0203 00 0000000C 00000021 00000009");
        Assert.Equal(FrameStatus.Complete, Frame.TryDecode(joined, out var first, out var used));
        Assert.Equal((0x28, 3), (first.Type, first.Sequence));
        Assert.Equal(new byte[] { 3, 2 }, first.Body);
        Assert.Equal(FrameStatus.Complete, Frame.TryDecode(joined.AsSpan(used), out var second, out _));
        Assert.Equal((0x21, 9), (second.Type, second.Sequence));
    }

    [Fact]
    public void Drawn_keys_cover_the_low_byte()
    {
        var random = new Random(1);
        var seen = new HashSet<byte>();
        for (var i = 0; i < 20000; i++)
            seen.Add(Frame.DrawKey(random));
        Assert.Equal(256, seen.Count);
    }
}
