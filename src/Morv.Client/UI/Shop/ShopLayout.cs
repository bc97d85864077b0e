/*
 * Builds the shop's node tree in code and registers it with the interface root. Register has to
 * run before UiRoot.Build walks the registered builders, or the root is made without a shop. Build
 * then assembles the wallet, the back button and the two tabs with their pages, and attaches the
 * ShopPanel that drives them. ShopPanel finds its nodes by path, such as
 * "goods/shops/0/items/Viewport/Content", so the node names here must change together with it.
 * SkinItem is not part of that tree: it makes one entry for a caller to place and fill.
 */
using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Shop;

/// <summary>The shop's picture: the wallet and the back button on top, the two tabs, the boost cards and the skin list.</summary>
public static class ShopLayout
{
    /// <summary>The boosts on sale: name (kind and length, as the centre sells them), icon, price in coins, and the terms of its length, title and help.</summary>
    public static IReadOnlyList<(string Name, string Icon, int Price, string Length, string Title, string Help)> Boosts { get; } =
    [
        ("xp1h", "boost/xp", 150, "ONEHOUR", "DOUBLEXP", "HELPXPBOOST"),
        ("xp24h", "boost/xp", 900, "24HOUR", "DOUBLEXP", "HELPXPBOOST"),
        ("lv1h", "boost/lv", 200, "ONEHOUR", "LV15BOOST", "HELPLVBOOST"),
        ("lv24h", "boost/lv", 1200, "24HOUR", "LV15BOOST", "HELPLVBOOST"),
        ("aim1h", "boost/aim", 150, "ONEHOUR", "VIP_2", "HELPAIM"),
        ("aim24h", "boost/aim", 900, "24HOUR", "VIP_2", "HELPAIM"),
    ];

    private static Theme T => Theme.Default;

    /// <summary>Registers the shop as the panel "Shop".</summary>
    public static void Register() => UiPanels.Register(TUIManage.SHOP, _ => Build());

    public static Node Build()
    {
        var shop = Screen(TUIManage.SHOP);
        // Made before the nodes so that the button actions below can capture it, though it joins
        // the tree only at the end.
        var screen = new ShopPanel();
        // The title starts hidden: its 300 units around the centre would lie over the two pills,
        // which reach from -165 to 165.
        var head = Group("head", at: (0, 310),
            Pill("coins", "coin", -90),
            Pill("gems", "gem", 90),
            Label("title", at: (0, -2), text: ScriptLocalization.SHOP, size: 40).Sized(300, 56).Hidden());
        var back = Button("back", at: (30, 310), onClick: screen.ShowStartMenu)
            .Sized(170, 60).Face(T.ButtonYellow).Caption(ScriptLocalization.CLOSE, 26);
        // Tied to the left edge at mid height, so the button keeps its distance from that edge
        // whatever the layout width.
        back.Require<Widget>().Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        var goods = Panel("goods", size: (0, 0), at: (0, 0),
            Group("tabs", at: (0, 240),
                Button("0", at: (-130, 0), onClick: () => screen.SwapShop("0"), Icon("icon", "boost/xp", at: (-80, 2), size: 40))
                    .Sized(240, 64).Caption(ScriptLocalization.SHOP_BOOST, 28),
                Button("1", at: (130, 0), onClick: () => screen.SwapShop("1"), Icon("icon", "shop", at: (-80, 2), size: 40))
                    .Sized(240, 64).Caption(ScriptLocalization.SHOP_SKIN, 28)),
            Shops());
        goods.Require<Widget>().Stretch(40, 40, 40, 110);
        shop.With(head, back, goods);
        // Attached after the children, because ShopPanel's OnEnable looks up "goods", the tabs and
        // the wallet labels by path.
        shop.AddComponent(screen);
        shop.Keys(null, "back", modal: false);
        return shop;

        // The label must be called "num": SetCoin and SetGem write to "head/coins/num" and
        // "head/gems/num".
        static Node Pill(string name, string icon, float x) =>
            Panel(name, size: (150, 46), at: (x, 0),
                Icon("icon", icon, at: (-50, 0), size: 36),
                Label("num", at: (18, 0), text: "0", size: 24).Sized(100, 36).Aligned(TextAnchor.MiddleRight));
    }

    /// <summary>
    /// Holds both pages over one tinted backdrop. SwapShop fades the backdrop to the colour of the
    /// chosen tab but keeps its alpha, so the 60 set here lasts.
    /// </summary>
    private static Node Shops()
    {
        var shops = new Node("shops") { LocalPosition = new Vector3(0, -40, 0) };
        var image = shops.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = T.PanelRadius;
        image.Color = GameConfig.USED_COLOR.SHOP_BOOST_PANEL.ToSk().WithAlpha(60);
        image.RaycastTarget = false;
        image.Stretch(16, 16, 16, 70);
        shops.With(BoostPage(), SkinPage());
        return shops;
    }

    /// <summary>
    /// The page is named "0" after its tab id, by which SwapShop shows and hides it.
    /// </summary>
    private static Node BoostPage()
    {
        var items = Sideways("items", 380);
        var content = items.Child("Viewport/Content");
        for (var i = 0; i < Boosts.Count; i++)
        {
            content.With(BoostItem(i, Boosts[i]));
        }

        var page = Screen("0", items);
        return page;
    }

    /// <summary>
    /// The price label carries the sale: BuyBoost reads the price from its text and the boost from
    /// its node's name, whose start ("xp", "lv" or "aim") also decides the ownership checks.
    /// Renaming the label or decorating its text would break buying.
    /// </summary>
    private static Node BoostItem(int index, (string Name, string Icon, int Price, string Length, string Title, string Help) boost)
    {
        var price = Label(boost.Name, at: (15, 3), text: boost.Price.ToString(CultureInfo.InvariantCulture), size: 30).Sized(140, 44);
        // Cards are 320 wide at steps of 340, leaving gaps of 20. Card 5 starts at 10 + 340 * 5 =
        // 1710 and ends at 2030, inside the 2040 that ShopPanel.Start reserves for six.
        var card = Inset("boost" + index.ToString(CultureInfo.InvariantCulture), size: (320, 360), at: (10 + (ShopPanel.BoostItemWidth * index), 0),
            Icon("icon", boost.Icon, at: (0, 110), size: 110),
            Label("title", at: (0, 30), text: ScriptLocalization.Get(boost.Title), size: 30).Sized(290, 42),
            Label("length", at: (0, -10), text: ScriptLocalization.Get(boost.Length), size: 24).Sized(290, 34).Tint(T.TextGold),
            Label("help", at: (0, -60), text: ScriptLocalization.Get(boost.Help), size: 18).Sized(280, 56),
            Button("buy", at: (0, -135), onClick: null, Icon("icon", "coin", at: (-80, 2), size: 40), price).Sized(240, 68).Face(T.ButtonGreen));
        var label = price.Require<Label>();
        // The panel is looked up at the click, since the card has no parent yet while it is being
        // built.
        card.Child("buy").Require<Button>().SetAction(() => card.GetComponentInParent<ShopPanel>()?.BuyBoost(label));
        card.Child("help").Require<Label>().Wrap = true;
        LeftAnchored(card);
        return card;
    }

    /// <summary>
    /// The manager is made first for the tab actions to capture, and attached once the tabs and the
    /// list exist. The page starts hidden, leaving the boosts in view until SwapShop("1").
    /// </summary>
    private static Node SkinPage()
    {
        var manager = new SkinManager();
        var tabs = Group("tabs", at: (0, 150));
        var x = -250f;
        foreach (var (name, text) in new[] { ("0", ScriptLocalization.SKIN_OWN), ("1", ScriptLocalization.SHOP_SKIN), ("2", ScriptLocalization.VIP_SKIN) })
        {
            // Each action captures its own name, as a foreach variable is new in every round; the
            // tabs land at x = -250, 0 and 250.
            tabs.With(Button(name, at: (x, 0), onClick: () => manager.SwapSkin(name)).Sized(230, 56).Caption(text, 24).Face(SKColors.White));
            x += 250;
        }

        var page = Screen("1", tabs, Sideways("list", 300));
        page.Child("list").LocalPosition = new Vector3(0, -40, 0);
        page.AddComponent(manager);
        return page.Hidden();
    }

    /// <summary>One skin item named by its id: the picture with its name, the price buttons, use and stop using, and the selection outline.</summary>
    public static Node SkinItem(string name)
    {
        // A clear fill with only a border, 206 by 286 around the 200 by 280 item, so it stands out
        // 3 units on each side.
        var outline = new Node("outline");
        var ring = outline.AddComponent<Image>();
        ring.Shape = ImageShape.RoundedRectangle;
        ring.CornerRadius = 16;
        ring.Color = SKColors.Transparent;
        ring.OutlineColor = T.ButtonYellow;
        ring.OutlineWidth = 6;
        ring.RaycastTarget = false;
        ring.Size = new Vector2(206, 286);
        outline.SetActive(false);
        var picture = new Node("skin") { LocalPosition = new Vector3(0, 45, 0) };
        picture.AddComponent<SkinImage>().Size = new Vector2(150, 150);
        // Both prices, "use" and "cancel" share one spot and are all built visible without an
        // action, so whoever fills the item must choose which to show and bind its click.
        picture.With(
            Label("skinName", at: (0, -95), size: 22).Sized(190, 30),
            // A skin that is not sold (a veteran's) tells where it comes from in the place of the price.
            Label("desc", at: (0, -148), size: 16).Sized(184, 64).Hidden(),
            Price("gold", "coin", T.ButtonGreen),
            Price("gem", "gem", T.ButtonBlue),
            Button("use", at: (0, -150), onClick: null).Sized(170, 56).Face(T.ButtonOrange).Caption(ScriptLocalization.SKIN_USE, 24),
            Button("cancel", at: (0, -150), onClick: null).Sized(170, 56).Face(T.ButtonGrey).Caption(ScriptLocalization.CANCEL, 24));
        picture.Child("desc").Require<Label>().Wrap = true;
        var item = Button(name, at: (0, 0), onClick: null, outline, Label("kind", at: (0, 120), size: 16).Sized(190, 22).Tint(T.TextGold), picture)
            .Sized(200, 280).Face(T.PanelInner);
        LeftAnchored(item);
        return item;

        static Node Price(string name, string icon, SKColor face) =>
            Button(name, at: (0, -150), onClick: null, Icon("icon", icon, at: (-55, 2), size: 34),
                    Label("price", at: (15, 3), size: 24).Sized(100, 34))
                .Sized(170, 56).Face(face);
    }

    /// <summary>A horizontal scroll window whose content grows to the right from its left edge.</summary>
    private static Node Sideways(string name, float height)
    {
        var scroll = Scroll(name, size: (0, height), at: (0, 0));
        var view = scroll.Require<ScrollView>();
        view.Horizontal = true;
        view.Vertical = false;
        view.AnchorMin = new Vector2(0, 0.5f);
        view.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors spread over the parent's full width, -40 makes the window 40 units
        // narrower than its parent.
        view.Size = new Vector2(-40, height);
        var content = scroll.Child("Viewport/Content").Require<Widget>();
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        // The width starts at 0; for the boosts, ShopPanel.Start sets it from the number of cards.
        content.Size = new Vector2(0, 0);
        return scroll;
    }

    /// <summary>
    /// Makes a node's x the distance from its parent's left edge to its own, which the card
    /// positions rely on; y still counts from mid height.
    /// </summary>
    private static void LeftAnchored(Node node)
    {
        var widget = node.Require<Widget>();
        widget.AnchorMin = widget.AnchorMax = new Vector2(0, 0.5f);
        widget.Pivot = new Vector2(0, 0.5f);
    }
}
