using Morv.Engine.Scenes;
using EngineLevel = Morv.Engine.Scenes.LogLevel;

namespace Morv.Client.Core;

/// <summary>The client's debug and error log: every line goes to the engine's log and to the subscribers here.</summary>
public static class ClientLog
{
    /// <summary>Receives every line with its level; tests subscribe to see what was logged.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>A line of interest while debugging; the engine's log gets it as information marked "debug".</summary>
    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception with its context as an error.</summary>
    public static void Error(string context, Exception exception) => Write(LogLevel.Error, context + ": " + exception);

    public static void Write(LogLevel level, string text)
    {
        var (engineLevel, line) = level switch
        {
            LogLevel.Debug => (EngineLevel.Info, "debug: " + text),
            LogLevel.Info => (EngineLevel.Info, text),
            LogLevel.Warning => (EngineLevel.Warning, text),
            _ => (EngineLevel.Error, text),
        };
        EngineLog.Write(engineLevel, line);
        Written?.Invoke(level, text);
    }

    /// <summary>Drops the subscribers.</summary>
    public static void Reset() => Written = null;
}
