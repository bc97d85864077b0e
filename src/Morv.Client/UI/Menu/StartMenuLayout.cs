/*
 * Builds the whole start menu as a node tree. Build makes the StartMenu component first, passes it
 * to the builders that bind its methods to buttons, runs the registered Parts, and attaches the
 * component last. Most windows and trays start hidden or away from the centre, so this code fixes
 * only their starting state. Nodes are found again by name, and sibling order decides what lies
 * behind the blocker and what lies above it.
 */
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu;

/// <summary>
/// The start menu's picture: the title, the sign-in box, the mode picker, the trays and the menu's own windows
/// behind their blocker. Features in their own files add their windows through <see cref="Parts"/>.
/// </summary>
public static partial class StartMenuLayout
{
    /// <summary>
    /// Read anew on each use, so colours come from the theme that is the default when the menu is
    /// built.
    /// </summary>
    private static Theme T => Theme.Default;

    /// <summary>Further windows of the menu (friends, lobby room, rewards), added above the menu's blocker.</summary>
    public static List<Action<Node, StartMenu>> Parts { get; } = [];

    /// <summary>The start menu panel with its component.</summary>
    public static Node Build()
    {
        var menu = Screen(TUIManage.STARTGAMEPANEL);
        // Created before the tree because the builders bind its methods as button handlers; those
        // handlers run only on a press, after it has been attached below.
        var screen = new StartMenu();
        // Order matters here: nodes before "musk" lie behind the blocker, those after it lie
        // above. A new window belongs after it, a new tray before it.
        menu.With(
            Title(),
            SignIn(screen),
            ModePicker(screen),
            Button("more", at: (0, -235), onClick: screen.MoreMode, Label("name", at: (0, 3), text: ScriptLocalization.MODE_MORE, size: 28).Sized(260, 56))
                .Sized(300, 72).Face(T.ButtonOrange).Hidden(),
            Tutorial(screen),
            UpTray(screen),
            BoostTray(screen),
            LeftTray(),
            CoinShop(screen),
            Tip(),
            Notice(screen),
            Blocker("musk").Hidden(),
            Explanation(screen),
            Options(screen),
            Rate(screen),
            IdleCoins(),
            Account(screen));
        // Parts run in list order on every Build and add their own nodes to the menu. One
        // registered after Build has run does not reach a menu already built.
        foreach (var part in Parts)
        {
            part(menu, screen);
        }

        // Attached only when the tree is complete, so that anything the component looks up on
        // being added, including nodes from Parts, is already there.
        menu.AddComponent(screen);
        return menu;
    }

    private static Node Title()
    {
        // The letters stand 90 units apart and centred on 0. Their boxes are 110 wide, so
        // neighbours overlap by 20.
        var letters = new (string Letter, SKColor Color, float X)[]
        {
            ("M", T.ButtonBlue, -135), ("O", T.ButtonRed, -45), ("R", T.ButtonGreen, 45), ("V", T.ButtonYellow, 135),
        };
        var title = Group("title", at: (0, 140));
        foreach (var (letter, color, x) in letters)
        {
            // The letter is both node name and text, so a repeated letter would give two children
            // the same name.
            title.With(Label(letter, at: (x, 0), text: letter, size: T.TextTitle).Sized(110, 130).Tint(color));
        }

        return title;
    }

    /// <summary>
    /// The back panel comes first so that it lies behind the buttons, and has size zero because
    /// Framed stretches it afterwards. The buttons step down by 90 units; google holds the lowest
    /// place but starts hidden.
    /// </summary>
    private static Node SignIn(StartMenu screen) =>
        Group("register", at: (0, -205),
            Panel("back", size: (0, 0)),
            Button("guest", at: (0, 90), onClick: screen.GuestLogin).Sized(440, 66).Face(T.ButtonGreen).Caption(ScriptLocalization.GUESTLOGIN, 30),
            Button("fblogin", at: (0, 0), onClick: screen.FBLogin).Sized(440, 66).Face(T.ButtonBlue).Caption(ScriptLocalization.FBLOGIN, 30),
            Button("ios", at: (0, -90), onClick: screen.IOSLogin).Sized(440, 66).Face(T.Outline).Caption(ScriptLocalization.IOSLOGIN, 30),
            Button("google", at: (0, -180), onClick: screen.WXLogin).Sized(440, 70).Face(T.ButtonGrey).Caption(ScriptLocalization.LOGIN_GOOGLE, 30).Hidden())
            .Keys("guest", null, modal: false).Framed();

    // The box keeps the size the sign-in gives it; its dark back reaches a margin beyond it.
    private static Node Framed(this Node box)
    {
        // Negative insets push each edge outwards: around a box of 440 by 300 the back measures
        // 468 by 328.
        box.Child("back").Require<Widget>().Stretch(-14, -14, -14, -14);
        // The back is larger than the box, so it must not catch presses meant for what lies around
        // or under it.
        box.Child("back").Require<Image>().RaycastTarget = false;
        return box;
    }

    private static Node ModePicker(StartMenu screen)
    {
        // All mode buttons are created at (0, 0); this method does not spread them into columns.
        var modes = Group("mode");
        foreach (var (mode, color, icon) in new (short, SKColor, string)[]
        {
            (GameConfig.MODE_CODE_FFA, T.ButtonBlue, "play"), (GameConfig.MODE_CODE_TAG, T.ButtonGreen, "team"),
            (GameConfig.MODE_CODE_LOT, T.ButtonYellow, "friends"), (GameConfig.MODE_CODE_SURVIVE, T.ButtonRed, "heart"),
            (GameConfig.MODE_CODE_TIME, T.ButtonOrange, "clock"),
        })
        {
            // The mode code in culture-free digits is both the node name and the end of the title
            // key: a code of 3 would give node "3" and key "MODE_TITLE_3".
            var name = mode.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = Button(name, at: (0, 0), onClick: null,
                    Icon("icon", icon, at: (-150, 2), size: 58),
                    Label("name", at: (35, 3), text: ScriptLocalization.Get("MODE_TITLE_" + name), size: 34).Sized(300, 60))
                .Sized(420, 88).Face(color);
            // Only the lobby-room mode opens through BtnShowLot. The handler receives the button
            // node, whose name carries the mode code; the variable is declared inside the loop, so
            // each handler keeps its own button.
            button.Require<Button>().SetAction(mode == GameConfig.MODE_CODE_LOT ? () => screen.BtnShowLot(button) : () => screen.BtnShowStart(button));
            modes.With(button);
        }

        var mask = new Node("mask");
        var clip = mask.AddComponent<Mask>();
        // The clip is one column wide and 210 high, enough for two buttons of 88, and cuts off
        // whatever part of the mode group lies outside.
        clip.Size = new Vector2(StartMenu.ModeColumn, 210);
        mask.With(modes);
        var picker = Group("startGame", at: (1280, -40), mask,
            Button("left", at: (265, 0), onClick: null, Icon("icon", "next", size: 44)).Sized(64, 80).Face(SKColors.White),
            Button("right", at: (-265, 0), onClick: null, Icon("icon", "next", size: 44)).Sized(64, 80).Face(SKColors.White));
        // Both arrows use the same icon, so one needs a half turn. The names run against the
        // sides: "left" sits at x 265 and "right" at -265.
        picker.Child("right/icon").LocalEulerAngles = new Vector3(0, 0, 180);
        var left = picker.Child("left");
        var right = picker.Child("right");
        // One method serves both arrows and tells them apart by the node it is given.
        left.Require<Button>().SetAction(() => screen.BtnSwitchModes(left));
        right.Require<Button>().SetAction(() => screen.BtnSwitchModes(right));
        // Moves the group one full column width to the side of the mask's centre, its starting
        // place before the modes are shown.
        modes.LocalPosition = new Vector3(StartMenu.ModeColumn, 0, 0);
        picker.Keys(null, null, modal: false);
        return picker.Hidden();
    }

    private static Node Tutorial(StartMenu screen) =>
        Panel("tutorial", size: (600, 240), at: (0, -50),
            Label("title", at: (0, 75), text: ScriptLocalization.TUTORIAL, size: 40).Sized(540, 56),
            Label("desc", at: (0, 15), text: ScriptLocalization.TIP1, size: 24).Sized(540, 60),
            Button("start", at: (0, -70), onClick: screen.StartTutorial).Sized(280, 80).Face(T.ButtonGreen).Caption(ScriptLocalization.START))
            .Keys("start", null, modal: false).Hidden();

    private static Node UpTray(StartMenu screen)
    {
        var tray = Group("uptray", at: (0, 410));
        var widget = tray.Require<Widget>();
        // Anchors from 0 to 1 tie the tray's width to its parent, so the size below adds 0 in X
        // and sets only the height. The middle anchor keeps y 410 measured from the parent's
        // centre.
        widget.AnchorMin = new Vector2(0, 0.5f);
        widget.AnchorMax = new Vector2(1, 0.5f);
        widget.Size = new Vector2(0, 90);
        var id = Button("id", at: (16, 0), onClick: null,
                Flag("flag", at: (-85, 10), height: 24),
                Label("name", at: (25, 10), size: 26).Sized(180, 34).Aligned(TextAnchor.MiddleLeft),
                Label("id", at: (-10, -18), size: 16).Sized(230, 22).Aligned(TextAnchor.MiddleLeft).Tint(new SKColor(0xc8, 0xcc, 0xd8)))
            .Sized(270, 64).Face(T.Panel);
        // Anchored to the tray's left edge, which makes the x of 16 an inset from that edge at any
        // screen width.
        id.Require<Widget>().Anchor(new Vector2(0, 0.5f));
        // The account window is looked up at the press, not now: it is built later, and the
        // component has no node until Build attaches it.
        id.Require<Button>().SetAction(() => screen.Node.Child("me").SetActive(true));
        tray.With(id,
            Pill("coins", "coin", -90),
            Pill("gems", "gem", 90));
        return tray;

        static Node Pill(string name, string icon, float x) =>
            Panel(name, size: (150, 46), at: (x, 0),
                Icon("icon", icon, at: (-50, 0), size: 36),
                Label("num", at: (18, 0), text: "0", size: 24).Sized(100, 36).Aligned(TextAnchor.MiddleRight));
    }

    private static Node BoostTray(StartMenu screen)
    {
        var replay = Group("rep", at: (-330, -300), Input("InputField", at: (0, 0), placeholder: "").Sized(260, 56),
            Button("play", at: (175, 0), onClick: null, Icon("icon", "play", size: 36)).Sized(64, 56).Face(T.ButtonGreen),
            // Fills in the last battle's replay name rather than clearing the field, so it wears a clock, not a cross.
            Button("clean", at: (245, 0), onClick: null, Icon("icon", "clock", size: 36)).Sized(64, 56).Face(T.ButtonBlue));
        // Both buttons share this one field, so what clean fills in is what play reads.
        var field = replay.Child("InputField").Require<InputField>();
        replay.Child("play").Require<Button>().SetAction(() => screen.Btn_Play(field));
        replay.Child("clean").Require<Button>().SetAction(() => screen.Btn_Clean(field));
        // The tray's places step down by 120 units (110, -10, -130, -250). The third is the vip
        // icon, a plain group without the time label that Boost adds.
        var tray = Group("tray", at: (900, 0),
            Boost("xp", "boost/xp", 110),
            Boost("lv", "boost/lv", -10),
            Group("vip", at: (0, -130), Icon("x", "vip", size: 76)),
            Boost("aim", "boost/aim", -250),
            replay);
        return tray;

        static Node Boost(string name, string icon, float y)
        {
            var node = new Node(name) { LocalPosition = new Vector3(0, y, 0) };
            var image = node.AddComponent<IconImage>();
            image.Key = icon;
            image.Size = new Vector2(76, 76);
            // The time label hangs below the icon and stays hidden until there is a time to show.
            node.With(Label("time", at: (0, -50), size: 18).Sized(120, 26).Hidden());
            return node;
        }
    }

    /// <summary>
    /// Needs no StartMenu, since the tiles get no click action here. Rank and team start hidden,
    /// leaving video as the only tile in view.
    /// </summary>
    private static Node LeftTray()
    {
        var video = Tile("video", "video", "", T.ButtonOrange, 110);
        video.With(Group("note", at: (34, 34), Icon("dot", "info", size: 26)).Hidden());
        // The note type ties this component to the tile's badge; video and team carry different
        // types, and both badges start hidden.
        video.AddComponent<ClickNote>().note_type = ClickNote.NOTE_ALL;
        var team = Tile("team", "friends", ScriptLocalization.TEAM, T.ButtonGreen, -130).Hidden();
        team.With(Group("note", at: (34, 34), Icon("dot", "info", size: 26)).Hidden());
        team.AddComponent<ClickNote>().note_type = ClickNote.NOTE_TEAM;
        return Group("trayleft", at: (-900, 0), video, Tile("rank", "ranks", ScriptLocalization.RANK, T.ButtonYellow, -10).Hidden(), team);

        // The caption hangs outside the tile: the face ends 39 below its centre and the label's
        // box begins at 45, which leaves a gap of 6.
        static Node Tile(string name, string icon, string text, SKColor face, float y) =>
            Button(name, at: (0, y), onClick: null,
                    Icon("icon", icon, at: (0, 4), size: 46),
                    Label("num", at: (0, -58), text: text, size: 18).Sized(120, 26))
                .Sized(78, 78).Face(face);
    }

    private static Node CoinShop(StartMenu screen)
    {
        var shop = Button("shop", at: (-24, 410), onClick: screen.ShowShop).Sized(150, 56).Face(T.ButtonYellow).Caption(ScriptLocalization.SHOP, 28);
        // Anchored to the right edge, so the x of -24 is an inset from it; without this the button
        // would sit near the centre.
        shop.Require<Widget>().Anchor(new Vector2(1, 0.5f));
        return shop;
    }

    /// <summary>
    /// Created without text and hidden; whoever shows it has to set the text first.
    /// </summary>
    private static Node Tip() =>
        Panel("tip", size: (700, 44), at: (0, 245), Label("text", at: (0, 0), size: 22).Sized(680, 40)).Hidden();

    /// <summary>
    /// The starting height comes from StartMenu, so the builder and the code that moves the notice
    /// share one value. The close button calls BtnShowNotice, and it is named for both keys.
    /// </summary>
    private static Node Notice(StartMenu screen) =>
        Panel("notice", size: (640, 360), at: (0, StartMenu.notice_start_pos),
            Label("title", at: (0, 135), text: ScriptLocalization.NOTICE_TITLE, size: 36).Sized(560, 50),
            Label("content", at: (0, 15), size: 24).Sized(580, 170),
            Button("close", at: (0, -125), onClick: screen.BtnShowNotice).Sized(240, 76).Face(T.ButtonGreen).Caption(ScriptLocalization.OK))
            .Keys("close", "close").Hidden();
}
