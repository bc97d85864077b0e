using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>The paints a text is drawn with (fill, outline, shadow), made once and set from a style each draw.</summary>
public sealed class TextPaints : IDisposable
{
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _shadow = new() { IsAntialias = true };

    /// <summary>Draws a shaped text with its top left at (x, y) in the style's outline and shadow and the given colour.</summary>
    public void Draw(SKCanvas canvas, ShapedText text, float x, float y, TextStyle style, SKColor color, float alpha)
    {
        _fill.Color = Fade(color, alpha);
        var outlined = style.OutlineWidth > 0 && style.Outline.Alpha > 0;
        if (outlined)
        {
            _outline.Color = Fade(style.Outline, alpha);
            _outline.StrokeWidth = style.OutlineWidth;
        }

        var shadowed = style.Shadow.Alpha > 0;
        if (shadowed)
        {
            _shadow.Color = Fade(style.Shadow, alpha);
        }

        text.Draw(canvas, x, y, _fill, outlined ? _outline : null, shadowed ? _shadow : null,
            new SKPoint(style.ShadowOffset.X, style.ShadowOffset.Y));
    }

    public void Dispose()
    {
        _fill.Dispose();
        _outline.Dispose();
        _shadow.Dispose();
    }

    private static SKColor Fade(SKColor color, float alpha) =>
        alpha >= 1 ? color : color.WithAlpha((byte)Math.Clamp(color.Alpha * alpha, 0, 255));
}
