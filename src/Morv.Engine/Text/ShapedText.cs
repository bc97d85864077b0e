using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>
/// A text shaped and laid out once: glyph runs ready to draw, with their lines and caret stops. Positions are in
/// layout units from the top left of the text's block, y down. Drawing allocates nothing.
/// </summary>
public sealed class ShapedText : IDisposable
{
    private readonly List<GlyphRun> _runs;

    internal ShapedText(string plain, List<TextLine> lines, List<GlyphRun> runs, float width, float height, bool rightToLeft)
    {
        Plain = plain;
        Lines = lines;
        _runs = runs;
        Width = width;
        Height = height;
        RightToLeft = rightToLeft;
    }

    /// <summary>The text without its markup.</summary>
    public string Plain { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line's width, without trailing spaces.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>True when the first paragraph runs right to left.</summary>
    public bool RightToLeft { get; }

    /// <summary>The glyph runs in drawing order, for tests and measuring.</summary>
    public IReadOnlyList<GlyphRun> Runs => _runs;

    /// <summary>
    /// Draws the text with its top left at (x, y): first the shadow, then the outline, then the fill. Runs coloured
    /// by markup keep their colour, faded by the fill's alpha.
    /// </summary>
    public void Draw(SKCanvas canvas, float x, float y, SKPaint fill, SKPaint? outline = null, SKPaint? shadow = null,
        SKPoint shadowOffset = default)
    {
        if (shadow is not null)
        {
            foreach (var run in _runs)
            {
                canvas.DrawText(run.Blob, x + shadowOffset.X, y + shadowOffset.Y, shadow);
            }

            if (outline is not null)
            {
                var color = outline.Color;
                outline.Color = shadow.Color;
                foreach (var run in _runs)
                {
                    canvas.DrawText(run.Blob, x + shadowOffset.X, y + shadowOffset.Y, outline);
                }

                outline.Color = color;
            }
        }

        if (outline is not null)
        {
            foreach (var run in _runs)
            {
                canvas.DrawText(run.Blob, x, y, outline);
            }
        }

        var own = fill.Color;
        foreach (var run in _runs)
        {
            fill.Color = run.Color is { } tint ? tint.WithAlpha((byte)(tint.Alpha * own.Alpha / 255)) : own;
            canvas.DrawText(run.Blob, x, y, fill);
        }

        fill.Color = own;
    }

    /// <summary>The line that holds a plain-text index (the last line for the end of the text).</summary>
    public int LineOf(int index)
    {
        for (var i = 0; i < Lines.Count; i++)
        {
            if (index < Lines[i].End || (index == Lines[i].End && i == Lines.Count - 1))
            {
                return i;
            }
        }

        return Math.Max(0, Lines.Count - 1);
    }

    /// <summary>
    /// The x of the caret at a plain-text index: just after the grapheme before it, where the next letter typed in
    /// that grapheme's direction appears, or before the grapheme at the index at the start of a line. After a Latin
    /// name typed into an Arabic text the caret so stands right of the name, not at the line's far end.
    /// </summary>
    public float CaretX(int index)
    {
        var line = Lines[LineOf(index)];
        if (index > line.Start)
        {
            for (var i = 0; i < line.Graphemes.Count; i++)
            {
                if (line.Graphemes[i].End == index)
                {
                    return line.Graphemes[i].Trailing;
                }
            }
        }

        var best = line.Stops[0];
        foreach (var stop in line.Stops)
        {
            if (stop.Index == index)
            {
                return stop.X;
            }

            if (Math.Abs(stop.Index - index) < Math.Abs(best.Index - index))
            {
                best = stop;
            }
        }

        return best.X;
    }

    /// <summary>The plain-text index of the caret stop (either edge of a grapheme) nearest to a point.</summary>
    public int IndexAt(float x, float y)
    {
        var line = Lines[^1];
        foreach (var candidate in Lines)
        {
            if (y < candidate.Top + candidate.Height)
            {
                line = candidate;
                break;
            }
        }

        // Beyond either side of the line the caret goes to the line's start or end, whichever stands on that side:
        // several stops share the outer edges of a line whose runs change direction.
        if (x <= line.X || x >= line.X + line.Width)
        {
            return (x <= line.X) == line.RightToLeft ? line.End : line.Start;
        }

        var best = line.Stops[0];
        foreach (var stop in line.Stops.Concat(line.Graphemes.Select(g => new CaretStop(g.End, g.Trailing))))
        {
            if (Math.Abs(stop.X - x) < Math.Abs(best.X - x))
            {
                best = stop;
            }
        }

        return best.Index;
    }

    /// <summary>
    /// Draws one rectangle over each grapheme of a plain-text range, so that a selection across a change of
    /// direction covers the letters it holds rather than the space between its two ends.
    /// </summary>
    public void DrawSelection(SKCanvas canvas, float x, float y, int from, int to, SKPaint paint)
    {
        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            for (var i = 0; i < line.Graphemes.Count; i++)
            {
                var g = line.Graphemes[i];
                if (g.Start >= from && g.End <= to)
                {
                    canvas.DrawRect(new SKRect(x + Math.Min(g.Leading, g.Trailing), y + line.Top,
                        x + Math.Max(g.Leading, g.Trailing), y + line.Top + line.Height), paint);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var run in _runs)
        {
            run.Blob.Dispose();
        }

        _runs.Clear();
    }
}

/// <summary>Glyphs of one face, size and colour on one line, as a blob ready to draw.</summary>
public sealed record GlyphRun(SKTextBlob Blob, ushort[] Glyphs, SKTypeface Typeface, float Size, SKColor? Color, int Line,
    int Start, int End, bool RightToLeft, float X, float Width);
