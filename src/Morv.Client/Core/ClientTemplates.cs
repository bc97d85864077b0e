using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The templates of the three objects that outlive every scene: "Global", "Main Camera" and "ui".</summary>
public static class ClientTemplates
{
    /// <summary>Makes "Global"; the default holds the core's components, the pool and the profile.</summary>
    public static Func<Node> Global { get; set; } = BuildGlobal;

    /// <summary>Further components of "Global" that other parts of the client add (the battle scene controller, say).</summary>
    public static List<Action<Node>> GlobalParts { get; } = [];

    /// <summary>Makes the menu's decorative object, which "Global" keeps across scenes.</summary>
    public static Func<Node> Trailer { get; set; } = MenuTrailer.Build;

    /// <summary>Makes "Main Camera", with the map manager.</summary>
    public static Func<Node> MainCamera { get; set; } = BuildMainCamera;

    /// <summary>Makes "ui", with the user-interface root.</summary>
    public static Func<Node> Ui { get; set; } = () => new Node("ui");

    /// <summary>
    /// "Global": the global manager first (its set-up must run before the state store's), the state store, the
    /// main-thread queue and the loader; the inactive children "SpawnPool" and "Summoner" (the profile).
    /// </summary>
    public static Node BuildGlobal()
    {
        var global = new Node("Global");
        var manage = global.AddComponent<GlobalManage>();
        manage.trailer = Trailer;
        var store = global.AddComponent<DataEnvironment>();
        manage.m_eventProcessor = global.AddComponent<EventProcessor>();
        global.AddComponent<LoadManager>();
        var pool = global.AddChild("SpawnPool");
        pool.SetActive(false);
        var profile = global.AddChild("Summoner");
        profile.SetActive(false);
        store.Summoner = profile.AddComponent<Summoner>();
        foreach (var part in GlobalParts)
        {
            part(global);
        }

        return global;
    }

    /// <summary>
    /// "Main Camera": the camera that shows the menu's background map and, later, the battle, with its map manager,
    /// its follower and the desktop's sticks.
    /// </summary>
    public static Node BuildMainCamera() => Battle.Controls.BattlePresentation.Equip(new Node("Main Camera"));

    /// <summary>Back to the default templates.</summary>
    public static void Reset()
    {
        Global = BuildGlobal;
        GlobalParts.Clear();
        Trailer = MenuTrailer.Build;
        MainCamera = BuildMainCamera;
        Ui = () => new Node("ui");
    }
}
