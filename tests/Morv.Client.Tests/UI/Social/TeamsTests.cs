/*
 * Covers the ways into a friend's team or a room: typed ids, room codes, opened links, a friend's
 * answer and the list of players nearby. Links and answers are handed straight to the menu or the
 * store, with no server. The results are read from the queued centre requests, the dialog, and the
 * store's game mode and game entrance (ge). Invitations go through StartMenu.EventCtls, whose
 * flags the menu acts on in a later frame, so those tests step the fixture first. Names and codes
 * from other players are fed in malformed on purpose.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

/// <summary>
/// StartMenu.EventCtls and Runtime.Current are static. Classes in one xUnit collection do not run
/// in parallel, so tests here do not change them under each other.
/// </summary>
[Collection(CoreState.Name)]
public sealed class TeamsTests
{
    /// <summary>
    /// The fixture's player has id 1234, so this is that player's own id without the leading hash.
    /// </summary>
    private static readonly string Own = StartMenu.Get32(1234);

    [Theory]
    [InlineData("#7W", true)]
    [InlineData("@NK7W", true)]
    [InlineData("7w", true)]
    [InlineData("#", false)]
    [InlineData("@NK", false)]
    [InlineData("#7W!", false)]
    [InlineData("", false)]
    // Eight digits are beyond 31 bits: refused, never wrapped round to another player's id.
    [InlineData("#7QQQQQQQ", false)]
    [InlineData("9999999", false)]
    public void The_id_field_takes_a_friend_s_id_in_its_forms_and_refuses_the_rest(string typed, bool sent)
    {
        using var ui = new SocialFixture();
        var field = OpenIdField(ui);
        field.Text = typed;
        ui.Menu.BtnJoinFriend(field);

        Assert.Equal(sent, ui.CentreRequests.Contains("QUERY_FRIEND_TEAMCODE"));
        Assert.Equal(sent ? null : ScriptLocalization.FRIEND_CODE_NULL, ui.Dialog);
        // An accepted id stays in the field in capitals, while a refused one is cleared for a new
        // try.
        Assert.Equal(sent ? typed.ToUpperInvariant() : "", field.Text);
    }

    [Fact]
    public void The_own_id_with_its_hash_is_refused_as_the_own_and_without_it_is_sent()
    {
        using var ui = new SocialFixture();
        var field = OpenIdField(ui);
        field.Text = "#" + Own;
        ui.Menu.BtnJoinFriend(field);
        Assert.Equal(ScriptLocalization.FRIEND_CODE_MINE, ui.Dialog);
        // Unlike a malformed id, the player's own id is left in the field when it is refused.
        Assert.Equal("#" + Own, field.Text);
        ui.CloseDialog();

        field.Text = Own;
        ui.Menu.BtnJoinFriend(field);
        Assert.Contains("QUERY_FRIEND_TEAMCODE", ui.CentreRequests);
    }

    /// <summary>
    /// The two characters are base 32 digits, the higher one first. Q is 0 and W is 2, so QW gives
    /// 0 * 32 + 2 = 2. 9 is 31, so 99 gives 31 * 32 + 31 = 1023.
    /// </summary>
    [Theory]
    [InlineData("QQ", 0)]
    [InlineData("QW", 2)]
    [InlineData("99", 1023)]
    public void A_room_code_names_its_server_by_its_last_two_characters(string tail, short server)
    {
        Assert.Equal(server, StartMenu.GetServerIdFromRoomCode("ABCD" + tail));
        using var ui = new SocialFixture();
        Assert.Equal(server, ui.Menu.GetServerIdFromDeepLink(new GameEntrance().setRoomCode("ABCD" + tail)));
        // The number after "@" in a team code goes before the server named by the room code.
        Assert.Equal((short)12, ui.Menu.GetServerIdFromDeepLink(new GameEntrance().setTeamCode("x@12").setRoomCode("ABCD" + tail)));
        // With nothing after the "@" and no room code there is no server to name, and the result
        // is -1.
        Assert.Equal((short)-1, ui.Menu.GetServerIdFromDeepLink(new GameEntrance().setTeamCode("x@")));
    }

    [Fact]
    public void An_opened_link_is_taken_once_and_a_link_without_team_or_room_is_ignored()
    {
        using var ui = new SocialFixture();
        // Without a team or a room the link leaves the store's query empty. Its key "a" differs
        // from the one below, so this call cannot use that one up.
        ui.Menu.HandleLinkCallback(new() { ["id"] = "5", ["who"] = "Ann" }, "a");
        Assert.Empty(ui.Store.linkquery);
        ui.Menu.HandleLinkCallback(new() { ["team"] = "t@3" }, "b");
        Assert.Equal("t@3", ui.Store.linkquery["team"]);
        // Emptied by hand, so that anything found after the next call must come from that call. It
        // repeats the key "b" and is ignored although its team is new.
        ui.Store.linkquery.Clear();
        ui.Menu.HandleLinkCallback(new() { ["team"] = "t@4" }, "b");
        Assert.Empty(ui.Store.linkquery);
    }

    /// <summary>
    /// 99999 does not fit a short (at most 32767), so it falls back to FFA just as text and a
    /// missing mode do.
    /// </summary>
    [Theory]
    [InlineData("40", GameConfig.MODE_CODE_TIME)]
    [InlineData("x1", GameConfig.MODE_CODE_FFA)]
    [InlineData(null, GameConfig.MODE_CODE_FFA)]
    [InlineData("99999", GameConfig.MODE_CODE_FFA)]
    public void A_team_link_with_a_missing_or_malformed_mode_still_opens_its_invitation(string? mode, short expected)
    {
        using var ui = new SocialFixture();
        var link = new Dictionary<string, string> { ["team"] = "t@3", ["room"] = "ABCDEF", ["who"] = "<b>Ann</b>" };
        if (mode is not null)
        {
            link["mod"] = mode;
        }

        ui.Store.linkquery = link;
        // Marks the invitation as waiting. The menu picks the flag up in the frames stepped below,
        // so the link has to be in the store by now.
        StartMenu.EventCtls[StartMenu.EVENT_TEAM_INVITE] = StartMenu.EVENT_NEED;
        ui.Step(2);

        Assert.Equal(expected, ui.Store.GetGameMode());
        Assert.Equal("t@3", ui.Store.ge!.GetTeamcode());
        Assert.True(ui.Find("StartMenu/start").ActiveSelf);
        // The sender's name is shown as typed, never read as markup.
        Assert.Contains("<b>Ann</b>", ui.Find("StartMenu/start/desp").Require<Label>().Text.Replace("\u200B", "", StringComparison.Ordinal), StringComparison.Ordinal);
        // The zero-width spaces removed above are the label's own. With rich text off, the tags in
        // the name are plain characters.
        Assert.False(ui.Find("StartMenu/start/desp").Require<Label>().RichText);
    }

    [Fact]
    public void A_room_link_makes_the_room_and_a_friend_s_answers_lead_on_or_explain()
    {
        using var ui = new SocialFixture();
        ui.Store.linkquery = new() { ["room"] = "ABCDQW", ["who"] = "Ann", ["mod"] = "20" };
        StartMenu.EventCtls[StartMenu.EVENT_ROOM_INVITE] = StartMenu.EVENT_NEED;
        ui.Step(2);
        Assert.Equal("ABCDQW", ui.Store.lotroom!.RoomCode);
        // A room link leads to the room's own mode, whatever else it carries.
        Assert.Equal(GameConfig.MODE_CODE_LOT, ui.Store.GetGameMode());

        ui.Menu.HandleFriendTeamCode(StartMenu.FRIEND_NOT_INGAME, "Bo<b>b", "", 0, false);
        // Finding "Bo<" in the dialog shows that the tag in the friend's name was kept as text and
        // not swallowed as markup.
        Assert.Contains("Bo<", ui.Dialog, StringComparison.Ordinal);
        ui.CloseDialog();
        ui.Menu.HandleFriendTeamCode(StartMenu.FRIEND_ON_SERVER, "", "", 0, false);
        Assert.True(ui.Store.PeopleNearbyReady);
        // From here on TAG and team@7 are the state that the refused answers below must leave
        // untouched.
        ui.Menu.HandleFriendTeamCode(StartMenu.FRIEND_TOGO, "Bob", "team@7", GameConfig.MODE_CODE_TAG, false);
        Assert.Equal("team@7", ui.Store.ge!.GetTeamcode());
        Assert.Equal(GameConfig.MODE_CODE_TAG, ui.Store.GetGameMode());
        Assert.False(ui.Find("StartMenu/teampanel").ActiveSelf);

        // A mode no online battle has (the tutorial's, or a broken one) is not joined: it would leave that battle
        // without its board and the way back.
        foreach (var mode in (short[])[GameConfig.MODE_CODE_TUTORIAL, 42])
        {
            // The dialog has to name the friend, so that the player learns whose game could not be
            // joined.
            ui.Menu.HandleFriendTeamCode(StartMenu.FRIEND_TOGO, "Cy", "team@8", mode, true);
            Assert.Equal(GameConfig.MODE_CODE_TAG, ui.Store.GetGameMode());
            Assert.Equal("team@7", ui.Store.ge!.GetTeamcode());
            Assert.Contains("Cy", ui.Dialog, StringComparison.Ordinal);
            ui.CloseDialog();
        }

        // A late answer that finds a battle under way leaves that battle's mode alone.
        Runtime.Current.Scenes.Register(GameConfig.Scene_Game, _ => { });
        // An empty scene is enough here: what counts is that the game scene is the loaded one.
        Runtime.Current.Scenes.Load(GameConfig.Scene_Game);
        // FFA is a mode that can be joined, so only the running battle can be what holds this
        // answer back.
        ui.Menu.HandleFriendTeamCode(StartMenu.FRIEND_TOGO, "Di", "team@9", GameConfig.MODE_CODE_FFA, false);
        Assert.Equal(GameConfig.MODE_CODE_TAG, ui.Store.GetGameMode());
        Assert.Equal("team@7", ui.Store.ge!.GetTeamcode());
    }

    [Fact]
    public void The_friends_panel_and_the_nearby_list_show_their_buttons_uncovered()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(500, 3);
        ui.Menu.BtnShowTeam();
        ui.Step(40);
        ui.AssertButtonsReachable("StartMenu/teampanel/inputcode");
        ui.Picture("social-friends");

        PlayerMeta Player(string name, string nation, short mode) => new() { LOLName = name, nationab = nation, gamemode = mode, CurrentTeamCode = name + "@3" };
        // The first argument is the player's new coin balance, which replaces the 500 set above.
        ui.Menu.UpdatePeopleNearby(400, [Player("Ann", "DE", 10), Player("<i>Bo</i>", "JP", 14)], false);
        ui.Step(40);
        Assert.Equal(400, ui.Store.Summoner.GoldCoin);
        // Two players fill rows 0 and 1, so the third row must be hidden rather than shown empty.
        Assert.False(ui.Find("StartMenu/teampanel/people/bg/2").ActiveSelf);
        Assert.Equal("<i>Bo</i>", ui.Find("StartMenu/teampanel/people/bg/1/name").Require<Label>().Text);
        ui.AssertButtonsReachable("StartMenu/teampanel/people");
        ui.Picture("social-nearby");
        ui.Find("StartMenu/teampanel/people/bg/0/join").Require<Button>().Click();
        // The join button takes over the team code of its own row, here Ann's.
        Assert.Equal("Ann@3", ui.Store.ge!.GetTeamcode());
    }

    [Fact]
    public void A_look_up_answer_that_opens_the_id_view_by_itself_still_shows_the_own_id()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(500, 3);
        // The coins changed between the menu's look-up and its answer: the answer counts as a search.
        ui.Menu.UpdatePeopleNearby(505, [new PlayerMeta { LOLName = "Ann", nationab = "DE", gamemode = 10, CurrentTeamCode = "Ann@3" }], false);
        ui.Step(2);
        // BtnShowTeam was never called here, so the answer itself must open the view and fill in
        // the own id and its QR picture.
        Assert.True(ui.Find("StartMenu/teampanel/inputcode").ActiveSelf);
        Assert.Contains(ui.Store.Summoner.SummonerId32, ui.Find("StartMenu/teampanel/inputcode/invite/qr/my").Require<Label>().Text, StringComparison.Ordinal);
        Assert.NotNull(ui.Find("StartMenu/teampanel/inputcode/invite/qr").Require<Image>().Picture);
    }

    [Fact]
    public void An_empty_answer_to_the_menu_s_own_look_up_stays_silent_and_one_to_the_player_s_search_says_nobody_is_near()
    {
        using var ui = new SocialFixture();
        // No search was started by the player, so an empty list opens nothing and says nothing,
        // but the balance is still taken over.
        ui.Menu.UpdatePeopleNearby(300, [], false);
        Assert.Null(ui.Dialog);
        Assert.False(ui.Find("StartMenu/teampanel").ActiveSelf);
        Assert.Equal(300, ui.Store.Summoner.GoldCoin);

        // Sets up one known server that has answered its ping and is the fastest, so that the
        // search button has a server to ask.
        ui.Store.pingCount = 1;
        ui.Store.pinged = 1;
        ui.Store.serversMap = new() { [2] = new GameServerPojo() };
        ui.Store.serversMap[2].setServerId(2);
        ui.Store.fastestServer = ui.Store.serversMap[2];
        ui.Menu.BtnShowTeam();
        ui.Find("StartMenu/teampanel/inputcode/random/search").Require<Button>().Click();
        // The same empty answer now follows the player's own click, and so it must be explained.
        ui.Menu.UpdatePeopleNearby(200, [], false);
        Assert.Equal(ScriptLocalization.FRIEND_RANDOM_NO, ui.Dialog);
    }

    /// <summary>
    /// The id field belongs to the friends panel, so the panel is opened first, as a player would
    /// do it.
    /// </summary>
    private static InputField OpenIdField(SocialFixture ui)
    {
        ui.Menu.BtnShowTeam();
        return ui.Find("StartMenu/teampanel/inputcode/join/code").Require<InputField>();
    }
}
