/*
 * Routes move traces, field changes of surrounding objects and of the local player, and stop
 * positions to NetworkHandle decoders, which read the body and queue a call on the battle.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the move trace and field change messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_motionEntries =
    [
        new(MessageType.MOVETRACE_NOTIFY_REQ, static (h, m) => h.DoHandle_MOVETRACE_NOTIFY_REQ(m)),
        new(MessageType.AROUND_FIELD_CHANGE_REQ, static (h, m) => h.DoHandle_AROUND_FIELD_CHANGE_REQ(m)),
        new(MessageType.SELF_CHANGE_REQ, static (h, m) => h.DoHandle_SELF_CHANGE_REQ(m)),
        new(MessageType.SET_POSITION_REQ, static (h, m) => h.DoHandle_SET_POSITION_REQ(m)),
    ];
}
