namespace Morv.Engine.Text;

/// <summary>
/// One laid-out line: the plain-text range it shows (trailing spaces included in the range, not in the width), its
/// place in the text block, and the caret stops across it.
/// </summary>
public sealed record TextLine(int Start, int End, float X, float Top, float Height, float Baseline, float Width,
    bool RightToLeft, IReadOnlyList<CaretStop> Stops);

/// <summary>A place the caret can stand: before the character at <paramref name="Index"/>, at x.</summary>
public readonly record struct CaretStop(int Index, float X);
