using Morv.Client.Art;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Hud.HudArt;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Hud;

/// <summary>
/// The in-battle HUD as a tree: minimap and read-outs top left, clock top middle, board and its drawer top right, the
/// skill-point panel down the left, the sticks in the lower corners, the slots, experience and score along the bottom.
/// </summary>
public static partial class TInGamePanelLayout
{
    /// <summary>Gap between the screen's edge and the corner blocks.</summary>
    public const float Edge = 16;

    /// <summary>Radius of the sticks' rings.</summary>
    public const float StickRadius = 75;

    /// <summary>Centre of the experience and score bars: right of the middle, clear of the upgrade offer.</summary>
    private const float ExpX = 150;

    /// <summary>Side of the auto button.</summary>
    private const float AutoSize = 64;

    /// <summary>The auto button's caption while no auto mode is on.</summary>
    public const string AutoCaption = "AUTO";

    /// <summary>Side of the tutorial's pointing hand.</summary>
    public const float HandSize = 56;

    /// <summary>Distance from a button's edge to the centre of the hand that points at it: half the hand and a gap.</summary>
    public const float HandGap = HandSize / 2 + 6;

    private static Theme T => Theme.Default;

    public static Node Build(TInGamePanel panel)
    {
        float w = ScreenLayout.activeWidth, h = ScreenLayout.activeHeight;
        float left = -w / 2 + ScreenLayout.leftMargin4iphonex, right = w / 2, top = h / 2, bottom = -h / 2;
        // Narrow screens lift the sticks above the slot bar, which then reaches under them.
        var stickY = w >= 1200 ? bottom + 150 : bottom + 205;
        var node = Screen(TUIManage_InGame,
            Group("huds"),
            Minimap(left + Edge + MinimapSide / 2, top - Edge - MinimapSide / 2),
            Plate("timebg", (150, 46), (0, top - 38)).Hidden(),
            Text("time", (0, top - 38), (150, 46), 30, "00 : 00").Hidden(),
            Boards(right - Edge - BoardWidth / 2, top - Edge),
            Zoom(right - Edge - BoardWidth - ZoomGap, top - Edge - ZoomSize / 2, panel),
            Points("point8", 8, left + Edge, 30),
            Points("point4", 4, left + Edge, 30),
            Stick("left", (left + 150, stickY), fire: false),
            Stick("left2", (left + 150, stickY), fire: false).Hidden(),
            Stick("right", (right - 150, stickY), fire: true),
            RoundButton("auto", (right - 150 - 40, stickY + StickRadius + 50), AutoSize, TInGamePanel.AotoFireOff, "",
                () => panel.AutoFire(false),
                // The word is the same in every language: the tutorial's hint names the button by it.
                Text("label", (0, 0), (AutoSize - 6, 30), 19, AutoCaption),
                Mark("fire", "play", (0, 0), 40).Hidden(), Mark("spin", "next", (0, 0), 40).Hidden(),
                Mark("aim", "aim", (0, 0), 44).Hidden(), HandAnchor((AutoSize / 2 + HandGap, 0))),
            SlotBar(right - 350, bottom + 80, panel),
            Experience(bottom),
            Score(bottom),
            UpTank(panel, w >= 1200 ? left + 390 : left + 170, bottom + 50),
            Group("allTankFace"),
            SkillDesc(bottom - 210),
            Cell(panel, bottom - 500),
            Replay(panel, bottom + 175),
            KillNote(right + 200),
            KillPublic(),
            Shape("tipbg", (w, 120), T.Panel.WithAlpha(200), (-w, 0), outline: false, radius: 0,
                children: [Shape("left", (w / 2, 120), T.Panel.WithAlpha(120), (-w / 4, 0), outline: false, radius: 0),
                    Shape("right", (w / 2, 120), T.Panel.WithAlpha(120), (w / 4, 0), outline: false, radius: 0)]).Hidden(),
            Text("tip", (-w, 0), (w - 80, 100), 44).Hidden(),
            Tips((right - 150 - 40, stickY + StickRadius + 50)),
            Message(panel, h),
            Hand());
        node.AddComponent(panel);
        return node;
    }

    /// <summary>The panel's registered name.</summary>
    private const string TUIManage_InGame = "InGamePanel";

    private static Node Minimap(float x, float y) =>
        Group("mini", (x, y),
            Shape("mini", (MinimapSide, MinimapSide), T.Panel, (0, 0), radius: T.PanelRadius,
                children: [Shape("minimap", (166, 166), T.PanelInner, (0, 0), radius: 8, outline: false),
                    Group("obj", (0, 0),
                        Shape("mymini", (12, 12), T.Text, (0, 0), ImageShape.Ellipse).Hidden(),
                        Mark("king", "vip/crown", (0, 0), 22).Hidden())]),
            Text("fps", (-45, -106), (86, 24), 16, "", TextAnchor.MiddleLeft).With(Shape("Sprite", (8, 8), T.Text, (-50, 0), ImageShape.Ellipse, outline: false)),
            Text("net", (45, -106), (86, 24), 16, "", TextAnchor.MiddleLeft).With(Shape("Sprite", (8, 8), T.Text, (-50, 0), ImageShape.Ellipse, outline: false)));

    private static Node Stick(string name, (float X, float Y) at, bool fire)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at.X, at.Y, 0) };
        var stick = node.AddComponent<Engine.Widgets.Stick>();
        stick.Size = new Vector2(StickRadius * 2 + 40, StickRadius * 2 + 40);
        stick.Range = StickRadius;
        stick.Style = null;
        stick.Mode = name == "left2" ? StickMode.Floating : StickMode.Fixed;
        var ring = Shape("bg", (StickRadius * 2, StickRadius * 2), fire ? HudColors.RIGHT_DARK_COLOR_JS : HudColors.LIGHT_COLOR, (0, 0),
            ImageShape.Ellipse, outline: false);
        // The floating stick's knob has a colour of its own: the drawer's stick switch wears the knob of the stick
        // in use, so that switching shows.
        var knob = fire ? T.ButtonRed : stick.Mode == StickMode.Floating ? T.ButtonYellow : T.Metal;
        var handle = Shape("Handle", (64, 64), knob, (0, 0), ImageShape.Ellipse);
        handle.SetParent(ring);
        if (fire)
        {
            AimRadar(StickRadius * 2 + 16).Hidden().SetParent(ring);
            Shape("fire", (30, 30), T.ButtonYellow, (0, 0), ImageShape.Ellipse).Hidden().SetParent(ring);
        }

        ring.SetParent(node);
        stick.Knob = handle;
        return node;
    }

    /// <summary>
    /// The fire stick's aim radar: its picture turns while aim assist is on, and the indicator dims it while aim
    /// assist is off.
    /// </summary>
    private static Node AimRadar(float side)
    {
        var node = new Node("aim");
        node.AddComponent<Widget>().Size = new Vector2(side, side);
        node.Require<Widget>().BlocksRaycasts = false;
        node.AddComponent<Battle.Widgets.AimStatus>();
        var radar = new Node("radar");
        var image = radar.AddComponent<Image>();
        image.Picture = RadarPicture(T.ButtonBlue);
        image.Size = new Vector2(side, side);
        image.RaycastTarget = false;
        radar.AddComponent<Battle.Effects.RotateInLifeTime>().rotate = new Vector3(0, 0, -RadarTurn);
        radar.SetParent(node);
        return node;
    }

    /// <summary>Degrees a second that the aim radar's sweep turns, clockwise.</summary>
    private const float RadarTurn = 180;

    private static Node Experience(float bottom) =>
        Group("expshell", (ExpX, bottom + 12),
            Shape("track", (300, 22), T.Outline.WithAlpha(200), (0, 0), radius: 11),
            Fill("exp", (20, 22), T.BarYellow, -150),
            Text("level", (0, 0), (290, 22), 17, ScriptLocalization.Get("LEVEL") + " 1"));

    private static Node Score(float bottom) =>
        Group("scoreshell", (ExpX, bottom + 35),
            Shape("track", (200, 16), T.Outline.WithAlpha(200), (0, 0), radius: 8),
            Fill("score", (200, 16), T.BarGreen, -100),
            Text("title", (-50, 0), (92, 16), 13, "", TextAnchor.MiddleRight),
            Text("value", (50, 0), (92, 16), 13, "0", TextAnchor.MiddleLeft));

    /// <summary>
    /// The stretch of the top edge between the minimap and the board with its zoom button, for a screen
    /// <paramref name="width"/> units wide: its centre and width.
    /// </summary>
    public static (float Centre, float Span) TopGap(float width)
    {
        var from = -width / 2 + ScreenLayout.leftMargin4iphonex + Edge + MinimapSide + TopGapMargin;
        var to = width / 2 - Edge - BoardWidth - ZoomGap - ZoomSize / 2 - TopGapMargin;
        return ((from + to) / 2, Math.Max(0, to - from));
    }

    /// <summary>Side of the minimap's plate.</summary>
    private const float MinimapSide = 180;

    /// <summary>Width of the board at the top right.</summary>
    private const float BoardWidth = 200;

    /// <summary>Distance from the board's left edge to the zoom button's centre.</summary>
    private const float ZoomGap = 36;

    /// <summary>Side of the zoom button.</summary>
    private const float ZoomSize = 52;

    /// <summary>Space kept clear beside the minimap and the zoom button.</summary>
    private const float TopGapMargin = 12;

    private static Node Hand() => Mark("hand", "next", (0, 0), HandSize).Hidden();

    /// <summary>
    /// Where the tutorial's hand sits when it points at a button: beside it (a level hand, pointing back at it) or
    /// above it (an upright hand, pointing down), never over its label.
    /// </summary>
    public static Node HandAnchor((float X, float Y) at) => Group("hand", at);

    // The tutorial's tips carry the hint of the control they point at, in words for touch and for keys and mouse.
    // The auto tip stands over the auto button (the hand points from its right), clear of the tank in the middle.
    private static Node Tips((float X, float Y) auto) =>
        Group("tips", (0, 0),
            Tip("leftTip", (360, 80), (-300, 40)),
            Tip("rightTip", (360, 80), (300, 40)),
            Tip("midTip", (360, 80), (0, 60)),
            Tip("midTip2", (360, 80), (0, 120)),
            Tip("tipmid3", (360, 80), (0, 120)),
            Tip("autoTip", (260, 60), (auto.X, auto.Y + AutoSize / 2 + 16 + 30)));

    private static Node Tip(string name, (float W, float H) size, (float X, float Y) at) =>
        Plate(name, size, at).With(Text("text", (0, 0), (size.W - 20, size.H - 10), size.H > 60 ? 22 : 20,
            TutorialHints.TextForTip(name))).Hidden();
}
