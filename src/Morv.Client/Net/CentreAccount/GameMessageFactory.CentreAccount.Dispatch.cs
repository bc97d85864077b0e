/*
 * Pairs the message types of the centre account answers with static lambdas that pass the message
 * on to a decoder of NetworkHandle. The lambdas capture nothing: the handler comes in as the first
 * argument, so the table holds no reference to one.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the centre account messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_centreAccountEntries =
    [
        new(MessageType.CLIENT_CONTINENT_RES, static (h, m) => h.DoHandle_CLIENT_CONTINENT_RES(m)),
        new(MessageType.SERVER_LIST_RES, static (h, m) => h.DoHandle_SERVER_LIST_RES(m)),
        new(MessageType.CLIENT_NOTICE_RES, static (h, m) => h.DoHandle_CLIENT_NOTICE_RES(m)),
        new(MessageType.CLIENT_LOGIN_RES, static (h, m) => h.DoHandle_CLIENT_LOGIN_RES(m)),
        new(MessageType.CLIENT_REGISTER_RES, static (h, m) => h.DoHandle_CLIENT_REGISTER_RES(m)),
        new(MessageType.client_bind_Res, static (h, m) => h.DoHandle_client_bind_Res(m)),
        new(MessageType.Account_Management_Res, static (h, m) => h.DoHandle_Account_Management_Res(m)),
    ];
}
