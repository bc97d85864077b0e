using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>How a toggle's box and check look; sizes in layout units.</summary>
public sealed record ToggleStyle
{
    public SKColor Box { get; init; } = new(0xF2, 0xF4, 0xF8);

    public SKColor HoverBox { get; init; } = SKColors.White;

    public SKColor Check { get; init; } = new(0x3F, 0xB9, 0x50);

    public SKColor Outline { get; init; } = new(0x23, 0x2A, 0x38);

    public float OutlineWidth { get; init; } = 3;

    public float CornerRadius { get; init; } = 8;

    /// <summary>The box's side; the box sits at the toggle's left, centred in its height.</summary>
    public float BoxSize { get; init; } = 36;

    public static ToggleStyle Default { get; } = new();
}
