/*
 * Binds skill, effect, buff and progress messages to their NetworkHandle decoders. Broadcasts and
 * knapsack cell changes end in a queued call on the battle, while levels, floating numbers and
 * reading progress go to the user interface. Four rows have no visible effect: the cooldown and
 * multi-ground decoders queue an action that does nothing, and the two buff decoders queue nothing
 * at all.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the skill, effect and progress notifications.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// A row pairs a type with the decoder for that type's layout; pairing it with another would
    /// compile, since the decoders share one signature, but would misread the body.
    /// </summary>
    private static readonly DispatchEntry[] s_notifyEntries =
    [
        new(MessageType.TARGET_SKILL_BROADCAST_REQ, static (h, m) => h.DoHandle_TARGET_SKILL_BROADCAST_REQ(m)),
        new(MessageType.SELF_SKILL_BROADCAST_REQ, static (h, m) => h.DoHandle_SELF_SKILL_BROADCAST_REQ(m)),
        new(MessageType.GROUND_SKILL_BROADCAST_REQ, static (h, m) => h.DoHandle_GROUND_SKILL_BROADCAST_REQ(m)),
        new(MessageType.TARGET_EFFECT_BROADCAST_REQ, static (h, m) => h.DoHandle_TARGET_EFFECT_BROADCAST_REQ(m)),
        new(MessageType.GROUND_EFFECT_BROADCAST_REQ, static (h, m) => h.DoHandle_GROUND_EFFECT_BROADCAST_REQ(m)),
        new(MessageType.REMOVE_COOLDOWN_REQ, static (h, m) => h.DoHandle_REMOVE_COOLDOWN_REQ(m)),
        new(MessageType.MULTI_GROUND_EFFECT_BROADCAST_REQ, static (h, m) => h.DoHandle_MULTI_GROUND_EFFECT_BROADCAST_REQ(m)),
        new(MessageType.ADD_BUFF_REQ, static (h, m) => h.DoHandle_ADD_BUFF_REQ(m)),
        new(MessageType.REMOVE_BUFF_REQ, static (h, m) => h.DoHandle_REMOVE_BUFF_REQ(m)),
        new(MessageType.SET_SKILL_LEVELS_REQ, static (h, m) => h.DoHandle_SET_SKILL_LEVELS_REQ(m)),
        new(MessageType.LEVEL_UP_REQ, static (h, m) => h.DoHandle_LEVEL_UP_REQ(m)),
        new(MessageType.FLOAT_NUMBER_NOTIFY_REQ, static (h, m) => h.DoHandle_FLOAT_NUMBER_NOTIFY_REQ(m)),
        new(MessageType.KNAPSACK_CELL_NOTIFY_REQ, static (h, m) => h.DoHandle_KNAPSACK_CELL_NOTIFY_REQ(m)),
        new(MessageType.READ_STH_START_REQ, static (h, m) => h.DoHandle_READ_STH_START_REQ(m)),
        new(MessageType.READ_STH_STOP_REQ, static (h, m) => h.DoHandle_READ_STH_STOP_REQ(m)),
        new(MessageType.EQUIPMENT_ENVOLVE_RES, static (h, m) => h.DoHandle_EQUIPMENT_ENVOLVE_RES(m)),
    ];
}
