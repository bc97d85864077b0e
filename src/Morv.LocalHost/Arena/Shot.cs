namespace Morv.LocalHost.Arena;

/// <summary>One bullet in flight, moved with the same model as the client's bullets.</summary>
internal sealed class Shot(short id, Body body)
{
    public short Id { get; } = id;
    public Body Body { get; } = body;
    public Tank? Owner { get; init; }
    public Thing? Turret { get; init; }
    public sbyte Camp { get; init; }
    public int Damage { get; set; }
    public float Radius { get; init; }
    public int StepsLeft { get; set; }
    public int Pierce { get; set; } = 1;

    /// <summary>The viewers that were shown this bullet and must be told when it ends.</summary>
    public List<Viewer> SeenBy { get; } = [];

    /// <summary>Whether the server can tell clients this bullet's end by id (auto-gun bullets are named by the client alone).</summary>
    public bool Named { get; init; } = true;
}
