/*
 * Tests the shop's boost and skin pages on a SocialFixture, with no server behind them. Buying
 * only queues a centre request, so the tests read the queue and the dialog, and call GetItem
 * themselves where a grant from the centre is needed. Coins, owned items and the skin catalogue
 * are set before OpenShop or OpenSkins, so the pages are built from them. OpenSkins switches the
 * pages by hand, because the shop's own tab switch holds the skin page back until the pictures are
 * loaded.
 */
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Root;
using Morv.Client.UI.Shop;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class ShopTests
{
    /// <summary>
    /// The first boost costs 150 coins: 149 is one short and 150 just enough. In the last row 900
    /// coins do not matter, because VIP already includes the aim boost.
    /// </summary>
    [Theory]
    [InlineData(149, false, false, "NOMONEY")]
    [InlineData(150, false, true, null)]
    [InlineData(900, true, false, "VIP_AIM")]
    public void A_boost_is_bought_for_its_price_unless_it_is_too_dear_or_included(int coins, bool vip, bool sent, string? term)
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(coins, 0);
        ui.Store.Summoner.IsVIP = vip;
        OpenShop(ui);
        // Finds the price node by name inside the buy button. Its parent is what gets clicked, so
        // the test also ties the button to the right kind of boost.
        var price = ui.Find(vip ? "Shop/goods/shops/0/items/Viewport/Content/boost4/buy/aim1h" : "Shop/goods/shops/0/items/Viewport/Content/boost0/buy/xp1h");
        price.Parent!.Require<Button>().Click();

        Assert.Equal(sent, ui.CentreRequests.Contains("CLIENT_BUY_BOOST_REQ"));
        Assert.Equal(term is null ? null : ScriptLocalization.Get(term), ui.Dialog);
        // Coins change only with the centre's answer.
        Assert.Equal(coins, ui.Store.Summoner.GoldCoin);
    }

    [Fact]
    public void A_boost_owned_for_good_is_not_bought_again()
    {
        using var ui = new SocialFixture();
        // Owning the boost for good must win over the 5000 coins that are there to spend.
        ui.Store.Summoner.myItems = new JsonObject { ["doubleXPForever"] = true };
        ui.Store.Summoner.Init(5000, 0);
        OpenShop(ui);
        ui.Find("Shop/goods/shops/0/items/Viewport/Content/boost1/buy").Require<Button>().Click();
        Assert.Equal(ScriptLocalization.GOT_ALREADY, ui.Dialog);
    }

    [Fact]
    public void The_skin_list_lays_out_its_tabs_wears_skins_and_buys_with_and_without_the_money()
    {
        using var ui = new SocialFixture();
        // Seven skins: type 2 is sold for coins and type 3 for gems, while type 0 has no price.
        // Status 0 keeps skin 56 out of the store, and status 10 marks skin 13 as limited.
        ui.Catalogue([1, 0, 0, 1], [3, 0, 0, 1], [12, 2, 300, 1], [13, 2, 325, 10], [14, 2, 350, 1], [55, 3, 30, 1], [56, 3, 32, 0]);
        ui.Store.Summoner.myItems = new JsonObject { ["mySkins"] = new JsonArray(1), ["myVipSkinNum"] = 5 };
        ui.Store.Summoner.Init(320, 10);
        var manager = OpenSkins(ui);
        var content = manager.content;
        // Of the seven, skin 1 is owned and skin 56 is not on offer, which leaves 3, 12, 13, 14
        // and 55.
        Assert.Equal(5, manager.skins[SkinManager.TAB_STORE].Count);
        // Each item takes 220 and the list starts at 20, so five items need 5 * 220 + 20 = 1120.
        Assert.Equal(1120, content.Require<Widget>().Size.X);
        Assert.Equal([20f, 240f, 460f, 680f, 900f], manager.skins[SkinManager.TAB_STORE].Select(i => i.LocalPosition.X));
        Assert.True(content.Child("12/skin/gold").ActiveSelf);
        Assert.False(content.Child("12/skin/desc").ActiveSelf);
        Assert.Equal(ScriptLocalization.LIMITED, content.Child("13/kind").Require<Label>().Text);
        // A veteran skin is not sold: no button, and its description where the price would stand.
        Assert.DoesNotContain(new[] { "gold", "gem", "use", "cancel" }, b => content.Child("3/skin/" + b).ActiveSelf);
        Assert.True(content.Child("3/skin/desc").ActiveSelf);
        Assert.Equal(ScriptLocalization.Get("SKIN_DESC_3"), content.Child("3/skin/desc").Require<Label>().Text);
        // Skin 1 has no price either, but it is owned, so no description takes the price's place.
        Assert.False(content.Child("1/skin/desc").ActiveSelf);
        Assert.True(manager.skins[SkinManager.TAB_STORE].Single(i => i.Name == "55").Child("skin/gem").ActiveSelf);
        ui.Step(40);
        ui.AssertButtonsReachable("Shop");
        ui.Picture("shop-skins");

        // Not enough coins or gems: a dialog and nothing sent.
        manager.skins[SkinManager.TAB_STORE].Single(i => i.Name == "14").Child("skin/gold").Require<Button>().Click();
        Assert.Equal(ScriptLocalization.NOMONEY, ui.Dialog);
        ui.CloseDialog();
        manager.skins[SkinManager.TAB_STORE].Single(i => i.Name == "55").Child("skin/gem").Require<Button>().Click();
        Assert.Equal(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF, ui.Dialog);
        ui.CloseDialog();
        Assert.DoesNotContain("CLIENT_BUY_BOOST_REQ", ui.CentreRequests);

        // Bought: the request goes out, and the centre's grant moves the item to the owned tab and wears it.
        content.Child("12/skin/gold").Require<Button>().Click();
        Assert.Contains("CLIENT_BUY_BOOST_REQ", ui.CentreRequests);
        // Stands in for the centre's answer: the click alone neither moves the item nor puts it
        // on.
        ui.Store.Summoner.GetItem("skin-12");
        Assert.Contains(manager.skins[SkinManager.TAB_MY], i => i.Name == "12");
        Assert.Equal(12, ui.Store.Summoner.CurSkinId);
        ui.CloseDialog();

        manager.SwapSkin("0");
        // Two owned skins, 1 and 12, give 2 * 220 + 20 = 460.
        Assert.Equal(460, content.Require<Widget>().Size.X);
        var first = manager.skins[SkinManager.TAB_MY][0];
        first.Child("skin/use").Require<Button>().Click();
        Assert.Equal(1, ui.Store.Summoner.CurSkinId);
        // Wearing skin 1 takes skin 12 off, so its button has to go back from "cancel" to "use".
        Assert.True(manager.skins[SkinManager.TAB_MY][1].Child("skin/use").ActiveSelf);
        Assert.False(manager.skins[SkinManager.TAB_MY][1].Child("skin/cancel").ActiveSelf);
        first.Child("skin/cancel").Require<Button>().Click();
        // -1 means that no skin is worn.
        Assert.Equal(-1, ui.Store.Summoner.CurSkinId);
        ui.Step(40);
        ui.Picture("shop-skins-owned");
    }

    [Fact]
    public void A_skin_granted_while_another_is_selected_or_before_the_list_was_shown_ends_up_owned()
    {
        using var ui = new SocialFixture();
        ui.Catalogue([12, 2, 300, 1], [13, 2, 325, 1], [14, 2, 350, 1]);
        ui.Store.Summoner.myItems = new JsonObject { ["mySkins"] = new JsonArray() };
        // The grant arrives before the skin page has been opened, so the list has to pick it up
        // when it is built.
        ui.Store.Summoner.GetItem("skin-14");
        ui.CloseDialog();
        var manager = OpenSkins(ui);
        Assert.Contains(manager.skins[SkinManager.TAB_MY], i => i.Name == "14");

        // With 14 owned, the store's first item is skin 12. The grant below is for skin 13, which
        // is not the selected one, so it must be moved to the owned tab without being put on.
        manager.SelectSkinItem(manager.skins[SkinManager.TAB_STORE][0]);
        ui.Store.Summoner.GetItem("skin-13");
        Assert.Contains(manager.skins[SkinManager.TAB_MY], i => i.Name == "13");
        Assert.DoesNotContain(manager.skins[SkinManager.TAB_STORE], i => i.Name == "13");
        Assert.Equal(-1, ui.Store.Summoner.CurSkinId);
    }

    [Fact]
    public void The_boost_tab_shows_each_kind_of_boost_uncovered()
    {
        using var ui = new SocialFixture();
        ui.Store.Summoner.Init(1240, 36);
        OpenShop(ui);
        ui.Step(60);
        Assert.Equal("1240", ui.Find("Shop/head/coins/num").Require<Label>().Text);
        ui.AssertButtonsReachable("Shop/head");
        ui.Picture("shop-boosts");
        ui.Find("Shop/back").Require<Button>().Click();
        Assert.True(ui.Find("StartMenu").ActiveSelf);
    }

    [Fact]
    public void The_skin_tab_waits_for_the_skin_pictures()
    {
        using var ui = new SocialFixture();
        OpenShop(ui);
        // The fixture loads no skin atlas, so the switch to the skin page is not carried out and
        // the page stays hidden.
        ui.Find("Shop").Require<ShopPanel>().SwapShop("1");
        Assert.False(ui.Find("Shop/goods/shops/1").ActiveSelf);
        Assert.Equal(0, ShopPanel.RandomString(0).Length);
        Assert.Matches("^[A-Z0-9]{64}$", ShopPanel.RandomString(64));
    }

    /// <summary>
    /// Opens the shop through the root, then runs two frames so that its components are set up
    /// before a test searches them.
    /// </summary>
    private static void OpenShop(SocialFixture ui)
    {
        ui.Root.SwitchPanel(TUIManage.SHOP, true);
        ui.Step(2);
    }

    /// <summary>
    /// Shows the skin page directly, going round the wait for the pictures. The manager's lists can
    /// be read only after the step, so the catalogue and the owned items must be set before this
    /// call.
    /// </summary>
    private static SkinManager OpenSkins(SocialFixture ui)
    {
        OpenShop(ui);
        ui.Find("Shop/goods/shops/0").SetActive(false);
        var page = ui.Find("Shop/goods/shops/1");
        page.SetActive(true);
        ui.Step();
        return page.Require<SkinManager>();
    }
}
