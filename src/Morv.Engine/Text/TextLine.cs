namespace Morv.Engine.Text;

/// <summary>
/// One laid-out line: the plain-text range it shows (trailing spaces included in the range, not in the width), its
/// place in the text block, the caret stops across it (at the leading edge of each grapheme, and the line's end) and
/// the graphemes' both edges, which tell the caret after a grapheme and the stretch a selection covers.
/// </summary>
public sealed record TextLine(int Start, int End, float X, float Top, float Height, float Baseline, float Width,
    bool RightToLeft, IReadOnlyList<CaretStop> Stops, IReadOnlyList<GraphemeEdges> Graphemes);

/// <summary>A place the caret can stand: before the character at <paramref name="Index"/>, at x.</summary>
public readonly record struct CaretStop(int Index, float X);

/// <summary>
/// One grapheme's place on its line: the plain-text range it covers and the x of its leading and trailing edges (the
/// trailing one is left of the leading one in a right-to-left run).
/// </summary>
public readonly record struct GraphemeEdges(int Start, int End, float Leading, float Trailing);
