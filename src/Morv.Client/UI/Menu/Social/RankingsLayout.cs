/*
 * Builds the ranking window as a hidden node tree under the menu and, through Row, the rows that
 * show one player each. Build makes the mode tabs and the scrolling list first, then the panel
 * that takes them in, and hands presses to StartMenu. Row makes the own row below the list and is
 * public, so other code can make more of the same shape. Node names serve as lookup paths such as
 * "team/pre/icon", so a renamed or regrouped node breaks the lookups that go through it.
 */
using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Shop;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu;

/// <summary>The ranking window's picture: mode tabs, the reset time, the list of rows, the page buttons and the own row below.</summary>
public static class RankingsLayout
{
    /// <summary>Width of the list and its rows.</summary>
    public const float ListWidth = 700;

    /// <summary>Height of the visible part of the list.</summary>
    public const float ListHeight = 380;

    private static Theme T => Theme.Default;

    /// <summary>Adds "leaderboard" to the menu.</summary>
    public static void Build(Node menu, StartMenu screen)
    {
        var modes = Group("mode", at: (0, 230));
        // Four tabs 200 apart from -300 have their centres at -300, -100, 100 and 300, so the
        // strip is centred; at 190 wide they leave gaps of 10.
        var x = -300f;
        foreach (var mode in new[] { GameConfig.MODE_CODE_FFA, GameConfig.MODE_CODE_TAG, GameConfig.MODE_CODE_SURVIVE, GameConfig.MODE_CODE_TIME })
        {
            // The mode's number is both the tab's node name and the end of its caption's
            // translation key, so each mode here needs a "MODE_TITLE_" entry.
            var code = mode.ToString(CultureInfo.InvariantCulture);
            // Made without an action, because the action has to refer to the tab itself, which
            // does not exist until this call returns.
            var tab = Button(code, at: (x, 0), onClick: null).Sized(190, 56).Face(GameConfig.USED_COLOR.RANK_UN_SELECT.ToSk())
                .Caption(ScriptLocalization.Get("MODE_TITLE_" + code), 24);
            // The tab is declared inside the loop, so each action keeps its own tab and not the
            // last one made.
            tab.Require<Button>().SetAction(() => screen.BtnSelectLeaderBoard(tab));
            modes.With(tab);
            x += 200;
        }

        var list = Scroll("left", size: (ListWidth, ListHeight), at: (0, -10));
        // Child positions count from their parent's centre, so offsets add up: the list's lower
        // edge is at -30 - 10 - 190 = -230, the own row starts at -30 - 205 = -235 and, 62 high,
        // ends at -297, above the window's edge at -310. A change to ListHeight or the row's
        // height has to keep this sum.
        var window = Panel("leaderboard", size: (860, 620), at: (0, -10),
            Group("title", at: (0, 282),
                Label("text", at: (-160, 0), text: ScriptLocalization.RANK, size: 36).Sized(400, 48).Aligned(TextAnchor.MiddleLeft),
                Label("reset", at: (170, 0), size: 20).Sized(320, 30).Aligned(TextAnchor.MiddleRight)),
            modes,
            Group("team", at: (0, -30),
                Group("titlebar", at: (0, 205),
                    Label("rank", at: (-300, 0), text: ScriptLocalization.RANK, size: 20).Sized(90, 30),
                    Label("player", at: (-95, 0), text: ScriptLocalization.NAME, size: 20).Sized(200, 30),
                    Label("kill", at: (215, 0), text: ScriptLocalization.SCORE, size: 20).Sized(180, 30)),
                list,
                Button("pre", at: (-395, -20), onClick: screen.PreviousRankPage, Icon("icon", "next", size: 36)).Sized(52, 80).Face(SKColors.White),
                Button("nex", at: (395, -20), onClick: screen.NextRankPage, Icon("icon", "next", size: 36)).Sized(52, 80).Face(SKColors.White),
                // The own row hangs from its top edge and ends above the window's bottom.
                Group("menu", at: (0, -205), Row("me"))),
            Button("look", at: (-385, -266), onClick: screen.BtnLookAtMe, Icon("icon", "friends", size: 36)).Sized(64, 52).Face(T.ButtonGreen),
            Button("close", at: (400, 282), onClick: screen.BtnCloseLeaderBoard, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        // Both page buttons use the "next" picture, which points right; half a turn makes this one
        // point back.
        window.Child("team/pre/icon").LocalEulerAngles = new Vector3(0, 0, 180);
        // With no rows the content is 40 high, far less than the 380 that are visible.
        list.Child("Viewport/Content").Require<Widget>().Size = new Vector2(0, 40);
        // The name given to Keys is a path from the window, so the close button has to stay its
        // direct child under that name.
        menu.AddChild(window.Keys(null, "close").Hidden());
    }

    /// <summary>One row: place and medals, flag, name, skin, score, the own mark and the change since the last upload.</summary>
    public static Node Row(string name)
    {
        // The medals, the score's medal and the parts of "change" start hidden, so whoever fills
        // the row shows those that apply and, when reusing a row, hides the rest again. The place
        // medals are named from zero: "0" is gold for first place, "2" bronze for third.
        var row = Inset(name, size: (ListWidth - 20, 62), at: (0, 0),
            Green(),
            Label("rank", at: (-300, 0), size: 26).Sized(80, 40).With(
                Icon("0", "medal/gold", size: 44).Hidden(), Icon("1", "medal/silver", size: 44).Hidden(), Icon("2", "medal/bronze", size: 44).Hidden()),
            Flag("flag", at: (-225, 0), height: 30),
            Label("name", at: (-65, 0), size: 24).Sized(220, 36).Aligned(TextAnchor.MiddleLeft),
            SkinPicture(),
            Label("score", at: (200, 0), size: 26).Sized(150, 40).Aligned(TextAnchor.MiddleRight).With(Icon("medal", "medal/gold", at: (-95, 0), size: 30).Hidden()),
            Group("change", at: (310, 0),
                Icon("up", "next", at: (0, 10), size: 20).Hidden(),
                Label("unum", at: (0, -12), size: 16).Sized(50, 20).Tint(T.ButtonGreen).Hidden(),
                Icon("down", "next", at: (0, 10), size: 20).Hidden(),
                Label("dnum", at: (0, -12), size: 16).Sized(50, 20).Tint(T.ButtonRed).Hidden(),
                Label("equal", at: (0, 0), text: "=", size: 20).Sized(30, 24).Hidden()),
            Line());
        // Positive angles turn counter-clockwise, so the right-pointing picture points up at 90
        // and down at -90.
        row.Child("change/up").LocalEulerAngles = new Vector3(0, 0, 90);
        row.Child("change/down").LocalEulerAngles = new Vector3(0, 0, -90);
        var widget = row.Require<Widget>();
        // Anchor and pivot both sit at the middle of the top edge, so a row's position is the
        // distance from its parent's top to its own top, and rows stack downwards by negative y.
        // Equal anchors keep the row's own width instead of stretching it.
        widget.AnchorMin = widget.AnchorMax = new Vector2(0.5f, 1);
        widget.Pivot = new Vector2(0.5f, 1);
        return row;

        // The highlight has the row's full size and is passed as the first child, so the texts and
        // icons lie over it. It starts inactive.
        static Node Green()
        {
            var node = new Node("greenlight");
            var image = node.AddComponent<Image>();
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = 10;
            image.Color = T.ButtonGreen.WithAlpha(150);
            image.RaycastTarget = false;
            image.Size = new Vector2(ListWidth - 20, 62);
            node.SetActive(false);
            return node;
        }

        static Node SkinPicture()
        {
            // Only place and size are set here; the skin to show is left to the code that fills
            // the row.
            var node = new Node("skin") { LocalPosition = new Vector3(120, 0, 0) };
            node.AddComponent<SkinImage>().Size = new Vector2(54, 54);
            return node;
        }

        // The separator's centre is 34 below the row's centre while half the row is 31, so it lies
        // just outside the row, and rows stacked without a gap would run into it.
        static Node Line()
        {
            var node = new Node("down") { LocalPosition = new Vector3(0, -34, 0) };
            var image = node.AddComponent<Image>();
            image.Color = T.Outline.WithAlpha(120);
            image.RaycastTarget = false;
            image.Size = new Vector2(ListWidth - 60, 2);
            return node;
        }
    }
}
