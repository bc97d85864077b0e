using Morv.Client.Core;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>The root's text setter, which turns right-to-left texts over to their renderer, and the button binder.</summary>
public sealed partial class TUIManage
{
    /// <summary>The interface language whose texts are always shaped right to left.</summary>
    public const string ArabicLanguage = "Arabic";

    public static void PUTStringOnText(Label? target, string? tex) => PUTStringOnText(target, tex, false);

    /// <summary>
    /// Puts a text on a label: in Arabic, or when the label's renderer (else <paramref name="doubleCheck"/>) asks for
    /// user input to be checked, a right-to-left text goes through the label's renderer; anything else as it is.
    /// </summary>
    public static void PUTStringOnText(Label? target, string? tex, bool doubleCheck)
    {
        if (target is null)
        {
            return;
        }

        RightToLeftText.PutString(target, tex, doubleCheck);
    }

    /// <summary>Takes every click action off a button and, when one is given, binds it alone.</summary>
    public static void AddButtonAction(Button? btn, Action? action) => btn?.SetAction(action);
}
