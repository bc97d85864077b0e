using Morv.Engine.Drawing;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

/// <summary>A tint multiplies the picture by its colour and its alpha, whatever tints came before it.</summary>
public sealed class TintPaintTests
{
    [Theory]
    //          tint R, G, B, A     expected pixel R, G, B, A of a grey (200) picture
    [InlineData(255, 255, 255, 255, 200, 200, 200, 255)]
    [InlineData(255, 255, 255, 128, 200, 200, 200, 128)]
    [InlineData(255, 0, 0, 255, 200, 0, 0, 255)]
    [InlineData(255, 0, 0, 128, 200, 0, 0, 128)]
    [InlineData(128, 255, 0, 64, 100, 200, 0, 64)]
    [InlineData(0, 0, 255, 0, 0, 0, 0, 0)]
    public void A_tint_after_others_gives_the_same_pixel_as_on_its_own(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb, byte ea)
    {
        using var grey = Picture(new SKColor(200, 200, 200));
        using var fresh = new TintPaint();
        using var used = new TintPaint();

        // One paint goes through other tints first, so that a colour kept from before would show.
        foreach (var before in new[] { new SKColor(255, 0, 0, 200), new SKColor(0, 0, 255, 90), SKColors.White.WithAlpha(30) })
        {
            used.For(before);
        }

        foreach (var paint in new[] { fresh, used })
        {
            var pixel = Draw(grey, paint.For(new SKColor(r, g, b, a)));
            Assert.True(Near(pixel, new SKColor(er, eg, eb, ea)), $"tint ({r}, {g}, {b}, {a}) drew {pixel}");
        }
    }

    private static bool Near(SKColor actual, SKColor expected) =>
        expected.Alpha == 0
            ? actual.Alpha == 0
            : Math.Abs(actual.Red - expected.Red) <= 3 && Math.Abs(actual.Green - expected.Green) <= 3
                && Math.Abs(actual.Blue - expected.Blue) <= 3 && Math.Abs(actual.Alpha - expected.Alpha) <= 2;

    private static SKImage Picture(SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    private static SKColor Draw(SKImage image, SKPaint paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, new SKRect(0, 0, 4, 4), SpriteDrawing.Sampling, paint);
        }

        return bitmap.GetPixel(2, 2);
    }
}
