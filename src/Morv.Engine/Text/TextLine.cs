namespace Morv.Engine.Text;

/// <summary>
/// One laid-out line: the plain-text range it shows (trailing spaces included in the range, not in the width), its
/// place in the text block, and the caret stops across it: <paramref name="Stops"/> at the leading edge of each
/// grapheme (and the line's end), <paramref name="Trailing"/> at the trailing edge of each grapheme, indexed by the
/// index just after it. The two differ where the direction changes.
/// </summary>
public sealed record TextLine(int Start, int End, float X, float Top, float Height, float Baseline, float Width,
    bool RightToLeft, IReadOnlyList<CaretStop> Stops, IReadOnlyList<CaretStop> Trailing);

/// <summary>A place the caret can stand: before the character at <paramref name="Index"/>, at x.</summary>
public readonly record struct CaretStop(int Index, float X);
