/*
 * Decodes the centre account answers and hands their values to the user interface. Each decoder
 * with a body of its own first reads the fields into locals, then queues an action that passes
 * those locals on, so the action no longer needs the message. The reads must stay in wire order,
 * because a field left out or swapped shifts the ones after it. The account management answer has
 * no reads here and goes through the owned-items decoder instead.
 */
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the centre account answers.</summary>
public sealed partial class NetworkHandle
{
    // i16 id, two counted strings and a state byte.
    private const int ServerEntryMinSize = 2 + 2 + 2 + 1;

    public void DoHandle_CLIENT_CONTINENT_RES(Message msg)
    {
        var r = Reader(msg);
        var continent = r.ReadString();
        var ip = r.ReadString();
        QueueInterface(ui => ui.Handle_ClientContinentRes(continent, ip));
    }

    public void DoHandle_SERVER_LIST_RES(Message msg)
    {
        var r = Reader(msg);
        var servers = ReadServers(r);
        var mapVersion = r.ReadString();
        var continent = r.ReadString();
        var ip = r.ReadString();
        QueueInterface(ui => ui.Handle_SERVER_LIST_RES(servers, mapVersion, true, continent, ip));
    }

    public void DoHandle_CLIENT_NOTICE_RES(Message msg)
    {
        NetLog.Debug("DoHandle_CLIENT_NOTICE_RES");
        var r = Reader(msg);
        var rescode = r.ReadByte();
        var notice = r.ReadString();
        var url = r.ReadString();
        var nationCode = r.ReadString();
        // Keys and values arrive as two whole arrays, one after the other, not as interleaved
        // pairs.
        var keys = ReadStrings(r);
        var values = ReadInts(r);
        QueueInterface(ui => ui.Handle_CLIENT_NOTICE_RES(rescode, notice, url, nationCode, keys, values));
    }

    /// <summary>The sign-in answer: the account, the profile's money and boosts, and the server list once more.</summary>
    public void DoHandle_CLIENT_LOGIN_RES(Message msg)
    {
        var r = Reader(msg);
        var rescode = r.ReadByte();
        var userName = r.ReadString();
        var pwd = r.ReadString();
        var ads = ArraySbytes(r);
        var coin = r.ReadInt32();
        var xptime = r.ReadInt64();
        var lvtime = r.ReadInt64();
        var channelId = r.ReadInt32();
        var newPassport = r.ReadBool();
        var userid = r.ReadInt32();
        // The server list sits in the middle of the body, between the user id and the nation, so
        // it has to be read here although it is handed over separately below.
        var servers = ReadServers(r);
        var nationAb = r.ReadString();
        var doubleFc = r.ReadBool();
        var upgrade = r.ReadSByte();
        var idleCoinMin = r.ReadInt16();
        var mapVersion = r.ReadString();
        var gem = r.ReadInt32();
        var myitems = r.ReadString();
        // One action makes both calls, so the account is handled before the server list. The
        // sign-in body has no continent or address, hence the two nulls.
        QueueInterface(ui =>
        {
            ui.Handle_CLIENT_LOGIN_RES(rescode, userName, pwd, ads, coin, xptime, lvtime, channelId, newPassport, userid,
                nationAb, doubleFc, upgrade, idleCoinMin, gem, myitems);
            ui.Handle_SERVER_LIST_RES(servers, mapVersion, true, null, null);
        });
    }

    public void DoHandle_CLIENT_REGISTER_RES(Message msg)
    {
        var r = Reader(msg);
        var rescode = r.ReadByte();
        var name = r.ReadString();
        var pwd = r.ReadString();
        QueueInterface(ui => ui.Handle_CLIENT_REGISTER_RES(rescode, name, pwd));
    }

    public void DoHandle_client_bind_Res(Message msg)
    {
        var r = Reader(msg);
        var rescode = r.ReadByte();
        var nickName = r.ReadString();
        var nationAB = r.ReadString();
        QueueInterface(ui => ui.Handle_NickNameRes(rescode, nickName, nationAB));
    }

    /// <summary>The account answer has the body and the action of the owned-items answer.</summary>
    public void DoHandle_Account_Management_Res(Message msg) => DoHandle_Query_MyItems_Res(msg, false);

    /// <summary>Does nothing; nothing calls it.</summary>
    public void CLIENT_BIND_MAIL_REQ()
    {
    }

    /// <summary>
    /// The smallest entry takes 2 + 2 + 2 + 1 = 7 bytes, with both strings empty. The setters run
    /// in wire order: id, name, address, state.
    /// </summary>
    private static GameServerPojo[] ReadServers(BodyReader r) => ReadArray(r, ServerEntryMinSize, static r =>
    {
        var server = new GameServerPojo();
        server.setServerId(r.ReadInt16());
        server.setName(r.ReadString());
        server.setIpAddress(r.ReadString());
        server.setState(r.ReadByte());
        return server;
    });

    /// <summary>
    /// An element is one byte, hence the minimum size of 1. The vehicles decoder uses this helper
    /// too.
    /// </summary>
    private static sbyte[] ArraySbytes(BodyReader r) => ReadArray(r, 1, static r => r.ReadSByte());
}
