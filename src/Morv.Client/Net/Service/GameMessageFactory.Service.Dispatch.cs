/*
 * Maps login and service message types to their NetworkHandle decoders. Each row's lambda receives
 * the handle and the message when called, so the table itself holds no session state.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the game-server login and service messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// A row does not mean the interface hears of the message: SYSTEM_VIN_REQ is read and dropped,
    /// MAIN_PAGE_RES queues only a do-nothing action, and BUY_GOODS_RES reaches an empty method.
    /// </summary>
    private static readonly DispatchEntry[] s_serviceEntries =
    [
        new(MessageType.USER_LOGIN_RES, static (h, m) => h.DoHandle_USER_LOGIN_RES(m)),
        new(MessageType.QUICK_START_RES, static (h, m) => h.DoHandle_QUICK_START_RES(m)),
        new(MessageType.OFF_LINE_RES, static (h, m) => h.DoHandle_OFF_LINE_RES(m)),
        new(MessageType.OPERATION_FAIL_RES, static (h, m) => h.DoHandle_OPERATION_FAIL_RES(m)),
        new(MessageType.SYSTEM_ALERT_REQ, static (h, m) => h.DoHandle_SYSTEM_ALERT_REQ(m)),
        new(MessageType.SYSTEM_VIN_REQ, static (h, m) => h.DoHandle_SYSTEM_VIN_REQ(m)),
        new(MessageType.MESSAGE_PUSH_REQ, static (h, m) => h.DoHandle_MESSAGE_PUSH_REQ(m)),
        new(MessageType.CONFIRM_WINDOW_REQ, static (h, m) => h.DoHandle_CONFIRM_WINDOW_REQ(m)),
        new(MessageType.QUERY_RANDNAME_RES, static (h, m) => h.DoHandle_QUERY_RANDNAME_RES(m)),
        new(MessageType.MAIN_PAGE_RES, static (h, m) => h.DoHandle_MAIN_PAGE_RES(m)),
        new(MessageType.BUY_GOODS_RES, static (h, m) => h.DoHandle_BUY_GOODS_RES(m)),
    ];
}
