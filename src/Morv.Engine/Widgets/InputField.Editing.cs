/*
 * Turns keys, committed text and clipboard text into edits of _text. Typing, pasting, cutting and
 * deleting all end in Insert, which replaces the selection, applies Filter and the character
 * limit, moves the caret and raises Changed. Composing text is held apart in Composition until
 * CallText commits it. Indices count UTF-16 units, and the cluster helpers keep the caret from
 * landing inside a letter with its marks.
 */
using System.Globalization;
using System.Text;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Engine.Widgets;

/// <summary>Keys, typed and composed text, the clipboard and what the content type lets in.</summary>
public sealed partial class InputField
{
    /// <summary>Where the input method's own cursor stands inside the composition.</summary>
    public int CompositionCursor { get; private set; }

    /// <summary>Types text at the caret, replacing the selection, as the keyboard would.</summary>
    public void Insert(string typed)
    {
        var from = Math.Min(Caret, SelectionAnchor);
        var to = Math.Max(Caret, SelectionAnchor);
        // The limit counts what stays after the selection is replaced: with a limit of 5 and "bc"
        // selected in "abcd", 2 units are kept and 3 may be added.
        var kept = _text.Length - (to - from);
        var allowed = Filter(typed, from, _text[..from], _text[to..]);
        if (CharacterLimit > 0 && kept + allowed.Length > CharacterLimit)
        {
            allowed = CutAtCluster(allowed, Math.Max(0, CharacterLimit - kept));
        }

        // An empty insert over a selection goes on, since that is how deletion works; only when
        // nothing would change does it stop, without raising Changed.
        if (allowed.Length == 0 && from == to)
        {
            return;
        }

        _text = string.Concat(_text.AsSpan(0, from), allowed, _text.AsSpan(to));
        // Select clamps to the length of _text, so the new text must be stored first. Changed
        // comes last, so its handlers see the new caret.
        Select(from + allowed.Length, from + allowed.Length);
        Changed?.Invoke(_text);
    }

    internal void CallText(string text)
    {
        // The composition ends even when the field is not interactable, or its text would stay on
        // show.
        Composition = "";
        CompositionCursor = 0;
        if (Interactable)
        {
            Insert(text);
        }
    }

    internal void CallComposition(string text, int cursor)
    {
        Composition = text ?? "";
        CompositionCursor = Math.Clamp(cursor, 0, Composition.Length);
        _caretSince = Time.RealNow;
    }

    internal void CallKey(KeyEvent key)
    {
        // While an input method composes, the keys are its own.
        if (Composition.Length > 0 || !Interactable)
        {
            return;
        }

        var shift = (key.Modifiers & KeyModifiers.Shift) != 0;
        var control = (key.Modifiers & KeyModifiers.Control) != 0;
        switch (key.Key)
        {
            case Key.Left:
                // Without shift, a selection collapses to its left edge instead of moving a
                // cluster: anchor 2 and caret 5 give 2.
                MoveCaret(HasSelection && !shift ? Math.Min(Caret, SelectionAnchor) : PreviousCluster(Caret), shift);
                break;
            case Key.Right:
                MoveCaret(HasSelection && !shift ? Math.Max(Caret, SelectionAnchor) : NextCluster(Caret), shift);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, shift);
                break;
            case Key.End or Key.Down:
                MoveCaret(_text.Length, shift);
                break;
            case Key.Backspace:
                DeleteTowards(PreviousCluster(Caret));
                break;
            case Key.Delete:
                DeleteTowards(NextCluster(Caret));
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C when control:
                Copy();
                break;
            case Key.X when control:
                // Cutting deletes only what was really copied, so masked text stays in place.
                if (Copy())
                {
                    Insert("");
                }

                break;
            case Key.V when control:
                Paste();
                break;
            case Key.Enter:
                // Submitted must come before Blur, which ends the editing.
                Submitted?.Invoke(_text);
                Blur();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private bool Masked => ContentType is ContentType.Password or ContentType.Pin;

    private bool Copy()
    {
        // Hidden text never leaves the field.
        if (!HasSelection || Masked)
        {
            return false;
        }

        Runtime.Current.Platform.SetClipboardText(SelectedText);
        return true;
    }

    private void Paste()
    {
        var text = Runtime.Current.Platform.GetClipboardText();
        if (!string.IsNullOrEmpty(text))
        {
            Insert(text);
        }
    }

    /// <summary>
    /// Extending keeps the anchor where it is; otherwise both ends meet at the index and the
    /// selection is gone.
    /// </summary>
    private void MoveCaret(int index, bool extend) => Select(extend ? SelectionAnchor : index, index);

    /// <summary>
    /// A selection is deleted as it stands and the index is ignored. Without one, the text between
    /// caret and index is selected first; at either end of the text the two are equal and Insert
    /// does nothing.
    /// </summary>
    private void DeleteTowards(int index)
    {
        if (!HasSelection)
        {
            SelectionAnchor = index;
        }

        Insert("");
    }

    /// <summary>
    /// Keeps the runes the content type accepts, judging each against the text before it, including
    /// what this call has already accepted, and the text after. Typing ".2" at the end of the
    /// decimal "1.5" drops the second point and gives "1.52".
    /// </summary>
    private string Filter(string typed, int at, string before, string after)
    {
        var builder = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            var value = rune.Value;
            var position = at + builder.Length;
            // The field has one line, so line breaks are dropped, which joins pasted lines
            // together.
            if (Rune.IsControl(rune) || value is 0x2028 or 0x2029)
            {
                continue;
            }

            var soFar = before + builder;
            // Digits and letters of other scripts also pass the Rune tests, so the narrow types
            // require a value below 128 too.
            var accepted = ContentType switch
            {
                ContentType.Integer or ContentType.Pin => Rune.IsDigit(rune) && value < 128
                    || (value == '-' && ContentType == ContentType.Integer && position == 0 && !after.StartsWith('-')),
                ContentType.Decimal => Rune.IsDigit(rune) && value < 128
                    || (value == '-' && position == 0 && !after.StartsWith('-'))
                    || (value == '.' && !soFar.Contains('.') && !after.Contains('.')),
                ContentType.Alphanumeric => value < 128 && Rune.IsLetterOrDigit(rune),
                ContentType.Email => value < 128 && (Rune.IsLetterOrDigit(rune) || "@.!#$%&'*+-/=?^_`{|}~".Contains((char)value)),
                _ => true,
            };
            if (!accepted)
            {
                continue;
            }

            // Only a letter at the start or after a space is raised, so "mary-ann lee" becomes
            // "Mary-ann Lee".
            if (ContentType == ContentType.Name && Rune.IsLetter(rune) && (soFar.Length == 0 || soFar[^1] == ' '))
            {
                builder.Append(Rune.ToUpperInvariant(rune).ToString());
            }
            else
            {
                builder.Append(rune.ToString());
            }
        }

        return builder.ToString();
    }

    // Text is cut to a limit at a cluster's edge, so that a letter never loses its marks or half of a pair.
    private static string CutAtCluster(string text, int limit)
    {
        var end = 0;
        while (end < text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(text.AsSpan(end));
            // A cluster that would pass the limit is left out whole: with a limit of 3, "ab"
            // followed by an e and its combining accent is cut to "ab".
            if (next > limit)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }

    private string Limit(string text)
    {
        // Filtering comes before cutting, so rejected characters use up none of the limit.
        var filtered = Filter(text, 0, "", "");
        return CharacterLimit > 0 && filtered.Length > CharacterLimit ? CutAtCluster(filtered, CharacterLimit) : filtered;
    }

    /// <summary>
    /// Walks from the start, because clusters vary in length, and returns the start of the last one
    /// beginning before the index, or 0.
    /// </summary>
    private int PreviousCluster(int index)
    {
        var previous = 0;
        for (var i = 0; i < index && i < _text.Length;)
        {
            previous = i;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(_text.AsSpan(i)));
        }

        return previous;
    }

    private int NextCluster(int index) =>
        index >= _text.Length ? _text.Length : index + Math.Max(1, StringInfo.GetNextTextElementLength(_text.AsSpan(index)));

    /// <summary>
    /// Rounds an index down to the start of its cluster; one already on an edge is unchanged. If a
    /// cluster covers units 1 and 2, index 2 gives 1 and index 3 stays 3.
    /// </summary>
    private int SnapToCluster(int index)
    {
        var i = 0;
        while (i < index && i < _text.Length)
        {
            var next = i + Math.Max(1, StringInfo.GetNextTextElementLength(_text.AsSpan(i)));
            if (next > index)
            {
                return i;
            }

            i = next;
        }

        return Math.Min(index, _text.Length);
    }
}
