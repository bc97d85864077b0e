using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>How an input field looks: its box, its text, the placeholder, caret and selection; sizes in layout units.</summary>
public sealed record InputFieldStyle
{
    public SKColor Background { get; init; } = new(0xF2, 0xF4, 0xF8);

    public SKColor Outline { get; init; } = new(0x23, 0x2A, 0x38);

    public SKColor FocusedOutline { get; init; } = new(0x4C, 0xA3, 0xF0);

    public float OutlineWidth { get; init; } = 3;

    public float CornerRadius { get; init; } = 10;

    /// <summary>Space between the box's edge and the text, left and right.</summary>
    public float Padding { get; init; } = 12;

    public TextStyle Text { get; init; } = new() { Color = new SKColor(0x23, 0x2A, 0x38) };

    public SKColor Placeholder { get; init; } = new(0x8A, 0x90, 0x9C);

    public SKColor Caret { get; init; } = new(0x23, 0x2A, 0x38);

    public SKColor Selection { get; init; } = new(0x4C, 0xA3, 0xF0, 0x70);

    public static InputFieldStyle Default { get; } = new();
}
