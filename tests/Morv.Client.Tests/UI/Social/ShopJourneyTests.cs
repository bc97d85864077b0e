/*
 * Plays the shop from first sign-in to an empty purse against a local test host, then signs in
 * again to see what was kept. The first journey spends 2700 of 3000 coins on two level boosts and
 * a skin, and is refused a dearer skin. It is disposed before the second journey starts on the
 * same server and folder, which is how the restart is played. Purchases are answered by the
 * server, so each step waits with Until for the state it needs before it clicks or asserts.
 */
using System.Numerics;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Shop;
using Morv.Engine.Widgets;
using Morv.Testing;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class ShopJourneyTests
{
    [Fact]
    public async Task A_new_player_buys_boosts_and_skins_at_the_local_host_until_the_coins_run_out()
    {
        var server = TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-shop-").FullName;
        // Declared outside the first journey's block because the balance after the restart is
        // compared with it too.
        var coins = 0;
        // The second journey connects to this same server, so it has to outlive the first one.
        await using (var journey = MenuJourney.Start(server, folder).KeepServer())
        {
            journey.Until(() => journey.IsPressable("StartMenu/register/guest"), "the sign-in box");
            journey.Click("StartMenu/register/guest");
            journey.Until(() => journey.IsPressable("nickname/start"), "the nickname dialog");
            journey.Type("nickname/nickName", "Marlow");
            journey.Click("nickname/start");
            journey.Until(() => journey.IsPressable("StartMenu/shop"), "the shop button");
            coins = journey.Store.Summoner.GoldCoin;
            Assert.Equal(3000, coins);

            journey.Click("StartMenu/shop");
            const string Boosts = "Shop/goods/shops/0/items/Viewport/Content/";
            journey.Wait(1);
            journey.Picture("journey-shop");
            // The player scrolls the boosts until the day-long level boost shows.
            journey.Find("Shop/goods/shops/0/items").Require<ScrollView>().ScrollBy(new Vector2(-500, 0));
            journey.Wait(0.5);
            journey.Click(Boosts + "boost3/buy");
            // Waiting for the coins to fall shows that the server has answered, not just that the
            // button was pressed.
            journey.Until(() => journey.Store.Summoner.GoldCoin == coins - 1200, "the level boost to be paid");
            journey.Until(() => journey.Store.Summoner.lvTime > 0, "the level boost to run");
            // The purchase leaves a dialog open. It has to go before the next click, which would
            // otherwise land on a covered button.
            journey.Root.GetPopPanel().BtnClosePanel();
            journey.Click(Boosts + "boost3/buy");
            // Counted from the starting balance, so both payments must have gone through: 3000 -
            // 2400 leaves 600.
            journey.Until(() => journey.Store.Summoner.GoldCoin == coins - 2400, "the second level boost to be paid");
            journey.Root.GetPopPanel().BtnClosePanel();
            journey.Wait(1);
            journey.Picture("journey-shop-boosts");

            journey.Click("Shop/goods/tabs/1");
            // The first click on the tab comes before the skin pictures are there, and the page
            // does not open without them. The test waits for the atlas and for the wait window to
            // go, then clicks the tab again.
            journey.Until(() => journey.Store.SkinAtlas is not null && !journey.Client.NeedWaitWindow(), "the skin pictures");
            journey.Click("Shop/goods/tabs/1");
            journey.Until(() => journey.Find("Shop/goods/shops/1").ActiveInHierarchy, "the skin tab");
            var manager = journey.Find("Shop/goods/shops/1").Require<SkinManager>();
            var store = manager.skins[SkinManager.TAB_STORE];
            // Items carry their skin id as node name, so "10" is the skin with id 10.
            var first = store.First(i => i.Name == "10");
            // The player scrolls the list until the first skin for coins shows.
            journey.Find("Shop/goods/shops/1/list").Require<ScrollView>().ScrollBy(new Vector2(-first.LocalPosition.X + 20, 0));
            journey.Wait(0.5);
            // Node.Path begins above the shop, while Click takes paths that start at "Shop/", so
            // the part before it is cut off.
            journey.Click(first.Path[(first.Path.IndexOf("Shop/", StringComparison.Ordinal))..] + "/skin/gold");
            journey.Until(() => journey.Store.Summoner.CurSkinId == 10, "the bought skin to be worn");
            // 1200 + 1200 + 300 = 2700 spent, which leaves 300 coins.
            Assert.Equal(coins - 2700, journey.Store.Summoner.GoldCoin);
            journey.Root.GetPopPanel().BtnClosePanel();
            journey.Wait(1);
            journey.Picture("journey-shop-skin-bought");

            var dear = store.First(i => i.Name == "11");
            journey.Click(dear.Path[(dear.Path.IndexOf("Shop/", StringComparison.Ordinal))..] + "/skin/gold");
            journey.Until(() => journey.Root.GetPopPanel().Node.ActiveSelf, "the dialog");
            // The 300 coins left do not pay for skin 11, so the dialog gives the lack of money as
            // the reason.
            Assert.Equal(Morv.Client.Core.ScriptLocalization.NOMONEY, journey.Root.GetPopPanel().m_LblDesc.Text);
            journey.Wait(1);
            journey.Picture("journey-shop-no-money");
            // The refused purchase must not have touched the balance.
            Assert.Equal(coins - 2700, journey.Store.Summoner.GoldCoin);
            Assert.Empty(journey.Errors);
        }

        // After a restart the boost still runs, and the skin is owned and worn.
        await using var again = MenuJourney.Start(server, folder);
        // No nickname is typed this time: the account made in the first journey is expected to
        // lead straight to the menu.
        again.Click("StartMenu/register/guest");
        again.Until(() => again.IsPressable("StartMenu/shop") || again.IsPressable("StartMenu/more"), "the menu");
        // The shop button may be folded away behind "more", so that is opened first when it is
        // there.
        if (again.IsPressable("StartMenu/more"))
        {
            again.Click("StartMenu/more");
        }

        again.Until(() => again.Store.Summoner.lvTime > 0 && again.Store.Summoner.CurSkinId == 10, "the boost and the skin");
        Assert.Equal(coins - 2700, again.Store.Summoner.GoldCoin);
        again.Click("StartMenu/shop");
        again.Click("Shop/goods/tabs/1");
        again.Until(() => again.Store.SkinAtlas is not null && !again.Client.NeedWaitWindow(), "the skin pictures");
        // Depending on whether the pictures were ready at the first click, the page may already be
        // open. The tab is clicked again only if it is not.
        if (!again.Find("Shop/goods/shops/1").ActiveInHierarchy)
        {
            again.Click("Shop/goods/tabs/1");
        }

        again.Until(() => again.Find("Shop/goods/shops/1").ActiveInHierarchy, "the skin tab");
        var skins = again.Find("Shop/goods/shops/1").Require<SkinManager>();
        again.Click("Shop/goods/shops/1/tabs/" + SkinManager.TAB_MY);
        var owned = skins.skins[SkinManager.TAB_MY].Single(i => i.Name == "10");
        // A cancel button on the item marks it as the one being worn. An owned skin that is not
        // worn shows "use" instead.
        again.Until(() => again.IsPressable(owned.Path[owned.Path.IndexOf("Shop/", StringComparison.Ordinal)..] + "/skin/cancel"), "the worn skin's cancel button");
        // An owned skin has to leave the store tab, or it could be bought twice.
        Assert.DoesNotContain(skins.skins[SkinManager.TAB_STORE], i => i.Name == "10");
        again.Wait(1);
        again.Picture("journey-shop-after-restart");
        Assert.Empty(again.Errors);
    }
}
