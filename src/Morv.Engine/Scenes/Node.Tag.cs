namespace Morv.Engine.Scenes;

/// <summary>A node's tag: a free text that sorts objects into kinds for whoever meets them.</summary>
public sealed partial class Node
{
    /// <summary>The tag a node has until one is given.</summary>
    public const string Untagged = "Untagged";

    public string Tag { get; set; } = Untagged;
}
