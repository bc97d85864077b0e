/*
 * Ties the battle entry messages to their NetworkHandle decoders, each of which reads the body
 * during the dispatch and mostly leaves the effect to a queued battle action.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the battle entry messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The two location messages cannot share a row: REPLAY_LOCATION_REQ has i32 coordinates and no
    /// statistics, NEXT_LOCATION_REQ has i16 coordinates and fills the profile.
    /// </summary>
    private static readonly DispatchEntry[] s_entryEntries =
    [
        new(MessageType.NEXT_LOCATION_REQ, static (h, m) => h.DoHandle_NEXT_LOCATION_REQ(m)),
        new(MessageType.ENTER_GAME_RES, static (h, m) => h.DoHandle_ENTER_GAME_RES(m)),
        new(MessageType.MAP_SIZE_REQ, static (h, m) => h.DoHandle_MAP_SIZE_REQ(m)),
        new(MessageType.LOAD_PROGRESS_RES, static (h, m) => h.DoHandle_LOAD_PROGRESS_RES(m)),
        new(MessageType.BATTLE_FIELD_OPEN_REQ, static (h, m) => h.DoHandle_BATTLE_FIELD_OPEN_REQ(m)),
        new(MessageType.REPLAY_LOCATION_REQ, static (h, m) => h.DoHandle_REPLAY_LOCATION_REQ(m)),
        new(MessageType.QUERY_BATTLEFIELDS_RES, static (h, m) => h.DoHandle_QUERY_BATTLEFIELDS_RES(m)),
        new(MessageType.QUERY_TOPOLOGICALDIAGRAM_RES, static (h, m) => h.DoHandle_QUERY_TOPOLOGICALDIAGRAM_RES(m)),
    ];
}
