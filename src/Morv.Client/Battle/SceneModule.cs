using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>
/// The battle scene controller on "Global": it carries a battle from the server's location through the loading scene
/// into the battle scene, mirrors what the server reports of the objects in view, and brings the client back.
/// </summary>
public sealed partial class SceneModule : Component, IBattleConsumer, IBattleHooks
{
    public const int GAME_MODE_BATTLE = 0;
    public const int GAME_MODE_REPLAY = 1;

    public const int GAME_STATE_CLOSE = 0;
    public const int GAME_STATE_RUN = 1;
    public const int GAME_STATE_TUTORIAL = 2;

    /// <summary>Name of the local tank's object.</summary>
    public const string LocalTankName = "crtPlay";

    /// <summary>0 during a live battle and in the menu, 1 while a replay is chosen.</summary>
    public static int s_battleOrReplay;

    /// <summary>Id of the player the camera follows.</summary>
    public static int currentShootPID;

    /// <summary>The all-loaded flag of the last load progress.</summary>
    public static bool s_loaded;

    /// <summary>Tank classes chosen for the two sides; no message fills them.</summary>
    public static List<int> attackHeroList = [];

    public static List<int> defendHeroList = [];

    /// <summary>The one controller.</summary>
    public static SceneModule? m_instance;

    private Node? minimapCamera;

    /// <summary>Never read.</summary>
    public string currentMapName = "";

    /// <summary>The tutorial's set-up, run by the battle set-up in the tutorial mode; provided by the tutorial.</summary>
    public static Action? InitTutorial { get; set; }

    /// <summary>The tutorial's first step, taken when its move tip closes.</summary>
    public static Action? InitTutorial_Move { get; set; }

    public int BattleOrReplay => s_battleOrReplay;

    public bool loaded
    {
        get => s_loaded;
        set => s_loaded = value;
    }

    /// <summary>True when a replay is chosen or everything is loaded; not called by the game.</summary>
    public static bool AllLoaded() => s_battleOrReplay == GAME_MODE_REPLAY || s_loaded;

    private static DataEnvironment? Store => DataEnvironment.m_instance;

    private static MorvMapManager? MapManager => Store?.map;

    private static IBattleScreens? Screens => BattleScreens.Current;

    /// <summary>The follower of the main camera (which also holds the map manager), when it has one.</summary>
    public static ICameraFollow? Camera =>
        (MapManager?.Node ?? GlobalManage.m_globaManage?.m_mainCamera) is { IsDestroyed: false } camera
            ? camera.Components.OfType<ICameraFollow>().FirstOrDefault()
            : null;

    private static int Gamestate => Store?.Gamestate ?? GAME_STATE_CLOSE;

    protected override void Awake()
    {
        m_instance = this;
        StartReplayLists();
    }

    protected override void OnDestroy()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    /// <summary>Keeps the battle scene's minimap camera, sized to the map, and hands it to the HUD.</summary>
    public Node? MinimapCamera
    {
        get => minimapCamera;
        set
        {
            minimapCamera = value;
            MinimapSize = MapManager?.minimapRate ?? 1;
            if (value?.GetComponent<Engine.Drawing.Camera>() is { } camera)
            {
                camera.OrthographicSize = MinimapSize;
            }

            Screens?.setMiniMapCamera(value);
        }
    }

    /// <summary>The minimap camera's orthographic size, world units.</summary>
    public float MinimapSize { get; private set; } = 1;

    /// <summary>Installs the controller on "Global" and its statics' reset on the runtime's.</summary>
    public static void Install()
    {
        if (!ClientTemplates.GlobalParts.Contains(AddTo))
        {
            ClientTemplates.GlobalParts.Add(AddTo);
        }

        Runtime.Resetting -= ResetStatics;
        Runtime.Resetting += ResetStatics;
    }

    private static void AddTo(Node global)
    {
        var spawnPool = global.Find("SpawnPool") ?? global.AddChild("SpawnPool");
        if (spawnPool.GetComponent<Pool>() is null)
        {
            spawnPool.AddComponent<Pool>().PoolName = ResourceManager.POOL_NAME;
        }

        var module = global.AddComponent<SceneModule>();
        global.GetComponent<GlobalManage>()!.m_sceneModule = module;
    }

    /// <summary>Every static of the battle back to its start.</summary>
    public static void ResetStatics()
    {
        s_battleOrReplay = GAME_MODE_BATTLE;
        currentShootPID = 0;
        s_loaded = false;
        attackHeroList = [];
        defendHeroList = [];
        m_instance = null;
        InitTutorial = null;
        InitTutorial_Move = null;
        ResetReplayStatics();
        MorvMapManager.ResetStatics();
        ResourceManager.ResetStatics();
        BattleScreens.Reset();
        BattleTemplates.Reset();
        BulletIndex.Reset();
        Turret.ResetStatics();
    }

    /// <summary>Whether a point is more than 20 world units (along x plus along y) from the camera's target.</summary>
    public static bool isFarFromCameraTarget(Vector3 pos)
    {
        if (Camera?.Target is not { IsDestroyed: false } target)
        {
            return false;
        }

        var at = target.Position;
        return MathF.Abs(pos.X - at.X) + MathF.Abs(pos.Y - at.Y) > FarDistance;
    }

    /// <summary>Beyond this sum of distances along x and y, world units, what happens is off screen.</summary>
    public const float FarDistance = 20;
}
