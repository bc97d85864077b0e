/*
 * Draws one clause of a flag description: a command word with its text arguments. PaintClause
 * handles the basic shapes and hands every other word to PaintEmblem, which throws if it does not
 * know it either. Positions are shares of the flag's width and height, while radii and line widths
 * are shares of the height alone, so discs stay round on any flag shape. Each clause paints over
 * what is already on the canvas, so the order of clauses matters.
 */
using SkiaSharp;

namespace Morv.Client.Art.Flags;

/// <summary>The clauses of the flag language: stripes, crosses, triangles, discs, crescents, stars and emblems.</summary>
public static partial class FlagPainter
{
    // A maple leaf in a unit box around its centre, y down, the stem at the bottom.
    private static readonly float[] Leaf =
    [
        0, -1, 0.18f, -0.62f, 0.42f, -0.72f, 0.34f, -0.2f, 0.8f, -0.56f, 0.72f, -0.32f, 1, -0.28f, 0.86f, 0.02f,
        0.98f, 0.1f, 0.52f, 0.5f, 0.6f, 0.72f, 0.06f, 0.62f, 0.06f, 1, -0.06f, 1, -0.06f, 0.62f, -0.6f, 0.72f, -0.52f, 0.5f,
        -0.98f, 0.1f, -0.86f, 0.02f, -1, -0.28f, -0.72f, -0.32f, -0.8f, -0.56f, -0.34f, -0.2f, -0.42f, -0.72f, -0.18f, -0.62f,
    ];

    private static void PaintClause(SKCanvas canvas, Box box, string cmd, string[] a)
    {
        var h = box.H;
        // Commands are case-sensitive: "x" is an off-centre upright cross and "X" a diagonal one,
        // while "b" and "B" are bands running opposite ways.
        switch (cmd)
        {
            case "h":
                Stripes(canvas, box, a, true);
                break;
            case "v":
                Stripes(canvas, box, a, false);
                break;
            case "r":
                using (var p = Ink.Fill(Colour(a[0])))
                {
                    // The four numbers are left, top, right and bottom edges, not a corner with a
                    // width and height.
                    canvas.DrawRect(new SKRect(F(a, 1) * box.W, F(a, 2) * h, F(a, 3) * box.W, F(a, 4) * h), p);
                }

                break;
            case "t":
                Polygon(canvas, Colour(a[0]), [new(0, 0), new(F(a, 1) * box.W, h / 2), new(0, h)]);
                break;
            case "p":
                // After the colour come x, y pairs. Integer division drops an unpaired last
                // number: a colour and seven numbers give three points.
                var points = new SKPoint[(a.Length - 1) / 2];
                for (var i = 0; i < points.Length; i++)
                {
                    points[i] = box.At(F(a, 1 + 2 * i), F(a, 2 + 2 * i));
                }

                Polygon(canvas, Colour(a[0]), points);
                break;
            case "d":
                using (var p = Ink.Fill(Colour(a[0])))
                {
                    canvas.DrawCircle(box.At(F(a, 1), F(a, 2)), F(a, 3) * h, p);
                }

                break;
            case "o":
                // The stroke is centred on the radius, so the ring reaches half its line width
                // beyond it.
                using (var p = Ink.Stroke(Colour(a[0]), F(a, 4) * h))
                {
                    canvas.DrawCircle(box.At(F(a, 1), F(a, 2)), F(a, 3) * h, p);
                }

                break;
            case "e":
                using (var p = Ink.Fill(Colour(a[0])))
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    // The size holds radii, not diameters, and both are shares of the height.
                    canvas.DrawOval(c, new SKSize(F(a, 3) * h, F(a, 4) * h), p);
                }

                break;
            case "s":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    var n = (int)F(a, 4, 5);
                    // Starting at -90 degrees puts the first tip at the top, as y runs down here.
                    Polygon(canvas, Colour(a[0]), Ink.Star(n, c.X, c.Y, r, r * F(a, 5, 0.4f), -90));
                    break;
                }

            case "sg":
                {
                    var cols = (int)F(a, 5);
                    var rows = (int)F(a, 6);
                    var r = F(a, 7) * h;
                    for (var i = 0; i < cols; i++)
                    {
                        for (var j = 0; j < rows; j++)
                        {
                            // Odd rows shift by half a column step, giving a staggered grid.
                            // Math.Max avoids dividing by zero when there is a single column or
                            // row.
                            var x = F(a, 1) + (F(a, 3) - F(a, 1)) * (i + (j % 2 == 0 ? 0 : 0.5f)) / Math.Max(1, cols - 1);
                            var y = F(a, 2) + (F(a, 4) - F(a, 2)) * j / Math.Max(1, rows - 1);
                            // Drops the star that the shift pushes past the right edge, with a
                            // small allowance for rounding. Six columns and nine rows give five
                            // rows of 6 and four of 5, 50 stars in all.
                            if (x <= F(a, 3) + 0.001f)
                            {
                                var c = box.At(x, y);
                                Polygon(canvas, Colour(a[0]), Ink.Star(5, c.X, c.Y, r, r * 0.4f, -90));
                            }
                        }
                    }

                    break;
                }

            case "x":
                // The upright stands at 0.36 of the width, left of the middle, unlike the centred
                // "+" below.
                Bars(canvas, Colour(a[0]), 0.36f * box.W, h / 2, box, F(a, 1) * h);
                break;
            case "+":
                Bars(canvas, Colour(a[0]), box.W / 2, h / 2, box, F(a, 1) * h);
                break;
            case "X":
                Line(canvas, Colour(a[0]), F(a, 1) * h, new SKPoint(0, 0), new SKPoint(box.W, h), butt: true);
                Line(canvas, Colour(a[0]), F(a, 1) * h, new SKPoint(0, h), new SKPoint(box.W, 0), butt: true);
                break;
            case "b":
                // Rises from bottom left to top right through the flag's centre. Both ends lie 0.2
                // h beyond the sides, so the square-cut ends do not show inside the flag. On a
                // flag 1.5 times as wide as high, the centre line crosses the left side at about
                // 0.97 h rather than exactly in the corner.
                Line(canvas, Colour(a[0]), F(a, 1) * h, new SKPoint(-h * 0.2f, h * 1.1f), new SKPoint(box.W + h * 0.2f, -h * 0.1f), butt: true);
                break;
            case "B":
                Line(canvas, Colour(a[0]), F(a, 1) * h, new SKPoint(-h * 0.2f, -h * 0.1f), new SKPoint(box.W + h * 0.2f, h * 1.1f), butt: true);
                break;
            default:
                PaintEmblem(canvas, box, cmd, a);
                break;
        }
    }

    private static void PaintEmblem(SKCanvas canvas, Box box, string cmd, string[] a)
    {
        var h = box.H;
        switch (cmd)
        {
            case "m":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    var dx = F(a, 4, 0.3f) * r;
                    var dy = F(a, 5) * r;
                    using var outer = Ink.Path(b => b.AddCircle(c.X, c.Y, r, SKPathDirection.Clockwise));
                    // The cut-out disc has 0.82 of the radius and is moved by shares of the
                    // radius. A shift above 0.18 r breaks through the rim and opens the crescent;
                    // a smaller one leaves a closed ring of uneven width. With 0.3 across, the
                    // thickest part is 1 - 0.52 = 0.48 r.
                    using var inner = Ink.Path(b => b.AddCircle(c.X + dx, c.Y + dy, r * 0.82f, SKPathDirection.Clockwise));
                    using var moon = outer.Op(inner, SKPathOp.Difference);
                    // Op gives null when the path operation fails, and the clause then draws
                    // nothing.
                    if (moon is not null)
                    {
                        Fill(canvas, moon, Colour(a[0]));
                    }

                    break;
                }

            case "u":
                // The only emblem without a colour, so its left, top, right and bottom shares
                // start at index 0.
                UnionJack(canvas, new SKRect(F(a, 0) * box.W, F(a, 1) * h, F(a, 2) * box.W, F(a, 3) * h));
                break;
            case "g":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    using var p = Ink.Fill(Colour(a[0]));
                    // Here r is the full length of an arm from end to end, and each bar is 0.36 r
                    // thick.
                    canvas.DrawRect(new SKRect(c.X - r / 2, c.Y - r * 0.18f, c.X + r / 2, c.Y + r * 0.18f), p);
                    canvas.DrawRect(new SKRect(c.X - r * 0.18f, c.Y - r / 2, c.X + r * 0.18f, c.Y + r / 2), p);
                    break;
                }

            case "hd":
                {
                    // Two colours come first, upper half then lower, so the position starts at
                    // index 2.
                    var c = box.At(F(a, 2), F(a, 3));
                    var r = F(a, 4) * h;
                    var oval = new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r);
                    // With y down, 180 degrees onward from the left sweeps over the top. Filling
                    // closes the arc along the diameter, so the two halves meet there.
                    using (var top = Ink.Path(b => b.AddArc(oval, 180, 180)))
                    {
                        Fill(canvas, top, Colour(a[0]));
                    }

                    using var bottom = Ink.Path(b => b.AddArc(oval, 0, 180));
                    Fill(canvas, bottom, Colour(a[1]));
                    break;
                }

            case "so":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    var n = (int)F(a, 4, 5);
                    var corners = Ink.Regular(n, c.X, c.Y, r, -90);
                    using var p = Ink.Stroke(Colour(a[0]), F(a, 5) * h);
                    // Stepping two corners at a time round six returns to the start after three,
                    // so a six-pointed star needs two separate triangles.
                    if (n == 6)
                    {
                        using var one = Ink.PolygonPath([corners[0], corners[2], corners[4]]);
                        using var two = Ink.PolygonPath([corners[1], corners[3], corners[5]]);
                        canvas.DrawPath(one, p);
                        canvas.DrawPath(two, p);
                    }
                    else
                    {
                        // Joins every second corner: for five the order is 0, 2, 4, 1, 3, a star
                        // in one closed line. Only an odd count reaches every corner this way.
                        var order = Enumerable.Range(0, n).Select(i => corners[i * 2 % n]).ToArray();
                        using var star = Ink.PolygonPath(order);
                        canvas.DrawPath(star, p);
                    }

                    break;
                }

            case "cr":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    // A flat base at 0.6 r below the centre and three peaks, the middle one at 0.8
                    // r and the outer ones at 0.5 r above it.
                    Polygon(canvas, Colour(a[0]), [new(c.X - r, c.Y + r * 0.6f), new(c.X - r, c.Y - r * 0.5f), new(c.X - r * 0.5f, c.Y),
                        new(c.X, c.Y - r * 0.8f), new(c.X + r * 0.5f, c.Y), new(c.X + r, c.Y - r * 0.5f), new(c.X + r, c.Y + r * 0.6f)]);
                    break;
                }

            case "f":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    var n = (int)F(a, 4, 5);
                    using var p = Ink.Fill(Colour(a[0]));
                    for (var i = 0; i < n; i++)
                    {
                        canvas.Save();
                        canvas.Translate(c.X, c.Y);
                        canvas.RotateDegrees(360f * i / n);
                        // Each petal runs from the centre out to r, pointing up before the turn;
                        // five petals stand 72 degrees apart. Save and Restore make each turn
                        // start afresh instead of adding to the last.
                        canvas.DrawOval(new SKPoint(0, -r * 0.5f), new SKSize(r * 0.28f, r * 0.5f), p);
                        canvas.Restore();
                    }

                    break;
                }

            case "L":
                {
                    var c = box.At(F(a, 1), F(a, 2));
                    var r = F(a, 3) * h;
                    var points = new SKPoint[Leaf.Length / 2];
                    for (var i = 0; i < points.Length; i++)
                    {
                        // Leaf holds x, y pairs, so its 50 numbers give 25 points. r scales a box
                        // from -1 to 1, which makes the leaf 2 r high.
                        points[i] = new SKPoint(c.X + Leaf[2 * i] * r, c.Y + Leaf[2 * i + 1] * r);
                    }

                    Polygon(canvas, Colour(a[0]), points);
                    break;
                }

            default:
                throw new FormatException($"unknown flag command {cmd}");
        }
    }

    private static void Polygon(SKCanvas canvas, SKColor color, ReadOnlySpan<SKPoint> points)
    {
        using var path = Ink.PolygonPath(points);
        Fill(canvas, path, color);
    }

    private static void Line(SKCanvas canvas, SKColor color, float width, SKPoint from, SKPoint to, bool butt)
    {
        using var p = Ink.Stroke(color, width);
        if (butt)
        {
            // Square-cut ends stop the line exactly at its end points; another cap would reach
            // past them.
            p.StrokeCap = SKStrokeCap.Butt;
        }

        canvas.DrawLine(from, to, p);
    }

    /// <summary>
    /// x and y are the centre lines of the upright and level bars in canvas units, and width is the
    /// full thickness. Both bars run across the whole box.
    /// </summary>
    private static void Bars(SKCanvas canvas, SKColor color, float x, float y, Box box, float width)
    {
        using var p = Ink.Fill(color);
        canvas.DrawRect(new SKRect(x - width / 2, 0, x + width / 2, box.H), p);
        canvas.DrawRect(new SKRect(0, y - width / 2, box.W, y + width / 2), p);
    }

    private static void UnionJack(SKCanvas canvas, SKRect r)
    {
        canvas.Save();
        // The diagonals' thick ends would stick out past the corners, so drawing is clipped to the
        // rectangle. The Restore at the end lifts the clip; without it, later clauses would be
        // confined to this area.
        canvas.ClipRect(r, antialias: true);
        using (var blue = Ink.Fill(new SKColor(0x01, 0x21, 0x69)))
        {
            canvas.DrawRect(r, blue);
        }

        var h = r.Height;
        var white = SKColors.White;
        var red = new SKColor(0xC8, 0x10, 0x2E);
        // Layers go from back to front: white diagonals, red diagonals, then the white cross and
        // the red one on top. Another order would let the diagonals cut through the cross.
        Line(canvas, white, h * 0.2f, new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), butt: true);
        Line(canvas, white, h * 0.2f, new SKPoint(r.Left, r.Bottom), new SKPoint(r.Right, r.Top), butt: true);
        Line(canvas, red, h * 0.07f, new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), butt: true);
        Line(canvas, red, h * 0.07f, new SKPoint(r.Left, r.Bottom), new SKPoint(r.Right, r.Top), butt: true);
        using (var w = Ink.Fill(white))
        {
            // All thicknesses follow the rectangle's height. At a height of 100 the white cross is
            // 34 thick and the red one 20, leaving a white edge of 7 on each side.
            canvas.DrawRect(new SKRect(r.MidX - h * 0.17f, r.Top, r.MidX + h * 0.17f, r.Bottom), w);
            canvas.DrawRect(new SKRect(r.Left, r.MidY - h * 0.17f, r.Right, r.MidY + h * 0.17f), w);
        }

        using (var rd = Ink.Fill(red))
        {
            canvas.DrawRect(new SKRect(r.MidX - h * 0.1f, r.Top, r.MidX + h * 0.1f, r.Bottom), rd);
            canvas.DrawRect(new SKRect(r.Left, r.MidY - h * 0.1f, r.Right, r.MidY + h * 0.1f), rd);
        }

        canvas.Restore();
    }
}
