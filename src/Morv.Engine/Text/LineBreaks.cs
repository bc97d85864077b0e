namespace Morv.Engine.Text;

/// <summary>
/// Where a line may end: after spaces, and between the characters of scripts written without spaces (Chinese,
/// Japanese, Thai and their neighbours), except before closing and after opening punctuation.
/// </summary>
public static class LineBreaks
{
    private const string NoBreakBefore = ")]}>,.!?:;%、。，．：；？！）」』】〕〉》ー々ゃゅょっぁぃぅぇぉャュョッァィゥェォ・…";
    private const string NoBreakAfter = "([{<（「『【〔〈《";

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A);

    /// <summary>True for scripts whose lines may end between any two characters.</summary>
    public static bool IsUnspaced(int codepoint) => codepoint is
        >= 0x0E00 and <= 0x0EFF // Thai, Lao
        or >= 0x1000 and <= 0x109F // Myanmar
        or >= 0x1780 and <= 0x17FF // Khmer
        or >= 0x2E80 and <= 0x9FFF // CJK radicals, kana, ideographs
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF00 and <= 0xFFEF
        or >= 0x20000 and <= 0x3FFFF;

    /// <summary>True when a line may end between two clusters, given the first code point of each.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(before))
        {
            return !IsSpace(after);
        }

        if (IsSpace(after) || IsIn(NoBreakBefore, after) || IsIn(NoBreakAfter, before))
        {
            return false;
        }

        return IsUnspaced(before) || IsUnspaced(after) || before == '-';
    }

    private static bool IsIn(string set, int codepoint) => codepoint < 0x10000 && set.Contains((char)codepoint);
}
