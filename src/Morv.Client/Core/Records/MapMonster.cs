namespace Morv.Client.Core.Records;

/// <summary>A monster annotation of a map; nothing makes or reads one.</summary>
public sealed class MapMonster
{
    public int id { get; set; }

    public Vector3 pos { get; set; }
}
