using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Shop;

/// <summary>The skin list: owned, for sale and VIP skins, each with the buttons to buy it, use it or stop using it.</summary>
public sealed class SkinManager : Component, ISkinScreen
{
    public const int SKIN_ID_NONE = -1;
    public const int TAB_NUM = 3;
    public const int TAB_MY = 0;
    public const int TAB_STORE = 1;
    public const int TAB_VIP = 2;

    /// <summary>Width of one item with its gap, and the margin before the first.</summary>
    public const int ItemStep = 220;
    public const int ItemMargin = 20;

    private bool _built;

    /// <summary>Makes one skin item.</summary>
    public Func<string, Node> skinfab { get; set; } = ShopLayout.SkinItem;

    /// <summary>The list content holding the items.</summary>
    public Node content => Node.Child("list/Viewport/Content");

    /// <summary>The tab row.</summary>
    public Node tabs => Node.Child("tabs");

    public int currentTab { get; private set; } = TAB_STORE;

    /// <summary>The items per tab, in list order.</summary>
    public List<List<Node>> skins { get; } = [];

    public Node? currentSkinObj { get; private set; }

    public Node? SelectedSkinItem { get; private set; }

    private static DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("the state store is not there");

    protected override void OnEnable()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var store = Store;
        store.Summoner.mySkin = this;
        store.InitSkinStore();
        var lists = store.skinStoreArray ?? [];
        for (var tab = 0; tab < TAB_NUM; tab++)
        {
            skins.Add([]);
            var entries = tab < lists.Count ? lists[tab] : [];
            for (var p = 0; p < entries.Count; p++)
            {
                NewSkinObjAt(tab, p, entries[p]);
            }
        }

        ColourTabs();
        SizeContent();
    }

    private void NewSkinObjAt(int tab, int p, DataEnvironment.Skin e)
    {
        var item = skinfab(e.id.ToString(CultureInfo.InvariantCulture));
        item.SetParent(content);
        item.Child("skin").Require<SkinImage>().SkinId = e.id;
        item.LocalPosition = new Vector3(ItemMargin + (ItemStep * p), 0, 0);
        TUIManage.AddButtonAction(item.Require<Button>(), () => SelectSkinItem(item));
        TUIManage.PUTStringOnText(item.Child("skin/skinName").Require<Label>(), e.skinName);
        foreach (var price in new[] { "skin/gold", "skin/gem" })
        {
            var button = item.Child(price);
            button.Child("price").Require<Label>().Text = e.price.ToString(CultureInfo.InvariantCulture);
            TUIManage.AddButtonAction(button.Require<Button>(), () =>
            {
                SelectSkinItem(item);
                BuySkin(e);
            });
            button.SetActive(false);
        }

        TUIManage.AddButtonAction(item.Child("skin/use").Require<Button>(), () =>
        {
            SelectSkinItem(item);
            UseSkin(item);
        });
        TUIManage.AddButtonAction(item.Child("skin/cancel").Require<Button>(), () =>
        {
            SelectSkinItem(item);
            CancelSkin(item);
        });
        item.Child("skin/use").SetActive(false);
        item.Child("skin/cancel").SetActive(false);
        if (e.id == Store.Summoner.CurSkinId)
        {
            item.Child("skin/cancel").SetActive(true);
            currentSkinObj = item;
        }
        else if (tab is TAB_MY or TAB_VIP)
        {
            item.Child("skin/use").SetActive(true);
        }
        else if (e.type == DataEnvironment.Skin.SKIN_TYPE_VIP)
        {
            item.Child("skin/gem").SetActive(true);
        }
        else if (e.type == DataEnvironment.Skin.SKIN_TYPE_PURCHASE)
        {
            item.Child("skin/gold").SetActive(true);
        }

        ShowDescWithoutButton(item, e);
        item.Child("kind").Require<Label>().Text = e.type switch
        {
            DataEnvironment.Skin.SKIN_TYPE_VETERAN => ScriptLocalization.SKIN_VETERAN,
            DataEnvironment.Skin.SKIN_TYPE_VIP => ScriptLocalization.SKIN_PREMIUM,
            _ when tab == TAB_MY => ScriptLocalization.SKIN_OWN,
            _ when e.status == DataEnvironment.Skin.SKIN_STATUS_LIMIT => ScriptLocalization.LIMITED,
            _ => "",
        };
        skins[tab].Add(item);
        item.SetActive(tab == currentTab);
    }

    /// <summary>
    /// A card with no button (a veteran skin on the store tab, which is not sold) shows the skin's description in the
    /// button's place, so that its lower half says why there is no price.
    /// </summary>
    private static void ShowDescWithoutButton(Node item, DataEnvironment.Skin e)
    {
        var desc = item.Child("skin/desc");
        var buttons = new[] { "skin/gold", "skin/gem", "skin/use", "skin/cancel" };
        var shown = !buttons.Any(b => item.Child(b).ActiveSelf) && !string.IsNullOrEmpty(e.desc);
        desc.SetActive(shown);
        if (shown)
        {
            TUIManage.PUTStringOnText(desc.Require<Label>(), e.desc!);
        }
    }

    /// <summary>Marks an item as the one last touched.</summary>
    public void SelectSkinItem(Node item)
    {
        SelectedSkinItem?.Find("outline")?.SetActive(false);
        SelectedSkinItem = item;
        item.Child("outline").SetActive(true);
    }

    /// <summary>Wears the item's skin; the one worn before offers "use" again.</summary>
    public void UseSkin(Node item)
    {
        if (currentSkinObj is { } current)
        {
            current.Child("skin/cancel").SetActive(false);
            current.Child("skin/use").SetActive(true);
            current.Child("skin/desc").SetActive(false);
        }

        currentSkinObj = item;
        item.Child("skin/cancel").SetActive(true);
        item.Child("skin/use").SetActive(false);
        item.Child("skin/desc").SetActive(false);
        if (short.TryParse(item.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            Store.Summoner.SetSkinId(id);
        }
    }

    /// <summary>Takes the worn skin off; only the worn item shows this button.</summary>
    public void CancelSkin(Node item)
    {
        if (currentSkinObj is { } current)
        {
            current.Child("skin/cancel").SetActive(false);
            current.Child("skin/use").SetActive(true);
            current.Child("skin/desc").SetActive(false);
        }

        currentSkinObj = null;
        Store.Summoner.SetSkinId(SKIN_ID_NONE);
    }

    /// <summary>Buys a skin with coins or gems; too little of either shows a dialog and sends nothing.</summary>
    public void BuySkin(DataEnvironment.Skin e)
    {
        var profile = Store.Summoner;
        var root = TUIManage.m_instance ?? throw new InvalidOperationException("the interface root is not there");
        if (e.type == DataEnvironment.Skin.SKIN_TYPE_VIP && profile.Gem < e.price)
        {
            root.ShowPopInfo(GameConfig.RICH_TEXT.RICH_GEM_OUT_OF, null, true, 0, "", null);
        }
        else if (e.type == DataEnvironment.Skin.SKIN_TYPE_PURCHASE && profile.GoldCoin < e.price)
        {
            root.ShowPopInfo(ScriptLocalization.NOMONEY, null, true, 0, "", null);
        }
        else
        {
            Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ(e.key), true);
            MyAnalytics.LogEvent("buyskin", "key", e.key);
        }
    }

    /// <summary>
    /// A skin was granted: its store item moves to the owned tab, whichever item is selected, and is worn when it was
    /// the one selected (the player bought it here).
    /// </summary>
    public void BoughtCurSkin(int skinid)
    {
        if (!_built || skins.Count < TAB_NUM)
        {
            return;
        }

        var name = skinid.ToString(CultureInfo.InvariantCulture);
        var item = skins[TAB_STORE].Find(i => i.Name == name);
        if (item is null)
        {
            return;
        }

        skins[TAB_STORE].Remove(item);
        skins[TAB_MY].Add(item);
        item.Child("skin/gold").SetActive(false);
        item.Child("skin/gem").SetActive(false);
        item.Child("skin/use").SetActive(true);
        item.Child("skin/desc").SetActive(false);
        item.Child("kind").Require<Label>().Text = ScriptLocalization.SKIN_OWN;
        if (SelectedSkinItem == item)
        {
            UseSkin(item);
        }
    }

    /// <summary>A tab button (named by its tab): the items of that tab.</summary>
    public void SwapSkin(string tabid)
    {
        if (!int.TryParse(tabid, NumberStyles.None, CultureInfo.InvariantCulture, out var tab) || tab >= TAB_NUM || tab == currentTab)
        {
            return;
        }

        currentTab = tab;
        ColourTabs();
        for (var t = 0; t < skins.Count; t++)
        {
            for (var j = 0; j < skins[t].Count; j++)
            {
                skins[t][j].SetActive(t == currentTab);
                skins[t][j].LocalPosition = new Vector3(ItemMargin + (ItemStep * j), 0, 0);
            }
        }

        content.LocalPosition = Vector3.Zero;
        SizeContent();
    }

    private void ColourTabs()
    {
        foreach (var tab in tabs.Children)
        {
            tab.Require<Button>().Style = UiLook.ButtonOf((tab.Name == currentTab.ToString(CultureInfo.InvariantCulture)
                ? GameConfig.USED_COLOR.SHOP_SKIN_STORE : GameConfig.USED_COLOR.SHOP_SKIN_TAB_OFF).ToSk());
        }
    }

    private void SizeContent()
    {
        var widget = content.Require<Widget>();
        var count = currentTab < skins.Count ? skins[currentTab].Count : 0;
        widget.Size = widget.Size with { X = (ItemStep * count) + ItemMargin };
    }
}
