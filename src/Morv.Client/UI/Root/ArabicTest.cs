using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>The right-to-left renderer of a label: it shows a text with right-to-left runs read and ordered as such.</summary>
public sealed class ArabicTest : Component
{
    /// <summary>True shapes right-to-left input on this label whatever the interface language.</summary>
    public bool checkUserInput { get; set; }

    /// <summary>Whether the label wraps as its screen designed it, restored when the renderer takes over again.</summary>
    public bool wrapmodeInUiDesign { get; set; } = true;

    /// <summary>Shows the text on the label, right to left.</summary>
    public void SetSting(string text)
    {
        var label = Node.Require<Label>();
        label.RightToLeft = true;
        label.Text = text;
    }

    /// <summary>True when the text holds a letter of a right-to-left script (Hebrew, Arabic, Syriac, Thaana, N'Ko).</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            {
                return true;
            }
        }

        return false;
    }
}
