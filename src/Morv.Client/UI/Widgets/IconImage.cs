using Morv.Client.Art.Icons;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>An icon of the art's table, painted at the window's density and fitted into the widget's square.</summary>
public sealed class IconImage : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <summary>The icon's key in the art's table ("coin", "gem", "play" …).</summary>
    public string Key { get; set; } = "";

    /// <summary>Tints the icon (a boost that is off shows faded); white leaves it as painted.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        var side = Math.Min(size.Width, size.Height);
        var sprite = IconPainter.Get(Key, side, UiCanvas.PixelsPerUnit);
        _paint.Color = Color.WithAlpha((byte)(Color.Alpha * Math.Clamp(alpha, 0, 1)));
        using var filter = Color.WithAlpha(255) == SKColors.White ? null : SKColorFilter.CreateBlendMode(Color.WithAlpha(255), SKBlendMode.Modulate);
        _paint.ColorFilter = filter;
        var box = new SKRect((size.Width - side) / 2, (size.Height - side) / 2, (size.Width + side) / 2, (size.Height + side) / 2);
        canvas.DrawImage(sprite.Image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
        _paint.ColorFilter = null;
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        base.OnDestroy();
    }
}
