using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.UI;

/// <summary>The game server's login answer as the interface root takes it.</summary>
[Collection(CoreState.Name)]
public sealed class LoginAnswerTests
{
    [Fact]
    public void A_newer_catalogue_that_cannot_be_had_ends_the_login_s_wait()
    {
        using var content = new ContentHost();
        using var ui = new RootFixture(withStore: true, before: () => HttpManager.url_cdn_aws = content.BaseUrl);
        var client = new GameClient();
        RootFixture.SetClient(client);
        ui.Store.MapVersion = "1";
        // The store runs the download; its centre channel has nothing to send.
        ui.Store.msgQueue.Clear();
        ui.Store.Enabled = true;

        ui.Root.Handle_USER_LOGIN_RES([new Career { Key = "base" }], "9");
        Assert.True(client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE));
        Assert.Equal("base", Assert.Single(CareerManage.instance.Careers).Key);

        // Every request held back while the entry stands: the wait has to end with the failed download.
        for (var frame = 0; frame < 600 && client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE); frame++)
        {
            WaitForDownloads();
            ui.Host.Step();
        }

        Assert.False(client.IsWaitingRes(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE));
        Assert.True(ui.Store.MapNeedUpdate);
        CareerManage.Reset();
    }

    private static void WaitForDownloads()
    {
        try
        {
            Task.WaitAll(HttpDownload.InFlight, TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            // The failed download is the client's to report.
        }
    }
}
