/*
 * Tests the battle-end screens of the free-for-all, tag, survive, time-attack and room modes. A
 * HudFixture is made for the mode, Screens is given the closing rows as a battle would give them,
 * and Wait lets the panel slide in and count up before its texts are read. The local player has id
 * 7, so a row with that id is the player's own. Some tests also take pictures of the finished
 * screen.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Results;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>The battle-end screen of each mode, opened by the HUD from the close rows.</summary>
[Collection(CoreState.Name)]
public sealed class BattleCloseTests
{
    /// <summary>
    /// The rows sit on the edges of the classes: 3 is the last rank of class 0, 4 and 10 are the
    /// ends of class 1, and 11 starts class 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void Ranks_fall_into_three_colour_classes(int rank, int colour) => Assert.Equal(colour, BattleClosePanel.RankColor(rank));

    [Fact]
    public void A_free_for_all_close_shows_kills_and_rank_and_keeps_the_best_rank()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_FFA);
        // The local tank, 7, has 4 kills against 9 and stands second, so its rank is 2. As its
        // first result, that is also the best rank.
        MorvPointer[] rows = [new() { AgentID = 5, KillNumber = 9 }, new() { AgentID = 7, KillNumber = 4 }];
        hud.Screens.ShowBattleClose(rows);
        hud.Wait(1.2);
        Assert.Equal("4", hud.Text("Close/ffa/killvalue"));
        Assert.Equal("2", hud.Text("Close/ffa/rankvalue"));
        Assert.Equal("2", hud.Text("Close/ffa/bvalue"));
        Assert.True(hud.Shown("Close/ffa/congratulation"));
        // The free-for-all rank is stored under the PP_TAG_RANK key, the same one that the tag
        // test below reads.
        Assert.Equal(2, Settings.Store.GetInt(GameConfig.PP_TAG_RANK));
        hud.Picture("close-ffa");

        // Rank 3 is worse than the stored 2, so there are no congratulations and the best rank
        // stays. Equalling it with 2 is enough to be congratulated again.
        hud.Close.SetRank(3);
        Assert.False(hud.Shown("Close/ffa/congratulation"));
        Assert.Equal("2", hud.Text("Close/ffa/bvalue"));
        hud.Close.SetRank(2);
        Assert.True(hud.Shown("Close/ffa/congratulation"));
    }

    [Fact]
    public void A_close_list_without_the_local_tank_shows_a_dash_and_stores_no_rank()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_TAG);
        hud.Screens.ShowBattleClose([new MorvPointer { AgentID = 5, KillNumber = 9 }]);
        hud.Wait(1.2);
        Assert.Equal("-", hud.Text("Close/tag/killvalue"));
        Assert.Equal("-", hud.Text("Close/tag/rankvalue"));
        // A missing key and a stored 0 both count as no rank.
        Assert.False(Settings.Store.HasKey(GameConfig.PP_TAG_RANK) && Settings.Store.GetInt(GameConfig.PP_TAG_RANK) != 0);
        Assert.Contains(hud.Errors, e => e.Contains("I'm not in close pointers", StringComparison.Ordinal));
    }

    /// <summary>
    /// A loss carries its own minus sign; other values get a plus, so that 0 reads "+0".
    /// </summary>
    [Theory]
    [InlineData(-2, "-2")]
    [InlineData(0, "+0")]
    public void A_survive_close_steps_the_rank_and_the_medal_in(sbyte medal, string shown)
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_SURVIVE);
        hud.Store.Summoner.ranking = 6;
        hud.Screens.ShowSurviveClose(medal);
        // The rank, the medal and the continue button come in one after another, so the wait has
        // to outlast the whole sequence.
        hud.Wait(7);
        Assert.Equal("No. 6", hud.Text("Close/survive/rank/num"));
        Assert.Equal(shown, hud.Text("Close/survive/rank/medal"));
        Assert.Equal("All time", hud.Text("Close/survive/rank/title"));
        Assert.True(hud.Shown("Close/survive/rank/continue"));
        hud.Picture("close-survive" + (medal < 0 ? "-loss" : ""));
    }

    [Fact]
    public void A_time_attack_close_goes_rank_podium_list_and_a_short_podium_shows_what_there_is()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_TIME);
        hud.Store.Summoner.ranking = 2;
        // Two rows for three podium places. Juno comes first with the lower score, so that the
        // podium can be seen to follow the order of the rows.
        MorvPointer[] rows =
        [
            new() { playerID = 3, PlayerName = "Juno", score = 900, skin = -1, KillNumber = 2 },
            new() { playerID = 7, PlayerName = "Marlow", score = 12000, skin = 1, KillNumber = 5 },
        ];
        hud.Screens.ShowTimeClose(rows);
        // Slid in but with its content still above the view, the card shows nothing rather than an empty box.
        hud.Wait(1.5);
        var card = hud.Find("Close/time/rank").Require<Morv.Engine.Widgets.Button>();
        Assert.Equal(0, card.Style!.DisabledFace.Alpha);
        Assert.Equal(0, card.Style!.Outline.Alpha);
        hud.Wait(5.5);
        Assert.Equal(Morv.Client.Art.Theme.Default.Panel, card.Style!.Face);
        hud.Picture("close-time-rank");
        hud.Click("Close/time/rank");
        Assert.True(hud.Shown("Close/time/champ"));
        Assert.Equal("Juno is on top!", hud.Text("Close/time/champ/title"));
        // Skin -1 shows the "hold" picture in place of a skin, while Marlow's skin 1 shows the
        // skin itself.
        Assert.True(hud.Shown("Close/time/champ/0/hold"));
        Assert.True(hud.Shown("Close/time/champ/1/skin"));
        // The third place has no row and gets a dash as its name.
        Assert.Equal("-", hud.Text("Close/time/champ/2/name"));
        hud.Picture("close-time-podium");

        hud.Click("Close/time/champ/continue");
        var list = hud.Find("Close/time/result/team/left/Viewport/Content");
        // The list nodes are named after the player ids, and 7 comes before 3, the reverse of the
        // rows passed in.
        Assert.Equal(["7", "3"], list.Children.Select(c => c.Name));
        Assert.Equal("12,000", hud.Text("Close/time/result/team/left/Viewport/Content/7/score"));
        Assert.True(hud.Shown("Close/time/result/team/left/Viewport/Content/7/greenlight"));
        Assert.False(hud.Shown("Close/time/result/team/left/Viewport/Content/3/down"));
        // Rows are 90 units high and run downwards: the second starts at -90, and two of them make
        // the content 180 high.
        Assert.Equal(-90, list.Children[1].LocalPosition.Y);
        Assert.Equal(180, list.Require<Morv.Engine.Widgets.Widget>().Size.Y);
        hud.Wait(0.5);
        hud.Picture("close-time-list");
    }

    [Fact]
    public void A_room_close_fills_both_sides_and_drops_the_local_side_banner()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_LOT);
        // Makes one player of the room; only the id and the side differ, since the test is about
        // how the rows are shared out.
        RoomPlayer P(int id, byte side) => new() { PlayerId = id, PlayerName = "p" + id, CampSide = side, Kill = 1, Dead = 2, Gem = 3 };
        // The last argument is the winning side. The local player, 7, is on side 1 while side 0
        // wins, so the right-hand banner reads "Defeat".
        hud.Screens.ShowLOTClose([P(1, 0), P(2, 0), P(3, 0), P(7, 1), P(8, 1)], 0);
        hud.Wait(3.5);
        // Three rows give 370 and two give 260, which is 110 for a row and 40 besides.
        Assert.Equal(370, hud.Find("Close/lot/team/left/Viewport/Content").Require<Morv.Engine.Widgets.Widget>().Size.Y);
        Assert.Equal(260, hud.Find("Close/lot/team/right/Viewport/Content").Require<Morv.Engine.Widgets.Widget>().Size.Y);
        Assert.True(hud.Shown("Close/lot/winright"));
        Assert.False(hud.Shown("Close/lot/winleft"));
        Assert.Equal("Defeat", hud.Text("Close/lot/winright/text"));
        hud.Picture("close-room");
    }

    [Fact]
    public void A_room_result_without_the_local_player_shows_the_lists_alone()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_LOT);
        // Player 7 is not in the result, so there is no side to call a winner or loser. The list
        // is still filled, and unlike the tag close no error is logged.
        hud.Screens.ShowLOTClose([new RoomPlayer { PlayerId = 1, PlayerName = "a" }], 1);
        hud.Wait(3);
        Assert.False(hud.Shown("Close/lot/winright"));
        Assert.False(hud.Shown("Close/lot/winleft"));
        Assert.Single(hud.Find("Close/lot/team/left/Viewport/Content").Children);
        Assert.Empty(hud.Errors);
    }
}
