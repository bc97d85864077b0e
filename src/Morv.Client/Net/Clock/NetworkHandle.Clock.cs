namespace Morv.Client.Net;

/// <summary>The decoder of the server's time probe, answered at once during the dispatch.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>
    /// TIME_SYNC_REQ: i64 server clock (ms). The first probe of the process fixes the offset of the tick clock;
    /// every probe is answered with the client's estimate of the server clock.
    /// </summary>
    public void DoHandle_TIME_SYNC_REQ(Message msg)
    {
        var currentTime = Reader(msg).ReadInt64();
        var clock = NetConsumers.Clock;
        long clientTimePassed;
        if (clock.m_deltaTime == ITickClock.DeltaUnset)
        {
            clock.m_deltaTime = clock.m_tickTimeMS - currentTime;
            clientTimePassed = currentTime;
        }
        else
        {
            clientTimePassed = clock.m_tickTimeMS - clock.m_deltaTime;
        }
        m_client.Send(GameMessageFactory.Construct_TIME_SYNC_RES(msg.m_seqNum, currentTime, clientTimePassed), false);
    }
}
