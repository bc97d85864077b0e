/*
 * Takes the menu through owning a room: setting a prize, creating the room, sharing it, moving a
 * guest to the other side, getting ready and kicking him. The guest Bob is scripted at message
 * level, so every change he causes reaches the menu through the server. The steps build on each
 * other, and each waits for the store or a widget to show the last one before going on.
 */
using System.Numerics;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;
using Morv.Testing;
using Morv.Wire;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RoomJourneyTests
{
    [Fact]
    public async Task Two_players_meet_in_a_room_with_a_prize_change_sides_get_ready_and_one_is_kicked()
    {
        var server = TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-room-").FullName;
        // A first, short journey gives the account its name; the server and the folder outlive it
        // for the main one.
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.SignInPastTutorial();
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes");
        journey.Wait(1);
        // The picker offers this young account the time attack alone: the lobby mode's button is pressed for it.
        var menu = journey.Root.GetStartMenu();
        menu.BtnShowLot(journey.Find("StartMenu/startGame/mask/mode/20"));
        journey.Until(() => journey.IsPressable("StartMenu/lot/low/gencode"), "the room window");
        var slider = journey.Find("StartMenu/lot/team/confirm/slider").Require<Slider>();
        // The click is aimed by pixel because the place on the bar chooses the prize. Near 31
        // percent of the width it lands on the stop worth 100 gems.
        journey.Host.Click(new Vector2(slider.PixelBounds.Left + (slider.PixelBounds.Width * 0.31f), slider.PixelBounds.MidY));
        journey.Wait(0.3);
        Assert.Equal((short)100, journey.Root.GetStartMenu().lotBonus);
        journey.Picture("journey-room-prize");
        journey.Click("StartMenu/lot/low/gencode");
        journey.Until(() => journey.Store.lotroom is { rps.Length: 1 }, "the new room");
        var code = journey.Store.lotroom!.RoomCode!;
        // The prize is now read from the room in the store, no longer from the slider's own value.
        Assert.Equal(100, journey.Store.lotroom.roomCoin);

        // The invitation's card covers the sides until its close button puts it away.
        journey.Click("StartMenu/lot/low/sharecode");
        journey.Until(() => journey.Find("StartMenu/lot/team/qr").ActiveSelf, "the room's QR code");
        journey.Wait(0.5);
        // Sharing may put a dialog in front of the card. It is closed only if it is there, since
        // the card's close button must be pressable.
        if (journey.Root.GetPopPanel().Node.ActiveSelf)
        {
            journey.Root.GetPopPanel().BtnClosePanel();
        }

        journey.Until(() => journey.IsPressable("StartMenu/lot/team/qrcard/close"), "the invitation's close button");
        journey.Click("StartMenu/lot/team/qrcard/close");
        Assert.False(journey.Find("StartMenu/lot/team/qrcard").ActiveSelf);
        Assert.False(journey.Find("StartMenu/lot/team/qr").ActiveSelf);
        Assert.False(journey.Find("StartMenu/lot/team/msg").ActiveSelf);

        await using var bob = new ScriptedPlayer(server, "bob-room");
        await bob.ReadyAsync("Bob");
        // Bob sends 0 as the prize next to the room's code. The owner's prize stands, as the 100
        // on the ready label shows later.
        var join = bob.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(0).WriteString(code).WriteInt16(-1));
        await bob.AnswerAsync(join, "the joined room");
        journey.Until(() => journey.Store.lotroom is { rps.Length: 2 }, "Bob in the room");
        // A row is named after the account id, and its buttons after the side it stands on: 0 for
        // left, 1 for right. Bob joins on the right, so his side button is 1, and after the move
        // his kick button is kick0.
        var bobRow = "StartMenu/lot/team/right/Viewport/Content/" + bob.AccountId;
        journey.Until(() => journey.IsPressable(bobRow + "/1"), "Bob's side button");
        journey.Wait(1);
        journey.Picture("journey-room-two");

        journey.Click(bobRow + "/1");
        var leftRow = "StartMenu/lot/team/left/Viewport/Content/" + bob.AccountId;
        // The row is looked up under the left list itself, where a missing row gives null and the
        // wait goes on.
        journey.Until(() => journey.Find("StartMenu/lot/team/left/Viewport/Content").Find(bob.AccountId.ToString()) is not null, "Bob on the left");
        journey.Click("StartMenu/lot/up/start");
        journey.Until(() => journey.IsPressable("StartMenu/lot/up/cancel"), "the own ready mark");
        Assert.True(journey.Find("StartMenu/lot/up/coin/num").Require<Label>().Text == "100");
        journey.Wait(1);
        journey.Picture("journey-room-ready");

        journey.Click(leftRow + "/kick0");
        // The room stays open with its owner as the one member left.
        journey.Until(() => journey.Store.lotroom is { rps.Length: 1 }, "Bob to be kicked");
        Assert.Empty(journey.Errors);
    }
}
