using System.Security.Cryptography;
using Morv.Client.Art;
using SkiaSharp;

namespace Morv.Client.Tests.Art;

/// <summary>Reads pictures back for the art tests: a hash of their pixels, how much of them is painted, their border.</summary>
internal static class Pixels
{
    public static string Hash(ArtSprite sprite) => $"{sprite.Image.Width}x{sprite.Image.Height}:" + Convert.ToHexString(SHA256.HashData(Bytes(sprite)));

    /// <summary>Share of pixels that are not fully transparent.</summary>
    public static double Coverage(ArtSprite sprite)
    {
        var bytes = Bytes(sprite);
        var painted = 0;
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] != 0)
            {
                painted++;
            }
        }

        return painted / (double)(bytes.Length / 4);
    }

    /// <summary>True when the outermost row and column on every side are fully transparent: nothing was cut off.</summary>
    public static bool BorderIsClear(ArtSprite sprite)
    {
        var bytes = Bytes(sprite);
        var (w, h) = (sprite.Image.Width, sprite.Image.Height);
        for (var x = 0; x < w; x++)
        {
            if (bytes[(x * 4) + 3] != 0 || bytes[(((h - 1) * w + x) * 4) + 3] != 0)
            {
                return false;
            }
        }

        for (var y = 0; y < h; y++)
        {
            if (bytes[(y * w * 4) + 3] != 0 || bytes[((y * w + w - 1) * 4) + 3] != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static byte[] Bytes(ArtSprite sprite)
    {
        using var pixmap = sprite.Image.PeekPixels();
        Assert.True(pixmap is not null, $"{sprite.Key} has no pixels in memory");
        Assert.Equal(SKColorType.Rgba8888, pixmap.ColorType);
        return pixmap.GetPixelSpan().ToArray();
    }
}
