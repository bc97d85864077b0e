/*
 * Builds the kill feed's node tree in its resting state and leaves the KillNote component on the
 * root. Every part that has a scale set or is switched off is looked up by the name it was built
 * with, so a rename must be made in both places.
 */
using System.Numerics;
using Morv.Client.Art;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Hud.HudArt;

namespace Morv.Client.UI.Widgets;

/// <summary>The kill feed's banner as a tree: a two-coloured band behind the killer's head, the line and the victim's head, a flash and a seal.</summary>
public static class KillNoteLayout
{
    private static Theme T => Theme.Default;

    public static Node Build(string name = "killfeed", (float X, float Y) at = default)
    {
        // The two band halves meet without a gap: each is 250 wide and centred 125 from the
        // middle, so they cover -250 to 0 and 0 to 250.
        var node = Ui.Group(name, at,
            Shape("light", (520, 90), T.Text.WithAlpha(90), (0, 0), radius: 45, outline: false),
            Group("bg", (0, 0),
                Shape("left", (250, 64), KillNote.bgColor[0], (-125, 0), radius: 14),
                Shape("right", (250, 64), KillNote.bgColor[0], (125, 0), radius: 14)),
            Head("killer", -205),
            Text("note", (0, 0), (300, 50), 24, ""),
            Head("dead", 205),
            Mark("seal", "aim", (150, 26), 40));
        node.Child("light").LocalScale = Vector3.Zero;
        node.Child("bg").LocalScale = Vector3.Zero;
        node.Child("seal").LocalScale = new Vector3(2);
        // Only the parts are switched off; the root stays active.
        foreach (var part in new[] { "killer", "dead", "note", "seal", "light", "bg" })
        {
            node.Child(part).SetActive(false);
        }

        node.AddComponent<KillNote>();
        return node;
    }

    private static Node Head(string name, float x)
    {
        var head = new Node(name) { LocalPosition = new Vector3(x, 0, 0) };
        var image = head.AddComponent<Image>();
        image.Size = new Vector2(52, 52);
        image.RaycastTarget = false;
        return head;
    }

    private static Node Group(string name, (float X, float Y) at, params Node[] children) => Ui.Group(name, at, children);
}
