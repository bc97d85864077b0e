/*
 * Gathers the texts by which the client names languages, stored settings and deep-link parameters;
 * they hold no logic and merge with the other parts of the static class. Some are constants, which
 * the compiler copies into the calling code, so a changed text reaches a separately built caller
 * only when that is rebuilt. The others are read-only fields, read at run time. The texts matter
 * more than the field names: a stored value is found again only under the exact key it was saved
 * with.
 */
namespace Morv.Client.Core;

/// <summary>Language names, stored-setting keys and deep-link keys of the configuration.</summary>
public static partial class GameConfig
{
    // Interface language names of the localisation service.
    public const string CN = "Chinese (Simplified)";
    /// <summary>
    /// The short names are not language tags: ZH is Traditional only, and Simplified has its own
    /// constant, CN.
    /// </summary>
    public const string ZH = "Chinese (Traditional)";
    public const string EN = "English";
    public const string THAI = "Thai";
    public const string ID = "Indonesian";
    public const string VIET = "Vietnamese";
    public const string JP = "Japanese";
    public const string KR = "Korean";
    public const string PT = "Portuguese";
    public const string MYLAN = "Malay";
    public const string PHILIPINO = "Filipino";
    public const string IT = "Italian";
    public const string DE = "German";
    public const string SP = "Spanish";
    public const string FR = "French";
    public const string RU = "Russian";
    /// <summary>
    /// The region in brackets is part of the name, so a lookup for plain "Dutch" does not match
    /// this text.
    /// </summary>
    public const string NE = "Dutch (Netherlands)";
    public const string AR = "Arabic";
    public const string CZ = "Czech";
    public const string PL = "Polish";

    /// <summary>Nation codes that switch an English interface to Malay or Filipino.</summary>
    public const string MY = "MY";

    /// <summary>
    /// A nation code, not an interface language: the language name that goes with it is PHILIPINO,
    /// as MYLAN goes with MY.
    /// </summary>
    public const string PH = "PH";

    // Stored-setting keys.
    public const string PP_NAME = "morvName";
    public const string PP_NATION = "morvNationCode";
    public const string PP_BEST = "morvBest";
    public const string PP_TAG_RANK = "morvTagRank";
    public const string PP_PASSPORT_CHANNEL = "3rdPass";
    public const string PP_DEVICE_ID = "3rdDevice";
    public const string PP_3RD_PASSPORT_USER = "3rdUser";
    /// <summary>
    /// From here on the keys are read-only fields, which cannot serve as case labels, attribute
    /// arguments or default parameter values as the constants above can.
    /// </summary>
    public static readonly string PP_FIRSTLOGIN_DATE = "firstDay";
    public static readonly string PP_LASTLOGIN_DATE = "lastDay";
    public static readonly string PP_LOGIN_DAYS = "logindays";
    public static readonly string PP_FORCE_UPGRADE = "clientUpgrade";
    public static readonly string PP_FC_TIME = "coinTime";
    public static readonly string PP_STARTGAME_COUNTER = "startcount";
    public static readonly string PP_NEXT_RATE_COUNT = "nextRateCount";
    public static readonly string PP_TUTORIAL_FINISH = "ttfinish";
    public static readonly string PP_VIDEO_LEVEL_15 = "level15";
    public static readonly string PP_VIDEO_COIN = "videocoin";
    public static readonly string PP_LEVEL_25 = "level25";
    public static readonly string PP_MAPVERSION = "mapversion";
    public static readonly string PP_MAPFILE = "mapfile";

    /// <summary>Prefix of the "don't show the mode description again" keys; the mode code follows.</summary>
    public static readonly string PP_NO_SHOW_START = "noshowstart";

    public static readonly string PP_SKINID = "skinid";
    public static readonly string PP_SKIN_VERSION = "skinversion";
    public static readonly string PP_CONTINENT = "continent";
    public static readonly string PP_LIGHT = "light";
    public static readonly string PP_CONTROL = "control";

    // Deep-link parameter keys and the on/off values.
    public static readonly string DYNAMIC_PARAM_TEAM = "team";
    public static readonly string DYNAMIC_PARAM_ID = "id";
    public static readonly string DYNAMIC_PARAM_ID32 = "id32";
    public static readonly string DYNAMIC_PARAM_WHO = "who";
    /// <summary>
    /// The key in the link is "mod", without the final e; a parameter spelled "mode" does not match
    /// it.
    /// </summary>
    public static readonly string DYNAMIC_PARAM_MODE = "mod";
    public static readonly string DYNAMIC_PARAM_ROOM = "room";
    public static readonly string DYNAMIC_PARAM_ON = "onlink";
    /// <summary>
    /// A value rather than a key; C# string equality is case-sensitive, so "On" does not equal it.
    /// </summary>
    public static readonly string LINK_ON = "on";
    public static readonly string LINK_OFF = "off";
}
