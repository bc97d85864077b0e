using Morv.Client.Art;
using Morv.Client.Art.Flags;
using Morv.Client.Core;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>
/// The words a screen's layout is written in: each makes a named node with its widget, placed at a point of its
/// parent (layout units, origin in the middle, y up), with its children. Looks come from <see cref="UiLook"/>.
/// </summary>
public static partial class Ui
{
    private static Theme T => Theme.Default;

    /// <summary>A dark rounded panel of a size that stops pointers.</summary>
    public static Node Panel(string name, (float W, float H) size, (float X, float Y) at = default, params Node[] children)
    {
        var node = Make(name, at, children);
        var image = node.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = T.PanelRadius;
        // Windows are opaque: the menu behind a window must not show through its text.
        image.Color = T.Panel;
        image.OutlineColor = T.Outline;
        image.OutlineWidth = T.OutlineWidth;
        image.Size = new Vector2(size.W, size.H);
        return node;
    }

    /// <summary>A lighter face inside a panel; pointers pass it.</summary>
    public static Node Inset(string name, (float W, float H) size, (float X, float Y) at = default, params Node[] children)
    {
        var node = Make(name, at, children);
        var image = node.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = T.PanelRadius * 0.7f;
        image.Color = T.PanelInner;
        image.RaycastTarget = false;
        image.Size = new Vector2(size.W, size.H);
        return node;
    }

    /// <summary>A group that places its children; it has no look of its own and lets pointers pass.</summary>
    public static Node Group(string name, (float X, float Y) at = default, params Node[] children)
    {
        var node = Make(name, at, children);
        node.AddComponent<Widget>();
        return node;
    }

    /// <summary>A group spread over the whole of its parent (a screen's panel, say).</summary>
    public static Node Screen(string name, params Node[] children)
    {
        var node = Make(name, default, children);
        node.AddComponent<Widget>().Stretch();
        return node;
    }

    /// <summary>A full-screen dim blocker that stops every pointer below it.</summary>
    public static Node Blocker(string name)
    {
        var node = new Node(name);
        var image = node.AddComponent<Image>();
        image.Color = UiLook.Dim;
        // Far larger than any screen, so that it covers every shape of window around its parent.
        image.Size = new Vector2(8000, 8000);
        return node;
    }

    /// <summary>Outlined bold text, 400 × 40 unless sized; player names and server texts show as typed.</summary>
    public static Node Label(string name, (float X, float Y) at = default, string text = "", float size = 26)
    {
        var node = Make(name, at, []);
        var label = node.AddComponent<Label>();
        label.Style = UiLook.Text(size);
        label.Text = text;
        label.RichText = false;
        label.ShrinkToFit = true;
        label.MinFontSize = Math.Min(12, size);
        label.Size = new Vector2(400, Math.Max(40, size * 1.5f));
        return node;
    }

    /// <summary>A chunky button 300 × 80 unless sized, with a caption label "text" when given one.</summary>
    public static Node Button(string name, (float X, float Y) at = default, Action? onClick = null, params Node[] children)
    {
        var node = Make(name, at, children);
        var button = node.AddComponent<Engine.Widgets.Button>();
        button.Style = UiLook.ButtonOf(T.ButtonBlue);
        button.Size = new Vector2(300, 80);
        if (onClick is not null)
        {
            button.SetAction(onClick);
        }

        return node;
    }

    /// <summary>A text field 400 × 64 unless sized.</summary>
    public static Node Input(string name, (float X, float Y) at = default, string placeholder = "", int limit = 0)
    {
        var node = Make(name, at, []);
        var field = node.AddComponent<InputField>();
        field.Style = UiLook.Field;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.Size = new Vector2(400, 64);
        return node;
    }

    /// <summary>A check box with its caption at its right, or at its left when the interface reads right to left.</summary>
    public static Node Toggle(string name, (float X, float Y) at = default, string text = "")
    {
        var node = Make(name, at, []);
        var toggle = node.AddComponent<Engine.Widgets.Toggle>();
        toggle.Size = new Vector2(320, 44);
        var mirrored = LocalizationManager.CurrentLanguage == GameConfig.AR;
        toggle.BoxAtRight = mirrored;
        var caption = Label("Label", (mirrored ? -24 : 24, 0), text, 22);
        caption.Require<Widget>().Size = new Vector2(270, 40);
        caption.Require<Label>().Alignment = mirrored ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        node.AddChild(caption);
        return node;
    }

    /// <summary>A flag of a two-letter nation code, <paramref name="height"/> units high.</summary>
    public static Node Flag(string name, (float X, float Y) at = default, float height = 40)
    {
        var node = Make(name, at, []);
        node.AddComponent<FlagImage>().Size = new Vector2(height * FlagPainter.Aspect, height);
        return node;
    }

    /// <summary>An icon of the art's table by key, a square of <paramref name="size"/> units.</summary>
    public static Node Icon(string name, string key, (float X, float Y) at = default, float size = 48)
    {
        var node = Make(name, at, []);
        var icon = node.AddComponent<IconImage>();
        icon.Key = key;
        icon.Size = new Vector2(size, size);
        return node;
    }

    /// <summary>A scroll window of a size onto the content node "Viewport/Content", anchored at its top.</summary>
    public static Node Scroll(string name, (float W, float H) size, (float X, float Y) at = default)
    {
        var node = Make(name, at, []);
        var view = node.AddComponent<ScrollView>();
        view.Size = new Vector2(size.W, size.H);
        var viewport = node.AddChild("Viewport");
        viewport.AddComponent<Widget>().Stretch();
        var content = viewport.AddChild("Content");
        var widget = content.AddComponent<Widget>();
        widget.AnchorMin = new Vector2(0, 1);
        widget.AnchorMax = new Vector2(1, 1);
        widget.Pivot = new Vector2(0.5f, 1);
        view.Content = widget;
        return node;
    }

    private static Node Make(string name, (float X, float Y) at, Node[] children)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at.X, at.Y, 0) };
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }
}
