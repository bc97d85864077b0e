using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// A picture to draw: a rectangle of an image, its pivot, its pixels per world unit and, for panels, the borders
/// that keep their size when it is stretched.
/// </summary>
public sealed class Sprite
{
    private readonly SKImage? _image;
    private readonly RenderTexture? _texture;

    /// <param name="image">The image holding the picture (an atlas may hold many).</param>
    /// <param name="rect">The picture's rectangle in the image's pixels, from the top left.</param>
    /// <param name="pivot">The origin, 0 to 1 across the picture from its bottom left; (0.5, 0.5) is the centre.</param>
    /// <param name="pixelsPerUnit">Pixels of the image per world unit.</param>
    /// <param name="border">Pixels kept unstretched on the left, top, right and bottom in sliced drawing.</param>
    public Sprite(SKImage image, SKRect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100, SKRect border = default, string name = "")
    {
        _image = image;
        Rect = rect ?? new SKRect(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;
        Border = border;
        Name = name;
    }

    /// <summary>A sprite that shows whatever picture a render texture holds now.</summary>
    public Sprite(RenderTexture texture)
    {
        _texture = texture;
        Rect = new SKRect(0, 0, texture.Width, texture.Height);
        Pivot = new Vector2(0.5f, 0.5f);
        PixelsPerUnit = texture.PixelsPerUnit;
        Name = "RenderTexture";
    }

    public string Name { get; }

    /// <summary>The image to draw from; null for a render texture that was never drawn.</summary>
    public SKImage? Image => _texture is null ? _image : _texture.Image;

    public SKRect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SKRect Border { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The area covered around the pivot in world units, y up (Top is the smaller y).</summary>
    public SKRect LocalBounds => BoundsFor(Size);

    /// <summary>The area covered by a picture of the given size placed by this sprite's pivot, y up.</summary>
    public SKRect BoundsFor(Vector2 size)
    {
        var left = -Pivot.X * size.X;
        var bottom = -Pivot.Y * size.Y;
        return new SKRect(left, bottom, left + size.X, bottom + size.Y);
    }

    public override string ToString() => Name;
}
