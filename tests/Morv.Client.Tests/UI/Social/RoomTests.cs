/*
 * Checks the room window piece by piece in a SocialFixture, with room statuses built by hand by
 * Room, Member and Server. UpdateLOTWindow draws the status it is given, while the ready, kick and
 * side actions also need the room in the store, so those tests set both. Requests are checked by
 * their names, and refusals by the dialog they open. A status without members is the signal that
 * ends the room.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RoomTests
{
    /// <summary>
    /// The player's own account id. Row paths below spell it out as 1234, so the two have to change
    /// together.
    /// </summary>
    private const int Me = 1234;

    /// <summary>
    /// The prize does not grow evenly, so it can't be worked out from one step: stops 1 and 2 both
    /// give 50, stops 3 to 5 rise by 100, and stop 10 gives 1050 where that step would reach 800.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 50)]
    [InlineData(3, 100)]
    [InlineData(4, 200)]
    [InlineData(5, 300)]
    [InlineData(10, 1050)]
    public void The_slider_sets_the_prize(float slider, short prize) => Assert.Equal(prize, StartMenu.PrizeOf(slider));

    [Fact]
    public void A_status_lays_out_both_sides_keeps_rows_by_id_and_drops_those_who_left()
    {
        using var ui = new SocialFixture();
        ui.Menu.ShowLOTWindow();
        ui.Menu.UpdateLOTWindow(Room(Me, 0, Member(Me, 0), Member(2, 0), Member(3, 0), Member(4, 1, ready: true)));
        var left = ui.Find("StartMenu/lot/team/left/Viewport/Content");
        var right = ui.Find("StartMenu/lot/team/right/Viewport/Content");
        // A list is 40 high plus 80 for each row: three rows on the left make 280, one on the
        // right makes 120.
        Assert.Equal(280, left.Require<Widget>().Size.Y);
        Assert.Equal(120, right.Require<Widget>().Size.Y);
        // The first row sits at -20 and each further one 80 lower, so the third on the left is at
        // -20 - 2 * 80 = -180.
        Assert.Equal(-20, right.Child("4").LocalPosition.Y);
        Assert.Equal(-180, left.Child("3").LocalPosition.Y);
        Assert.True(right.Child("4/greenlight").ActiveSelf);
        // The owner sees the kick and side buttons on every row but his own.
        Assert.False(left.Child("1234/kick0").ActiveSelf);
        Assert.True(left.Child("2/kick0").ActiveSelf && left.Child("2/0").ActiveSelf);
        // The kick button carries the number of the row's side, so on the right only kick1 shows.
        Assert.True(right.Child("4/kick1").ActiveSelf && !right.Child("4/kick0").ActiveSelf);
        ui.Step(40);
        ui.AssertButtonsReachable("StartMenu/lot");
        ui.Picture("social-room");

        // The row object is kept to prove that a change of side moves it and does not build a new
        // one.
        var moved = left.Child("2");
        // In this second status member 2 has changed sides and member 3 is missing.
        ui.Menu.UpdateLOTWindow(Room(Me, 0, Member(Me, 0), Member(2, 1), Member(4, 1)));
        ui.Step();
        Assert.Same(moved, right.Child("2"));
        Assert.Null(left.Find("3"));
        // The temp node is searched too, so that the dropped row is really gone and not parked
        // there.
        Assert.Null(ui.Find("StartMenu/lot/temp").Find("3"));
    }

    [Fact]
    public void A_member_who_does_not_own_the_room_sees_no_owner_buttons_and_the_prize_once()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(0, 100);
        ui.Menu.ShowLOTWindow();
        var room = Room(7, 100, Member(7, 0, name: "<color=red>Own</color>"), Member(Me, 1));
        ui.Menu.UpdateLOTWindow(room);
        Assert.False(ui.Find("StartMenu/lot/team/left/Viewport/Content/7/kick0").ActiveSelf);
        var dialog = ui.Dialog!;
        // The dialog has colour markup of its own, so markup can't simply be missing from the
        // whole text; only the tag from the owner's name must not appear.
        Assert.Contains("FF5353", dialog, StringComparison.Ordinal);
        // The owner's name carries no markup of its own into the dialog.
        Assert.DoesNotContain("<color=red>", dialog, StringComparison.Ordinal);
        ui.CloseDialog();
        // The same status again must stay silent, as the prize is explained once for a room.
        ui.Menu.UpdateLOTWindow(room);
        Assert.Null(ui.Dialog);

        // Ready with exactly as many gems as the prize is accepted.
        ui.Store.lotroom = room;
        // StartBattle is given only the ready flag, so the room and its prize have to be in the
        // store beforehand.
        ui.Menu.StartBattle(true);
        Assert.Contains("ROOM_START_BATTLE_REQ", ui.GameRequests);
        // 99 gems are one short of the prize of 100, so this attempt ends in the out-of-gems
        // dialog.
        ui.Store.Summoner.Init(0, 99);
        ui.Menu.StartBattle(true);
        Assert.Equal(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF, ui.Dialog);
    }

    [Fact]
    public void Kick_side_and_leave_send_the_room_requests_and_an_empty_status_closes_the_window()
    {
        using var ui = new SocialFixture();
        ui.Menu.ShowLOTWindow();
        var room = Room(Me, 0, Member(Me, 0), Member(2, 1));
        ui.Store.lotroom = room;
        ui.Menu.UpdateLOTWindow(room);
        ui.Find("StartMenu/lot/team/right/Viewport/Content/2/kick1").Require<Button>().Click();
        Assert.Contains("Organization_remove_member_req", ui.GameRequests);
        ui.Find("StartMenu/lot/team/right/Viewport/Content/2/1").Require<Button>().Click();
        Assert.Contains("Organization_change_member_req", ui.GameRequests);

        // The empty member list closes the window and also clears the room from the store, so no
        // later action can refer to it.
        ui.Menu.UpdateLOTWindow(new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER) { RoomCode = "ABCDQW" }.setRPs([]));
        Assert.False(ui.Menu.IsLotWindowOn());
        Assert.Null(ui.Store.lotroom);
    }

    /// <summary>
    /// ABCDQW leads to server 2, which is free. Five letters fail as a wrong code before any server
    /// matters, while the other two codes are well formed but lead to no server that can be joined.
    /// </summary>
    [Theory]
    [InlineData("abcdqw", true, null)]
    [InlineData("ABCDQ", false, "ROOM_CODE_ERROR")]
    [InlineData("ABCDQE", false, "SERVER_UNAVAIL")]
    [InlineData("ABCDQR", false, "SERVER_UNAVAIL")]
    public void A_typed_room_code_is_checked_and_connects_to_the_server_it_names(string typed, bool passes, string? term)
    {
        using var ui = new SocialFixture();
        ui.Store.serversMap = new() { [2] = Server(2, GameServerPojo.STATE_FREE), [4] = Server(4, GameServerPojo.STATE_CLOSE) };
        ui.Menu.InputRoomCode();
        var field = ui.Find("StartMenu/inputcode/code").Require<InputField>();
        field.Text = typed;
        ui.Menu.BtnJoinRoom(field);

        Assert.Equal(term is null ? null : ScriptLocalization.Get(term), ui.Dialog);
        // A refused code must leave no room behind in the store; an accepted one is stored there
        // before the room's status has come.
        Assert.Equal(passes, ui.Store.lotroom is not null);
        if (passes)
        {
            // The code was typed in lower case and is kept in upper case.
            Assert.Equal("ABCDQW", ui.Store.lotroom!.RoomCode);
            Assert.Equal((short)2, ui.Menu.GetServerIdFromDeepLink(ui.Store.ge!));
        }
    }

    [Fact]
    public void Creating_a_room_needs_the_prize_in_gems()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(0, 40);
        ui.Menu.ShowLOTWindow();
        // Setting the slider's value also updates lotBonus: stop 2 means 50 gems, ten more than
        // the 40 the player has.
        ui.Find("StartMenu/lot/team/confirm/slider").Require<Slider>().Value = 2;
        Assert.Equal((short)50, ui.Menu.lotBonus);
        ui.Menu.BtnCreateRoom();
        Assert.Equal(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF, ui.Dialog);
        // The dialog has to go first, or it would cover the buttons checked next.
        ui.CloseDialog();
        ui.Step(40);
        ui.AssertButtonsReachable("StartMenu/lot");
        ui.Picture("social-room-prize");
    }

    /// <summary>
    /// Builds a status as if the server had sent it. The code is the same for each room, so two
    /// statuses in one test count as the same room; a prize of 0 means none is explained.
    /// </summary>
    private static DataEnvironment.LOTRoom Room(int owner, short prize, params RoomPlayer[] members) =>
        new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER) { RoomCode = "ABCDQW" }
            .setOwnerId(owner).setRoomCoin(prize).setRPs(members);

    /// <summary>
    /// Side 0 is the left list and 1 the right. Without a name the member is called after the id,
    /// such as P2.
    /// </summary>
    private static RoomPlayer Member(int id, byte side, bool ready = false, string? name = null) =>
        new() { PlayerId = id, PlayerName = name ?? "P" + id, CampSide = side, Nation = 1, Ready = ready };

    private static GameServerPojo Server(short id, byte state)
    {
        var server = new GameServerPojo();
        server.setServerId(id);
        server.setState(state);
        return server;
    }
}
