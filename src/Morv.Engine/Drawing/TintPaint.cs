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

        _tint = tint;
        _filter?.Dispose();
        _filter = null;
        if (tint.Red == 255 && tint.Green == 255 && tint.Blue == 255)
        {
            Paint.ColorFilter = null;
            Paint.Color = tint;
        }
        else
        {
            _filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            Paint.ColorFilter = _filter;
            Paint.Color = SKColors.White;
        }

        return Paint;
    }

    public void Dispose()
    {
        Paint.ColorFilter = null;
        _filter?.Dispose();
        Paint.Dispose();
    }
}
