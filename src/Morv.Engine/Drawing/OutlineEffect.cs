using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// A camera option that draws a coloured outline around what the camera shows of the chosen layers: the shapes
/// are filled with the colour, grown by a few pixels, and their insides cut away again.
/// </summary>
public sealed class OutlineEffect : Component
{
    private SKPaint? _grow;
    private SKPaint? _cut;
    private (int Iterations, float Spread, SKColor Color, float Density) _built;

    /// <summary>Steps of growth; each adds <see cref="Spread"/> × step + 0.5 pixels.</summary>
    public int Iterations { get; set; } = 3;

    public float Spread { get; set; } = 0.7f;

    public SKColor Color { get; set; } = new(34, 255, 0);

    /// <summary>The layers outlined, among those the camera draws.</summary>
    public int CullingMask { get; set; } = Camera.Everything;

    /// <summary>The outline's width in pixels at a density of 1.</summary>
    public float Width
    {
        get
        {
            var width = 0f;
            for (var i = 0; i < Iterations; i++)
            {
                width += (Spread * i) + 0.5f;
            }

            return width;
        }
    }

    /// <summary>The paint of the layer that fills and grows the shapes.</summary>
    internal SKPaint GrowPaint
    {
        get
        {
            var key = (Iterations, Spread, Color, Screen.Density);
            if (_grow is null || key != _built)
            {
                _grow?.ImageFilter?.Dispose();
                _grow?.Dispose();
                var radius = MathF.Max(0.5f, Width * Screen.Density);
                using var fill = SKColorFilter.CreateBlendMode(Color, SKBlendMode.SrcIn);
                using var filled = SKImageFilter.CreateColorFilter(fill);
                using var grown = SKImageFilter.CreateDilate(radius, radius, filled);
                _grow = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.6f, 0.6f, grown) };
                _built = key;
            }

            return _grow;
        }
    }

    /// <summary>The paint of the layer that cuts the shapes' insides out of the outline.</summary>
    internal SKPaint CutPaint => _cut ??= new SKPaint { BlendMode = SKBlendMode.DstOut };

    protected override void OnDestroy()
    {
        _grow?.ImageFilter?.Dispose();
        _grow?.Dispose();
        _cut?.Dispose();
    }
}
