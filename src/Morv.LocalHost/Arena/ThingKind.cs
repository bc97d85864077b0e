namespace Morv.LocalHost.Arena;

/// <summary>
/// The template numbers of the field's objects, as sent in the monster entries: the client builds each from its
/// template of that number (crates and monsters are of class code 1, turrets and bases 8, skill balls and vehicles 7).
/// </summary>
internal enum ThingKind : byte
{
    SmallCrate = 1,
    Crate = 2,
    BigCrate = 3,
    Monster = 4,
    Base = 5,
    Turret = 6,
    SkillBall = 7,
    Vehicle = 8,
}
