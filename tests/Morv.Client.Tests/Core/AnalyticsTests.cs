/*
 * Checks how MyAnalytics passes events, user properties and the user id to its two static
 * services, and how FileAnalyticsService turns reports into lines of a size-bounded file. The
 * first three tests put recorders into the static fields, call the static methods and compare the
 * recorded text. The last two build the file service directly over a temporary folder. The
 * services, the game mode and the platform flag are static state, so the constructor resets them
 * before each test and the class belongs to the CoreState collection.
 */
using Morv.Client.Core;
using Morv.Client.Services;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class AnalyticsTests
{
    public AnalyticsTests() => CoreState.Reset();

    [Fact]
    public void Both_services_get_each_event_and_a_parameter_event_carries_only_its_own_parameter()
    {
        var analytics = new RecordingAnalytics();
        var appEvents = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        MyAnalytics.AppEvents = appEvents;

        MyAnalytics.LogEvent("a", "x", 1, false);
        MyAnalytics.LogEvent("b", "y", "two");
        MyAnalytics.LogEvent("c");

        Assert.Equal(["a x=1", "b y=two", "c"], analytics.Reports);
        Assert.Equal(["app a x=1", "app b y=two", "app c"], appEvents.Reports);
    }

    [Fact]
    public void Without_the_platform_services_only_app_events_are_reported_and_before_their_kit_none()
    {
        var analytics = new RecordingAnalytics();
        var appEvents = new RecordingAnalytics { IsInitialized = false };
        MyAnalytics.Analytics = analytics;
        MyAnalytics.AppEvents = appEvents;
        // With the platform flag off, the app-events recorder is the one service left, and it is
        // not initialised yet, so the three calls below must leave both lists empty.
        GameConfig.isGoogleAPISupport = false;

        MyAnalytics.LogEvent("a", "k", 2.5f);
        MyAnalytics.SetUserProp("vip", "0");
        MyAnalytics.SetUserId("uid_1");
        Assert.Empty(analytics.Reports);
        Assert.Empty(appEvents.Reports);

        // The list then holds "app b" alone: what was logged before initialisation is dropped, not
        // kept back and sent later.
        appEvents.IsInitialized = true;
        MyAnalytics.LogEvent("b");
        Assert.Equal(["app b"], appEvents.Reports);
    }

    [Fact]
    public void An_event_marked_so_is_not_reported_during_the_tutorial()
    {
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        var store = new DataEnvironment();
        DataEnvironment.m_instance = store;
        // The mode is read from the store in m_instance, so the store has to be installed there
        // for the tutorial to count. Of the two events below, the one whose last argument is true
        // is held back.
        store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);

        MyAnalytics.LogEvent("getskill", "skill", 3, true);
        MyAnalytics.LogEvent("useskill", "skill", 3, false);
        Assert.Equal(["useskill skill=3"], analytics.Reports);
    }

    [Fact]
    public void The_records_file_stays_within_its_bound_and_keeps_one_line_per_report()
    {
        var folder = Directory.CreateTempSubdirectory("morv-analytics-").FullName;
        try
        {
            var file = new BoundedLogFile(Path.Combine(folder, FileAnalyticsService.FileName), 2048);
            // A fixed clock makes the time stamp of each line a known text that the assertions can
            // spell out.
            var service = new FileAnalyticsService(file, "analytics", new ManualClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)));
            // Each line takes a little over 60 bytes, so 200 of them come to more than 12,000
            // bytes against a bound of 2048. The file must therefore roll over to the previous
            // file several times, and both must stay within the bound.
            for (var i = 0; i < 200; i++)
            {
                service.LogEvent("ping_ok", "server\tone", i);
            }

            // Tabs separate the columns and line breaks separate the records, so either one inside
            // a value has to become a space; otherwise one report would read as several columns or
            // lines.
            service.SetUserProperty("deviceid", "line\nbreak");
            var current = new FileInfo(file.Path).Length;
            var previous = new FileInfo(file.PreviousPath).Length;
            Assert.InRange(current, 1, 2048);
            Assert.InRange(previous, 1, 2048);
            var last = File.ReadAllLines(file.Path)[^1];
            Assert.Equal("2026-01-02T03:04:05.000Z\tanalytics\tproperty\tdeviceid\tline break", last);
            Assert.Contains("2026-01-02T03:04:05.000Z\tanalytics\tevent\tping_ok\tserver one\t199", File.ReadAllLines(file.Path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_records_file_that_cannot_be_written_costs_the_records_and_is_told_once_not_the_caller()
    {
        var folder = Directory.CreateTempSubdirectory("morv-analytics-").FullName;
        var told = new List<string>();
        void Keep(LogLevel level, string text) => told.Add(level + " " + text);
        ClientLog.Written += Keep;
        try
        {
            // A folder where the file would be: no user can append to it.
            var path = Path.Combine(folder, FileAnalyticsService.FileName);
            Directory.CreateDirectory(path);
            var service = new FileAnalyticsService(new BoundedLogFile(path, 2048), "analytics");
            service.LogEvent("one");
            service.LogEvent("two");
            // Both appends fail, yet there is one error message and neither call throws.
            Assert.Single(told, t => t.StartsWith("Error Could not append to analytics.log", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static, so a handler left attached would go on receiving messages from
            // later tests.
            ClientLog.Written -= Keep;
            Directory.Delete(folder, recursive: true);
        }
    }
}
