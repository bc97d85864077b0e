namespace Morv.LocalHost.Arena;

/// <summary>
/// The monster types of the field's objects, as sent in the monster entries; the client draws each by its type
/// (crates and drones are of class code 1, turrets and bases 8, skill balls and vehicles 7). A skill ball's type is
/// <see cref="SkillBall"/> plus the icon of the skill it gives.
/// </summary>
internal enum ThingKind : byte
{
    Crate = 0,
    PinkGem = 1,
    TealGem = 2,
    GoldCrate = 3,
    Drone = 4,
    Turret = 5,
    Guardian = 6,
    Vehicle = 7,
    Base = 8,
    SkillBall = 29,
}
