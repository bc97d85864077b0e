using Morv.Engine.Widgets;

namespace Morv.Client.Core;

/// <summary>Shows its label's text once, before the first frame, right to left on one line with Latin digits.</summary>
public sealed class Arabic_TextMesh : Engine.Scenes.Component
{
    protected override void Start()
    {
        var label = Node.GetComponent<Label>()
            ?? throw new InvalidOperationException($"{Node.Path} has no label to show right to left");
        label.Wrap = false;
        label.RightToLeft = true;
        label.Text = RightToLeftText.LatinDigits(label.Text);
    }
}
