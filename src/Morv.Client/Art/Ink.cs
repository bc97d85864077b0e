using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>The few strokes all art is made of: flat fills with the theme's one dark outline, shapes and shades.</summary>
public static class Ink
{
    /// <summary>A fill paint of a colour.</summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>A round-joined stroke paint of a colour and width.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path and outlines it with the theme's outline colour.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline)
    {
        using (var f = Fill(fill))
        {
            canvas.DrawPath(path, f);
        }

        if (outline > 0)
        {
            using var s = Stroke(Theme.Default.Outline, outline);
            canvas.DrawPath(path, s);
        }
    }

    /// <summary>An outlined circle.</summary>
    public static void Circle(SKCanvas canvas, float x, float y, float r, SKColor fill, float outline)
    {
        using var path = Path(b => b.AddCircle(x, y, r, SKPathDirection.Clockwise));
        Shape(canvas, path, fill, outline);
    }

    /// <summary>An outlined rounded rectangle given by its centre and size.</summary>
    public static void Box(SKCanvas canvas, float cx, float cy, float w, float h, float radius, SKColor fill, float outline)
    {
        var rect = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        using var path = Path(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));
        Shape(canvas, path, fill, outline);
    }

    /// <summary>An outlined closed polygon.</summary>
    public static void Polygon(SKCanvas canvas, ReadOnlySpan<SKPoint> points, SKColor fill, float outline)
    {
        using var path = PolygonPath(points);
        Shape(canvas, path, fill, outline);
    }

    /// <summary>A closed path through points.</summary>
    public static SKPath PolygonPath(ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        return builder.Detach();
    }

    /// <summary>A path made by a builder.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    /// <summary>An outlined path given as SVG path data (in the canvas's units).</summary>
    public static void Svg(SKCanvas canvas, string data, SKColor fill, float outline)
    {
        using var path = SKPath.ParseSvgPathData(data)
            ?? throw new ArgumentException($"bad path data {data}", nameof(data));
        Shape(canvas, path, fill, outline);
    }

    /// <summary>A regular polygon of n corners around a centre, the first corner at the given angle (degrees).</summary>
    public static SKPoint[] Regular(int n, float cx, float cy, float r, float startDegrees = 90)
    {
        var points = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = (startDegrees + 360f * i / n) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return points;
    }

    /// <summary>A star of n points with outer and inner radius, the first point at the given angle (degrees).</summary>
    public static SKPoint[] Star(int n, float cx, float cy, float outer, float inner, float startDegrees = 90)
    {
        var points = new SKPoint[n * 2];
        for (var i = 0; i < n * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (startDegrees + 180f * i / n) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return points;
    }

    /// <summary>A soft round highlight, the toy shapes' glint.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float r, byte alpha = 110)
    {
        using var p = Fill(SKColors.White.WithAlpha(alpha));
        canvas.DrawCircle(x, y, r, p);
    }

    /// <summary>A line without fill in the outline colour or another.</summary>
    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        canvas.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>The colour moved towards white by t (0 to 1).</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>The colour moved towards black by t (0 to 1).</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>Linear mix of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Parses "rrggbb" or "rrggbbaa" hex text.</summary>
    public static SKColor Hex(string hex)
    {
        var v = Convert.ToUInt32(hex, 16);
        return hex.Length == 8
            ? new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Draws bold outlined text starting at x, centred on y, on a y-up canvas.</summary>
    public static void TextLeft(SKCanvas canvas, string text, float x, float cy, float size, SKColor fill, float outline)
    {
        using var font = BoldFont();
        var width = font.MeasureText(text) * size / GlyphSize;
        Text(canvas, text, x + width / 2, cy, size, fill, outline);
    }

    // Glyph outlines are taken at this size and scaled: tiny sizes (world units) would lose their shapes to hinting.
    private const float GlyphSize = 64f;

    // The system's bold face, found once; the process keeps it.
    private static readonly SKTypeface BoldFace = SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;

    private static SKFont BoldFont() =>
        new(BoldFace, GlyphSize) { Embolden = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    /// <summary>Draws bold text centred at a point with the theme's dark outline, on a y-up canvas.</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float cy, float size, SKColor fill, float outline)
    {
        using var font = BoldFont();
        using var path = font.GetTextPath(text, SKPoint.Empty);
        var b = path.TightBounds;
        canvas.Save();
        // Glyph outlines are y-down; flip them into the y-up canvas around the text's centre.
        canvas.Translate(cx, cy);
        var scale = size / GlyphSize;
        canvas.Scale(scale, -scale);
        canvas.Translate(-b.MidX, -b.MidY);
        if (outline > 0)
        {
            using var s = Stroke(Theme.Default.Outline, outline * 2 / scale);
            canvas.DrawPath(path, s);
        }

        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        canvas.Restore();
    }
}
