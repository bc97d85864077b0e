using System.Globalization;
using System.Text;

namespace Morv.Engine.Text;

/// <summary>
/// A small resolver of mixed-direction text: it gives each character an embedding level (even runs left to right,
/// odd runs right to left) so that Arabic and Hebrew read from the right while digits and Latin names inside them
/// keep their own order, and it turns levels into the visual order of runs.
/// </summary>
public static class Bidi
{
    /// <summary>The class of a code point, from its block and its Unicode category.</summary>
    public static BidiClass Classify(int codepoint)
    {
        switch (codepoint)
        {
            case >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9:
                return BidiClass.AN;
            case >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F:
                return IsMark(codepoint) ? BidiClass.NSM : BidiClass.R;
            case >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF:
                return IsMark(codepoint) ? BidiClass.NSM : BidiClass.AL;
            case '+' or '-':
                return BidiClass.ES;
            case ',' or '.' or ':' or '/' or 0x00A0:
                return BidiClass.CS;
            case '#' or '$' or '%' or 0x00B0:
                return BidiClass.ET;
        }

        if (codepoint is >= 0xD800 and <= 0xDFFF)
        {
            return BidiClass.ON;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category switch
        {
            UnicodeCategory.DecimalDigitNumber => BidiClass.EN,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NSM,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => BidiClass.WS,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => BidiClass.L,
            _ when codepoint == '\t' => BidiClass.WS,
            _ => BidiClass.ON,
        };
    }

    /// <summary>True when the text holds a right-to-left letter.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Classify(rune.Value) is BidiClass.R or BidiClass.AL)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The direction of a paragraph: that of its first strong letter, left to right when it has none.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            switch (Classify(rune.Value))
            {
                case BidiClass.L:
                    return false;
                case BidiClass.R or BidiClass.AL:
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Fills one level per UTF-16 unit of a paragraph (both halves of a surrogate pair share one) and returns the
    /// paragraph's base level: 1 when right to left, else 0.
    /// </summary>
    public static int ResolveLevels(ReadOnlySpan<char> text, bool? rightToLeft, Span<byte> levels)
    {
        var baseLevel = rightToLeft ?? StartsRightToLeft(text) ? 1 : 0;
        var n = text.Length;
        var types = n <= 256 ? stackalloc BidiClass[n] : new BidiClass[n];
        for (var i = 0; i < n;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            var type = Classify(rune.Value);
            for (var k = 0; k < used && i + k < n; k++)
            {
                types[i + k] = type;
            }

            i += Math.Max(1, used);
        }

        ResolveWeak(types, baseLevel);
        ResolveNeutral(types, baseLevel);
        for (var i = 0; i < n; i++)
        {
            levels[i] = (byte)((baseLevel, types[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.AN or BidiClass.EN) => 2,
                (0, _) => 0,
                (_, BidiClass.L or BidiClass.EN or BidiClass.AN) => 2,
                _ => 1,
            });
        }

        return baseLevel;
    }

    /// <summary>
    /// Puts runs into the order in which they are seen from the left: from the highest level down to the lowest odd
    /// one, every stretch of runs at that level or above is reversed. <paramref name="order"/> gets run indexes.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> runLevels, Span<int> order)
    {
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (var i = 0; i < runLevels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, runLevels[i]);
            if ((runLevels[i] & 1) == 1)
            {
                lowestOdd = Math.Min(lowestOdd, runLevels[i]);
            }
        }

        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < runLevels.Length;)
            {
                if (runLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < runLevels.Length && runLevels[order[end]] >= level)
                {
                    end++;
                }

                order[i..end].Reverse();
                i = end;
            }
        }
    }

    private static bool IsMark(int codepoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.Format;

    private static void ResolveWeak(Span<BidiClass> types, int baseLevel)
    {
        var start = baseLevel == 1 ? BidiClass.R : BidiClass.L;
        var previous = start;
        var lastStrong = start;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.NSM)
            {
                types[i] = previous;
            }

            switch (types[i])
            {
                case BidiClass.L or BidiClass.R or BidiClass.AL:
                    lastStrong = types[i];
                    break;
                case BidiClass.EN when lastStrong == BidiClass.AL:
                    types[i] = BidiClass.AN;
                    break;
            }

            previous = types[i];
        }

        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.AL)
            {
                types[i] = BidiClass.R;
            }
        }

        // One separator between two numbers of one kind joins them.
        for (var i = 1; i < types.Length - 1; i++)
        {
            var before = types[i - 1];
            var after = types[i + 1];
            if (types[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
            {
                types[i] = before;
            }
        }

        // Currency and percent signs beside European digits join the number.
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.ET)
            {
                continue;
            }

            var end = i;
            while (end < types.Length && types[end] == BidiClass.ET)
            {
                end++;
            }

            var joins = (i > 0 && types[i - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN);
            types[i..end].Fill(joins ? BidiClass.EN : BidiClass.ON);
            i = end - 1;
        }

        lastStrong = start;
        for (var i = 0; i < types.Length; i++)
        {
            switch (types[i])
            {
                case BidiClass.ES or BidiClass.CS:
                    types[i] = BidiClass.ON;
                    break;
                case BidiClass.L or BidiClass.R:
                    lastStrong = types[i];
                    break;
                case BidiClass.EN when lastStrong == BidiClass.L:
                    types[i] = BidiClass.L;
                    break;
            }
        }
    }

    private static void ResolveNeutral(Span<BidiClass> types, int baseLevel)
    {
        var embedding = baseLevel == 1 ? BidiClass.R : BidiClass.L;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is not (BidiClass.WS or BidiClass.ON))
            {
                continue;
            }

            var end = i;
            while (end < types.Length && types[end] is BidiClass.WS or BidiClass.ON)
            {
                end++;
            }

            var before = i == 0 ? embedding : Strong(types[i - 1]);
            var after = end == types.Length ? embedding : Strong(types[end]);
            types[i..end].Fill(before == after ? before : embedding);
            i = end - 1;
        }
    }

    // Numbers count as right-to-left when neutrals between them and letters are resolved.
    private static BidiClass Strong(BidiClass type) => type == BidiClass.L ? BidiClass.L : BidiClass.R;
}
