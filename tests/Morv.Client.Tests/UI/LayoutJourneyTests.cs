/*
 * Plays one battle from the menu to the result screen and back, once for each screen size. Look
 * pictures a screen and adds its layout faults to a shared list, which is asserted only at the
 * end, so one run reports the faults of all screens. PlayMode makes the host's clock follow the
 * client's frames, so the waits also move the battle on.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.UI;

/// <summary>
/// The screens of a whole battle at 16:9, 4:3 and 21:9: menu, mode picker, explanation, options, dialog, HUD, death
/// screen and result screen, each pictured and checked for texts out of their box, off the screen or over each other.
/// </summary>
[Collection(CoreState.Name)]
public sealed class LayoutJourneyTests
{
    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    [InlineData(1680, 720, "21x9")]
    public async Task Every_screen_of_a_battle_fits(int width, int height, string name)
    {
        // A battle of 30 seconds lets the result screen come up within the waits below.
        await using var journey = await MenuJourney.ReturningAsync("Oriel", o => o.WithBattleLength(TimeSpan.FromSeconds(30)), width: width, height: height);
        var faults = new List<string>();
        // LayoutFaults skips a window that is not active and finds nothing in it, so a screen must
        // be up before Look is called. Each fault is prefixed with its picture's name, as in
        // "menu: ...".
        void Look(string picture, params string[] windows)
        {
            journey.Picture($"70-{name}-{picture}");
            faults.AddRange(journey.LayoutFaults(windows).Select(f => picture + ": " + f));
        }

        journey.Wait(1);
        Look("menu", "StartMenu");
        journey.Click("StartMenu/startGame/mask/mode/10");
        journey.Until(() => journey.IsPressable("StartMenu/start/start"), "the explanation");
        journey.Wait(0.5);
        Look("explanation", "StartMenu/start");
        journey.Click("StartMenu/start/start");
        journey.Until(() => journey.IsPressable("StartMenu/option/lv15"), "the options");
        journey.Wait(0.5);
        Look("options", "StartMenu/option");
        // The first press on a higher start explains it in the dialog.
        journey.Click("StartMenu/option/lv15");
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure"), "the dialog");
        journey.Wait(0.5);
        Look("dialog", "PopPanel");
        journey.Click("PopPanel/bg/close");
        journey.Until(() => !journey.Find("PopPanel").ActiveSelf, "the dialog to close");
        // Closing the dialog may lead to either screen; PlayMode can start from both.
        journey.Until(() => journey.IsPressable("StartMenu/option/lv1") || journey.IsPressable("StartMenu/startGame/mask/mode/10"), "the options or the modes");
        journey.PlayMode(GameConfig.MODE_CODE_FFA);
        journey.Wait(2);
        Look("hud", "InGamePanel");

        var (battle, tank) = journey.OwnBattle() ?? throw new InvalidOperationException("the host holds no tank of the player");
        // The experience is granted on the host under the arena's lock. The client learns of it
        // later, hence the wait for its own tank's level.
        journey.OnServer(() => battle.GrantExperience(tank, 60));
        journey.Until(() => journey.Store.ControlPlayer is { level: > 1 }, "a level");
        journey.KillOnServer(battle, tank);
        journey.Until(() => journey.IsPressable("Killed/goldrevive/revive"), "the revive offer");
        journey.Wait(0.5);
        Look("revive-offer", "Killed");
        // The revive offer is left unanswered until the death screen replaces it, which needs the
        // longer limit.
        journey.Until(() => journey.IsPressable("Killed/killed14/revive"), "the death screen", 3000);
        journey.Wait(1.2);
        Look("death", "Killed");
        journey.Click("Killed/killed14/control/menu");
        journey.Until(() => journey.IsPressable("Killed/confirmbg/confirm/yes"), "the leave confirmation");
        journey.Wait(0.4);
        Look("leave-confirm", "Killed/confirmbg");
        // Answering "no" keeps the player in the battle, so that the revive button can still be
        // pressed and the battle can run to its end.
        journey.Click("Killed/confirmbg/confirm/no");
        journey.Until(() => !journey.Find("Killed/confirmbg").ActiveSelf, "the confirmation to close");
        journey.Click("Killed/killed14/revive");
        journey.Until(() => journey.IsPressable("Close/ffa/back"), "the result screen", 3000);
        journey.Wait(1);
        Look("result", "Close");
        journey.Click("Close/ffa/back");
        journey.BackInMenu();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(journey.BattleErrors());
    }
}
