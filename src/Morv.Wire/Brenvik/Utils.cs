using System.Buffers.Binary;

namespace Morv.Wire.Brenvik;

/// <summary>Byte-order conversions of the transport.</summary>
public static class Utils
{
    /// <summary>Four bytes, most significant first, as a signed 32-bit integer.</summary>
    public static int BytesToIntBigEndian(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);
}
