using System.Text;
using Morv.Engine.Text;
using Morv.Engine.Widgets;

namespace Morv.Client.Core;

/// <summary>
/// Puts texts that may run right to left on labels. The engine shapes, joins and orders the letters when it lays a
/// label out, so nothing here shapes or reverses a text: it only picks the direction, the alignment and the digits.
/// </summary>
public static class RightToLeftText
{
    private const int ArabicIndicZero = 0x0660;
    private const int PersianZero = 0x06F0;

    /// <summary>Whether the text holds a right-to-left letter (Arabic, Hebrew and their kin).</summary>
    public static bool IsRightToLeft(string? text) => text is not null && Bidi.HasRightToLeft(text);

    /// <summary>
    /// The user-interface root's text setter: a right-to-left text, when the interface is Arabic or the label's
    /// <see cref="ArabicTest"/> (else <paramref name="doubleCheck"/>) asks for it, goes through the label's
    /// <see cref="ArabicTest"/> (one is added when there is none); any other text is set as it stands.
    /// </summary>
    public static void PutString(Label target, string? tex, bool doubleCheck = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var text = tex ?? "";
        var arabic = target.Node.GetComponent<ArabicTest>();
        var check = arabic is not null ? arabic.checkUserInput : doubleCheck;
        if ((LocalizationManager.CurrentLanguage == GameConfig.AR || check) && IsRightToLeft(text))
        {
            if (arabic is not null)
            {
                arabic.Enabled = true;
                target.Wrap = arabic.WrapmodeInUiDesign;
            }
            else
            {
                arabic = target.Node.AddComponent<ArabicTest>();
                // Asked for by the caller on a label without a renderer: the new one must act on any language.
                arabic.checkUserInput = doubleCheck;
            }

            arabic.SetSting(text);
            return;
        }

        target.Text = text;
    }

    /// <summary>Arabic-Indic and Persian digits in Latin shapes; markup tags are left alone.</summary>
    public static string LatinDigits(string text) => MapDigits(text, latin: true);

    /// <summary>Latin digits in Arabic-Indic shapes; markup tags and "{0}" places are left alone.</summary>
    public static string ArabicIndicDigits(string text) => MapDigits(text, latin: false);

    /// <summary>The right alignment of a left alignment's row; any other alignment as it is.</summary>
    public static TextAnchor Mirror(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        _ => anchor,
    };

    private static string MapDigits(string text, bool latin)
    {
        var result = new StringBuilder(text.Length);
        var inTag = false;
        var inPlace = false;
        foreach (var c in text)
        {
            inTag = c == '<' || (inTag && c != '>');
            inPlace = c == '{' || (inPlace && c != '}');
            if (inTag || inPlace)
            {
                result.Append(c);
                continue;
            }

            result.Append(latin
                ? c switch
                {
                    >= (char)ArabicIndicZero and <= (char)(ArabicIndicZero + 9) => (char)('0' + c - ArabicIndicZero),
                    >= (char)PersianZero and <= (char)(PersianZero + 9) => (char)('0' + c - PersianZero),
                    _ => c,
                }
                : c is >= '0' and <= '9' ? (char)(ArabicIndicZero + c - '0') : c);
        }

        return result.ToString();
    }
}
