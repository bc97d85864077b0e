/*
 * Exercises text fields through the same input a user gives: taps, drags, key presses, typed text
 * and composition events. Most tests begin with Focused, which returns an empty field that already
 * has the keyboard, then check its text, caret, selection and events. The clipboard and the text
 * input state are read from the fixture's platform object. Caret positions are indexes into the
 * text in typing order, whichever way it is displayed.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Engine.Tests.Widgets;

public sealed class InputFieldTests : UiFixture
{
    private const int Finger = 16;

    [Fact]
    public void A_click_gives_the_field_the_keyboard_and_a_click_elsewhere_takes_it_away()
    {
        var field = Add<InputField>("name", 400, 60);
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        Frame();

        Tap(PointerEvent.MouseLeft, At(0, 0));
        Assert.True(field.IsFocused);
        Assert.True(Platform.TextInputActive);
        Assert.True(Ui.KeyboardTaken);

        Type("Tank");
        // The field reaches only 30 above the centre, so this tap lands outside it; the edit ends
        // with the text typed so far.
        Tap(PointerEvent.MouseLeft, At(0, 300));

        Assert.False(field.IsFocused);
        Assert.False(Platform.TextInputActive);
        Assert.Equal(["Tank"], ended);
    }

    [Fact]
    public void Typing_selecting_copying_cutting_and_pasting()
    {
        var field = Focused();

        Type("hello");
        // The caret stands at 5 after typing, so two steps left with Shift select from 3 to 5.
        Key(Input.Key.Left, KeyModifiers.Shift);
        Key(Input.Key.Left, KeyModifiers.Shift);
        Assert.Equal("lo", field.SelectedText);

        Key(Input.Key.C, KeyModifiers.Control);
        Assert.Equal("lo", Platform.GetClipboardText());
        Key(Input.Key.X, KeyModifiers.Control);
        Assert.Equal("hel", field.Text);

        // Pasting at the start puts the caret after the two pasted letters, at 2, not at the end
        // of the text.
        Key(Input.Key.Home);
        Key(Input.Key.V, KeyModifiers.Control);
        Assert.Equal("lohel", field.Text);
        Assert.Equal(2, field.Caret);

        Key(Input.Key.A, KeyModifiers.Control);
        // Typed text replaces the selection, here the whole text.
        Type("new");
        Assert.Equal("new", field.Text);
    }

    [Fact]
    public void Paste_keeps_to_the_limit_and_drops_line_breaks()
    {
        var field = Focused();
        field.CharacterLimit = 6;
        // Line breaks go before the limit is applied: "abcdefgh" is cut to six letters. Counting
        // the breaks first would leave only "abcd".
        Platform.SetClipboardText("ab\ncd\r\nefgh");

        Key(Input.Key.V, KeyModifiers.Control);

        Assert.Equal("abcdef", field.Text);
    }

    [Fact]
    public void Deleting_takes_whole_clusters()
    {
        var field = Focused();
        // Holds three clusters in seven UTF-16 units: a letter, a letter with a combining accent,
        // and an emoji with a skin tone. Removing single units would leave broken halves.
        Type("ae\u0301👍🏽");

        Key(Input.Key.Backspace);
        Assert.Equal("ae\u0301", field.Text);
        // Steps over the letter and its accent together, so Delete then removes both and leaves
        // only "a".
        Key(Input.Key.Left);
        Key(Input.Key.Delete);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Composition_shows_at_the_caret_until_the_text_is_committed()
    {
        var field = Focused();
        Type("ab");
        Key(Input.Key.Left);
        var changes = new List<string>();
        // Attached after the typing, so that the list shows whether composing alone raises a
        // change.
        field.Changed += changes.Add;

        Runtime.Input.Push(new CompositionEvent("にほ", 2));
        Frame();
        Assert.Equal("にほ", field.Composition);
        Assert.Equal("ab", field.Text);
        // During composition the key belongs to the input method, so the field must not delete the
        // "a" before the caret.
        Key(Input.Key.Backspace);
        Assert.Equal("ab", field.Text);

        // The commit arrives as an emptied composition followed by ordinary text. The text goes in
        // at caret 1, moves it to 3 and raises a single change.
        Runtime.Input.Push(new CompositionEvent("", 0));
        Runtime.Input.Push(new TextEvent("日本"));
        Frame();

        Assert.Equal("a日本b", field.Text);
        Assert.Equal("", field.Composition);
        Assert.Equal(3, field.Caret);
        Assert.Equal(["a日本b"], changes);
    }

    /// <summary>
    /// The filter works by place as well as by character: a minus is kept at the start but dropped
    /// after a digit, and a second decimal point is dropped while the digits after it stay. Name
    /// changes letters instead, capitalising the start of each word.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, "a1-2b3", "123")]
    [InlineData(ContentType.Integer, "-12", "-12")]
    [InlineData(ContentType.Decimal, "1.2.3", "1.23")]
    [InlineData(ContentType.Alphanumeric, "ab c!9é", "abc9")]
    [InlineData(ContentType.Name, "john smith", "John Smith")]
    [InlineData(ContentType.Pin, "12ab34", "1234")]
    [InlineData(ContentType.Standard, "a\tb\u0007c", "abc")]
    public void The_content_type_decides_what_gets_in(ContentType type, string typed, string expected)
    {
        var field = Focused();
        field.ContentType = type;

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Hidden_text_is_not_copied()
    {
        var field = Focused();
        field.ContentType = ContentType.Password;
        Platform.SetClipboardText("before");
        Type("secret");

        Key(Input.Key.A, KeyModifiers.Control);
        Key(Input.Key.C, KeyModifiers.Control);
        // Cutting must leave the text as well as the clipboard alone, or the hidden text would be
        // lost without a copy.
        Key(Input.Key.X, KeyModifiers.Control);

        Assert.Equal("before", Platform.GetClipboardText());
        Assert.Equal("secret", field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit()
    {
        var field = Focused();
        var log = new List<string>();
        field.Submitted += t => log.Add("submit " + t);
        field.EditEnded += t => log.Add("end " + t);
        Type("go");

        Key(Input.Key.Enter);

        Assert.Equal(["submit go", "end go"], log);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Dragging_the_mouse_over_the_text_selects_it()
    {
        var field = Focused();
        field.Style = field.Style with { Padding = 10 };
        Type("abcdef");
        Frame();

        // The field starts at -200 and its padding ends at -190, so the press lands in the padding
        // and counts as the start of the text. Likewise, 150 is past the last letter and counts as
        // the end.
        Pointer(PointerEvent.MouseLeft, PointerPhase.Down, At(-195, 0));
        Pointer(PointerEvent.MouseLeft, PointerPhase.Move, At(150, 0));
        Pointer(PointerEvent.MouseLeft, PointerPhase.Up, At(150, 0));

        Assert.Equal("abcdef", field.SelectedText);
    }

    [Theory]
    // placeholder or typed text → which half of the field holds its ink
    [InlineData("اكتب اسمك", "", "right")]
    [InlineData("Your name", "", "left")]
    [InlineData("", "سارا", "right")]
    [InlineData("", "Sara", "left")]
    [InlineData("اكتب اسمك", "Sara", "left")]
    public void Right_to_left_text_stands_at_the_right_of_the_field(string placeholder, string typed, string half)
    {
        var field = Add<InputField>("field", 400, 60);
        // Black background, no outline and white text make the letters the only bright pixels.
        field.Style = field.Style with
        {
            Background = SKColors.Black,
            OutlineWidth = 0,
            Text = field.Style.Text with { Color = SKColors.White },
            Placeholder = SKColors.White,
        };
        field.Placeholder = placeholder;
        field.Text = typed;
        Frame();

        using var bitmap = new SKBitmap(1280, 720);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            Ui.Draw(canvas, 1280, 720);
        }

        // The field covers columns 440 to 839 and rows 330 to 389; the rows scanned stay inside
        // it. The threshold skips faint edge pixels.
        var inked = Enumerable.Range(440, 400).Where(x => Enumerable.Range(340, 40).Any(y => bitmap.GetPixel(x, y).Red > 128)).ToList();
        Assert.NotEmpty(inked);
        // The middle of the field is column 640; ink on both sides of it gives "both", which
        // matches no case.
        Assert.Equal(half, inked.Min() >= 640 ? "right" : inked.Max() < 640 ? "left" : "both");
    }

    [Fact]
    public void A_click_left_of_an_arabic_name_puts_the_caret_at_its_end()
    {
        var field = Focused();
        Type("سارا12");
        Frame();

        // The name stands at the right; its end (after the digits) is its left side.
        Tap(PointerEvent.MouseLeft, At(-60, 0));
        Assert.Equal(6, field.Caret);
        Tap(PointerEvent.MouseLeft, At(195, 0));
        Assert.Equal(0, field.Caret);

        // Typing shows what caret 0 means here: the digit becomes the first character, though the
        // tap was at the far right.
        Type("3");
        Assert.Equal("3سارا12", field.Text);
    }

    /// <summary>
    /// The frame must come before the tap, as the field can be hit only once it is laid out. The
    /// tap at the centre hits it because it is added there.
    /// </summary>
    private InputField Focused()
    {
        var field = Add<InputField>("field", 400, 60);
        Frame();
        Tap(PointerEvent.MouseLeft, At(0, 0));
        Assert.True(field.IsFocused);
        return field;
    }
}
