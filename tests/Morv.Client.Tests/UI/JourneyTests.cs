/*
 * Drives the real menu against a local test host, from the sign-in box up to the game server's
 * login. MenuJourney starts host and client; a test then presses nodes by path, waits with Until
 * for the next screen and takes pictures on the way. Tests of a returning account run a short
 * first session, then open a second one on the same server and folder, so that the account is
 * found again. Each test closes by checking the errors gathered along the way.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;

namespace Morv.Client.Tests.UI;

/// <summary>
/// The tests go through process-wide state such as StartMenu.EventCtls, Settings.Store and
/// CareerManage.instance. Classes of one xUnit collection do not run in parallel, which keeps them
/// from changing it under each other.
/// </summary>
[Collection(CoreState.Name)]
public sealed class JourneyTests
{
    [Fact]
    public async Task A_new_account_signs_in_as_guest_names_itself_picks_a_nation_and_reaches_the_modes()
    {
        await using var journey = MenuJourney.Start();
        journey.Until(() => journey.IsPressable("StartMenu/register/guest"), "the sign-in box");
        journey.Wait(1);
        journey.Picture("01-sign-in");

        journey.Click("StartMenu/register/guest");
        journey.Until(() => journey.IsPressable("nickname/start"), "the nickname dialog");
        journey.Wait(1.2);
        journey.Picture("02-nickname");
        journey.Type("nickname/nickName", "Marlow");
        journey.Click("nickname/nation");
        // The AF entry being pressable shows that the picker is open; the test then chooses AL.
        journey.Until(() => journey.IsPressable("nationzoon/Viewport/Content/AF"), "the nation picker");
        journey.Picture("03-nations");
        journey.Click("nationzoon/Viewport/Content/AL");
        // The root keeps the chosen nation as a code, and nationABMap turns it back into its
        // abbreviation.
        Assert.Equal("AL", StartMenu.nationABMap[journey.Root.currentSelectedNationCode]);
        journey.Click("nickname/start");
        // The nickname event goes back to off when the binding is done. Reading the summoner's
        // name and nation before that could still find the old values.
        journey.Until(() => StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] == StartMenu.EVENT_OFF, "the nickname to be bound");

        Assert.Equal("Marlow", journey.Store.Summoner.lolName);
        Assert.Equal("AL", journey.Store.Summoner.nationab);
        // A battle without a server (the tutorial) takes the own tank's flag from this code.
        Assert.Equal(StartMenu.GetNationCodeFromAB("AL"), journey.Store.Summoner.NationCode);
        Assert.Equal("Marlow", Settings.Store.GetString(GameConfig.PP_NAME));
        // Either screen is accepted, as this test does not fix which one follows the nickname.
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40") || journey.IsPressable("StartMenu/tutorial/start"),
            "the tutorial or the modes");
        journey.Wait(2);
        journey.Picture("04-first-menu");
        Assert.Empty(journey.Errors);
    }

    [Fact]
    public async Task A_returning_account_skips_the_tutorial_and_picks_a_mode_up_to_the_game_server_login()
    {
        // Both sessions get the same server and folder. With a new one of either, the second
        // sign-in would not meet the account and settings of the first.
        var server = Morv.Testing.TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-ui-").FullName;
        // KeepServer lets the host outlive the first journey, and the block ends that journey
        // before the second client starts.
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Tamsin");
            first.Quit();
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.Click("StartMenu/register/guest");
        journey.Until(() => journey.IsPressable("StartMenu/more"), "the tutorial's skip button");
        // The account already has a name, so the nickname dialog must stay closed.
        Assert.False(journey.Root.Node.Child("nickname").ActiveSelf);
        journey.Wait(1.2);
        journey.Picture("05-returning-tutorial");
        journey.Click("StartMenu/more");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the time attack mode");
        journey.Wait(2);
        journey.Picture("06-modes");
        Assert.Equal("Tamsin", journey.Store.Summoner.lolName);
        // Skipping counts as finishing: the press on "more" leaves "finish" in the settings.
        Assert.Equal("finish", Settings.Store.GetString(GameConfig.PP_TUTORIAL_FINISH));

        journey.Click("StartMenu/startGame/mask/mode/40");
        journey.Until(() => journey.IsPressable("StartMenu/start/start"), "the mode's explanation");
        journey.Wait(0.5);
        journey.Picture("07-explanation");
        Assert.Equal(GameConfig.MODE_CODE_TIME, journey.Store.GetGameMode());
        journey.Click("StartMenu/start/start");
        journey.Until(() => journey.IsPressable("StartMenu/option/lv1"), "the start options");
        journey.Wait(0.5);
        journey.Picture("08-options");
        journey.Click("StartMenu/option/lv1");
        journey.Until(() => journey.Client.IsOnServer, "the connection to the game server");
        // Being connected does not mean being logged in. The careers come with the login answer,
        // so they need a wait of their own.
        journey.Until(() => CareerManage.instance.Careers.Length > 0, "the game server's login answer");
        Assert.Empty(journey.Errors);
    }

    [Fact]
    public async Task An_unreachable_centre_shows_the_network_dialog_and_leaves_the_sign_in_open()
    {
        // The centre is set to a local port where no answer is expected, so the first request
        // fails without any outside network.
        await using var journey = MenuJourney.Start(centre: "127.0.0.1:9");
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure"), "the network dialog");
        journey.Wait(1);
        journey.Picture("09-no-centre");
        Assert.Equal(ScriptLocalization.NETWORK_ERROR, journey.Find("PopPanel/bg/desc").Require<Morv.Engine.Widgets.Label>().Text);
        journey.Click("PopPanel/bg/sure");
        journey.Until(() => !journey.Find("PopPanel").ActiveSelf, "the dialog to close");
        journey.Until(() => journey.IsPressable("StartMenu/register/guest"), "the sign-in box");
        // A second try from the reopened box has to bring the dialog back, which shows that the
        // first failure did not leave the menu stuck.
        journey.Click("StartMenu/register/guest");
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure"), "the network dialog after a sign-in");
        // Failed centre requests are expected here and left out; any other error still fails the
        // test.
        Assert.Empty(journey.ErrorsBut("centre request"));
    }

    [Theory]
    [InlineData(960, 720, "4x3")]
    [InlineData(1680, 720, "21x9")]
    public async Task The_menu_fits_narrow_and_wide_screens(int width, int height, string name)
    {
        await using var journey = await ReturningAsync(width, height, "Oriel");
        journey.Wait(3);
        journey.Picture("11-menu-" + name);
        foreach (var path in new[] { "StartMenu/uptray/id", "StartMenu/uptray/coins", "StartMenu/uptray/gems", "StartMenu/shop",
                     "StartMenu/trayleft/video", "StartMenu/trayleft/rank", "StartMenu/tray/xp", "StartMenu/tray/aim",
                     "StartMenu/startGame/mask/mode/40", "StartMenu/more" })
        {
            // No tolerance is given: at a width of 960 a right edge of 960 passes and 961 fails.
            // The message names the path, so that the element at fault can be found.
            var bounds = journey.Find(path).Require<Morv.Engine.Widgets.Widget>().PixelBounds;
            Assert.True(bounds.Left >= 0 && bounds.Right <= width && bounds.Top >= 0 && bounds.Bottom <= height, $"{path} leaves the screen: {bounds}");
        }

        journey.Click("StartMenu/startGame/mask/mode/40");
        journey.Until(() => journey.IsPressable("StartMenu/start/start"), "the mode's explanation");
        journey.Wait(0.5);
        journey.Picture("12-explanation-" + name);
        Assert.Empty(journey.Errors);
    }

    /// <summary>A second session of an account that named itself in the first: it skips the tutorial and shows the modes.</summary>
    private static async Task<MenuJourney> ReturningAsync(int width, int height, string nickname)
    {
        // The first session only names the account. It ends before the second starts on the same
        // server and folder, at the same screen size.
        var server = Morv.Testing.TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-ui-").FullName;
        await using (var first = MenuJourney.Start(server, folder, width, height).KeepServer())
        {
            first.NameAccount(nickname);
        }

        var journey = MenuJourney.Start(server, folder, width, height);
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes");
        // The caller owns the returned journey and has to dispose it.
        return journey;
    }
}
