using Morv.Client.Art;
using Morv.Client.Art.Flags;
using Morv.Engine.Drawing;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>The flag of a two-letter nation code, painted by the art at the window's density; nothing for an unknown code.</summary>
public sealed class FlagImage : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    // The picture of the last frame, kept while code, height and density stay: looking it up names it by a new text
    // each time, which would be garbage in every frame.
    private (string? Code, float Height, float Density) _drawn;
    private ArtSprite? _sprite;

    /// <summary>The two-letter code of the nation shown.</summary>
    public string? Code { get; set; }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        var wanted = (Code, size.Height, UiCanvas.PixelsPerUnit);
        if (_drawn != wanted)
        {
            _sprite = FlagPainter.Get(Code, size.Height, UiCanvas.PixelsPerUnit);
            _drawn = wanted;
        }

        if (_sprite is not { } sprite)
        {
            return;
        }

        _paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        canvas.DrawImage(GpuImages.ForDrawing(sprite.Image), new SKRect(0, 0, size.Width, size.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        base.OnDestroy();
    }
}
