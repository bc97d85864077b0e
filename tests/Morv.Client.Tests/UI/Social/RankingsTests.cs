/*
 * Checks the leaderboard's display names, pages and climb by handing made-up entries to the menu's
 * RefreshLeaderboard. A display name holds the nation, an optional skin number, a dollar sign and
 * the nick; GenRankName packs it and three readers take it apart. Rows are nodes under Content,
 * named by their index on the page, while an entry's position counts from zero over the whole
 * board. Page builds the entries, and some tests overwrite single ones for their case.
 */
using Morv.Client.Core;
using Morv.Client.Services.Rankings;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Shop;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RankingsTests
{
    /// <summary>
    /// The first dollar sign separates, so Anna$x keeps its second one. Without any, the result is
    /// GB, no skin and a dash. A skin that cannot be read gives -1 but spares nation and nick: ab
    /// is no number, and 99999 is above the 32767 that a short can hold.
    /// </summary>
    [Theory]
    [InlineData("US$Tom", "US", -1, "Tom")]
    [InlineData("US12$Tom", "US", 12, "Tom")]
    [InlineData("GB$Anna$x", "GB", -1, "Anna$x")]
    [InlineData("", "GB", -1, "-")]
    [InlineData(null, "GB", -1, "-")]
    [InlineData("X", "GB", -1, "-")]
    [InlineData("FRab$Li", "FR", -1, "Li")]
    [InlineData("FR99999$Li", "FR", -1, "Li")]
    [InlineData("DE$", "DE", -1, "-")]
    public void A_display_name_reads_back_nation_skin_and_name_and_a_broken_one_breaks_nothing(string? name, string nation, short skin, string nick)
    {
        Assert.Equal(nation, StartMenu.GetRankNameNation(name));
        Assert.Equal(skin, StartMenu.GetRankNameSkin(name));
        Assert.Equal(nick, StartMenu.GetRankNameName(name));
    }

    /// <summary>
    /// A skin of -1 means none and leaves the number out, which the readers turn back into -1.
    /// </summary>
    [Theory]
    [InlineData("Tom", "US", 12, "US12$Tom")]
    [InlineData("Anna", "GB", -1, "GB$Anna")]
    public void A_display_name_packs_nation_skin_and_name(string name, string nation, short skin, string expected) =>
        Assert.Equal(expected, StartMenu.GenRankName(name, nation, skin));

    /// <summary>
    /// Thirty entries count as a full page, after which more may follow; 29 mean that the board has
    /// ended.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void A_full_page_offers_the_next_and_page_zero_no_previous(int count, bool next)
    {
        using var ui = new SocialFixture();
        ui.Menu.RefreshLeaderboard("ffa", 0, Page(0, count), GameConfig.MODE_CODE_FFA, null, false);
        Assert.Equal(next, ui.Find("StartMenu/leaderboard/team/nex").ActiveSelf);
        Assert.False(ui.Find("StartMenu/leaderboard/team/pre").ActiveSelf);
        Assert.False(ui.Find("StartMenu/leaderboard/title/reset").ActiveSelf);
        // Each row adds 70 units to a fixed 40, so 30 rows give 2140 and 29 give 2070.
        Assert.Equal(count * 70 + 40, ui.Find("StartMenu/leaderboard/team/left/Viewport/Content").Require<Widget>().Size.Y);
    }

    [Fact]
    public void The_own_row_is_marked_on_its_page_and_a_reused_row_keeps_nothing_of_its_last_entry()
    {
        using var ui = new SocialFixture();
        // Page gives the entry at position 37 the id p37. It lies on the second page at index 7,
        // as 37 - 30 = 7.
        ui.Store.Summoner.LeaderboardID = "p37";
        var first = Page(0, 30);
        // The top entry gets a skin so that row 0 shows both a skin and the mark of the first
        // place, which its reuse must clear.
        first[0] = first[0] with { DisplayName = "JP5$Top" };
        ui.Menu.RefreshLeaderboard("ffa", 0, first, GameConfig.MODE_CODE_FFA, "Resets in : 02d 03h", false);
        var row0 = ui.Find("StartMenu/leaderboard/team/left/Viewport/Content/0");
        Assert.True(row0.Child("rank/0").ActiveSelf);
        Assert.True(row0.Child("skin").ActiveSelf);
        Assert.Equal(5, row0.Child("skin").Require<SkinImage>().SkinId);
        ui.Step(30);
        ui.Picture("social-rankings");

        ui.Menu.RefreshLeaderboard("ffa", 1, Page(30, 30), 0, null, false);
        var reused = ui.Find("StartMenu/leaderboard/team/left/Viewport/Content/0");
        // The row is the same node as before, so whatever the refresh does not reset would still
        // show.
        Assert.Same(row0, reused);
        Assert.False(reused.Child("rank/0").ActiveSelf);
        Assert.False(reused.Child("skin").ActiveSelf);
        Assert.Equal("31.", reused.Child("rank").Require<Label>().Text);
        var own = ui.Find("StartMenu/leaderboard/team/left/Viewport/Content/7");
        Assert.True(own.Child("greenlight").ActiveSelf);
        // The refresh found the own id on this page and stored the entry, which the step back to
        // page 0 relies on.
        Assert.Equal(37, ui.Store.GetMyEntry("ffa")!.Position);
        // The separate row below the list stays hidden while the own entry is among the rows.
        Assert.False(ui.Find("StartMenu/leaderboard/team/menu/me").ActiveSelf);
        Assert.True(ui.Find("StartMenu/leaderboard/team/pre").ActiveSelf);

        // On page 0 the own entry shows in the row below the list.
        ui.Menu.RefreshLeaderboard("ffa", 0, Page(0, 30), 0, null, false);
        Assert.True(ui.Find("StartMenu/leaderboard/team/menu/me").ActiveSelf);
        // The first page does not hold p37, so the text comes from the entry remembered from the
        // second page: position 37, shown as 38.
        Assert.Equal("38.", ui.Find("StartMenu/leaderboard/team/menu/me/rank").Require<Label>().Text);

        // An empty page shows no rows of the page before.
        ui.Menu.RefreshLeaderboard("ffa", 2, [], 0, null, false);
        Assert.False(ui.Find("StartMenu/leaderboard/team/left/Viewport/Content/0").ActiveSelf);
        ui.Menu.BtnCloseLeaderBoard();
        Assert.False(ui.Find("StartMenu/leaderboard").ActiveSelf);
    }

    [Fact]
    public void A_climb_of_five_places_draws_the_rows_below_one_slot_higher_and_moves_the_own_row_up()
    {
        using var ui = new SocialFixture();
        // The climb is measured from this saved place: 45 down to the new position 40 makes five
        // places.
        Settings.Store.SetInt("ffaup", 45);
        ui.Store.SetMyLeaderEntry("ffa", new LeaderboardEntry("FR$Marlow", 40, 900, "me"));
        var page = Page(30, 30);
        // The page starts at position 30, so position 40 belongs at index 10.
        page[10] = new LeaderboardEntry("FR$Marlow", 40, 900, "me");
        ui.Menu.RefreshLeaderboard("ffa", 1, page, GameConfig.MODE_CODE_FFA, null, true);
        var content = ui.Find("StartMenu/leaderboard/team/left/Viewport/Content");
        // Before the climb, rows 11 to 15 stand one slot higher, in slots 10 to 14, and the own
        // row 10 waits in slot 15 at -1070. Its climb ends in slot 10 at -720, where row 11 stands
        // now.
        Assert.Equal(-20 - (10 * 70), content.Child("11").LocalPosition.Y);
        Assert.Equal(-20 - (14 * 70), content.Child("15").LocalPosition.Y);
        Assert.Equal(-20 - (15 * 70), content.Child("10").LocalPosition.Y);
        Assert.Equal("5", content.Child("10/change/unum").Require<Label>().Text);
        // Two seconds plus a fifteenth of a second for each of the five places make about 140
        // frames at 60 a second; ten more leave room to finish.
        ui.Step((int)((2 + (5 / 15f)) * 60) + 10);
        Assert.Equal(-20 - (10 * 70), content.Child("10").LocalPosition.Y);
    }

    /// <summary>
    /// Ids and names carry the position, and scores fall as it rises, so an entry can be recognised
    /// on whichever page it appears.
    /// </summary>
    private static List<LeaderboardEntry> Page(int start, int count) =>
        [.. Enumerable.Range(start, count).Select(p => new LeaderboardEntry("DE$Player " + p, p, 10000 - p, "p" + p))];
}
