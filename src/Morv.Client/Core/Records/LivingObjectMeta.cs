namespace Morv.Client.Core.Records;

/// <summary>What the server tells of one object entering view; positions and speed stay in hundredths.</summary>
public class LivingObjectMeta
{
    public short Id { get; set; }

    /// <summary>Monster kind, selecting the object's template; monsters only.</summary>
    public byte MonsterType { get; set; }

    public int HP { get; set; }

    public int TotalHP { get; set; }

    /// <summary>x position in hundredths of a world unit, as the wire carries it.</summary>
    public float X { get; set; }

    /// <summary>y position in hundredths of a world unit.</summary>
    public float Y { get; set; }

    public sbyte Camp { get; set; }

    /// <summary>Velocity in world units.</summary>
    public Vector2 v { get; set; }

    public byte Level { get; set; } = 1;

    /// <summary>Bullet speed in world units.</summary>
    public float BulletSpeed { get; set; }

    /// <summary>Id of the owner (turrets and other owned monsters).</summary>
    public short MasterId { get; set; }

    /// <summary>Nothing sets it.</summary>
    public short AttackRange { get; set; }

    /// <summary>Direction in whole degrees.</summary>
    public short Direction { get; set; }

    public bool Dead { get; set; }

    /// <summary>Nothing sets it.</summary>
    public float HurtRange { get; set; }
}
