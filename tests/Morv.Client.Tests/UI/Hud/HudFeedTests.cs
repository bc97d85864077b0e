/*
 * Feeds the battle HUD the values a running match would send and reads back its labels, sizes and
 * visibility. Rankings, kill notes and the public feed go through hud.Root, which passes them on
 * to the panels, while score, experience, slots and the clock are set on hud.Hud directly.
 * Time-dependent results need hud.Wait, or CountDown called by hand, before they are read. Each
 * test builds a fresh HudFixture, since the panels and the store behind them live in static state.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Hud;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>The HUD fed a free-for-all battle: the board, the king, the clock, score, experience and the kill notes.</summary>
[Collection(CoreState.Name)]
public sealed class HudFeedTests
{
    /// <summary>
    /// A score in a ranking row counts in hundreds: 182 reads as 18.2k. The sort number picks the
    /// board line, counted from 0.
    /// </summary>
    private static MorvPointer Row(byte sort, short scoreK, string name) => new() { sortID = sort, scoretK = scoreK, PlayerName = name };

    [Theory]
    [InlineData(1280, 720, "hud-ffa")]
    [InlineData(960, 720, "hud-ffa-4x3")]
    [InlineData(1680, 720, "hud-ffa-21x9")]
    public void A_free_for_all_battle_shows_the_board_the_clock_and_the_read_outs(int width, int height, string picture)
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_FFA, width, height);
        hud.Skill(3, 2, 5);
        hud.Skill(4, 0, 3);
        hud.Hud.UpdateSlot([3, 4]);
        hud.Hud.SetExp(50, 100);
        hud.Hud.Setlevel(17, null);
        hud.Hud.SetScore(12345);
        hud.Root.UpdateRank([Row(0, 182, "Quill"), Row(1, 149, "Juno"), Row(10, 123, "Marlow<b>")], 5, 300, 200, 222);
        hud.Wait(1.5);

        Assert.Equal("18.2k - Quill", hud.Text("InGamePanel/boards/board10/board/0/player"));
        Assert.Equal("14.9k - Juno", hud.Text("InGamePanel/boards/board10/board/1/player"));
        Assert.Equal("12.3k - Marlow<b>", hud.Text("InGamePanel/boards/board10/player"));
        Assert.Equal("--", hud.Text("InGamePanel/boards/board10/board/2/player"));
        Assert.Equal(182, hud.Hud.champianScoreK);
        Assert.Equal("12.3k", hud.Text("InGamePanel/scoreshell/value"));
        Assert.True(hud.Shown("InGamePanel/time"));
        Assert.Equal("03 : 40", hud.Text("InGamePanel/time"));
        Assert.True(hud.Shown("InGamePanel/mini/mini/obj/king"));
        Assert.True(hud.Shown("InGamePanel/mini/mini/obj/mymini"));
        // Raw term keys on screen would mean a text that was not looked up.
        Assert.DoesNotContain(hud.ShownTexts(), t => t.Contains("SCORE_", StringComparison.Ordinal) || t.StartsWith("LEVEL", StringComparison.Ordinal));
        hud.Picture(picture);
        Assert.Empty(hud.Errors);
    }

    /// <summary>
    /// Up to 9999 the number stands as it is; from 10000 it turns into thousands with one decimal,
    /// cut and not rounded up, and a zero decimal is dropped. A score of 0 or below keeps the bar
    /// at its smallest width of 14.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12345, "12.3k")]
    [InlineData(0, "0", 14f)]
    [InlineData(500, "500", 106f)]
    [InlineData(-500, "-500", 14f)]
    public void Scores_read_as_numbers_then_thousands(int score, string shown, float bar = -1)
    {
        using var hud = new HudFixture();
        hud.Hud.SetScore(score);
        Assert.Equal(shown, hud.Text("InGamePanel/scoreshell/value"));
        // Rows without a width keep the default of -1 and skip the bar check.
        if (bar >= 0)
        {
            Assert.Equal(bar, hud.Find("InGamePanel/scoreshell/score").Require<Morv.Engine.Widgets.Widget>().Size.X, 2);
        }
    }

    [Fact]
    public void Thousands_that_did_not_change_leave_the_score_alone_and_the_clock_counts_whole_seconds()
    {
        using var hud = new HudFixture();
        hud.Hud.SetScore(12345);
        // The label is rebuilt when the whole thousands change. Both 12345 and 12999 have 12 of
        // them, so the text stays at 12.3k.
        hud.Hud.SetScore(12999);
        Assert.Equal("12.3k", hud.Hud.scoreStr);

        hud.Hud.SetRemainSeconds(3);
        hud.Hud.UpdateCoundTime(3);
        var shown = new List<string>();
        // Fourteen steps of 0.3 make 4.2 seconds, more than the 3 on the clock, so the run also
        // covers the time after zero. The first step leaves 2.7, which reads as 00 : 02. Texts are
        // kept when they change, so a negative time or a jump back would add a fourth entry and
        // fail.
        for (var i = 0; i < 14; i++)
        {
            hud.Hud.CountDown(0.3f);
            var text = hud.Text("InGamePanel/time");
            if (shown.Count == 0 || shown[^1] != text)
            {
                shown.Add(text);
            }
        }

        Assert.Equal(["00 : 02", "00 : 01", "00 : 00"], shown);
    }

    [Fact]
    public void A_new_battle_shows_its_score_even_in_the_thousands_the_last_battle_ended_in()
    {
        using var hud = new HudFixture();
        hud.Hud.SetScore(12345);
        // InitInGamePanel must also forget the thousands last shown. Otherwise 12600, with 12
        // thousands like the 12345 before it, would count as unchanged and the label would stay at
        // 0.
        hud.Hud.InitInGamePanel(hud.Tank);
        Assert.Equal("0", hud.Text("InGamePanel/scoreshell/value"));

        hud.Hud.SetScore(12600);
        Assert.Equal("12.6k", hud.Text("InGamePanel/scoreshell/value"));
    }

    [Fact]
    public void Tag_rows_grow_with_their_share_and_a_total_of_zero_divides_nothing()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_TAG);
        Assert.Equal("0", hud.Text("InGamePanel/boards/board14/board/0/num"));
        // A row is 100 wide plus 80 times its share of the total: 3 of 12 gives 120 and 9 of 12
        // gives 160. The player name carries the team number, so "1" fills row 0. With a time of 0
        // the clock stays hidden.
        hud.Root.UpdateRank([new MorvPointer { PlayerName = "1", sortID = 3 }, new MorvPointer { PlayerName = "2", sortID = 9 }], 12, 0, 0, 0);
        Assert.Equal(120, hud.Find("InGamePanel/boards/board14/board/0").Require<Morv.Engine.Widgets.Widget>().Size.X);
        Assert.Equal(160, hud.Find("InGamePanel/boards/board14/board/1").Require<Morv.Engine.Widgets.Widget>().Size.X);
        Assert.False(hud.Shown("InGamePanel/time"));

        // With a total of 0 the share counts as none, which leaves the bare width of 100.
        hud.Root.UpdateRank([new MorvPointer { PlayerName = "1", sortID = 0 }], 0, 0, 0, 0);
        Assert.Equal(100, hud.Find("InGamePanel/boards/board14/board/0").Require<Morv.Engine.Widgets.Widget>().Size.X);

        // A count above the total (a broken message) fills the bar and no more.
        hud.Root.UpdateRank([new MorvPointer { PlayerName = "1", sortID = 250 }], 2, 0, 0, 0);
        Assert.Equal(180, hud.Find("InGamePanel/boards/board14/board/0").Require<Morv.Engine.Widgets.Widget>().Size.X);
    }

    [Fact]
    public void Own_kills_by_the_tank_or_its_turret_show_the_note_and_other_kills_nothing()
    {
        using var hud = new HudFixture();
        // A kill counts as the player's own when the killer id is the tank's 7 or a turret the
        // controls know. Turret 40 is registered and 41 is not, so three notes make two kills. No
        // victim is 7, so the death screen must stay away.
        hud.Controls.Turrets.Add(40);
        hud.Root.ShowKillNote(7, 0, 99, "Marlow", 5, -1);
        Assert.True(hud.Shown("InGamePanel/killNote"));
        Assert.Equal("Unknown tank", hud.Text("InGamePanel/killNote/text"));
        hud.Wait(1.2);
        hud.Picture("hud-killnote");
        hud.Root.ShowKillNote(40, 8, 98, "turret", 5, -1);
        hud.Root.ShowKillNote(41, 8, 97, "other turret", 5, -1);
        Assert.Equal(2, hud.Hud.newPassportKill);
        Assert.Equal(2, hud.Store.Summoner.killing);
        hud.Wait(4.5);
        Assert.False(hud.Shown("InGamePanel/killNote"));
        Assert.False(hud.Shown("Killed/killed14"));
    }

    [Fact]
    public void The_public_feed_counts_the_players_and_shows_names_as_typed()
    {
        using var hud = new HudFixture();
        // Empty names update the player count and raise no banner.
        hud.Root.ShowPublicKillNote("", "", 9);
        Assert.Equal("Players 9", hud.Text("InGamePanel/boards/board10/player"));
        Assert.False(hud.Shown("InGamePanel/killpub"));
        // The name holds both colour markup and a format placeholder, so it comes out unchanged
        // only if it is neither parsed as rich text nor used as a format string.
        hud.Root.ShowPublicKillNote("<color=red>{0}</color>", "Juno", 8);
        hud.Wait(1.1);
        Assert.True(hud.Shown("InGamePanel/killpub"));
        Assert.Equal("<color=red>{0}</color>", hud.Text("InGamePanel/killpub/killer"));
        Assert.False(hud.Find("InGamePanel/killpub/killer").Require<Morv.Engine.Widgets.Label>().RichText);
        hud.Picture("hud-killfeed");

        // A second kill while the first banner is up gets its own full time on screen.
        hud.Root.ShowPublicKillNote("Rook", "Vesper", 7);
        // The second note comes 1.1 seconds after the first. This check is 1.7 seconds into the
        // second banner but 2.8 after the first began, so a leftover timer of the first could hide
        // it too early.
        hud.Wait(1.7);
        Assert.True(hud.Shown("InGamePanel/killpub"));
        Assert.True(hud.Shown("InGamePanel/tipbg"));
        Assert.Equal("Vesper", hud.Text("InGamePanel/killpub/dead"));
        hud.Wait(1.5);
        Assert.False(hud.Shown("InGamePanel/killpub"));
        Assert.False(hud.Shown("InGamePanel/tipbg"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_public_kill_band_runs_between_the_minimap_and_the_board(int width, int height)
    {
        using var hud = new HudFixture(width: width, height: height);
        hud.Root.ShowPublicKillNote("Quill", "Juno", 8);
        hud.Wait(1.1);
        // Bounds come from the layout, so it has to run after the wait and before they are read.
        Runtime.Current.Ui.Layout();
        var board = hud.Hud.board ?? throw new InvalidOperationException("no board");
        SkiaSharp.SKRect Bounds(Node node) => node.Require<Morv.Engine.Widgets.Widget>().PixelBounds;
        foreach (var shown in (string[])["InGamePanel/tipbg", "InGamePanel/killpub"])
        {
            var rect = Bounds(hud.Find(shown));
            foreach (var (name, other) in (ValueTuple<string, Node>[])[("minimap", hud.Find("InGamePanel/mini/mini")), ("board", board),
                ("zoom", hud.Find("InGamePanel/zoom"))])
            {
                // Rectangles that do not meet give an empty intersection. An overlap of up to one
                // pixel in either direction is let through, as touching edges may round onto the
                // same pixel.
                var both = SkiaSharp.SKRect.Intersect(rect, Bounds(other));
                Assert.True(both.Width <= 1 || both.Height <= 1, $"{shown} {rect} crosses the {name} {Bounds(other)} at {width}x{height}");
            }
        }

        hud.Picture($"hud-killband-{width}");
    }

    [Theory]
    [InlineData(GameConfig.MODE_CODE_TAG)]
    [InlineData(GameConfig.MODE_CODE_SURVIVE)]
    public void The_clock_of_a_tag_or_survive_battle_shows_the_time_left_and_runs_down(short mode)
    {
        using var hud = new HudFixture(mode: mode);
        hud.Root.UpdateRank([new MorvPointer { PlayerName = "1", sortID = 0 }], 0, 0, 0, 222);
        Assert.True(hud.Shown("InGamePanel/time"));
        Assert.Equal("03 : 42", hud.Text("InGamePanel/time"));
        // The clock shows whole seconds rounded down: 222 less 2.5 is 219.5, which reads as 03 :
        // 39.
        hud.Wait(2.5);
        Assert.Equal("03 : 39", hud.Text("InGamePanel/time"));
    }
}
