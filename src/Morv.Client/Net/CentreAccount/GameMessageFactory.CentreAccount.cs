using Morv.Client.Core;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the centre account messages: continent, server list, notice, sign-in, nickname, account.</summary>
public static partial class GameMessageFactory
{
    /// <summary>Further attempts of the continent query on the centre channel.</summary>
    public const int CONTINENT_RETRIES = 2;

    public static Message Construct_CLIENT_CONTINENT_REQ()
    {
        var message = Construct(MessageType.CLIENT_CONTINENT_REQ, static _ => { });
        message.retrytimes = CONTINENT_RETRIES;
        return message;
    }

    public static Message Construct_SERVER_LIST_REQ(int gameId)
        => Construct(MessageType.SERVER_LIST_REQ, w => w.WriteInt32(gameId));

    public static Message Construct_CLIENT_NOTICE_REQ(string version, int channelId, string mobileType)
        => Construct(MessageType.CLIENT_NOTICE_REQ, w => w.WriteString(version).WriteInt32(channelId).WriteString(mobileType));

    /// <summary>
    /// The sign-in request. The device id is fetched here. A frame of 16384 bytes or more is still sent, and is
    /// reported to analytics with its channel only: the user name and the push token are credentials.
    /// </summary>
    public static Message Construct_CLIENT_REGISTER_INVITE_REQ(string version, string userName, string userPwd,
        int channleId, byte gameid, string mac, string phone, string pushToken)
    {
        var deviceId = DeviceId();
        var message = Construct(MessageType.CLIENT_REGISTER_INVITE_REQ, w => w
            .WriteString(version).WriteString(userName).WriteString(userPwd).WriteInt32(channleId)
            .WriteString(deviceId).WriteByte(gameid).WriteString(mac).WriteString(phone).WriteString(pushToken));
        if (message.m_buffer.Length >= Frame.MaxMessageSize)
            MyAnalytics.LogEvent(MyAnalytics.op_long_Msg, "reg", channleId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return message;
    }

    public static Message Construct_CLIENT_REGISTER_REQ(string version, string userName, string userPwd, int channleId,
        byte gameid)
    {
        var deviceId = DeviceId();
        return Construct(MessageType.CLIENT_REGISTER_REQ, w => w
            .WriteString(version).WriteString(userName).WriteString(userPwd).WriteInt32(channleId)
            .WriteString(deviceId).WriteByte(gameid));
    }

    public static Message Construct_CLIENT_LOGIN_REQ(string version, string userName, string userPwd, int channelId,
        byte gameid)
        => Construct(MessageType.CLIENT_LOGIN_REQ, w => w
            .WriteString(version).WriteString(userName).WriteString(userPwd).WriteInt32(channelId).WriteByte(gameid));

    public static Message Construct_CLIENT_BIND_REQ(string username, string nickname, string nation)
        => Construct(MessageType.CLIENT_BIND_REQ, w => w.WriteString(username).WriteString(nickname).WriteString(nation));

    /// <summary><paramref name="op"/>: 0 delete the account, 1 keep it.</summary>
    public static Message Construct_ACCOUNT_MANAGEMENT_REQ(byte op)
        => Construct(MessageType.ACCOUNT_MANAGEMENT_REQ, w => w.WriteByte(op));

    /// <summary>The start menu's device id; without a user interface the core's own lookup answers.</summary>
    private static string DeviceId()
        => NetConsumers.Interface?.GetDeviceUniqueIdentifier() ?? DeviceIdentity.GetDeviceUniqueIdentifier();
}
