using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>
/// The user-interface root on the lasting object "ui": the panels by name, the one dialog, the wait window, the
/// connection test every 10 s, the text setter, and the handlers of the server's answers that concern the interface.
/// </summary>
public sealed partial class TUIManage : Component, IInterfaceConsumer, Morv.Client.Battle.IBattleScreens
{
    public const string STARTGAMEPANEL = "StartMenu";
    public const string SHOP = "Shop";
    public const string KILLED_PANEL = "Killed";
    public const string CLOSE = "Close";
    public const string PANEL_INGAME = "InGamePanel";
    public const string POPPANEL = "PopPanel";
    public const string SHOWWAITINGPANEL = "ShowWaitingPanel";
    public const string LOADINGPANEL = "LoadingPanel";

    /// <summary>Seconds between two connection tests.</summary>
    public const float SocketTestSeconds = 10;

    /// <summary>The text of a dialog that was given none.</summary>
    public const string MissingText = "oops, something is not working well.";

    /// <summary>The root; set when the component starts.</summary>
    public static TUIManage? m_instance;

    private TShowWaitingPanel? wait;

    /// <summary>The panels, in the order they were made.</summary>
    public List<Node> ListPanel { get; } = [];

    /// <summary>The panels by object name.</summary>
    public Dictionary<string, Node> panelDictionary { get; } = [];

    public int activeHeight => ScreenLayout.activeHeight;

    public int activeWidth => ScreenLayout.activeWidth;

    public float activeAspectRatio => ScreenLayout.activeAspectRatio;

    public int leftMargin4iphonex => ScreenLayout.leftMargin4iphonex;

    /// <summary>Engine time (s) of the next connection test.</summary>
    public float sockettest { get; private set; }

    /// <summary>Not used.</summary>
    public Action? loginAction { get; set; }

    /// <summary>The server id in each slot of the last taken server list; 0 in the slot of a closed server.</summary>
    public short[] serverIDS { get; private set; } = [];

    protected override void Start()
    {
        m_instance = this;
        Morv.Client.Battle.BattleScreens.Current = this;
        InitPanel();
        // A start menu that is not there yet leaves the services' screens as they were set.
        if (GetStartMenuOrNull() is { } menu)
        {
            Services.OutsideServices.Screens = menu;
        }
    }

    /// <summary>The registration step alone.</summary>
    public void Init() => InitPanel();

    private void InitPanel()
    {
        foreach (var panel in ListPanel)
        {
            panelDictionary.TryAdd(panel.Name, panel);
        }

        if (Node.Find("nickname") is { } nickname)
        {
            nickname.LocalPosition = new Vector3(activeWidth, 0, 0);
        }
    }

    protected override void Update()
    {
        WindowKeys.Serve(Node);
        var client = GlobalManage.m_globaManage?.GameClient;
        if (Time.Now > sockettest)
        {
            sockettest = (float)Time.Now + SocketTestSeconds;
            if (client is { IsOnServer: true } && client.SocketFail())
            {
                client.ClearWaitWindow();
                client.ReleaseSocket(false);
                Morv.Client.Battle.SceneModule.Back2StartMenu(true);
                if (GetStartMenuOrNull() is { } menu && menu.IsLotWindowOn())
                {
                    menu.CloseLotWindow(true);
                }

                return;
            }
        }

        if (client is not null && client.NeedWaitWindow())
        {
            ShowWaitWindow("");
        }
        else if (IsWaitWindowActive())
        {
            HideWaitWindow();
        }
    }

    /// <summary>The local tank, or null (logged) while no battle holds one.</summary>
    internal static Morv.Client.Battle.Objects.PlayControl? LocalTank(string purpose)
    {
        if (DataEnvironment.m_instance?.ControlPlayer is { } tank)
        {
            return tank;
        }

        ClientLog.Warning("no local tank to " + purpose);
        return null;
    }

    /// <summary>Forgets the root.</summary>
    public static void ResetStatics() => m_instance = null;
}
