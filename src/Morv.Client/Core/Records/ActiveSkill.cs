namespace Morv.Client.Core.Records;

/// <summary>One skill as the game server defines it: aim, targets, what it shows when cast, and per-level tables.</summary>
public abstract class ActiveSkill
{
    public const int CHARGE_SPEED = 300;
    public const int BASE_ATTACK_RANGE = 50;
    public const int EFFECT_SELF = 0;
    public const int EFFECT_GROUND = 1;
    public const int EFFECT_FLESH_BLOOD = 2;
    public const int SKILL_TARGET_CAMP_ENEMY = 0;
    public const int SKILL_TARGET_CAMP_FRIEND = 1;
    public const int SKILL_TARGET_CAMP_ALL = 2;
    public const int SELECT_NOTFOUND = -1;
    public const int SELECT_SELF = 0;
    public const int SELECT_FLESH_BLOOD = 1;
    public const int SELECT_MOVING_BLOOD = 2;
    public const int SELECT_HERO = 3;
    public const int SELECT_GROUND = 4;
    public const int SELECT_GROUND_AREA = 5;
    public const int SELECT_GROUND_ARROW = 6;
    public const int SELECT_GROUND_ARROW_INFINITY = 7;
    public const int SELECT_SOILDER = 8;

    private int motionStyle;

    /// <summary>Camp labels for target camps 0, 1, 2; nothing reads them.</summary>
    public string[] STR_CAMP = ["敌方", "友方", "全部"];

    /// <summary>Bullets start at the fire position itself instead of at the tank's muzzle points.</summary>
    public bool skipFirePoint;

    /// <summary>Skill id, the index into the registry's table.</summary>
    public short Id { get; set; }

    /// <summary>Mana cost per skill level (entry level − 1).</summary>
    public int[] MpSpend { get; set; } = [];

    /// <summary>Cool-down per level; nothing reads it.</summary>
    public int[] CdTime { get; set; } = [];

    /// <summary>Reach of the skill.</summary>
    public short EffectRange { get; set; }

    /// <summary>For self skills the slot icon; setting it also sets <see cref="SkillIndex"/> to the value modulo 10.</summary>
    public int MotionStyle
    {
        get => motionStyle;
        set
        {
            motionStyle = value;
            SkillIndex = value % 10;
        }
    }

    /// <summary>For self skills the slot's cool-down in seconds, and the effect kind.</summary>
    public sbyte EffectType { get; set; }

    /// <summary><see cref="MotionStyle"/> modulo 10, the remainder taking the sign of the style.</summary>
    public int SkillIndex { get; set; }

    public int EffectTargetType { get; set; }

    public int TargetCamp { get; set; }

    public int SelectTargetType { get; set; }

    /// <summary>1 vertical effect, 2 track effect, 3 line effect, 4 change position, 5 range, 6 self.</summary>
    public int ActiveSkillType { get; set; }

    public int MotionGFX { get; set; }

    /// <summary>Seconds before the effect of a vertical skill and before the agent's next skill.</summary>
    public float MotionPrepareTime { get; set; }

    /// <summary>Degrees added to the direction of every bullet of a line skill.</summary>
    public int ShakeCamera { get; set; }

    /// <summary>Length of the cast animation.</summary>
    public float AnimationClipTime { get; set; }

    public bool isDamageSkill { get; set; }

    public int HitEffect { get; set; } = -1;

    /// <summary>The hit effect that every bullet of a line skill carries.</summary>
    public short nextSkill { get; set; }

    /// <summary>Bullet speed of the skill.</summary>
    public float interval { get; set; }

    /// <summary>Recoil speed opposite to the fire direction; 0 for none.</summary>
    public float shootForce { get; set; }

    /// <summary>Scale of each bullet of a line skill, by bullet index.</summary>
    public float[] bulletScale { get; set; } = [];

    /// <summary>The cast range at a skill level (1 and up).</summary>
    public abstract float GetCastRange(int skillLevel);

    public bool IsSingleTargetSkill() => SelectTargetType is SELECT_FLESH_BLOOD or SELECT_MOVING_BLOOD or SELECT_HERO or SELECT_SOILDER;

    public bool IsFriendHeroSkill() => SelectTargetType == SELECT_HERO && TargetCamp == SKILL_TARGET_CAMP_FRIEND;
}
