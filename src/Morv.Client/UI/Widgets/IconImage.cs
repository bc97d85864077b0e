using Morv.Client.Art;
using Morv.Client.Art.Icons;
using Morv.Engine.Drawing;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>An icon of the art's table, painted at the window's density and fitted into the widget's square.</summary>
public sealed class IconImage : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    // The picture and tint of the last frame, kept while key, size, density and colour stay: looking the picture up
    // names it by a new text each time, which would be garbage in every frame.
    private (string Key, float Side, float Density) _drawn;
    private ArtSprite? _sprite;
    private SKColor _filterColor = SKColors.White;
    private SKColorFilter? _filter;

    /// <summary>The icon's key in the art's table ("coin", "gem", "play" …).</summary>
    public string Key { get; set; } = "";

    /// <summary>Tints the icon (a boost that is off shows faded); white leaves it as painted.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        var side = Math.Min(size.Width, size.Height);
        var wanted = (Key, side, UiCanvas.PixelsPerUnit);
        if (_sprite is null || _drawn != wanted)
        {
            _sprite = IconPainter.Get(Key, side, UiCanvas.PixelsPerUnit);
            _drawn = wanted;
        }

        var sprite = _sprite;
        _paint.Color = Color.WithAlpha((byte)(Color.Alpha * Math.Clamp(alpha, 0, 1)));
        _paint.ColorFilter = Filter(Color.WithAlpha(255));
        var box = new SKRect((size.Width - side) / 2, (size.Height - side) / 2, (size.Width + side) / 2, (size.Height + side) / 2);
        canvas.DrawImage(GpuImages.ForDrawing(sprite.Image), box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
        _paint.ColorFilter = null;
    }

    /// <summary>The tint's filter, made again only when the colour changes; none for white.</summary>
    private SKColorFilter? Filter(SKColor opaque)
    {
        if (opaque == SKColors.White)
        {
            return null;
        }

        if (_filter is null || _filterColor != opaque)
        {
            _filter?.Dispose();
            _filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
            _filterColor = opaque;
        }

        return _filter;
    }

    protected override void OnDestroy()
    {
        _filter?.Dispose();
        _paint.Dispose();
        base.OnDestroy();
    }
}
