/*
 * Holds fixed numbers, marks and switches that other code reads by name; nothing is computed or
 * checked here. Units are not uniform, so each value's own unit has to be checked before two are
 * combined. The numeric type matters too, because integer constants divide without a fraction and
 * float ones keep it. All are constants copied into callers at compile time, so separately built
 * callers need a rebuild after a change.
 */
namespace Morv.Client.Core;

/// <summary>Battle, connection and economy numbers of the configuration.</summary>
public static partial class GameConfig
{
    public const int MAX_LEVEL = 45;
    public const float MAX_LEVEL_PLAYER_SCALE = 2.5f;
    public const float MAX_LEVEL_MONSTER_SCALE = 2.0f;
    public const float MAX_LEVEL_BULLET_SCALE = 1.5f;
    /// <summary>
    /// An integer, so 1000 / FPS is exactly 40, but 1 / FPS is 0; the fraction needs 1f / FPS,
    /// which is 0.04.
    /// </summary>
    public const int FPS = 25;

    /// <summary>Seconds between movement requests.</summary>
    public const float MOVE_MSG_INTERVAL = 0.25f;

    public const int JOYSTICK_TARGET_DIS = 20;
    public const float JOYSTICK_KEEP_TIME = 4000.0f;
    public const int VIEW_DISTANCE = 20;
    public const int minimap_width = 170;
    public const int m_GCD = 125;
    public const float MINIMUM_SKILL_CD = 0.05f;
    public const float m_zoom_pos = 100.0f;
    public const float m_zoom_percent = 100.0f;
    /// <summary>
    /// As a float it keeps the fraction when an integer is divided by it: 250 / 1000.0f is 0.25,
    /// where 250 / 1000 would be 0.
    /// </summary>
    public const float m_zoom_second = 1000.0f;
    public const float m_standard_bulllet_size = 32.0f;
    public const float m_high = 1.0f;
    public const float m_rayDistance = 5000.0f;
    public const float m_joystickForward = 3.0f;
    public const int m_avatarArrayLength = 4;
    public const int m_selectCameraFov = 28;
    public const int m_usualCameraFov = 12;
    public const int m_moveCameraFov = 60;
    public const float Magnitude = 0.3f;
    public const float AttackRangDelta = 1.3f;
    public const int BUCKET_WIDTH = 800;
    /// <summary>
    /// Together with BUCKET_WIDTH this gives 800:450, which is 16:9; changing one alone changes the
    /// ratio.
    /// </summary>
    public const int BUCKET_HEIGHT = 450;

    /// <summary>The message type that ends a replay (0x5010).</summary>
    public const int REPLAY_FINISH_REQ_TYPE = 20496;

    /// <summary>Seconds between replay chunk downloads.</summary>
    public const float DOWNLOAD_REPLAY_INTERVAL = 10.0f;

    public const bool DEBUG_MOVE = false;
    public const bool SHOWEVERYTHING = false;
    public const bool IsPrintNetworkInfo = true;

    // Connection and account.
    public const int GAMEID = 7;
    public const string OS = "and";
    public const string publisher = "gp";

    /// <summary>Seconds before a latency probe counts as failed.</summary>
    public const float PING_SEC = 1.5f;

    public const int CONCURRENTPINGS = 2;
    public const int FLUSH_TIME = 10;
    public const string DEFAULT_CENTER = "hk";
    public const string ID_STR_HEAD = "@NK";
    /// <summary>
    /// One character against the three of ID_STR_HEAD, so cutting a head off needs the length of
    /// the one that matched. LEADERBOARD_NAME_META_MARK is the same character, so "#" alone does
    /// not tell the two uses apart.
    /// </summary>
    public const string ID_STR_HEAD_NEW = "#";
    public const string LEADERBOARD_NAME_MARK = "$";
    public const string LEADERBOARD_NAME_META_MARK = "#";
    public const string LEADERBOARD_FAKE_NATION = "GB";
    public const string NA_STR = "-";
    public const string EMPTY_STR = "";
    public const string DOT = ".";
    public const string REPLAY_END = ".rep";
    public const string ITEM_KEY_SKIN = "skin-";

    // Economy.
    public const int REVIVE_GOLD_PER_TEN_LEVEL = 30;
    /// <summary>
    /// One factor for both steps: 7200 seconds / 60 is 120 minutes, and / 60 again is 2 hours.
    /// Integer division drops the rest, so 119 / 60 is 1.
    /// </summary>
    public const int SECOND_2_MINUTE_2_HOUR = 60;
    public const int ONE_COIN_PER_MINUTES = 6;
    public const int ONE_GEM_PER_MINUTES = 15;
    public const int VIP_IDLE_COIN_HOUR = 24;
    public const int MAGUA_IDLE_COIN_HOUR = 24;
    public const int FREE_COIN_VIDEO = 10;

    // Login channels.
    public const int USER_CHANNEL_OFFICIAL = 1;
    /// <summary>
    /// Is3rdChannel compares only with USER_CHANNEL_OFFICIAL, so a channel added here counts as a
    /// third party's without a change there, and so does an unset id of 0.
    /// </summary>
    public const int USER_CHANNEL_FACEBOOK = 35;
    public const int USER_CHANNEL_WECHAT = 36;
    public const int USER_CHANNEL_APPLE = 22;
    public const int USER_CHANNEL_GOOGLE = 37;
}
