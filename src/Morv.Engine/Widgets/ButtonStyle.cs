using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// How a chunky button looks: a face over a darker edge below it; the face lights up under the cursor and sinks
/// onto the edge when pressed. Sizes are in layout units.
/// </summary>
public sealed record ButtonStyle
{
    public SKColor Face { get; init; } = new(0x4C, 0xA3, 0xF0);

    public SKColor HoverFace { get; init; } = new(0x6F, 0xB8, 0xF7);

    public SKColor PressedFace { get; init; } = new(0x3E, 0x8C, 0xD4);

    public SKColor DisabledFace { get; init; } = new(0x8A, 0x90, 0x9C);

    /// <summary>The edge seen under the face; it shows the button's thickness.</summary>
    public SKColor Edge { get; init; } = new(0x2B, 0x5E, 0x9A);

    public SKColor Outline { get; init; } = new(0x23, 0x2A, 0x38);

    public float OutlineWidth { get; init; } = 3;

    public float CornerRadius { get; init; } = 14;

    /// <summary>The thickness of the edge, and how far the face and its content sink when pressed.</summary>
    public float Depth { get; init; } = 6;

    /// <summary>The look used when none is given.</summary>
    public static ButtonStyle Default { get; } = new();
}
