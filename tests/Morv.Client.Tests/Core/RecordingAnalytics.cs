/*
 * Turns each analytics call into one line of text in Reports, kept in call order, so that tests
 * can compare whole lines. User ids, properties and app events carry a prefix that tells them from
 * plain events.
 */
using Morv.Client.Services;

namespace Morv.Client.Tests.Core;

/// <summary>Both analytics services at once, recording each report as one text.</summary>
public sealed class RecordingAnalytics : IAnalyticsService, IAppEventsService
{
    public List<string> Reports { get; } = [];

    public bool IsInitialized { get; set; } = true;

    public void LogEvent(string name) => Reports.Add(name);

    public void LogEvent(string name, string key, long value) => Reports.Add($"{name} {key}={value}");

    public void LogEvent(string name, string key, double value) => Reports.Add($"{name} {key}={value}");

    public void LogEvent(string name, string key, string value) => Reports.Add($"{name} {key}={value}");

    public void SetUserId(string userId) => Reports.Add("user " + userId);

    public void SetUserProperty(string key, string value) => Reports.Add($"prop {key}={value}");

    /// <summary>
    /// Parameters id 3 and n 2 on an event "buy" give "app buy id=3,n=2"; null parameters give just
    /// "app buy".
    /// </summary>
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        Reports.Add("app " + name + (parameters is null ? "" : " " + string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}"))));
}
