namespace Morv.Client.Art.Objects;

/// <summary>What a non-player battle object looks like.</summary>
public enum MonsterKind
{
    Plain,
    Crate,
    GoldCrate,
    GemPink,
    GemTeal,
    Drone,
    Guardian,
    MoveTarget,
    Marker,
    Mine,
    Turret,
    Base,
    AutoGun,
    Vehicle,
    SkillBall,
}
