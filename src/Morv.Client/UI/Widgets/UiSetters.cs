using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>Fluent touches for the layout words: size, colour, text, alignment and visibility of a made node.</summary>
public static class UiSetters
{
    // Layout units between a caption and the button's edge, and between a caption and an icon beside it.
    private const float CaptionInset = 12;
    private const float IconGap = 4;

    /// <summary>The widget's size in layout units.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.Require<Widget>().Size = new Vector2(width, height);
        return node;
    }

    /// <summary>A button's face colour.</summary>
    public static Node Face(this Node node, SKColor face)
    {
        node.Require<Button>().Style = UiLook.ButtonOf(face);
        return node;
    }

    /// <summary>Gives a button a caption label "text" of its size, or sets a label's colour.</summary>
    public static Node Caption(this Node node, string text, float size = 32)
    {
        var button = node.Require<Button>();
        var (left, right) = (-button.Size.X / 2 + CaptionInset, button.Size.X / 2 - CaptionInset);
        // An icon to one side keeps the caption off it: a longer translation shrinks or wraps in the room left over.
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Widget>() is not { } icon || child.GetComponent<Label>() is not null)
            {
                continue;
            }

            var (x, half) = (child.LocalPosition.X, icon.Size.X / 2);
            if (x + half <= 0)
            {
                left = Math.Max(left, x + half + IconGap);
            }
            else if (x - half >= 0)
            {
                right = Math.Min(right, x - half - IconGap);
            }
        }

        var label = Ui.Label("text", ((left + right) / 2, 0), text, size);
        label.Require<Widget>().Size = new Vector2(right - left, button.Size.Y - 12);
        label.SetParent(node);
        return node;
    }

    /// <summary>How small a label may shrink to fit its box, for boxes too small for a long translation at the usual limit.</summary>
    public static Node ShrinkTo(this Node node, float smallest)
    {
        node.Require<Label>().MinFontSize = smallest;
        return node;
    }

    /// <summary>A label's colour.</summary>
    public static Node Tint(this Node node, SKColor color)
    {
        if (node.GetComponent<Label>() is { } label)
        {
            label.Color = color;
        }
        else
        {
            node.Require<Image>().Color = color;
        }

        return node;
    }

    /// <summary>A label's alignment in its box.</summary>
    public static Node Aligned(this Node node, TextAnchor alignment)
    {
        node.Require<Label>().Alignment = alignment;
        return node;
    }

    /// <summary>Lets a label read colour and size markup (for texts of the game's own terms only).</summary>
    public static Node Rich(this Node node)
    {
        node.Require<Label>().RichText = true;
        return node;
    }

    /// <summary>Keeps the node inactive until something shows it.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Adds children after the node was made.</summary>
    public static Node With(this Node node, params Node[] children)
    {
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }
}
