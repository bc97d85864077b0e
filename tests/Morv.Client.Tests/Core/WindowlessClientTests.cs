/*
 * Runs a whole client without a window against a local ContentHost that serves both as centre and
 * as bundle store. The first test follows the continent request to the interface. The second
 * downloads the map and skin bundles, then starts another client on the same folder with the
 * bundles gone from the host, so what it loads must come from the cache. Each test waits for the
 * continent answer before it looks at anything else.
 */
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Wire;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class WindowlessClientTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_windowless_client_asks_the_centre_for_its_continent_and_hands_the_answer_to_the_interface()
    {
        // The answer body is two strings in fixed order, the continent and then an address; they
        // reach the interface as the two arguments checked below.
        m_host.Centre = request => request.Type == MessageType.CLIENT_CONTINENT_REQ
            ? (MessageType.CLIENT_CONTINENT_RES, new BodyWriter().WriteString("eu").WriteString("203.0.113.7").ToArray())
            : null;
        using var client = new ClientHarness(m_host.BaseUrl, centre: "127.0.0.1:" + m_host.Port);

        client.UntilAnswered(() => client.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_ClientContinentRes)));

        var answer = client.Interface.Single(nameof(IInterfaceConsumer.Handle_ClientContinentRes));
        Assert.Equal(["eu", "203.0.113.7"], answer.Args);
        Assert.Equal(MessageType.CLIENT_CONTINENT_REQ, Assert.Single(m_host.CentreRequests).Type);
        // No wait window may stay open once the answer is in.
        Assert.Empty(client.Client.WaitWindowList);
        Assert.DoesNotContain(client.Log, l => l.Level == Morv.Engine.Scenes.LogLevel.Error);
    }

    [Fact]
    public void A_windowless_client_reaches_the_centre_fetches_and_caches_both_bundles_and_starts_again_from_the_cache()
    {
        m_host.Centre = request => request.Type == MessageType.CLIENT_CONTINENT_REQ
            ? (MessageType.CLIENT_CONTINENT_RES, new BodyWriter().WriteString("hk").WriteString("").ToArray())
            : null;
        // The bundle names carry versions: 7 is the map version set on the store below, and 3 is
        // the skin version named inside the map's catalogue.
        m_host.Put("map7and", ContentHost.MapBundle(ContentHost.Catalogue("3")));
        m_host.Put("skin3and", ContentHost.SkinBundle(1, 2));
        var folder = Directory.CreateTempSubdirectory("morv-journey-").FullName;
        try
        {
            // The block disposes the first client before the second opens the same folder.
            using (var first = new ClientHarness(m_host.BaseUrl, folder, "127.0.0.1:" + m_host.Port))
            {
                first.UntilAnswered(() => first.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_ClientContinentRes)));
                // The server list names catalogue 7, as the interface hands it to the store.
                first.Store.MapVersion = "7";
                first.Until(() => first.Store.SkinAtlas is not null);
                Assert.Empty(first.Dialogs);
                Assert.DoesNotContain(first.Log, l => l.Level == Morv.Engine.Scenes.LogLevel.Error);
            }

            // With both bundles removed, a second download could not succeed.
            m_host.Remove("map7and");
            m_host.Remove("skin3and");
            using var again = new ClientHarness(m_host.BaseUrl, folder, "127.0.0.1:" + m_host.Port);
            again.UntilAnswered(() => again.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_ClientContinentRes)));
            // The test has not set a map version on this client, so the 7 and the map data were
            // restored from the folder.
            Assert.Equal("7", again.Store.MapVersion);
            Assert.NotNull(again.Store.Mapdata);
            Assert.Equal(2, again.Store.SkinStore!.Count);
            again.Store.SkinVersion = "3";
            again.Until(() => again.Store.SkinAtlas is not null);
            Assert.Equal(["1", "2"], again.Store.SkinAtlas!.SpriteNames.Order());
            // The count is still 1, so the second client did not even ask for the skin bundle.
            Assert.Equal(1, m_host.RequestCount("skin3and"));
            Assert.Empty(again.Dialogs);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
