using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>How a slider's track, filled part and handle look; sizes in layout units.</summary>
public sealed record SliderStyle
{
    public SKColor Track { get; init; } = new(0x3A, 0x42, 0x55);

    public SKColor Fill { get; init; } = new(0xF5, 0xB8, 0x2E);

    public SKColor Handle { get; init; } = SKColors.White;

    public SKColor Outline { get; init; } = new(0x23, 0x2A, 0x38);

    public float OutlineWidth { get; init; } = 3;

    public float TrackHeight { get; init; } = 14;

    public float HandleRadius { get; init; } = 18;

    public static SliderStyle Default { get; } = new();
}
