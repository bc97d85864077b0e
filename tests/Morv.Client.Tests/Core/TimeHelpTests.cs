/*
 * Checks duration texts, the seven-day limit, the wall clock and the delay report of TimeHelp. Its
 * fields are static, so the constructor resets them before each case and the tests then set the
 * clock, delay and flag they need.
 */
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class TimeHelpTests
{
    public TimeHelpTests() => CoreState.Reset();

    /// <summary>
    /// Fields are not padded and hours run on past 24: 90061 s is 25:1:1. Part seconds are dropped,
    /// and a negative duration carries its sign in the parts, so -61 s gives 0:-1:-1.
    /// </summary>
    [Theory]
    [InlineData(3725000L, "1:2:5")]
    [InlineData(90061000L, "25:1:1")]
    [InlineData(0L, "0:0:0")]
    [InlineData(59999L, "0:0:59")]
    [InlineData(-61000L, "0:-1:-1")]
    public void Durations_read_as_hours_minutes_seconds(long ms, string expected) => Assert.Equal(expected, TimeHelp.longToStr(ms));

    /// <summary>
    /// Seven days are 604800000 ms; exactly that much is not yet too long.
    /// </summary>
    [Theory]
    [InlineData(604800000L, false)]
    [InlineData(604800001L, true)]
    [InlineData(0L, false)]
    public void More_than_seven_days_is_so_long(long elapsed, bool expected)
    {
        TimeHelp.s_serverCurrentTime = 1_000_000_000_000;
        Assert.Equal(expected, TimeHelp.SoLong(TimeHelp.s_serverCurrentTime - elapsed));
    }

    [Fact]
    public void The_wall_clock_counts_milliseconds_since_1970()
    {
        var clock = new ManualClock(new DateTimeOffset(2024, 1, 2, 3, 4, 5, 678, TimeSpan.Zero));
        TimeHelp.Clock = clock;
        Assert.Equal(1704164645678L, TimeHelp.GetSystemTime());
    }

    [Fact]
    public void A_time_setting_after_a_view_report_logs_the_delay_once()
    {
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        TimeHelp.s_networdDelay = 42;

        TimeHelp.s_nowInGame = true;
        TimeHelp.pushDelay();
        // The first call uses up s_nowInGame, so this one reports nothing.
        TimeHelp.pushDelay();

        Assert.Equal(["ue delay=42"], analytics.Reports);
        Assert.NotNull(TimeHelp.lastsynctime);
    }

    [Fact]
    public void A_delay_remembered_at_an_interstitial_is_reported_by_the_next_setting_only()
    {
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        TimeHelp.s_networdDelay = 30;
        TimeHelp.SetLastDelay();
        TimeHelp.s_networdDelay = 80;

        TimeHelp.s_nowInGame = true;
        TimeHelp.pushDelay();
        // The flag is raised again, yet the remembered 30 has been spent, so the current 80 is
        // reported.
        TimeHelp.s_nowInGame = true;
        TimeHelp.pushDelay();

        Assert.Equal(["ue delay=30", "ue delay=80"], analytics.Reports);
    }
}
