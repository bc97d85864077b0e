/*
 * Starts the client through ClientHarness and checks what the login scene creates, how the screen
 * layout and clocks are worked out, and what becomes of the bare client on quitting or when the
 * Global object is destroyed. A ContentHost plays the centre for the test that passes its port to
 * the harness; it is made per test and disposed afterwards.
 */
using Morv.Client.Core;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Only the continent request is answered, with "hk" and an empty second string; other requests
    /// get null.
    /// </summary>
    private readonly ContentHost m_centre = new()
    {
        Centre = request => request.Type == MessageType.CLIENT_CONTINENT_REQ
            ? (MessageType.CLIENT_CONTINENT_RES, new BodyWriter().WriteString("hk").WriteString("").ToArray())
            : null,
    };

    public void Dispose() => m_centre.Dispose();

    [Fact]
    public void The_login_scene_makes_the_lasting_objects_once_and_keeps_the_language()
    {
        using var client = new ClientHarness(centre: "127.0.0.1:" + m_centre.Port);
        client.Frame();
        var global = Runtime.Current.Scenes.Persistent.Find("Global");
        Assert.NotNull(global);
        Assert.Equal(GameConfig.EN, LocalizationManager.CurrentLanguage);
        // Both values are moved away from what the first load left, so the second load shows its
        // effect: the language must survive, while the frame rate must return to 60.
        LocalizationManager.CurrentLanguage = GameConfig.MYLAN;
        AppSettings.TargetFrameRate = 30;

        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
        client.Frame();

        Assert.Single(Runtime.Current.Scenes.Persistent.Roots, r => r.Name == "Global");
        Assert.Single(Runtime.Current.Scenes.Persistent.Roots, r => r.Name == "Main Camera");
        Assert.Single(Runtime.Current.Scenes.Persistent.Roots, r => r.Name == "ui");
        Assert.Same(global, Runtime.Current.Scenes.Persistent.Find("Global"));
        Assert.Equal(GameConfig.MYLAN, LocalizationManager.CurrentLanguage);
        Assert.Equal(60, AppSettings.TargetFrameRate);
        Assert.NotNull(DataEnvironment.m_instance);
        Assert.Same(client.Store.Summoner, global!.Child("Summoner").GetComponent<Summoner>());
        Assert.DoesNotContain(client.Log, l => l.Level == Morv.Engine.Scenes.LogLevel.Error);
    }

    /// <summary>
    /// The width follows from the fixed height: 2400 / 1080 is 2.2222, and times 720 that makes
    /// 1600. Of these three screens only the widest gets a margin.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 2.2222223f, 1600, 50)]
    [InlineData(2160, 1080, 2.0f, 1440, 0)]
    [InlineData(1280, 720, 1.7777778f, 1280, 0)]
    public void The_layout_is_720_high_and_as_wide_as_the_screen_asks(int width, int height, float aspect, int activeWidth,
        int margin)
    {
        CoreState.Reset();
        ScreenLayout.Fix(width, height);
        Assert.Equal(720, ScreenLayout.activeHeight);
        Assert.Equal(aspect, ScreenLayout.activeAspectRatio);
        Assert.Equal(activeWidth, ScreenLayout.activeWidth);
        Assert.Equal(margin, ScreenLayout.leftMargin4iphonex);
    }

    /// <summary>
    /// The steps last 16.9, 16.9 and 16.2 ms, 50 ms together. Each is cut to 16 before it is added
    /// and the fraction is not carried over, so both clocks gain 48.
    /// </summary>
    [Fact]
    public void Frames_advance_both_clocks_by_whole_milliseconds()
    {
        using var client = new ClientHarness();
        var manage = GlobalManage.m_globaManage!;
        var tick = GlobalManage.m_tickTimeMS;
        var server = TimeHelp.s_serverCurrentTime;

        manage.Step(0.0169f);
        manage.Step(0.0169f);
        manage.Step(0.0162f);

        Assert.Equal(tick + 48, GlobalManage.m_tickTimeMS);
        Assert.Equal(server + 48, TimeHelp.s_serverCurrentTime);
        Assert.Equal(long.MinValue, GlobalManage.m_deltaTime);
    }

    [Fact]
    public void Quitting_releases_the_bare_client_and_the_store_took_the_stored_continent()
    {
        using var client = new ClientHarness();
        client.Frame();
        Assert.Equal("hk", client.Store.mycontinent);

        Runtime.Current.NotifyQuit();
        // GlobalManage itself is still reachable after the quit; only its client reference has
        // been cleared.
        Assert.Null(GlobalManage.m_globaManage!.GameClient);
    }

    [Fact]
    public void Destroying_global_off_a_game_server_keeps_the_bare_client()
    {
        using var client = new ClientHarness();
        client.Frame();
        // The manager is held in a local because its Global object is about to be destroyed, and
        // the check reads the client from it afterwards.
        var manage = GlobalManage.m_globaManage!;
        var bare = manage.GameClient;
        Assert.NotNull(bare);

        Runtime.Current.Scenes.Persistent.Find("Global")!.Destroy();
        client.Frame();
        Assert.Same(bare, manage.GameClient);
    }
}
