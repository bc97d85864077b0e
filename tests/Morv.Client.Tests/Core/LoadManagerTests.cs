/*
 * Checks how LoadManager switches scenes by way of the loading scene and how it downloads files,
 * two paths that meet in LoadFinishEvent. The tests subscribe first, start the load and then step
 * frames until the scene or the data has arrived. Afterwards they look at what the loader keeps,
 * since leftover names, results or handlers would leak into the next load.
 */
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class LoadManagerTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_switch_goes_through_the_loading_scene_and_fires_the_event_once()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        var loader = LoadManager.m_instance!;
        var fired = 0;
        loader.LoadFinishEvent += () => fired++;

        loader.LoadScence(GameConfig.Scene_Game);
        Assert.True(client.Screens.LoadPanelShown);
        client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game, 20);
        // The further frames give a second firing the chance to show up, and give the loader time
        // to hide the panel and clear its name and progress.
        for (var i = 0; i < 5; i++)
        {
            client.Frame();
        }

        Assert.Equal(1, fired);
        Assert.NotNull(GameScenceInit.s_Instance);
        Assert.False(client.Screens.LoadPanelShown);
        Assert.Null(loader.loadingSceneName);
        Assert.Equal(0f, loader.m_ProceeBar);
    }

    /// <summary>
    /// The host holds no such file, so the download fails. If the handler stayed subscribed, the
    /// scene load that follows would call it for a download that never succeeded.
    /// </summary>
    [Fact]
    public void A_failed_download_drops_its_subscribers_so_a_later_scene_load_does_not_fire_them()
    {
        using var client = new ClientHarness(m_host.BaseUrl);
        var loader = LoadManager.m_instance!;
        var fired = 0;
        loader.LoadFinishEvent += () => fired++;

        loader.LoadDataFromHttpServer(m_host.BaseUrl + "missing.rep", false);
        // Both conditions are needed: the result may also be null before the request has gone out,
        // so the request count proves that the attempt was made.
        client.Until(() => m_host.RequestCount("missing.rep") == 1 && loader.result is null);
        Assert.Equal(0, loader.LoadFinishHandlerCount);

        loader.LoadScence(GameConfig.Scene_LoginScence);
        client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence, 20);
        client.Frame();
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_download_behind_the_panel_holds_the_loading_scene_until_it_is_told_what_to_load()
    {
        m_host.Put("day_game_1.rep", [5, 6]);
        using var client = new ClientHarness(m_host.BaseUrl);
        var loader = LoadManager.m_instance!;
        // This handler is what moves the downloaded bytes into the store's replay data; the wait
        // below depends on it.
        loader.LoadFinishEvent += loader.storeDownLoadData;

        loader.LoadDataFromHttpServer(m_host.BaseUrl + "day_game_1.rep", true);
        Assert.True(client.Screens.LoadPanelShown);
        client.Until(() => client.Store.replayData is not null && LoadingScenceInit.m_instance is not null);
        for (var i = 0; i < 5; i++)
        {
            client.Frame();
        }

        // Nothing was named, so the loading scene only shows the panel.
        Assert.Equal(GameConfig.Scene_LoadingScence, Runtime.Current.Scenes.Active.Name);
        Assert.Null(LoadingScenceInit.m_instance!.async);

        var transit = LoadingScenceInit.m_instance;
        // StartLoadLevel takes no argument, so the target scene has to be named on the loader
        // before the call.
        loader.loadingSceneName = GameConfig.Scene_Game;
        transit.StartLoadLevel();
        client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game, 20);
        Assert.NotNull(GameScenceInit.s_Instance);
        Assert.False(client.Screens.LoadPanelShown);
    }

    /// <summary>
    /// Without the panel the download needs no scene change. The handler passes the four bytes on
    /// to the store, and the loader then drops its own result.
    /// </summary>
    [Fact]
    public void A_downloaded_file_fires_the_event_and_becomes_the_replay()
    {
        m_host.Put("day_game_0.rep", [1, 2, 3, 4]);
        using var client = new ClientHarness(m_host.BaseUrl);
        var loader = LoadManager.m_instance!;
        loader.LoadFinishEvent += loader.storeDownLoadData;

        loader.LoadDataFromHttpServer(m_host.BaseUrl + "day_game_0.rep", false);
        client.Until(() => client.Store.replayData is not null);

        Assert.Equal([1, 2, 3, 4], client.Store.replayData);
        Assert.Null(loader.result);
    }
}
