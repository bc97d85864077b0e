/*
 * Builds the closed message dialog as a node tree, then adds TPopPanel and wires the three buttons
 * to it. TPopPanel finds its nodes by path, such as "bg/sure" or "bg/pos0", so a rename here
 * breaks it at run time.
 */
using Morv.Client.Art;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Root;

/// <summary>The dialog's picture: a dim blocker, and a dark body with its text, close cross and one or two buttons.</summary>
public static class TPopPanelLayout
{
    public static Node Build()
    {
        var theme = Theme.Default;
        // The empty groups pos0 and pos1 mark where setSureBtn puts the sure button: x -140 beside
        // the reject button at 140, or x 0 when it stands alone.
        var pop = Screen(TUIManage.POPPANEL,
            Blocker("musk"),
            Panel("bg", size: (640, 380), at: (0, 0),
                Label("desc", at: (0, 50)).Sized(560, 190).Rich(),
                Label("lblnew", at: (0, 50)).Sized(560, 190).Hidden(),
                Button("close", at: (285, 155), onClick: null, Icon("x", "close", size: 40)).Sized(56, 56).Face(theme.ButtonRed),
                Group("pos0", at: (-140, -120)),
                Group("pos1", at: (0, -120)),
                Button("sure", at: (0, -120), onClick: null,
                    Label("got", at: (0, 3), size: 32).Sized(230, 60),
                    Group("coin", at: (0, 3), Icon("icon", "coin", at: (-50, 0), size: 40), Label("num", at: (25, 0), size: 32).Sized(120, 50)))
                    .Sized(260, 84).Face(theme.ButtonGreen),
                Button("reject", at: (140, -120), onClick: null, Label("Label", at: (0, 3), size: 32).Sized(230, 60))
                    .Sized(260, 84).Face(theme.ButtonGrey).Hidden()));
        var panel = pop.AddComponent<TPopPanel>();
        // TPopPanel's BindKeys requires WindowKeys on this same node whenever the content is set.
        pop.AddComponent<WindowKeys>();
        pop.Child("bg/sure").Require<Button>().SetAction(panel.Confirm);
        pop.Child("bg/reject").Require<Button>().SetAction(panel.Reject);
        pop.Child("bg/close").Require<Button>().SetAction(panel.ClosePanel);
        pop.Child("bg/desc").Require<Label>().Wrap = true;
        // Blocker and root both start off; Open switches both on again.
        pop.Child("musk").SetActive(false);
        pop.SetActive(false);
        return pop;
    }
}
