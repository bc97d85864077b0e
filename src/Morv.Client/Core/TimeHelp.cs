using System.Globalization;

namespace Morv.Client.Core;

/// <summary>The server clock, the network delay that the server reports and the time of the last synchronisation.</summary>
public static class TimeHelp
{
    /// <summary>Seconds without a time setting after which the connection counts as dead.</summary>
    public const int socket_alive = 30;

    // Unix epoch in 100-ns ticks since 0001-01-01.
    private const long EpochTicks = 621355968000000000;
    private const long TicksPerMillisecond = 10000;

    /// <summary>The source of wall-clock time; tests replace it with a clock moved by hand.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The server clock in milliseconds since 1970 UTC, advanced every frame and set by the server.</summary>
    public static long s_serverCurrentTime = GetSystemTime();

    /// <summary>The network delay in milliseconds that the server reported last; the minimum value until then.</summary>
    public static long s_networdDelay = long.MinValue;

    /// <summary>The delay remembered when an interstitial was shown; 0 when none is remembered.</summary>
    public static long s_lastDelay;

    /// <summary>Set when an objects-in-view report is applied; cleared by every time setting.</summary>
    public static bool s_nowInGame;

    /// <summary>Local time of the last time setting or of the start of the game-server connection.</summary>
    public static DateTime? lastsynctime;

    /// <summary>The wall clock in milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static long GetSystemTime() => (Clock.GetUtcNow().UtcDateTime.Ticks - EpochTicks) / TicksPerMillisecond;

    /// <summary>The server clock.</summary>
    public static long GetServerCurrentTime() => s_serverCurrentTime;

    /// <summary>A duration in milliseconds as "H:M:S" without leading zeros; hours do not wrap at 24.</summary>
    public static string longToStr(long time)
    {
        // The duration is read as a signed 32-bit value.
        var ms = unchecked((int)time);
        var hours = ms / 3600000;
        var minutes = ms / 60000 % 60;
        var seconds = ms / 1000 % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours}:{minutes}:{seconds}");
    }

    /// <summary>Whether more than seven days of server time have passed since <paramref name="lasttime"/>.</summary>
    public static bool SoLong(long lasttime) => s_serverCurrentTime - lasttime > GameConfig.TIME.A_WEEK;

    /// <summary>Called by the time-setting handler after it has set the delay and the server clock.</summary>
    public static void pushDelay()
    {
        lastsynctime = Clock.GetLocalNow().DateTime;
        if (s_nowInGame && GameConfig.isGoogleAPISupport)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "delay", s_lastDelay != 0 ? s_lastDelay : s_networdDelay, false);
            s_lastDelay = 0;
        }

        s_nowInGame = false;
    }

    /// <summary>Remembers the current delay; called right before an interstitial is shown.</summary>
    public static void SetLastDelay() => s_lastDelay = s_networdDelay;

    /// <summary>Back to the start values, with the wall clock of <see cref="Clock"/>.</summary>
    public static void Reset()
    {
        s_serverCurrentTime = GetSystemTime();
        s_networdDelay = long.MinValue;
        s_lastDelay = 0;
        s_nowInGame = false;
        lastsynctime = null;
    }
}
