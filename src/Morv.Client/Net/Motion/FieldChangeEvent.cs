using System.Buffers.Binary;
using System.Text;
using Morv.Client.Battle.Objects;

namespace Morv.Client.Net;

/// <summary>One changed field of one battle object, with its value still encoded as the server sent it.</summary>
public sealed class FieldChangeEvent
{
    public const byte BYTE = 0;
    public const byte SHORT = 1;
    public const byte INT = 2;
    public const byte LONG = 3;
    public const byte CHAR = 4;
    public const byte STRING = 5;
    public const byte BOOL = 6;
    public const byte BYTEARRAY = 7;
    public const byte INTARRAY = 8;
    public const byte BOOLARRAY = 9;
    public const byte SHORTARRAY = 10;

    /// <summary>An empty change, as the decoders fill it.</summary>
    public FieldChangeEvent()
    {
    }

    /// <summary>A change of <paramref name="fieldId"/> of a battle object to <paramref name="value"/>.</summary>
    public FieldChangeEvent(LivingObject living, byte fieldId, object? value)
    {
        ObjectType = (byte)living.GetClassType();
        ObjectId = living.id;
        FieldId = fieldId;
        Value = value;
    }

    /// <summary>Wire object type; 0 for owner-only changes.</summary>
    public byte ObjectType { get; set; }

    /// <summary>Object id; 0 for owner-only changes.</summary>
    public short ObjectId { get; set; }

    /// <summary>A field constant of <c>GameConfig.SpriteConstant</c>.</summary>
    public byte FieldId { get; set; }

    /// <summary>The value as last decoded by <see cref="GetObjectValue"/>; empty at first.</summary>
    public object? Value { get; set; }

    /// <summary>How <see cref="ValueData"/> is encoded.</summary>
    public byte ValueType { get; set; }

    public byte[] ValueData { get; set; } = [];

    /// <summary>
    /// Decodes <see cref="ValueData"/> by <see cref="ValueType"/> and stores the result. A value type outside the
    /// table, or data shorter than its type needs, is logged and leaves the value as it was (empty for a fresh
    /// change), so that the change is skipped alone.
    /// </summary>
    public object? GetObjectValue()
    {
        var data = ValueData;
        if (ValueType == CHAR)
            NetLog.Error("读取方法没测试过");
        object? decoded = ValueType switch
        {
            BYTE when data.Length >= 1 => (sbyte)data[0],
            SHORT when data.Length >= 2 => BinaryPrimitives.ReadInt16BigEndian(data),
            INT when data.Length >= 4 => BinaryPrimitives.ReadInt32BigEndian(data),
            LONG when data.Length >= 8 => BinaryPrimitives.ReadInt64BigEndian(data),
            CHAR => FirstChar(data),
            STRING => Encoding.UTF8.GetString(data),
            BOOL when data.Length >= 1 => data[0] != 0,
            BYTEARRAY => data.Select(b => (sbyte)b).ToList(),
            INTARRAY => Enumerable.Range(0, data.Length / 4).Select(i => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(i * 4))).ToList(),
            SHORTARRAY => Enumerable.Range(0, data.Length / 2).Select(i => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(i * 2))).ToList(),
            BYTE or SHORT or INT or LONG or BOOL => TooShort(),
            _ => Unknown(),
        };
        if (decoded is not null)
            Value = decoded;
        return Value;

        object? TooShort()
        {
            NetLog.Warning($"field {FieldId} of object {ObjectType}/{ObjectId}: {data.Length} bytes are too short for value type {ValueType}; skipped");
            return null;
        }

        object? Unknown()
        {
            NetLog.Error("当前这个类型为？ " + ValueType);
            return null;
        }
    }

    /// <summary>The first character of UTF-8 text, or none when the data does not start with a whole character.</summary>
    private object? FirstChar(byte[] data)
    {
        if (Rune.DecodeFromUtf8(data, out var rune, out _) == System.Buffers.OperationStatus.Done)
        {
            Span<char> units = stackalloc char[2];
            rune.EncodeToUtf16(units);
            return units[0];
        }
        NetLog.Warning($"field {FieldId} of object {ObjectType}/{ObjectId}: no whole character in {data.Length} bytes; skipped");
        return null;
    }
}
