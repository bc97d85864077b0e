/*
 * Builds the node tree that KilledPanel looks up by path, such as "killed14/svalue" or
 * "goldrevive/count/clock", so names and nesting here must match the paths used there. Build joins
 * two death cards, the revive offer, the coin display, the confirmation and the share code, then
 * attaches the panel. Apart from the coin display, these parts start hidden, and the panel's
 * methods show them as the player dies, is offered a revive, shares or leaves.
 */
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Hud.HudArt;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Results;

/// <summary>
/// The death screen as a tree: a dim background, the death card (killer, four values, revive, share and menu), the
/// revive offer with its clock and price, the coins in the corner, the back-to-menu confirmation and the share code.
/// </summary>
public static class KilledPanelLayout
{
    private static Theme T => Theme.Default;

    /// <summary>
    /// The card's menu button and the "yes" button share Back2StartMM: the first press finds the
    /// confirmation closed and opens it, the second finds it open, closes it and then leaves. "No"
    /// takes the same closing path without an action to run.
    /// </summary>
    public static Node Build(KilledPanel screen)
    {
        var w = ScreenLayout.activeWidth;
        var node = Screen("Killed",
            Blocker("bg").Hidden(),
            Card("killed10", screen).Hidden(),
            Card("killed14", screen).Hidden(),
            Offer(screen),
            // Solid, because it stands where the battle's clock is and the clock must not show through it.
            Group("minicharge", (0, ScreenLayout.activeHeight / 2f - 40),
                Shape("coins", (180, 50), T.Panel, (0, 0), radius: T.PanelRadius,
                    children: [Mark("icon", "coin", (-60, 0), 36), Text("num", (18, 0), (120, 40), 26, "0")])),
            Group("confirmbg", (0, 0), Blocker("dim"),
                Panel("confirm", (460, 240), (0, 0),
                    Text("text", (0, 50), (420, 80), 30, ScriptLocalization.CONFIRM_LEAVE_BATTLE),
                    TextButton("yes", (-100, -60), (170, 70), T.ButtonRed, ScriptLocalization.MENU_YES, screen.Back2StartMM),
                    TextButton("no", (100, -60), (170, 70), T.ButtonGreen, ScriptLocalization.MENU_NO, screen.BtnShowConfirm))
                    .Keys("no", "no")).Hidden(),
            Shape("qr", (260, 260), SkiaSharp.SKColors.White, (0, 30), radius: 12).Hidden(),
            Text("msg", (0, -140), (600, 50), 26, ScriptLocalization.Get("SHARE_TEXT2")).Hidden());
        // The panel's Awake looks up "killed10" and "killed14" to move them above the screen, so
        // both must exist before it is attached.
        node.AddComponent(screen);
        return node;
    }

    /// <summary>
    /// The caption stays in the name + "row" group when Card lifts the value out; the panel
    /// rewrites the best score's caption through "bvaluerow/caption".
    /// </summary>
    private static Node Value(string caption, string name, float y) =>
        Group(name + "row", (0, y),
            Text("caption", (-90, 0), (200, 36), 24, caption, TextAnchor.MiddleRight).Tint(T.Metal),
            Text(name, (110, 0), (180, 36), 28, "0", TextAnchor.MiddleLeft));

    /// <summary>
    /// Both cards get the same tree, and the panel fills and shows "killed14". Share and menu sit
    /// in "control" on either side of the revive button, and the panel hides these two in the room
    /// mode.
    /// </summary>
    private static Node Card(string name, KilledPanel screen)
    {
        var card = Panel(name, (580, 470), (0, 0),
            Text("title", (0, 196), (520, 50), 36, ScriptLocalization.YOUKILLED).Tint(T.ButtonRed),
            Text("killerName", (0, 150), (520, 44), 32, ""),
            Text("turncolor", (0, 112), (520, 32), 22, "").Hidden(),
            Value(ScriptLocalization.Get("SCORE"), "svalue", 64),
            Value(ScriptLocalization.Get("LEVEL"), "lvalue", 24),
            Value(ScriptLocalization.Get("ALIVETIME"), "tvalue", -16),
            Value(ScriptLocalization.Get("BESTSCORE"), "bvalue", -56),
            Text("congratulation", (0, -96), (520, 34), 24, ScriptLocalization.Get("CONGRAT4BEST")).Tint(T.TextGold).Hidden(),
            TextButton("revive", (0, -160), (220, 78), T.ButtonGreen, ScriptLocalization.Get("REVIVELABEL"), screen.Retrieve, 32),
            Group("control", (0, -160),
                TextButton("share", (-190, 0), (130, 64), T.ButtonBlue, ScriptLocalization.Get("SHARE"), screen.InitTeamInvite, 24),
                TextButton("menu", (190, 0), (130, 64), T.ButtonOrange, ScriptLocalization.Get("CLICK_MM"), screen.Back2StartMM, 20)));
        // Fields of the row groups are found by their own names under the card.
        foreach (var value in (string[])["svalue", "lvalue", "tvalue", "bvalue"])
        {
            var row = card.Child(value + "row");
            var label = row.Child(value);
            label.SetParent(card);
            // Keeps the label in place under its new parent: (110, 0) in the row at (0, 64)
            // becomes (110, 64).
            label.LocalPosition += row.LocalPosition;
        }

        return card.Keys("revive", null, modal: false);
    }

    private static Node Offer(KilledPanel screen)
    {
        // Built by hand for its radial fill: the panel runs FillAmount from 1 to 0 over the
        // countdown, 7 seconds at level 20 (20 / 9 + 5). The ring behind it is 14 wider, which
        // leaves a rim of 7.
        var clock = new Node("clock");
        var image = clock.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Color = T.BarYellow;
        image.Fill = FillMethod.Radial;
        image.Size = new Vector2(110, 110);
        image.RaycastTarget = false;
        // Pictures "0", "1" and "2" share one spot, and the panel activates the one whose name
        // matches the level: heart below 30, star from 30, crown from 45. The button has no
        // caption of its own; its "price" label is filled when the offer opens.
        return Panel("goldrevive", (480, 400), (0, 0),
            Mark("0", "heart", (0, 130), 70),
            Mark("1", "star", (0, 130), 70).Hidden(),
            Mark("2", "vip/crown", (0, 130), 70).Hidden(),
            Text("pity", (0, 70), (440, 44), 30, ""),
            Group("count", (0, -20), Shape("ring", (124, 124), T.Outline, (0, 0), ImageShape.Ellipse), clock,
                Text("count", (0, 0), (100, 80), 56, "")),
            TextButton("revive", (0, -130), (260, 80), T.ButtonGreen, "", screen.RetrieveNow)
                .With(Mark("coin", "coin", (-60, 0), 40), Text("price", (30, 0), (140, 60), 38, ""))).Hidden();
    }
}
