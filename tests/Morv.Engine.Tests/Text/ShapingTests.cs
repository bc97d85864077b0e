/*
 * Checks text layout from request to pixels: direction and joining, caret and selection, wrapping,
 * font fallback, alignment, caching and drawing. Most tests shape a TextRequest and inspect the
 * runs, lines or caret places of the result. Expected widths are measured with the shaper itself
 * through Width, so the tests do not depend on the pixel sizes of a particular font. Visual and
 * LineTexts turn a shaped result back into strings that can be compared.
 */
using System.Globalization;
using System.Text;
using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Tests.Text;

public sealed class ShapingTests
{
    /// <summary>
    /// The expected strings list characters as they stand on screen from left to right, so Arabic
    /// words appear reversed while numbers keep their digit order. The first letter with a
    /// direction sets the paragraph's, and digits do not count: "42 لاعب" runs right to left, which
    /// puts 42 at the right edge.
    /// </summary>
    [Theory]
    [InlineData("abc def", "abc def")]
    [InlineData("مرحبا", "ابحرم")]
    [InlineData("مرحبا Ali", "Ali ابحرم")]
    [InlineData("العدد 42", "42 ددعلا")]
    [InlineData("I said مرحبا 42 times", "I said 42 ابحرم times")]
    [InlineData("abc 123 def", "abc 123 def")]
    [InlineData("لاعب Bob 42", "Bob 42 بعال")]
    [InlineData("42 لاعب", "بعال 42")]
    [InlineData("نقاط: 1,250", "1,250 :طاقن")]
    public void Runs_read_in_visual_order_from_the_left(string text, string visual)
    {
        using var shaped = TextShaper.Shape(new TextRequest(text, 24));

        Assert.Equal(visual, Visual(shaped));
    }

    [Fact]
    public void Arabic_paragraph_runs_right_to_left_and_is_joined()
    {
        using var shaped = TextShaper.Shape(new TextRequest("سلام", 24));
        // Spaces keep the letters apart, so this text yields their standalone forms for
        // comparison.
        using var loose = TextShaper.Shape(new TextRequest("س ل ا م", 24));

        Assert.True(shaped.RightToLeft);
        Assert.True(shaped.Lines[0].RightToLeft);

        // Joined letters take their connected forms, which are other glyphs than the letters standing alone.
        var joined = shaped.Runs.SelectMany(Glyphs).ToArray();
        // Glyph 0 marks a character the font lacks, so it is not a letter's standalone form.
        var alone = loose.Runs.SelectMany(Glyphs).Where(g => g != 0).ToHashSet();
        Assert.Contains(joined, g => !alone.Contains(g));

        // The caret before the first letter stands at the right edge.
        Assert.True(shaped.CaretX(0) > shaped.CaretX(4));
    }

    [Theory]
    // text, the run that holds the last letter (by its first character), the side of that run the caret stands on
    [InlineData("abc", "a", "right")]
    [InlineData("سلام", "س", "left")]
    [InlineData("سارا12", "1", "right")]
    [InlineData("مرحبا Ali", "A", "right")]
    [InlineData("Ali مرحبا", "م", "left")]
    public void The_caret_at_the_end_stands_just_after_the_last_letter(string text, string run, string side)
    {
        using var shaped = TextShaper.Shape(new TextRequest(text, 24, RichText: false));

        // Single also requires that exactly one run begins with that character.
        var last = shaped.Runs.Single(r => shaped.Plain[r.Start..r.End].StartsWith(run, StringComparison.Ordinal));
        // The end of a left-to-right run is its right edge, X plus Width; that of a right-to-left
        // run is its left edge, X. The run's own direction decides, not the paragraph's: in
        // "سارا12" the digits still end on their right.
        var expected = side == "right" ? last.X + last.Width : last.X;
        Assert.Equal(expected, shaped.CaretX(text.Length), 2);
    }

    [Fact]
    public void Every_caret_stop_is_found_again_by_its_place()
    {
        using var shaped = TextShaper.Shape(new TextRequest("لاعب Bob 42", 24, RichText: false));

        // A click where the caret would stand puts it there: no index is lost between the two edges of a run.
        foreach (var index in Enumerable.Range(0, shaped.Plain.Length + 1))
        {
            // Compares places and not indexes, so another index that stands at the same x is
            // accepted.
            var x = shaped.CaretX(index);
            Assert.Equal(x, shaped.CaretX(shaped.IndexAt(x, 0)), 2);
        }
    }

    [Fact]
    public void A_selection_across_a_change_of_direction_covers_only_its_letters()
    {
        // "abc سلام" reads "abc" then the Arabic word with its first letter at the far right; selecting "c", the
        // space and that first letter must leave the rest of the word bare.
        using var shaped = TextShaper.Shape(new TextRequest("abc سلام", 24, RichText: false));
        // The cast drops the fraction of a pixel; the 4 spare pixels keep the last letters inside
        // the bitmap.
        using var bitmap = new SKBitmap((int)shaped.Width + 4, (int)shaped.Height + 4);
        using (var canvas = new SKCanvas(bitmap))
        using (var red = new SKPaint { Color = SKColors.Red })
        {
            canvas.Clear(SKColors.Black);
            // The end index is exclusive: 2 to 5 covers "c", the space and the first Arabic
            // letter.
            shaped.DrawSelection(canvas, 0, 0, 2, 5, red);
        }

        var middle = (int)(shaped.Height / 2);
        // Samples the centre of one letter at half the line's height. Averaging the leading and
        // trailing edges gives the centre in either direction, though the leading edge is the
        // right one in Arabic.
        bool Lit(int index)
        {
            var g = shaped.Lines[0].Graphemes.Single(e => e.Start == index);
            return bitmap.GetPixel((int)((g.Leading + g.Trailing) / 2), middle) == SKColors.Red;
        }

        Assert.Equal([false, false, true, true, true, false, false, false], Enumerable.Range(0, 8).Select(Lit));
    }

    [Fact]
    public void Latin_wraps_at_spaces()
    {
        var words = "the quick brown fox";
        // The limit is the wider of the two expected lines plus one pixel, so each pair fits but a
        // third word does not.
        var twoWords = Math.Max(Width("the quick"), Width("brown fox"));

        using var shaped = TextShaper.Shape(new TextRequest(words, 24, MaxWidth: twoWords + 1));

        Assert.Equal(["the quick", "brown fox"], LineTexts(shaped));
        Assert.True(shaped.Width <= twoWords + 1);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_between_letters()
    {
        // The half pixel absorbs rounding, so that four letters surely fit.
        using var shaped = TextShaper.Shape(new TextRequest("abcdefghij", 24, MaxWidth: Width("abcd") + 0.5f));

        Assert.Equal(["abcd", "efgh", "ij"], LineTexts(shaped));
    }

    /// <summary>
    /// Japanese and Thai have no spaces to break at; the other two cases build each visible
    /// character from several code points, a letter with a combining accent and an emoji with a
    /// skin tone. The number sets the line width, counted in visible characters.
    /// </summary>
    [Theory]
    [InlineData("今日はいい天気ですね。明日も晴れるでしょう。", 5)]
    [InlineData("ภาษาไทยไม่มีการเว้นวรรคระหว่างคำเลยครับ", 6)]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", 2)]
    [InlineData("👍🏽👍🏽👍🏽👍🏽", 2)]
    public void Unspaced_scripts_wrap_and_no_line_splits_a_cluster(string text, int clustersPerLine)
    {
        // Holds the index at which each visible character starts; a line starting anywhere else
        // would have split one.
        var elements = StringInfo.ParseCombiningCharacters(text).ToHashSet();
        var firstClusters = new StringInfo(text).SubstringByTextElements(0, clustersPerLine);

        using var shaped = TextShaper.Shape(new TextRequest(text, 24, MaxWidth: Width(firstClusters) + 0.5f));

        Assert.True(shaped.Lines.Count > 1);
        foreach (var line in shaped.Lines)
        {
            Assert.Contains(line.Start, elements);
            Assert.True(line.Width <= Width(firstClusters) + 0.5f);
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(text, line.Start));
            // Japanese typesetting does not let a line begin with a full stop or a long-vowel
            // mark.
            Assert.False(text[line.Start] is '。' or 'ー');
        }
    }

    [Fact]
    public void Characters_the_main_face_lacks_come_from_a_face_that_has_them()
    {
        using var shaped = TextShaper.Shape(new TextRequest("Tank 戦車 دبابة", 24));

        var faces = shaped.Runs.Select(r => r.Typeface).Distinct().ToList();
        // Two and not three, because one fallback face may cover both the Japanese and the Arabic.
        Assert.True(faces.Count >= 2);
        foreach (var run in shaped.Runs)
        {
            // Goes by rune and not by char, so a surrogate pair is looked up as one code point.
            foreach (var rune in shaped.Plain[run.Start..run.End].EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r)))
            {
                Assert.True(FontCatalog.Covers(run.Typeface, rune.Value), $"{rune} in {run.Typeface.FamilyName}");
            }
        }
    }

    [Fact]
    public void Line_feeds_start_new_lines_and_alignment_places_them()
    {
        using var shaped = TextShaper.Shape(new TextRequest("a\nbbbb", 20, MaxWidth: 200, Align: TextAlign.Right));

        Assert.Equal(2, shaped.Lines.Count);
        // Both lines end at the 200 limit although their widths differ, so alignment uses MaxWidth
        // and not the widest line.
        Assert.Equal(200, shaped.Lines[0].X + shaped.Lines[0].Width, 2);
        Assert.Equal(200, shaped.Lines[1].X + shaped.Lines[1].Width, 2);
        Assert.True(shaped.Lines[1].Top >= shaped.Lines[0].Top + shaped.Lines[0].Height - 0.01f);
    }

    [Fact]
    public void A_text_block_shapes_again_only_when_the_request_changes()
    {
        using var block = new TextBlock();
        // The text is joined at run time, so it is another string object than the literal below;
        // the block must compare requests by value to return the same result.
        var first = block.Get(new TextRequest("score " + 12, 24));
        // The counter is shared by the process, so only its change is checked. This holds because
        // test classes do not run side by side.
        var count = TextShaper.ShapeCount;

        Assert.Same(first, block.Get(new TextRequest("score 12", 24)));
        Assert.Equal(count, TextShaper.ShapeCount);

        Assert.NotSame(first, block.Get(new TextRequest("score 12", 30)));
        Assert.Equal(count + 1, TextShaper.ShapeCount);
    }

    [Fact]
    public void Drawing_paints_the_outline_under_the_fill()
    {
        using var shaped = TextShaper.Shape(new TextRequest("<b>H</b>", 60));
        using var bitmap = new SKBitmap(80, 80);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var outline = new SKPaint { Color = SKColors.Red, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };

        shaped.Draw(canvas, 5, 5, fill, outline);

        // Lists the pixels row by row. On the transparent ground, solid red without any green can
        // only be outline, unmixed with the white fill.
        var pixels = Enumerable.Range(0, 80 * 80).Select(i => bitmap.GetPixel(i % 80, i / 80)).ToList();
        Assert.Contains(pixels, p => p == SKColors.White);
        Assert.Contains(pixels, p => p.Red == 255 && p.Green == 0 && p.Alpha == 255);
    }

    private static IEnumerable<ushort> Glyphs(GlyphRun run) => run.Glyphs;

    private static float Width(string text)
    {
        using var shaped = TextShaper.Shape(new TextRequest(text, 24, RichText: false));
        return shaped.Width;
    }

    /// <summary>
    /// Trims the space at which a line was broken, which still belongs to the line's range.
    /// </summary>
    private static List<string> LineTexts(ShapedText shaped) =>
        shaped.Lines.Select(l => shaped.Plain[l.Start..l.End].TrimEnd()).ToList();

    /// <summary>
    /// Sorts runs by their left edge and reverses the right-to-left ones. It suits single-line text
    /// only, since lines would mix, and text with one char per letter, since the reversal goes char
    /// by char.
    /// </summary>
    private static string Visual(ShapedText shaped)
    {
        var builder = new StringBuilder();
        foreach (var run in shaped.Runs.OrderBy(r => r.X))
        {
            var part = shaped.Plain[run.Start..run.End];
            builder.Append(run.RightToLeft ? new string(part.Reverse().ToArray()) : part);
        }

        return builder.ToString();
    }
}
