/*
 * Renders a skin offer as PNG bytes by drawing vector shapes in layers with SkiaSharp, where later
 * shapes cover earlier ones. PaintPng sets up a transparent canvas with its origin at the centre,
 * and Paint then lays down the disc, the figure clipped to it, and the edge. Figure picks the
 * shapes by motif and passes them to Shape or Svg, which build a path and end in Draw, the step
 * that fills and outlines it. Coordinates are pixels from the centre with y pointing down. No
 * state is kept between calls beyond constant colours, but changes to the canvas's transform or
 * clip must be undone before the next shape relies on them.
 */
using System.Globalization;
using SkiaSharp;

namespace Morv.LocalHost.Content;

/// <summary>Draws the picture of a skin: a flat toy disc in its first colour, its figure in the second, one dark outline.</summary>
internal static class SkinPainter
{
    /// <summary>Side of a skin picture, pixels.</summary>
    public const int Size = 128;

    /// <summary>Radius of the disc, pixels; ears and flames may reach past it up to the picture's edge.</summary>
    private const float Disc = 52;

    /// <summary>
    /// Shared by the disc's edge, the outlines made in Draw, the eyes and several details, so
    /// changing it alters the figures as well as the rim.
    /// </summary>
    private static readonly SKColor Outline = new(0x23, 0x2A, 0x38);

    /// <summary>
    /// Ordered from the outermost arc inwards. The Rainbow figure takes 8 pixels of radius per
    /// entry, starting at 46, so the sixth has radius 6 and there is no room for a seventh.
    /// </summary>
    private static readonly SKColor[] RainbowBands =
    [
        new(0xE8, 0x55, 0x4E), new(0xF2, 0x9A, 0x30), new(0xF7, 0xD8, 0x3A), new(0x5C, 0xC2, 0x5A), new(0x4E, 0x98, 0xE8), new(0x9A, 0x5C, 0xD8),
    ];

    public static byte[] PaintPng(SkinOffer skin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // With the origin at (64, 64), the visible area runs from -64 to 64 on both axes, and the
        // rotations in Figure turn about the disc's centre.
        canvas.Translate(Size / 2f, Size / 2f);
        Paint(canvas, skin);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the encoded bytes into a managed array, which stays usable after the native data,
        // image and surface are disposed on return.
        return data.ToArray();
    }

    /// <summary>Paints the skin around the origin.</summary>
    private static void Paint(SKCanvas c, SkinOffer skin)
    {
        // The number is read as 0xAARRGGBB, so the top byte is opacity: 0xFFE8554E is a solid red,
        // while 0x00E8554E would paint nothing visible.
        var p = new SKColor(skin.Primary);
        var s = new SKColor(skin.Secondary);
        if (skin.Motif == SkinMotif.Ears)
        {
            // The ears stand behind the disc, so they are drawn first.
            Shape(c, s, 3, b => b.AddCircle(-30, -38, 14));
            // No clip is set yet, so the ears can rise above the disc: their tops lie at -38 - 14
            // = -52, or -53.5 with half the outline, inside the picture's edge at -64.
            Shape(c, s, 3, b => b.AddCircle(30, -38, 14));
        }

        using (var fill = Fill(p))
        {
            c.DrawCircle(0, 0, Disc, fill);
        }

        // Saves the unclipped state. Figures may overrun the disc freely, as Band does from -60 to
        // 60, because the clip cuts them at radius 52.
        c.Save();
        using (var clip = Built(b => b.AddCircle(0, 0, Disc)))
        {
            c.ClipPath(clip, antialias: true);
        }

        Figure(c, skin.Motif, p, s);
        // The clip has to go before the edge is drawn. The 6-pixel stroke covers radii 49 to 55,
        // and the clip would cut off all of it beyond 52. Drawn last, the stroke also hides where
        // figures were cut.
        c.Restore();
        using var line = new SKPaint { IsAntialias = true, Color = Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawCircle(0, 0, Disc, line);
    }

    /// <summary>
    /// Expects the clip and centred origin set by Paint. Takes both colours because some figures
    /// paint the first one over the second to look like a hole. A motif without a case draws
    /// nothing and leaves a plain disc.
    /// </summary>
    private static void Figure(SKCanvas c, SkinMotif motif, SKColor p, SKColor s)
    {
        switch (motif)
        {
            case SkinMotif.Band:
                Shape(c, s, 0, b => b.AddRect(new SKRect(-60, -13, 60, 13)));
                break;
            case SkinMotif.Rings:
                Shape(c, s, 0, b => b.AddCircle(0, 0, 38));
                // Painting the disc's own colour over the first circle leaves a ring from radius
                // 26 to 38, so these three circles must stay in order of shrinking size.
                Shape(c, p, 0, b => b.AddCircle(0, 0, 26));
                Shape(c, s, 0, b => b.AddCircle(0, 0, 13));
                break;
            case SkinMotif.Star:
                Shape(c, s, 3, b => b.AddPoly(Star(0, 2, 40, 17, 5)));
                break;
            case SkinMotif.Stars:
                // Each entry is centre x, centre y and outer radius; the inner radius follows as
                // 0.45 of the outer, so 20 gives 9.
                foreach (var (x, y, r) in new (float, float, float)[] { (-8, -6, 20), (26, -26, 9), (-30, 22, 9), (28, 22, 7), (-26, -30, 6), (6, 34, 6) })
                {
                    Shape(c, s, 2, b => b.AddPoly(Star(x, y, r, r * 0.45f, 5)));
                }

                break;
            case SkinMotif.Stripes:
                c.Save();
                c.RotateDegrees(-30);
                // Stripes 12 wide start at -66, -40, -14, 12, 38 and 64, leaving gaps of 14. They
                // run from -70 to 70 in the rotated frame, so their ends fall outside the disc at
                // any angle.
                for (var x = -66f; x < 66; x += 26)
                {
                    var left = x;
                    Shape(c, s, 0, b => b.AddRect(new SKRect(left, -70, left + 12, 70)));
                }

                c.Restore();
                break;
            case SkinMotif.Dots:
                for (var row = -2; row <= 2; row++)
                {
                    for (var col = -3; col <= 3; col++)
                    {
                        // Odd rows shift by half a column to stagger the dots. In C# -1 % 2 is -1,
                        // so the test compares with 0 to work for negative rows too: row -1,
                        // column 0 lands at (12, -21).
                        var (x, y) = ((col * 24) + (row % 2 == 0 ? 0 : 12), row * 21f);
                        Shape(c, s, 0, b => b.AddCircle(x, y, 7));
                    }
                }

                break;
            case SkinMotif.Checks:
                for (var row = -3; row < 3; row++)
                {
                    for (var col = -3; col < 3; col++)
                    {
                        // Even sums alternate the squares, negative ones included. The origin is a
                        // corner where four squares meet: (0, 0) and (-1, -1) are painted, (0, -1)
                        // and (-1, 0) are not.
                        if ((row + col) % 2 == 0)
                        {
                            var (x, y) = (col * 20f, row * 20f);
                            Shape(c, s, 0, b => b.AddRect(new SKRect(x, y, x + 20, y + 20)));
                        }
                    }
                }

                break;
            case SkinMotif.Camo:
                // Each entry is a centre followed by half the width and half the height, so (-26,
                // -24, 22, 13) spans x from -48 to -4.
                foreach (var (x, y, w, h) in new (float, float, float, float)[] { (-26, -24, 22, 13), (20, -30, 18, 11), (24, 8, 20, 14), (-20, 22, 24, 12), (2, -2, 12, 9), (-44, 2, 12, 16), (4, 40, 16, 9) })
                {
                    Shape(c, s, 0, b => b.AddOval(new SKRect(x - w, y - h, x + w, y + h)));
                }

                break;
            case SkinMotif.Bolt:
                Svg(c, s, 3, "M6 -44 L-24 6 L-2 6 L-10 44 L24 -10 L2 -10 Z");
                break;
            case SkinMotif.Wave:
                foreach (var y in (ReadOnlySpan<float>)[-24f, 0f, 24f])
                {
                    using var wave = new SKPaint { IsAntialias = true, Color = s, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
                    // Invariant formatting keeps the numbers in the form SVG path data requires,
                    // whatever the culture. Each T mirrors the previous control point, so the
                    // 30-pixel arcs alternate: for y = 0 the first bends up to -6 and the next
                    // down to 6.
                    using var path = Path(FormattableString.Invariant($"M-60 {y} Q-45 {y - 12} -30 {y} T0 {y} T30 {y} T60 {y}"));
                    c.DrawPath(path, wave);
                }

                break;
            case SkinMotif.Flame:
                Svg(c, s, 3, "M0 -46 C14 -26 32 -12 28 12 C26 32 12 42 0 42 C-12 42 -28 32 -28 12 C-28 -4 -16 -10 -12 -24 C-4 -14 -4 -6 0 -4 C2 -18 -2 -30 0 -46 Z");
                Svg(c, p, 0, "M0 2 C8 12 14 20 12 28 C10 36 4 38 0 38 C-6 38 -12 34 -12 26 C-12 18 -4 12 0 2 Z");
                break;
            case SkinMotif.Leaves:
                for (var i = 0; i < 4; i++)
                {
                    // Saving and restoring in each pass keeps the turns from adding up; the leaves
                    // point to 45, 135, 225 and 315 degrees.
                    c.Save();
                    c.RotateDegrees(45 + (i * 90));
                    Svg(c, s, 3, "M0 -4 C-16 -12 -16 -36 0 -42 C16 -36 16 -12 0 -4 Z");
                    c.Restore();
                }

                Shape(c, p, 2, b => b.AddCircle(0, 0, 6));
                break;
            case SkinMotif.Moon:
                // Cutting one circle out of the other yields a real crescent path, so the outline
                // follows the inner curve too and the disc shows through the bite.
                using (var crescent = Built(b => b.AddCircle(-4, 0, 32)))
                using (var bite = Built(b => b.AddCircle(10, -10, 28)))
                using (var moon = crescent.Op(bite, SKPathOp.Difference))
                {
                    Draw(c, moon, s, 3);
                }

                Shape(c, s, 0, b => b.AddPoly(Star(28, 16, 7, 3, 4)));
                Shape(c, s, 0, b => b.AddPoly(Star(20, -34, 5, 2, 4)));
                break;
            case SkinMotif.Sun:
                for (var i = 0; i < 12; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 30);
                    // The ray points straight up before its turn. Its base at 28 stays clear of
                    // the central circle, which reaches 25.5 with half its outline.
                    Svg(c, s, 2, "M-6 -28 L0 -46 L6 -28 Z");
                    c.Restore();
                }

                Shape(c, s, 3, b => b.AddCircle(0, 0, 24));
                break;
            case SkinMotif.Gem:
                Svg(c, s, 3, "M-22 -26 L22 -26 L38 -8 L0 36 L-38 -8 Z");
                using (var facet = new SKPaint { IsAntialias = true, Color = Outline.WithAlpha(140), Style = SKPaintStyle.Stroke, StrokeWidth = 2 })
                using (var lines = Path("M-38 -8 L38 -8 M-22 -26 L-10 -8 L0 36 L10 -8 L22 -26 M-10 -8 L0 -26 L10 -8"))
                {
                    c.DrawPath(lines, facet);
                }

                Shape(c, SKColors.White.WithAlpha(170), 0, b => b.AddPoly([new(-16, -22), new(-8, -22), new(-20, -10), new(-28, -10)]));
                break;
            case SkinMotif.Cloud:
                // Simplify merges the overlapping parts into one contour. Outlining them unmerged
                // would draw their edges through the inside of the cloud.
                using (var cloud = Built(b =>
                       {
                           b.AddCircle(-18, 4, 16);
                           b.AddCircle(4, -6, 20);
                           b.AddCircle(24, 6, 14);
                           b.AddRoundRect(new SKRoundRect(new SKRect(-34, 4, 38, 20), 8));
                       }))
                using (var whole = cloud.Simplify())
                {
                    // If no simplified path comes back, the raw parts are drawn, with their inner
                    // edges visible.
                    Draw(c, whole ?? cloud, s, 3);
                }

                break;
            case SkinMotif.Face:
                Eyes(c);
                Svg(c, s, 2, "M-9 2 L9 2 L0 16 Z");
                using (var smile = new SKPaint { IsAntialias = true, Color = Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round })
                using (var mouth = Path("M-18 24 Q0 36 18 24"))
                {
                    c.DrawPath(mouth, smile);
                }

                break;
            case SkinMotif.Ears:
                Shape(c, s, 0, b => b.AddOval(new SKRect(-30, -22, -6, 4)));
                Shape(c, s, 0, b => b.AddOval(new SKRect(6, -22, 30, 4)));
                Shape(c, SKColors.White, 0, b => b.AddCircle(-17, -9, 6));
                Shape(c, SKColors.White, 0, b => b.AddCircle(17, -9, 6));
                // The pupils share the centres of the white circles, (-17, -9) and (17, -9), so
                // they must follow them and stay below radius 6.
                Eyes(c, 3);
                Shape(c, Outline, 0, b => b.AddOval(new SKRect(-8, 10, 8, 20)));
                break;
            case SkinMotif.Rainbow:
                for (var i = 0; i < RainbowBands.Length; i++)
                {
                    using var arc = new SKPaint { IsAntialias = true, Color = RainbowBands[i], Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
                    // Radii run 46, 38, 30, 22, 14, 6; a step equal to the stroke width makes the
                    // bands touch. The arcs centre on y = 16 and sweep 180 degrees from the left
                    // over the top.
                    var r = 46 - (i * 8);
                    c.DrawArc(new SKRect(-r, 16 - r, r, 16 + r), 180, 180, false, arc);
                }

                break;
            case SkinMotif.Circuit:
                using (var trace = new SKPaint { IsAntialias = true, Color = s, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round })
                using (var traces = Path("M-12 -12 L-12 -30 L-30 -30 M12 -12 L30 -12 L30 -34 M12 12 L12 34 M-12 12 L-34 12 L-34 26 M12 0 L40 0"))
                {
                    c.DrawPath(traces, trace);
                }

                // These centres repeat the end points of the traces above, so moving a trace means
                // moving its pad.
                foreach (var (x, y) in new (float, float)[] { (-30, -30), (30, -34), (12, 34), (-34, 26), (40, 0) })
                {
                    Shape(c, s, 2, b => b.AddCircle(x, y, 5));
                }

                // Drawn after the traces to cover their inner ends, which start 12 or less from
                // the centre, under a body reaching 16.
                Shape(c, Outline, 0, b => b.AddRoundRect(new SKRoundRect(new SKRect(-16, -16, 16, 16), 4)));
                Shape(c, s, 0, b => b.AddCircle(0, 0, 6));
                break;
            case SkinMotif.Crown:
                Svg(c, s, 3, "M-34 20 L-38 -22 L-18 -2 L0 -30 L18 -2 L38 -22 L34 20 Z");
                Shape(c, new SKColor(0xE8, 0x4E, 0x8A), 2, b => b.AddCircle(0, 6, 6));
                Shape(c, new SKColor(0x4E, 0xA8, 0xE8), 2, b => b.AddCircle(-20, 8, 4));
                Shape(c, new SKColor(0x4E, 0xA8, 0xE8), 2, b => b.AddCircle(20, 8, 4));
                break;
            case SkinMotif.Rocket:
                // The rocket is drawn upright and turned 45 degrees clockwise to point up and
                // right. Flame, fins, hull and window go from back to front.
                c.Save();
                c.RotateDegrees(45);
                Svg(c, new SKColor(0xFF, 0xA0, 0x20), 2, "M-8 24 L0 46 L8 24 Z");
                Svg(c, new SKColor(0xE8, 0x55, 0x4E), 3, "M-12 6 L-24 28 L-10 24 Z M12 6 L24 28 L10 24 Z");
                Svg(c, s, 3, "M0 -42 C14 -28 14 0 12 24 L-12 24 C-14 0 -14 -28 0 -42 Z");
                Shape(c, new SKColor(0x4E, 0xA8, 0xE8), 3, b => b.AddCircle(0, -12, 7));
                c.Restore();
                for (var i = 0; i < 4; i++)
                {
                    // Positions are unrotated, since the turn was restored: (-30, -30), (-12, 34),
                    // (6, -30) and (24, 34).
                    var (x, y) = (-30 + (i * 18f), i % 2 == 0 ? -30f : 34f);
                    Shape(c, s, 0, b => b.AddPoly(Star(x, y, 5, 2, 4)));
                }

                break;
        }
    }

    private static void Eyes(SKCanvas c, float radius = 6)
    {
        Shape(c, Outline, 0, b => b.AddCircle(-17, -9, radius));
        Shape(c, Outline, 0, b => b.AddCircle(17, -9, radius));
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>Fills a shape and, for a width above 0, outlines it in the dark outline colour.</summary>
    private static void Shape(SKCanvas c, SKColor color, float outline, Action<SKPathBuilder> build)
    {
        using var path = Built(build);
        Draw(c, path, color, outline);
    }

    /// <summary>
    /// Runs the callback to its end before returning, so captured loop values are read at once. The
    /// caller owns the returned path and disposes it.
    /// </summary>
    private static SKPath Built(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    private static void Svg(SKCanvas c, SKColor color, float outline, string svg)
    {
        using var path = Path(svg);
        Draw(c, path, color, outline);
    }

    /// <summary>
    /// The stroke is centred on the path's edge, so an outline of 3 adds 1.5 pixels outside the
    /// shape. The path stays the caller's to dispose.
    /// </summary>
    private static void Draw(SKCanvas c, SKPath path, SKColor color, float outline)
    {
        using var fill = Fill(color);
        c.DrawPath(path, fill);
        if (outline > 0)
        {
            using var line = new SKPaint { IsAntialias = true, Color = Outline, Style = SKPaintStyle.Stroke, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, line);
        }
    }

    /// <summary>
    /// Turns a failed parse into an exception naming the path data, so a mistyped figure stops the
    /// painting.
    /// </summary>
    private static SKPath Path(string svg) =>
        SKPath.ParseSvgPathData(svg) ?? throw new InvalidOperationException("a skin figure's path does not parse: " + svg);

    /// <summary>
    /// Returns corners that alternate between the outer and inner radius, two per point, for a
    /// closed polygon.
    /// </summary>
    private static SKPoint[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners are pi / points apart, starting straight up because y grows downwards. For
            // Star(0, 2, 40, 17, 5), corner 0 is at (0, -38) and corner 1, 36 degrees on, at about
            // (10, -11.8).
            var a = (MathF.PI * i / points) - (MathF.PI / 2);
            corners[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return corners;
    }
}
