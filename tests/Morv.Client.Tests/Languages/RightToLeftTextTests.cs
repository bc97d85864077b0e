/*
 * Exercises how labels show Arabic and other scripts: text goes in through
 * RightToLeftText.PutString or a renderer component such as ArabicTest, a frame is ticked, and the
 * label's text, alignment and shaped runs are checked. The constructor resets the core state and
 * builds a canvas, under which Label adds labels that start out left-aligned, so a switch to the
 * right shows. Tests that need an Arabic interface set the language before putting text; those
 * that set none rely on the reset leaving another one.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Morv.Client.Core;
using Morv.Engine.Scenes;
using Morv.Engine.Text;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.Languages;

[Collection(Core.CoreState.Name)]
public sealed class RightToLeftTextTests
{
    private readonly Node _root;

    public RightToLeftTextTests()
    {
        Core.CoreState.Reset();
        Screen.Set(1280, 720, 1);
        _root = Runtime.Current.Scenes.Persistent.Add("ui");
        _root.AddComponent<UiCanvas>();
    }

    /// <summary>
    /// The third value is the text as drawn from left to right, so Arabic letters stand reversed.
    /// In the second case A7K2 keeps its own order, but the number sign follows the right-to-left
    /// line and lands on its right.
    /// </summary>
    [Theory]
    [InlineData("YOUKILL", "Ali", "!Ali ترّمد دقل")]
    [InlineData("MY_ID", "#A7K2", "A7K2# :يفّرعم")]
    [InlineData("FREECOIN_WAIT", "15", ".ةقيقد 15 دعب ةيلاتلا ةيناجملا تالمعلا")]
    public void Arabic_is_shaped_once_and_reads_right_to_left_with_names_and_digits_in_order(string term, string value,
        string visual)
    {
        LocalizationManager.CurrentLanguage = GameConfig.AR;
        var label = Label(600);
        var text = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.Get(term), value);

        RightToLeftText.PutString(label, text);
        // Read after the text is put, so the two frames together may shape it only once: the
        // second must reuse the result of the first.
        var before = TextShaper.ShapeCount;
        Frame();
        Frame();

        Assert.Equal(1, TextShaper.ShapeCount - before);
        Assert.Equal(text, label.Text);
        Assert.True(label.RightToLeft);
        Assert.Equal(TextAnchor.MiddleRight, label.Alignment);
        Assert.True(label.Shaped.RightToLeft);
        Assert.Equal(visual, Visual(label.Shaped));
    }

    [Fact]
    public void Outside_an_arabic_interface_texts_are_set_as_they_stand_unless_the_caller_asks()
    {
        var plain = Label(600);
        RightToLeftText.PutString(plain, "لاعب");
        Assert.Equal("لاعب", plain.Text);
        Assert.Null(plain.Node.GetComponent<ArabicTest>());

        // A player's Arabic name in an English interface, with the check asked for.
        var name = Label(600);
        // Asking for the check adds the ArabicTest component that the plain call leaves out; the
        // name then runs right to left, but the label keeps its left alignment.
        RightToLeftText.PutString(name, "سامي 7", doubleCheck: true);
        Frame();
        Assert.NotNull(name.Node.GetComponent<ArabicTest>());
        Assert.Equal("سامي 7", name.Text);
        Assert.Equal(TextAnchor.MiddleLeft, name.Alignment);
        Assert.Equal("7 يماس", Visual(name.Shaped));
    }

    [Fact]
    public void A_renderer_with_a_term_shows_the_term_even_after_another_text_and_keeps_latin_digits()
    {
        LocalizationManager.CurrentLanguage = GameConfig.AR;
        var label = Label(600);
        var arabic = label.Node.AddComponent<ArabicTest>();
        arabic.term = "BATTLE_WIN";
        Frame();
        Assert.Equal(ScriptLocalization.BATTLE_WIN, label.Text);

        // The term outranks text put later; only once it is cleared below does the put text show,
        // with its digits turned Latin and its tag intact.
        RightToLeftText.PutString(label, "نقاط ١٢٣");
        Frame();
        Assert.Equal(ScriptLocalization.BATTLE_WIN, label.Text);

        arabic.term = null;
        RightToLeftText.PutString(label, "نقاط ١٢٣ <size=30>x</size>");
        Frame();
        Assert.Equal("نقاط 123 <size=30>x</size>", label.Text);
    }

    [Fact]
    public void In_an_english_interface_an_idle_renderer_leaves_its_label_alone()
    {
        var label = Label(600);
        label.Text = "Ready";
        // A term alone is not enough: without an Arabic interface the renderer must change neither
        // text nor alignment.
        label.Node.AddComponent<ArabicTest>().term = "BATTLE_WIN";
        Frame();
        Frame();

        Assert.Equal("Ready", label.Text);
        Assert.Equal(TextAnchor.MiddleLeft, label.Alignment);
    }

    [Fact]
    public void Fix_on_start_renderers_show_their_text_right_to_left_once()
    {
        var source = Label(600);
        source.Node.Name = "t1";
        source.Text = "نقاط 12";
        var copy = Label(600);
        // This label gets no text of its own; what it shows must come from the one named t1.
        copy.Node.AddComponent<ArabicTest2>();
        var indic = Label(600);
        indic.Text = "مستوى 7";
        indic.Node.AddComponent<Arabic_UGUI>();
        var line = Label(600);
        line.Text = "مستوى ٧";
        line.Node.AddComponent<Arabic_TextMesh>();
        Frame();

        // The renderers differ in digits: ArabicTest2 and Arabic_UGUI turn 12 and 7 into
        // Arabic-Indic shapes, while Arabic_TextMesh goes the other way and also stops wrapping.
        Assert.Equal("نقاط ١٢", copy.Text);
        Assert.Equal("مستوى ٧", indic.Text);
        Assert.Equal("مستوى 7", line.Text);
        Assert.False(line.Wrap);
        Assert.All(new[] { copy, indic, line }, l => Assert.True(l.RightToLeft));
    }

    /// <summary>
    /// With the default renderer size a label of 30 comes down to 24 and one of 20 stays; a
    /// renderer size of 28 lifts 20 to 28.
    /// </summary>
    [Theory]
    [InlineData(30, ArabicTest.DefaultFontSize, 24)]
    [InlineData(20, ArabicTest.DefaultFontSize, 20)]
    [InlineData(20, 28, 28)]
    public void Large_texts_take_the_renderers_size(float designed, int rendererSize, float shown)
    {
        LocalizationManager.CurrentLanguage = GameConfig.AR;
        var label = Label(600);
        label.FontSize = designed;
        label.ShrinkToFit = true;
        label.Node.AddComponent<ArabicTest>().fontSize = rendererSize;

        RightToLeftText.PutString(label, "مرحبا");
        Frame();

        Assert.Equal(shown, label.FontSize);
    }

    [Theory]
    [InlineData("٠١٢٣٤٥٦٧٨٩ ۴۲", "0123456789 42")]
    [InlineData("<color=#FF0000>٣</color>", "<color=#FF0000>3</color>")]
    public void Digits_take_latin_shapes_outside_tags(string text, string expected)
    {
        Assert.Equal(expected, RightToLeftText.LatinDigits(text));
        // The way back is not exact: the Persian digits ۴۲ become 42 and return as the Arabic ٤٢.
        // Digits inside a tag, as in FF0000, stay Latin both ways.
        Assert.Equal(text.Contains('<', StringComparison.Ordinal) ? "<color=#FF0000>٣</color>" : "٠١٢٣٤٥٦٧٨٩ ٤٢",
            RightToLeftText.ArabicIndicDigits(expected));
    }

    [Theory]
    [InlineData(GameConfig.THAI, "TIP2")]
    [InlineData(GameConfig.THAI, "MODE_DES_30")]
    [InlineData(GameConfig.JP, "MODE_DES_10")]
    [InlineData(GameConfig.JP, "TIP5")]
    [InlineData(GameConfig.CN, "MODE_DES_14")]
    [InlineData(GameConfig.ZH, "TIP1")]
    [InlineData(GameConfig.KR, "DELETEACCOUNT_DES")]
    public void Unspaced_translations_wrap_between_clusters(string language, string term)
    {
        var text = LocalizationManager.GetTranslation(term, language);
        // Holds the index where each text element starts, so a line starting elsewhere has split a
        // letter from its vowel or tone mark.
        var clusters = StringInfo.ParseCombiningCharacters(text).ToHashSet();
        using var whole = TextShaper.Shape(new TextRequest(text, 24, RichText: false));
        var width = whole.Width / 3;

        using var shaped = TextShaper.Shape(new TextRequest(text, 24, RichText: false, MaxWidth: width));

        Assert.True(shaped.Lines.Count >= 3, $"{text} took {shaped.Lines.Count} lines");
        foreach (var line in shaped.Lines)
        {
            Assert.Contains(line.Start, clusters);
            Assert.True(line.Width <= width + 0.5f, $"a line of {text} is wider than its box");
        }

        // Breaking must not drop or repeat characters, spaces at the line ends included.
        Assert.Equal(text, string.Concat(shaped.Lines.Select(l => text[l.Start..l.End])));
    }

    [Theory]
    [InlineData(GameConfig.EN, "ยอดนักรบ")]
    [InlineData(GameConfig.EN, "小明")]
    [InlineData(GameConfig.THAI, "Sami سامي")]
    [InlineData(GameConfig.JP, "とうふ")]
    public void Names_in_any_script_are_drawn_whatever_the_interface_language(string language, string name)
    {
        LocalizationManager.CurrentLanguage = language;
        var label = Label(600);
        RightToLeftText.PutString(label, name, doubleCheck: true);
        Frame();

        Assert.Equal(name, label.Shaped.Plain);
        foreach (var run in label.Shaped.Runs)
        {
            // Glyph 0 is what a font gives for a character it lacks.
            Assert.DoesNotContain((ushort)0, run.Glyphs);
        }
    }

    private Label Label(float width)
    {
        var label = _root.AddChild("label" + _root.Children.Count).AddComponent<Label>();
        label.Size = new Vector2(width, 60);
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    private static void Frame() => Runtime.Current.Tick(0.02);

    /// <summary>
    /// Runs are ordered by X alone, so the text must stand on one line. Right-to-left runs are
    /// reversed char by char, which puts a combining mark before its letter in the expected
    /// strings.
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
