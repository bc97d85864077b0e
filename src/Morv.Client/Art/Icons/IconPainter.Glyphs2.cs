/*
 * Continues the symbol switch of PaintGlyph, which calls PaintGlyphMore for a value it has no case
 * for; what is unknown here too goes on to PaintMenuGlyph. Most of the shapes take their shades
 * from the one ink colour, darkened or lightened, so that a symbol keeps its depth in whatever
 * colour it is asked for. Details are painted over the base shape and must stay after it.
 */
using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>The skill-point, currency and menu symbols of the icon painter.</summary>
public static partial class IconPainter
{
    /// <summary>
    /// Of the symbols here only Glyph.Text reads the text; for the others its content makes no
    /// difference.
    /// </summary>
    private static void PaintGlyphMore(SKCanvas c, Glyph glyph, SKColor ink, string text)
    {
        var dark = Theme.Default.Outline;
        switch (glyph)
        {
            case Glyph.Wrench:
                c.Save();
                // Drawn upright, then turned so that the handle points to the lower left and the
                // jaw to the upper right.
                c.RotateDegrees(-45);
                Ink.Svg(c, "M-8 -42 L8 -42 L8 14 Q22 20 22 34 L12 46 L12 32 L-12 32 L-12 46 L-22 34 Q-22 20 -8 14 Z", ink, Line);
                c.Restore();
                break;
            case Glyph.Armor:
                Ink.Svg(c, "M-38 30 L0 44 L38 30 L38 -10 Q30 -34 0 -46 Q-30 -34 -38 -10 Z", ink, Line);
                Ink.Line(c, -20, 10, 20, 10, dark, Line);
                Ink.Line(c, 0, 30, 0, -28, dark, Line);
                break;
            case Glyph.Ram:
                Ink.Svg(c, "M-44 14 L4 14 L4 34 L44 0 L4 -34 L4 -14 L-44 -14 Z", ink, Line);
                break;
            case Glyph.Bullet:
                Ink.Svg(c, "M-14 -12 L14 -12 Q40 -12 44 0 Q40 12 14 12 L-14 12 Z", ink, Line);
                Ink.Line(c, -46, 26, -22, 26, ink, 7);
                Ink.Line(c, -50, 0, -26, 0, ink, 7);
                Ink.Line(c, -46, -26, -22, -26, ink, 7);
                break;
            case Glyph.Pierce:
                // The plate lies under the arrow and is darker than it, since both come from the
                // same ink and would otherwise merge.
                Ink.Box(c, 0, 0, 16, 70, 4, Ink.Darken(ink, 0.25f), Line);
                Ink.Svg(c, "M-46 6 L16 6 L16 22 L46 0 L16 -22 L16 -6 L-46 -6 Z", ink, Line);
                break;
            case Glyph.Burst:
                Ink.Polygon(c, Ink.Star(9, 0, 0, 46, 26), ink, Line);
                Ink.Circle(c, 0, 0, 12, Theme.Default.ButtonYellow, Line * 0.8f);
                break;
            case Glyph.Reload:
                // The arc starts at 30 degrees and sweeps 290, ending at 320, which leaves a
                // 70-degree gap on the right.
                using (var arc = Ink.Path(b => b.AddArc(new SKRect(-32, -32, 32, 32), 30, 290)))
                {
                    using var back = Ink.Stroke(dark, 22);
                    // Butt caps end both strokes exactly at the arc's ends, so that the gap keeps
                    // its width.
                    back.StrokeCap = SKStrokeCap.Butt;
                    c.DrawPath(arc, back);
                    using var front = Ink.Stroke(ink, 12);
                    front.StrokeCap = SKStrokeCap.Butt;
                    c.DrawPath(arc, front);
                }

                // The arrowhead's base runs through the arc's start, near (27.7, 16), and hides
                // the cut end there.
                Ink.Svg(c, "M14 14 L46 18 L30 44 Z", ink, Line);
                break;
            case Glyph.Wheel:
                Ink.Circle(c, 0, 0, 42, new SKColor(0x4a, 0x4f, 0x5c), Line);
                Ink.Circle(c, 0, 0, 24, ink, Line);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    // At radius 34 and size 4 the bolts reach from 30 to 38, inside the dark band
                    // between the hub (24) and the rim (42).
                    Ink.Circle(c, MathF.Cos(a) * 34, MathF.Sin(a) * 34, 4, Ink.Lighten(new SKColor(0x4a, 0x4f, 0x5c), 0.4f), 0);
                }

                break;
            case Glyph.Coin:
                Ink.Circle(c, 0, 0, 44, ink, Line);
                using (var ring = Ink.Stroke(Ink.Darken(ink, 0.25f), 5))
                {
                    c.DrawCircle(0, 0, 28, ring);
                }

                Ink.Glint(c, -14, 16, 9, 150);
                break;
            case Glyph.Gem:
                Ink.Polygon(c, [new(-40, 14), new(-20, 36), new(20, 36), new(40, 14), new(0, -42)], ink, Line);
                // The facets reuse corners of the outline above, such as (-20, 36) and (0, -42);
                // moving a corner there means moving it here as well.
                Ink.Polygon(c, [new(-20, 36), new(-10, 14), new(10, 14), new(20, 36)], Ink.Lighten(ink, 0.35f), Line * 0.6f);
                Ink.Polygon(c, [new(-40, 14), new(40, 14), new(0, -42)], Ink.Darken(ink, 0.12f), Line * 0.6f);
                break;
            case Glyph.Medal:
                Ink.Polygon(c, [new(-24, 48), new(-6, 48), new(8, 10), new(-10, 10)], Theme.Default.ButtonBlue, Line);
                Ink.Polygon(c, [new(24, 48), new(6, 48), new(-8, 10), new(10, 10)], Theme.Default.ButtonRed, Line);
                // The disc reaches up to y = 14 and hides the lower ends of the crossed ribbons at
                // y = 10, so it has to follow them.
                Ink.Circle(c, 0, -14, 28, ink, Line);
                Ink.Polygon(c, Ink.Star(5, 0, -14, 16, 7), Ink.Darken(ink, 0.2f), 0);
                break;
            case Glyph.Crown:
                Ink.Polygon(c, [new(-40, -30), new(-44, 26), new(-20, 4), new(0, 36), new(20, 4), new(44, 26), new(40, -30)], ink, Line);
                Ink.Circle(c, 0, -14, 6, Theme.Default.ButtonRed, Line * 0.7f);
                Ink.Circle(c, -22, -16, 5, Theme.Default.ButtonBlue, Line * 0.7f);
                Ink.Circle(c, 22, -16, 5, Theme.Default.ButtonGreen, Line * 0.7f);
                break;
            case Glyph.Text:
                // Three or more characters get the smaller size to fit the box: "12" is drawn at
                // 58, "100" at 44. An empty text takes the larger size.
                Ink.Text(c, text, 0, 0, text.Length > 2 ? 44 : 58, ink, 6);
                break;
            default:
                PaintMenuGlyph(c, glyph, ink);
                break;
        }
    }
}
