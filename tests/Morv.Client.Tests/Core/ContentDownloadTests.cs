/*
 * Checks the download path for map and skin bundles: request, validation, disk cache, retry, stall
 * limit and the dialog shown on failure. Each test sets up files or faults on a loopback
 * ContentHost, starts a client on it and runs frames until the outcome shows. Request counts tell
 * a bundle served from the cache from one fetched again. Limits such as MaxBundleBytes and
 * StallTimeout are static, and the class shares the CoreState collection with the other tests that
 * use such state.
 */
using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class ContentDownloadTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_newer_catalogue_and_its_skin_bundle_are_fetched_cached_and_served_from_the_cache_at_the_next_start()
    {
        m_host.Put("map7and", ContentHost.MapBundle(ContentHost.Catalogue("3")));
        m_host.Put("skin3and", ContentHost.SkinBundle(1, 2));
        var folder = Directory.CreateTempSubdirectory("morv-restart-").FullName;
        try
        {
            // The folder is passed in, so disposing this client leaves it on disk for the second
            // one. The first client must be disposed before the second starts, because both use
            // the one static runtime.
            using (var first = new ClientHarness(m_host.BaseUrl, folder))
            {
                var updated = 0;
                first.Store.MapUpdateEvent += () => updated++;
                first.Store.MapVersion = "7";
                Assert.True(first.Store.MapNeedUpdate);
                // The catalogue names skin bundle 3, so waiting for the atlas covers both
                // downloads: the map first, then the skin it asks for.
                first.Until(() => first.Store.SkinAtlas is not null);

                Assert.Equal(1, updated);
                Assert.False(first.Store.MapNeedUpdate);
                Assert.Equal("7", Settings.Store.GetString(GameConfig.PP_MAPVERSION));
                Assert.Equal(["1", "2"], first.Store.SkinAtlas!.SpriteNames.Order());
                Assert.Equal(2, first.Store.SkinStore!.Count);
                Assert.Empty(first.Dialogs);
            }

            // One zip for the map and one for the skin.
            Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, BundleCache.FolderName), "*.zip").Length);
            using var again = new ClientHarness(m_host.BaseUrl, folder);
            Assert.Equal("7", again.Store.MapVersion);
            Assert.NotNull(again.Store.Mapdata);

            // The server list names version 7 again; the held "1" is older, so it is fetched, from the cache.
            again.Store.MapUpdateEvent += () => { };
            // The setter ignores a version that is not newer, so the held version can be lowered
            // only through the private field.
            var field = typeof(DataEnvironment).GetField("mapVersion", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
            field.SetValue(again.Store, "1");
            again.Store.MapVersion = "7";
            again.Until(() => again.Store.SkinAtlas is not null);
            // The counts are still 1 after the second load, so both bundles came from the cache
            // folder.
            Assert.Equal(1, m_host.RequestCount("map7and"));
            Assert.Equal(1, m_host.RequestCount("skin3and"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("not a zip")]
    [InlineData("bad catalogue")]
    [InlineData("uneven grid")]
    [InlineData("missing")]
    [InlineData("oversized")]
    public void A_bad_catalogue_fails_twice_shows_one_dialog_and_changes_nothing_stored(string fault)
    {
        // Each fault stops the bundle at a different stage. The uneven grid declares 2 x 2 cells
        // but lists 3. The oversized zip holds a valid catalogue, but its 5000 bytes of padding
        // push it past the 2048-byte limit set below. "missing" gives null, so nothing is put on
        // the host and it answers 404.
        var file = fault switch
        {
            "not a zip" => "PK but not really"u8.ToArray(),
            "bad catalogue" => ContentHost.MapBundle("{\"tag\":"),
            "uneven grid" => ContentHost.MapBundle("{\"tag\":{\"row\":2,\"column\":2,\"data\":[0,1,1]}}"),
            "oversized" => ContentHost.Zip(("map.json", System.Text.Encoding.UTF8.GetBytes(ContentHost.Catalogue("1"))),
                ("padding", RandomBytes(5000))),
            _ => null,
        };
        if (file is not null)
        {
            m_host.Put("map8and", file);
        }

        using var client = new ClientHarness(m_host.BaseUrl);
        HttpManager.MaxBundleBytes = 2048;
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        Settings.Store.SetString(GameConfig.PP_MAPFILE, ContentHost.Catalogue("1"));
        Settings.Store.SetString(GameConfig.PP_MAPVERSION, "5");
        // The event may fire only for a catalogue that was accepted, so firing here fails the
        // test.
        client.Store.MapUpdateEvent += () => Assert.Fail("no catalogue arrived");

        client.Store.MapVersion = "8";
        client.Until(() => client.Dialogs.Count > 0);
        // Stopping at the first dialog could miss a second one, so the test lets running downloads
        // finish and steps one more frame before counting.
        client.Until(() => HttpDownload.InFlight.Length == 0);
        client.Frame();

        Assert.Single(client.Dialogs);
        Assert.StartsWith(ScriptLocalization.MAP_DOWNLOAD_FAIL + "map", client.Dialogs[0]);
        // One report for each of the two attempts, numbered cdn0 and cdn1. The comparison stops
        // after 16 characters, at the equals sign, because what follows depends on the fault.
        Assert.Equal(["bundlefail cdn0=", "bundlefail cdn1="], analytics.Reports.Where(r => r.StartsWith("bundle")).Select(r => r[..16]));
        Assert.True(client.Store.MapNeedUpdate);
        Assert.Equal("5", Settings.Store.GetString(GameConfig.PP_MAPVERSION));
        Assert.Equal(ContentHost.Catalogue("1"), Settings.Store.GetString(GameConfig.PP_MAPFILE));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, and random bytes hardly compress, so
        // the zip stays about as large as its padding.
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    [Fact]
    public void A_download_that_stalls_ends_as_a_failure()
    {
        // The host sends the first bytes of this file and then falls silent, so nothing but the
        // stall limit set below can end the download while the host runs.
        m_host.Stalling.Add("skin4and");
        using var client = new ClientHarness(m_host.BaseUrl);
        HttpDownload.StallTimeout = TimeSpan.FromMilliseconds(300);
        var ran = false;

        client.Store.SkinVersion = "4";
        client.Store.DownloadSkin(2, () => ran = true);
        // Waiting for both the dialog and an empty download list makes sure the failure has been
        // fully handled before the callback, the wait and the atlas are checked.
        client.Until(() => client.Dialogs.Count > 0 && HttpDownload.InFlight.Length == 0);

        Assert.False(ran);
        Assert.False(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD));
        Assert.Null(client.Store.SkinAtlas);
    }

    /// <summary>
    /// The version becomes part of a URL and a cache file name, so it must be a plain unsigned
    /// 32-bit number. The cases cover path steps, a sign, a number followed by a path, an empty
    /// text and 4294967296, one more than the largest such number.
    /// </summary>
    [Theory]
    [InlineData("../../settings")]
    [InlineData("-1")]
    [InlineData("7/../../x")]
    [InlineData("")]
    [InlineData("4294967296")]
    public void A_version_that_is_not_an_unsigned_number_is_never_asked_for_and_fails(string version)
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        var failed = false;
        var routine = HttpManager.Instance.GetAssetBundle("map", version, _ => Assert.Fail("no bundle"), () => failed = true, false, 0);
        Runtime.Current.Routines.Start(routine);
        client.Until(() => failed, 10);

        Assert.Empty(m_host.Requests);
        // The cache folder may be absent or present but empty; either shows that nothing was
        // written under the bad name.
        Assert.False(Directory.Exists(Path.Combine(client.DataFolder, BundleCache.FolderName))
            && Directory.EnumerateFileSystemEntries(Path.Combine(client.DataFolder, BundleCache.FolderName)).Any());
    }

    [Fact]
    public void A_damaged_cached_bundle_counts_as_absent_and_is_fetched_again()
    {
        m_host.Put("skin6and", ContentHost.SkinBundle(9));
        using var client = new ClientHarness(m_host.BaseUrl);
        client.Store.SkinVersion = "6";
        client.Until(() => client.Store.SkinAtlas is not null);
        var cached = Assert.Single(Directory.GetFiles(Path.Combine(client.DataFolder, BundleCache.FolderName)));
        // Three bytes cannot be a zip, so the cached file still exists under its name but cannot
        // be opened.
        File.WriteAllBytes(cached, [1, 2, 3]);
        // Without this the wait below would be satisfied at once by the atlas already loaded.
        client.Store.SkinAtlas = null;

        client.Store.DownloadSkin(0, null);
        client.Until(() => client.Store.SkinAtlas is not null);

        // The first load made one request and the damaged file forced the second; a usable cache
        // would have left the count at 1.
        Assert.Equal(2, m_host.RequestCount("skin6and"));
        Assert.Equal(["9"], client.Store.SkinAtlas!.SpriteNames);
    }

    [Fact]
    public void A_second_waiting_skin_download_ends_at_once_without_calling_anything()
    {
        // Stalling keeps the first download, and with it the wait, open while the second is tried.
        m_host.Stalling.Add("skin5and");
        using var client = new ClientHarness(m_host.BaseUrl);
        client.Store.SkinVersion = "5";
        client.Store.DownloadSkin(2, null);
        client.Frame();
        Assert.True(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD));

        var calls = 0;
        // The routine is stepped by hand here, not started on the runtime. A first MoveNext that
        // returns false means it ended without yielding, and the shared counter shows that neither
        // the success nor the failure callback ran.
        var second = HttpManager.Instance.GetAssetBundle("skin", "5", _ => calls++, () => calls++, false, 2);
        Assert.False(second.MoveNext());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_damaged_stored_catalogue_counts_as_absent()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        // The text breaks off inside an array, so it cannot be parsed; both properties must then
        // give null and not throw.
        Settings.Store.SetString(GameConfig.PP_MAPFILE, "{\"tag\": [1, 2");
        Assert.Null(client.Store.Mapdata);
        Assert.Null(client.Store.SkinStore);
    }
}
