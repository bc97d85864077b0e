using Morv.Wire;

namespace Morv.Client.Battle.Replay;

/// <summary>
/// The messages a replay may play: those of a running battle. Account, shop, room and menu answers in a replay file
/// are skipped, so that watching never changes the account, its wallet or its items.
/// </summary>
public static class ReplayedTypes
{
    /// <summary>
    /// Sequence number of every played record: none the client waits for, so a replay never clears the wait list of
    /// the client's own requests.
    /// </summary>
    public const int Sequence = -1;

    private static readonly HashSet<int> Battle =
    [
        MessageType.REPLAY_LOCATION_REQ, MessageType.NEXT_LOCATION_REQ, MessageType.ENTER_GAME_RES,
        MessageType.MAP_SIZE_REQ, MessageType.LOAD_PROGRESS_RES, MessageType.BATTLE_FIELD_OPEN_REQ,
        MessageType.TIME_SETTING_REQ,
        MessageType.AROUND_CHANGE_REQ, MessageType.AROUND_CHANGE_REQ2,
        MessageType.MOVETRACE_NOTIFY_REQ, MessageType.AROUND_FIELD_CHANGE_REQ, MessageType.SELF_CHANGE_REQ,
        MessageType.SET_POSITION_REQ,
        MessageType.TARGET_SKILL_BROADCAST_REQ, MessageType.SELF_SKILL_BROADCAST_REQ, MessageType.GROUND_SKILL_BROADCAST_REQ,
        MessageType.TARGET_EFFECT_BROADCAST_REQ, MessageType.GROUND_EFFECT_BROADCAST_REQ, MessageType.REMOVE_COOLDOWN_REQ,
        MessageType.MULTI_GROUND_EFFECT_BROADCAST_REQ, MessageType.ADD_BUFF_REQ, MessageType.REMOVE_BUFF_REQ,
        MessageType.SET_SKILL_LEVELS_REQ, MessageType.LEVEL_UP_REQ, MessageType.FLOAT_NUMBER_NOTIFY_REQ,
        MessageType.KNAPSACK_CELL_NOTIFY_REQ, MessageType.READ_STH_START_REQ, MessageType.READ_STH_STOP_REQ,
        MessageType.EQUIPMENT_ENVOLVE_RES,
        MessageType.QUERY_ACTIVE_SKILL_RES, MessageType.ACTIVE_SKILL_DATA_REQ, MessageType.CAREER_SKILL_RES,
        MessageType.BATTLE_FIELD_CLOSE_REQ, MessageType.LOT_CLOSE_REQ, MessageType.TimeAttack_Close_Req,
        MessageType.Survive_close_REQ, MessageType.Survive_close_REQ2, MessageType.BATTLEFIELD_REVIVE_RES,
        MessageType.KILL_NOTE_REQ, MessageType.KILL_PUBLIC_NOTE_REQ, MessageType.SORT_BOARD_RES,
    ];

    private static readonly HashSet<int> Close =
    [
        MessageType.BATTLE_FIELD_CLOSE_REQ, MessageType.LOT_CLOSE_REQ, MessageType.TimeAttack_Close_Req,
        MessageType.Survive_close_REQ, MessageType.Survive_close_REQ2,
    ];

    /// <summary>Whether a record of this type closes the battle and shows its result.</summary>
    public static bool Closes(int type) => Close.Contains(type);

    /// <summary>Whether a record of this type is handed to the dispatch.</summary>
    public static bool Plays(int type) => Battle.Contains(type);
}
