using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>The network layer's log lines, handed to the client's log.</summary>
internal static class NetLog
{
    public static void Debug(string text) => ClientLog.Debug(text);

    public static void Info(string text) => ClientLog.Info(text);

    public static void Warning(string text) => ClientLog.Warning(text);

    public static void Error(string text) => ClientLog.Error(text);
}
