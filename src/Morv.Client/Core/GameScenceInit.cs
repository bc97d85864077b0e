using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The battle scene's component: it hands over the minimap camera, starts the battle and asks to enter the game.</summary>
public sealed class GameScenceInit : Component
{
    /// <summary>The current instance.</summary>
    public static GameScenceInit? s_Instance;

    /// <summary>The scene's minimap camera.</summary>
    public Node? MiniCamera { get; set; }

    protected override void Awake()
    {
        s_Instance = this;
        var battle = GlobalManage.m_globaManage?.BattleHooks;
        battle?.SetMinimapCamera(MiniCamera);
        battle?.InitBattleGame();
        LoadManager.m_instance?.HideLoadingUI();
    }

    /// <summary>Before the first frame: on a game server the game is entered; the offline tutorial sends nothing.</summary>
    protected override void Start()
    {
        if (GlobalManage.m_globaManage?.GameClient is { IsOnServer: true } client)
        {
            client.Send(GameMessageFactory.Construct_ENTER_GAME_REQ(), true);
        }
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
        {
            s_Instance = null;
        }
    }
}
