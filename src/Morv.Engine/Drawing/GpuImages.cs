using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Pictures painted by code for the GPU canvas, kept as their drawing commands until first drawn: then painted
/// once on the CPU, as a picture in memory would be, handed to the GPU as a texture and let go of, so that their
/// pixels are held once, in the texture, rather than in memory as well. Textures last until the runtime resets.
/// </summary>
public static partial class GpuImages
{
    private static readonly Dictionary<SKImage, SKPicture> Recorded = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<SKImage, SKImage> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<SKImage, Placed> Trimmed = new(ReferenceEqualityComparer.Instance);
    private static readonly List<TexturePage> Pages = [];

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
            texture = Upload(picture, image.Width, image.Height, context) ?? image;
            Textures[image] = texture;
            return texture;
        }
    }

    /// <summary>
    /// Where the GPU holds a recorded picture without its transparent surround: the texture, the area of the picture
    /// (pixels from its top left) that it holds and where that area's top left lies in the texture (small pictures
    /// share a texture page with others). The picture is clear outside that area, so drawing only there shows the
    /// same and costs the GPU less. False off the GPU and for any other image.
    /// </summary>
    public static bool TryTrimmed(SKImage image, out TrimmedTexture trimmed)
    {
        trimmed = default;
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

                found = UploadTrimmed(picture, image.Width, image.Height, context) ?? new Placed(image, null, default, default, false);
                Trimmed[image] = found;
            }

            trimmed = new TrimmedTexture(found.Texture, found.Area, found.At, found.ClearEdge);
            return !ReferenceEquals(trimmed.Texture, image);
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

            foreach (var (image, placed) in Trimmed)
            {
                if (placed.Own is { } texture && !ReferenceEquals(image, texture))
                {
                    texture.Dispose();
                }
            }

            foreach (var page in Pages)
            {
                page.Dispose();
            }

            Pages.Clear();
            ResetTints();
            Textures.Clear();
            Trimmed.Clear();
            Recorded.Clear();
        }
    }

    private static SKImage? Upload(SKPicture picture, int width, int height, GRContext context)
    {
        using var raster = Paint(picture, width, height, out var surface);
        using (surface)
        {
            return raster?.ToTextureImage(context);
        }
    }

    /// <summary>The painted area of a picture on a texture page, or on a texture of its own when it is large.</summary>
    private static Placed? UploadTrimmed(SKPicture picture, int width, int height, GRContext context)
    {
        using var raster = Paint(picture, width, height, out var surface);
        if (raster is null || surface is null)
        {
            return null;
        }

        using (surface)
        {
            var area = PaintedArea(surface, width, height) ?? new SKRectI(0, 0, width, height);
            var clearEdge = EdgeIsClear(surface, area);
            using var part = area.Width == width && area.Height == height ? null : raster.Subset(area);
            var piece = part ?? raster;
            if (TexturePage.Fits(piece.Width, piece.Height) && Place(piece, context) is { } onPage)
            {
                return new Placed(null, onPage.Page, area, onPage.At, clearEdge);
            }

            return piece.ToTextureImage(context) is { } texture ? new Placed(texture, null, area, default, clearEdge) : null;
        }
    }

    /// <summary>Copies a small picture onto a page with room for it, the newest first, opening a new page when none has.</summary>
    private static (TexturePage Page, SKPointI At)? Place(SKImage piece, GRContext context)
    {
        SKPointI at;
        for (var i = Pages.Count - 1; i >= 0; i--)
        {
            if (Pages[i].TryPlace(piece, out at))
            {
                return (Pages[i], at);
            }
        }

        if (TexturePage.TryCreate(context) is not { } page)
        {
            return null;
        }

        Pages.Add(page);
        return page.TryPlace(piece, out at) ? (page, at) : null;
    }

    /// <summary>The picture painted into memory, and the surface holding its pixels; null when no surface can be made.</summary>
    private static SKImage? Paint(SKPicture picture, int width, int height, out SKSurface? surface)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        return surface.Snapshot();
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

    /// <summary>Whether every pixel on the rim of the area is clear.</summary>
    private static bool EdgeIsClear(SKSurface surface, SKRectI area)
    {
        using var pixmap = surface.PeekPixels();
        if (pixmap is null)
        {
            return false;
        }

        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        for (var x = area.Left; x < area.Right; x++)
        {
            if (!IsClear(pixels, stride, x, area.Top) || !IsClear(pixels, stride, x, area.Bottom - 1))
            {
                return false;
            }
        }

        for (var y = area.Top; y < area.Bottom; y++)
        {
            if (!IsClear(pixels, stride, area.Left, y) || !IsClear(pixels, stride, area.Right - 1, y))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsClear(ReadOnlySpan<uint> pixels, int stride, int x, int y) => (pixels[(y * stride) + x] & 0xFF000000) == 0;

    /// <summary>Where a picture's painted area went: a texture of its own or a place on a shared page.</summary>
    private readonly record struct Placed(SKImage? Own, TexturePage? Page, SKRectI Area, SKPointI At, bool ClearEdge)
    {
        public SKImage Texture => Page?.Image ?? Own!;
    }
}
