namespace Morv.Wire.Tests;

/// <summary>The body primitives against bytes written out by hand, and the reader's checks of hostile counts.</summary>
public sealed class BodyTests
{
    [Fact]
    public void Writer_writes_big_endian_fields_and_counted_strings()
    {
        var bytes = new BodyWriter()
            .WriteByte(0xFE).WriteSByte(-2).WriteBool(true).WriteBool(false)
            .WriteInt16(-2).WriteInt32(0x01020304).WriteInt64(-1)
            .WriteString("abc").WriteString("").WriteString("é")
            .ToArray();
        Assert.Equal(Hex.Parse("FE FE 01 00 FFFE 01020304 FFFFFFFFFFFFFFFF 0003616263 0000 0002C3A9"), bytes);
    }

    [Theory]
    [InlineData("abc", "0003616263")]
    [InlineData("", "0000")]
    [InlineData("日", "0003E697A5")]
    public void EncodeString_puts_the_utf8_count_first(string text, string expected)
        => Assert.Equal(Hex.Parse(expected), BodyWriter.EncodeString(text));

    [Fact]
    public void A_string_of_more_than_32767_bytes_keeps_the_low_16_bits_of_its_count()
    {
        var bytes = BodyWriter.EncodeString(new string('a', 40000));
        Assert.Equal(Hex.Parse("9C40"), bytes[..2]);
    }

    [Fact]
    public void Reader_reads_what_the_hand_written_bytes_hold()
    {
        var reader = new BodyReader(Hex.Parse("FE FE 02 FFFE 01020304 FFFFFFFFFFFFFFFF 0003616263 0000"));
        Assert.Equal(0xFE, reader.ReadByte());
        Assert.Equal(-2, reader.ReadSByte());
        Assert.True(reader.ReadBool());
        Assert.Equal(-2, reader.ReadInt16());
        Assert.Equal(0x01020304, reader.ReadInt32());
        Assert.Equal(-1L, reader.ReadInt64());
        Assert.Equal("abc", reader.ReadString());
        Assert.Equal("", reader.ReadString());
        Assert.Equal(0, reader.Remaining);
    }

    [Theory]
    [InlineData("00")]                  // i16 needs two bytes
    [InlineData("0005 6162")]           // string longer than the body
    [InlineData("FFFF")]                // negative string length
    public void Reader_refuses_short_or_negative_fields(string bytes)
    {
        var reader = new BodyReader(Hex.Parse(bytes));
        Assert.Throws<WireFormatException>(() => reader.ReadString());
    }

    [Theory]
    [InlineData("7FFFFFFF 00", 1)]     // a huge count over one byte
    [InlineData("00000003 0000", 1)]   // three one-byte elements, two bytes left
    [InlineData("FFFFFFFF", 0)]        // negative
    [InlineData("00000002 000000", 2)] // two two-byte elements, three bytes left
    public void Counts_are_checked_against_the_remaining_bytes(string bytes, int elementSize)
    {
        var reader = new BodyReader(Hex.Parse(bytes));
        Assert.Throws<WireFormatException>(() => reader.ReadCount(elementSize));
    }

    [Fact]
    public void A_count_that_fits_is_returned()
        => Assert.Equal(2, new BodyReader(Hex.Parse("00000002 0000")).ReadCount(1));
}
