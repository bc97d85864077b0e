namespace Morv.Client.Net;

/// <summary>The network layer's log lines, handed to the client's log.</summary>
internal static class NetLog
{
    /// <summary>Where lines go; the application core points it at its log.</summary>
    public static Action<string, string> Sink { get; set; } = static (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    public static void Debug(string text) => Sink("Debug", text);

    public static void Info(string text) => Sink("Info", text);

    public static void Warning(string text) => Sink("Warning", text);

    public static void Error(string text) => Sink("Error", text);
}
