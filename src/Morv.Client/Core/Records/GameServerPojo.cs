using System.Globalization;

namespace Morv.Client.Core.Records;

/// <summary>One game server of the server list.</summary>
public sealed class GameServerPojo
{
    public const byte STATE_FREE = 0;
    public const byte STATE_SMOOTH = 1;
    public const byte STATE_BUSY = 2;
    public const byte STATE_CLOSE = 3;
    public const byte STATE_DEBUG = 4;
    public const byte STATE_FARAWAY = 5;

    private short serverId;
    private string? name;
    private byte state;
    private string? ipAddress;
    private int port;

    /// <summary>The entry's position in the list as received; index into the latency arrays.</summary>
    public int severPingIndex { get; set; }

    /// <summary>Nothing sets or reads it.</summary>
    public string? workIP { get; set; }

    public short getServerId() => serverId;

    public void setServerId(short value) => serverId = value;

    public string? getName() => name;

    public void setName(string value) => name = value;

    public byte getState() => state;

    public void setState(byte value) => state = value;

    public string? getIpAddress() => ipAddress;

    public int getPort() => port;

    /// <summary>
    /// Splits "address:port" at the last colon. Without a colon, or with a port that is not a decimal number from
    /// 0 to 65535, the whole text is the address and the port becomes 0, which no connection can use.
    /// </summary>
    public void setIpAddress(string ipAndPort)
    {
        var colon = ipAndPort.LastIndexOf(':');
        if (colon >= 0 && int.TryParse(ipAndPort.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var p)
            && p <= ushort.MaxValue)
        {
            ipAddress = ipAndPort[..colon];
            port = p;
        }
        else
        {
            ipAddress = ipAndPort;
            port = 0;
        }
    }

    /// <summary>"&lt;name&gt;:" name " &lt;address&gt;:" address " &lt;state&gt;:" state.</summary>
    public string toString() => $"<name>:{name} <address>:{ipAddress} <state>:{state}";
}
