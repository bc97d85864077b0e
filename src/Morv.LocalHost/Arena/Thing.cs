namespace Morv.LocalHost.Arena;

/// <summary>
/// An object of the monster registry on the field: crates, monsters, turrets, bases, skill balls and vehicles.
/// Its kind is the template number the client builds it from.
/// </summary>
internal sealed class Thing(short id, ThingKind kind, Body body)
{
    public short Id { get; } = id;
    public ThingKind Kind { get; } = kind;
    public Body Body { get; } = body;
    public int Hp { get; set; }
    public int MaxHp { get; set; }
    public sbyte Camp { get; set; } = -1;
    public int Level { get; set; } = 1;
    public short MasterId { get; set; }
    public short Direction { get; set; }
    public byte BulletCounter { get; set; }
    public long LastShot { get; set; }
    public int Icon { get; set; }
    public bool Dead { get; set; }
    public short? MoveDirection { get; set; }
    public long NextThink { get; set; }
    public Tank? Rider { get; set; }

    /// <summary>The step at which the current glide has covered its way.</summary>
    public long GlideEnds { get; set; }

    /// <summary>The object type the wire names this object by.</summary>
    public byte WireType => Kind switch
    {
        ThingKind.Turret or ThingKind.Base => 8,
        ThingKind.SkillBall or ThingKind.Vehicle => 7,
        _ => 1,
    };

    /// <summary>Collision radius, world units, matching the size the client draws the type at.</summary>
    public float Radius => Kind switch
    {
        ThingKind.Crate => 0.45f,
        ThingKind.PinkGem or ThingKind.TealGem => 0.42f,
        ThingKind.GoldCrate => 0.56f,
        ThingKind.Drone => 0.7f,
        ThingKind.Turret => 0.9f,
        ThingKind.Guardian => 1.3f,
        ThingKind.Vehicle => 1.1f,
        ThingKind.Base => 2.2f,
        _ => 0.5f,
    };

    /// <summary>The monster type sent for this object.</summary>
    public byte MonsterType => Kind == ThingKind.SkillBall ? (byte)((int)ThingKind.SkillBall + Icon) : (byte)Kind;

    public bool CanBeHit => Kind is not (ThingKind.SkillBall or ThingKind.Vehicle);
}
