/*
 * Calls the interface root's handlers for server messages directly, with no network, and checks
 * the dialog, the notice and the stored state they leave behind. Each test builds its own
 * RootFixture with the state store, whose component is disabled, so the test's own calls are what
 * delivers a message. What the dialog shows is read through Pop.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI;

[Collection(CoreState.Name)]
public sealed class ServerMessageTests
{
    /// <summary>
    /// A known code is shown as its localised term, so ACTNO becomes the text of OFFLINE_MSG. A
    /// null term marks a description that is no code, such as bye, which must appear unchanged.
    /// </summary>
    [Theory]
    [InlineData("ACTNO", "OFFLINE_MSG")]
    [InlineData("$SERVER_MAINTAIN", "SERVER_MAINTAIN")]
    [InlineData("bye", null)]
    public void A_log_off_shows_its_reason_in_a_dialog_that_only_its_button_ends(string description, string? term)
    {
        using var ui = new RootFixture(withStore: true);
        ui.Root.Handle_OFF_LINE_RES(1, description);

        Assert.Equal(term is null ? description : ScriptLocalization.Get(term), ui.Pop.m_LblDesc.Text);
        Assert.False(ui.Ui.Child("PopPanel/bg/close").ActiveSelf);
        ui.Pop.Confirm();
        Assert.False(ui.Pop.Node.ActiveSelf);
    }

    [Fact]
    public void Being_kicked_out_of_a_room_drops_the_room()
    {
        using var ui = new RootFixture(withStore: true);
        ui.Store.lotroom = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER);
        ui.Root.Handle_OPERATION_FAIL_RES("", "$ROOM_KICK_OUT", 0);
        Assert.Null(ui.Store.lotroom);
        Assert.Equal(ScriptLocalization.ROOM_KICK_OUT, ui.Pop.m_LblDesc.Text);
    }

    [Fact]
    public void A_notice_slides_in_for_an_up_to_date_client_and_an_old_client_gets_the_upgrade_dialog_alone()
    {
        using var ui = new RootFixture(withStore: true);
        ui.Root.Handle_CLIENT_NOTICE_RES(0, "Welcome back", "https://example.org/morv", "US", [], []);
        Assert.True(ui.Store.clientUptoDatetoPlay);
        Assert.Equal("https://example.org/morv", ui.Store.shareURL);
        Assert.True(ui.Ui.Child("StartMenu/notice").ActiveSelf);
        Assert.Equal("Welcome back", ui.Ui.Child("StartMenu/notice/content").Require<Label>().Text);

        // The first argument decides: 0 above left the client playable, while 3 refuses it and
        // replaces the message passed in with the upgrade text.
        ui.Root.Handle_CLIENT_NOTICE_RES(3, "ignored", "https://example.org/new", "US", [], []);
        Assert.False(ui.Store.clientUptoDatetoPlay);
        Assert.Equal(ScriptLocalization.UPGRADE_VERSION, ui.Pop.m_LblDesc.Text);
        Assert.Equal("yes", Settings.Store.GetString(GameConfig.PP_FORCE_UPGRADE));
        // Unlike the log-off dialog, this one stays open when confirmed.
        ui.Pop.Confirm();
        Assert.True(ui.Pop.Node.ActiveSelf);
    }
}
