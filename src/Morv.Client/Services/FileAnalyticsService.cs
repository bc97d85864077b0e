using System.Globalization;

namespace Morv.Client.Services;

/// <summary>
/// The desktop stand-in for both analytics services: it appends what would be reported, one record a line, to a
/// bounded file in the data folder. Nothing leaves the machine.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService, IAppEventsService
{
    /// <summary>File name of the analytics records in the data folder.</summary>
    public const string FileName = "analytics.log";

    /// <summary>Bytes a records file may hold before it is rolled over.</summary>
    public const long MaxBytes = 512 * 1024;

    private readonly BoundedLogFile m_file;
    private readonly string m_source;
    private readonly TimeProvider m_clock;

    /// <summary>Records to <paramref name="file"/>, each line tagged with <paramref name="source"/> ("analytics" or "appevents").</summary>
    public FileAnalyticsService(BoundedLogFile file, string source, TimeProvider? clock = null)
    {
        m_file = file;
        m_source = source;
        m_clock = clock ?? TimeProvider.System;
    }

    /// <summary>The stand-in is ready from the start.</summary>
    public bool IsInitialized => true;

    public void LogEvent(string name) => Write("event", name);

    public void LogEvent(string name, string key, long value) =>
        Write("event", name, key, value.ToString(CultureInfo.InvariantCulture));

    public void LogEvent(string name, string key, double value) =>
        Write("event", name, key, value.ToString("R", CultureInfo.InvariantCulture));

    public void LogEvent(string name, string key, string value) => Write("event", name, key, value);

    public void SetUserId(string userId) => Write("userid", userId);

    public void SetUserProperty(string key, string value) => Write("property", key, value);

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters is null || parameters.Count == 0)
        {
            Write("event", name);
            return;
        }

        foreach (var (key, value) in parameters)
        {
            Write("event", name, key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
    }

    private void Write(string kind, params string[] fields)
    {
        var stamp = m_clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        // Tabs separate the fields; a tab inside a value would split it, so it becomes a space.
        var values = string.Join('\t', fields.Select(f => f.Replace('\t', ' ')));
        m_file.AppendLine($"{stamp}\t{m_source}\t{kind}\t{values}");
    }
}
