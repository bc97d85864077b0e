/*
 * Builds two hidden windows under the menu, the room window "lot" and the code entry "inputcode",
 * and makes member rows through Member. Build sets up the prize slider, places it in the room
 * window's tree and then adds the entry window after it. Several controls share a place and take
 * turns by being shown or hidden, so the tree holds all states of the room at once. Presses and
 * edits go to StartMenu, and nodes are found by name, so names and nesting must stay in step with
 * the paths used.
 */
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu.Social;

/// <summary>The lobby room window's picture: the prize pool and ready buttons on top, two sides of members, the code line below.</summary>
public static class RoomLayout
{
    /// <summary>Width and visible height of one side's list.</summary>
    public const float SideWidth = 380;
    public const float SideHeight = 330;

    private static Theme T => Theme.Default;

    /// <summary>Adds "lot" and the room-code entry "inputcode" to the menu.</summary>
    public static void Build(Node menu, StartMenu screen)
    {
        // Built ahead of the tree because its component needs a range and a handler; it goes into
        // the "confirm" box below.
        var slider = new Node("slider") { LocalPosition = new Vector3(0, -10, 0) };
        var bar = slider.AddComponent<Slider>();
        bar.Size = new Vector2(460, 40);
        bar.Min = 0;
        bar.Max = 10;
        // With limits of 0 and 10, whole steps leave eleven possible values.
        bar.WholeNumbers = true;
        // Attached after the range is set, so the assignments above cannot call the screen while
        // the room window is still unbuilt. The new value is dropped here; the screen has to read
        // it from the slider.
        bar.Changed += _ => screen.OnBonusSlider();
        // "start" and "cancel" stand on the same spot and pass true and false to StartBattle, so
        // just one of them should show at a time. In "low", the hidden "roomcode" and "sharecode"
        // likewise overlap "input" and "gencode", and each pair has to be swapped as a whole.
        // Later children lie over earlier ones: the order in "team" puts the code's picture over
        // its card and "confirm" over both.
        var lot = Panel("lot", size: (880, 600), at: (0, -20),
            Group("up", at: (0, 245),
                Label("title", at: (-250, 0), text: ScriptLocalization.ROOM_HAS_PLAYER, size: 32).Sized(340, 46).Aligned(TextAnchor.MiddleLeft),
                Panel("coin", size: (190, 50), at: (60, 0),
                    Icon("icon", "gem", at: (-65, 0), size: 36),
                    Label("num", at: (20, 0), text: "0", size: 26).Sized(120, 36).Aligned(TextAnchor.MiddleRight)),
                Button("start", at: (270, 0), onClick: () => screen.StartBattle(true)).Sized(220, 64).Face(T.ButtonGreen)
                    .Caption(ScriptLocalization.ROOM_I_READY, 26),
                Button("cancel", at: (270, 0), onClick: () => screen.StartBattle(false)).Sized(220, 64).Face(T.ButtonGrey)
                    .Caption(ScriptLocalization.CANCEL, 26).Hidden()),
            Group("team", at: (0, 15),
                Side("left", -215),
                Side("right", 215),
                Label("mid", at: (0, 60), text: "VS", size: 40).Sized(70, 50),
                // The invitation's card covers the sides, so that the code does not lie over the members' rows.
                Panel("qrcard", size: (820, 360), at: (0, -10),
                    Button("close", at: (380, 150), onClick: screen.CloseRoomInvite, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed)).Hidden(),
                Qr(),
                Label("msg", at: (0, -150), size: 24).Sized(600, 36).Hidden(),
                Inset("confirm", size: (560, 280), at: (0, 0),
                    Label("title", at: (0, 95), text: ScriptLocalization.ROOM_POOL, size: 32).Sized(480, 44),
                    Icon("gem", "gem", at: (-55, 40), size: 40),
                    Label("bonus", at: (30, 40), text: "0", size: 34).Sized(140, 44).Aligned(TextAnchor.MiddleLeft),
                    slider,
                    Label("hint", at: (0, -80), text: ScriptLocalization.ROOM_NOT_COIN, size: 20).Sized(480, 30).Hidden())),
            Group("low", at: (0, -245),
                Button("input", at: (-270, 0), onClick: screen.InputRoomCode).Sized(250, 64).Face(T.ButtonBlue).Caption(ScriptLocalization.ROOM_JOIN, 26),
                Button("gencode", at: (0, 0), onClick: screen.BtnCreateRoom).Sized(250, 64).Face(T.ButtonGreen).Caption(ScriptLocalization.ROOM_CREATE, 26),
                Label("roomcode", at: (-250, 0), size: 34).Sized(260, 50).Hidden(),
                Button("sharecode", at: (20, 0), onClick: screen.ShareCode)
                    .Sized(240, 64).Face(T.ButtonOrange).Caption(ScriptLocalization.ROOM_INVITE, 24).Hidden(),
                Button("exit", at: (290, 0), onClick: screen.BtnExitLOTWindow)
                    .Sized(220, 64).Face(T.ButtonRed).Caption(ScriptLocalization.CLOSE, 24)),
            Group("temp", at: (0, 0)).Hidden());
        // "low/exit" is a path from this window, so moving the exit button out of "low" means
        // changing it here too.
        menu.AddChild(lot.Keys(null, "low/exit").Hidden());
        // Added after the room window so that the entry lies on top of it.
        menu.AddChild(Entry(screen));
    }

    /// <summary>One member row: flag, name, the ready light and the owner's kick and side buttons for either side.</summary>
    public static Node Member(string name)
    {
        // Both kick buttons share one spot and both side buttons another, and all four start
        // hidden, so at most one of each pair should be shown. With a width of 320 the row ends at
        // 160; the side button, centred at 135 and 44 wide, ends at 157, and the kick button ends
        // at 112, one unit before it.
        var row = Inset(name, size: (320, 70), at: (0, 0),
            Light(),
            Flag("flag", at: (-110, 0), height: 30),
            Label("name", at: (5, 0), size: 24).Sized(150, 34).Aligned(TextAnchor.MiddleLeft),
            Kick("kick0", 90), Kick("kick1", 90),
            Side("0", 135), Side("1", 135));
        // "0" keeps the right-pointing picture and "1" is turned to point left, so the two show
        // opposite directions of moving a member.
        row.Child("1/icon").LocalEulerAngles = new Vector3(0, 0, 180);
        var widget = row.Require<Widget>();
        // Anchor and pivot are the top left corner, so a row is placed by the distance of its
        // corner from the list's corner. Rows are 320 wide in a list of 380, so an x of 30 would
        // centre them.
        widget.AnchorMin = widget.AnchorMax = new Vector2(0, 1);
        widget.Pivot = new Vector2(0, 1);
        return row;

        // The ready light starts inactive, so a new row reads as not ready until the light is
        // switched on.
        static Node Light()
        {
            var node = new Node("greenlight") { LocalPosition = new Vector3(-145, 0, 0) };
            var image = node.AddComponent<Image>();
            image.Shape = ImageShape.Ellipse;
            image.Color = T.ButtonGreen;
            image.OutlineColor = T.Outline;
            image.OutlineWidth = 2;
            image.RaycastTarget = false;
            image.Size = new Vector2(18, 18);
            node.SetActive(false);
            return node;
        }

        // Has no action yet; the press does nothing until the code that fills the row sets one for
        // its member.
        static Node Kick(string name, float x) =>
            Button(name, at: (x, 0), onClick: null, Icon("icon", "close", size: 28)).Sized(44, 44).Face(T.ButtonRed).Hidden();

        // Within Member this local function hides the class's own Side method: here the name makes
        // a button, elsewhere in the class a list.
        static Node Side(string name, float x) =>
            Button(name, at: (x, 0), onClick: null, Icon("icon", "next", size: 28)).Sized(44, 44).Face(T.ButtonBlue).Hidden();
    }

    /// <summary>
    /// Makes one side's list. Centred at -215 and 215 and 380 wide, the two lists leave 50 units
    /// between them and end at 405, inside the window's edge at 440.
    /// </summary>
    private static Node Side(string name, float x)
    {
        var side = Scroll(name, size: (SideWidth, SideHeight), at: (x, 0));
        // The content starts at just the padding's height, which is the size of a list without
        // members.
        side.Child("Viewport/Content").Require<Widget>().Size = new Vector2(0, StartMenu.MemberPad);
        return side.Hidden();
    }

    /// <summary>
    /// Only the frame for the picture is made here. It reaches from -105 to 145 in "team", which
    /// keeps it inside the card (-190 to 170) and above the message line, whose top is at -132.
    /// </summary>
    private static Node Qr()
    {
        var qr = new Node("qr") { LocalPosition = new Vector3(0, 20, 0) };
        var image = qr.AddComponent<Image>();
        image.Size = new Vector2(250, 250);
        image.RaycastTarget = false;
        return qr.Hidden();
    }

    private static Node Entry(StartMenu screen)
    {
        // The input takes at most six characters, so longer room codes would need a higher limit
        // here.
        var code = Input("code", at: (0, 10), placeholder: ScriptLocalization.ROOM_CODE_INPUT_HERE, limit: 6).Sized(360, 64);
        // The two edit handlers and the join button share this one field. They pass the field
        // itself and not its text, so the screen can read it and also write to it.
        var field = code.Require<InputField>();
        field.Changed += _ => screen.ToUpper(field);
        field.EditEnded += _ => screen.RoomCodeEndEdit(field);
        // Wider than the room window's prize card, which it covers whole rather than leaving its edges showing.
        var entry = Panel("inputcode", size: (600, 300), at: (0, 0),
            Label("title", at: (0, 100), text: ScriptLocalization.ROOM_JOIN, size: 34).Sized(440, 46),
            code,
            Button("join", at: (0, -90), onClick: () => screen.BtnJoinRoom(field)).Sized(240, 68).Face(T.ButtonGreen).Caption(ScriptLocalization.JOIN, 30),
            Button("close", at: (275, 125), onClick: screen.CloseInputRoomCode, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        // "join" and "close" are paths from the entry window and must match the names of its
        // buttons.
        return entry.Keys("join", "close").Hidden();
    }
}
