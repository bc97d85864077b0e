/*
 * Takes a player to a chosen point, stops the host or lets it fall silent, and checks that the
 * client gets back to a usable menu with the nickname still in the settings and no unexpected
 * error logged. A silent host is not stopped; its clock is just no longer stepped, so the client
 * has to notice by its own liveness timing. FaultJourney supplies the navigation and the presses
 * that dismiss dialogs on the way.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.UI;

namespace Morv.Client.Tests.Faults;

/// <summary>The servers going away under the player, at every step from signing in to the result screen.</summary>
[Collection(CoreState.Name)]
public sealed class ServerFaultTests
{
    public enum Step
    {
        SigningIn,
        Connecting,
        InBattle,
        AtResults,
    }

    [Theory]
    [InlineData(Step.SigningIn)]
    [InlineData(Step.Connecting)]
    [InlineData(Step.InBattle)]
    [InlineData(Step.AtResults)]
    public async Task The_servers_killed_leave_the_player_in_a_usable_menu_with_nothing_lost(Step step)
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();
        // Signing in gets its own path because AtModesAsync needs a live host. The account is
        // named before the stop, so the folder already holds the nickname when the second session
        // opens.
        if (step == Step.SigningIn)
        {
            await FaultJourney.NameAccountAsync(server, folder.Path, "Corwin");
            await server.StopAsync();
            await using var again = FaultJourney.Open(server, folder.Path);
            again.ReachesUsableMenu("the centre gone before the sign-in");
            // The idle sign-in screen already counts as a usable menu, so the test first presses
            // sign-in until the network dialog proves that an attempt failed. Only then does the
            // next menu check say anything about recovery.
            again.Play(() =>
            {
                if (again.IsPressable("StartMenu/register/guest"))
                {
                    again.PressNow("StartMenu/register/guest");
                }

                return again.IsPressable(FaultJourney.NetworkDialog);
            }, "the network dialog after a sign-in");
            again.ReachesUsableMenu(step.ToString());
            Assert.Equal("Corwin", Settings.Store.GetString(GameConfig.PP_NAME));
            Assert.True(again.ErrorsBut(FaultJourney.ExpectedErrors).Count == 0, string.Join(" | ", again.Errors));
            return;
        }

        await using var journey = await FaultJourney.AtModesAsync(server, folder.Path, "Corwin");
        switch (step)
        {
            // The clicks end at the level choice without waiting for the tank, so the stop can
            // land while the battle is still being entered.
            case Step.Connecting:
                journey.Click(FaultJourney.ModeButton);
                journey.Click("StartMenu/start/start");
                journey.Click("StartMenu/option/lv1");
                break;
            case Step.InBattle:
                journey.EnterBattle();
                journey.PlayFor(2);
                break;
            case Step.AtResults:
                journey.EnterBattle();
                // The default battle of 20 s ends well inside the 120 s that Play allows.
                journey.Play(journey.AtResults, "the result screen");
                break;
        }

        await journey.Server.StopAsync();
        journey.ReachesUsableMenu(step.ToString());
        Assert.Equal("Corwin", Settings.Store.GetString(GameConfig.PP_NAME));
        Assert.True(journey.ErrorsBut(FaultJourney.ExpectedErrors).Count == 0, string.Join(" | ", journey.Errors));
    }

    [Theory]
    [InlineData(Step.InBattle)]
    [InlineData(Step.AtResults)]
    public async Task A_silent_server_leaves_the_player_in_a_usable_menu_with_nothing_lost(Step step)
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();
        await using var journey = await FaultJourney.AtModesAsync(server, folder.Path, "Hesper");

        // The connection's liveness is judged on game time, so that a silent minute passes without waiting one.
        TimeHelp.Clock = journey.Host.Clock;
        // Entering the battle, and reaching the results, needs the host's answers, so its clock
        // still steps here and stands still only in the final wait.
        journey.EnterBattle();
        if (step == Step.AtResults)
        {
            journey.Play(journey.AtResults, "the result screen");
        }
        else
        {
            journey.PlayFor(2);
        }

        // The host's clock stops: no step, no heartbeat, no answer that a step would give.
        journey.ReachesUsableMenu("a silent server", maxSeconds: TimeHelp.socket_alive * 3, serverSteps: false);
        Assert.Equal("Hesper", Settings.Store.GetString(GameConfig.PP_NAME));
        Assert.True(journey.ErrorsBut(FaultJourney.ExpectedErrors).Count == 0, string.Join(" | ", journey.Errors));
    }
}
