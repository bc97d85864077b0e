using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The client's debug and error log, written to the engine's log.</summary>
public static class ClientLog
{
    /// <summary>A line of interest while debugging; it goes out as information marked "debug".</summary>
    public static void Debug(string text) => EngineLog.Info("debug: " + text);

    public static void Info(string text) => EngineLog.Info(text);

    public static void Warning(string text) => EngineLog.Warning(text);

    public static void Error(string text) => EngineLog.Error(text);

    /// <summary>Logs an exception with its context as an error.</summary>
    public static void Error(string context, Exception exception) => EngineLog.Exception(context, exception);
}
