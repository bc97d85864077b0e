using System.Numerics;
using Morv.Client.Art;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Hud.HudArt;

namespace Morv.Client.UI.Widgets;

/// <summary>The process bar as a tree: what is being done, the seconds left with their tenths, and three looks of the bar, each a slider.</summary>
public static class UIProcessBarLayout
{
    /// <summary>Looks of the bar: 0 plain, 1 wide, 2 short.</summary>
    public const int Looks = 3;

    private static Theme T => Theme.Default;

    public static Node Build(string name = "process", (float X, float Y) at = default)
    {
        var node = Ui.Group(name, at,
            Text("what", (0, 34), (320, 34), 22, ""),
            Text("sec", (160, 0), (60, 34), 26, "0", TextAnchor.MiddleRight),
            Text("point", (176, -2), (30, 28), 18, "0", TextAnchor.MiddleLeft).Tint(T.Metal));
        float[] widths = [260, 320, 180];
        for (var i = 0; i < Looks; i++)
        {
            var look = Ui.Group(i.ToString(System.Globalization.CultureInfo.InvariantCulture), (0, 0));
            var bar = new Node("slider");
            var slider = bar.AddComponent<Slider>();
            slider.Size = new Vector2(widths[i], 22);
            slider.Interactable = false;
            slider.RaycastTarget = false;
            bar.SetParent(look);
            look.SetParent(node);
            look.SetActive(false);
        }

        var manager = node.AddComponent<UIProcessBarManager>();
        manager.readWhat = node.Child("what").Require<Label>();
        manager.readSec = node.Child("sec").Require<Label>();
        manager.readPointSec = node.Child("point").Require<Label>();
        return node;
    }
}
