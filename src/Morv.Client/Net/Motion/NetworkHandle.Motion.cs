using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of move traces, field changes and stop positions.</summary>
public sealed partial class NetworkHandle
{
    // u8 type, i16 id, i16 direction, i16 x, i16 y.
    private const int TraceEntryMinSize = 1 + 2 + 2 + 2 + 2;

    // u8 type, i16 id, u8 field, u8 value type, i32 length.
    private const int AroundChangeMinSize = 1 + 2 + 1 + 1 + 4;

    // u8 field, u8 value type, i32 length.
    private const int SelfChangeMinSize = 1 + 1 + 4;

    public void DoHandle_MOVETRACE_NOTIFY_REQ(Message msg)
    {
        var r = Reader(msg);
        r.ReadInt64();
        var traces = ReadArray(r, TraceEntryMinSize, ReadDirectionTrace);
        Handle_MOVETRACE_NOTIFY_REQ(traces);
    }

    /// <summary>Queues the traces for the battle, as not coming from a view change.</summary>
    public void Handle_MOVETRACE_NOTIFY_REQ(MoveTrace4Client[] moveTraces) => QueueBattle(b => b.SetMoveTrace(moveTraces, false));

    public void DoHandle_AROUND_FIELD_CHANGE_REQ(Message msg)
    {
        var changes = ReadArray(Reader(msg), AroundChangeMinSize, static r => new FieldChangeEvent
        {
            ObjectType = r.ReadByte(),
            ObjectId = r.ReadInt16(),
            FieldId = r.ReadByte(),
            ValueType = r.ReadByte(),
            ValueData = ReadValueData(r),
        });
        QueueBattle(b => b.Handle_AROUND_FIELD_CHANGE_REQ(changes));
    }

    /// <summary>Owner-only changes of the local player: object type and id stay 0.</summary>
    public void DoHandle_SELF_CHANGE_REQ(Message msg)
    {
        var changes = ReadArray(Reader(msg), SelfChangeMinSize, static r => new FieldChangeEvent
        {
            FieldId = r.ReadByte(),
            ValueType = r.ReadByte(),
            ValueData = ReadValueData(r),
        });
        QueueBattle(b => b.Handle_SELF_CHANGE_REQ(changes));
    }

    /// <summary>SET_POSITION_REQ: nothing is scaled here; the battle divides x and y by 100.</summary>
    public void DoHandle_SET_POSITION_REQ(Message msg)
    {
        var r = Reader(msg);
        var objectType = r.ReadByte();
        var id = r.ReadInt16();
        var stopTime = r.ReadInt64();
        var x = r.ReadInt16();
        var y = r.ReadInt16();
        QueueBattle(b => b.Handle_SET_POSITION_REQ(objectType, id, stopTime, x, y));
    }

    private static byte[] ReadValueData(BodyReader r) => r.ReadBytes(r.CheckCount(r.ReadInt32(), 1));

    /// <summary>A trace with a direction: type, id, direction and the end point in hundredths.</summary>
    private static MoveTrace4Client ReadDirectionTrace(BodyReader r) => new()
    {
        Type = r.ReadByte(),
        Id = r.ReadInt16(),
        Direction = r.ReadInt16(),
        points = ReadPoint(r),
    };

    private static Vector2 ReadPoint(BodyReader r)
    {
        var x = r.ReadInt16();
        var y = r.ReadInt16();
        return new Vector2(x / Hundredths, y / Hundredths);
    }
}
