using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Shop;

/// <summary>The shop: the wallet, the boosts tab that sells boosts for coins, and the skins tab with the skin list.</summary>
public sealed class ShopPanel : Component, IShopPanel
{
    /// <summary>Number of tabs.</summary>
    public const short SHOP_NUM = 2;

    /// <summary>Width of one boost item, and the room the screen keeps beside the boost row.</summary>
    public const int BoostItemWidth = 340;
    public const int BoostRowMargin = 360;

    /// <summary>Where the boost list enters from, in layout units to the right.</summary>
    public const float BoostEntry = 600;

    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    /// <summary>The tab colours: boosts and skins.</summary>
    public SKColor[] shopColor { get; } = [GameConfig.USED_COLOR.SHOP_BOOST_PANEL.ToSk(), GameConfig.USED_COLOR.SHOP_SKIN_PANEL.ToSk()];

    /// <summary>The interface's width in layout units.</summary>
    public int screenW { get; private set; }

    /// <summary>The row of boost items.</summary>
    public Node ShopItems => Node.Child("goods/shops/0/items/Viewport/Content");

    private static DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("the state store is not there");

    protected override void Start()
    {
        screenW = ScreenLayout.activeWidth;
        var items = ShopItems.Require<Widget>();
        items.Size = items.Size with { X = Math.Max(BoostItemWidth * ShopItems.Children.Count, screenW - BoostRowMargin) };
    }

    protected override void OnEnable()
    {
        screenW = ScreenLayout.activeWidth;
        if (DataEnvironment.m_instance is { } store)
        {
            SetCoin(store.Summoner.GoldCoin);
            SetGem(store.Summoner.Gem);
        }

        Node.Child("goods").SetActive(true);
        SwapShop("0");
        var content = ShopItems;
        content.LocalPosition = new Vector3(BoostEntry, 0, 0);
        content.SlideX(0, 0.5f).SetEase(Ease.OutBack).LinkTo(content);
        MyAnalytics.LogEvent("GoShopping");
    }

    public void SetCoin(int goldcoin) => Node.Child("head/coins/num").Require<Label>().Text = goldcoin.ToString(CultureInfo.InvariantCulture);

    public void SetGem(int gem) => Node.Child("head/gems/num").Require<Label>().Text = gem.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a tab; the skins tab first needs the skin pictures, whose download starts behind the wait window.</summary>
    public void SwapShop(string tabId)
    {
        if (tabId == "1" && DataEnvironment.m_instance is { SkinAtlas: null } store)
        {
            store.DownloadSkin(2, null);
            return;
        }

        var tabs = Node.Child("goods/tabs");
        var shops = Node.Child("goods/shops");
        for (var i = 0; i < SHOP_NUM; i++)
        {
            var name = i.ToString(CultureInfo.InvariantCulture);
            tabs.Child(name).Require<Button>().Style = UiLook.ButtonOf(GameConfig.USED_COLOR.SHOP_TAB_OFF.ToSk());
            shops.Child(name).SetActive(false);
        }

        if (!int.TryParse(tabId, NumberStyles.None, CultureInfo.InvariantCulture, out var tab) || tab >= SHOP_NUM)
        {
            ClientLog.Warning("the shop has no tab " + tabId);
            return;
        }

        shops.Child(tabId).SetActive(true);
        tabs.Child(tabId).Require<Button>().Style = UiLook.ButtonOf(shopColor[tab]);
        var image = shops.Require<Image>();
        Tweening.To(() => image.Color, c => image.Color = c, shopColor[tab].WithAlpha(image.Color.Alpha), 1).LinkTo(shops);
    }

    /// <summary>Buys the boost named by the price label's object, unless it is owned for good, included in VIP or too dear.</summary>
    public void BuyBoost(Label itemPrice)
    {
        if (!int.TryParse(itemPrice.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var price))
        {
            ClientLog.Warning("a boost's price does not read: " + itemPrice.Node.Path);
            return;
        }

        var name = itemPrice.Node.Name;
        var profile = Store.Summoner;
        var items = profile.myItems;
        var root = TUIManage.m_instance ?? throw new InvalidOperationException("the interface root is not there");
        if ((profile.IsVIP || Summoner.ReadItemBool(items, GameConfig.MyItemData.AIMFOREVER)) && name.StartsWith("aim", StringComparison.Ordinal))
        {
            root.ShowPopInfo(ScriptLocalization.VIP_AIM, null, true, 0, "", null);
        }
        else if ((Summoner.ReadItemBool(items, GameConfig.MyItemData.START25FOREVER) && name.StartsWith("lv", StringComparison.Ordinal))
            || (Summoner.ReadItemBool(items, GameConfig.MyItemData.DOUBLEXPFOREVER) && name.StartsWith("xp", StringComparison.Ordinal)))
        {
            root.ShowPopInfo(ScriptLocalization.GOT_ALREADY, null, true, 0, "", null);
        }
        else if (profile.GoldCoin < price)
        {
            root.ShowPopInfo(ScriptLocalization.NOMONEY, null, true, 0, "", null);
        }
        else
        {
            Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ(name), true);
            MyAnalytics.LogEvent("BuyBoost_" + name);
        }
    }

    /// <summary>The back button.</summary>
    public void ShowStartMenu()
    {
        MyAnalytics.LogEvent("BackToMM");
        TUIManage.m_instance?.SwitchPanel(TUIManage.STARTGAMEPANEL, true);
    }

    /// <summary>Shows a help text, or hides it when shown.</summary>
    public void ShowHelp(Node help) => help.SetActive(!help.ActiveSelf);

    /// <summary>A text of characters drawn uniformly from the letters and digits.</summary>
    public static string RandomString(int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            chars[i] = Characters[Random.Shared.Next(Characters.Length)];
        }

        return new string(chars);
    }

    /// <summary>Whole seconds since 1970 UTC, truncated to 32 bits.</summary>
    public static int GetEpochTimeStampNow() => unchecked((int)DateTimeOffset.UtcNow.ToUnixTimeSeconds());
}
