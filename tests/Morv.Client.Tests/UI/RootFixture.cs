using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Root;
using Morv.Engine.Hosting;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.UI;

/// <summary>The interface root alone on a fresh runtime: no state store, no network; for the dialog and the keys.</summary>
public sealed class RootFixture : IDisposable
{
    public RootFixture(int width = 1280, int height = 720, bool withStore = false, Action? before = null)
    {
        Host = new HeadlessHost(width, height);
        CoreReset.Reset();
        NetState.Reset();
        UiRoot.Reset();
        ScreenLayout.Fix(width, height);
        before?.Invoke();
        if (withStore)
        {
            InstallIdleStore(Host);
        }

        Ui = UiRoot.Build();
        Runtime.Current.Scenes.KeepAcrossLoads(Ui);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Node Ui { get; }

    public TUIManage Root => Ui.Require<TUIManage>();

    public TPopPanel Pop => Root.GetPopPanel();

    public DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("made without the state store");

    /// <summary>The state store alone, kept across loads with its centre channel idle: the tests call the handlers themselves.</summary>
    public static void InstallIdleStore(HeadlessHost host)
    {
        var global = new Node("Global");
        global.AddComponent<DataEnvironment>();
        Runtime.Current.Scenes.KeepAcrossLoads(global);
        host.Step();
        global.Require<DataEnvironment>().Enabled = false;
    }

    /// <summary>Makes a game client the current one, on a manager that outlives scene loads as the start-up's does.</summary>
    public static void SetClient(GameClient client)
    {
        var global = new Node("manage");
        global.AddComponent<EventProcessor>();
        var manage = global.AddComponent<GlobalManage>();
        Runtime.Current.Scenes.KeepAcrossLoads(global);
        Runtime.Current.Tick(0);
        manage.GameClient = client;
    }

    public void Dispose() => Runtime.Reset();
}
