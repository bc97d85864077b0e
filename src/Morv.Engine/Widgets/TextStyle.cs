using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>How a text looks: size in layout units, weight, colour, outline, shadow and line spacing.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 24;

    public bool Bold { get; init; }

    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>The colour of the stroke around the letters; transparent for none.</summary>
    public SKColor Outline { get; init; } = SKColors.Transparent;

    /// <summary>The stroke's width in layout units (half of it lies outside the letters).</summary>
    public float OutlineWidth { get; init; }

    public SKColor Shadow { get; init; } = SKColors.Transparent;

    /// <summary>Where the shadow lies, in layout units, right and down.</summary>
    public Vector2 ShadowOffset { get; init; } = new(0, 2);

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>The look used when none is given.</summary>
    public static TextStyle Default { get; } = new();
}
