/*
 * Plays a room battle for gems from the invitation to the payout, with the real menu on one side
 * and Bob, a player scripted at message level, on the other. One journey creates the account, a
 * second joins Bob's room, fights and returns to the room, and a third signs in again to see that
 * the gems lasted. The three share one server and one folder, so they must run one after another,
 * and the earlier ones keep the server alive for the next. The client's store and widgets change
 * only as the server's messages arrive, so each action is followed by a wait for its visible
 * result.
 */
using Morv.Client.Core;
using Morv.Client.Services.Sharing;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;
using Morv.Testing;
using Morv.Wire;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RoomBattleJourneyTests
{
    /// <summary>
    /// The stake of each player. With two players the pot is 100, so the winner ends 50 gems above
    /// the count held before the battle. It is a short because the room request writes it as 16
    /// bits.
    /// </summary>
    private const short Prize = 50;

    /// <summary>
    /// The two ways in differ only until the player is in the room; the rest of the journey is
    /// shared.
    /// </summary>
    public static TheoryData<string> Ways => ["code", "link"];

    [Theory]
    [MemberData(nameof(Ways))]
    public async Task A_player_joins_a_friend_s_room_gets_ready_wins_the_battle_s_gems_and_finds_the_room_again(string way)
    {
        // Eight seconds of room time keep the wait for the battle's end short.
        var server = TestHost.Start(o => o with { RoomLength = TimeSpan.FromSeconds(8) });
        var folder = Directory.CreateTempSubdirectory("morv-roombattle-").FullName;
        // This journey only names the account. Its block ends before the next journey opens the
        // same folder.
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        // Bob opens a room with a prize.
        await using var bob = new ScriptedPlayer(server, "bob-roombattle-" + way);
        await bob.ReadyAsync("Bob");
        // The fields are read by position, so their order matters: 20 is the mode, the same number
        // the link carries as mod, and the stake follows it.
        var create = bob.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(Prize).WriteString("").WriteInt16(-1));
        var status = (await bob.AnswerAsync(create, "Bob's new room")).Read();
        // The status begins with a number the test has no use for, but it must be read to reach
        // the room code behind it.
        status.ReadInt32();
        var code = status.ReadString();

        var journey = MenuJourney.Start(server, folder).KeepServer();
        // The link is opened before the sign-in, so the menu has to hold on to the invitation
        // until the player is in.
        if (way == "link")
        {
            DeepLinks.Open(ShareLinks.Build("https://morv.example/join", new Dictionary<string, string>
            {
                ["id"] = bob.AccountId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["who"] = "Bob",
                ["mod"] = "20",
                ["room"] = code,
            }));
        }

        journey.SignInPastTutorial();
        if (way == "link")
        {
            journey.Until(() => journey.IsPressable("StartMenu/start/start"), "the room invitation");
            journey.Wait(1);
            journey.Picture("journey-room-link");
            journey.Click("StartMenu/start/start");
        }
        else
        {
            journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes");
            journey.Wait(1);
            // The handler is called with mode 20's button directly, because a new account's picker
            // does not offer that mode for a click.
            journey.Root.GetStartMenu().BtnShowLot(journey.Find("StartMenu/startGame/mask/mode/20"));
            journey.Click("StartMenu/lot/low/input");
            // The code is typed in lower case on purpose; the room must still be found.
            journey.Type("StartMenu/inputcode/code", code.ToLowerInvariant());
            journey.Wait(0.3);
            journey.Picture("journey-room-code");
            journey.Click("StartMenu/inputcode/join");
        }

        // The pattern is also false while there is no room or no member list yet, so the wait
        // needs no null checks.
        journey.Until(() => journey.Store.lotroom is { rps.Length: 2 }, "the player in Bob's room");
        var me = journey.Store.Summoner.SummonerID;
        // Read before the battle, as the base for the sums below: 50 go as the stake and 100 come
        // back as the pot, so the count must end at gems + 50.
        var gems = journey.Store.Summoner.Gem;
        // Only the fixed words before the first placeholder can be compared, as the rest is filled
        // in with values.
        Assert.Contains(ScriptLocalization.ROOM_PRIZE_REQUIRE.Split('{')[0], journey.Root.GetPopPanel().m_LblDesc.Text, StringComparison.Ordinal);
        journey.Root.GetPopPanel().BtnClosePanel();

        // The owner puts the player on the left and himself on the right; the left side wins a battle without kills.
        var mine = "StartMenu/lot/team/left/Viewport/Content/" + me;
        // Both side requests have the same body but for the account id. Each is followed by a wait
        // for the row, so the second starts from a settled list.
        await bob.AnswerAsync(bob.Send(MessageType.Organization_change_member_req,
            new BodyWriter().WriteByte(1).WriteInt32(me).WriteByte(10).WriteString(code)), "the player's side change");
        journey.Until(() => journey.Find("StartMenu/lot/team/left/Viewport/Content").Find(me.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not null,
            "the player on the left");
        await bob.AnswerAsync(bob.Send(MessageType.Organization_change_member_req,
            new BodyWriter().WriteByte(1).WriteInt32(bob.AccountId).WriteByte(10).WriteString(code)), "Bob's side change");
        journey.Until(() => journey.Find("StartMenu/lot/team/right/Viewport/Content").Find(bob.AccountId.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not null,
            "Bob on the right");
        // The player does not own this room, so even his own row has no kick button.
        Assert.False(journey.Find(mine + "/kick0").ActiveSelf);

        journey.Click("StartMenu/lot/up/start");
        journey.Until(() => journey.IsPressable("StartMenu/lot/up/cancel"), "the own ready mark");
        // The label shows the single stake of 50, not the pot.
        Assert.Equal(Prize.ToString(System.Globalization.CultureInfo.InvariantCulture), journey.Find("StartMenu/lot/up/coin/num").Require<Label>().Text);
        journey.Wait(0.5);
        journey.Picture("journey-room-" + way + "-ready");
        // Bob's ready mark is the last thing the battle waits for. Its answer is not awaited,
        // since the client entering the battle proves that it arrived.
        bob.Send(MessageType.ROOM_START_BATTLE_REQ, new BodyWriter().WriteString(code).WriteBool(true));

        journey.Until(() => journey.Store.Gamestate == Morv.Client.Battle.SceneModule.GAME_STATE_RUN, "the room's battle");
        // Each check also steps the server, so the host's side of the battle moves on while the
        // client waits.
        journey.Until(() => { server.Step(); return journey.IsPressable("Close/lot/team/back"); }, "the room battle's end");
        journey.Wait(1);
        journey.Picture("journey-room-" + way + "-won");
        // The pot of both stakes goes to the player's side, which won.
        var row = "Close/lot/team/left/Viewport/Content/" + me.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The row shows the whole pot of 100, while the wallet checked below has grown by the net
        // 50.
        Assert.Equal((2 * Prize).ToString(System.Globalization.CultureInfo.InvariantCulture), journey.Find(row + "/gem/num").Require<Label>().Text);
        journey.Click("Close/lot/team/back");
        // The host lets the battle's objects go for a few seconds and then tells the room's status again.
        journey.Until(() => { server.Step(); return journey.IsPressable("StartMenu/lot/up/start"); }, "the room shown again");
        Assert.Equal(code, journey.Store.lotroom?.RoomCode);
        Assert.Equal(2, journey.Store.lotroom?.rps?.Length);
        // The stake went and the pot came while the menu was away: the count is the server's again, not the old one.
        journey.Until(() => journey.Store.Summoner.Gem == gems + Prize, "the gem count after the stake and the pot");
        // The label is checked besides the store, since a right count could still stand behind an
        // old number on the screen.
        Assert.Equal((gems + Prize).ToString(System.Globalization.CultureInfo.InvariantCulture),
            journey.Find("StartMenu/uptray/gems/num").Require<Label>().Text);
        journey.Wait(1);
        journey.Picture("journey-room-" + way + "-again");
        Assert.False(journey.Root.GetPopPanel().Node.ActiveSelf, "the prize is explained once a room");
        Assert.False(journey.Find("StartMenu/tryauto").ActiveSelf, "no offer covers the room");
        Assert.Empty(journey.Errors);
        // Closed here and not at the end of the method, because the next journey opens the same
        // folder and account.
        await journey.DisposeAsync();

        // The won gems are the player's: the next sign-in counts them.
        await using var again = MenuJourney.Start(server, folder);
        again.Click("StartMenu/register/guest");
        again.Until(() => again.Store.Summoner.Gem == gems + Prize, "the won gems");
        Assert.Empty(again.Errors);
    }
}
