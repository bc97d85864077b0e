using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// A paint that multiplies what it draws by a colour, rebuilt only when the colour changes, so that a renderer
/// drawn every frame makes no garbage.
/// </summary>
public sealed class TintPaint : IDisposable
{
    private SKColor _tint = SKColors.White;
    private SKColorFilter? _filter;

    public TintPaint()
    {
        Paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
    }

    public SKPaint Paint { get; }

    /// <summary>Returns the paint set up for the colour; white draws the picture as it is.</summary>
    public SKPaint For(SKColor tint)
    {
        if (tint == _tint)
        {
            return Paint;
        }

        // The filter carries the colour alone and the paint the alpha: multiplying by an opaque colour and then by
        // the alpha is the same as by the colour with its alpha, and a fade then needs no new filter every frame.
        var opaque = tint.WithAlpha(255);
        if (opaque != _tint.WithAlpha(255) || (_filter is null && opaque != SKColors.White))
        {
            _filter?.Dispose();
            _filter = opaque == SKColors.White ? null : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
            Paint.ColorFilter = _filter;
        }

        _tint = tint;
        Paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        return Paint;
    }

    public void Dispose()
    {
        Paint.ColorFilter = null;
        _filter?.Dispose();
        Paint.Dispose();
    }
}
