using Morv.Engine.Scenes;

namespace Morv.Client.UI.Widgets;

/// <summary>Turns its object about the view axis at a steady speed: a spinner.</summary>
public sealed class UIRotateAroundCenter : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed { get; set; } = 200;

    protected override void Update()
    {
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = angles with { Z = angles.Z + (speed * Time.DeltaTime) };
    }
}
