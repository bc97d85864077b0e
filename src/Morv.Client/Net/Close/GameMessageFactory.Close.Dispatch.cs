/*
 * Pairs each battle end, revive and score message type with the NetworkHandle decoder that reads
 * its body. Most of these decoders queue an action for the battle or the interface; the double
 * reward answer is read and dropped.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the battle end, revive and score messages; the replay exit has its own step.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The lambdas are static and take the handle as an argument, so the rows hold no connection
    /// state. The two survive closes need separate rows because their bodies differ: REQ2 carries
    /// an i32 medal total after rank and medal, which the REQ decoder replaces with -1.
    /// </summary>
    private static readonly DispatchEntry[] s_closeEntries =
    [
        new(MessageType.BATTLE_FIELD_CLOSE_REQ, static (h, m) => h.DoHandle_BATTLE_FIELD_CLOSE_REQ(m)),
        new(MessageType.LOT_CLOSE_REQ, static (h, m) => h.DoHandle_LOT_CLOSE_REQ(m)),
        new(MessageType.TimeAttack_Close_Req, static (h, m) => h.DoHandle_TimeAttack_Close_Req(m)),
        new(MessageType.Survive_close_REQ, static (h, m) => h.DoHandle_Survive_close_REQ(m)),
        new(MessageType.Survive_close_REQ2, static (h, m) => h.DoHandle_Survive_close_REQ2(m)),
        new(MessageType.BATTLEFIELD_REVIVE_RES, static (h, m) => h.DoHandle_BATTLEFIELD_REVIVE_RES(m)),
        new(MessageType.BATTLEFIELD_DOUBLE_REWARD_RES, static (h, m) => h.DoHandle_BATTLEFIELD_DOUBLE_REWARD_RES(m)),
        new(MessageType.KILL_NOTE_REQ, static (h, m) => h.DoHandle_KILL_NOTE_REQ(m)),
        new(MessageType.KILL_PUBLIC_NOTE_REQ, static (h, m) => h.DoHandle_KILL_PUBLIC_NOTE_REQ(m)),
        new(MessageType.SORT_BOARD_RES, static (h, m) => h.DoHandle_SORT_BOARD_RES(m)),
    ];
}
