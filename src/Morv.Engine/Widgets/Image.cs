using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A picture (or part of one, optionally sliced into nine so its corners keep their size) or a shape drawn by
/// code, tinted by a colour, and shown in part by its fill amount for bars and cooldown clocks. Stops pointers.
/// </summary>
public sealed class Image : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPathBuilder _builder = new();
    private SKPath? _fillPath;
    private (float Amount, SKRect Bounds, int Origin, bool Clockwise) _fillKey;
    private SKColor _filterColor = SKColors.White;
    private SKColorFilter? _filter;

    public Image() => RaycastTarget = true;

    /// <summary>The picture drawn; null draws <see cref="Shape"/> in <see cref="Color"/>.</summary>
    public SKImage? Picture { get; set; }

    /// <summary>The part of the picture drawn, in its pixels; null for the whole.</summary>
    public SKRectI? Source { get; set; }

    /// <summary>Borders in source pixels (left, top, right, bottom) that keep their size when the picture stretches.</summary>
    public SKRectI? Slices { get; set; }

    /// <summary>Layout units per source pixel for the sliced borders.</summary>
    public float SliceScale { get; set; } = 1;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in layout units.</summary>
    public float CornerRadius { get; set; }

    public SKColor Color { get; set; } = SKColors.White;

    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Width of the outline of a shape, in layout units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Draws art by code over the shape or picture, in the image's drawing units.</summary>
    public Action<SKCanvas, SKSize, float>? Painter { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>The part shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>True sweeps a radial fill clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        var amount = Fill == FillMethod.None ? 1 : Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }

        var bounds = new SKRect(0, 0, size.Width, size.Height);
        var clipped = amount < 1;
        if (clipped)
        {
            canvas.Save();
            ClipFill(canvas, bounds, amount);
        }

        if (Picture is { } picture)
        {
            DrawPicture(canvas, picture, bounds, alpha);
        }
        else
        {
            DrawShape(canvas, bounds, alpha);
        }

        Painter?.Invoke(canvas, size, alpha);
        if (clipped)
        {
            canvas.Restore();
        }
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _stroke.Dispose();
        _fillPath?.Dispose();
        _builder.Dispose();
        _filter?.Dispose();
        base.OnDestroy();
    }

    private void DrawShape(SKCanvas canvas, SKRect bounds, float alpha)
    {
        _paint.ColorFilter = null;
        _paint.Color = Fade(Color, alpha);
        var outline = OutlineWidth > 0 && OutlineColor.Alpha > 0;
        if (outline)
        {
            _stroke.Color = Fade(OutlineColor, alpha);
            _stroke.StrokeWidth = OutlineWidth;
        }

        var inner = outline ? SKRect.Inflate(bounds, -OutlineWidth / 2, -OutlineWidth / 2) : bounds;
        switch (Shape)
        {
            case ImageShape.Ellipse:
                canvas.DrawOval(inner, _paint);
                if (outline)
                {
                    canvas.DrawOval(inner, _stroke);
                }

                break;
            case ImageShape.RoundedRectangle:
                var radius = Math.Min(CornerRadius, Math.Min(bounds.Width, bounds.Height) / 2);
                canvas.DrawRoundRect(inner, radius, radius, _paint);
                if (outline)
                {
                    canvas.DrawRoundRect(inner, radius, radius, _stroke);
                }

                break;
            default:
                canvas.DrawRect(inner, _paint);
                if (outline)
                {
                    canvas.DrawRect(inner, _stroke);
                }

                break;
        }
    }

    private void DrawPicture(SKCanvas canvas, SKImage image, SKRect bounds, float alpha)
    {
        var picture = Drawing.GpuImages.ForDrawing(image);
        // A tint other than white needs a colour filter; it is made again only when the tint changes.
        var tint = Color.WithAlpha(255);
        if (tint != SKColors.White)
        {
            if (_filter is null || tint != _filterColor)
            {
                _filter?.Dispose();
                _filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
                _filterColor = tint;
            }

            _paint.ColorFilter = _filter;
        }
        else
        {
            _paint.ColorFilter = null;
        }

        _paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(Color.Alpha * alpha, 0, 255));
        var source = Source is { } rect ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom) : new SKRect(0, 0, picture.Width, picture.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (Slices is not { } slices)
        {
            canvas.DrawImage(picture, source, bounds, sampling, _paint);
            return;
        }

        // Nine pieces: the corners keep their size, the edges stretch one way, the middle both.
        Span<float> sx = [source.Left, source.Left + slices.Left, source.Right - slices.Right, source.Right];
        Span<float> sy = [source.Top, source.Top + slices.Top, source.Bottom - slices.Bottom, source.Bottom];
        var left = Math.Min(slices.Left * SliceScale, bounds.Width / 2);
        var right = Math.Min(slices.Right * SliceScale, bounds.Width / 2);
        var top = Math.Min(slices.Top * SliceScale, bounds.Height / 2);
        var bottom = Math.Min(slices.Bottom * SliceScale, bounds.Height / 2);
        Span<float> dx = [bounds.Left, bounds.Left + left, bounds.Right - right, bounds.Right];
        Span<float> dy = [bounds.Top, bounds.Top + top, bounds.Bottom - bottom, bounds.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
                var to = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
                if (from.Width > 0 && from.Height > 0 && to.Width > 0 && to.Height > 0)
                {
                    canvas.DrawImage(picture, from, to, sampling, _paint);
                }
            }
        }
    }

    private void ClipFill(SKCanvas canvas, SKRect bounds, float amount)
    {
        switch (Fill)
        {
            case FillMethod.Horizontal:
                var width = bounds.Width * amount;
                canvas.ClipRect(FillOrigin == 1
                    ? new SKRect(bounds.Right - width, bounds.Top, bounds.Right, bounds.Bottom)
                    : new SKRect(bounds.Left, bounds.Top, bounds.Left + width, bounds.Bottom));
                break;
            case FillMethod.Vertical:
                var height = bounds.Height * amount;
                canvas.ClipRect(FillOrigin == 1
                    ? new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + height)
                    : new SKRect(bounds.Left, bounds.Bottom - height, bounds.Right, bounds.Bottom));
                break;
            case FillMethod.Radial:
                // Angles on the canvas run clockwise from the right, because y runs down.
                var start = (FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                var sweep = 360 * amount * (FillClockwise ? 1 : -1);
                var reach = MathF.Sqrt((bounds.Width * bounds.Width) + (bounds.Height * bounds.Height));
                var centre = new SKPoint(bounds.MidX, bounds.MidY);
                // The wedge is built again only when the amount or the size changes.
                var key = (amount, bounds, FillOrigin, FillClockwise);
                if (_fillPath is null || key != _fillKey)
                {
                    _builder.Reset();
                    _builder.MoveTo(centre);
                    _builder.ArcTo(new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach), start, sweep, false);
                    _builder.Close();
                    _fillPath?.Dispose();
                    _fillPath = _builder.Detach();
                    _fillKey = key;
                }

                canvas.ClipPath(_fillPath, antialias: true);
                break;
        }
    }
}
