namespace Morv.Client.Core;

/// <summary>How serious a line of the client's log is.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
