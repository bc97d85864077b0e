using System.Buffers.Binary;
using System.Text;

namespace Morv.Wire;

/// <summary>Writes the fields of a body in wire order: big-endian integers and counted UTF-8 strings.</summary>
public sealed class BodyWriter
{
    private byte[] _buffer;

    /// <summary>Creates a writer with room for <paramref name="capacity"/> bytes before it grows.</summary>
    public BodyWriter(int capacity = 64) => _buffer = new byte[Math.Max(capacity, 16)];

    /// <summary>The number of bytes written so far.</summary>
    public int Length { get; private set; }

    /// <summary>The bytes written so far.</summary>
    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, Length);

    /// <summary>A copy of the bytes written so far.</summary>
    public byte[] ToArray() => WrittenSpan.ToArray();

    /// <summary>Writes one unsigned byte.</summary>
    public BodyWriter WriteByte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    /// <summary>Writes one signed byte.</summary>
    public BodyWriter WriteSByte(sbyte value) => WriteByte(unchecked((byte)value));

    /// <summary>Writes 1 for true and 0 for false.</summary>
    public BodyWriter WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Writes a big-endian 16-bit integer.</summary>
    public BodyWriter WriteInt16(short value)
    {
        BinaryPrimitives.WriteInt16BigEndian(Reserve(2), value);
        return this;
    }

    /// <summary>Writes a big-endian 32-bit integer.</summary>
    public BodyWriter WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(Reserve(4), value);
        return this;
    }

    /// <summary>Writes a big-endian 64-bit integer.</summary>
    public BodyWriter WriteInt64(long value)
    {
        BinaryPrimitives.WriteInt64BigEndian(Reserve(8), value);
        return this;
    }

    /// <summary>Writes a string as the low 16 bits of its UTF-8 byte count, then the bytes.</summary>
    public BodyWriter WriteString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return WriteBytes(EncodeString(value));
    }

    /// <summary>Writes raw bytes with no count in front.</summary>
    public BodyWriter WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        return this;
    }

    /// <summary>Overwrites four bytes at <paramref name="offset"/> with a big-endian integer (a length placeholder).</summary>
    public void PatchInt32(int offset, int value)
    {
        if (offset < 0 || offset + 4 > Length)
            throw new ArgumentOutOfRangeException(nameof(offset));
        BinaryPrimitives.WriteInt32BigEndian(_buffer.AsSpan(offset), value);
    }

    /// <summary>The string encoding with its count: two bytes of length (low 16 bits, big-endian) and the UTF-8 bytes.</summary>
    public static byte[] EncodeString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var count = Encoding.UTF8.GetByteCount(value);
        var bytes = new byte[2 + count];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, unchecked((ushort)count));
        Encoding.UTF8.GetBytes(value, bytes.AsSpan(2));
        return bytes;
    }

    private Span<byte> Reserve(int count)
    {
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
