using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Makes sprites from art drawn by code: the painter draws once into an image at the display's pixel density,
/// and the sprite is kept by its key, so that the frame only copies images.
/// </summary>
public static class SpriteFactory
{
    private static readonly Dictionary<(string Key, float Density), Sprite> Cache = [];

    static SpriteFactory()
    {
        Runtime.Resetting += Clear;
    }

    public static int Count => Cache.Count;

    /// <summary>
    /// The sprite of the key, painted on first use. The painter draws on a canvas of
    /// <paramref name="width"/> × <paramref name="height"/> points, y down from the top left; the image has
    /// <see cref="Screen.Density"/> pixels a point. <paramref name="pointsPerUnit"/> gives the world size, and
    /// <paramref name="border"/> the sliced borders in points.
    /// </summary>
    public static Sprite Get(string key, float width, float height, Action<SKCanvas> paint, Vector2? pivot = null, float pointsPerUnit = 100, SKRect border = default)
    {
        var density = Screen.Density;
        if (Cache.TryGetValue((key, density), out var cached))
        {
            return cached;
        }

        var sprite = Paint(key, width, height, density, paint, pivot, pointsPerUnit, border);
        Cache[(key, density)] = sprite;
        return sprite;
    }

    /// <summary>True when the key was painted at the current density.</summary>
    public static bool Contains(string key) => Cache.ContainsKey((key, Screen.Density));

    /// <summary>Paints an image without keeping it; the caller owns the sprite's image.</summary>
    public static Sprite Paint(string name, float width, float height, float density, Action<SKCanvas> paint, Vector2? pivot = null, float pointsPerUnit = 100, SKRect border = default)
    {
        var pixelWidth = Math.Max(1, (int)MathF.Ceiling(width * density));
        var pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * density));
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot paint {name} at {pixelWidth}x{pixelHeight}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(density);
        paint(canvas);
        canvas.Flush();
        var image = surface.Snapshot();
        var scaledBorder = new SKRect(border.Left * density, border.Top * density, border.Right * density, border.Bottom * density);
        return new Sprite(image, null, pivot, pointsPerUnit * density, scaledBorder, name);
    }

    /// <summary>Drops every painted sprite; the next request paints again.</summary>
    public static void Clear()
    {
        foreach (var sprite in Cache.Values)
        {
            sprite.Image?.Dispose();
        }

        Cache.Clear();
    }
}
