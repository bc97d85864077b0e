/*
 * Feeds sign-in answers straight into the root's Handle_CLIENT_LOGIN_RES and checks what they
 * change: the profile in the state store, the saved settings, the menu's event slots and the
 * dialog. The tests go through Answer, which fixes the arguments that none of them varies.
 * RootFixture runs its resets while it is constructed, so a test seeds static values afterwards or
 * through the before callback.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI;

[Collection(CoreState.Name)]
public sealed class SignInAnswerTests
{
    /// <summary>
    /// The account owns skin 3 and has 4 medals; the checks of the medal count and of the stored
    /// skin rest on these values.
    /// </summary>
    private const string Items = """{"vipState":0,"mySkins":[3],"medals":4,"aimTime":0}""";

    [Fact]
    public void A_wrong_password_shows_its_term_on_the_tip_line_and_leaves_the_profile_alone()
    {
        using var ui = new RootFixture(withStore: true);
        // Code 2 refuses the sign-in, so the 900 coins in the same answer must not reach the
        // profile.
        Answer(ui, rescode: 2, coin: 900, upgrade: 0);

        Assert.Equal(ScriptLocalization.PASSWD_ERROR, ui.Ui.Child("StartMenu/tip/text").Require<Label>().Text);
        Assert.Equal(0, ui.Store.Summoner.GoldCoin);
        Assert.Equal(StartMenu.EVENT_OFF, StartMenu.EventCtls[StartMenu.EVENT_NORMAL]);
    }

    [Fact]
    public void An_upgrade_code_of_eleven_asks_for_a_nickname_and_offers_the_upgrade_without_taking_the_name()
    {
        using var ui = new RootFixture(withStore: true);
        // The name travels in the pwd argument. With upgrade 11 it must be left there, so lolName
        // stays empty.
        Answer(ui, rescode: 0, coin: 10, upgrade: 11, pwd: "named");

        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_NICKNAME]);
        Assert.Equal("", ui.Store.Summoner.lolName);
        Assert.True(ui.Pop.Node.ActiveSelf);
        Assert.Equal(ScriptLocalization.UPGRADE_VERSION, ui.Pop.m_LblDesc.Text);
        Assert.False(ui.Ui.Child("PopPanel/bg/close").ActiveSelf);
    }

    [Fact]
    public void An_upgrade_code_of_zero_frees_the_sign_in_slot_and_takes_the_display_name()
    {
        using var ui = new RootFixture(withStore: true);
        // Set to needed first, so that finding it off afterwards proves the handler cleared it.
        StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS] = StartMenu.EVENT_NEED;
        Answer(ui, rescode: 0, coin: 10, upgrade: 0, pwd: "Quill");

        Assert.Equal(StartMenu.EVENT_OFF, StartMenu.EventCtls[StartMenu.EVENT_UPGRADE_SUCCESS]);
        Assert.Equal("Quill", ui.Store.Summoner.lolName);
        Assert.Equal(10, ui.Store.Summoner.GoldCoin);
        Assert.Equal(4, ui.Store.Summoner.medal);
        // 77 is the account id that Answer passes; the profile keeps its Get32 form behind a hash
        // sign.
        Assert.Equal("#" + StartMenu.Get32(77), ui.Store.Summoner.SummonerId32);
        Assert.Equal(StartMenu.EVENT_NEED, StartMenu.EventCtls[StartMenu.EVENT_NORMAL]);
    }

    [Fact]
    public void An_existing_account_on_a_fresh_installation_is_stored_as_two_days_old()
    {
        using var ui = new RootFixture(withStore: true);
        Answer(ui, rescode: 0, coin: 10, upgrade: 0);

        Assert.Equal(2, Settings.Store.GetInt(GameConfig.PP_LOGIN_DAYS));
        Assert.Equal(MyAnalytics.today, Settings.Store.GetString(GameConfig.PP_LASTLOGIN_DATE));
        var first = DataEnvironment.GetDateTimeFromString(Settings.Store.GetString(GameConfig.PP_FIRSTLOGIN_DATE));
        // The saved day count and the first date must agree: a count of 2 goes with a first date
        // exactly two days before today.
        Assert.Equal(2, (DataEnvironment.GetDateTimeFromString(MyAnalytics.today) - first).TotalDays);
        Assert.Equal(StartMenu.CHANNEL_GUEST, Settings.Store.GetInt(GameConfig.PP_PASSPORT_CHANNEL));
    }

    [Fact]
    public void A_stored_skin_is_kept_only_when_the_account_owns_it_and_malformed_items_do_not_fail_the_sign_in()
    {
        // The before callback runs after the fixture's resets and ahead of UiRoot.Build, so the
        // stored skin survives and is there when the answer arrives.
        using var ui = new RootFixture(withStore: true, before: () => Settings.Store.SetInt(GameConfig.PP_SKINID, 3));
        Answer(ui, rescode: 0, coin: 10, upgrade: 0);
        Assert.Equal(3, ui.Store.Summoner.CurSkinId);

        // Skin 5 is not in mySkins, which holds just 3, so the choice falls back to -1.
        Settings.Store.SetInt(GameConfig.PP_SKINID, 5);
        Answer(ui, rescode: 0, coin: 10, upgrade: 0);
        Assert.Equal(-1, ui.Store.Summoner.CurSkinId);

        // The coins change from 10 to 12 to show that the answer was still applied; myItems ends
        // as null although the earlier answers carried readable items.
        Answer(ui, rescode: 0, coin: 12, upgrade: 0, items: "{not json");
        Assert.Equal(12, ui.Store.Summoner.GoldCoin);
        Assert.Null(ui.Store.Summoner.myItems);
    }

    private static void Answer(RootFixture ui, byte rescode, int coin, sbyte upgrade, string pwd = "", string items = Items) =>
        ui.Root.Handle_CLIENT_LOGIN_RES(rescode, "user", pwd, [], coin, 0, 0, StartMenu.CHANNEL_GUEST, false, 77, "US", false, upgrade,
            0, 5, items);
}
