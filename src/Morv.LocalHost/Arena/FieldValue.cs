/*
 * Packs game values into a type code plus raw bytes, through one factory per supported type.
 * Record equality compares the Data array by reference, so two values with the same bytes are not
 * equal.
 */
using System.Buffers.Binary;
using System.Text;

namespace Morv.LocalHost.Arena;

/// <summary>A field change's value as it travels: its value-type code and its big-endian bytes.</summary>
internal readonly record struct FieldValue(byte Type, byte[] Data)
{
    public const byte TypeByte = 0, TypeShort = 1, TypeInt = 2, TypeString = 5, TypeBool = 6, TypeByteArray = 7, TypeShortArray = 10;

    public static FieldValue Bool(bool v) => new(TypeBool, [v ? (byte)1 : (byte)0]);

    /// <summary>
    /// Keeps the low eight bits: -1 becomes 0xFF.
    /// </summary>
    public static FieldValue SByte(int v) => new(TypeByte, [unchecked((byte)(sbyte)v)]);

    public static FieldValue Short(int v)
    {
        var d = new byte[2];
        BinaryPrimitives.WriteInt16BigEndian(d, (short)v);
        return new FieldValue(TypeShort, d);
    }

    public static FieldValue Int(int v)
    {
        var d = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(d, v);
        return new FieldValue(TypeInt, d);
    }

    public static FieldValue Bytes(IEnumerable<sbyte> values) => new(TypeByteArray, values.Select(v => unchecked((byte)v)).ToArray());

    public static FieldValue Shorts(IReadOnlyList<short> values)
    {
        // Two bytes per element and no count in front: 1 and -2 become 00 01 FF FE.
        var d = new byte[values.Count * 2];
        for (var i = 0; i < values.Count; i++) BinaryPrimitives.WriteInt16BigEndian(d.AsSpan(i * 2), values[i]);
        return new FieldValue(TypeShortArray, d);
    }

    /// <summary>
    /// The bytes carry no length or terminator.
    /// </summary>
    public static FieldValue Text(string v) => new(TypeString, Encoding.UTF8.GetBytes(v));
}
