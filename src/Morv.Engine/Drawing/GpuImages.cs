using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Pictures painted by code for the GPU canvas, kept as their drawing commands until first drawn: then painted
/// once on the CPU, as a picture in memory would be, handed to the GPU as a texture and let go of, so that their
/// pixels are held once, in the texture, rather than in memory as well. Textures last until the runtime resets.
/// </summary>
public static class GpuImages
{
    private static readonly Dictionary<SKImage, SKPicture> Recorded = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<SKImage, SKImage> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<SKImage, (SKImage Texture, SKRectI Area)> Trimmed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Transparent pixels kept around a trimmed texture, so that filtering at its edges reads what it read before.</summary>
    private const int TrimMargin = 2;
    private static readonly Lock Gate = new();

    static GpuImages() => Runtime.Resetting += Reset;

    /// <summary>
    /// An image of a recorded picture of the given size in pixels; callable from any thread. Drawn through
    /// <see cref="ForDrawing"/> it costs the GPU one texture; elsewhere the canvas paints it as it needs.
    /// </summary>
    public static SKImage Record(SKPicture picture, SKSizeI size)
    {
        var image = SKImage.FromPicture(picture, size);
        lock (Gate)
        {
            Recorded[image] = picture;
        }

        return image;
    }

    /// <summary>
    /// The image to hand the canvas: the texture of a recorded picture when drawing on the GPU, else the image
    /// itself. With a GPU context set, only the thread that owns it may call this, as it uploads on that context.
    /// </summary>
    public static SKImage ForDrawing(SKImage image)
    {
        if (!image.IsLazyGenerated || FrameDrawer.GpuContext is not GRContext context)
        {
            return image;
        }

        lock (Gate)
        {
            if (Textures.TryGetValue(image, out var texture))
            {
                return texture;
            }

            if (!Recorded.TryGetValue(image, out var picture))
            {
                return image;
            }

            // Without a texture (a context that cannot make one) the image is drawn from its commands.
            texture = Upload(picture, image.Width, image.Height, context, trim: false, out _) ?? image;
            Textures[image] = texture;
            return texture;
        }
    }

    /// <summary>
    /// The texture of a recorded picture without its transparent surround when drawing on the GPU, and the area of
    /// the picture (pixels from its top left) that the texture holds; the picture is clear outside that area, so
    /// drawing only there shows the same and costs the GPU less. False for any other image.
    /// </summary>
    public static bool TryTrimmed(SKImage image, out SKImage texture, out SKRectI area)
    {
        texture = image;
        area = default;
        if (!image.IsLazyGenerated || FrameDrawer.GpuContext is not GRContext context)
        {
            return false;
        }

        lock (Gate)
        {
            if (!Trimmed.TryGetValue(image, out var found))
            {
                if (!Recorded.TryGetValue(image, out var picture))
                {
                    return false;
                }

                var full = new SKRectI(0, 0, image.Width, image.Height);
                found = (Upload(picture, image.Width, image.Height, context, trim: true, out var painted) ?? image, painted ?? full);
                Trimmed[image] = found;
            }

            (texture, area) = found;
            return !ReferenceEquals(texture, image);
        }
    }

    /// <summary>Lets go of every texture and recording; images recorded before are then drawn from their commands.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            foreach (var (image, texture) in Textures)
            {
                if (!ReferenceEquals(image, texture))
                {
                    texture.Dispose();
                }
            }

            foreach (var (image, (texture, _)) in Trimmed)
            {
                if (!ReferenceEquals(image, texture))
                {
                    texture.Dispose();
                }
            }

            Textures.Clear();
            Trimmed.Clear();
            Recorded.Clear();
        }
    }

    private static SKImage? Upload(SKPicture picture, int width, int height, GRContext context, bool trim, out SKRectI? area)
    {
        area = null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        using var raster = surface.Snapshot();
        if (!trim || PaintedArea(surface, width, height) is not { } painted)
        {
            return raster.ToTextureImage(context);
        }

        using var part = raster.Subset(painted);
        if (part?.ToTextureImage(context) is not { } texture)
        {
            return null;
        }

        area = painted;
        return texture;
    }

    /// <summary>The smallest area holding every pixel that is not clear, with its margin; null when that is nearly all.</summary>
    private static SKRectI? PaintedArea(SKSurface surface, int width, int height)
    {
        using var pixmap = surface.PeekPixels();
        if (pixmap is null)
        {
            return null;
        }

        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);
            // Alpha is the top byte of a pixel read as a little-endian word of RGBA bytes.
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if ((row[x] & 0xFF000000) != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
            {
                continue;
            }

            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if ((row[x] & 0xFF000000) != 0)
                {
                    last = x;
                    break;
                }
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }

        if (right < 0)
        {
            // Nothing painted: one clear pixel stands for the picture.
            return new SKRectI(0, 0, 1, 1);
        }

        var area = new SKRectI(Math.Max(0, left - TrimMargin), Math.Max(0, top - TrimMargin),
            Math.Min(width, right + 1 + TrimMargin), Math.Min(height, bottom + 1 + TrimMargin));
        return (long)area.Width * area.Height * 10 > (long)width * height * 9 ? null : area;
    }
}
