namespace Morv.Engine.Text;

/// <summary>
/// Everything that decides how a text is shaped: the text, its size in layout units, weight, whether markup is
/// read, the width lines wrap at (infinite: only at line feeds), line spacing, alignment and direction (null: from
/// the first strong letter). Two equal requests give the same shaped text.
/// </summary>
public readonly record struct TextRequest(
    string Text,
    float Size,
    bool Bold = false,
    bool RichText = true,
    float MaxWidth = float.PositiveInfinity,
    float LineSpacing = 1,
    TextAlign Align = TextAlign.Left,
    bool? RightToLeft = null);
