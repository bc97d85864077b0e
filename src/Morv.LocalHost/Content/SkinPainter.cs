using SkiaSharp;

namespace Morv.LocalHost.Content;

/// <summary>Draws the picture of a skin: a flat toy emblem with one dark outline, laid over a tank.</summary>
internal static class SkinPainter
{
    /// <summary>Side of a skin picture, pixels.</summary>
    public const int Size = 128;

    private static readonly SKColor Outline = new(0x23, 0x2A, 0x38);

    public static byte[] PaintPng(SkinOffer skin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(skin.Primary), Style = SKPaintStyle.Fill };
        using var accent = new SKPaint { IsAntialias = true, Color = new SKColor(skin.Secondary), Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Color = Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        const float c = Size / 2f;
        canvas.DrawCircle(c, c, 52, fill);
        switch (skin.Pattern)
        {
            case 0:
                canvas.DrawRect(c - 52, c - 12, 104, 24, accent);
                break;
            case 1:
                for (var k = 0; k < 3; k++) canvas.DrawCircle(c, c, 40 - k * 13, k % 2 == 0 ? accent : fill);
                break;
            case 2:
                using (var star = Star(c, c, 40, 18, 5)) canvas.DrawPath(star, accent);
                break;
            case 3:
                canvas.DrawRect(c - 12, c - 52, 24, 104, accent);
                canvas.DrawRect(c - 52, c - 12, 104, 24, accent);
                break;
            default:
                using (var crown = Star(c, c, 44, 26, skin.Pattern == 4 ? 6 : 8)) canvas.DrawPath(crown, accent);
                canvas.DrawCircle(c, c, 14, fill);
                break;
        }
        canvas.DrawCircle(c, c, 52, line);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var svg = new System.Text.StringBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            svg.Append(i == 0 ? 'M' : 'L')
                .Append((cx + r * MathF.Cos(a)).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)).Append(' ')
                .Append((cy + r * MathF.Sin(a)).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)).Append(' ');
        }
        return SKPath.ParseSvgPathData(svg.Append('Z').ToString());
    }
}
