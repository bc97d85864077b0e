namespace Morv.Client.Core.Records;

/// <summary>A polygon annotation of a map; nothing makes or reads one.</summary>
public sealed class MapPolygon
{
    public Vector3[] meshPoint { get; set; } = [];

    public string? name { get; set; }

    /// <summary>The scene object that draws the outline.</summary>
    public Morv.Engine.Scenes.Node? lineObj { get; set; }

    public bool isAuto { get; set; }
}
