using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.Tests.UI;

/// <summary>The layout checks of a journey: texts that leave their box or the screen, and texts drawn over each other.</summary>
public sealed partial class MenuJourney
{
    /// <summary>Pixels two texts may share before they count as drawn over each other (outlines touch).</summary>
    private const float OverlapSlack = 3;

    /// <summary>Pixels a caption and its value on one line keep between them at the least.</summary>
    private const float LineGap = 6;

    /// <summary>
    /// What a player would see wrong in the shown texts under the given windows: a text larger than its box, a text
    /// outside the screen, or two texts over each other.
    /// </summary>
    public List<string> LayoutFaults(params string[] windows)
    {
        Runtime.Current.Ui.Layout();
        var screen = new SKRect(0, 0, Engine.Scenes.Screen.Width, Engine.Scenes.Screen.Height);
        var texts = new List<(string Path, SKRect Rect)>();
        var faults = new List<string>();
        foreach (var window in windows)
        {
            if (Root.Node.Find(window) is not { ActiveInHierarchy: true } node)
            {
                continue;
            }

            foreach (var label in node.GetComponentsInChildren<Label>())
            {
                if (!label.Node.ActiveInHierarchy || label.Text.Trim().Length == 0 || label.DrawAlpha <= 0.05f)
                {
                    continue;
                }

                var shaped = label.Shaped;
                var box = label.RectSize;
                var column = (int)label.Alignment % 3;
                var row = (int)label.Alignment / 3;
                var local = SKRect.Create((box.X - shaped.Width) * column / 2f, (box.Y - shaped.Height) * row / 2f, shaped.Width, shaped.Height);
                var rect = label.PixelMatrix.MapRect(local);
                var path = label.Node.Path;
                if (path.Contains("/huds/", StringComparison.Ordinal))
                {
                    // The floating bars follow their objects in the world and may stand at the screen's edge.
                    continue;
                }

                if (MaskOf(label.Node) is { } mask)
                {
                    // What a mask clips away is not drawn; what it shows is drawn inside it.
                    if (!rect.IntersectsWith(mask))
                    {
                        continue;
                    }

                    rect.Intersect(mask);
                }

                if (shaped.Width > box.X + 1 || shaped.Height > box.Y + 1)
                {
                    faults.Add($"{path} \"{label.Text}\" is {shaped.Width:0}x{shaped.Height:0} in a box of {box.X:0}x{box.Y:0}");
                }

                if (rect.Left < -1 || rect.Top < -1 || rect.Right > screen.Right + 1 || rect.Bottom > screen.Bottom + 1)
                {
                    faults.Add($"{path} \"{label.Text}\" leaves the screen at {rect}");
                }

                texts.Add((path + " \"" + label.Text + "\"", rect));
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var a = texts[i].Rect;
                var b = texts[j].Rect;
                var shared = SKRect.Intersect(a, b);
                if (shared.Width > OverlapSlack && shared.Height > OverlapSlack)
                {
                    faults.Add($"{texts[i].Path} and {texts[j].Path} are drawn over each other");
                    continue;
                }

                // Two texts on one line that nearly touch read as one word.
                var sameLine = Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Top, b.Top) > Math.Min(a.Height, b.Height) / 2;
                var gap = Math.Max(a.Left, b.Left) - Math.Min(a.Right, b.Right);
                if (sameLine && gap < LineGap && shared.Width <= OverlapSlack)
                {
                    faults.Add($"{texts[i].Path} and {texts[j].Path} run together");
                }
            }
        }

        return faults;
    }

    private static SKRect? MaskOf(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Mask>() is { } mask)
            {
                return mask.PixelBounds;
            }
        }

        return null;
    }
}
