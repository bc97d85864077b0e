/*
 * Checks how the store sorts catalogue rows into its skin lists and how a map or skin version
 * leads to a download, a wait or neither. The list tests feed rows and an item record to a bare
 * store through StoreWithRows. The version tests run a whole client against a loopback
 * ContentHost, stepping frames until the download has been handled. In skinStoreArray, list 0
 * holds owned skins, list 1 those on offer and list 2 the VIP choice.
 */
using System.Text.Json.Nodes;
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class CatalogueTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    private static DataEnvironment StoreWithRows(string rows, string items)
    {
        CoreState.Reset();
        var store = new DataEnvironment();
        store.SkinStore = (JsonArray)JsonNode.Parse(rows)!;
        store.Summoner.myItems = JsonNode.Parse(items);
        // The lists are built from the rows and the item record together, so both must be set
        // before this call.
        store.InitSkinStore();
        return store;
    }

    [Fact]
    public void Owned_skins_leave_the_store_and_closed_ones_are_not_offered()
    {
        // Skins 5, 9 and 13 are owned and go to list 0, 13 even though its last column is 0. Skins
        // 7 and 11 are left for list 1. The owned id 40 has no row and appears nowhere.
        var store = StoreWithRows("[[5,2,10,1],[7,2,10,1],[9,2,10,1],[11,2,10,1],[13,2,10,0]]", "{\"mySkins\":[5,9,13,40]}");
        Assert.Equal([5, 9, 13], store.skinStoreArray![0].Select(s => s.id));
        Assert.Equal([7, 11], store.skinStoreArray[1].Select(s => s.id));
        Assert.Equal("skin-7", store.skinStoreArray[1][0].key);
    }

    [Theory]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 })]
    public void The_vip_list_holds_as_many_open_vip_skins_as_the_record_allows(int allowed, int[] expected)
    {
        // Row 7 drops out because its second column is 2, and row 6 because its last column is 0,
        // which leaves 1 to 5. An allowance of 2 takes the first two in row order, while 0 means
        // no limit and takes all five.
        var store = StoreWithRows("[[1,3,5,1],[2,3,5,10],[3,3,5,1],[4,3,5,1],[5,3,5,50],[6,3,5,0],[7,2,5,1]]",
            "{\"myVipSkinNum\":" + allowed + "}");
        Assert.Equal(expected, store.skinStoreArray![2].Select(s => s.id));
        // Being in the VIP list does not remove a skin from the ordinary offer.
        Assert.Contains(store.skinStoreArray[1], s => s.id == 1);
    }

    [Fact]
    public void A_grant_of_a_skin_not_on_offer_changes_no_list()
    {
        var store = StoreWithRows("[[5,2,10,1]]", "{}");
        // Skin 99 has no row, and the second grant of 5 finds it no longer on offer, so 5 must
        // appear once in the owned list.
        store.BoughtSkin(99);
        store.BoughtSkin(5);
        store.BoughtSkin(5);
        Assert.Equal([5], store.skinStoreArray![0].Select(s => s.id));
        Assert.Empty(store.skinStoreArray[1]);
    }

    [Fact]
    public void A_version_that_is_not_newer_or_not_a_number_takes_the_skins_from_the_held_catalogue()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        // The stored catalogue and version stand for an earlier download; the two skins counted
        // below can come from nowhere else, as the host receives no request.
        Settings.Store.SetString(GameConfig.PP_MAPFILE, ContentHost.Catalogue("1"));
        Settings.Store.SetString(GameConfig.PP_MAPVERSION, "4");

        client.Store.MapVersion = "";
        client.Store.MapVersion = "abc";
        Assert.False(client.Store.MapNeedUpdate);
        Assert.Equal(2, client.Store.SkinStore!.Count);

        Assert.Equal("4", client.Store.MapVersion);
        client.Store.MapVersion = "4";
        Assert.False(client.Store.MapNeedUpdate);
        Assert.Empty(m_host.Requests);
    }

    [Fact]
    public void The_login_waits_on_a_newer_catalogue_and_plays_once_it_has_arrived()
    {
        // Bundles are requested as kind, version and the suffix "and", so version 9 of the map is
        // "map9and".
        m_host.Put("map9and", ContentHost.MapBundle(ContentHost.Catalogue("1")));
        using var client = new ClientHarness(m_host.BaseUrl);
        var played = 0;

        client.Store.ApplyLoginMapVersion("9", () => played++);
        Assert.True(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE));
        client.Until(() => played > 0);

        Assert.Equal(1, played);
        Assert.False(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE));
        // The login's handler must be gone after it has run; if it stayed, a later catalogue
        // update would start play again.
        Assert.Equal(0, client.Store.MapUpdateHandlerCount);
    }

    [Fact]
    public void When_the_catalogue_fails_for_good_the_wait_ends_and_a_later_download_plays_nothing()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        var played = 0;

        // No file was put on the host, so the download is answered with 404 until it gives up.
        client.Store.ApplyLoginMapVersion("9", () => played++);
        client.Until(() => !client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE));

        Assert.Single(client.Dialogs);
        // Both waits have to end, since a login that goes on to the skin bundle holds a second
        // one.
        Assert.DoesNotContain(client.Client.WaitWindowList.Keys, k => k is GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE or GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD);
        Assert.True(client.Store.MapNeedUpdate);

        // The menu's retry succeeds later; the player is in the menu, so nothing starts by itself.
        m_host.Put("map9and", ContentHost.MapBundle(ContentHost.Catalogue("1")));
        client.Store.DownLoadMap(0);
        client.Until(() => !client.Store.MapNeedUpdate);
        Assert.Equal(0, played);
    }

    [Fact]
    public void A_login_without_a_skin_bundle_fetches_it_first_holding_its_wait()
    {
        // Version 1 is not newer than the held catalogue, so no map is fetched; the missing skin
        // bundle alone delays the login.
        m_host.Put("skin1and", ContentHost.SkinBundle(4));
        using var client = new ClientHarness(m_host.BaseUrl);
        var played = 0;

        client.Store.ApplyLoginMapVersion("1", () => played++);
        Assert.True(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD));
        client.Until(() => played > 0);
        Assert.False(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD));

        // The bundle is now loaded, so the callback runs inside this call: no frame passes before
        // the count is checked.
        client.Store.ApplyLoginMapVersion("1", () => played++);
        Assert.Equal(2, played);
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("1", false)]
    [InlineData("0", false)]
    public void A_catalogue_naming_a_newer_skin_bundle_fetches_it(string skinVersion, bool fetched)
    {
        // The held skin version is "1". A catalogue naming "3" is newer and causes one request;
        // "1" is equal and "0" older, so neither causes a request or changes the held version.
        m_host.Put("map2and", ContentHost.MapBundle(ContentHost.Catalogue(skinVersion)));
        m_host.Put("skin3and", ContentHost.SkinBundle(1));
        using var client = new ClientHarness(m_host.BaseUrl);
        client.Store.MapVersion = "2";
        client.Until(() => !client.Store.MapNeedUpdate);
        client.Until(() => !fetched || client.Store.SkinAtlas is not null);
        Assert.Equal(fetched ? 1 : 0, m_host.RequestCount("skin3and"));
        Assert.Equal(fetched ? "3" : "1", client.Store.SkinVersion);
    }
}
