/*
 * Builds the node tree that BattleClosePanel works on when a battle ends. Build puts a blocker and
 * six mode layouts under one screen node, switches the layouts off and attaches the panel last.
 * KillsCard, Ranked and Lot make the larger layouts out of small helpers such as Value, Share and
 * Banner, and the buttons call methods of the panel passed in. LotRow and TimeRow stand apart from
 * Build and return one new list row per call. Nothing is cached here; node names are what a lookup
 * by path depends on, so renaming a node means changing its lookups too.
 */
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Hud.HudArt;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Results;

/// <summary>
/// The battle-end screen as a tree: one card per mode ("ffa", "tag", "lot", "survive", "time", "tutorial") over a dim
/// background, with the rank and podium pages of the ranked modes and the lists of the room and time attack.
/// </summary>
public static class BattleClosePanelLayout
{
    private static Theme T => Theme.Default;

    /// <summary>
    /// The button actions capture the panel, and the same panel then becomes a component of the
    /// tree, so one panel instance belongs to one call.
    /// </summary>
    public static Node Build(BattleClosePanel screen)
    {
        var node = Screen("Close",
            Blocker("bg"),
            KillsCard("ffa", screen),
            KillsCard("tag", screen),
            Lot(screen),
            Ranked("survive", screen, medal: true),
            Ranked("time", screen, medal: false),
            Panel("tutorial", (560, 260), (0, 0),
                Text("title", (0, 60), (500, 60), 44, ScriptLocalization.Get("TUTORIAL_FINISH_TITLE")).Tint(T.TextGold),
                TextButton("back", (0, -60), (260, 80), T.ButtonGreen, ScriptLocalization.Get("CLICK_MM"), () => screen.BtnBack2StartMM(true))));
        // Child 0 is the blocker "bg", which stays active; the six layouts after it start
        // inactive, so that a single one can be switched on for the mode played. A node placed
        // before the blocker would shift this count and switch the blocker off.
        foreach (var layout in node.Children.Skip(1))
        {
            layout.SetActive(false);
        }

        node.AddComponent(screen);
        return node;
    }

    /// <summary>
    /// The value label starts beside its caption in a group called name + "row". Flatten later
    /// lifts the label out by that same name and leaves the caption in the row.
    /// </summary>
    private static Node Value(string caption, string name, float y) =>
        Group(name + "row", (0, y),
            Text("caption", (-122, 0), (220, 40), 26, caption, TextAnchor.MiddleRight).Tint(T.Metal),
            Text(name, (102, 0), (180, 44), 34, "0", TextAnchor.MiddleLeft));

    /// <summary>
    /// Each name must have been given to Value on this card, since the row is looked up as name +
    /// "row". Afterwards the label is a direct child, found as "killvalue" and not as
    /// "killvaluerow/killvalue".
    /// </summary>
    private static Node Flatten(Node card, params string[] names)
    {
        foreach (var name in names)
        {
            var row = card.Child(name + "row");
            var label = row.Child(name);
            label.SetParent(card);
            // Adding the row's offset keeps the label in its place: (102, 0) in a row at (0, 90)
            // becomes (102, 90) on the card.
            label.LocalPosition += row.LocalPosition;
        }

        return card;
    }

    /// <summary>
    /// The card has to exist before its share button, because the press hands that card to
    /// BtnShare; callers build the card first and add the button with With.
    /// </summary>
    private static Node Share(BattleClosePanel screen, Node card, (float X, float Y) at)
    {
        var share = TextButton("sharebtn", at, (150, 64), T.ButtonBlue, ScriptLocalization.Get("SHARE"), null, 24);
        share.Require<Button>().SetAction(() =>
        {
            screen.InitShare();
            screen.BtnShare(card);
        });
        return share;
    }

    /// <summary>
    /// The "ffa" and "tag" cards differ in name alone. The hidden code spans y from -80 to 140, so
    /// it lies over the three value rows once shown.
    /// </summary>
    private static Node KillsCard(string name, BattleClosePanel screen)
    {
        var card = Panel(name, (580, 440), (0, 0),
            Text("title", (0, 170), (520, 60), 44, ScriptLocalization.Get("BATTLE_OVER")).Tint(T.TextGold),
            Value(ScriptLocalization.Get("HUD_KILL"), "killvalue", 90),
            Value(ScriptLocalization.Get("RANK"), "rankvalue", 40),
            Value(ScriptLocalization.Get("BEST_RANK"), "bvalue", -10),
            Text("congratulation", (0, -60), (520, 36), 26, ScriptLocalization.Get("CONGRAT4BEST")).Tint(T.TextGold).Hidden(),
            TextButton("back", (90, -150), (240, 80), T.ButtonGreen, ScriptLocalization.Get("CLICK_MM"), () => screen.BtnBack2StartMM(true), 26),
            Shape("qr", (220, 220), SKColors.White, (0, 30), radius: 12).Hidden(),
            Text("msg", (0, -110), (520, 40), 24, ScriptLocalization.Get("SHARE_TEXT")).Hidden());
        card.With(Share(screen, card, (-140, -150)));
        return Flatten(card, "killvalue", "rankvalue", "bvalue").Keys("back", null, modal: false);
    }

    /// <summary>
    /// Three pages share one spot: rank, then champ, then result. Just the rank page starts
    /// visible; its press calls BtnRankContinue, and the podium's button calls BtnTop3Continue.
    /// </summary>
    private static Node Ranked(string name, BattleClosePanel screen, bool medal)
    {
        // The whole page is the button, so a press anywhere on its 560 by 520 face continues; the
        // "continue" text on it is a plain label.
        var rank = Ui.Button("rank", (0, 0), screen.BtnRankContinue).Sized(560, 520);
        rank.Require<Button>().Style = RankCard;
        for (var i = 0; i < 3; i++)
        {
            rank.With(Shape("bg" + i, (300, 150), HudColorsOfSun(i).WithAlpha(70), (0, -20), radius: 24, outline: false).Hidden());
        }

        // The number's backing falls to 30 with a medal row below it and to -20 without; the number sits on it and
        // the star crowns its top edge, clear of the number so that a star and a number of one colour stay readable.
        var centre = medal ? 30 : -20;
        // With a medal row the number's box spans y -15 to 75 and the star 75 to 195; without one
        // they span -65 to 25 and 25 to 145. The offset of 105 is half the number's height plus
        // half the star's, 45 + 60, so change it along with either size.
        rank.With(
            Mark("sun", "star", (0, centre + 105), 120),
            Text("title", (0, 220), (500, 60), 40, ""),
            Text("num", (0, centre), (400, 90), 72, "").Hidden(),
            Text("continue", (0, -200), (500, 40), 24, ScriptLocalization.Get("CLICK_CONTINUE")).Hidden());
        if (medal)
        {
            rank.With(Group("medalicon", (-60, -110), Mark("icon", "medal/gold", (0, 0), 56)), Text("medal", (40, -110), (160, 60), 48, "").Hidden());
        }

        var champ = Panel("champ", (640, 460), (0, 0), Text("title", (0, 190), (600, 50), 34, "").Tint(T.TextGold));
        // Both arrays are indexed by place from 0: first in the middle and highest, second on the
        // left, third on the right and lowest.
        float[] heights = [80, 40, 10];
        float[] xs = [0, -190, 190];
        for (var i = 0; i < 3; i++)
        {
            var skin = new Node("skin");
            var image = skin.AddComponent<Image>();
            image.Size = new Vector2(110, 110);
            image.RaycastTarget = false;
            // The group's name is the place as a digit, written culture-free. Steps are 110, 85
            // and 60 high, and raising each centre by 12 offsets the lost half height: the tops
            // stay about 95 below the group's origin, so the difference between places comes from
            // heights alone.
            champ.With(Group(i.ToString(System.Globalization.CultureInfo.InvariantCulture), (xs[i], heights[i]),
                skin.Hidden(), Mark("hold", "team", (0, 0), 100).Hidden(),
                Text("name", (0, -80), (180, 40), 24, ""),
                Shape("step", (170, 110 - i * 25), T.PanelInner, (0, -150 + i * 12), radius: 10, outline: false),
                Mark("medal", i == 0 ? "medal/gold" : i == 1 ? "medal/silver" : "medal/bronze", (0, -140 + i * 12), 44)));
        }

        champ.With(TextButton("continue", (0, -190), (240, 64), T.ButtonGreen, ScriptLocalization.Get("CLICK_CONTINUE"), screen.BtnTop3Continue, 24));
        var list = Scroll("left", (600, 380), (0, 10));
        var result = Panel("result", (660, 560), (0, 0),
            Text("title", (0, 250), (600, 44), 32, ScriptLocalization.Get("LEADER_TITLE")),
            Group("team", (0, 0), list),
            TextButton("back", (0, -240), (240, 64), T.ButtonGreen, ScriptLocalization.Get("CLICK_MM"), () => screen.BtnBack2StartMM(true), 24));
        list.Child("Viewport/Content").Require<Widget>().Size = new Vector2(0, 40);
        var card = Group(name, (0, 0), rank, champ.Hidden(), result.Hidden());
        // Sharing hangs on the card and not on a page, so hiding a page leaves it alone. The
        // button is renamed because Share calls it "sharebtn", the name the kills cards keep.
        if (!medal)
        {
            card.With(Share(screen, card, (0, 0)).Renamed("share"), Shape("qr", (220, 220), SKColors.White, (0, 30), radius: 12).Hidden(),
                Text("msg", (0, -140), (520, 40), 24, ScriptLocalization.Get("SHARE_TEXT")).Hidden());
        }

        return card;
    }

    /// <summary>
    /// The rank card's face: the same whether or not it can be pressed yet, since it is disabled while its content
    /// steps in and must not read as a grey placeholder meanwhile.
    /// </summary>
    public static ButtonStyle RankCard => UiLook.ButtonOf(T.Panel) with { DisabledFace = T.Panel };

    /// <summary>The rank card before its content falls in: nothing but its content shows.</summary>
    public static ButtonStyle RankCardUnseen => RankCard with
    {
        Face = SKColors.Transparent,
        HoverFace = SKColors.Transparent,
        PressedFace = SKColors.Transparent,
        DisabledFace = SKColors.Transparent,
        Edge = SKColors.Transparent,
        Outline = SKColors.Transparent,
    };

    /// <summary>
    /// Changes the node itself and returns it, so the call can sit inside a With chain; no copy is
    /// made.
    /// </summary>
    private static Node Renamed(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>
    /// Goes from place to colour code to colour; the loop in Ranked asks for 0 to 2, so the table
    /// needs at least three entries.
    /// </summary>
    private static SKColor HudColorsOfSun(int i) => Hud.HudColors.Of(GameConfig.USED_COLOR.RANK_COLORS_SUN[i]);

    /// <summary>
    /// The back button passes false to BtnBack2StartMM, where the other layouts pass true. The
    /// lists are 360 wide at -200 and 200, which leaves a gap of 40 between them.
    /// </summary>
    private static Node Lot(BattleClosePanel screen)
    {
        // Created empty, as a named place above the lists.
        var up = Group("up", (0, 150));
        var leftList = Scroll("left", (360, 340), (-200, -10));
        var rightList = Scroll("right", (360, 340), (200, -10));
        leftList.Child("Viewport/Content").Require<Widget>().Size = new Vector2(0, 40);
        rightList.Child("Viewport/Content").Require<Widget>().Size = new Vector2(0, 40);
        return Group("lot", (0, 0),
            Panel("team", (820, 580), (0, -40), up, leftList, rightList,
                Text("lefttitle", (-200, 195), (300, 40), 26, ScriptLocalization.FACE_BLUE),
                Text("righttitle", (200, 195), (300, 40), 26, ScriptLocalization.FACE_RED),
                TextButton("back", (0, -250), (240, 64), T.ButtonGreen, ScriptLocalization.Get("CLICK_MM"), () => screen.BtnBack2StartMM(false), 24)),
            Banner("winleft", -200), Banner("winright", 200));
    }

    /// <summary>
    /// Banners are siblings of the "team" panel, so they can move or hide without it; at y 400
    /// their lower edge is 355, clear of the panel's top at 250.
    /// </summary>
    private static Node Banner(string name, float x) =>
        Shape(name, (300, 90), T.ButtonBlue, (x, 400), radius: 16, children: [Text("text", (0, 0), (280, 70), 40, "")]);

    /// <summary>One row of the room's lists: flag, name, gems, kills and deaths.</summary>
    public static Node LotRow()
    {
        var row = Shape("row", (320, 96), T.PanelInner, (0, 0), radius: 12, outline: false,
            children: [Flag("flag", (-120, 20), 28), Text("name", (30, 20), (220, 36), 24, "", TextAnchor.MiddleLeft),
                Group("gem", (-90, -22), Mark("icon", "gem", (-18, 0), 24), Text("num", (18, 0), (50, 30), 20, "0")),
                Group("kill", (10, -22), Mark("icon", "aim", (-18, 0), 24), Text("num", (18, 0), (50, 30), 20, "0")),
                Group("dead", (110, -22), Mark("icon", "close", (-18, 0), 24), Text("num", (18, 0), (50, 30), 20, "0"))]);
        // Anchored to the parent's top left corner, so positions given to the row count from
        // there.
        row.Require<Widget>().Anchor(new Vector2(0, 1), new Vector2(0, 1));
        return row;
    }

    /// <summary>One row of the time-attack list: place (medals for the top three), skin, flag, name, kills, score.</summary>
    public static Node TimeRow()
    {
        var skin = new Node("skin");
        var image = skin.AddComponent<Image>();
        image.Size = new Vector2(50, 50);
        image.RaycastTarget = false;
        skin.LocalPosition = new Vector3(-190, 0, 0);
        // The highlight is the first child and as large as the row, with the other contents listed
        // after it. The medals "0" to "2" are children of the rank label, named by place from 0.
        // The dividing line at -33 falls just below the row, whose lower edge is at -31.
        var row = Shape("row", (580, 62), T.PanelInner, (0, 0), radius: 12, outline: false,
            children: [Shape("greenlight", (580, 62), T.BarGreen.WithAlpha(110), (0, 0), radius: 12).Hidden(),
                Text("rank", (-250, 0), (50, 40), 28, "").With(Mark("0", "medal/gold", (0, 0), 40).Hidden(),
                    Mark("1", "medal/silver", (0, 0), 40).Hidden(), Mark("2", "medal/bronze", (0, 0), 40).Hidden()),
                skin, Flag("flag", (-130, 0), 26),
                Text("name", (-10, 0), (180, 40), 24, "", TextAnchor.MiddleLeft),
                Group("kill", (120, 0), Mark("icon", "aim", (-18, 0), 24), Text("num", (18, 0), (50, 30), 22, "0")),
                Text("score", (215, 0), (120, 40), 24, "0", TextAnchor.MiddleRight),
                Shape("down", (540, 2), T.Outline, (0, -33), radius: 1, outline: false)]);
        // Anchored to the middle of the parent's top edge, unlike the room's row, which hangs from
        // the left corner.
        row.Require<Widget>().Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        return row;
    }
}
