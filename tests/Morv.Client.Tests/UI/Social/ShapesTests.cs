/*
 * Fills each social window and the shop through direct menu calls, as a server's answers would, on
 * a SocialFixture of the given size. Each window goes to Check, which runs frames, tests the
 * buttons by ray cast, looks for raw term keys and saves a picture when it gets a name. A window
 * is closed before the next one opens, because one left open could cover the next one's buttons.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Services.Rankings;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Root;

namespace Morv.Client.Tests.UI.Social;

/// <summary>Every social window and the shop at the usual screen shapes: each shown button inside the screen and uncovered, no term key shown.</summary>
[Collection(CoreState.Name)]
public sealed class ShapesTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_windows_fit_the_screen_with_their_buttons_reachable(int width, int height)
    {
        // The height is 720 in each case, so the width alone keeps the picture names apart, as in
        // social-room-1280 and social-room-960.
        var shape = width.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var ui = new SocialFixture(width, height);
        ui.Store.Summoner.Init(1240, 36);
        ui.Menu.BtnShowTeam();
        Check(ui, "StartMenu/teampanel/inputcode", null);
        ui.Menu.CloseInputFriendId();

        ui.Menu.ShowLOTWindow();
        ui.Menu.UpdateLOTWindow(new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER) { RoomCode = "ABCDQW" }
            .setOwnerId(1234).setRPs([new RoomPlayer { PlayerId = 1234, PlayerName = "Marlow", Nation = 3 }, new RoomPlayer { PlayerId = 9, PlayerName = "Ann", CampSide = 1, Nation = 5, Ready = true }]));
        Check(ui, "StartMenu/lot", "room-" + shape);
        ui.Menu.CloseLotWindow(false);

        // Thirty rows, p running from 30 to 59, with scores falling from 9970 to 9941, so the list
        // arrives already ranked.
        ui.Menu.RefreshLeaderboard("ffa", 1, [.. Enumerable.Range(30, 30).Select(p => new LeaderboardEntry("DE" + (p % 71) + "$Player " + p, p, 10000 - p, "p" + p))],
            GameConfig.MODE_CODE_FFA, null, false);
        Check(ui, "StartMenu/leaderboard", "rankings-" + shape);
        ui.Menu.BtnCloseLeaderBoard();

        ui.Root.SwitchPanel(TUIManage.SHOP, true);
        Check(ui, "Shop/head", "shop-" + shape);
        Check(ui, "Shop/back", null);
    }

    private static void Check(SocialFixture ui, string window, string? picture)
    {
        ui.Step(60);
        ui.AssertButtonsReachable(window);
        // Capitals and digits joined by underscores, such as SKIN_DESC_3, count as a raw key. A
        // room code like ABCDQW has no underscore and passes.
        Assert.DoesNotContain(ui.Find(window).GetComponentsInChildren<Engine.Widgets.Label>().Where(l => l.Node.ActiveInHierarchy),
            l => System.Text.RegularExpressions.Regex.IsMatch(l.Text, "^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$"));
        if (picture is not null)
        {
            ui.Picture("social-" + picture);
        }
    }
}
