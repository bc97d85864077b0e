using Morv.Client.Art.Flags;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>The flag of a two-letter nation code, painted by the art at the window's density; nothing for an unknown code.</summary>
public sealed class FlagImage : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <summary>The two-letter code of the nation shown.</summary>
    public string? Code { get; set; }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (FlagPainter.Get(Code, size.Height, UiCanvas.PixelsPerUnit) is not { } sprite)
        {
            return;
        }

        _paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        canvas.DrawImage(sprite.Image, new SKRect(0, 0, size.Width, size.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        base.OnDestroy();
    }
}
