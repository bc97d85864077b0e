using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>
/// One picture drawn once by code: the image, its pivot in pixels from the top-left corner and how many pixels
/// make one unit (world units for battle art, interface units for icons), already multiplied by the density.
/// <see cref="Border"/> gives the pixels kept unstretched on the left, top, right and bottom when a panel or button
/// is drawn sliced to another size.
/// </summary>
public sealed record ArtSprite(string Key, SKImage Image, SKPoint Pivot, float PixelsPerUnit, float Density, SKRect Border = default)
{
    /// <summary>The pivot as shares of the picture's width and height from its bottom-left corner (0.5, 0.5 is the middle).</summary>
    public Vector2 NormalizedPivot => new(Pivot.X / Image.Width, 1 - Pivot.Y / Image.Height);

    /// <summary>Width in units.</summary>
    public float Width => Image.Width / PixelsPerUnit;

    /// <summary>Height in units.</summary>
    public float Height => Image.Height / PixelsPerUnit;

    /// <summary>The picture's area in units around its pivot, with y up: (min x, min y, max x, max y).</summary>
    public SKRect LocalBounds => new(
        -Pivot.X / PixelsPerUnit,
        (Pivot.Y - Image.Height) / PixelsPerUnit,
        (Image.Width - Pivot.X) / PixelsPerUnit,
        Pivot.Y / PixelsPerUnit);

    /// <summary>
    /// Draws the picture with its pivot at the canvas origin, on a canvas in units with y up (the engine's local
    /// space). The paint may carry a colour filter or alpha.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint? paint = null)
    {
        canvas.Save();
        canvas.Scale(1f / PixelsPerUnit, -1f / PixelsPerUnit);
        canvas.DrawImage(Image, -Pivot.X, -Pivot.Y, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        canvas.Restore();
    }
}
