using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>How an on-screen stick's base and knob look; sizes in layout units.</summary>
public sealed record StickStyle
{
    public SKColor Base { get; init; } = new(0x23, 0x2A, 0x38, 0x70);

    public SKColor Knob { get; init; } = new(0xF2, 0xF4, 0xF8, 0xE0);

    public SKColor Outline { get; init; } = new(0x23, 0x2A, 0x38);

    public float OutlineWidth { get; init; } = 3;

    /// <summary>The knob's radius.</summary>
    public float KnobRadius { get; init; } = 38;

    /// <summary>The base's alpha factor while nobody holds the stick.</summary>
    public float IdleAlpha { get; init; } = 0.6f;

    public static StickStyle Default { get; } = new();
}
