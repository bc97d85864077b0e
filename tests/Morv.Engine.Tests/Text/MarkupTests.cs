/*
 * Checks how colour values and inline tags are read, then how the shaper uses them. Parse returns
 * the text without its tags and fills the caller's list with spans whose positions refer to that
 * stripped text.
 */
using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Tests.Text;

public sealed class MarkupTests
{
    /// <summary>
    /// Three-digit colours double each digit, so f becomes ff, or 255. In the longer forms 53 is 83
    /// and 80 is 128 in decimal. Alpha is 255 when left out.
    /// </summary>
    [Theory]
    [InlineData("#ff0", 255, 255, 0, 255)]
    [InlineData("#FF5353", 255, 83, 83, 255)]
    [InlineData("#FF5353FF", 255, 83, 83, 255)]
    [InlineData("#00000080", 0, 0, 0, 128)]
    [InlineData("red", 255, 0, 0, 255)]
    public void Colours_are_read_in_every_form(string value, byte r, byte g, byte b, byte a)
    {
        Assert.True(Markup.TryColor(value, out var color));
        Assert.Equal(new SKColor(r, g, b, a), color);
    }

    [Theory]
    [InlineData("#12")]
    [InlineData("#ggg")]
    [InlineData("")]
    [InlineData("nocolour")]
    public void Bad_colours_are_refused(string value) => Assert.False(Markup.TryColor(value, out _));

    [Fact]
    public void Tags_become_spans_and_nest()
    {
        var spans = new List<TextSpan>();
        var plain = Markup.Parse("a<color=#FF5353FF><size=30>bc</size>d</color>e", spans);

        Assert.Equal("abcde", plain);
        // "bc" sits inside both tags, so its span carries colour and size; "d" has only the colour
        // and a null size. "a" and "e" lie outside and get no span.
        Assert.Equal(
            [new TextSpan(1, 2, new SKColor(255, 83, 83), 30, false), new TextSpan(3, 1, new SKColor(255, 83, 83), null, false)],
            spans);
    }

    /// <summary>
    /// Stray brackets, unknown names, a closing tag with no opening one and a negative size all
    /// stay in the text as typed.
    /// </summary>
    [Theory]
    [InlineData("x < y > z")]
    [InlineData("<colour=red>a")]
    [InlineData("</color>a")]
    [InlineData("<size=-3>a")]
    public void What_is_not_a_known_tag_stays_text(string text)
    {
        var spans = new List<TextSpan>();
        Assert.Equal(text, Markup.Parse(text, spans));
        Assert.Empty(spans);
    }

    [Fact]
    public void Markup_switched_off_shows_the_tags()
    {
        using var plain = TextShaper.Shape(new TextRequest("<color=red>Bob</color>", 20, RichText: false));
        // RichText is left out here, which shows that markup is on by default.
        using var rich = TextShaper.Shape(new TextRequest("<color=red>Bob</color>", 20));

        Assert.Equal("<color=red>Bob</color>", plain.Plain);
        Assert.Equal("Bob", rich.Plain);
        Assert.Equal(SKColors.Red, rich.Runs.Single().Color);
    }
}
