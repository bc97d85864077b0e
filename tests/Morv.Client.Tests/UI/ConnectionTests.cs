using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because GlobalManage,
/// StartMenu.EventCtls and Settings.Store are static.
/// </summary>
[Collection(CoreState.Name)]
public sealed class ConnectionTests
{
    [Fact]
    public void The_game_server_login_waits_for_an_awaited_centre_answer_instead_of_being_dropped()
    {
        using var ui = new RootFixture(withStore: true);
        var sent = new List<string>();
        EngineLog.AddSink((_, text) =>
        {
            if (text.Contains(MessageType.NameOf(MessageType.USER_LOGIN_REQ), StringComparison.Ordinal))
            {
                sent.Add(text);
            }
        });
        var client = new GameClient();
        RootFixture.SetClient(client);
        // While sequence 41 is on the wait list the login must be held back: three frames later
        // the client counts as on the server, yet no login line has been logged.
        client.AddWaitSequence(41, "centre answer");
        ui.Root.GetStartMenu().OnConnected(client);
        ui.Host.Step(3);
        Assert.True(client.IsOnServer);
        Assert.Empty(sent);

        // The bare client has no transport: the attempt to send shows in its log line.
        client.RemoveWaitWindowList(41);
        // With the wait gone, the held login goes out. Single also fails if it is sent again on
        // the second frame.
        ui.Host.Step(2);
        Assert.Single(sent);
    }

    /// <summary>
    /// The three ways to name no server: no "@" at all, nothing after it, and something after it
    /// that is not a number.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("abc@")]
    [InlineData("abc@x1")]
    public void A_team_code_that_names_no_server_is_refused_with_a_dialog(string teamCode)
    {
        using var ui = new RootFixture(withStore: true);
        var before = new GameClient();
        RootFixture.SetClient(before);
        ui.Store.serversMap = new() { [7] = Server(7, 0) };
        ui.Store.ge = new GameEntrance().setTeamCode(teamCode);
        ui.Root.GetStartMenu().StartConnectGameServer();
        ui.Host.Step(3);

        Assert.Equal(ScriptLocalization.TEAMCODE_ILLEGAL, ui.Pop.m_LblDesc.Text);
        // The client being the same object shows that the refusal comes before a new connection
        // takes its place.
        Assert.Same(before, GlobalManage.m_globaManage!.GameClient);
    }

    [Fact]
    public void A_full_server_ends_the_attempt_after_its_dialog()
    {
        using var ui = new RootFixture(withStore: true);
        var before = new GameClient();
        RootFixture.SetClient(before);
        // Server 7 exists and "team@7" names it, so only its busy state can stop the attempt.
        ui.Store.serversMap = new() { [7] = Server(7, GameServerPojo.STATE_BUSY) };
        ui.Store.ge = new GameEntrance().setTeamCode("team@7");
        ui.Root.GetStartMenu().StartConnectGameServer();
        ui.Host.Step(5);

        Assert.Equal(ScriptLocalization.SERVER_GAME_FULL, ui.Pop.m_LblDesc.Text);
        Assert.Same(before, GlobalManage.m_globaManage!.GameClient);
        // An entry left here would mean that the ended attempt still waits for an answer.
        Assert.Empty(before.WaitWindowList);
    }

    /// <summary>
    /// The mode starts at 10, so an expected 10 means that the stamp was ignored. That holds for a
    /// missing or unreadable number and also for 300, 42 and 5, which are numbers but not accepted
    /// modes. "key@14" gives 14 outside a battle and leaves 10 inside one.
    /// </summary>
    [Theory]
    [InlineData("key@40", 40)]
    [InlineData("key", 10)]
    [InlineData("key@x", 10)]
    [InlineData("key@300", 10)]
    [InlineData("key@42", 10)]
    [InlineData("key@5", 10)]
    [InlineData("key@14", 14)]
    [InlineData("key@14", 10, true)]
    [InlineData("key@20", 10, true)]
    public void The_battle_s_stamp_sets_the_mode_only_when_it_holds_one(string stamp, short mode, bool inBattle = false)
    {
        using var ui = new RootFixture(withStore: true);
        ui.Store.SetGameMode(10);
        // A running battle keeps its mode, and so its board and the way back behind it.
        if (inBattle)
        {
            // An empty builder is enough: the game scene only has to be the loaded one, without a
            // battle in it.
            Runtime.Current.Scenes.Register(GameConfig.Scene_Game, _ => { });
            Runtime.Current.Scenes.Load(GameConfig.Scene_Game);
        }

        ui.Root.Handle_BATTLEFIELD_APPLY_RES(stamp);
        Assert.Equal(mode, ui.Store.GetGameMode());
    }

    [Fact]
    public void Enter_signs_in_as_guest_and_presses_the_start_and_level_one_buttons_of_the_front_window()
    {
        using var ui = new RootFixture(withStore: true);
        RootFixture.SetClient(new GameClient());
        ui.Host.PressKey(Key.Enter);
        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS]);

        var menu = ui.Root.GetStartMenu();
        // With the register window hidden, the next Enter goes to the start window that ShowStart
        // opens, and no longer to the guest sign-in.
        ui.Ui.Child("StartMenu/register").SetActive(false);
        menu.ShowStart(GameConfig.MODE_CODE_FFA, null, null);
        ui.Host.PressKey(Key.Enter);
        Assert.True(ui.Ui.Child("StartMenu/option").ActiveSelf);
        Assert.False(ui.Ui.Child("StartMenu/start").ActiveSelf);

        ui.Host.PressKey(Key.Escape);
        Assert.False(ui.Ui.Child("StartMenu/option").ActiveSelf);
    }

    [Fact]
    public void The_stand_in_facebook_sign_in_keeps_one_user_and_says_on_screen_that_it_is_a_stand_in()
    {
        using var ui = new RootFixture(withStore: true);
        var client = new GameClient();
        RootFixture.SetClient(client);
        var menu = ui.Root.GetStartMenu();
        menu.FBLogin();
        // The user is read between the two sign-ins, so that the comparison below shows the second
        // one reusing it. NotEmpty keeps two missing values from passing as equal.
        var user = Settings.Store.GetString(Morv.Client.Services.StandInFacebookLogin.UserKey);
        menu.FBLogin();

        Assert.NotEmpty(user);
        Assert.Equal(user, Settings.Store.GetString(Morv.Client.Services.StandInFacebookLogin.UserKey));
        Assert.True(ui.Ui.Child("StartMenu/tip").ActiveSelf);
        Assert.Equal(StartMenu.StandInNotice, ui.Ui.Child("StartMenu/tip/text").Require<Morv.Engine.Widgets.Label>().Text);
        Assert.DoesNotContain(GameConfig.WAIT_WINDOWS.FACEBOOK_LOGIN, client.WaitWindowList.Keys);
        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS]);
    }

    /// <summary>
    /// Builds a server list entry; the id must match the key it is stored under, and the state
    /// decides whether the server can be joined.
    /// </summary>
    private static GameServerPojo Server(short id, byte state)
    {
        var server = new GameServerPojo();
        server.setServerId(id);
        server.setState(state);
        server.setName("s" + id);
        server.setIpAddress("127.0.0.1:9");
        return server;
    }
}
