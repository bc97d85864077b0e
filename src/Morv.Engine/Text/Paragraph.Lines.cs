/*
 * Cuts a shaped paragraph into lines and turns each line into positioned glyph runs, caret stops
 * and grapheme edges. BreakAndPlace walks the clusters greedily and hands each finished range to
 * Place, which orders the pieces of the items visually and lets PlacePiece set them from left to
 * right. Lay must have filled the levels, clusters, items and advances beforehand, as nothing is
 * shaped again here. Ranges are cluster numbers in BreakAndPlace and text indices from Place
 * onwards; top and width are carried by reference from line to line.
 */
using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>Line breaking and the placing of each line's runs in visual order.</summary>
internal sealed partial class Paragraph
{
    /// <summary>
    /// With a limit of 50 and clusters 10 wide, "aaa bbb" overflows at the second b (50 + 10): the
    /// line is cut at the first b, cluster 4, and the next one starts with that b's width of 10
    /// before the second is added. An infinite limit never overflows and gives one line.
    /// </summary>
    private void BreakAndPlace(List<TextLine> lines, List<GlyphRun> runs, ref float top, ref float width)
    {
        var maxWidth = _request.MaxWidth;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastBreak = -1;
        for (var k = 0; k < _clusters.Count; k++)
        {
            var codepoint = TextShaper.CodepointAt(_text, _clusters[k]);
            if (k > lineStart && LineBreaks.CanBreakBetween(TextShaper.CodepointAt(_text, _clusters[k - 1]), codepoint))
            {
                // Names the cluster that would begin the next line, not the one that ends this
                // line.
                lastBreak = k;
            }

            var advance = ClusterWidth(k);
            // Spaces never force a break, so they may hang past the limit, and k > lineStart keeps
            // at least one cluster on each line.
            if (!LineBreaks.IsSpace(codepoint) && lineWidth + advance > maxWidth && k > lineStart)
            {
                // No allowed place on the line: the word is cut between two clusters.
                var cut = lastBreak > lineStart ? lastBreak : k;
                Place(lineStart, cut, lines, runs, ref top, ref width);
                lineStart = cut;
                lastBreak = -1;
                lineWidth = 0;
                // Clusters between the cut and k have moved to the new line, so their widths are
                // counted again.
                for (var j = cut; j < k; j++)
                {
                    lineWidth += ClusterWidth(j);
                }
            }

            lineWidth += advance;
        }

        // Also runs for an empty paragraph, which thereby still gets one line with a height and a
        // caret stop.
        Place(lineStart, _clusters.Count, lines, runs, ref top, ref width);
    }

    /// <summary>
    /// Advances are stored by text unit from the paragraph's start, at the unit each glyph reports
    /// as its cluster. A ligature's whole width thus falls on one cluster and the others inside it
    /// measure 0.
    /// </summary>
    private float ClusterWidth(int k)
    {
        var from = _clusters[k] - _start;
        var to = (k + 1 < _clusters.Count ? _clusters[k + 1] : _end) - _start;
        var sum = 0f;
        for (var i = from; i < to; i++)
        {
            sum += _advances[i];
        }

        return sum;
    }

    private void Place(int firstCluster, int endCluster, List<TextLine> lines, List<GlyphRun> runs, ref float top,
        ref float width)
    {
        var from = firstCluster < _clusters.Count ? _clusters[firstCluster] : _end;
        var to = endCluster < _clusters.Count ? _clusters[endCluster] : _end;
        // Trailing spaces are left out of the pieces and the width, so they don't disturb
        // alignment, yet the line's range still runs to the full end.
        var visibleEnd = to;
        while (visibleEnd > from && LineBreaks.IsSpace(TextShaper.CodepointAt(_text, visibleEnd - 1)))
        {
            visibleEnd--;
        }

        // The pieces of the items that fall on the line, in logical order, then in visual order.
        var pieces = new List<(ShapingItem Item, int From, int To)>();
        var maxSize = 0f;
        foreach (var item in _items)
        {
            var a = Math.Max(item.Start, from);
            var b = Math.Min(item.End, visibleEnd);
            if (a < b)
            {
                pieces.Add((item, a, b));
            }

            // Tests against the untrimmed end, so an item present only through trailing spaces
            // still counts towards the line's height.
            if (item.End > from && item.Start < Math.Max(to, from + 1))
            {
                maxSize = Math.Max(maxSize, item.Size);
            }
        }

        if (maxSize == 0)
        {
            maxSize = _request.Size;
        }

        var levels = new byte[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            levels[i] = pieces[i].Item.Level;
        }

        var order = new int[pieces.Count];
        // Levels are reordered line by line, after breaking, because visual order depends on which
        // pieces share the line; order then lists piece numbers from left to right.
        Bidi.Reorder(levels, order);

        var lineWidth = 0f;
        foreach (var (item, a, b) in pieces)
        {
            lineWidth += PieceWidth(item, a, b);
        }

        // Without a finite limit the box is the line itself, so each alignment yields x = 0. In a
        // box of 200, a line of 120 starts at 40 when centred and at 80 when right-aligned.
        var box = float.IsFinite(_request.MaxWidth) ? _request.MaxWidth : lineWidth;
        var x = _request.Align switch
        {
            TextAlign.Center => (box - lineWidth) / 2,
            TextAlign.Right => box - lineWidth,
            _ => 0,
        };
        var (ascent, descent) = TextShaper.Metrics(_request.Bold);
        var natural = (ascent + descent) * maxSize;
        var height = natural * _request.LineSpacing;
        // Extra line spacing is split evenly above and below. With ascent 0.8, descent 0.2, size
        // 20 and spacing 1.5, the height is 30 and the baseline lies 5 + 16 = 21 below top.
        var baseline = top + ((height - natural) / 2) + (ascent * maxSize);
        var lineIndex = lines.Count;
        var stops = new List<CaretStop>();
        var graphemes = new List<GraphemeEdges>();
        var lineX = x;
        foreach (var index in order)
        {
            var (item, a, b) = pieces[index];
            x = PlacePiece(item, a, b, x, baseline, lineIndex, runs, stops, graphemes);
        }

        var rtl = _baseLevel == 1;
        // The end stop stands at the left edge in a right-to-left paragraph. It also ensures that
        // the list is not empty, which ShapedText relies on when it reads the first stop.
        stops.Add(new CaretStop(to, rtl ? lineX : lineX + lineWidth));
        if (pieces.Count == 0)
        {
            stops.Insert(0, new CaretStop(from, rtl ? lineX + lineWidth : lineX));
        }

        lines.Add(new TextLine(from, to, lineX, top, height, baseline, lineWidth, rtl, stops, graphemes));
        top += height;
        width = Math.Max(width, lineWidth);
    }

    /// <summary>
    /// Picks glyphs by cluster index, the same test as in PlacePiece; the two must agree or the
    /// alignment and the drawn width drift apart.
    /// </summary>
    private static float PieceWidth(ShapingItem item, int from, int to)
    {
        var sum = 0f;
        for (var g = 0; g < item.Glyphs.Length; g++)
        {
            if (item.Clusters[g] >= from && item.Clusters[g] < to)
            {
                sum += item.Advances[g];
            }
        }

        return sum;
    }

    private float PlacePiece(ShapingItem item, int from, int to, float x, float baseline, int line, List<GlyphRun> runs,
        List<CaretStop> stops, List<GraphemeEdges> graphemes)
    {
        var glyphs = new List<ushort>();
        var points = new List<SKPoint>();
        var startX = x;
        var clusterLeft = new Dictionary<int, float>();
        var clusterRight = new Dictionary<int, float>();
        for (var g = 0; g < item.Glyphs.Length; g++)
        {
            var cluster = item.Clusters[g];
            if (cluster < from || cluster >= to)
            {
                continue;
            }

            glyphs.Add(item.Glyphs[g]);
            points.Add(new SKPoint(x + item.Offsets[g].X, baseline + item.Offsets[g].Y));
            // Several glyphs can share a cluster, such as a letter and its marks, so the outermost
            // edges are kept.
            clusterLeft[cluster] = clusterLeft.TryGetValue(cluster, out var left) ? Math.Min(left, x) : x;
            x += item.Advances[g];
            clusterRight[cluster] = clusterRight.TryGetValue(cluster, out var right) ? Math.Max(right, x) : x;
        }

        // Caret stops stand at the leading edge of each grapheme: its left in a left-to-right run, its right in a
        // right-to-left one. A grapheme without a glyph of its own (inside a ligature) takes the edge before it.
        // Its trailing edge, the other side, is where the next letter of the same direction goes.
        var edge = item.RightToLeft ? x : startX;
        var trail = edge;
        // Walks the clusters in logical order, so edge and trail carry over to later graphemes of
        // a ligature. For a left-to-right one of three letters at x 10 with width 12, all three
        // get leading edge 10 and trailing edge 22.
        for (var k = 0; k < _clusters.Count; k++)
        {
            var cluster = _clusters[k];
            if (cluster < from || cluster >= to)
            {
                continue;
            }

            // In both lookups the variable names fit only one direction: right receives the
            // leading edge and left the trailing one, whichever side that is.
            if (item.RightToLeft ? clusterRight.TryGetValue(cluster, out var right) : clusterLeft.TryGetValue(cluster, out right))
            {
                edge = right;
            }

            // Inside a ligature the grapheme ends where the ligature's glyph does.
            if (item.RightToLeft ? clusterLeft.TryGetValue(cluster, out var left) : clusterRight.TryGetValue(cluster, out left))
            {
                trail = left;
            }

            stops.Add(new CaretStop(cluster, edge));
            graphemes.Add(new GraphemeEdges(cluster, k + 1 < _clusters.Count ? _clusters[k + 1] : _end, edge, trail));
        }

        if (glyphs.Count > 0)
        {
            using var font = item.MakeFont();
            using var builder = new SKTextBlobBuilder();
            var ids = glyphs.ToArray();
            builder.AddPositionedRun(ids, font, points.ToArray());
            var blob = builder.Build();
            if (blob is not null)
            {
                // The blob outlives this method and is disposed by ShapedText; its points already
                // include x and baseline, so drawing only adds the text's origin.
                runs.Add(new GlyphRun(blob, ids, item.Typeface, item.Size, item.Color, line, from, to, item.RightToLeft,
                    startX, x - startX));
            }
        }

        return x;
    }
}
