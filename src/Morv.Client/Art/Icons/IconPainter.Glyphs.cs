/*
 * Draws an icon symbol as vector shapes straight onto the caller's canvas, one switch case per
 * symbol. PaintGlyph tries its own cases first and hands a value it does not know to
 * PaintGlyphMore, which in turn falls through to PaintMenuGlyph, where an unknown value throws.
 * Shapes are laid from back to front, so the order of calls inside a case decides what covers
 * what. Cases that rotate the canvas save and restore it, which leaves the caller's transform as
 * it was.
 */
using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>The symbols of the icon painter, each drawn in the box (-50, -50)-(50, 50) with y up.</summary>
public static partial class IconPainter
{
    /// <summary>
    /// The ink is the symbol's main colour, but some cases replace white ink with a colour of their
    /// own, and others, such as the bolt and the magnet, use fixed theme colours and ignore it. The
    /// text is not read here, only passed on.
    /// </summary>
    private static void PaintGlyph(SKCanvas c, Glyph glyph, SKColor ink, string text)
    {
        var dark = Theme.Default.Outline;
        switch (glyph)
        {
            case Glyph.Target:
                // The dark ring goes under the ink ring on the same radius: widths 16 and 8 leave
                // a 4-unit dark edge on both sides.
                using (var ring = Ink.Stroke(dark, 16))
                {
                    c.DrawCircle(0, 0, 30, ring);
                }

                using (var ring = Ink.Stroke(ink, 8))
                {
                    c.DrawCircle(0, 0, 30, ring);
                }

                foreach (var (x0, y0, x1, y1) in new[] { (0f, 20f, 0f, 46f), (0f, -20f, 0f, -46f), (20f, 0f, 46f, 0f), (-20f, 0f, -46f, 0f) })
                {
                    Ink.Line(c, x0, y0, x1, y1, dark, 14);
                    Ink.Line(c, x0, y0, x1, y1, ink, 7);
                }

                Ink.Circle(c, 0, 0, 7, ink, Line);
                break;
            case Glyph.Shield:
                // Only exact, opaque white ink is swapped for light blue; another ink is used as
                // given.
                Ink.Svg(c, "M0 44 L36 32 L34 -4 Q28 -30 0 -46 Q-28 -30 -34 -4 L-36 32 Z", ink == SKColors.White ? new SKColor(0x8c, 0xc8, 0xf5) : ink, Line);
                Ink.Svg(c, "M0 30 L22 22 L20 -2 Q16 -20 0 -30 Z", SKColors.White.WithAlpha(120), 0);
                break;
            case Glyph.Heal:
                Ink.Svg(c, "M-12 40 H12 V12 H40 V-12 H12 V-40 H-12 V-12 H-40 V12 H-12 Z", ink == SKColors.White ? Theme.Default.BarGreen : ink, Line);
                break;
            case Glyph.Bolt:
                Ink.Svg(c, "M8 48 L-26 -4 L-2 -4 L-10 -48 L28 8 L4 8 Z", Theme.Default.ButtonYellow, Line);
                break;
            case Glyph.Rocket:
                // The rocket is drawn upright and turned as a whole. With y up, -45 degrees leans
                // it to the right: the nose at (0, 46) lands near (32.5, 32.5).
                c.Save();
                c.RotateDegrees(-45);
                Ink.Svg(c, "M-10 -34 L-22 -44 L-22 -24 Z M10 -34 L22 -44 L22 -24 Z", Theme.Default.ButtonRed, Line);
                // The body comes after the fins to cover their inner edges, which lie at x = ±10
                // while the body is 14 wide to each side at its foot.
                Ink.Svg(c, "M0 46 Q16 30 14 -34 L-14 -34 Q-16 30 0 46 Z", ink, Line);
                Ink.Circle(c, 0, 12, 7, new SKColor(0x8c, 0xc8, 0xf5), Line * 0.8f);
                Ink.Svg(c, "M-9 -36 L0 -50 L9 -36 Z", Theme.Default.ButtonOrange, Line * 0.8f);
                c.Restore();
                break;
            case Glyph.Ice:
                // All dark bars are laid before the light ones. In a single loop, the dark bar of
                // a later turn would cut across the light bars already drawn.
                for (var i = 0; i < 3; i++)
                {
                    c.Save();
                    // Each bar runs through the centre, so turns of 0, 60 and 120 degrees give six
                    // arms.
                    c.RotateDegrees(60 * i);
                    Ink.Line(c, 0, -44, 0, 44, dark, 16);
                    c.Restore();
                }

                for (var i = 0; i < 3; i++)
                {
                    c.Save();
                    c.RotateDegrees(60 * i);
                    Ink.Line(c, 0, -44, 0, 44, new SKColor(0xc8, 0xee, 0xff), 8);
                    Ink.Line(c, -12, 40, 0, 28, new SKColor(0xc8, 0xee, 0xff), 6);
                    Ink.Line(c, 12, 40, 0, 28, new SKColor(0xc8, 0xee, 0xff), 6);
                    Ink.Line(c, -12, -40, 0, -28, new SKColor(0xc8, 0xee, 0xff), 6);
                    Ink.Line(c, 12, -40, 0, -28, new SKColor(0xc8, 0xee, 0xff), 6);
                    c.Restore();
                }

                break;
            case Glyph.Ghost:
                Ink.Svg(c, "M-32 -40 L-32 8 Q-32 44 0 44 Q32 44 32 8 L32 -40 L21 -30 L10 -40 L0 -30 L-10 -40 L-21 -30 Z", ink, Line);
                Ink.Circle(c, -12, 10, 6, dark, 0);
                Ink.Circle(c, 12, 10, 6, dark, 0);
                break;
            case Glyph.Speed:
                Ink.Svg(c, "M-40 36 L-6 0 L-40 -36 L-22 -36 L12 0 L-22 36 Z", ink, Line);
                // The same chevron as above, moved 42 units to the right; a change to one shape
                // needs the same change in the other.
                Ink.Svg(c, "M2 36 L36 0 L2 -36 L20 -36 L54 0 L20 36 Z", ink, Line);
                break;
            case Glyph.Firework:
                for (var i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart; even and odd ones alternate in colour, so an
                    // odd count would put two alike side by side.
                    var a = i * MathF.PI / 4;
                    Ink.Line(c, MathF.Cos(a) * 14, MathF.Sin(a) * 14, MathF.Cos(a) * 36, MathF.Sin(a) * 36, dark, 12);
                    Ink.Line(c, MathF.Cos(a) * 14, MathF.Sin(a) * 14, MathF.Cos(a) * 36, MathF.Sin(a) * 36,
                        i % 2 == 0 ? Theme.Default.ButtonYellow : Theme.Default.GemPink, 6);
                    Ink.Circle(c, MathF.Cos(a) * 44, MathF.Sin(a) * 44, 5, i % 2 == 0 ? Theme.Default.ButtonRed : Theme.Default.ButtonBlue, 3);
                }

                Ink.Circle(c, 0, 0, 10, ink, Line);
                break;
            case Glyph.Bomb:
                Ink.Circle(c, -4, -6, 32, new SKColor(0x4a, 0x4f, 0x5c), Line);
                Ink.Glint(c, -16, 6, 8, 140);
                Ink.Box(c, 14, 26, 16, 12, 3, Theme.Default.Metal, Line);
                Ink.Line(c, 18, 32, 30, 44, Theme.Default.ButtonOrange, 6);
                // The spark is drawn last to cover the fuse's end at (30, 44).
                Ink.Polygon(c, Ink.Star(6, 32, 44, 10, 4), Theme.Default.ButtonYellow, 3);
                break;
            case Glyph.Magnet:
                Ink.Svg(c, "M-36 40 L-14 40 L-14 -6 Q-14 -20 0 -20 Q14 -20 14 -6 L14 40 L36 40 L36 -6 Q36 -42 0 -42 Q-36 -42 -36 -6 Z",
                    Theme.Default.ButtonRed, Line);
                // The metal tips span x from 14 to 36 and y from 26 to 40, matching the ends of
                // the magnet's arms.
                Ink.Box(c, -25, 33, 22, 14, 2, Theme.Default.Metal, Line * 0.8f);
                Ink.Box(c, 25, 33, 22, 14, 2, Theme.Default.Metal, Line * 0.8f);
                break;
            case Glyph.Star:
                Ink.Polygon(c, Ink.Star(5, 0, -2, 46, 20), ink == SKColors.White ? Theme.Default.Gold : ink, Line);
                Ink.Glint(c, -8, 10, 7, 120);
                break;
            default:
                PaintGlyphMore(c, glyph, ink, text);
                break;
        }
    }
}
