/*
 * Checks PostInit, the later part of the client's start, through what it writes to the settings,
 * the store and the analytics. Settings are stored before the call because the switches are taken
 * from them there.
 */
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class PostInitTests
{
    /// <summary>
    /// Two calls stand for two starts, so the counter reaches 2. The stored control value 1 turns
    /// floatContro on, while lighting is on with nothing stored here. The device id may appear in
    /// the reports only as its hash.
    /// </summary>
    [Fact]
    public void The_late_start_counts_the_start_keeps_the_stored_switches_and_never_reports_the_device_id_itself()
    {
        using var client = new ClientHarness();
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        Settings.Store.SetInt(GameConfig.PP_CONTROL, 1);

        client.Store.PostInit();
        client.Store.PostInit();

        var deviceId = Settings.Store.GetString(GameConfig.PP_DEVICE_ID);
        Assert.Equal(DeviceIdentity.Length, deviceId.Length);
        Assert.All(deviceId, c => Assert.Contains(c, DeviceIdentity.Alphabet));
        Assert.Equal(2, Settings.Store.GetInt(GameConfig.PP_STARTGAME_COUNTER));
        Assert.True(client.Store.lighting);
        Assert.True(client.Store.floatContro);
        Assert.NotNull(client.Store.vemanager);
        Assert.DoesNotContain(analytics.Reports, r => r.Contains(deviceId, StringComparison.Ordinal));
        Assert.Contains("prop deviceid=" + DeviceIdentity.AnalyticsHash(deviceId), analytics.Reports);
        // The device id was stored by the id query itself, so even the first start is not counted as new.
        Assert.Equal(2, analytics.Reports.Count(r => r == "newuser new=False"));
        Assert.Contains("prop channel=gp", analytics.Reports);
    }

    /// <summary>
    /// A stored 0 must be told apart from a missing value, which leaves the light on.
    /// </summary>
    [Fact]
    public void A_stored_dark_theme_turns_the_light_off()
    {
        using var client = new ClientHarness();
        Settings.Store.SetInt(GameConfig.PP_LIGHT, 0);
        client.Store.PostInit();
        Assert.False(client.Store.lighting);
    }
}
