using System.Collections;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>The probing of the listed game servers: three passes over the list, at most two probes in flight.</summary>
public sealed partial class TUIManage
{
    /// <summary>Probes in flight at most.</summary>
    public const int ProbesInFlight = 2;

    /// <summary>Seconds a probe may take before it counts as failed.</summary>
    public const float ProbeTimeout = 1.5f;

    /// <summary>Walks the probing steps from where the process left them, one probe started per frame.</summary>
    public IEnumerator PingServers()
    {
        var store = Store;
        store.pingDuration = (float)Time.Now;
        while (DataEnvironment.pingStep < store.pingCount)
        {
            if (store.pinging >= ProbesInFlight)
            {
                yield return Wait.EndOfFrame;
                continue;
            }

            var slot = DataEnvironment.pingStep % serverIDS.Length;
            DataEnvironment.pingStep++;
            var id = serverIDS[slot];
            if (store.serversMap is null || !store.serversMap.TryGetValue(id, out var server) || server.severPingIndex != slot)
            {
                store.pinged++;
                continue;
            }

            if (server.getState() < GameServerPojo.STATE_BUSY)
            {
                StartRoutine(PingIP(server, DataEnvironment.pingStep));
                yield return Wait.EndOfFrame;
            }
            else
            {
                store.pinged++;
            }
        }

        if (store.pinged >= store.pingCount)
        {
            FinishedPingServer();
        }
    }

    /// <summary>One probe of a server: its time in ms, or 200 for a failure or a probe that took over 1.5 s.</summary>
    public IEnumerator PingIP(GameServerPojo server, int pingstep)
    {
        var store = Store;
        store.pinging++;
        var started = (float)Time.Now;
        var address = GameClient.GetIpFromDomainOrIP4((server.getIpAddress() ?? ""), out _) ?? (server.getIpAddress() ?? "");
        var probe = ScreenServices.Latency.Probe(address, server.getPort());
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (probe.IsCompleted)
            {
                var ms = probe.IsCompletedSuccessfully ? probe.Result : -1;
                if (ms < 0)
                {
                    ms = DataEnvironment.PING_TIMEOUT;
                }

                Finish(server, ms, MyAnalytics.op_ping_ok);
                break;
            }

            if ((float)Time.Now - started > ProbeTimeout)
            {
                Finish(server, DataEnvironment.PING_TIMEOUT, MyAnalytics.op_ping_fail);
                break;
            }
        }

        void Finish(GameServerPojo probed, int ms, string eventName)
        {
            store.pinged++;
            store.pinging--;
            store.AddAPing(probed.severPingIndex, ms);
            MyAnalytics.LogEvent(eventName, (probed.getName() ?? ""), ms, false);
            if (store.pinged == store.pingCount)
            {
                FinishedPingServer();
            }
        }
    }

    /// <summary>Marks the end of probing; the connection routine waits for the count, not for this.</summary>
    public void FinishedPingServer() => ClientLog.Debug("server probing finished");

    /// <summary>Whether every planned probe is done.</summary>
    public static bool ProbingDone(DataEnvironment store) => store.pingCount != 0 && store.pinged >= store.pingCount;
}
