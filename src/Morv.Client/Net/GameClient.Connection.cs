using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>Connecting, releasing and resolving server addresses.</summary>
public sealed partial class GameClient
{
    /// <summary>Resolves a host name to its addresses; tests replace it.</summary>
    internal static Func<string, IPAddress[]> ResolveHost { get; set; } = Dns.GetHostAddresses;

    /// <summary>Whether the system supports IPv6; tests replace it.</summary>
    internal static Func<bool> IPv6Supported { get; set; } = () => Socket.OSSupportsIPv6;

    /// <summary>
    /// Starts connecting to <paramref name="server"/>: a new transport is made for each connection. The outcome
    /// arrives later as transport events, taken by the pump.
    /// </summary>
    public void Connect(string server, int port)
    {
        currentServerAddress = server;
        currentServerPort = port;
        try
        {
            var resolved = GetIpFromDomainOrIP4(server, out var family);
            if (string.IsNullOrEmpty(resolved) && server == CENTER_ADDRESS)
                return;
            NetLog.Debug($"family: {family} host: {resolved} port: {port}");
            m_transportConnected = false;
            // The transport is given the name as received, not the resolved address: it resolves it itself.
            client = new Morv.Wire.Brenvik.Client { NoDelay = true };
            client.Connect(server, port);
        }
        catch (SocketException e)
        {
            ReleaseSocket(false);
            ReportConnectFailure(e.Message);
            NetLog.Error("connect error :" + e.Message);
        }
    }

    /// <summary>
    /// The connection test: true without a connected transport, or when more than
    /// <see cref="TimeHelp.socket_alive"/> seconds have passed since the last time setting (or the connection's start).
    /// </summary>
    public bool SocketFail()
    {
        if (client is not { Connected: true })
            return true;
        return TimeHelp.lastsynctime is { } last
            && (TimeHelp.Clock.GetLocalNow().DateTime - last).TotalSeconds > TimeHelp.socket_alive;
    }

    /// <summary>Leaves the server: not on a server any more, the transport closed (and kept), the timer stopped.</summary>
    public void ReleaseSocket(bool release4reconnect)
    {
        IsOnServer = false;
        client?.Disconnect();
        if (!release4reconnect)
            StopReconnectTimer();
        CloseRawSocket();
    }

    /// <summary>
    /// Resolves a server address to the text of one IP address, or null. A text holding a dotted quad is taken as
    /// it is (with "&amp;&amp;ipv6" behind it, the part before is an IPv6 address).
    /// </summary>
    public static string? GetIpFromDomainOrIP4(string server, out ADDRESSFAM family)
    {
        family = ADDRESSFAM.IPv4;
        string? result = "";
        if (DottedQuad().IsMatch(server))
        {
            var pieces = (server + "&&ipv4").Split("&&");
            if (pieces[1] == "ipv6")
            {
                result = pieces[0];
                family = ADDRESSFAM.IPv6;
            }
            else
            {
                result = server;
            }
        }
        else
        {
            result = GetIPAddress(server, ADDRESSFAM.IPv6);
            if (string.IsNullOrEmpty(result))
                result = GetIPAddress(server, ADDRESSFAM.IPv4);
            else
                family = ADDRESSFAM.IPv6;
        }
        if (string.IsNullOrEmpty(result))
        {
            NetLog.Error("Can't get IP address");
            return null;
        }
        NetLog.Debug($"{server}'s ipaddress is ---------------------------------> {result}, protocol {family}");
        return result;
    }

    /// <summary>The text of the last address of the wanted family that the resolver lists, "" for none, null on failure.</summary>
    public static string? GetIPAddress(string hostName, ADDRESSFAM af)
    {
        if ((af == ADDRESSFAM.IPv6 && !IPv6Supported()) || string.IsNullOrEmpty(hostName))
            return null;
        try
        {
            var wanted = af == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
            return ResolveHost(hostName).LastOrDefault(a => a.AddressFamily == wanted)?.ToString() ?? "";
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            NetLog.Warning($"GetIPAddress error: {e.Message}");
            return null;
        }
    }

    [GeneratedRegex(@"\b\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\b")]
    private static partial Regex DottedQuad();
}
