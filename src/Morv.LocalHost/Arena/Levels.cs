namespace Morv.LocalHost.Arena;

/// <summary>Experience to level 45, skill points, and the eight abilities and what each level of them does.</summary>
internal static class Levels
{
    public const int MaxLevel = 45;

    /// <summary>Upgradable abilities, in the order of the skill-level array.</summary>
    public const int AbilityCount = 8;

    /// <summary>Highest level of one ability.</summary>
    public const int AbilityMax = 7;

    public const int Regen = 0, MaxHealth = 1, BodyDamage = 2, BulletSpeed = 3, Penetration = 4, BulletDamage = 5, ReloadRate = 6, MoveSpeed = 7;

    /// <summary>Experience needed to go from a level to the next; at the top level, that of the last step (a full bar).</summary>
    public static int ExpToNext(int level) => 15 + (int)(Math.Min(level, MaxLevel - 1) * Math.Min(level, MaxLevel - 1) * 1.3f);

    /// <summary>Skill points earned on reaching a level: one per level up to 28, then one every third level.</summary>
    public static int PointsAt(int level) => level <= 28 ? 1 : level % 3 == 0 ? 1 : 0;

    /// <summary>Experience a kill is worth: a share of what the victim had collected.</summary>
    public static int KillReward(int victimLevel) => 40 + victimLevel * victimLevel * 4;

    public static int MaxHp(int level, int healthLevel, float classHealth) =>
        (int)((500 + level * 20 + healthLevel * 120) * classHealth);

    /// <summary>Move speed, world units per second: bigger tanks are slower.</summary>
    public static float MoveSpeedOf(int level, int speedLevel, float classSpeed) =>
        (5.2f - level * 0.03f + speedLevel * 0.35f) * classSpeed;

    public static float BulletSpeedOf(int speedLevel, float classSpeed) => (11f + speedLevel * 1.2f) * classSpeed;

    public static int BulletDamageOf(int damageLevel, float classDamage) => (int)((60 + damageLevel * 18) * classDamage);

    /// <summary>Shots per second.</summary>
    public static float FireRateOf(int reloadLevel, float classReload) => (2.2f + reloadLevel * 0.35f) / classReload;

    /// <summary>Hit points regained per second.</summary>
    public static float RegenOf(int regenLevel, int maxHp) => maxHp * (0.01f + regenLevel * 0.006f);

    /// <summary>Bullet lifetime in steps: penetration lets bullets fly further.</summary>
    public static int BulletSteps(int penetrationLevel) => 40 + penetrationLevel * 4;
}
