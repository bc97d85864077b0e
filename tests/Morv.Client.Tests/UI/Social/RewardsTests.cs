/*
 * Checks how the start menu pays out idle time and reward videos. Apart from the plain idle sum,
 * the tests run the menu inside a SocialFixture and play the centre's part themselves: its answers
 * are handed straight to FreeCoinRes, and the outcome is read from the store, the dialog, the
 * labels and the names of the requests sent. Stepping the fixture lets panels open and coins fly
 * before their end state is read. The event switches in StartMenu.EventCtls are static, so these
 * tests share a collection that keeps them from running at the same time.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RewardsTests
{
    /// <summary>
    /// Five minutes pay nothing. Ninety minutes give 15 coins and 1440 give 240, which is one coin
    /// for six minutes in both cases. 5000 minutes pay the same as 1440, so time beyond a day adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 0)]
    [InlineData(90, 60, 6, 15)]
    [InlineData(1440, 960, 96, 240)]
    [InlineData(5000, 960, 96, 240)]
    public void Idle_minutes_give_coins_and_gems(int minutes, int vipCoins, int vipGems, int coins) =>
        Assert.Equal((vipCoins, vipGems, coins), StartMenu.IdleReward(minutes));

    /// <summary>
    /// The remaining time is in milliseconds and a started minute counts as a whole one: 59,999
    /// shows 1, where cutting off would show 0, and 180,000 shows 3, where adding one regardless
    /// would show 4.
    /// </summary>
    [Theory]
    [InlineData(59_999, 1)]
    [InlineData(180_000, 3)]
    public void Too_early_for_free_coins_says_how_many_minutes_are_left(int remain, int minutes)
    {
        using var ui = new SocialFixture();
        ui.Menu.FreeCoinRes(StartMenu.FREECOIN_HOUR, StartMenu.RESULT_ERROR, remain, 0, 0, "", "", 0);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, ScriptLocalization.FREECOIN_WAIT, minutes), ui.Dialog);
        // A refusal also leaves PP_FC_TIME in the saved settings; the key's presence is checked,
        // not its value.
        Assert.True(Settings.Store.HasKey(GameConfig.PP_FC_TIME));
    }

    /// <summary>
    /// The remainder becomes the next reward only up to 99: with 99 the stored rewardCoin goes from
    /// 7 to 99, with 100 it stays 7.
    /// </summary>
    [Theory]
    [InlineData(100, 7)]
    [InlineData(99, 99)]
    public void A_video_s_coins_fly_to_the_wallet_and_a_small_remainder_becomes_the_next_reward(int remain, int rewardCoin)
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.myItems = new System.Text.Json.Nodes.JsonObject { ["rewardCoin"] = 7 };
        ui.Store.Summoner.Init(100, 2);
        // The answer carries both the 20 coins won and the new total of 120, and its last argument
        // is the new gem count. The gems go from 2 to 5 at once, while the gold stays at 100 until
        // the coins have flown.
        ui.Menu.FreeCoinRes(StartMenu.VIDEO_COIN + StartMenu.VIDEO_NETWORK_MOBILE, StartMenu.RESULT_SUCCESS, remain, 20, 120, "", "", 5);
        Assert.Equal(5, ui.Store.Summoner.Gem);
        Assert.Equal(100, ui.Store.Summoner.GoldCoin);
        ui.Step(20);
        ui.Picture("social-coin-flight");
        ui.Step(120);
        Assert.Equal(120, ui.Store.Summoner.GoldCoin);
        Assert.Equal(rewardCoin, Summoner.ReadItemLong(ui.Store.Summoner.myItems, "rewardCoin"));
        if (remain <= 99)
        {
            Assert.Equal("+" + rewardCoin, ui.Find("StartMenu/trayleft/video/num").Require<Label>().Text);
        }
    }

    /// <summary>
    /// The reward and the closing are separate callbacks that may come in either order. Together
    /// they must produce exactly one FREE_COIN_REQ2.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_is_reported_once_whether_its_reward_or_its_closing_comes_first(bool earnedFirst)
    {
        using var ui = new SocialFixture();
        ui.Menu.FreeCoinRes(StartMenu.VIDEO_COIN + StartMenu.VIDEO_NETWORK_GAME, StartMenu.RESULT_INIT, 0, 1, 0, "ad7", "", 0);
        // The opening answer brings the id ad7, which the menu keeps with a suffix while the video
        // is open.
        Assert.Equal("ad7_and", ui.Menu.curentadsid);
        if (earnedFirst)
        {
            ui.Menu.HandleUserEarnedReward("coin", 1);
            ui.Menu.HandleRewardedAdClosed();
        }
        else
        {
            ui.Menu.HandleRewardedAdClosed();
            ui.Menu.HandleUserEarnedReward("coin", 1);
        }

        // An extra closing after the pair must not add a second report.
        ui.Menu.HandleRewardedAdClosed();
        Assert.Single(ui.CentreRequests, r => r == "FREE_COIN_REQ2");
        Assert.Null(ui.Menu.curentadsid);
    }

    /// <summary>
    /// Each video here passes three stages: RESULT_INIT opens it with an ad id and a purpose,
    /// VideoFinish reports it, and a success answer of its own kind hands out the reward. The flag
    /// video4level15 is up after the first stage and down after the last.
    /// </summary>
    [Fact]
    public void The_three_videos_lead_to_coins_a_level_15_start_and_the_aim_trial()
    {
        using var ui = new SocialFixture();
        ui.Menu.FreeCoinRes(StartMenu.VIDEO_15LEVEL + StartMenu.VIDEO_NETWORK_MOBILE, StartMenu.RESULT_INIT, 0, 0, 0, "a1", StartMenu.PURPOSE_START15, 0);
        Assert.True(ui.Menu.video4level15);
        ui.Menu.VideoFinish("admob");
        ui.Menu.FreeCoinRes(StartMenu.VIDEO_15LEVEL + StartMenu.VIDEO_NETWORK_MOBILE, StartMenu.RESULT_SUCCESS_15LEVEL, 0, 0, 0, "", "", 0);
        Assert.False(ui.Menu.video4level15);
        // Without a server list the connection asks for one.
        Assert.Contains("SERVER_LIST_REQ", ui.CentreRequests);
        ui.CloseDialog();
        // The centre's answer to the report would end its wait.
        GlobalManage.m_globaManage!.GameClient!.ClearWaitWindow();

        ui.Menu.FreeCoinRes(StartMenu.VIDEO_AUTOAIM + StartMenu.VIDEO_NETWORK_GAME, StartMenu.RESULT_INIT, 0, 0, 0, "a2", StartMenu.PURPOSE_TRYAUTO, 0);
        ui.Menu.VideoFinish("unity");
        ui.Menu.FreeCoinRes(StartMenu.VIDEO_AUTOAIM + StartMenu.VIDEO_NETWORK_GAME, StartMenu.RESULT_SUCCESS_AUTOTRY, 0, 0, 0, "", "300000", 0);
        // The aim time arrives as text in the answer and is stored as a number.
        Assert.Equal(300000, ui.Store.Summoner.aimTme);
        Assert.Equal(2, ui.CentreRequests.Count(r => r == "FREE_COIN_REQ2"));
    }

    [Fact]
    public void The_idle_panel_shows_its_numbers_and_the_free_aim_trial_needs_nine_coins()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.IdleCoinMin = 90;
        StartMenu.EventCtls[StartMenu.EVENT_IDLE_COIN] = StartMenu.EVENT_NEED;
        ui.Step(80);
        Assert.Equal("01h 30m", ui.Find("StartMenu/offline/frame/time/time").Require<Label>().Text);
        Assert.Equal("15", ui.Find("StartMenu/offline/magua/num").Require<Label>().Text);
        Assert.False(ui.Find("StartMenu/offline/frame/time/max").ActiveSelf);
        ui.AssertButtonsReachable("StartMenu/offline");
        ui.Picture("social-idle-coins");
        ui.Find("StartMenu/offline/magua").Require<Button>().Click();
        Assert.Contains("FREE_COIN_REQ", ui.CentreRequests);

        // No centre answers the claim, so the wait, the idle event, the panel and the mask are
        // cleared by hand before the aim offer is tried.
        GlobalManage.m_globaManage!.GameClient!.ClearWaitWindow();
        StartMenu.EventCtls[StartMenu.EVENT_IDLE_COIN] = StartMenu.EVENT_OFF;
        ui.Find("StartMenu/offline").SetActive(false);
        ui.Menu.Mask(false);
        // Eight coins are one short of the price: the trial is still offered, but pressing its
        // button ends in the NOMONEY dialog and gives no aim time.
        ui.Store.Summoner.Init(8, 0);
        StartMenu.EventCtls[StartMenu.EVENT_SHOW_AUTOAIM] = StartMenu.EVENT_NEED;
        StartMenu.EventCtls[StartMenu.EVENT_NORMAL] = StartMenu.EVENT_ON;
        // A message in front holds the offer back until it is closed.
        ui.Root.ShowPopInfo(ScriptLocalization.SERVER_UNAVAIL);
        ui.Step(60);
        Assert.False(ui.Find("StartMenu/tryauto").ActiveSelf);
        ui.Pop.BtnClosePanel();
        // So does the ranking window while it is open.
        ui.Find("StartMenu/leaderboard").SetActive(true);
        ui.Step(60);
        Assert.False(ui.Find("StartMenu/tryauto").ActiveSelf);
        ui.Find("StartMenu/leaderboard").SetActive(false);
        ui.Step(60);
        Assert.True(ui.Find("StartMenu/tryauto/frame/free").ActiveSelf);
        ui.AssertButtonsReachable("StartMenu/tryauto");
        ui.Picture("social-aim-trial");
        ui.Menu.BtnFreeAutoAim();
        Assert.Equal(ScriptLocalization.NOMONEY, ui.Dialog);
        Assert.Equal(0, ui.Store.Summoner.aimTme);
    }

    [Fact]
    public void A_refused_idle_claim_says_when_to_come_back_and_takes_the_panel_away()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.IdleCoinMin = 4;
        StartMenu.EventCtls[StartMenu.EVENT_IDLE_COIN] = StartMenu.EVENT_NEED;
        ui.Step(80);
        Assert.True(ui.Find("StartMenu/offline").ActiveSelf);

        // The refusal is handed over without a click on the claim. Its 120,000 milliseconds read
        // as 2 minutes.
        ui.Menu.FreeCoinRes(StartMenu.FREECOIN_IDLE, StartMenu.RESULT_ERROR, 120_000, 0, 0, "", "", 0);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, ScriptLocalization.FREECOIN_WAIT, 2), ui.Dialog);
        ui.Step(90);
        Assert.False(ui.Find("StartMenu/offline").ActiveSelf);
        // The event has to be off as well as the panel hidden, because EVENT_NEED is what brings
        // the panel up.
        Assert.Equal(StartMenu.EVENT_OFF, StartMenu.EventCtls[StartMenu.EVENT_IDLE_COIN]);
    }
}
