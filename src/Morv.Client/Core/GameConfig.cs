/*
 * Defines the codes and keys that the client's other code compares, sends and looks up, grouped in
 * independent families. Mode codes and mode names form pairs that GetGameName and GetGameMode
 * translate in either direction, with 0 and "na" as the answers for anything unknown. A number has
 * meaning only within its family: 0 is FIRE_OK, DAMAGE_HURT and CRYSTAL alike. Everything here is
 * a compile-time constant, which lets it serve as a switch label but also means that separately
 * built callers keep the old value until they are rebuilt.
 */
namespace Morv.Client.Core;

/// <summary>The client's configuration: every constant, the few statics set on first use and their nested key tables.</summary>
public static partial class GameConfig
{
    // Game modes; a mode code travels as a signed 16-bit value.
    public const short MODE_CODE_NA = 0;
    /// <summary>
    /// A new mode needs a code, a name and an arm in both GetGameName and GetGameMode; 14 gives
    /// "tag" and "tag" gives 14 only because both arms exist.
    /// </summary>
    public const short MODE_CODE_TUTORIAL = 5;
    public const short MODE_CODE_FFA = 10;
    public const short MODE_CODE_TAG = 14;
    public const short MODE_CODE_LOT = 20;
    public const short MODE_CODE_SURVIVE = 30;
    public const short MODE_CODE_TIME = 40;

    /// <summary>
    /// GetGameMode has no arm for this name; it reaches 0 through the default, as does a name in
    /// the wrong case such as "FFA", so a result of 0 does not tell them apart.
    /// </summary>
    public const string MODE_NAME_NA = "na";
    public const string MODE_NAME_TUTORIAL = "tutorial";
    public const string MODE_NAME_FFA = "ffa";
    public const string MODE_NAME_TAG = "tag";
    public const string MODE_NAME_LOT = "lot";
    public const string MODE_NAME_SURVIVE = "survive";
    public const string MODE_NAME_TIME = "time";
    /// <summary>
    /// This name has no code: GetGameMode turns "test" into 0, and GetGameName turns 0 into "na",
    /// so it does not survive the round trip.
    /// </summary>
    public const string MODE_NAME_TEST = "test";

    /// <summary>
    /// This and the next two lie between the mode codes 10 and 14, but GetGameName has no arm for
    /// them and answers "na".
    /// </summary>
    public const short MORVIO_TEAM = 11;
    public const short MORVIO_DOMINATION = 12;
    public const short MORVIO_MOTHERSHIP = 13;
    public const short DEFAULE_MODLE = -1;
    public const short PVP_MODLE = 0;
    public const short PVE_MODLE = 1;
    /// <summary>
    /// The default is -1 because 0 is a map of its own; a short left at its initial 0 therefore
    /// means MAP_CRYABSS, not the default.
    /// </summary>
    public const short MAP_DEFAULT = -1;
    public const short MAP_CRYABSS = 0;
    public const short MAP_TWISTED_JUNGLE = 1;
    /// <summary>
    /// Equal to DEFAULE_MODLE but defined separately, so a change to one does not carry over to the
    /// other.
    /// </summary>
    public const short DefaultModel = -1;

    // Scenes.
    public const string Scene_LoginScence = "loginScene";
    public const string Scene_LoadingScence = "loadingScene";
    public const string Scene_Game = "morv";

    // Engine layers.
    public const int Layer_Default = 0;
    public const int LAYER_UI = 5;
    public const int m_uilayer = 5;
    /// <summary>
    /// A layer number, not a bit mask: the mask for it is 1 &lt;&lt; 8, or 256.
    /// </summary>
    public const int LAYER_GROUND = 8;
    public const int LAYER_GAMEOBJECT = 9;
    public const int LAYER_MAIN_PLAYER = 10;

    // Camps, visibility states and heads-up display kinds.
    public const sbyte CAMP_NONE = -10;
    /// <summary>
    /// Negative, so the signed type matters: the same bits read as an unsigned byte give 255 here
    /// and 246 for CAMP_NONE.
    /// </summary>
    public const sbyte CAMP_NATURAL = -1;
    public const sbyte CAMP_ATTACK = 1;
    public const sbyte CAMP_DEFEND = 2;
    public const sbyte VISIBLE_YES = 0;
    public const sbyte VISIBLE_HALF = 1;
    public const sbyte VISIBLE_NO = 2;
    /// <summary>
    /// Not consecutive with the states 0 to 2, so a range check or a three-entry table for those
    /// does not cover it.
    /// </summary>
    public const sbyte VISIBLE_GRASS = 5;
    public const int HudType_Friend = 1;
    public const int HudType_Enemy = 2;

    // Skill classes, skill kinds and animation indexes.
    public const int VerticalEffectSkill = 1;
    public const int TrackEffectSkill = 2;
    public const int LineEffectSkill = 3;
    public const int ChangePositionSkill = 4;
    public const int RangeSkill = 5;
    public const int SelfSkill = 6;
    public const int ACTIVE_SKILL = 0;
    public const int PASSIVE_SKILL = 1;
    public const int AURO_SKILL = 2;
    public const int m_normalAttack = 1;
    /// <summary>
    /// Lies below any valid array position, so it must be handled before it is used as an index.
    /// </summary>
    public const int NormalAttackIndex = -1;
    public const int SummonerSkillIndex = 4;
    public const int deadIndex = 4;

    // Fire results.
    public const int FIRE_UNKOWN = -1;
    /// <summary>
    /// Success is 0, so an int that was never set reads as FIRE_OK and not as FIRE_UNKOWN, which
    /// has to be assigned.
    /// </summary>
    public const int FIRE_OK = 0;
    public const int FIRE_MP_NO_ENOUGH = 1;
    public const int FIRE_IN_CD = 2;
    public const int FIRE_IN_SAFE_MAP = 3;
    public const int FIRE_PLAYER_DEAD = 4;
    public const int FIRE_PLAYER_STUN = 5;
    public const int FIRE_WEAPON_HOT = 6;
    public const int FIRE_TARGET_MISS = 7;
    public const int FIRE_CAMP_WRONG = 8;
    public const int FIRE_SKILL_NO_LEARN = 9;

    // Value kinds of hits and rewards.
    public const int DAMAGE_HURT = 0;
    public const int MAG_HURT = 1;
    public const int REAL_HURT = 2;
    public const int EXP = 3;
    /// <summary>
    /// Inside the nested class Coin the bare name GOLD means that class's own currency code, 0, not
    /// this 4.
    /// </summary>
    public const int GOLD = 4;
    public const int HP_RECOVER = 5;
    /// <summary>
    /// Shares 4 with GOLD, so the two cannot be separate labels in one switch, and the number alone
    /// does not tell them apart.
    /// </summary>
    public const int MESSAGE = 4;

    // Other small codes.
    public const int NoramlOffLine = 0;
    public const int SwithcRoleOffLine = 1;
    public const int CRYSTAL = 0;
    public const int SMALL_CRISTAL = 3;
    public const int TOWER = 5;
    public const int SOILDER = 10;
    public const int CENTER_NOTE_NORMAL = 0;
    public const int CENTER_NOTE_CHOOSE = 1;
    public const int LOT_LEFT_SIDE = 0;
    public const int LOT_RIGHT_RIGHT = 1;

    // Keys of the battle's effect catalogue and pool.
    public const string EFFECT_MOVINGEFFECTSUMMONED = "MOVINGEFFECTSUMMONED";
    /// <summary>
    /// The spelling is part of the key, so it can change only together with the catalogue entry it
    /// has to match.
    /// </summary>
    public const string EFFECT_VERTICALEFFEACTSUMMONED = "VERTICALEFFEACTSUMMONED";
    public const string EFFECT_MOTIONGFX = "MOTIONGFX";
    public const string EFFECT_AURA = "AURA";
    public const string EFFECT_ENCLOSE = "ENCLOSE";
    public const string EFFECT_HEADTOP = "HEADTOP";
    public const string EFFECT_ENHANCE = "ENHANCE";
    public const string EFFECT_OTHER = "OTHER";
    public const string EFFECT_HIT = "HIT";
    public const string EFFECT_HAND = "HAND";
    public const string EFFECT_GROUND = "GROUND";
    /// <summary>
    /// An integer among text keys, so it cannot stand in where one of the string keys is expected.
    /// </summary>
    public const int EFFECT_TowerExplosion = 5;
    public const string KILL_GOLD_EFFECT = "TARGETEFFECTSUMMONED23";
    public const string PREFAB_SKILL_RANGE = "SkillRange";
    public const string PREFAB_GROUND_EFFECT = "GroundEffect";
    public const string PREFAB_AREA_EFFECT = "GroundAreaEffect";
    public const string PREFAB_ARROW_EFFECT = "GroundArrowEffect";
    public const string AttackPoint = "AP";
    public const string HurtPoint = "HurtPoint";
}
