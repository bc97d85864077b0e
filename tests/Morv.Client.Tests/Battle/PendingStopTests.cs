using System.Net;
using System.Net.Sockets;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.Battle;

/// <summary>A stop held back by an awaited answer goes out once the answer came, unless the stick was pushed again.</summary>
[Collection(CoreState.Name)]
public sealed class PendingStopTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly BattleClient _client = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TcpClient _server;
    private readonly GameClient _game;
    private readonly PlayControl _tank;

    public PendingStopTests()
    {
        _listener.Start();
        _game = GameClient.GetConnectedGameClientFromIP("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port);
        GlobalManage.m_globaManage!.GameClient = _game;
        var accept = _listener.AcceptTcpClientAsync();
        Assert.True(accept.Wait(Patience));
        _server = accept.Result;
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
        _listener.Stop();
        _client.Dispose();
    }

    private int NextType()
    {
        var stream = _server.GetStream();
        stream.ReadTimeout = (int)Patience.TotalMilliseconds;
        var head = new byte[5];
        stream.ReadExactly(head);
        var length = (head[1] ^ head[0]) << 24 | (head[2] ^ head[0]) << 16 | (head[3] ^ head[0]) << 8 | (head[4] ^ head[0]);
        var rest = new byte[length - 4];
        stream.ReadExactly(rest);
        Assert.Equal(FrameStatus.Complete, Frame.TryDecode([.. head, .. rest], out var frame, out _));
        return frame.Type;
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
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, NextType());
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
        Assert.Equal(MessageType.MOVETRACE_REQ, NextType());
    }

    [Fact]
    public void A_stop_that_can_go_goes_at_once()
    {
        _tank.SendStop();
        Assert.False(_tank.StopPending);
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, NextType());
    }
}
