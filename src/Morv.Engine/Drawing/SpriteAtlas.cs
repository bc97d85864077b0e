using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Named sprites cut from one image, looked up by name; drawing many from one image is cheap.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = [];

    public SpriteAtlas(string name, SKImage image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }

    public SKImage Image { get; }

    public int Count => _sprites.Count;

    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>
    /// Packs pictures drawn by code into one image, in rows; each painter draws on a canvas of its size in points
    /// with (0, 0) at its top left.
    /// </summary>
    public static SpriteAtlas Pack(string name, IReadOnlyList<AtlasPiece> pieces, float density = 1, float pointsPerUnit = 100, int maxWidth = 2048)
    {
        const int gap = 2;
        var places = new SKRectI[pieces.Count];
        int x = gap, y = gap, rowHeight = 0, width = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var w = Math.Max(1, (int)MathF.Ceiling(pieces[i].Width * density));
            var h = Math.Max(1, (int)MathF.Ceiling(pieces[i].Height * density));
            if (x + w + gap > maxWidth && x > gap)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }

            places[i] = new SKRectI(x, y, x + w, y + h);
            x += w + gap;
            rowHeight = Math.Max(rowHeight, h);
            width = Math.Max(width, x);
        }

        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, y + rowHeight + gap), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot pack atlas {name}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < pieces.Count; i++)
        {
            var saved = canvas.Save();
            canvas.ClipRect(SKRect.Create(places[i].Left, places[i].Top, places[i].Width, places[i].Height));
            canvas.Translate(places[i].Left, places[i].Top);
            canvas.Scale(density);
            pieces[i].Paint(canvas);
            canvas.RestoreToCount(saved);
        }

        canvas.Flush();
        var atlas = new SpriteAtlas(name, surface.Snapshot());
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var border = new SKRect(piece.Border.Left * density, piece.Border.Top * density, piece.Border.Right * density, piece.Border.Bottom * density);
            atlas.Add(piece.Name, places[i], piece.Pivot, pointsPerUnit * density, border);
        }

        return atlas;
    }

    /// <summary>Adds the sprite of a rectangle of the image (pixels from the top left).</summary>
    public Sprite Add(string name, SKRect rect, Vector2? pivot = null, float pixelsPerUnit = 100, SKRect border = default)
    {
        var sprite = new Sprite(Image, rect, pivot, pixelsPerUnit, border, name);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of that name; fails with the atlas's and the sprite's names when it is absent.</summary>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite {name} in atlas {Name}");

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);
}

