/*
 * Plays whole battles through MenuJourney, which presses a button only once it can be reached. The
 * first test runs two journeys over one server and one data folder, taking an account from its
 * naming to its first battle and the full choice of modes. The second starts with a returning
 * player and runs once for each of three modes. Both go through the result screens back to the
 * menu and end by checking that the battle logged no errors.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;

namespace Morv.Client.Tests.UI;

/// <summary>Each mode played from the menu to its result screen and back, against the local host with short battles.</summary>
[Collection(CoreState.Name)]
public sealed class ModeJourneyTests
{
    /// <summary>
    /// At the 60 frames a second that Wait reckons with, this is 1200 frames, below the 3000 a step
    /// may take before the journey fails.
    /// </summary>
    private static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(20);

    private static LocalHost.LocalHostOptions Short(LocalHost.LocalHostOptions o) => o.WithBattleLength(BattleLength);

    [Fact]
    public async Task A_new_account_s_first_battle_is_a_time_attack_through_rank_podium_and_list_after_which_every_mode_opens()
    {
        var server = Morv.Testing.TestHost.Start(Short);
        // The folder is made here because a journey deletes only a folder it made itself. The
        // account and settings of the first journey thus outlast it, and KeepServer does the same
        // for the host; the second journey stops the host when it ends.
        var folder = Directory.CreateTempSubdirectory("morv-ui-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Wren");
            first.Until(() => first.IsPressable("StartMenu/tutorial/start"), "the tutorial, which a new account cannot skip");
            Assert.False(first.Find("StartMenu/more").ActiveInHierarchy);
            // What the tutorial's end stores (the tutorial is played through in its own journey).
            Settings.Store.SetString(GameConfig.PP_TUTORIAL_FINISH, "finish");
            // Saved before the first journey ends and resets the runtime, so that the second one
            // starts with the tutorial done.
            Settings.Store.Save();
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.Click("StartMenu/register/guest");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "time attack");
        journey.Wait(2);
        journey.Picture("29-new-account-modes");
        // Checked after two seconds of frames, so that a mode still sliding in would have had time
        // to show.
        Assert.False(journey.IsPressable("StartMenu/startGame/mask/mode/10"), "a new account sees time attack alone");

        journey.PlayMode(GameConfig.MODE_CODE_TIME);
        journey.Wait(2);
        journey.Picture("30-first-battle");
        // The own tank starts at the level the game server entered it with, and the HUD says so.
        Assert.Equal((byte?)1, journey.Store.ControlPlayer?.level);
        Assert.EndsWith(" 1", journey.Text("InGamePanel/expshell/level"), StringComparison.Ordinal);
        journey.UntilRankShown("time");
        journey.Picture("31-time-rank");
        Assert.Matches(@"^No\. \d+$", journey.Text("Close/time/rank/num"));
        journey.Click("Close/time/rank");
        journey.Until(() => journey.IsPressable("Close/time/champ/continue"), "the podium");
        journey.Wait(0.5);
        journey.Picture("32-time-podium");
        journey.Click("Close/time/champ/continue");
        journey.Until(() => journey.IsPressable("Close/time/result/back"), "the list");
        journey.Picture("33-time-list");
        var rows = journey.Find("Close/time/result/team/left/Viewport/Content").Children;
        Assert.Equal(journey.OwnBattle() is null ? rows.Count : rows.Count, rows.Count(r => r.ActiveSelf));
        // Rows are named by the player's id in plain digits; the own row is the one that also has
        // its green light on.
        Assert.Contains(rows, r => r.Name == journey.Store.Summoner.SummonerID.ToString(System.Globalization.CultureInfo.InvariantCulture)
            && r.Child("greenlight").ActiveSelf);
        journey.Click("Close/time/result/back");

        journey.BackInMenu();
        // START_MODE must be gone from the settings by now; the modes hidden before the battle,
        // such as 10, then open.
        Assert.False(Settings.Store.HasKey(GameConfig.REMOTE_SETTING.START_MODE));
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/10"), "every mode after the first battle");
        journey.Picture("34-menu-after-first-battle");
        Assert.Empty(journey.BattleErrors());
    }

    [Theory]
    [InlineData(GameConfig.MODE_CODE_FFA, "ffa")]
    [InlineData(GameConfig.MODE_CODE_TAG, "tag")]
    [InlineData(GameConfig.MODE_CODE_SURVIVE, "survive")]
    public async Task A_mode_reaches_its_result_screen_and_goes_back_to_the_menu(short mode, string name)
    {
        await using var journey = await MenuJourney.ReturningAsync("Corin", Short);
        journey.PlayMode(mode);
        journey.Wait(2);
        journey.Picture($"40-{name}-battle");
        // Survive shows a rank panel that is itself pressed to go on, while the other two have a
        // result screen with a back button, so each needs its own path.
        if (mode == GameConfig.MODE_CODE_SURVIVE)
        {
            journey.UntilRankShown("survive");
            journey.Picture($"41-{name}-result");
            Assert.Matches(@"^No\. \d+$", journey.Text("Close/survive/rank/num"));
            // The medal change carries its sign even when it is a gain.
            Assert.Matches(@"^[+-]\d+$", journey.Text("Close/survive/rank/medal"));
            journey.Click("Close/survive/rank");
        }
        else
        {
            journey.Until(() => journey.IsPressable($"Close/{name}/back"), "the result", 3000);
            journey.Wait(1);
            journey.Picture($"41-{name}-result");
            // The local tank is in the close list, so its place and kills show and a first result is a new best.
            Assert.Matches(@"^\d+$", journey.Text($"Close/{name}/rankvalue"));
            Assert.Matches(@"^\d+$", journey.Text($"Close/{name}/killvalue"));
            Assert.True(journey.Find($"Close/{name}/congratulation").ActiveSelf);
            journey.Click($"Close/{name}/back");
        }

        journey.BackInMenu();
        journey.Picture($"42-{name}-menu-again");
        Assert.Empty(journey.BattleErrors());
    }
}
