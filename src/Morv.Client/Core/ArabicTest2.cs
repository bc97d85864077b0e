using Morv.Engine.Widgets;

namespace Morv.Client.Core;

/// <summary>A trial of right-to-left text: takes the text of the sibling "t1", logs it and shows it right to left.</summary>
public sealed class ArabicTest2 : Engine.Scenes.Component
{
    private const string SourceName = "t1";

    protected override void Start()
    {
        var sibling = Node.Parent?.Find(SourceName)?.GetComponent<Label>()
            ?? throw new InvalidOperationException($"{Node.Parent?.Path}/{SourceName} has no label to copy");
        var label = Node.GetComponent<Label>()
            ?? throw new InvalidOperationException($"{Node.Path} has no label to show right to left");
        ClientLog.Info(sibling.Text);
        label.RightToLeft = true;
        label.Text = RightToLeftText.ArabicIndicDigits(sibling.Text);
    }
}
