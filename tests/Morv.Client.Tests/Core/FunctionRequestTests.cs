/*
 * Checks which addresses HttpManager's routines ask for, and what they store, against a local
 * content host that records each request. A test starts a routine on the current runtime and then
 * steps the harness until the answer is in. Each test gets its own host, so its request list
 * starts empty.
 */
using System.Text;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class FunctionRequestTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_catalogue_as_json_is_stored_and_held()
    {
        m_host.Put("12.json", Encoding.UTF8.GetBytes(ContentHost.Catalogue("1")));
        using var client = new ClientHarness(m_host.BaseUrl);
        var done = false;

        // The wait window is asserted before a frame is stepped, so the routine must open it while
        // it is being started; it must be closed again once the callback has run.
        Runtime.Current.Routines.Start(HttpManager.Instance.GetGameMaps("12", () => done = true, true, 0));
        Assert.True(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_MAP_JSON));
        client.Until(() => done);

        Assert.Equal(ContentHost.Catalogue("1"), Settings.Store.GetString(GameConfig.PP_MAPFILE));
        Assert.IsType<JsonObject>(client.Store.Mapdata);
        Assert.False(client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_MAP_JSON));
    }

    /// <summary>
    /// The text would climb out of its folder if it were put into an address, so only the bundle
    /// may be requested. The host does not hold that bundle, and the failure shows as one dialog;
    /// the extra frame lets it appear.
    /// </summary>
    [Fact]
    public void A_stamp_that_is_not_a_number_asks_for_nothing_and_falls_back_to_the_bundle()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        Runtime.Current.Routines.Start(HttpManager.Instance.GetGameMaps("../settings", null, false, 0));
        client.Until(() => m_host.Requests.Count > 0 && HttpDownload.InFlight.Length == 0);
        client.Frame();

        Assert.Equal(["map1and"], m_host.Requests);
        Assert.Single(client.Dialogs);
    }

    /// <summary>
    /// The slashes in the name must not reach the host as path separators, or the name could select
    /// another path than the function's own.
    /// </summary>
    [Fact]
    public void A_cloud_function_name_is_one_segment_of_the_address()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        // The manager takes the functions' host when it is made, so it is made afresh here.
        HttpManager.Reset();
        HttpManager.CloudFunctionsBaseUrl = m_host.BaseUrl;

        Runtime.Current.Routines.Start(HttpManager.Instance.CloudTestFunction("a/../b", _ => { }, "{}"));
        client.Until(() => m_host.Requests.Count > 0 && HttpDownload.InFlight.Length == 0);
        client.Frame();

        Assert.Single(m_host.Requests);
        Assert.DoesNotContain("/", m_host.Requests[0]);
    }
}
