using System.Globalization;
using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>
/// Turns a text into glyphs: markup is read, each paragraph's directions are resolved, characters are given the
/// system face that draws them, runs are shaped with HarfBuzz, lines are broken at allowed places (never inside a
/// cluster), and each line's runs are put into visual order.
/// </summary>
public static partial class TextShaper
{
    /// <summary>How many texts were shaped since the start; tests use it to see that nothing is shaped twice.</summary>
    public static int ShapeCount { get; private set; }

    internal static void ResetCount() => ShapeCount = 0;

    public static ShapedText Shape(in TextRequest request)
    {
        ShapeCount++;
        var spans = new List<TextSpan>();
        var plain = request.RichText ? Markup.Parse(request.Text ?? "", spans) : request.Text ?? "";
        var lines = new List<TextLine>();
        var runs = new List<GlyphRun>();
        var top = 0f;
        var width = 0f;
        var rightToLeft = false;
        var start = 0;
        while (true)
        {
            var feed = plain.IndexOf('\n', start);
            var end = feed < 0 ? plain.Length : feed;
            var paragraphEnd = end > start && plain[end - 1] == '\r' ? end - 1 : end;
            var paragraph = new Paragraph(plain, start, paragraphEnd, request, spans);
            var baseRtl = paragraph.Lay(lines, runs, ref top, ref width);
            if (start == 0)
            {
                rightToLeft = baseRtl;
            }

            if (feed < 0)
            {
                break;
            }

            start = feed + 1;
        }

        return new ShapedText(plain, lines, runs, width, top, rightToLeft);
    }

    /// <summary>The ascent and descent of the main face per unit of size, for line heights.</summary>
    internal static (float Ascent, float Descent) Metrics(bool bold)
    {
        using var font = new SKFont(FontCatalog.Main(bold), 100);
        var metrics = font.Metrics;
        return (-metrics.Ascent / 100f, metrics.Descent / 100f);
    }

    internal static int CodepointAt(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1])
            ? char.ConvertToUtf32(text[index], text[index + 1])
            : text[index];

    internal static int ClusterLength(string text, int index, int end) =>
        Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(index, end - index)));
}
