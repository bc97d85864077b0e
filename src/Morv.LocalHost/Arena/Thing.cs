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

    public float Radius => Kind switch
    {
        ThingKind.SmallCrate => 0.4f,
        ThingKind.Crate => 0.6f,
        ThingKind.BigCrate => 0.85f,
        ThingKind.Monster => 0.6f,
        ThingKind.Base => 1.3f,
        ThingKind.Turret => 0.8f,
        ThingKind.Vehicle => 0.9f,
        _ => 0.45f,
    };

    public bool CanBeHit => Kind is not (ThingKind.SkillBall or ThingKind.Vehicle);
}
