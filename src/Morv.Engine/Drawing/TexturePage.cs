using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// One GPU texture that holds many small pictures side by side, each put as near the top as it fits. Sprites drawn
/// one after another from the same texture reach the GPU as one batch, where each picture of its own texture costs a
/// draw. Pictures are only ever added into free space, so what was drawn from the page before stays as it was.
/// </summary>
internal sealed class TexturePage : IDisposable
{
    /// <summary>Pixels on each side of a page.</summary>
    public const int Side = 1024;

    /// <summary>The largest picture side a page takes; larger pictures keep a texture of their own.</summary>
    public const int MaxPiece = 256;

    /// <summary>
    /// Clear pixels between pictures: filtering reads at most half a pixel past a picture's edge, so one clear pixel
    /// keeps it from reading a neighbour.
    /// </summary>
    private const int Gap = 1;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint Clear = new() { BlendMode = SKBlendMode.Src, Color = SKColors.Transparent };

    private readonly SKSurface _surface;
    private SKImage? _image;
    private readonly List<Run> _skyline = [new(0, 0)];

    private TexturePage(SKSurface surface) => _surface = surface;

    /// <summary>Pictures placed on the page.</summary>
    public int Count { get; private set; }

    /// <summary>The page's picture as it is now, to draw from.</summary>
    public SKImage Image => _image ??= _surface.Snapshot();

    public static bool Fits(int width, int height) => width <= MaxPiece && height <= MaxPiece;

    /// <summary>
    /// An empty page on the context; null when the context cannot make one. It is not cleared: each picture clears
    /// its own place and the gap around it, all that is ever read, and the memory of the rest is not touched.
    /// </summary>
    public static TexturePage? TryCreate(GRRecordingContext context)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = SKSurface.Create(context, false, info);
        if (surface is null)
        {
            return null;
        }

        return new TexturePage(surface);
    }

    /// <summary>Copies a picture into free space on the page; false when it has no room left for it.</summary>
    public bool TryPlace(SKImage picture, out SKPointI at)
    {
        at = default;
        if (!Fits(picture.Width, picture.Height))
        {
            return false;
        }

        if (FindPlace(picture.Width + Gap, picture.Height + Gap) is not { } place)
        {
            return false;
        }

        // The first row and column of the page stay clear, so every picture has a gap on each side.
        at = new SKPointI(place.X + Gap, place.Y + Gap);

        // Letting go of the snapshot first keeps the surface from copying itself to spare it.
        _image?.Dispose();
        _image = null;
        _surface.Canvas.DrawRect(new SKRect(at.X - Gap, at.Y - Gap, at.X + picture.Width + Gap, at.Y + picture.Height + Gap), Clear);
        _surface.Canvas.DrawImage(picture, at.X, at.Y, SKSamplingOptions.Default, Copy);
        Count++;
        return true;
    }

    /// <summary>
    /// The lowest place for a picture of that size (gaps included) on the skyline of what is placed: the top edge
    /// of the placed pictures seen from below, kept as level runs from left to right. Null when it no longer fits.
    /// </summary>
    private SKPointI? FindPlace(int width, int height)
    {
        SKPointI? best = null;
        var bestIndex = -1;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var x = _skyline[i].Left;
            if (x + width > Side)
            {
                break;
            }

            // The picture rests on the highest run under it.
            var y = 0;
            for (var j = i; j < _skyline.Count && _skyline[j].Left < x + width; j++)
            {
                y = Math.Max(y, _skyline[j].Top);
            }

            if (y + height <= Side && (best is null || y < best.Value.Y))
            {
                best = new SKPointI(x, y);
                bestIndex = i;
            }
        }

        if (best is not { } place)
        {
            return null;
        }

        Raise(bestIndex, place.X + width, place.Y + height);
        return place;
    }

    /// <summary>Lifts the skyline from the run at <paramref name="index"/> up to <paramref name="right"/> to <paramref name="top"/>.</summary>
    private void Raise(int index, int right, int top)
    {
        var left = _skyline[index].Left;
        var end = index;
        while (end + 1 < _skyline.Count && _skyline[end + 1].Left < right)
        {
            end++;
        }

        // The last run covered may reach past the picture: what is beyond it keeps its height.
        var after = end + 1 < _skyline.Count ? _skyline[end + 1].Left : Side;
        var keptTop = _skyline[end].Top;
        _skyline.RemoveRange(index, end - index + 1);
        if (after > right)
        {
            _skyline.Insert(index, new Run(right, keptTop));
        }

        _skyline.Insert(index, new Run(left, top));
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface.Dispose();
    }

    /// <summary>A level stretch of the skyline from <paramref name="Left"/> to the next run's left (or the page's edge).</summary>
    private readonly record struct Run(int Left, int Top);
}
