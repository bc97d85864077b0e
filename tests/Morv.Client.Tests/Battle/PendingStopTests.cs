using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.Battle;

/// <summary>A stop held back by an awaited answer goes out once the answer came, unless the stick was pushed again.</summary>
[Collection(CoreState.Name)]
public sealed class PendingStopTests : IDisposable
{
    private readonly BattleClient _client = new();
    private readonly StandInServer _server = new();
    private readonly GameClient _game;
    private readonly PlayControl _tank;

    public PendingStopTests()
    {
        _game = _server.Connect();
        GlobalManage.m_globaManage!.GameClient = _game;
        _client.Until(_game.IsConnected);
        var node = new Node("crtPlay");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        _tank = node.AddComponent<PlayControl>();
        _client.Store.Gamestate = 1;
    }

    public void Dispose()
    {
        _game.ReleaseSocket(false);
        _server.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void A_stop_dropped_while_an_answer_is_awaited_goes_out_when_it_came()
    {
        _game.AddWaitSequence(5, "f004");
        _tank.SendStop();
        _client.Frames(0.2);
        Assert.True(_tank.StopPending);
        _game.RemoveWaitWindowList(5);
        _client.Frames(0.1);
        Assert.False(_tank.StopPending);
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, _server.Next().Type);
    }

    [Fact]
    public void A_stop_is_forgotten_when_the_stick_is_pushed_again_or_the_tank_dies()
    {
        _game.AddWaitSequence(5, "f004");
        _tank.SendStop();
        _tank.CancelPendingStop();
        _tank.SendStop();
        _tank.dead = true;
        _client.Frames(0.1);
        Assert.False(_tank.StopPending);
        _game.RemoveWaitWindowList(5);
        _client.Frames(0.1);
        Assert.True(_game.Send(GameMessageFactory.Construct_MOVETRACE_REQ(90), false));
        Assert.Equal(MessageType.MOVETRACE_REQ, _server.Next().Type);
    }

    [Fact]
    public void A_stop_that_can_go_goes_at_once()
    {
        _tank.SendStop();
        Assert.False(_tank.StopPending);
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, _server.Next().Type);
    }
}
