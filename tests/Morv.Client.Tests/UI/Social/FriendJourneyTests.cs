using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Testing;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class FriendJourneyTests
{
    [Fact]
    public async Task A_player_joins_a_friend_in_battle_by_the_friend_s_id()
    {
        var server = TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-friend-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        await using var bob = new ScriptedPlayer(server, "bob-friend");
        await bob.ReadyAsync("Bob");
        await bob.ApplyAsync(GameConfig.MODE_CODE_FFA);
        await bob.EnterAsync();
        // Bob's client tells the centre where he plays, as the battle's set-up does.
        await bob.CentreAsync(Morv.Wire.MessageType.TELL_CENTER_TEAMCODE, new Morv.Wire.BodyWriter().WriteString(bob.TeamCode).WriteInt16(GameConfig.MODE_CODE_FFA));

        await using var journey = MenuJourney.Start(server, folder);
        journey.SignInPastTutorial();
        // Bob plays nearby: the menu's free look-up invites the player to his battle; the player would rather type his id.
        journey.Until(() => journey.IsPressable("StartMenu/teampanel/people/bg/0/join"), "the invitation to Bob's battle");
        Assert.Equal("Bob", journey.Find("StartMenu/teampanel/people/bg/0/name").Require<Morv.Engine.Widgets.Label>().Text);
        journey.Wait(1);
        // The invitation comes without the panel's own picture, on a card of its own over the menu.
        Assert.True(journey.Find("StartMenu/teampanel/people/bg/card").ActiveInHierarchy);
        journey.Picture("journey-friend-invitation");
        journey.Click("StartMenu/teampanel/people/close");
        journey.Until(() => journey.IsPressable("StartMenu/trayleft/team"), "the team button");

        journey.Click("StartMenu/trayleft/team");
        journey.Until(() => journey.IsPressable("StartMenu/teampanel/inputcode/join/join"), "the friends panel");
        journey.Type("StartMenu/teampanel/inputcode/join/code", "#" + StartMenu.Get32(bob.AccountId));
        journey.Wait(0.5);
        journey.Picture("journey-friend-id");
        journey.Click("StartMenu/teampanel/inputcode/join/join");
        journey.Until(() => journey.Store.ge?.GetTeamcode() is { Length: > 0 }, "the friend's team");
        Assert.Equal(GameConfig.MODE_CODE_FFA, journey.Store.GetGameMode());
        journey.Until(() => journey.IsPressable("StartMenu/option/lv1"), "the start options");
        journey.Picture("journey-friend-options");
        Assert.Empty(journey.Errors);
    }
}
