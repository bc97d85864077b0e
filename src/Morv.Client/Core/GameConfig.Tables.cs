namespace Morv.Client.Core;

/// <summary>The nested key tables of the configuration.</summary>
public static partial class GameConfig
{
    /// <summary>Negative ids of local long operations in the game client's wait list.</summary>
    public static class WAIT_WINDOWS
    {
        public const int APPLE_LOGIN = -50;
        public const int FACEBOOK_LOGIN = -100;
        public const int HTTP_MAP_JSON = -400;
        public const int HTTP_SKIN_DOWNLOAD = -401;
        public const int LAMBDAFUNCTION = -500;
        public const int PING_SERVER = -600;
        public const int LEADERBOARD_NICKNAME = -700;
        public const int LEADERBOARD_LOGIN = -701;
        public const int LEADERBOARD_GET_LEAD = -702;
        public const int LEADERBOARD_UPSCORE = -703;
        public const int SERVER_MAP_UPDATE = -800;
        public const int WAITCONNECTSERVER = -900;
    }

    /// <summary>Keys of the content catalogue, the collision grid and the owned-items record.</summary>
    public static class MapData
    {
        public const string ROW = "row";
        public const string COLUMN = "column";
        public const string DATA = "data";
        public const string SKINSTORE = "skinstore";
        public const string SKINITEMS = "skins";
        public const string SKINVERSION = "skinbundle";

        /// <summary>The catalogue's version key; nothing reads it.</summary>
        public const string MAPVERSION = "stamp";
        public const string MYSKINS = "mySkins";
        public const string MYVIPSKINNUM = "myVipSkinNum";
    }

    /// <summary>Keys of the owned-items record of the profile.</summary>
    public static class MyItemData
    {
        public const string AIMTIME = "aimTime";
        public const string NOADS = "removeAds";
        public const string MEDAL = "medals";
        public const string VIPSTAT = "vipState";
        public const string AIMFOREVER = "aimForever";
        public const string START25FOREVER = "start25Forever";
        public const string DOUBLEXPFOREVER = "doubleXPForever";
        public const string LASTPAYTIME = "lastPayTime";
        public const string SLOTFREE = "slotFree";
        public const string REWARD_VIDEO_COIN = "rewardCoin";
    }

    /// <summary>Values of the owned-items value "vipState".</summary>
    public static class VIPSTAT
    {
        public const int VIP_NONE = 0;
        public const int VIP_ON = 1;
        public const int VIP_ON_AND_COIN = 2;
        public const int VIP_NEW_OR_REFRESH = 3;
    }

    /// <summary>Field ids of field-change messages, for objects in view and for the own player.</summary>
    public static class SpriteConstant
    {
        public const byte AROUND_MARK_DEAD = 0;
        public const byte AROUND_MARK_CAMP = 1;
        public const byte AROUND_MARK_ENCLOSE_EFFECT = 2;
        public const byte AROUND_MARK_HP = 3;
        public const byte AROUND_MARK_TOTAL_HP = 4;
        public const byte AROUND_MARK_INVISIBLE = 5;
        public const byte AROUND_MARK_JUMP = 6;
        public const byte AROUND_MARK_DIRECTION = 7;
        public const byte AROUND_MARK_FORCE = 8;
        public const byte AROUND_MARK_TANK_FACE = 9;
        public const byte AROUND_MARK_TRANSFORM_TYPE = 10;
        public const byte AROUND_MARK_BULLET_SPEED = 11;
        public const byte AROUND_MARK_LEVEL = 12;
        public const byte AROUND_MARK_BASKETBALL = 13;
        public const byte AROUND_MARK_VEHICLE = 14;
        public const byte AROUND_MARK_AUTO_DIRECTION = 15;
        public const byte AROUND_MARK_SPEED = 16;
        public const byte AROUND_MARK_SPEAK = 17;
        public const byte AROUND_MARK_AUTOAIM = 18;

        /// <summary>Number of field ids of a player.</summary>
        public const int NUM_AROUND_FIELD_MARK = 19;

        /// <summary>Number of field ids of a monster.</summary>
        public const int NUM_AROUND_FIELD_MARK_MONSTER = 9;

        public const byte SELF_MARK_EXP = 0;
        public const byte SELF_MARK_NEXT_LEVEL_EXP = 1;
        public const byte SELF_MARK_GAME_COIN = 2;
        public const byte SELF_MARK_ATTACK_FPS = 3;
        public const byte SELF_MARK_UNSKILLPOINT = 4;
        public const byte SELF_MARK_KILLHERO = 5;
        public const byte SELF_MARK_SLOTNUM = 6;
        public const byte SELF_SKILL_BALL = 7;
        public const byte SELF_MARK_TURRET_DEAD = 8;
        public const byte SELF_MARK_SILENT = 9;
        public const byte SELF_MARK_BASE_ATTACKED = 10;
        public const byte SELF_MARK_PEOPLE_JOIN = 11;
    }

    /// <summary>Currency codes, fixed costs and the analytics names of coin and gem changes.</summary>
    public static class Coin
    {
        public const byte GOLD = 0;
        public const byte JADE = 1;
        public const byte GAME_COIN = 2;
        public const int COST_TEAM = 100;
        public const int COST_AIM_TRY = 9;
        public const string GOLD_STR = "gold";
        public const string GEM_STR = "gem";
    }

    /// <summary>Special names in the boost request.</summary>
    public static class BOOST
    {
        public const string BT_TIME_CHECK = "check";
        public const string BT_AIM_TRY = "tryaim";
        public const string BT_AIM_9COIN = "tryaim9";
        public const string BT_SLOT_FREE_CHECK = "slotfree";
    }

    /// <summary>Names of the content bundles and of the skin atlas.</summary>
    public static class Bundle
    {
        public const string BUNDLE_SKIN = "skin";
        public const string BUNDLE_MAP = "map";
        public const string SKINATLAS = "skin";
    }

    /// <summary>Organisation codes of room messages.</summary>
    public static class Organizetion
    {
        public const byte LOT_ROOM = 1;
        public const byte ROOM_SWAP_JOB = 10;
    }

    /// <summary>Failure texts with a meaning of their own.</summary>
    public static class OPERATIONFAILCODE
    {
        /// <summary>The player was removed from the room.</summary>
        public const string LOT_KICKED = "$ROOM_KICK_OUT";
    }

    /// <summary>Durations in seconds and in milliseconds.</summary>
    public static class TIME
    {
        public const int FIVE_MIN = 300;
        public const int TEN_MIN = 600;
        public const int HALF_HOUR = 1800;
        public const long FIVE_MIN_MILLISECOND = 300000;
        public const long A_WEEK = 604800000;
    }

    /// <summary>Leaderboard size and page size.</summary>
    public static class LEADBOARD
    {
        public const int MAXBOARD = 1000;
        public const int MAXRESULT = 30;
    }

    /// <summary>Client-version codes of the login answer.</summary>
    public static class LOGIN_UPGRADE
    {
        public const sbyte CLIENT_VERSION_OK_TO_GO = 0;
        public const sbyte CLIENT_VERSION_RECOMMEND_UPGRADE = 1;
        public const sbyte CLIENT_VERSION_UPGRADED = 2;

        /// <summary>Added to the version code when the player has no name yet.</summary>
        public const sbyte CLIENT_NEED_NICKNAME = 10;
    }

    /// <summary>Names of remote settings, one of them also a stored-setting key.</summary>
    public static class REMOTE_SETTING
    {
        public const string RATE_COUNT = "rateCount";
        public const string START_MODE = "startmodeabc";
    }

    /// <summary>States of a tower.</summary>
    public static class Tower_Status
    {
        public const byte STATE_IGNORE = 0;
        public const byte STATE_SAFE = 1;
        public const byte STATE_WARN = 2;
        public const byte STATE_LOCK = 3;
    }
}
