namespace Morv.Client.Core;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The client's debug and error log: every line goes to the subscribed sinks, the standard error stream by default.</summary>
public static class ClientLog
{
    /// <summary>Receives every line; tests subscribe to fail on errors.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether lines also go to the standard error stream.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Lowest level that reaches the standard error stream.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception with its context as an error.</summary>
    public static void Error(string context, Exception exception) => Write(LogLevel.Error, context + ": " + exception);

    public static void Write(LogLevel level, string text)
    {
        if (WriteToConsole && level >= ConsoleLevel)
        {
            Console.Error.WriteLine($"[{level}] {text}");
        }

        Written?.Invoke(level, text);
    }

    /// <summary>No subscribers; console output as at start.</summary>
    public static void Reset()
    {
        Written = null;
        WriteToConsole = true;
        ConsoleLevel = LogLevel.Info;
    }
}
