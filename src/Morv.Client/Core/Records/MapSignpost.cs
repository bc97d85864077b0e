namespace Morv.Client.Core.Records;

/// <summary>A signpost annotation of a map; nothing makes or reads one.</summary>
public sealed class MapSignpost
{
    public Vector3 worldPos { get; set; }

    public List<Vector3> neighbor { get; set; } = [];

    /// <summary>The scene object that shows the signpost.</summary>
    public Morv.Engine.Scenes.Node? signposObj { get; set; }

    /// <summary>The neighbour nearest to <see cref="worldPos"/>, the first among equals; <see cref="worldPos"/> when there is none.</summary>
    public Vector3 GetRecentlyPos()
    {
        var best = worldPos;
        var bestDistance = float.MaxValue;
        foreach (var point in neighbor)
        {
            var distance = Vector3.DistanceSquared(point, worldPos);
            if (distance < bestDistance)
            {
                best = point;
                bestDistance = distance;
            }
        }
        return best;
    }
}
