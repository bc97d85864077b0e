/*
 * Builds outgoing login, service, chat, social and player messages. Each method passes Construct a
 * message type and a callback that writes the body. The callback's calls fix the order and width
 * of the fields, so changing either changes the wire format. The offline-push answer goes through
 * ConstructAnswer instead, because it must carry the sequence number of the message it answers.
 * Quick play also depends on GuestCredential, which has to be set before the message is built.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the game-server login and service messages, and of the older requests kept for the server.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The guest credential that the quick play carries twice: a deployment setting (seven ASCII characters, four
    /// lower-case letters and three digits), set at start-up; it never reaches a log.
    /// </summary>
    public static string GuestCredential { get; set; } = "";

    /// <summary>
    /// All four fields are strings, so swapping two of them still compiles and still decodes, but
    /// with the wrong meanings.
    /// </summary>
    public static Message Construct_USER_LOGIN_REQ(string username, string passwd, string mobileType, string osArch)
        => Construct(MessageType.USER_LOGIN_REQ, w => w
            .WriteString(username).WriteString(passwd).WriteString(mobileType).WriteString(osArch));

    /// <summary>
    /// The nation code sits between the two credential copies and the two names; the parameter
    /// order matches the order of the last three fields.
    /// </summary>
    public static Message Construct_QUICK_PLAY_GAME_REQ(short nationCode, string nickName, string userName)
    {
        // The shared property is read once, so both copies in the body are equal even if the
        // setting changes meanwhile.
        var credential = GuestCredential;
        return Construct(MessageType.QUICK_PLAY_GAME_REQ, w => w
            .WriteString(credential).WriteString(credential).WriteInt16(nationCode).WriteString(nickName).WriteString(userName));
    }

    public static Message Construct_PLAYER_RECONNECT_REQ(int playerID)
        => Construct(MessageType.PLAYER_RECONNECT_REQ, w => w.WriteInt32(playerID));

    /// <summary>
    /// Building this message has a side effect, so call it once per real exit.
    /// </summary>
    public static Message Construct_OFF_LINE_REQ(short gameMode, short mapID)
    {
        // The exit is counted when the message is built, whether or not it is later sent.
        MyAnalytics.LogEvent(MyAnalytics.op_ExitGame);
        return Construct(MessageType.OFF_LINE_REQ, w => w.WriteInt16(gameMode).WriteInt16(mapID));
    }

    /// <summary>A chat line from the message's channel, receiver and text, with items in the item layout.</summary>
    public static Message Construct_MESSAGE_SEND_REQ(ChatMessage chatMessage, Item[] items)
        => Construct(MessageType.MESSAGE_SEND_REQ, w =>
        {
            // Time, sender and receiver name are not written, so this body is shorter than the one
            // DoHandle_MESSAGE_PUSH_REQ reads; the two layouts must not be merged.
            w.WriteByte(chatMessage.ChatChannel).WriteInt32(chatMessage.ReceiverId).WriteString(chatMessage.MessageText);
            // The count goes first as an i32. An empty array writes 0 and no items; a null array
            // throws here.
            w.WriteInt32(items.Length);
            foreach (var item in items)
                WriteItem(w, item);
        });

    /// <summary>The answer to an offline-message push: its sequence number is the push's; the counter stays.</summary>
    public static Message Construct_OFFLINE_MESSAGE_PUSH_RES(int seqNum)
    {
        // DoHandle_OFFLINE_MESSAGE_PUSH_REQ passes the push's own number: a push numbered 57 is
        // answered with 57.
        var message = ConstructAnswer(MessageType.OFFLINE_MESSAGE_PUSH_RES, seqNum, static _ => { });
        message.m_seqNum = seqNum;
        return message;
    }

    public static Message Construct_QUERY_RANDNAME_REQ(byte career)
        => Construct(MessageType.QUERY_RANDNAME_REQ, w => w.WriteByte(career));

    public static Message Construct_MAIN_PAGE_REQ() => Construct(MessageType.MAIN_PAGE_REQ, static _ => { });

    /// <summary>
    /// Shop id and index are neighbouring i32 values, so a swapped call compiles unnoticed.
    /// </summary>
    public static Message Construct_BUY_GOODS_REQ(int shopId, int shopIndex, byte coinType)
        => Construct(MessageType.BUY_GOODS_REQ, w => w.WriteInt32(shopId).WriteInt32(shopIndex).WriteByte(coinType));

    public static Message Construct_Organization_remove_member_req(byte orgType, int playerId, string roomCode)
        => Construct(MessageType.Organization_remove_member_req, w => w.WriteByte(orgType).WriteInt32(playerId).WriteString(roomCode));

    /// <summary>
    /// The job byte comes between player id and room code; apart from it the body matches the
    /// remove request.
    /// </summary>
    public static Message Construct_Organization_change_member_req(byte orgType, int playerId, byte job, string roomCode)
        => Construct(MessageType.Organization_change_member_req, w => w
            .WriteByte(orgType).WriteInt32(playerId).WriteByte(job).WriteString(roomCode));

    public static Message Construct_GET_PLAYERS_REQ() => Construct(MessageType.GET_PLAYERS_REQ, static _ => { });

    /// <summary>
    /// Same three leading strings as SELECT_PLAYER_REQ, followed by one more bool.
    /// </summary>
    public static Message Construct_CREATE_PLAYER_REQ(string name, string version, string clientInfo, bool superType)
        => Construct(MessageType.CREATE_PLAYER_REQ, w => w
            .WriteString(name).WriteString(version).WriteString(clientInfo).WriteBool(superType));

    public static Message Construct_SELECT_PLAYER_REQ(string name, string version, string clientInfo)
        => Construct(MessageType.SELECT_PLAYER_REQ, w => w.WriteString(name).WriteString(version).WriteString(clientInfo));

    public static Message Construct_SYSTEM_SETTING_REQ(byte teamMode, byte dealMode, bool refusePKmode)
        => Construct(MessageType.SYSTEM_SETTING_REQ, w => w.WriteByte(teamMode).WriteByte(dealMode).WriteBool(refusePKmode));

    public static Message Construct_SYSTEM_FLOW_REQ(byte showMode, byte chatMode)
        => Construct(MessageType.SYSTEM_FLOW_REQ, w => w.WriteByte(showMode).WriteByte(chatMode));

    public static Message Construct_SOCIAL_MAKE_FRIEND_REQ(int playerId, string playerName)
        => Construct(MessageType.SOCIAL_MAKE_FRIEND_REQ, w => w.WriteInt32(playerId).WriteString(playerName));

    public static Message Construct_TEAM_QUERY_REQ() => Construct(MessageType.TEAM_QUERY_REQ, static _ => { });

    /// <summary>The item layout: article id, number, bound, enhance level, expiry time, inlays.</summary>
    private static void WriteItem(BodyWriter w, Item item)
    {
        // Must mirror ReadItem field for field. The part up to the inlay count takes 4 + 1 + 1 + 1
        // + 8 + 4 = 19 bytes, which is ItemEntryMinSize; two inlays add 8 and make 27.
        w.WriteInt32(item.ArticleId).WriteByte(item.Number).WriteBool(item.Bound).WriteByte(item.EnhanceLevel)
            .WriteInt64(item.OverTime).WriteInt32(item.Inbeds.Length);
        foreach (var inbed in item.Inbeds)
            w.WriteInt32(inbed);
    }
}
