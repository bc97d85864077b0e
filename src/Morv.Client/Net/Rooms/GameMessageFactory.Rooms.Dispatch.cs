/*
 * Ties six battle application and room message types to the NetworkHandle methods that decode
 * them, one row per type.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the battle application and room messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The lambdas are static and capture nothing; the handle and message arrive as arguments, so
    /// the table holds no connection state.
    /// </summary>
    private static readonly DispatchEntry[] s_roomEntries =
    [
        new(MessageType.BATTLEFIELD_APPLY_RES, static (h, m) => h.DoHandle_BATTLEFIELD_APPLY_RES(m)),
        new(MessageType.BATTLEFIELD_CANCEL_RES, static (h, m) => h.DoHandle_BATTLEFIELD_CANCEL_RES(m)),
        new(MessageType.Room_Status, static (h, m) => h.DoHandle_Room_Status(m)),
        new(MessageType.START_CHOOSE_HERO_REQ, static (h, m) => h.DoHandle_START_CHOOSE_HERO_REQ(m)),
        new(MessageType.TEAM_HERO_OCQUPY_UPDATE_REQ, static (h, m) => h.DoHandle_TEAM_HERO_OCQUPY_UPDATE_REQ(m)),
        new(MessageType.EVERYONE_READY_TO_GO_REQ, static (h, m) => h.DoHandle_EVERYONE_READY_TO_GO_REQ(m)),
    ];
}
