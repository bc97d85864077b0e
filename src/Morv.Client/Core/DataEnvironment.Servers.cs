using Morv.Client.Core.Records;

namespace Morv.Client.Core;

/// <summary>The listed game servers, their measured latencies and the choice of the server to connect to.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Milliseconds added to a server that has become slow or failed.</summary>
    public const int SlowPenalty = 2000;

    /// <summary>The listed servers by id, in the order of the list; closed servers are never entered.</summary>
    public OrderedDictionary<short, GameServerPojo>? serversMap;

    /// <summary>The cached choice.</summary>
    public GameServerPojo? fastestServer;

    /// <summary>
    /// Takes a server list: every entry but the closed ones and those whose address cannot be used, each with its
    /// position in the list as its latency slot. The latency arrays grow to a longer list (the samples already taken
    /// stay), and three probes per listed server are planned. False when the list gave no usable server.
    /// </summary>
    public bool SetServerList(IReadOnlyList<GameServerPojo> servers)
    {
        var map = new OrderedDictionary<short, GameServerPojo>();
        for (var i = 0; i < servers.Count; i++)
        {
            var server = servers[i];
            if (server.getState() == GameServerPojo.STATE_CLOSE)
            {
                continue;
            }

            if (!HasUsableAddress(server))
            {
                ClientLog.Warning($"server {server.getServerId()} has an unusable address and is left out: {server.toString()}");
                continue;
            }

            server.severPingIndex = i;
            map[server.getServerId()] = server;
        }

        serversMap = map;
        sendPing = true;
        if (serverPing is null || serverPing.Length < servers.Count)
        {
            var sums = new int[servers.Count];
            var counts = new int[servers.Count];
            serverPing?.CopyTo(sums, 0);
            serverPingCounter?.CopyTo(counts, 0);
            serverPing = sums;
            serverPingCounter = counts;
        }

        pingCount = pingTimes * servers.Count;
        return map.Count > 0;
    }

    /// <summary>Whether a server's address names a host and a port a connection can use.</summary>
    public static bool HasUsableAddress(GameServerPojo server) =>
        server.getIpAddress() is { Length: > 0 } address
        && Uri.CheckHostName(address.Trim('[', ']')) != UriHostNameType.Unknown
        && server.getPort() is > 0 and <= ushort.MaxValue;

    /// <summary>Adds one latency sample in milliseconds to a server's slot.</summary>
    public void AddAPing(int serverindex, int pingTime)
    {
        if (serverPing is null || serverPingCounter is null || serverindex < 0 || serverindex >= serverPing.Length)
        {
            ClientLog.Warning("latency sample for slot " + serverindex + " has no slot");
            return;
        }

        serverPing[serverindex] += pingTime;
        serverPingCounter[serverindex]++;
    }

    /// <summary>Adds one latency sample to the slot of the server last connected to.</summary>
    public void AddAPing(int pingTime) => AddAPing(currentServerPingIndex, pingTime);

    /// <summary>The listed server with id 103, or none.</summary>
    public GameServerPojo? GetDebugServer() => serversMap?.GetValueOrDefault((short)103);

    /// <summary>
    /// The server of that id, or for -1 the one to connect to: the last used while it stays fast, else the fastest
    /// of those that are free or smooth. The choice for -1 is kept until the battle state is reset.
    /// </summary>
    public GameServerPojo? GetServer(short serverID)
    {
        if (serverID == ANY_SERVER_ID && fastestServer is not null)
        {
            return fastestServer;
        }

        if (serverID != ANY_SERVER_ID && serversMap is not null && serversMap.TryGetValue(serverID, out var named))
        {
            return named;
        }

        if (serverPing is null || serverPingCounter is null || serversMap is null)
        {
            return null;
        }

        Average(serverPing, serverPingCounter);
        KeepOrPenaliseCurrent();
        var good = 0;
        var allSlow = true;
        if (fastestServer is null)
        {
            foreach (var server in serversMap.Values)
            {
                if (server.getState() > GameServerPojo.STATE_SMOOTH || !HasSlot(server))
                {
                    continue;
                }

                var slot = server.severPingIndex;
                if (currentServerPingIndex >= 0 && slot != currentServerPingIndex)
                {
                    serverPing[slot] -= 100;
                }

                if (fastestServer is null || serverPing[slot] < serverPing[fastestServer.severPingIndex])
                {
                    fastestServer = server;
                }

                if (serverPing[slot] < PING_GOOD)
                {
                    good++;
                    allSlow = false;
                }
            }

            if (fastestServer is null)
            {
                return null;
            }
        }

        if (sendPing)
        {
            sendPing = false;
            if (allSlow)
            {
                MyAnalytics.LogEvent(MyAnalytics.op_AllServerSlow);
            }
        }

        if (serverID != ANY_SERVER_ID)
        {
            return null;
        }

        var prefix = good switch
        {
            0 => "allslow_",
            1 => "onlygood_",
            _ => "multigood_",
        };
        MyAnalytics.SetUserProp("getserver", prefix + fastestServer.getName());
        return fastestServer;
    }

    private static void Average(int[] sums, int[] counts)
    {
        for (var i = 0; i < sums.Length; i++)
        {
            if (counts[i] >= 2)
            {
                sums[i] /= counts[i];
                counts[i] = 1;
            }
        }
    }

    private void KeepOrPenaliseCurrent()
    {
        if (currentServerPingIndex < 0 || currentServerPingIndex >= serverPing!.Length)
        {
            return;
        }

        if (serverPing[currentServerPingIndex] < 150)
        {
            fastestServer = serversMap!.Values.FirstOrDefault(s => s.severPingIndex == currentServerPingIndex);
        }
        else if (serverPing[currentServerPingIndex] > 300)
        {
            serverPing[currentServerPingIndex] += SlowPenalty;
        }
    }

    private bool HasSlot(GameServerPojo server) => server.severPingIndex >= 0 && server.severPingIndex < serverPing!.Length;
}
