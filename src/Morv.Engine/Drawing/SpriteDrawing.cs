using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Draws sprites onto a canvas, whole or sliced, in y-up or y-down space; shared by renderers and widgets.</summary>
public static class SpriteDrawing
{
    /// <summary>Linear filtering without mipmaps: art is painted at the display's density, and mipmaps cost much on the CPU.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Draws the sprite over an area of a y-up canvas (world or layout units, Top the smaller y), upright unless
    /// flipped. <paramref name="unitsPerPixel"/> sizes the sliced borders: units of the canvas per image pixel.
    /// </summary>
    public static void DrawYUp(SKCanvas canvas, Sprite sprite, SKRect area, SKPaint paint, bool flipX = false, bool flipY = false, SpriteDrawMode mode = SpriteDrawMode.Simple, float unitsPerPixel = 0)
    {
        var sx = flipX ? -1f : 1f;
        var sy = flipY ? 1f : -1f;
        var saved = canvas.Save();
        canvas.Scale(sx, sy);
        var dst = new SKRect(
            flipX ? -area.Right : area.Left,
            flipY ? area.Top : -area.Bottom,
            flipX ? -area.Left : area.Right,
            flipY ? area.Bottom : -area.Top);
        DrawYDown(canvas, sprite, dst, paint, mode, unitsPerPixel);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the sprite into a rectangle of a y-down canvas (pixels, Top the upper edge).</summary>
    public static void DrawYDown(SKCanvas canvas, Sprite sprite, SKRect dst, SKPaint paint, SpriteDrawMode mode = SpriteDrawMode.Simple, float unitsPerPixel = 0)
    {
        if (sprite.Image is not { } picture)
        {
            return;
        }

        var src = sprite.Rect;
        var border = sprite.Border;
        if (mode == SpriteDrawMode.Simple || (border.Left == 0 && border.Top == 0 && border.Right == 0 && border.Bottom == 0))
        {
            if (GpuImages.TryTrimmed(picture, out var trimmed))
            {
                DrawPart(canvas, trimmed, src, dst, paint);
            }
            else
            {
                canvas.DrawImage(GpuImages.ForDrawing(picture), src, dst, Sampling, paint);
            }

            return;
        }

        var image = GpuImages.ForDrawing(picture);
        var k = unitsPerPixel > 0 ? unitsPerPixel : 1 / sprite.PixelsPerUnit;

        // Borders shrink evenly when the area is smaller than the two borders together.
        var fitX = MathF.Min(1, dst.Width / MathF.Max(0.0001f, (border.Left + border.Right) * k));
        var fitY = MathF.Min(1, dst.Height / MathF.Max(0.0001f, (border.Top + border.Bottom) * k));
        Span<float> sxs = [src.Left, src.Left + border.Left, src.Right - border.Right, src.Right];
        Span<float> sys = [src.Top, src.Top + border.Top, src.Bottom - border.Bottom, src.Bottom];
        Span<float> dxs = [dst.Left, dst.Left + (border.Left * k * fitX), dst.Right - (border.Right * k * fitX), dst.Right];
        Span<float> dys = [dst.Top, dst.Top + (border.Top * k * fitY), dst.Bottom - (border.Bottom * k * fitY), dst.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var s = new SKRect(sxs[column], sys[row], sxs[column + 1], sys[row + 1]);
                var d = new SKRect(dxs[column], dys[row], dxs[column + 1], dys[row + 1]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0)
                {
                    canvas.DrawImage(image, s, d, Sampling, paint);
                }
            }
        }
    }

    /// <summary>
    /// Draws the rectangle of a picture from a texture that holds only an area of it, everything outside that area
    /// being clear: the part of the rectangle within the area goes to the same place as it would from the whole
    /// picture.
    /// </summary>
    private static void DrawPart(SKCanvas canvas, in TrimmedTexture trimmed, SKRect src, SKRect dst, SKPaint paint)
    {
        var area = trimmed.Area;
        var part = SKRect.Intersect(src, new SKRect(area.Left, area.Top, area.Right, area.Bottom));
        if (part.IsEmpty || src.Width <= 0 || src.Height <= 0)
        {
            return;
        }

        var sx = dst.Width / src.Width;
        var sy = dst.Height / src.Height;
        var to = new SKRect(dst.Left + ((part.Left - src.Left) * sx), dst.Top + ((part.Top - src.Top) * sy),
            dst.Left + ((part.Right - src.Left) * sx), dst.Top + ((part.Bottom - src.Top) * sy));
        part.Offset(trimmed.At.X - area.Left, trimmed.At.Y - area.Top);

        // A clear rim fades every edge of the picture by filtering alone; smoothing the quad's edges as well would
        // only make the GPU draw it the dearer way, and keep it from drawing it in one batch with its neighbours.
        var smooth = paint.IsAntialias;
        paint.IsAntialias = smooth && !(trimmed.ClearEdge && part.Left <= trimmed.At.X && part.Top <= trimmed.At.Y
            && part.Right >= trimmed.At.X + area.Width && part.Bottom >= trimmed.At.Y + area.Height);
        canvas.DrawImage(trimmed.Texture, part, to, Sampling, paint);
        paint.IsAntialias = smooth;
    }
}
