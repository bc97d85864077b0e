using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>
/// A windowless battle client whose game client is connected to a stand-in server, with the local tank kept across
/// scene loads and the game in its battle state: what the tank's controls send can be read off the server.
/// </summary>
public sealed class ConnectedTank : IDisposable
{
    public ConnectedTank()
    {
        Game = Server.Connect();
        GlobalManage.m_globaManage!.GameClient = Game;
        Client.Until(Game.IsConnected);
        var node = new Node("crtPlay");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        Tank = node.AddComponent<PlayControl>();
        Client.Store.Gamestate = 1;
    }

    public BattleClient Client { get; } = new();

    public StandInServer Server { get; } = new();

    public GameClient Game { get; }

    public PlayControl Tank { get; }

    public void Dispose()
    {
        Game.ReleaseSocket(false);
        Server.Dispose();
        Client.Dispose();
    }
}
