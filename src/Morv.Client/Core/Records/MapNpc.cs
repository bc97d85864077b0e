namespace Morv.Client.Core.Records;

/// <summary>An NPC annotation of a map; nothing makes or reads one.</summary>
public sealed class MapNpc
{
    public int id { get; set; }

    public Vector3 pos { get; set; }
}
