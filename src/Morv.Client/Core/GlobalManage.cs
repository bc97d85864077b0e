using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The root component on "Global": the one game client, the links to the long-lived parts and the tick clock.</summary>
public sealed partial class GlobalManage : Component
{
    /// <summary>The one instance.</summary>
    public static GlobalManage? m_globaManage;

    /// <summary>The local tick clock in milliseconds.</summary>
    public static long m_tickTimeMS;

    /// <summary>Offset of the tick clock against the server's time; the minimum value until the first synchronisation.</summary>
    public static long m_deltaTime = long.MinValue;

    private GameClient? m_gameClient;

    /// <summary>The main-thread queue, linked in the template.</summary>
    public EventProcessor? m_eventProcessor { get; set; }

    /// <summary>The battle scene controller, linked in the template.</summary>
    public IBattleConsumer? m_sceneModule { get; set; }

    /// <summary>The user-interface root, set by the login scene.</summary>
    public IInterfaceConsumer? m_uiModule
    {
        get => NetConsumers.Interface;
        set
        {
            NetConsumers.Interface = value;
            CoreScreens.Current = value as ICoreScreens;
        }
    }

    /// <summary>The persistent main camera, set by the login scene.</summary>
    public Node? m_mainCamera { get; set; }

    /// <summary>Makes the decorative menu object.</summary>
    public Func<Node>? trailer { get; set; }

    /// <summary>The decorative menu object, kept across scenes.</summary>
    public Node? trai { get; private set; }

    /// <summary>The one game client; replaced by a connected one when the start menu connects.</summary>
    public GameClient? GameClient
    {
        get => m_gameClient;
        set => m_gameClient = value;
    }

    /// <summary>The battle's hooks, when the battle scene controller offers them.</summary>
    public IBattleHooks? BattleHooks => m_sceneModule as IBattleHooks;

    /// <summary>Set-up when "Global" is created: the queue, the clocks, the decorative object and a bare game client.</summary>
    protected override void Awake()
    {
        m_eventProcessor ??= Node.GetComponent<EventProcessor>()
            ?? throw new InvalidOperationException($"{Node.Path} has no EventProcessor");
        m_eventProcessor.StartInit();
        m_tickTimeMS = TimeHelp.GetSystemTime();
        m_deltaTime = long.MinValue;
        if (trailer is not null)
        {
            trai = trailer();
            Runtime.Current.Scenes.KeepAcrossLoads(trai);
            DisplayTrailer(false);
        }

        m_globaManage = this;
        m_sceneModule ??= Node.Components.OfType<IBattleConsumer>().FirstOrDefault();
        NetConsumers.Battle = m_sceneModule;
        NetConsumers.Events = m_eventProcessor;
        NetConsumers.Clock = new GlobalClock();
        NetConsumers.CurrentGameClient = () => m_globaManage?.m_gameClient;
        m_gameClient = GameClient.GetSimpleClient();
    }

    /// <summary>Every frame: both clocks advance by the frame's whole milliseconds, then the client's messages are handled.</summary>
    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        // Truncated toward zero in single precision: a frame of 16.9 ms adds 16.
        var d = (long)(deltaSeconds * 1000f);
        m_tickTimeMS += d;
        TimeHelp.s_serverCurrentTime += d;
        m_gameClient?.ProcessClientMessage();
    }

    /// <summary>Shows or hides the decorative menu object; shown, it plays its lap from a random point of it.</summary>
    public void DisplayTrailer(bool show)
    {
        if (trai is null)
        {
            return;
        }

        // Shown again while it drives, it keeps its place: a jump to another point of the lap would show.
        var appears = show && !trai.ActiveSelf;
        trai.SetActive(show);
        if (appears)
        {
            MenuTrailer.Play(trai);
        }
    }

    /// <summary>The late start-up step: the pool and the profile wake, and the effect spawner is made.</summary>
    public void Start_Post()
    {
        Node.Child("SpawnPool").SetActive(true);
        Node.Child("Summoner").SetActive(true);
        BattleHooks?.CreateResourceManager();
    }

    /// <summary>Called by the phone's native layer when it is destroyed.</summary>
    public void AndroidOnDestroy(string msg) => MyAnalytics.LogEvent(MyAnalytics.op_destroy);

    /// <summary>A message from the native layer, written to the log.</summary>
    public void message(string msg) => ClientLog.Info(msg + " <native>");

    /// <summary>Closes the connection when "Global" goes while on a game server.</summary>
    protected override void OnDestroy()
    {
        if (m_gameClient is { IsOnServer: true } client)
        {
            client.ReleaseSocket(false);
            m_gameClient = null;
        }
    }

    /// <summary>Closes the connection on quitting, on a server or not.</summary>
    protected override void OnApplicationQuit()
    {
        if (m_gameClient is { } client)
        {
            client.ReleaseSocket(false);
            m_gameClient = null;
        }
    }

    /// <summary>The global manager's clocks as the network layer reads and sets them.</summary>
    private sealed class GlobalClock : ITickClock
    {
        public long m_tickTimeMS => GlobalManage.m_tickTimeMS;

        public long m_deltaTime
        {
            get => GlobalManage.m_deltaTime;
            set => GlobalManage.m_deltaTime = value;
        }
    }

    /// <summary>Forgets the process-wide values.</summary>
    public static void ResetStatics()
    {
        m_globaManage = null;
        m_tickTimeMS = 0;
        m_deltaTime = long.MinValue;
    }
}
