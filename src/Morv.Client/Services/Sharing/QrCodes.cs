using QRCoder;
using SkiaSharp;

namespace Morv.Client.Services.Sharing;

/// <summary>QR codes of share links, drawn dark on white with a square of pixels per module.</summary>
public static class QrCodes
{
    /// <summary>Pixels per module of the drawn code.</summary>
    public const int PixelsPerModule = 20;

    /// <summary>Pixels cut from each side of the drawn code for the sprite; the rest of the quiet zone stays.</summary>
    public const int SpriteBorder = 60;

    /// <summary>
    /// The code of <paramref name="content"/> at error correction Q, the version chosen by the generator, drawn with
    /// its quiet zone.
    /// </summary>
    public static SKImage Draw(string content)
    {
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(content, QRCodeGenerator.ECCLevel.Q, forceUtf8: false, utf8BOM: false,
            eciMode: QRCodeGenerator.EciMode.Default);
        var modules = data.ModuleMatrix;
        var size = modules.Count * PixelsPerModule;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(bitmap))
        using (var dark = new SKPaint { Color = SKColors.Black, IsAntialias = false })
        {
            canvas.Clear(SKColors.White);
            for (var row = 0; row < modules.Count; row++)
            {
                for (var column = 0; column < modules[row].Count; column++)
                {
                    if (modules[row][column])
                    {
                        canvas.DrawRect(column * PixelsPerModule, row * PixelsPerModule, PixelsPerModule, PixelsPerModule, dark);
                    }
                }
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The drawn code without <see cref="SpriteBorder"/> pixels on every side.</summary>
    public static SKImage DrawForSprite(string content)
    {
        using var whole = Draw(content);
        var side = whole.Width - (2 * SpriteBorder);
        return whole.Subset(SKRectI.Create(SpriteBorder, SpriteBorder, side, side))
            ?? throw new InvalidOperationException("the QR code picture could not be cut");
    }
}
