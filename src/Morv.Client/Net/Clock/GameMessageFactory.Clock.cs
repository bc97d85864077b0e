using Morv.Client.Core;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The clock synchronisation messages: the answer to the server's time probe and the time setting.</summary>
public static partial class GameMessageFactory
{
    /// <summary>The answer to TIME_SYNC_REQ: it carries the probe's sequence number and leaves the counter alone.</summary>
    public static Message Construct_TIME_SYNC_RES(int seqNum, long currentTime, long clientTimePassed)
        => ConstructAnswer(MessageType.TIME_SYNC_RES, seqNum, w => w.WriteInt64(currentTime).WriteInt64(clientTimePassed));

    /// <summary>TIME_SETTING_REQ: server time and network delay (both ms); sets the server clock during the dispatch.</summary>
    public static void DoHandle_TIME_SETTING_REQ(Message msg, NetworkHandle handle)
    {
        var reader = new BodyReader(msg.m_buffer);
        var serverTime = reader.ReadInt64();
        var networkDelay = reader.ReadInt64();
        TimeHelp.s_networdDelay = networkDelay;
        TimeHelp.s_serverCurrentTime = serverTime + networkDelay;
        TimeHelp.pushDelay();
    }
}
