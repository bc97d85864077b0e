using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoder of the owner-only field change, which nothing sends.</summary>
public static partial class GameMessageFactory
{
    /// <summary>For each change: i16 field id, i16 value type, then every byte of the value as one i16; no counts.</summary>
    public static Message Construct_SELF_CHANGE_REQ(FieldChangeEvent[] changeEvents)
        => Construct(MessageType.SELF_CHANGE_REQ, w =>
        {
            foreach (var change in changeEvents)
            {
                w.WriteInt16(change.FieldId).WriteInt16(change.ValueType);
                foreach (var b in change.ValueData)
                    w.WriteInt16(b);
            }
        });
}
