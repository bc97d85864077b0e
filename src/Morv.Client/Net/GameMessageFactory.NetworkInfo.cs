/*
 * Tallies messages per type label in static collections, which the print methods turn into text
 * and the reset empties. The two add methods feed separate dictionaries, so a type counted through
 * one is absent from the other's report.
 */
using System.Text;
using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>Debug counters of message types; they record nothing unless called.</summary>
public static partial class GameMessageFactory
{
    private static readonly Dictionary<string, int> networkInfoDic = [];
    private static readonly Dictionary<string, NetWorkInfo> networkInfoDic2 = [];
    private static readonly List<string> networkInfo3 = [];

    /// <summary>
    /// A label not seen before reads as 0, so its first call stores 1 and its second 2.
    /// </summary>
    public static void AddNetworkInfo(string msgType)
        => networkInfoDic[msgType] = networkInfoDic.GetValueOrDefault(msgType) + 1;

    /// <summary>
    /// Keeps a time for each call as well, so an entry grows with every message until the reset.
    /// </summary>
    public static void AddNetworkInfo2(string msgType)
    {
        if (!networkInfoDic2.TryGetValue(msgType, out var info))
            networkInfoDic2[msgType] = info = new NetWorkInfo();
        info.count++;
        info.time.Add(TimeHelp.GetSystemTime());
    }

    public static string GetPrintNetworkInfo()
    {
        var text = new StringBuilder();
        foreach (var (type, count) in networkInfoDic)
            text.Append("MsgType:").Append(type).Append(",MsgNum:").Append(count).Append("\r\n");
        return text.ToString();
    }

    public static string GetPrintNetworkInfo2()
    {
        var text = new StringBuilder();
        foreach (var (type, info) in networkInfoDic2)
        {
            text.Append("MsgType:").Append(type).Append(",MsgNum:").Append(info.count).Append(',');
            // Each time brings its own comma, so times 100 and 250 end the line as "100,250,".
            foreach (var time in info.time)
                text.Append(time).Append(',');
            text.Append("\r\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// An empty list gives an empty string.
    /// </summary>
    public static string GetPrintNetworkInfo3() => string.Concat(networkInfo3.Select(line => line + "\r\n"));

    internal static void ResetNetworkInfo()
    {
        networkInfoDic.Clear();
        networkInfoDic2.Clear();
        networkInfo3.Clear();
    }
}
