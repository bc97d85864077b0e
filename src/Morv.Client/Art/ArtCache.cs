using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>
/// Draws each picture once per key and pixel density and keeps it: battle and interface art is never drawn per
/// frame. Cleared when the runtime resets.
/// </summary>
public static class ArtCache
{
    /// <summary>Pixels of one world unit at density 1 (a tank body is about one unit across).</summary>
    public const float WorldPixels = 100f;

    /// <summary>Pixels of one interface unit at density 1 (the layout is 720 units high).</summary>
    public const float InterfacePixels = 1f;

    /// <summary>Largest side of one picture in pixels; larger requests are refused as a caller's error.</summary>
    public const int MaxSide = 8192;

    private static readonly Dictionary<(string Key, float Density), ArtSprite> Sprites = [];
    private static readonly Lock Gate = new();

    static ArtCache() => Runtime.Resetting += Reset;

    /// <summary>Number of pictures held.</summary>
    public static int Count
    {
        get
        {
            lock (Gate)
            {
                return Sprites.Count;
            }
        }
    }

    /// <summary>
    /// The picture of a key at a density, painted on first use. <paramref name="bounds"/> is the area painted, in
    /// units with y up (left = min x, top = min y, right = max x, bottom = max y); the painter draws on a canvas
    /// in those units with y up, and the picture's pivot is the units' origin.
    /// </summary>
    public static ArtSprite Get(string key, float density, float unitPixels, SKRect bounds, Action<SKCanvas> paint) =>
        Get(key, density, unitPixels, bounds, default, paint);

    /// <summary>As <see cref="Get(string, float, float, SKRect, Action{SKCanvas})"/>, with slice borders in units.</summary>
    public static ArtSprite Get(string key, float density, float unitPixels, SKRect bounds, SKRect border, Action<SKCanvas> paint)
    {
        if (!(density > 0) || float.IsInfinity(density))
        {
            throw new ArgumentOutOfRangeException(nameof(density), density, "density must be a positive number");
        }

        lock (Gate)
        {
            if (Sprites.TryGetValue((key, density), out var found))
            {
                return found;
            }
        }

        var ppu = unitPixels * density;
        var sprite = Paint(key, density, unitPixels, bounds, paint) with
        {
            Border = new SKRect(border.Left * ppu, border.Top * ppu, border.Right * ppu, border.Bottom * ppu),
        };
        lock (Gate)
        {
            if (Sprites.TryGetValue((key, density), out var raced))
            {
                sprite.Image.Dispose();
                return raced;
            }

            Sprites[(key, density)] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// Forgets every picture. The images are not disposed here: a renderer may still hold one until its node goes,
    /// and the collector releases them after that.
    /// </summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Sprites.Clear();
        }
    }

    private static ArtSprite Paint(string key, float density, float unitPixels, SKRect bounds, Action<SKCanvas> paint)
    {
        var ppu = unitPixels * density;
        var minX = bounds.Left;
        var minY = bounds.Top;
        var maxX = bounds.Right;
        var maxY = bounds.Bottom;
        var width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) * ppu));
        var height = Math.Max(1, (int)MathF.Ceiling((maxY - minY) * ppu));
        if (width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(bounds), $"picture {key} would be {width}×{height} pixels");
        }

        var image = FrameDrawer.GpuContext is null
            ? Raster(key, width, height, ppu, minX, maxY, paint)
            : Recorded(width, height, ppu, minX, maxY, paint);
        return new ArtSprite(key, image, new SKPoint(-minX * ppu, maxY * ppu), ppu, density);
    }

    /// <summary>
    /// The picture kept as its drawing commands until its first draw on the GPU canvas, which keeps its pixels in
    /// a texture alone.
    /// </summary>
    private static SKImage Recorded(int width, int height, float ppu, float minX, float maxY, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        canvas.Scale(ppu, -ppu);
        canvas.Translate(-minX, -maxY);
        paint(canvas);
        return GpuImages.Record(recorder.EndRecording(), new SKSizeI(width, height));
    }

    private static SKImage Raster(string key, int width, int height, float ppu, float minX, float maxY, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"no surface of {width}×{height} for picture {key}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(ppu, -ppu);
        canvas.Translate(-minX, -maxY);
        paint(canvas);
        canvas.Flush();
        return surface.Snapshot();
    }
}
