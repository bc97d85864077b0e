/*
 * Pairs the message types of the centre reward, boost and social answers with static lambdas that
 * call a decoder on the handler they are given. The owned-items row also supplies the decoder's
 * second argument, a flag the decoder does not read.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the centre reward, boost and social messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_centreRewardEntries =
    [
        new(MessageType.FREE_COIN_RES, static (h, m) => h.DoHandle_FREE_COIN_RES(m)),
        new(MessageType.BOOST_RES, static (h, m) => h.DoHandle_BOOST_RES(m)),
        new(MessageType.Query_MyItems_Res, static (h, m) => h.DoHandle_Query_MyItems_Res(m, false)),
        new(MessageType.CLIENT_QUERY_VEHICLES_RES, static (h, m) => h.DoHandle_CLIENT_QUERY_VEHICLES_RES(m)),
        new(MessageType.Query_People_Nearby, static (h, m) => h.DoHandle_Query_People_Nearby(m)),
        new(MessageType.Query_Friend_Teamcode, static (h, m) => h.DoHandle_Query_Friend_Teamcode(m)),
    ];
}
