namespace Morv.Client.Art.Objects;

/// <summary>
/// The table of monster looks by monster type: boxes and gems, training drones, turrets, the base, auto guns, the
/// vehicle, targets and the skill balls (type 29 + the icon of the skill the ball gives).
/// </summary>
public static class MonsterTable
{
    /// <summary>Monster type of the first skill ball; the ball of skill icon i has type <c>SkillBallBase</c> + i.</summary>
    public const int SkillBallBase = 29;

    /// <summary>All monster looks.</summary>
    public static IReadOnlyList<MonsterSpec> All { get; } =
    [
        new(0, MonsterKind.Crate, 0.5f),
        new(1, MonsterKind.GemPink, 0.46f),
        new(2, MonsterKind.GemTeal, 0.46f),
        new(3, MonsterKind.GoldCrate, 0.62f),
        new(4, MonsterKind.Drone, 0.8f, CampColoured: true),
        new(5, MonsterKind.Turret, 1.0f, CampColoured: true),
        new(6, MonsterKind.Guardian, 1.5f, CampColoured: true),
        new(7, MonsterKind.Vehicle, 1.3f),
        new(8, MonsterKind.Base, 2.6f, CampColoured: true),
        new(9, MonsterKind.AutoGun, 0.5f, CampColoured: true),
        new(10, MonsterKind.MoveTarget, 1.1f),
        new(11, MonsterKind.Marker, 1.1f),
        new(12, MonsterKind.Mine, 0.5f),
        .. Enumerable.Range(1, 10).Select(icon => new MonsterSpec(SkillBallBase + icon, MonsterKind.SkillBall, 0.6f, SkillIcon: icon)),
    ];

    /// <summary>The plain look of a type the table does not know.</summary>
    public static MonsterSpec Fallback { get; } = new(-1, MonsterKind.Plain, 0.5f);

    private static readonly Dictionary<int, MonsterSpec> ByType = All.ToDictionary(m => m.Type);

    /// <summary>The look of a monster type, or the plain fallback.</summary>
    public static MonsterSpec ForType(int type) => ByType.TryGetValue(type, out var entry) ? entry : Fallback;
}
