using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.UI.Menu;

/// <summary>
/// The start menu: the first screen and the hub every battle returns to. It signs the player in, serves its
/// pop-up slots one per frame, offers the modes and connects to a game server.
/// </summary>
public sealed partial class StartMenu : Component
{
    public const int EVENT_OFF = 0;
    public const int EVENT_ON = 1;
    public const int EVENT_NEED = 2;

    public const int EVENT_NETWORK_NO = 0;
    public const int EVENT_TUTORIAL = 1;
    public const int EVENT_NICKNAME = 2;
    public const int EVENT_TRAYS_IN = 3;
    public const int EVENT_UPGRADE_SUCCESS = 4;
    public const int EVENT_CONSENT_AD_ASK = 5;
    public const int EVENT_IDLE_COIN = 6;
    public const int EVENT_RATE_ASK = 9;
    public const int EVENT_SHOW_AUTOAIM = 11;
    public const int EVENT_TEAM_INVITE = 12;
    public const int EVENT_ROOM_INVITE = 13;
    public const int EVENT_NEW_USER_JOIN_TEAM = 14;
    public const int EVENT_UP_RANK = 15;
    public const int EVENT_NORMAL = 16;
    public const int EVENT_NUM = 17;

    public const sbyte FRIEND_NULL = 0;
    public const sbyte FRIEND_NOT_INGAME = 1;
    public const sbyte FRIEND_TOGO = 2;
    public const sbyte FRIEND_ON_SERVER = 3;

    /// <summary>Sign-in channels, as the sign-in request carries them and "3rdPass" stores them.</summary>
    public const int CHANNEL_GUEST = 1;
    public const int CHANNEL_APPLE = 22;
    public const int CHANNEL_FACEBOOK = 35;
    public const int CHANNEL_WECHAT = 36;

    public const float menuCameraOrthographicsize = 5.4f;
    public const int notice_start_pos = 650;
    public const int notice_show_pos = -50;
    public const string AppleUserIdKey = "AppleUserId";

    /// <summary>The pop-up slots: 0 off, 1 on (shown), 2 need (to be shown).</summary>
    public static int[] EventCtls { get; private set; } = new int[EVENT_NUM];

    public static int height { get; private set; } = ScreenLayout.Height;

    public static int width { get; private set; } = ScreenLayout.activeWidth;

    public static string debugTip { get; private set; } = "";

    /// <summary>The network error's text, kept and not shown.</summary>
    public static string neterrorstr { get; private set; } = "";

    public SKColor xpColor { get; } = new(68, 208, 255, 255);
    public SKColor xpDead { get; } = new(68, 208, 255, 125);
    public SKColor lvColor { get; } = new(255, 174, 0, 255);
    public SKColor lvDead { get; } = new(255, 174, 0, 125);
    public SKColor vipColor { get; } = new(240, 198, 120, 255);
    public SKColor vipDead { get; } = new(200, 173, 59, 168);
    public SKColor idleCoin0 { get; } = new(176, 132, 0, 255);
    public SKColor idleCoinfull { get; } = new(255, 199, 0, 255);

    /// <summary>The mode picker.</summary>
    public Node startGame => Node.Child("startGame");

    /// <summary>Engine time of the last one-second tick; the ticker runs once it is above 0.</summary>
    public float lastUpdateTime { get; private set; }

    public short lastIdleCoinMinutes { get; set; }

    /// <summary>Engine time before which no aim-trial offer comes back.</summary>
    public float autotrytime { get; set; }

    public sbyte[] m_adsSeq { get; private set; } = [];

    public string CurLeadBoard { get; set; } = "";

    /// <summary>The picker's scroll position, moved in steps of 2.</summary>
    public int modeIndex { get; private set; }

    private static TUIManage Root => TUIManage.m_instance ?? throw new InvalidOperationException("the interface root is not there");

    private static DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("the state store is not there");

    /// <summary>Forgets the slots and the menu's class-wide values.</summary>
    public static void ResetStatics()
    {
        EventCtls = new int[EVENT_NUM];
        height = ScreenLayout.Height;
        width = ScreenLayout.activeWidth;
        debugTip = "";
        neterrorstr = "";
        nationABMap.Clear();
        nationNameMap.Clear();
        nationMap.Clear();
        leaderboardNameUploaded = false;
    }

    protected override void Start()
    {
        InitMenuMap();
        InitStartMenu();
        InitRegisterChannels();
        SlideInSignIn();
        StartDeepLinks();
    }

    protected override void OnEnable() => MenuShown();

    protected override void OnDisable() => MenuHidden();

    protected override void Update() => PerFrame();
}
