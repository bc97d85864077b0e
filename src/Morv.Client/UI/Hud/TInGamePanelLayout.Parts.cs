using System.Globalization;
using Morv.Client.Battle.Markers;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Hud.HudArt;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Hud;

/// <summary>The HUD's blocks: boards, drawer, skill points, slots, offers, banners and the pooled bars and marks.</summary>
public static partial class TInGamePanelLayout
{
    /// <summary>Height of one board row.</summary>
    public const float RowHeight = 21;

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The three boards, anchored by their top edge at the top right.</summary>
    private static Node Boards(float x, float top)
    {
        var ffaRows = Group("board", (0, 0));
        for (var r = 0; r < 10; r++)
        {
            ffaRows.With(Group(N(r), (0, -22 - r * RowHeight), Text("player", (0, 0), (184, RowHeight), 15, "--", TextAnchor.MiddleLeft)));
        }

        var tagRows = Group("board", (0, 0));
        for (var r = 0; r < 4; r++)
        {
            var row = Shape(N(r), (100, 24), T.ButtonGrey, (-40, -24 - r * 30), radius: 6);
            row.Require<Widget>().Pivot = new Vector2(0, 0.5f);
            row.LocalPosition = new Vector3(-90, -24 - r * 30, 0);
            row.With(Text("num", (24, 0), (40, 22), 15, "0"));
            tagRows.With(row);
        }

        return Group("boards", (x, top),
            Plate("board10", (200, 254), (0, -127)).With(ffaRows.Moved(0, 127),
                Text("player", (0, -112), (184, RowHeight), 15, "", TextAnchor.MiddleLeft)).Hidden(),
            Plate("board14", (200, 160), (0, -80)).With(tagRows.Moved(0, 80),
                Text("player", (0, -62), (184, 24), 16, "")).Hidden(),
            Plate("board30", (200, 60), (0, -30)).With(Group("board", (0, 0)), Mark("icon", "friends", (-70, 0), 30),
                Text("player", (16, 0), (140, 40), 24, "")).Hidden());
    }

    private static Node Moved(this Node node, float x, float y)
    {
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>The board's toggle and the settings drawer it opens in the board's place.</summary>
    private static Node Zoom(float x, float y, TInGamePanel panel)
    {
        var light = RoundButton("light", (-40, 40), 60, T.ButtonYellow, "", null,
            Mark("0", "dark", (0, 0), 40).Hidden(), Mark("1", "light", (0, 0), 40));
        light.Require<Button>().SetAction(() => panel.TurnLight(light));
        var zoom = RoundButton("zoom", (x, y), ZoomSize, T.Panel, "", () => panel.ZoomRank(false),
            Group("bg", (0, 0), Text("-", (0, 2), (40, 40), 30, "-"), Text("+", (0, 2), (40, 40), 30, "+").Hidden()),
            Plate("panel", (200, 170), (136, -59),
                light,
                RoundButton("control", (40, 40), 60, T.ButtonBlue, "", panel.BtnJoyStickChange,
                    Shape("handle", (30, 30), T.Metal, (0, 0), Engine.Widgets.ImageShape.Ellipse)),
                TextButton("hall", (0, -40), (170, 56), T.ButtonRed, ScriptLocalization.Get("CLICK_MM"), panel.BtnBack2StartMenu, 22)).Hidden());
        return zoom.Hidden();
    }

    /// <summary>A skill-point panel of a number of rows: a title with the points and one row of pips and an add button per skill.</summary>
    private static Node Points(string name, int rows, float left, float y)
    {
        const float rowH = 22, width = 240;
        var height = rows * rowH + 40;
        var node = Plate(name, (width, height), (left, y));
        // The panel's left edge is its place: it slides in from beyond the screen's left edge.
        node.Require<Widget>().Pivot = new Vector2(0, 0.5f);
        node.LocalPosition = new Vector3(-ScreenLayout.activeWidth / 2f - width - 40, y, 0);
        node.AddComponent<SkillPointManager>().SkillLevel_Max = SkillPointManager.DefaultLevelMax;
        node.With(Text("points", (0, height / 2 - 16), (width - 20, 26), 22, "x 0").Tint(T.TextGold));
        for (var r = 0; r < rows; r++)
        {
            var row = Group(N(r), (0, height / 2 - 40 - r * rowH));
            for (var k = 1; k <= SkillPointManager.DefaultLevelMax; k++)
            {
                row.With(Shape("pip" + N(k), (13, 13), T.Outline.WithAlpha(150), (-52 + k * 16, 0), radius: 4, outline: false));
                row.With(Shape(N(k), (13, 13), TInGamePanel.pointColor[r], (-52 + k * 16, 0), radius: 4).Hidden());
            }

            row.With(Mark("name", "upgrade/" + N(r), (-92, 0), 20));
            var add = RoundButton("add", (width / 2 - 22, 0), 22, TInGamePanel.pointColor[r], "");
            add.With(Text("plus", (0, 1), (20, 20), 17, "+"));
            add.AddComponent<PressRelay>();
            row.With(add);
            node.With(row);
        }

        return node.Hidden();
    }

    private static Node SlotBar(float x, float y, TInGamePanel panel)
    {
        var add = RoundButton("addslot", (56 + 50, 0), 56, T.ButtonGreen, "",
            null, Group("add", (0, 0), Text("plus", (0, 2), (48, 48), 34, "+")), Text("max", (0, 0), (52, 40), 18, ScriptLocalization.Get("SLOT_MAX")).Hidden(), HandAnchor((0, 56 / 2 + HandGap)));
        var bar = Group("slot", (x, y), add);
        bar.Require<Widget>().Size = new Vector2(110, 80);
        return bar;
    }

    /// <summary>One skill slot: a chunky button with the icon, its cooldown mask, the aimed stick's ring and the hand's anchor.</summary>
    public static Node Slot()
    {
        var node = Ui.Button("skill", (0, 0)).Sized(90, 80).Face(T.Panel);
        node.With(Shape("bg", (150, 150), T.ButtonBlue.WithAlpha(60), (0, 0), Engine.Widgets.ImageShape.Ellipse, outline: false).Hidden());
        var icon = new Node("icon");
        var image = icon.AddComponent<Image>();
        image.Size = new Vector2(64, 64);
        image.RaycastTarget = false;
        image.Fill = FillMethod.Vertical;
        icon.SetParent(node);
        icon.SetActive(false);
        node.With(Shape("musk", (90, 80), T.Outline.WithAlpha(150), (0, 0), radius: T.ButtonRadius, outline: false).Hidden(),
            HandAnchor((0, 80 / 2 + HandGap)));
        var stick = node.AddComponent<Engine.Widgets.Stick>();
        stick.Size = new Vector2(90, 80);
        stick.Range = 70;
        stick.Style = null;
        stick.Enabled = false;
        node.AddComponent<SkillMusk>();
        return node;
    }

    // The tank names and "not now" sit in narrow buttons: long translations shrink below the usual smallest size.
    private const float TankNameSmallest = 8;

    private static Node UpTank(TInGamePanel panel, float x, float y)
    {
        var node = Plate("upTank", (300, 100), (x, -ScreenLayout.activeHeight / 2f - 150));
        for (var i = 0; i < 3; i++)
        {
            var row = Ui.Button(N(i), (-105 + i * 70, 0)).Sized(64, 90).Face(T.ButtonBlue);
            row.With(Text("name", (0, -33), (64, 24), 12, "").ShrinkTo(TankNameSmallest));
            row.Require<Button>().SetAction(() => panel.UpgradeTank(row));
            node.With(row);
        }

        var keep = Ui.Button(N(TInGamePanel.KEEP_TANK), (110, 0)).Sized(64, 90).Face(T.ButtonGrey);
        keep.With(Mark("icon", "close", (0, 6), 36), Text("name", (0, -30), (64, 30), 12, ScriptLocalization.Get("IGNORE_UPGRADE")).ShrinkTo(TankNameSmallest));
        keep.Require<Button>().SetAction(() => panel.UpgradeTank(keep));
        node.With(keep);
        node.AddComponent<Engine.Widgets.Widget>();
        return node.Hidden();
    }

    /// <summary>The skill description box; its bottom edge is its place, so that it rises above the slots.</summary>
    private static Node SkillDesc(float y) =>
        Plate("skilldesc", (380, 110), (0, y),
            RoundButton("close", (176, 40), 36, T.ButtonRed, "close"),
            Shape("icon", (64, 64), T.PanelInner, (-140, 0), radius: 10, outline: false).Hidden(),
            // The add button's own face, so that the box plainly points at the green "+" beside the slots.
            Shape("add", (56, 56), T.ButtonGreen, (-140, 0), ImageShape.Ellipse, children: Text("plus", (0, 2), (48, 48), 34, "+")).Hidden(),
            Text("desc", (40, 0), (280, 96), 20)).Bottom().Hidden();

    /// <summary>The add-slot panel; its bottom edge is its place, its lowest part stays below the screen.</summary>
    private static Node Cell(TInGamePanel panel, float y) =>
        Plate("cell", (440, 380), (0, y),
            Group("frame", (0, 0),
                RoundButton("close", (204, 174), 44, T.ButtonRed, "close", panel.Btn_CloseAddSlot),
                // The free-slot title and the plain one share a place; opening the panel shows the one that applies.
                Text("title", (0, 130), (380, 60), 28, ScriptLocalization.Get("BUY_SLOT_ONEFREE")).Hidden(),
                Mark("ad", "video", (0, 80), 40),
                Text("slot", (0, 120), (380, 80), 26, ScriptLocalization.Get("BUY_SLOT")),
                TextButton("onecell", (0, 10), (220, 76), T.ButtonGreen, "", panel.Btn_BuyCell)
                    .With(Text("price", (0, 0), (200, 60), 30, ScriptLocalization.OK), HandAnchor((220 / 2 + HandGap, 0))))).Bottom().Hidden();

    private static Node Bottom(this Node node)
    {
        node.Require<Widget>().Pivot = new Vector2(0.5f, 0);
        return node;
    }

    private static Node Replay(TInGamePanel panel, float y) =>
        Plate("replay", (520, 80), (0, y),
            TextButton("pause", (-200, 0), (90, 56), T.ButtonBlue, "").With(Text("t", (0, 0), (80, 40), 20, ScriptLocalization.REPLAY_PAUSE)),
            TextButton("speed", (-100, 0), (90, 56), T.ButtonOrange, "").With(Text("spd", (0, 0), (80, 40), 20, "X1")),
            Shape("progressbg", (180, 20), T.Outline, (40, 0), radius: 10, outline: false),
            Fill("progress", (180, 20), T.BarGreen, -50).With(Text("data", (90, 0), (180, 20), 14, "")),
            RoundButton("exit", (180, 0), 52, T.ButtonRed, "exit", panel.BtnExitReplay),
            RoundButton("hide", (236, 0), 40, T.Panel, "close", panel.BtnHideReplay)).Hidden();

    private static Node KillNote(float x) =>
        Plate("killNote", (420, 56), (x, 270), Text("text", (0, 0), (400, 50), 26).Tint(T.TextGold)).Hidden();

    private static Node KillPublic() =>
        Plate("killpub", (520, 56), (-ScreenLayout.activeWidth, 0),
            Text("killer", (-130, 0), (230, 44), 24, "", TextAnchor.MiddleRight).Tint(T.ButtonRed),
            Mark("icon", "aim", (0, 0), 34),
            Text("dead", (130, 0), (230, 44), 24, "", TextAnchor.MiddleLeft)).Hidden();

    private static Node Message(TInGamePanel panel, float h) =>
        Group("msg", (0, h),
            Plate("frame", (520, 90), (0, 0),
                RoundButton("close", (240, 30), 40, T.ButtonRed, "close", panel.CloseInGameMsg),
                Text("txt", (0, 0), (460, 80), 24))).Hidden();

    /// <summary>Interface units from a tank's centre up to its name's middle, clear of the body and its turret.</summary>
    private const float NameAbove = 50;

    /// <summary>Interface units from a tank's centre down to its hit-point bar, below the treads.</summary>
    private const float BarBelow = 46;

    /// <summary>Interface units from a monster's centre down to its hit-point bar, below a crate.</summary>
    private const float MonsterBarBelow = 30;

    /// <summary>
    /// A player's floating bar: flag and name over a hit-point bar, the team text and a speech line. The tank's looks
    /// move the name and the bar to its body's edges; these are their places until then.
    /// </summary>
    public static Node HeroBar()
    {
        // The bar follows the tank's centre: the name rides above the body and the hit points below it.
        var node = Group("herohud", (0, 0),
            Group("name", (0, NameAbove), Flag("flag", (-70, 0), 18), Text("text", (22, 0), (150, 26), 18, "", TextAnchor.MiddleLeft)),
            Group("frame", (0, -BarBelow),
                Shape("track", (80, 12), T.Outline, (0, 0), radius: 6),
                Fill("hp", (76, 8), T.BarGreen, -38),
                Text("t", (0, -18), (160, 24), 14, "").Hidden()),
            Group("msg", (0, NameAbove + 28), Text("t", (0, 0), (220, 30), 16, "")).Hidden());
        node.Require<Widget>().BlocksRaycasts = false;
        var people = node.AddComponent<PeopleHudManager>();
        people.isHeroHud = true;
        people.m_heroName = node.Child("name/text").Require<Label>();
        people.m_hpBar = node.Child("frame/hp").Require<Image>();
        (people.barLen, people.barHi) = (76, 8);
        node.AddComponent<UIFollowTarget>();
        return node;
    }

    /// <summary>A monster's floating bar: a short hit-point bar in its camp's colour and a speech line.</summary>
    public static Node MonsterBar()
    {
        var node = Group("monsterhud", (0, 0),
            Group("frame", (0, -MonsterBarBelow),
                Shape("track", (56, 10), T.Outline, (0, 0), radius: 5),
                Fill("hp", (52, 6), T.ButtonRed, -26)),
            Group("msg", (0, 30), Text("t", (0, 0), (200, 26), 14, "")).Hidden());
        node.Require<Widget>().BlocksRaycasts = false;
        var people = node.AddComponent<PeopleHudManager>();
        people.m_hpBar = node.Child("frame/hp").Require<Image>();
        (people.barLen, people.barHi) = (52, 6);
        node.AddComponent<UIFollowTarget>();
        return node;
    }

    /// <summary>A turret's mark on the minimap.</summary>
    public static Node TurretMark() => Shape("turret", (10, 10), T.Text, (0, 0), radius: 2, children: [Shape("i", (4, 4), T.Text, (0, 0), outline: false)]);

    /// <summary>A base's mark on the minimap, with three frames that pulse when it is attacked.</summary>
    public static Node BaseMark() =>
        Shape("base", (14, 14), T.Text, (0, 0), Engine.Widgets.ImageShape.Ellipse,
            children: [Shape("i", (6, 6), T.Text, (0, 0), Engine.Widgets.ImageShape.Ellipse, outline: false),
                Shape("0", (200, 200), T.ButtonRed.WithAlpha(120), (0, 0), Engine.Widgets.ImageShape.Ellipse, outline: false).Hidden(),
                Shape("1", (200, 200), T.ButtonRed.WithAlpha(120), (0, 0), Engine.Widgets.ImageShape.Ellipse, outline: false).Hidden(),
                Shape("2", (200, 200), T.ButtonRed.WithAlpha(120), (0, 0), Engine.Widgets.ImageShape.Ellipse, outline: false).Hidden()]);
}
