/*
 * Plays one climb on the leaderboard through the menu against a test server. Twelve scripted
 * accounts post scores over the ranking's HTTP calls, then the player's own 650 points go up, and
 * the congratulation and the animated board follow. The rivals must be on the board before that
 * score is sent, because the expected place and neighbours depend on them.
 */
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;
using Morv.Testing;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RankUpJourneyTests
{
    private const int Others = 12;

    [Fact]
    public async Task A_first_score_on_a_board_is_congratulated_and_the_own_row_climbs_into_its_place()
    {
        var server = TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-rankup-").FullName;
        // This first journey just names the account. KeepServer leaves the server running when the
        // journey is disposed, so the second one can sign in on the same server and folder.
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        // Twelve others are on the free-for-all board with 100 to 1200 points.
        using var http = new HttpClient { BaseAddress = new Uri(server.CentreUri, "/rankings/") };
        // Rival i scores i * 100, so 650 falls between Rival6 with 600 and Rival7 with 700.
        for (var i = 1; i <= Others; i++)
        {
            await using var other = new ScriptedPlayer(server, "ranked-" + i.ToString(CultureInfo.InvariantCulture));
            // Signing in comes first because the account id serves as the customId of the ranking
            // login; the ticket that login returns must go with the name and the score.
            await other.SignInAsync();
            var login = await (await http.PostAsJsonAsync("login", new JsonObject { ["customId"] = other.AccountId.ToString(CultureInfo.InvariantCulture) }))
                .Content.ReadFromJsonAsync<JsonObject>();
            var ticket = login!["ticket"]!.GetValue<string>();
            (await http.PostAsJsonAsync("name", new JsonObject { ["ticket"] = ticket, ["displayName"] = "DE$Rival" + i.ToString(CultureInfo.InvariantCulture) })).EnsureSuccessStatusCode();
            (await http.PostAsJsonAsync("update", new JsonObject
            {
                ["ticket"] = ticket,
                ["statistics"] = new JsonArray(new JsonObject { ["name"] = "ffa", ["value"] = i * 100 }),
            })).EnsureSuccessStatusCode();
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.SignInPastTutorial();
        // The menu and the board's sign-in become ready separately; a filled LeaderboardID shows
        // that the second is done before a score is sent.
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40") && journey.Store.Summoner.LeaderboardID.Length > 0,
            "the modes and the board's sign-in");

        // Back from a free-for-all battle with 650 points, the score goes up as the battle's end sends it.
        journey.Store.UpdateStatistic("ffa", 650, true, GameConfig.MODE_CODE_FFA);
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure"), "the congratulation");
        Assert.Equal(ScriptLocalization.RANK_CONGRAT, journey.Root.GetPopPanel().m_LblDesc.Text);
        journey.Picture("journey-rank-congratulation");
        journey.Click("PopPanel/bg/sure");

        // 650 points are the seventh best (position 6): the own row climbs from the bottom of the page into row 6.
        const string Rows = "StartMenu/leaderboard/team/left/Viewport/Content/";
        journey.Until(() => journey.Find("StartMenu/leaderboard").ActiveInHierarchy, "the board");
        journey.Wait(0.5);
        journey.Picture("journey-rank-climbing");
        // The row's place is read below, so the climb has to be over by then.
        journey.Wait(4);
        // Single also fails when two visible rows carry the green light, so the mark must be
        // unique.
        var own = journey.Find("StartMenu/leaderboard/team/left/Viewport/Content").Children
            .Single(r => r.ActiveSelf && r.Child("greenlight").ActiveSelf);
        // Six rivals, with 700 to 1200 points, are ahead. Positions count from zero, so position 6
        // is shown as 7.
        Assert.Equal("7.", own.Child("rank").Require<Label>().Text);
        Assert.Equal("650", own.Child("score").Require<Label>().Text);
        // Rows are 70 units apart and the first sits at -20, which puts row 6 at -440.
        Assert.Equal(-6 * 70 - 20, own.LocalPosition.Y, 1);
        Assert.True(own.Child("change/up").ActiveSelf);
        // The player had no earlier place on this board, and the climb is shown as 50+ instead of
        // an exact count.
        Assert.Equal("50+", own.Child("change/unum").Require<Label>().Text);
        Assert.Equal("Rival6", journey.Find(Rows + "7/name").Require<Label>().Text);
        journey.Picture("journey-rank-climbed");

        journey.Click("StartMenu/leaderboard/close");
        journey.Until(() => !journey.Find("StartMenu/leaderboard").ActiveSelf, "the board to close");
        Assert.Equal(StartMenu.EVENT_OFF, StartMenu.EventCtls[StartMenu.EVENT_UP_RANK]);
        // The place is saved counting from zero; the default of -1 would reveal a missing key.
        Assert.Equal(6, Settings.Store.GetInt("ffadown", -1));
        Assert.Empty(journey.Errors);
    }
}
