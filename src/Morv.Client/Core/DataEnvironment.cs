using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The client's one state store: battle holders, menu and account state, and the content catalogue.</summary>
public sealed partial class DataEnvironment : Component
{
    /// <summary>The one store.</summary>
    public static DataEnvironment? m_instance;

    private LivingObjectManager? m_playerManager;
    private LivingObjectManager? m_spriteManager;
    private LivingObjectManager? m_summonedMonsterManager;
    private LivingObjectManager? m_summonedManager;
    private short gameMode;

    /// <summary>The user profile.</summary>
    public Summoner Summoner { get; set; } = new();

    /// <summary>0 menu, 1 battle running, 2 tutorial.</summary>
    public int Gamestate { get; set; }

    /// <summary>Players in view.</summary>
    public LivingObjectManager PlayerManager
    {
        get => m_playerManager ??= new LivingObjectManager();
        set => m_playerManager = value;
    }

    /// <summary>Monsters, boxes, turrets and skill balls in view.</summary>
    public LivingObjectManager MonsterManager
    {
        get => m_spriteManager ??= new LivingObjectManager();
        set => m_spriteManager = value;
    }

    /// <summary>Summoned monsters such as auto guns.</summary>
    public LivingObjectManager SummondMonsterManager
    {
        get => m_summonedMonsterManager ??= new LivingObjectManager();
        set => m_summonedMonsterManager = value;
    }

    /// <summary>Summoned objects and effects.</summary>
    public LivingObjectManager SummonedManager
    {
        get => m_summonedManager ??= new LivingObjectManager();
        set => m_summonedManager = value;
    }

    /// <summary>The local tank of the current battle.</summary>
    public PlayControl? ControlPlayer { get; set; }

    /// <summary>Which players stand in which bush; made on first use.</summary>
    public Dictionary<sbyte, HashSet<PlayerRole>>? grass_Players;

    /// <summary>Read and cleared by the skill aiming.</summary>
    public bool isFirstTouchSelector { get; set; }

    /// <summary>The account's skill data has been stored.</summary>
    public bool gameDataLoaded;

    /// <summary>A downloaded replay.</summary>
    public byte[]? replayData { get; set; }

    /// <summary>The entered battle's open time and game id joined by "_".</summary>
    public string? replayName { get; set; }

    /// <summary>The profile shown while a replay runs.</summary>
    public Summoner? replaySum;

    public int bestScore { get; set; }

    /// <summary>Seconds left in the running battle.</summary>
    public int remainSeconds;

    // Menu and account state.
    public string userName = "";
    public bool newPassport;

    /// <summary>The deep-link parameters that opened the client.</summary>
    public Dictionary<string, string> linkquery = [];

    public bool PeopleNearbyReady { get; set; }

    /// <summary>Milliseconds since 1970 UTC at which the next free hourly coins are due.</summary>
    public long NextHourCoinTime { get; set; }

    public bool needTutorial;

    /// <summary>Light battle theme; on until the player switches it.</summary>
    public bool lighting = true;

    /// <summary>Floating joystick.</summary>
    public bool floatContro;

    /// <summary>Stores the mode; every mode but the tutorial rebuilds the share link.</summary>
    public void SetGameMode(short mode)
    {
        gameMode = mode;
        if (mode != GameConfig.MODE_CODE_TUTORIAL)
        {
            MyShareLink();
        }
    }

    public short GetGameMode() => gameMode;

    public bool isTutorial() => gameMode == GameConfig.MODE_CODE_TUTORIAL;

    /// <summary>Whether the mode is scored like free-for-all.</summary>
    public bool FFALikeGame() => gameMode is GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TIME;

    /// <summary>Rebuilds the share link for the current mode; provided with the share link.</summary>
    partial void MyShareLink();
}
