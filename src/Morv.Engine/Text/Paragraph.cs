using HarfBuzzSharp;
using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>One paragraph of a text being shaped: its levels, clusters, items and the advance of every unit.</summary>
internal sealed partial class Paragraph
{
    private readonly string _text;
    private readonly int _start;
    private readonly int _end;
    private readonly TextRequest _request;
    private readonly List<TextSpan> _spans;
    private readonly byte[] _levels;
    private readonly float[] _advances;
    private readonly List<int> _clusters = [];
    private readonly List<ShapingItem> _items = [];
    private int _baseLevel;

    public Paragraph(string text, int start, int end, in TextRequest request, List<TextSpan> spans)
    {
        _text = text;
        _start = start;
        _end = end;
        _request = request;
        _spans = spans;
        _levels = new byte[end - start];
        _advances = new float[end - start];
    }

    /// <summary>Shapes the paragraph, appends its lines and runs and returns whether it runs right to left.</summary>
    public bool Lay(List<TextLine> lines, List<GlyphRun> runs, ref float top, ref float width)
    {
        _baseLevel = Bidi.ResolveLevels(_text.AsSpan(_start, _end - _start), _request.RightToLeft, _levels);
        for (var i = _start; i < _end; i += TextShaper.ClusterLength(_text, i, _end))
        {
            _clusters.Add(i);
        }

        Itemize();
        foreach (var item in _items)
        {
            ShapeItem(item);
        }

        BreakAndPlace(lines, runs, ref top, ref width);
        return _baseLevel == 1;
    }

    private void Itemize()
    {
        ShapingItem? current = null;
        foreach (var cluster in _clusters)
        {
            var span = SpanAt(cluster);
            var bold = _request.Bold || span is { Bold: true };
            var size = span?.Size ?? _request.Size;
            var color = span?.Color;
            var level = _levels[cluster - _start];
            var codepoint = TextShaper.CodepointAt(_text, cluster);

            // Spaces and punctuation stay in the face of the run around them, so that a run is not cut for them.
            var typeface = current is not null && Bidi.Classify(codepoint) is BidiClass.WS or BidiClass.ON or BidiClass.CS
                    && FontCatalog.Covers(current.Typeface, codepoint)
                ? current.Typeface
                : FontCatalog.For(codepoint, bold);
            var end = cluster + TextShaper.ClusterLength(_text, cluster, _end);
            if (current is not null && current.SameLook(typeface, size, color, bold, level))
            {
                current.End = end;
                continue;
            }

            current = new ShapingItem(cluster, end, typeface, size, color, bold, level);
            _items.Add(current);
        }
    }

    private TextSpan? SpanAt(int index)
    {
        foreach (var span in _spans)
        {
            if (index >= span.Start && index < span.End)
            {
                return span;
            }
        }

        return null;
    }

    private void ShapeItem(ShapingItem item)
    {
        using var buffer = new HarfBuzzSharp.Buffer();

        // The whole paragraph is handed over as context, so that letters join across the edges of the item.
        buffer.AddUtf16(_text, item.Start, item.End - item.Start);
        buffer.Direction = item.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = item.MakeFont();
        var result = FontCatalog.Shaper(item.Typeface).Shape(buffer, 0, 0, font);
        var positions = buffer.GlyphPositions;
        var count = result.Codepoints.Length;
        var total = 0L;
        for (var i = 0; i < count; i++)
        {
            total += positions[i].XAdvance;
        }

        // The shaper works at a scale of its own; its width says how it maps to the font's size.
        var scale = total == 0 ? 0 : result.Width / total;
        item.Glyphs = new ushort[count];
        item.Clusters = new int[count];
        item.Advances = new float[count];
        item.Offsets = new SKPoint[count];
        var pen = 0f;
        for (var i = 0; i < count; i++)
        {
            item.Glyphs[i] = (ushort)result.Codepoints[i];
            item.Clusters[i] = (int)result.Clusters[i];
            item.Advances[i] = positions[i].XAdvance * scale;
            item.Offsets[i] = new SKPoint(result.Points[i].X - pen, result.Points[i].Y);
            pen += item.Advances[i];
            var unit = item.Clusters[i] - _start;
            if (unit >= 0 && unit < _advances.Length)
            {
                _advances[unit] += item.Advances[i];
            }
        }
    }
}
