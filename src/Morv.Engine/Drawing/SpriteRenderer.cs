using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Draws a sprite at its node, tinted, flipped or sliced to a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly TintPaint _paint = new();
    private Vector2? _size;

    // The sprite as last drawn in a tinted copy of its picture, and what it was made from.
    private Sprite? _tinted;
    private Sprite? _tintedFrom;
    private SKColor _tintedColour;

    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size drawn in world units; the sprite's own size unless set. Sliced drawing stretches to it.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The tint by another name: the sprite's colour, alpha included.</summary>
    public SKColor Color
    {
        get => Tint;
        set => Tint = value;
    }

    /// <summary>Goes back to the sprite's own size.</summary>
    public void ResetSize() => _size = null;

    public override bool TryGetLocalBounds(out SKRect bounds)
    {
        if (Sprite is not { } sprite)
        {
            bounds = SKRect.Empty;
            return true;
        }

        bounds = sprite.BoundsFor(Size);
        if (FlipX)
        {
            bounds = new SKRect(-bounds.Right, bounds.Top, -bounds.Left, bounds.Bottom);
        }

        if (FlipY)
        {
            bounds = new SKRect(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top);
        }

        return true;
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (Sprite is not { } sprite || Tint.Alpha == 0)
        {
            return;
        }

        var bounds = sprite.BoundsFor(Size);
        if (TintedCopy(sprite, Tint) is { } tinted)
        {
            SpriteDrawing.DrawYUp(canvas, tinted, bounds, _paint.For(SKColors.White.WithAlpha(Tint.Alpha)), FlipX, FlipY, DrawMode);
            return;
        }

        SpriteDrawing.DrawYUp(canvas, sprite, bounds, _paint.For(Tint), FlipX, FlipY, DrawMode);
    }

    /// <summary>The sprite cut from a copy of its picture painted in the tint's colour, where the GPU holds one.</summary>
    private Sprite? TintedCopy(Sprite sprite, SKColor tint)
    {
        var colour = tint.WithAlpha(255);
        if (colour == SKColors.White || sprite.Image is not { } image)
        {
            return null;
        }

        if (_tinted is not null && ReferenceEquals(_tintedFrom, sprite) && _tintedColour == colour)
        {
            return _tinted;
        }

        if (GpuImages.Tinted(image, colour) is not { } copy)
        {
            return null;
        }

        _tinted = new Sprite(copy, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border, sprite.Name);
        _tintedFrom = sprite;
        _tintedColour = colour;
        return _tinted;
    }

    protected override void OnDestroy() => _paint.Dispose();
}
