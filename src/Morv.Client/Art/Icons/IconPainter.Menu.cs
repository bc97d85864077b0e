/*
 * Ends the chain of symbol switches: PaintMenuGlyph receives what PaintGlyph and PaintGlyphMore
 * have no case for, and throws for a value it does not know either. A new symbol therefore needs a
 * case in one of the three methods, and if two had one, the earlier in the chain would win.
 * Symbols made of plain strokes get their dark edge from a wider stroke laid underneath, while
 * closed shapes pass an outline width along. GearPoints computes the one outline that is not
 * written out as numbers.
 */
using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>The menu and HUD symbols of the icon painter.</summary>
public static partial class IconPainter
{
    /// <summary>
    /// No text arrives here, so a symbol that needs the caller's text belongs in PaintGlyphMore.
    /// </summary>
    private static void PaintMenuGlyph(SKCanvas c, Glyph glyph, SKColor ink)
    {
        var dark = Theme.Default.Outline;
        switch (glyph)
        {
            case Glyph.Gear:
                Ink.Polygon(c, GearPoints(), ink, Line);
                Ink.Circle(c, 0, 0, 14, Ink.Darken(ink, 0.3f), Line);
                break;
            case Glyph.Play:
                Ink.Svg(c, "M-26 40 L40 0 L-26 -40 Z", ink, Line);
                break;
            case Glyph.Trophy:
                Ink.Svg(c, "M-30 44 L30 44 L26 14 Q20 -12 6 -16 L6 -30 L22 -36 L22 -46 L-22 -46 L-22 -36 L-6 -30 L-6 -16 Q-20 -12 -26 14 Z", ink, Line);
                break;
            case Glyph.Person:
                Ink.Circle(c, 0, 18, 18, ink, Line);
                Ink.Svg(c, "M-34 -42 Q-34 -6 0 -6 Q34 -6 34 -42 Z", ink, Line);
                break;
            case Glyph.Team:
                // The rear figure is drawn first and slightly darker, so that the front one
                // overlaps it and stands out in the same ink.
                Ink.Circle(c, 18, 22, 13, Ink.Darken(ink, 0.12f), Line);
                Ink.Svg(c, "M-4 -34 Q-4 -2 18 -2 Q40 -2 40 -34 Z", Ink.Darken(ink, 0.12f), Line);
                Ink.Circle(c, -14, 16, 16, ink, Line);
                Ink.Svg(c, "M-44 -44 Q-44 -8 -14 -8 Q16 -8 16 -44 Z", ink, Line);
                break;
            case Glyph.Clock:
                Ink.Box(c, 0, 44, 18, 8, 2, ink, Line * 0.8f);
                Ink.Circle(c, 0, -2, 38, ink, Line);
                // Both hands start at the dial's centre, (0, -2), not at the origin; they have to
                // move along with the dial.
                Ink.Line(c, 0, -2, 0, 24, dark, 6);
                Ink.Line(c, 0, -2, 16, -14, dark, 6);
                break;
            case Glyph.Cart:
                // The frame and handle are an open line. The fill is transparent because filling
                // would close the path and paint the area inside it.
                Ink.Svg(c, "M-46 36 L-32 36 L-20 -14 L32 -14 L42 24 L-26 24", SKColors.Transparent, Line * 2.2f);
                Ink.Svg(c, "M-30 28 L40 28 L30 -10 L-20 -10 Z", ink, Line);
                Ink.Circle(c, -14, -28, 8, ink, Line);
                Ink.Circle(c, 24, -28, 8, ink, Line);
                break;
            case Glyph.Close:
                // Both dark strokes come before both ink strokes; drawn stroke by stroke, the
                // second dark one would cut through the first ink one at the crossing. Widths 24
                // and 13 leave an edge of 5.5 on each side.
                Ink.Line(c, -28, -28, 28, 28, dark, 24);
                Ink.Line(c, -28, 28, 28, -28, dark, 24);
                Ink.Line(c, -28, -28, 28, 28, ink, 13);
                Ink.Line(c, -28, 28, 28, -28, ink, 13);
                break;
            case Glyph.Plus:
                Ink.Svg(c, "M-10 38 H10 V10 H38 V-10 H10 V-38 H-10 V-10 H-38 V10 H-10 Z", ink, Line);
                break;
            case Glyph.Arrow:
                // The chevron is drawn in the outline colour whatever the ink.
                Ink.Line(c, -14, 34, 16, 0, dark, 14);
                Ink.Line(c, 16, 0, -14, -34, dark, 14);
                break;
            case Glyph.Sound:
            case Glyph.Mute:
                // The speaker is common to both symbols; the waves or the red cross then fill the
                // space to its right.
                Ink.Svg(c, "M-42 16 L-22 16 L4 38 L4 -38 L-22 -16 L-42 -16 Z", ink, Line);
                if (glyph == Glyph.Sound)
                {
                    using var wave = Ink.Stroke(ink, 7);
                    // Starting at -50 degrees and sweeping 100 centres each wave on the horizontal
                    // axis, opening away from the speaker. The waves reach x = 30 and x = 46.
                    using var arc1 = Ink.Path(b => b.AddArc(new SKRect(-6, -18, 30, 18), -50, 100));
                    using var arc2 = Ink.Path(b => b.AddArc(new SKRect(-10, -32, 46, 32), -50, 100));
                    c.DrawPath(arc1, wave);
                    c.DrawPath(arc2, wave);
                }
                else
                {
                    Ink.Line(c, 14, 18, 42, -18, Theme.Default.ButtonRed, 9);
                    Ink.Line(c, 14, -18, 42, 18, Theme.Default.ButtonRed, 9);
                }

                break;
            case Glyph.Music:
                Ink.Svg(c, "M-8 -30 L-8 40 L36 48 L36 -22 L30 -22 L30 32 L-2 26 L-2 -30 Z", ink, Line);
                Ink.Circle(c, -18, -30, 13, ink, Line);
                Ink.Circle(c, 24, -22, 13, ink, Line);
                break;
            case Glyph.Sun:
                Ink.Polygon(c, Ink.Star(10, 0, 0, 46, 30), Theme.Default.Gold, Line);
                // The disc's radius of 22 stays inside the star's inner radius of 30, so a golden
                // band remains between the disc and the rays.
                Ink.Circle(c, 0, 0, 22, ink, Line);
                break;
            case Glyph.Moon:
                // The crescent is a disc with a second disc cut out of its upper right. The
                // centres are about 21.6 apart, so the cut reaches 53.6 from the first centre,
                // beyond its radius of 40: that opens the edge instead of leaving a hole.
                using (var disc = Ink.Path(b => b.AddCircle(-4, 0, 40, SKPathDirection.Clockwise)))
                using (var bite = Ink.Path(b => b.AddCircle(14, 12, 32, SKPathDirection.Clockwise)))
                using (var moon = disc.Op(bite, SKPathOp.Difference))
                {
                    // Op returns null when the path operation fails; the full disc is then drawn
                    // in place of the crescent.
                    Ink.Shape(c, moon ?? disc, Theme.Default.ButtonYellow, Line);
                }

                break;
            case Glyph.Lock:
                // With y up, a sweep from 0 to 180 degrees runs over the top, from (22, 10)
                // through (0, 36) to (-22, 10). The ink stroke of 10 on the dark one of 20 leaves
                // an edge of 5 on each side.
                using (var shackle = Ink.Stroke(dark, 20))
                using (var arc = Ink.Path(b => b.AddArc(new SKRect(-22, -16, 22, 36), 0, 180)))
                {
                    c.DrawPath(arc, shackle);
                    using var inner = Ink.Stroke(ink, 10);
                    c.DrawPath(arc, inner);
                }

                Ink.Box(c, 0, -18, 64, 50, 8, ink, Line);
                Ink.Circle(c, 0, -14, 7, dark, 0);
                break;
            case Glyph.Heart:
                Ink.Svg(c, "M0 -42 L-38 2 Q-52 24 -30 38 Q-12 46 0 26 Q12 46 30 38 Q52 24 38 2 Z", ink, Line);
                Ink.Glint(c, -20, 20, 7, 140);
                break;
            case Glyph.Chat:
                Ink.Svg(c, "M-40 36 L40 36 L40 -20 L-6 -20 L-26 -42 L-22 -20 L-40 -20 Z", ink, Line);
                break;
            case Glyph.Share:
                Ink.Line(c, -24, 0, 24, 26, dark, 8);
                Ink.Line(c, -24, 0, 24, -26, dark, 8);
                // The discs follow the links to cover their ends.
                Ink.Circle(c, -24, 0, 13, ink, Line);
                Ink.Circle(c, 24, 26, 13, ink, Line);
                Ink.Circle(c, 24, -26, 13, ink, Line);
                break;
            case Glyph.Video:
                Ink.Box(c, -8, 0, 60, 48, 8, ink, Line);
                Ink.Svg(c, "M22 10 L44 24 L44 -24 L22 -10 Z", ink, Line);
                break;
            case Glyph.Home:
                Ink.Svg(c, "M-46 4 L0 44 L46 4 L34 4 L34 -40 L8 -40 L8 -12 L-8 -12 L-8 -40 L-34 -40 L-34 4 Z", ink, Line);
                break;
            case Glyph.Exit:
                Ink.Box(c, -14, 0, 44, 80, 6, ink, Line);
                // The arrow starts inside the door, whose right side is at x = 8, and is drawn
                // after it so that it appears to lead out.
                Ink.Svg(c, "M2 8 L24 8 L24 24 L48 0 L24 -24 L24 -8 L2 -8 Z", Theme.Default.ButtonYellow, Line);
                break;
            case Glyph.Check:
                // Both dark strokes go first, as otherwise the second would paint over the ink of
                // the first at the elbow, (-8, -22).
                Ink.Line(c, -30, 2, -8, -22, dark, 22);
                Ink.Line(c, -8, -22, 32, 26, dark, 22);
                Ink.Line(c, -30, 2, -8, -22, ink, 11);
                Ink.Line(c, -8, -22, 32, 26, ink, 11);
                break;
            case Glyph.Info:
                Ink.Circle(c, 0, 30, 9, ink, Line);
                Ink.Box(c, 0, -12, 18, 52, 5, ink, Line);
                break;
            case Glyph.Crate:
                Ink.Box(c, 0, 0, 80, 80, 10, ink, Line);
                Ink.Line(c, -26, -26, 26, 26, Ink.Darken(ink, 0.35f), 8);
                Ink.Line(c, -26, 26, 26, -26, Ink.Darken(ink, 0.35f), 8);
                break;
            default:
                // Reached when none of the three switches knows the value, for instance an enum
                // member added without a case.
                throw new ArgumentOutOfRangeException(nameof(glyph), glyph, "no symbol of that name");
        }
    }

    /// <summary>
    /// Builds the gear's outline as one closed ring of 32 points, four per tooth, in order of
    /// rising angle. The polygon's straight edges between one tooth's last point and the next one's
    /// first form the valleys.
    /// </summary>
    private static SKPoint[] GearPoints()
    {
        const int teeth = 8;
        var points = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            // The tooth's middle angle: tooth 0 points right, and tooth 2, at a quarter turn,
            // straight up.
            var a0 = i * 2 * MathF.PI / teeth;
            // Offsets in radians and radii: up from the foot at 32 to the tip at 44, across, and
            // down again. Tooth 0 gives about (31.2, -7), (43.5, -6.6), (43.5, 6.6) and (31.2, 7).
            // The foot's 0.22 must stay below half the tooth spacing, π/8 or about 0.39, or
            // neighbouring teeth would overlap and the outline would cross itself.
            foreach (var (da, r) in new[] { (-0.22f, 32f), (-0.15f, 44f), (0.15f, 44f), (0.22f, 32f) })
            {
                points.Add(new SKPoint(MathF.Cos(a0 + da) * r, MathF.Sin(a0 + da) * r));
            }
        }

        return [.. points];
    }
}
