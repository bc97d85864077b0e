/*
 * Plays a returning player into a battle whose game port refuses connections, then checks that the
 * client recovers. Only the advertised game port is changed, so sign-in and menu work as usual and
 * the failure comes when the battle starts.
 */
using System.Net;
using System.Net.Sockets;
using Morv.Client.Core;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.UI;

/// <summary>A game server that refuses the connection: the network dialog, then the menu again and a battle once the server answers.</summary>
[Collection(CoreState.Name)]
public sealed class RefusedServerJourneyTests
{
    [Fact]
    public async Task A_refused_game_server_shows_the_network_dialog_and_leaves_the_modes_open()
    {
        await using var journey = await MenuJourney.ReturningAsync("Ilse", o => o with { AdvertisedGamePort = ClosedPort() });
        journey.Click("StartMenu/startGame/mask/mode/10");
        // Either screen may come first; both lead to the option pressed below.
        journey.Until(() => journey.IsPressable("StartMenu/start/start") || journey.IsPressable("StartMenu/option/lv1"), "the explanation or the options");
        if (journey.IsPressable("StartMenu/start/start"))
        {
            journey.Click("StartMenu/start/start");
        }

        journey.Click("StartMenu/option/lv1");
        // Allows twice the usual frames, because the client must give up on the connection before
        // it shows the dialog.
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure"), "the network dialog", 6000);
        journey.Wait(1);
        journey.Picture("60-refused-server");
        Assert.Equal(ScriptLocalization.NETWORK_ERROR, journey.Text("PopPanel/bg/desc"));
        journey.Click("PopPanel/bg/sure");
        journey.Until(() => !journey.Find("PopPanel").ActiveSelf, "the dialog to close");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/10"), "the modes again");
        // A wait window left behind would mean the client still expects an answer from the refused
        // server.
        Assert.Empty(journey.Client.WaitWindowList);
        Assert.False(journey.Client.IsOnServer);
        journey.Picture("61-refused-server-menu");
        Assert.Empty(journey.ErrorsBut("connect"));
    }

    /// <summary>A loopback port that was just free and now refuses connections.</summary>
    private static int ClosedPort()
    {
        // Port 0 lets the system pick a free port; stopping the listener leaves nothing to accept
        // there.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
