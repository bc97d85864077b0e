using Morv.Wire.Brenvik;

namespace Morv.Wire.Tests;

/// <summary>Catches the transport's log lines for one test; tests that replace the sinks run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TransportLogs : IDisposable
{
    public const string Name = "Transport log sinks";

    private readonly List<(string, string)> _lines = [];
    private readonly Lock _lock = new();

    public TransportLogs()
    {
        Logger.Log = text => Add("log", text);
        Logger.LogWarning = text => Add("warning", text);
        Logger.LogError = text => Add("error", text);
    }

    /// <summary>A copy of the lines so far as (sink, text).</summary>
    public IReadOnlyList<(string Sink, string Text)> Lines
    {
        get
        {
            lock (_lock)
                return [.. _lines];
        }
    }

    private void Add(string sink, string text)
    {
        lock (_lock)
            _lines.Add((sink, text));
    }

    public void Dispose() => Logger.Reset();
}
