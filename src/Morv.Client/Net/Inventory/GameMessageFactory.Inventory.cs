/*
 * Builds request messages for inventory, equipment, tasks and NPC clicks. Each method hands
 * Construct a message type and a callback that writes the body, and returns the message without
 * sending it. The order and width of the writes are the wire layout, so changing either breaks the
 * exchange with the server.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the legacy inventory, task and NPC requests.</summary>
public static partial class GameMessageFactory
{
    public static Message Construct_QUERY_ARTICLE_REQ(int articleId)
        => Construct(MessageType.QUERY_ARTICLE_REQ, w => w.WriteInt32(articleId));

    /// <summary>
    /// Two fields in fixed order: the u8 knapsack type, then the sort flag.
    /// </summary>
    public static Message Construct_QUERY_KNAPSACK_REQ(byte knapsackType, bool sort)
        => Construct(MessageType.QUERY_KNAPSACK_REQ, w => w.WriteByte(knapsackType).WriteBool(sort));

    public static Message Construct_DISCARD_ITEM_REQ(int cellIndex)
        => Construct(MessageType.DISCARD_ITEM_REQ, w => w.WriteInt32(cellIndex));

    public static Message Construct_USE_ITEM_REQ(int cellIndex) => Construct(MessageType.USE_ITEM_REQ, w => w.WriteInt32(cellIndex));

    public static Message Construct_QUERY_EQUIPMENT_TABLE_REQ(int playerId)
        => Construct(MessageType.QUERY_EQUIPMENT_TABLE_REQ, w => w.WriteInt32(playerId));

    /// <summary>
    /// Both cells are i32, so swapped arguments would compile and encode without complaint; the
    /// equipment table cell goes first.
    /// </summary>
    public static Message Construct_UPLOAD_EQUIPMENT_REQ(int equipmentTableCell, int cellIndex)
        => Construct(MessageType.UPLOAD_EQUIPMENT_REQ, w => w.WriteInt32(equipmentTableCell).WriteInt32(cellIndex));

    public static Message Construct_CLICK_NPC_REQ(int npcId) => Construct(MessageType.CLICK_NPC_REQ, w => w.WriteInt32(npcId));

    /// <summary>
    /// The callback writes nothing, so the message has an empty body.
    /// </summary>
    public static Message Construct_GET_ACCEPTABLE_TASK_REQ() => Construct(MessageType.GET_ACCEPTABLE_TASK_REQ, static _ => { });

    /// <summary>
    /// The string comes before the i64 here, whereas TASK_OPERATOR_REQ puts its string last.
    /// </summary>
    public static Message Construct_TASK_INFO_REQ(string taskKey, long crcNumber)
        => Construct(MessageType.TASK_INFO_REQ, w => w.WriteString(taskKey).WriteInt64(crcNumber));

    public static Message Construct_TASK_OPERATOR_REQ(byte operatorType, string taskKey)
        => Construct(MessageType.TASK_OPERATOR_REQ, w => w.WriteByte(operatorType).WriteString(taskKey));

    public static Message Construct_QUERY_TASK_PAK_REQ() => Construct(MessageType.QUERY_TASK_PAK_REQ, static _ => { });

    public static Message Construct_QUERY_ALL_EQUIPMENT_REQ() => Construct(MessageType.QUERY_ALL_EQUIPMENT_REQ, static _ => { });
}
