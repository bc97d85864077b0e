using Morv.Client.Core;

namespace Morv.Client.Services;

/// <summary>The outside services the client uses, set up once per process with their desktop stand-ins.</summary>
public static class ClientServices
{
    /// <summary>The social sign-in kit.</summary>
    public static ISocialSignIn SignIn { get; set; } = new DesktopSignIn();

    /// <summary>Points both analytics services at the bounded records file of the data folder.</summary>
    public static void UseAnalyticsFile(string dataFolder, TimeProvider? clock = null)
    {
        var file = new BoundedLogFile(Path.Combine(dataFolder, FileAnalyticsService.FileName), FileAnalyticsService.MaxBytes);
        MyAnalytics.Analytics = new FileAnalyticsService(file, "analytics", clock);
        MyAnalytics.AppEvents = new FileAnalyticsService(file, "appevents", clock);
    }

    public static void Reset() => SignIn = new DesktopSignIn();
}
