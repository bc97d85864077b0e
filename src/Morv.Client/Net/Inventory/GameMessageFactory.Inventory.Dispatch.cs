/*
 * Binds seven inventory answer and notification types to their NetworkHandle decoders. Whoever
 * runs a row supplies the decoder set and the message, and the decoder reads the body and queues
 * one call on the user interface.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the legacy inventory messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The static lambdas capture nothing, so the table holds no game client.
    /// </summary>
    private static readonly DispatchEntry[] s_inventoryEntries =
    [
        new(MessageType.QUERY_ARTICLE_RES, static (h, m) => h.DoHandle_QUERY_ARTICLE_RES(m)),
        new(MessageType.QUERY_USEABLEITEM_RES, static (h, m) => h.DoHandle_QUERY_USEABLEITEM_RES(m)),
        new(MessageType.QUERY_EQUIPMENT_RES, static (h, m) => h.DoHandle_QUERY_EQUIPMENT_RES(m)),
        new(MessageType.QUERY_KNAPSACK_RES, static (h, m) => h.DoHandle_QUERY_KNAPSACK_RES(m)),
        new(MessageType.QUERY_EQUIPMENT_TABLE_RES, static (h, m) => h.DoHandle_QUERY_EQUIPMENT_TABLE_RES(m)),
        new(MessageType.EQUIPMENT_TABLE_NOTIFY_REQ, static (h, m) => h.DoHandle_EQUIPMENT_TABLE_NOTIFY_REQ(m)),
        new(MessageType.QUERY_ALL_EQUIPMENT_RES, static (h, m) => h.DoHandle_QUERY_ALL_EQUIPMENT_RES(m)),
    ];
}
