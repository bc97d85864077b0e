/*
 * Checks the menu's rules one by one: names, ids and timers as text, which channels and modes
 * show, which dialog goes first, server probing, links and reading direction. Most tests build a
 * RootFixture, act through its Root, and read the outcome from nodes found by path under Ui; the
 * plain conversions call StartMenu's static methods alone. Pending dialogs are marks in the static
 * StartMenu.EventCtls, which the menu acts on as the host steps frames, so a test sets the marks
 * first, then steps, then reads them back.
 */
using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Services;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI;

/// <summary>
/// The tests share static state (StartMenu's tables and events, Settings, ScreenServices), and
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(CoreState.Name)]
public sealed class MenuRulesTests
{
    /// <summary>
    /// The accepted count runs from 3 to 12. An emoji takes two UTF-16 units, and neither counts:
    /// "ab" with one has length 4 but counts 2 and is refused, while twelve letters with one count
    /// 12 and pass. "Your name" is refused although its length of 9 fits.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("ab", false)]
    [InlineData("ab\U0001F600", false)]
    [InlineData("abcdefghijkl\U0001F600", true)]
    [InlineData("Your name", false)]
    [InlineData("", false)]
    public void A_name_counts_its_units_without_the_characters_outside_the_basic_plane(string name, bool accepted)
    {
        using var ui = new RootFixture();
        Assert.Equal(accepted, ui.Root.CheckName(name));
        // The pop-up must show exactly when the name is refused, so the player is told why nothing
        // happened.
        Assert.Equal(!accepted, ui.Pop.Node.ActiveSelf);
    }

    /// <summary>
    /// Letter case does not matter, as "us" and "US" both give 229. The unknown "XX" gives 229 too,
    /// so a caller cannot tell the fallback from a real United States.
    /// </summary>
    [Theory]
    [InlineData("AF", 0)]
    [InlineData("CN", 45)]
    [InlineData("US", 229)]
    [InlineData("ZW", 243)]
    [InlineData("us", 229)]
    [InlineData("XX", 229)]
    public void A_two_letter_code_gives_the_table_s_code_and_unknown_codes_give_the_fallback(string ab, byte code)
    {
        StartMenu.InitNationMaps();
        Assert.Equal(code, StartMenu.GetNationCodeFromAB(ab));
        Assert.Equal(244, StartMenu.nationABMap.Count);
        Assert.Equal("中国", StartMenu.nationNameMap[45]);
    }

    /// <summary>
    /// Q stands for 0, 7 for 1 and 9 for 31, highest digit first. So 32 is 1*32+0, "7Q", and 33 is
    /// "77". The largest int has 31 bits: six digits of five bits, all 31, under a leading 1, which
    /// gives "7999999".
    /// </summary>
    [Theory]
    [InlineData(0, "Q")]
    [InlineData(31, "9")]
    [InlineData(32, "7Q")]
    [InlineData(33, "77")]
    [InlineData(int.MaxValue, "7999999")]
    public void Player_ids_read_back_from_their_base_32_text(int id, string text)
    {
        Assert.Equal(text, StartMenu.Get32(id));
        Assert.Equal(id, StartMenu.GetNumFrom32Bit(text));
    }

    /// <summary>
    /// One bad character spoils the whole text: "Q0" starts with a valid digit but 0 is not in the
    /// alphabet. Small letters are not folded, so "q" fails where "Q" reads as 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("q")]
    [InlineData("Q0")]
    public void A_text_outside_the_id_alphabet_reads_as_minus_one(string? text) => Assert.Equal(-1, StartMenu.GetNumFrom32Bit(text));

    /// <summary>
    /// 3725000 ms is 3725 s, or 1 h, 2 min and 5 s. The part of a second is cut, not rounded (59999
    /// gives 59), and hours run on past a day instead of starting again at 0.
    /// </summary>
    [Theory]
    [InlineData(3725000, "1:2:5")]
    [InlineData(59999, "0:0:59")]
    [InlineData(86400000, "24:0:0")]
    public void Boost_timers_show_hours_minutes_and_seconds_without_leading_zeros(long ms, string text) =>
        Assert.Equal(text, StartMenu.long2hhmmss(ms));

    /// <summary>
    /// The box's height follows its buttons at 90 each less 20: three give 250, one gives 70 and
    /// none gives -20.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true, 250)]
    [InlineData(35, false, true, false, 70)]
    [InlineData(22, false, false, true, 70)]
    [InlineData(36, false, false, false, -20)]
    public void The_sign_in_box_offers_the_channels_the_stored_one_allows(int stored, bool guest, bool facebook, bool apple, float height)
    {
        // The channel is stored in the before step, so that it is there when the interface comes
        // up and picks its buttons.
        using var ui = new RootFixture(before: () => Settings.Store.SetInt(GameConfig.PP_PASSPORT_CHANNEL, stored));
        var register = ui.Ui.Child("StartMenu/register");
        Assert.Equal(guest, register.Child("guest").ActiveSelf);
        Assert.Equal(facebook, register.Child("fblogin").ActiveSelf);
        Assert.Equal(apple, register.Child("ios").ActiveSelf);
        Assert.False(register.Child("google").ActiveSelf);
        Assert.Equal(height, register.Require<Widget>().Size.Y);
    }

    [Fact]
    public void Five_modes_lie_in_columns_of_450_and_a_new_account_sees_the_time_attack_alone()
    {
        using var ui = new RootFixture(withStore: true);
        var menu = ui.Root.GetStartMenu();
        menu.ShowStartModes(false);
        var modes = ui.Ui.Child("StartMenu/startGame/mask/mode");
        Assert.Equal(1350, modes.Require<Widget>().Size.X);
        // Places fill row by row in the order of the children: three columns at -450, 0 and 450
        // make the width of 1350, and the fourth mode starts the second row 100 lower.
        var places = modes.Children.Select(c => (c.Name, c.LocalPosition.X, c.LocalPosition.Y)).ToList();
        Assert.Equal([("10", -450f, 50f), ("14", 0f, 50f), ("20", 450f, 50f), ("30", -450f, -50f), ("40", 0f, -50f)], places);
        Assert.True(ui.Ui.Child("StartMenu/startGame/left").ActiveSelf);
        Assert.False(ui.Ui.Child("StartMenu/startGame/right").ActiveSelf);
        Assert.Equal("10", ui.Ui.Child("StartMenu/startGame").Require<WindowKeys>().Default!.Node.Name);

        // The right arrow is hidden here, and a switch by it must leave modeIndex at 0.
        menu.SwitchModes(ui.Ui.Child("StartMenu/startGame/right"), false);
        Assert.Equal(0, menu.modeIndex);

        // With true, mode 40 alone stays active. It moves from (0, -50) to the first column of a
        // single centred row, so hiding the others leaves no gap before it.
        menu.ShowStartModes(true);
        Assert.Equal(["40"], modes.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Equal(new Vector3(-450, 0, 0), modes.Child("40").LocalPosition);
        Assert.False(ui.Ui.Child("StartMenu/startGame/left").ActiveSelf);
    }

    [Fact]
    public void The_nickname_dialog_comes_before_the_mode_picker_and_holds_it_back_until_it_closes()
    {
        using var ui = new RootFixture(withStore: true);
        // The nickname dialog waits for the nation tables and flags. Without these two calls its
        // event would stay at EVENT_NEED and the next step would not open it.
        StartMenu.InitNationMaps();
        StartMenu.LoadFlags();
        StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] = StartMenu.EVENT_NEED;
        StartMenu.EventCtls[StartMenu.EVENT_NORMAL] = StartMenu.EVENT_NEED;
        ui.Host.Step();
        Assert.True(ui.Ui.Child("nickname").ActiveSelf);
        Assert.False(ui.Ui.Child("StartMenu/startGame").ActiveSelf);
        // More frames rule out a picker that is merely late: it has to wait for as long as the
        // dialog is open.
        ui.Host.Step(5);
        Assert.False(ui.Ui.Child("StartMenu/startGame").ActiveSelf);

        ui.Root.CloseNickName();
        ui.Host.Advance(1);
        Assert.Equal(StartMenu.EVENT_OFF, StartMenu.EventCtls[StartMenu.EVENT_NICKNAME]);
        Assert.True(ui.Ui.Child("StartMenu/startGame").ActiveSelf);
        Assert.Equal(StartMenu.EVENT_ON, StartMenu.EventCtls[StartMenu.EVENT_NORMAL]);
    }

    [Fact]
    public void A_pending_sign_in_holds_back_the_mode_picker_but_not_the_nickname()
    {
        using var ui = new RootFixture(withStore: true);
        StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS] = StartMenu.EVENT_NEED;
        StartMenu.EventCtls[StartMenu.EVENT_NORMAL] = StartMenu.EVENT_NEED;
        StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] = StartMenu.EVENT_NEED;
        ui.Host.Step(3);
        // Three frames pass and the nickname still waits, because the nation tables and flags are
        // not loaded yet; once they are, a single step turns it on.
        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_NICKNAME]);
        StartMenu.InitNationMaps();
        StartMenu.LoadFlags();
        ui.Host.Step();
        Assert.Equal(StartMenu.EVENT_ON, StartMenu.EventCtls[StartMenu.EVENT_NICKNAME]);
        // Turning the nickname off by hand takes away the other thing that holds the picker back,
        // so what keeps it at EVENT_NEED below is the pending sign-in.
        StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] = StartMenu.EVENT_OFF;
        ui.Host.Step(3);
        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_NORMAL]);
    }

    [Fact]
    public void Three_passes_probe_each_open_server_three_times_and_count_a_closed_slot_without_a_probe()
    {
        var probe = new CountingProbe();
        using var ui = new RootFixture(withStore: true, before: () => ScreenServices.Latency = probe);
        // Set again once the fixture is built, so that the counting probe is the one in force
        // whatever the start-up put there.
        ScreenServices.Latency = probe;
        // State 3 is the closed slot. Four servers in three passes make a pingCount of 12, but the
        // closed one is left out of serversMap and never probed, so the probe is called 3*3 = 9
        // times. Its passes still count as pinged, or the total would never reach 12.
        var servers = new[] { Server(1, 0), Server(2, 3), Server(3, 1), Server(4, 0) };
        ui.Root.Handle_SERVER_LIST_RES(servers, "0", true, null, null);
        Assert.Equal(12, ui.Store.pingCount);
        Assert.Equal(3, ui.Store.serversMap!.Count);
        ui.Host.Step(40);

        Assert.Equal(12, ui.Store.pinged);
        Assert.Equal(0, ui.Store.pinging);
        Assert.Equal(9, probe.Calls);
        Assert.Equal([3, 0, 3, 3], ui.Store.serverPingCounter!);
        Assert.True(probe.MostInFlight <= 2);
    }

    [Fact]
    public void A_list_of_busy_servers_is_counted_as_probed_at_once()
    {
        var probe = new CountingProbe();
        using var ui = new RootFixture(withStore: true);
        ScreenServices.Latency = probe;
        // State 2 is busy. Both servers' three passes count as done within this call, 2*3 = 6,
        // with no frame stepped.
        ui.Root.Handle_SERVER_LIST_RES([Server(1, 2), Server(2, 2)], "0", true, null, null);
        Assert.Equal(6, ui.Store.pinged);
        Assert.Equal(0, probe.Calls);
    }

    [Fact]
    public void A_failed_operation_of_an_unknown_panel_type_shows_nothing_and_a_term_is_formatted_with_the_operation()
    {
        using var ui = new RootFixture(withStore: true);
        ui.Root.Handle_OPERATION_FAIL_RES("x", "$GOTIT", 2);
        Assert.False(ui.Pop.Node.ActiveSelf);
        ui.Root.Handle_OPERATION_FAIL_RES("Ann", "$TEAM_JOIN", 0);
        // The text is the operation followed by the translated term, with the operation filled
        // into the term's placeholder.
        Assert.Equal("Ann" + string.Format(System.Globalization.CultureInfo.InvariantCulture, ScriptLocalization.TEAM_JOIN, "Ann"), ui.Pop.m_LblDesc.Text);
        // The operation is plain text, not a format. Parsed as one with a single argument, its {1}
        // would throw.
        ui.Root.Handle_OPERATION_FAIL_RES("{0}{1}", "$GOTIT", 0);
        Assert.True(ui.Pop.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        using var ui = new RootFixture();
        Assert.Equal(opened, SafeLinks.Open(address));
        // The headless platform records each address handed to it, which shows that a refused one
        // was not passed on. A bare host name has no scheme and is refused.
        Assert.Equal(opened ? 1 : 0, ((HeadlessPlatform)Runtime.Current.Platform).OpenedUrls.Count);
    }

    [Theory]
    [InlineData(GameConfig.EN, false)]
    [InlineData(GameConfig.AR, true)]
    public void A_check_box_stands_where_its_caption_begins_to_read(string language, bool boxAtRight)
    {
        using var ui = new RootFixture(before: () => LocalizationManager.CurrentLanguage = language);
        var toggles = ui.Ui.GetComponentsInChildren<Toggle>(includeInactive: true).Where(t => t.Node.Find("Label") is not null).ToList();
        // Without this, an interface with no captioned check box would pass the loop below
        // unchecked.
        Assert.NotEmpty(toggles);
        foreach (var toggle in toggles)
        {
            var caption = toggle.Node.Child("Label");
            Assert.Equal(boxAtRight, toggle.BoxAtRight);
            // A box at the right has its caption to the left, at a negative x, aligned right so
            // that reading starts next to the box.
            Assert.Equal(boxAtRight, caption.LocalPosition.X < 0);
            Assert.Equal(boxAtRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, caption.Require<Label>().Alignment);
        }
    }

    [Fact]
    public void Names_show_as_typed_and_right_to_left_names_go_through_the_renderer()
    {
        using var ui = new RootFixture();
        var label = ui.Ui.Child("StartMenu/uptray/id/name").Require<Label>();
        // A name is shown letter by letter: rich text goes off, so a tag in it cannot colour the
        // label.
        TUIManage.PUTStringOnText(label, "<color=red>Bob</color>", true);
        Assert.False(label.RichText);
        Assert.Equal("<color=red>Bob</color>", label.Text);
        TUIManage.PUTStringOnText(label, "مرحبا", true);
        // The renderer shows its text at the end of the frame, leaving the direction to the text itself.
        ui.Host.Step();
        Assert.Equal("مرحبا", label.Text);
        Assert.NotNull(label.Node.GetComponent<ArabicTest>());
        // Escape puts a zero-width space after the opening bracket, which breaks the tag but looks
        // the same on screen.
        Assert.Equal("<\u200Bb>x", PlainText.Escape("<b>x"));
    }

    private static GameServerPojo Server(short id, byte state)
    {
        var server = new GameServerPojo();
        server.setServerId(id);
        server.setState(state);
        server.setName("s" + id);
        server.setIpAddress("127.0.0.1:" + (7000 + id));
        return server;
    }

    /// <summary>A probe that answers at once and counts its calls and how many were in flight.</summary>
    private sealed class CountingProbe : ILatencyProbe
    {
        public int Calls { get; private set; }

        public int MostInFlight { get; private set; }

        public Task<int> Probe(string address, int port)
        {
            Calls++;
            // Taken from the store's own pinging count, since this probe's tasks are complete when
            // returned and could not be seen to overlap. With no store it counts 0.
            MostInFlight = Math.Max(MostInFlight, DataEnvironment.m_instance?.pinging ?? 0);
            return Task.FromResult(5);
        }
    }
}
