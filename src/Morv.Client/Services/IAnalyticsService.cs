namespace Morv.Client.Services;

/// <summary>The analytics service: named events with at most one parameter, the user id and user properties.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    void LogEvent(string name, string key, long value);

    void LogEvent(string name, string key, double value);

    void LogEvent(string name, string key, string value);

    void SetUserId(string userId);

    void SetUserProperty(string key, string value);
}
