/*
 * Turns marked-up text into plain text and a flat list of styled spans, which Paragraph later
 * searches by plain-text index. Parse scans once, holding the open colours and sizes on stacks and
 * bold as a count; each recognised tag that changes this state first closes off the text gathered
 * since the last change as one span. TryOpen splits an opening tag into name and value, and
 * TryColor reads a colour value. A tag whose value cannot be read, or a closing tag with nothing
 * open, stays in the text.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>
/// Reads the small markup of texts: <c>&lt;color=#rgb|#rrggbb|#rrggbbaa|name&gt;</c>, <c>&lt;size=N&gt;</c> and
/// <c>&lt;b&gt;</c> with their closing tags. Anything that is not one of these tags stays as text.
/// </summary>
public static class Markup
{
    /// <summary>
    /// TryColor looks names up by character span, which throws if the comparer does not support it;
    /// OrdinalIgnoreCase does.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = SKColors.Red,
        ["green"] = new SKColor(0, 128, 0),
        ["blue"] = SKColors.Blue,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
        ["grey"] = SKColors.Gray,
        ["gray"] = SKColors.Gray,
        ["cyan"] = SKColors.Cyan,
        ["magenta"] = SKColors.Magenta,
        ["purple"] = SKColors.Purple,
    };

    /// <summary>The plain text of a marked-up text and the spans of its tags, outermost tags applying last.</summary>
    public static string Parse(string text, List<TextSpan> spans)
    {
        spans.Clear();
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        var bold = 0;
        var spanStart = 0;

        // Has to run before a push, pop or count change, because it stamps the text since
        // spanStart with the innermost values open at that moment. Spans therefore come out in
        // order and never overlap: with bold opened at plain index 1 and red opened inside it at
        // 2, index 1 gets a bold span and index 2 a separate bold red one.
        void Close()
        {
            if (plain.Length > spanStart && (colors.Count > 0 || sizes.Count > 0 || bold > 0))
            {
                spans.Add(new TextSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors.Peek() : null,
                    sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            }

            spanStart = plain.Length;
        }

        for (var i = 0; i < text.Length; i++)
        {
            // A '<' with no '>' anywhere after it gives -1 and is kept as an ordinary character.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                plain.Append(text[i]);
                continue;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            if (TryOpen(tag, "color=", out var value) && TryColor(value, out var color))
            {
                Close();
                colors.Push(color);
            }
            else if (TryOpen(tag, "size=", out value)
                && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            {
                Close();
                sizes.Push(size);
            }
            else if (tag.SequenceEqual("b"))
            {
                Close();
                bold++;
            }
            else if (tag.SequenceEqual("/color") && colors.Count > 0)
            {
                Close();
                colors.Pop();
            }
            else if (tag.SequenceEqual("/size") && sizes.Count > 0)
            {
                Close();
                sizes.Pop();
            }
            else if (tag.SequenceEqual("/b") && bold > 0)
            {
                Close();
                bold--;
            }
            else
            {
                // Takes only the '<' as text and resumes at the next character, so a valid tag
                // that begins inside the rejected stretch is still found.
                plain.Append(text[i]);
                continue;
            }

            i = close;
        }

        // Emits the last stretch, so a tag left open styles everything up to the end of the text.
        Close();
        return plain.ToString();
    }

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a colour name.</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out SKColor color)
    {
        color = SKColors.Empty;
        if (value.Length == 0)
        {
            return false;
        }

        if (value[0] != '#')
        {
            return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
        }

        var hex = value[1..];
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // The digit count picks the layout, since the parsed number has lost its leading zeros.
        switch (hex.Length)
        {
            case 3:
                // Multiplying by 17 repeats a hex digit: 8 becomes 136, which is 0x88, and F
                // becomes 255.
                color = new SKColor((byte)(((bits >> 8) & 0xF) * 17), (byte)(((bits >> 4) & 0xF) * 17), (byte)((bits & 0xF) * 17));
                return true;
            case 6:
                color = new SKColor((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                return true;
            case 8:
                // Alpha comes last in the text and so sits in the lowest byte.
                color = new SKColor((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                return true;
            default:
                return false;
        }
    }

    private static bool TryOpen(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // White space goes before the quotes, so a quoted value with spaces around it reads the
        // same as a bare one.
        value = tag[name.Length..].Trim().Trim('"');
        return true;
    }
}
