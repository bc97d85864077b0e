using Morv.Engine.Widgets;

namespace Morv.Client.Core;

/// <summary>
/// The right-to-left renderer of a label: at the end of the frame after it is armed it puts its term's translation
/// (or its text) on the label, running right to left, aligned to the right and with Latin digits.
/// </summary>
public sealed class ArabicTest : Engine.Scenes.Component
{
    /// <summary>The size the designer gives right-to-left texts, in layout units.</summary>
    public const int DefaultFontSize = 24;

    private const int BigTextFrom = 25;
    private const int BigTextTo = 39;

    /// <summary>Font size for the right-to-left text.</summary>
    public int fontSize = DefaultFontSize;

    /// <summary>The font family asked for; null lets the engine pick the system's right-to-left faces per letter.</summary>
    public string? defaultFont;

    /// <summary>Also fix texts when the interface is not Arabic, and leave the alignment alone.</summary>
    public bool checkUserInput;

    /// <summary>The term whose translation is shown; it wins over any text given.</summary>
    public string? term;

    /// <summary>True once the text is shown (or there is nothing to do).</summary>
    public bool init;

    /// <summary>The text shown when no term is set.</summary>
    public string? tex;

    /// <summary>The label's wrapping as designed, kept for the text setter to restore.</summary>
    public bool WrapmodeInUiDesign { get; set; } = true;

    /// <summary>Shows <paramref name="s"/> at the end of this frame.</summary>
    public void SetSting(string s)
    {
        tex = s;
        init = false;
    }

    protected override void Awake()
    {
        if (Node.GetComponent<Label>() is { } label)
        {
            WrapmodeInUiDesign = label.Wrap;
        }
    }

    protected override void Start()
    {
        if (LocalizationManager.CurrentLanguage == GameConfig.AR || checkUserInput)
        {
            return;
        }

        // A text handed over before the first frame is still shown; only an idle renderer stands down.
        if (tex is null)
        {
            init = true;
        }
    }

    protected override void LateUpdate()
    {
        if (init)
        {
            return;
        }

        if (!string.IsNullOrEmpty(term))
        {
            tex = ScriptLocalization.Get(term, false, 0, true, false, null, null);
        }

        Render(tex ?? "");
        init = true;
    }

    private Label Label => Node.GetComponent<Label>()
        ?? throw new InvalidOperationException($"{Node.Path} has a right-to-left renderer but no label");

    private void Render(string text)
    {
        var label = Label;
        var size = label.FontSize ?? label.Style.Size;
        if (size is >= BigTextFrom and <= BigTextTo || fontSize != DefaultFontSize)
        {
            label.ShrinkToFit = false;
            label.FontSize = fontSize;
        }

        if (!checkUserInput)
        {
            label.Alignment = RightToLeftText.Mirror(label.Alignment);
        }

        // The engine shapes, joins and wraps the logical text itself, once, when it lays the label out; the label
        // keeps its wrapping, as its lines are broken before they are put into visual order.
        WrapmodeInUiDesign = label.Wrap;
        label.RightToLeft = checkUserInput ? null : true;
        label.Text = RightToLeftText.LatinDigits(text);
    }
}
