using Morv.Engine.Scenes;

namespace Morv.Client.UI.Widgets;

/// <summary>A note left on an object for whoever reads the object tree.</summary>
public sealed class Comment : Component
{
    public string comment { get; set; } = "";
}
