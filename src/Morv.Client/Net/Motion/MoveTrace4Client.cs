namespace Morv.Client.Net;

/// <summary>One movement report of one battle object; times in ms of the server clock, the end point in world units.</summary>
public sealed class MoveTrace4Client
{
    /// <summary>Wire object type of the moving object.</summary>
    public byte Type { get; set; }

    public short Id { get; set; }

    /// <summary>Nothing fills it.</summary>
    public long StartTimestamp { get; set; }

    public long DestineTimestamp { get; set; }

    /// <summary>Nothing fills it.</summary>
    public short RoadLen { get; set; }

    /// <summary>Whole degrees counter-clockwise from the x axis.</summary>
    public short Direction { get; set; }

    /// <summary>The end point of the movement, world units.</summary>
    public Vector2 points { get; set; }

    public Vector2 GetPoints() => points;

    public Vector2 GetEndPoint() => points;

    public void SetStartTimestamp(long value) => StartTimestamp = value;

    /// <summary>A new trace with the same end point and every other field 0.</summary>
    public MoveTrace4Client Clone() => new() { points = points };

    public override string ToString() => $"type:{Type}id: {Id}--desTime: {DestineTimestamp}--points :{points}";
}
