using Morv.Client.Art;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>The interface's styles, all taken from the art's theme: outlined bold text, chunky buttons, dark panels.</summary>
public static class UiLook
{
    private static Theme T => Theme.Default;

    /// <summary>Outlined bold text of a size in layout units.</summary>
    public static TextStyle Text(float size, SKColor? color = null) => new()
    {
        Size = size,
        Bold = true,
        Color = color ?? T.Text,
        Outline = T.Outline,
        OutlineWidth = Math.Max(2, T.TextOutline * size / 32),
    };

    /// <summary>Plain text for small print on light faces, without an outline.</summary>
    public static TextStyle Print(float size, SKColor color) => new() { Size = size, Bold = true, Color = color };

    /// <summary>A chunky button of a face colour: lighter under the cursor, darker and sunk when pressed.</summary>
    public static ButtonStyle ButtonOf(SKColor face) => new()
    {
        Face = face,
        HoverFace = Ink.Lighten(face, 0.18f),
        PressedFace = Ink.Darken(face, 0.08f),
        DisabledFace = Ink.Mix(face, T.ButtonGrey, 0.7f),
        Edge = Ink.Darken(face, 0.3f),
        Outline = T.Outline,
        OutlineWidth = T.OutlineWidth,
        CornerRadius = T.ButtonRadius,
        Depth = T.ButtonDepth,
    };

    /// <summary>The input fields' look: a light box with the dark outline and dark bold text.</summary>
    public static InputFieldStyle Field { get; } = new()
    {
        Outline = T.Outline,
        FocusedOutline = T.ButtonBlue,
        OutlineWidth = T.OutlineWidth,
        CornerRadius = T.PillRadius,
        Text = new TextStyle { Size = 26, Bold = true, Color = T.Outline },
    };

    /// <summary>The colour of the full-screen blocker behind modal windows.</summary>
    public static SKColor Dim { get; } = new(0x10, 0x14, 0x1c, 0x88);

    /// <summary>The body text size.</summary>
    public static float Body => 26;

    /// <summary>The caption size of buttons.</summary>
    public static float Caption => T.TextButton;
}
