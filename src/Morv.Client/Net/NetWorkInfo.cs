namespace Morv.Client.Net;

/// <summary>One debug counter: how often a message type was seen, and when.</summary>
public sealed class NetWorkInfo
{
    public int count { get; set; }

    public List<long> time { get; } = [];
}
