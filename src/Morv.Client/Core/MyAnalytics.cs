using System.Globalization;
using Morv.Client.Services;

namespace Morv.Client.Core;

/// <summary>The one place through which the client reports events, the user id and user properties to both analytics services.</summary>
public static partial class MyAnalytics
{
    private static readonly Dictionary<string, object> parameters = [];

    /// <summary>The analytics service, used only while <see cref="GameConfig.isGoogleAPISupport"/> holds; none until set up.</summary>
    public static IAnalyticsService? Analytics { get; set; }

    /// <summary>The sign-in provider's app events, used once initialised; none until set up.</summary>
    public static IAppEventsService? AppEvents { get; set; }

    /// <summary>Source of the device's system language name for the "lang" property.</summary>
    public static Func<string> SystemLanguageName { get; set; } = () => CultureInfo.CurrentUICulture.EnglishName;

    /// <summary>The local date as "yyyy/MM/dd", taken when the class is first used.</summary>
    public static string today { get; private set; } = Today();

    /// <summary>An event without parameters.</summary>
    public static void LogEvent(string eventName)
    {
        GameConfig.Log("event " + eventName);
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.LogEvent(eventName);
        }

        if (AppEvents is { IsInitialized: true } appEvents)
        {
            appEvents.LogAppEvent(eventName, null);
        }
    }

    /// <summary>An event with one integer parameter; with <paramref name="skipInTutorial"/>, nothing during the tutorial.</summary>
    public static void LogEvent(string eventName, string action, long num, bool skipInTutorial)
    {
        if (skipInTutorial && DataEnvironment.m_instance is { } store && store.isTutorial())
        {
            return;
        }

        GameConfig.Log("event " + eventName + " " + action + " " + num);
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.LogEvent(eventName, action, num);
        }

        LogAppEvent(eventName, action, num);
    }

    /// <summary>An event with one floating-point parameter.</summary>
    public static void LogEvent(string eventName, string action, float num)
    {
        GameConfig.Log("event " + eventName + " " + action + " " + num);
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.LogEvent(eventName, action, (double)num);
        }

        LogAppEvent(eventName, action, num);
    }

    /// <summary>An event with one text parameter.</summary>
    public static void LogEvent(string eventName, string action, string value)
    {
        GameConfig.Log("event " + eventName + " " + action + " " + value);
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.LogEvent(eventName, action, value);
        }

        LogAppEvent(eventName, action, value);
    }

    /// <summary>The analytics user id.</summary>
    public static void SetUserId(string uid)
    {
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.SetUserId(uid);
        }
    }

    /// <summary>One user property.</summary>
    public static void SetUserProp(string key, string value)
    {
        GameConfig.Log("baseproperty: " + key + " : " + value);
        if (GameConfig.isGoogleAPISupport)
        {
            Analytics?.SetUserProperty(key, value);
        }
    }

    /// <summary>The user id, the device's language and whether the account is new; the nation is not reported.</summary>
    public static void LogCustomID(string userId, string nationAb, bool newPassport)
    {
        SetUserId(userId);
        SetUserProp("lang", SystemLanguageName());
        SetUserProp("new", newPassport ? "True" : "False");
    }

    /// <summary>Logs a rewarded video's action alone.</summary>
    public static void RewardedVideo(string rewardAction, string result) => LogEvent(rewardAction);

    /// <summary>Whether the platform's analytics services are available; on the desktop their stand-ins always are.</summary>
    public static bool IsPlayServicesAvailable() => true;

    /// <summary>No services and today's date again.</summary>
    public static void Reset()
    {
        Analytics = null;
        AppEvents = null;
        SystemLanguageName = () => CultureInfo.CurrentUICulture.EnglishName;
        today = Today();
        parameters.Clear();
    }

    private static void LogAppEvent(string eventName, string key, object value)
    {
        if (AppEvents is not { IsInitialized: true } appEvents)
        {
            return;
        }

        // One shared map: each event carries only its own parameter.
        parameters.Clear();
        parameters[key] = value;
        appEvents.LogAppEvent(eventName, parameters);
    }

    private static string Today() =>
        TimeHelp.Clock.GetLocalNow().ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
}
