using Morv.Engine.Widgets;

namespace Morv.Client.Core;

/// <summary>Shows its label's text once, before the first frame, right to left with Arabic-Indic digits.</summary>
public sealed class Arabic_UGUI : Engine.Scenes.Component
{
    /// <summary>The label fixed, found on the same object.</summary>
    public Label? textComponent;

    protected override void Start()
    {
        textComponent = Node.GetComponent<Label>()
            ?? throw new InvalidOperationException($"{Node.Path} has no label to show right to left");
        textComponent.RightToLeft = true;
        textComponent.Text = RightToLeftText.ArabicIndicDigits(textComponent.Text);
    }
}
