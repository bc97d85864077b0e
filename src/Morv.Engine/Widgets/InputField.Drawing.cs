/*
 * Paints the field and converts between places in the text shown and places in the typed text.
 * OnLayout builds the shown string with DisplayText and shapes it into _block; Draw then paints
 * from that result, back to front. While an input method composes, the shown string is longer than
 * _text, so DisplayIndex maps typed indices to shown ones and IndexAt maps a pointer back.
 */
using Morv.Engine.Scenes;
using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>The field's box, text, selection, composition and caret.</summary>
public sealed partial class InputField
{
    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        var style = Style;
        // A stroke is centred on its path, so the box is inset by half the outline's width to keep
        // the outer half inside the widget.
        var box = new SKRect(style.OutlineWidth / 2, style.OutlineWidth / 2, size.Width - (style.OutlineWidth / 2),
            size.Height - (style.OutlineWidth / 2));
        var focused = IsFocused;
        _paint.Color = Fade(style.Background, alpha);
        canvas.DrawRoundRect(box, style.CornerRadius, style.CornerRadius, _paint);
        if (style.OutlineWidth > 0)
        {
            _stroke.Color = Fade(focused ? style.FocusedOutline : style.Outline, alpha);
            _stroke.StrokeWidth = style.OutlineWidth;
            canvas.DrawRoundRect(box, style.CornerRadius, style.CornerRadius, _stroke);
        }

        // OnLayout does the shaping; with no result yet, only the box is drawn.
        if (_block.Current is not { } shaped)
        {
            return;
        }

        canvas.Save();
        canvas.ClipRect(new SKRect(style.Padding / 2, 0, size.Width - (style.Padding / 2), size.Height));
        var x = TextLeft(shaped, scrolls: true);
        var y = (size.Height - shaped.Height) / 2;
        if (_shown.Length == 0)
        {
            if (Placeholder.Length > 0 && !focused)
            {
                var hint = _placeholder.Get(new TextRequest(Placeholder, style.Text.Size, style.Text.Bold, RichText: false));
                _paints.Draw(canvas, hint, TextLeft(hint, scrolls: false), (size.Height - hint.Height) / 2, style.Text, style.Placeholder, alpha);
            }
        }
        else
        {
            if (focused && HasSelection)
            {
                _paint.Color = Fade(style.Selection, alpha);
                shaped.DrawSelection(canvas, x, y, DisplayIndex(Math.Min(Caret, SelectionAnchor)),
                    DisplayIndex(Math.Max(Caret, SelectionAnchor)), _paint);
            }

            _paints.Draw(canvas, shaped, x, y, style.Text, style.Text.Color, alpha);
            if (Composition.Length > 0)
            {
                // In right-to-left text the composition's end can lie left of its start, hence Min
                // and Max below.
                var a = shaped.CaretX(Caret);
                var b = shaped.CaretX(Caret + Composition.Length);
                _paint.Color = Fade(style.Text.Color, alpha);
                canvas.DrawRect(new SKRect(x + Math.Min(a, b), y + shaped.Height - 2, x + Math.Max(a, b), y + shaped.Height), _paint);
            }
        }

        // The caret blinks: half a second shown, half a second hidden, from the last edit.
        if (focused && ((Time.RealNow - _caretSince) % 1.0) < 0.5)
        {
            var caretX = x + shaped.CaretX(DisplayIndex(Caret) + CompositionCursorOffset());
            _paint.Color = Fade(style.Caret, alpha);
            canvas.DrawRect(new SKRect(caretX - 1, y, caretX + 1, y + shaped.Height), _paint);
        }

        canvas.Restore();
    }

    /// <summary>The text shown: the typed text (dots when hidden) with the composition at the caret.</summary>
    private string DisplayText()
    {
        if (ReferenceEquals(_shownFrom, _text) && ReferenceEquals(_shownComposition, Composition))
        {
            return _shown;
        }

        // One dot stands for each UTF-16 unit, so an index into the dots is also an index into
        // _text.
        var typed = Masked ? new string(MaskCharacter, _text.Length) : _text;
        _shown = Composition.Length == 0 ? typed : string.Concat(typed.AsSpan(0, Caret), Composition, typed.AsSpan(Caret));
        _shownFrom = _text;
        _shownComposition = Composition;
        return _shown;
    }

    /// <summary>
    /// Moves an index beyond the caret past the composition. With the caret at 2 and a composition
    /// of 3, index 2 stays 2 and index 4 becomes 7.
    /// </summary>
    private int DisplayIndex(int index) => Composition.Length > 0 && index > Caret ? index + Composition.Length : index;

    private int CompositionCursorOffset() => Composition.Length > 0 ? CompositionCursor : 0;

    private int IndexAt(Vector2 local)
    {
        if (_block.Current is not { } shaped)
        {
            return 0;
        }

        var index = shaped.IndexAt(local.X - TextLeft(shaped, scrolls: true), 0);
        // A hit inside the composition gives the caret; one after it loses the composition's
        // length. With the caret at 2 and a composition of 3, shown index 4 gives 2 and 6 gives 3.
        if (Composition.Length > 0 && index > Caret)
        {
            index = Math.Max(Caret, index - Composition.Length);
        }

        return Math.Clamp(index, 0, _text.Length);
    }
}
