using System.Buffers.Binary;
using System.Text;

namespace Morv.Wire;

/// <summary>
/// Reads the fields of a body in wire order. Every read checks the bytes that remain first, and every count and
/// string length is checked against them before anything is allocated, so a hostile body costs at most its own size.
/// </summary>
public sealed class BodyReader
{
    private readonly ReadOnlyMemory<byte> _data;

    /// <summary>Creates a reader over the whole of <paramref name="data"/>.</summary>
    public BodyReader(ReadOnlyMemory<byte> data) => _data = data;

    /// <summary>Creates a reader over <paramref name="data"/>.</summary>
    public BodyReader(byte[] data) : this(data.AsMemory())
    {
    }

    /// <summary>The offset of the next byte to read.</summary>
    public int Position { get; private set; }

    /// <summary>The bytes not yet read.</summary>
    public int Remaining => _data.Length - Position;

    /// <summary>Reads one unsigned byte.</summary>
    public byte ReadByte() => Take(1)[0];

    /// <summary>Reads one signed byte.</summary>
    public sbyte ReadSByte() => unchecked((sbyte)Take(1)[0]);

    /// <summary>Reads a bool: any non-zero byte is true.</summary>
    public bool ReadBool() => Take(1)[0] != 0;

    /// <summary>Reads a big-endian 16-bit integer.</summary>
    public short ReadInt16() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    /// <summary>Reads a big-endian 32-bit integer.</summary>
    public int ReadInt32() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    /// <summary>Reads a big-endian 64-bit integer.</summary>
    public long ReadInt64() => BinaryPrimitives.ReadInt64BigEndian(Take(8));

    /// <summary>Reads a string: a signed 16-bit byte count, then that many UTF-8 bytes.</summary>
    public string ReadString()
    {
        int count = ReadInt16();
        if (count < 0)
            throw new WireFormatException($"negative string length {count} at offset {Position - 2}");
        return count == 0 ? string.Empty : Encoding.UTF8.GetString(Take(count));
    }

    /// <summary>
    /// Reads an i32 element count and checks that the remaining bytes can hold that many elements of at least
    /// <paramref name="minElementSize"/> bytes each.
    /// </summary>
    public int ReadCount(int minElementSize) => CheckCount(ReadInt32(), minElementSize);

    /// <summary>Checks a count read some other way (another width) against the remaining bytes.</summary>
    public int CheckCount(int count, int minElementSize)
    {
        if (count < 0)
            throw new WireFormatException($"negative count {count} at offset {Position}");
        if ((long)count * Math.Max(minElementSize, 0) > Remaining)
            throw new WireFormatException(
                $"count {count} of {minElementSize}-byte elements exceeds the {Remaining} bytes left at offset {Position}");
        return count;
    }

    /// <summary>Reads <paramref name="count"/> raw bytes into a new array.</summary>
    public byte[] ReadBytes(int count)
    {
        if (count < 0)
            throw new WireFormatException($"negative byte count {count} at offset {Position}");
        return Take(count).ToArray();
    }

    /// <summary>Reads everything that remains.</summary>
    public byte[] ReadRest() => Take(Remaining).ToArray();

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new WireFormatException($"needed {count} bytes at offset {Position}, {Remaining} left");
        var span = _data.Span.Slice(Position, count);
        Position += count;
        return span;
    }
}
