using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The user-interface root's consumers of the centre account answers.</summary>
public partial interface IInterfaceConsumer
{
    void Handle_ClientContinentRes(string continent, string ip);

    /// <summary>The server list; <paramref name="continent"/> and <paramref name="ip"/> are absent for the sign-in answer's list.</summary>
    void Handle_SERVER_LIST_RES(GameServerPojo[] servers, string mapVersion, bool pingServer, string? continent, string? ip);

    void Handle_CLIENT_NOTICE_RES(byte rescode, string notice, string url, string nationCode, string[] keys, int[] values);

    void Handle_CLIENT_LOGIN_RES(byte rescode, string userName, string pwd, sbyte[] ads, int coin, long xptime, long lvtime,
        int channelId, bool newPassport, int userid, string nationAb, bool doubleFc, sbyte upgrade, short idleCoinMin,
        int gem, string myitems);

    void Handle_CLIENT_REGISTER_RES(byte rescode, string name, string pwd);

    void Handle_NickNameRes(byte rescode, string nickname, string nation);
}
