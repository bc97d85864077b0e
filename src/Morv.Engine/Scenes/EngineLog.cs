namespace Morv.Engine.Scenes;

/// <summary>Severity of a line written to the engine log.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The process-wide log: every line goes to the sinks that are attached, and errors are counted.</summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    /// <summary>Errors written since the last reset; journeys fail when this grows unexpectedly.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Adds a sink; it is called under the log's lock, from any thread.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs a caught exception with its context, so that nothing is swallowed silently.</summary>
    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    public static void Write(LogLevel level, string text)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }

            foreach (var sink in Sinks)
            {
                sink(level, text);
            }
        }
    }

    /// <summary>Drops every sink and the error count.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Sinks.Clear();
            ErrorCount = 0;
        }
    }
}
