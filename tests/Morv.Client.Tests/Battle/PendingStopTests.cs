/*
 * Checks when a tank's stop message leaves the client. While an answer is awaited, SendStop only
 * marks the stop as pending, and a later frame sends it once the wait is removed. Cancelling or
 * the tank's death drops it. Frames must therefore run between a change and its check.
 */
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Battle;

/// <summary>A stop held back by an awaited answer goes out once the answer came, unless the stick was pushed again.</summary>
[Collection(CoreState.Name)]
public sealed class PendingStopTests : IDisposable
{
    private readonly ConnectedTank _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_stop_dropped_while_an_answer_is_awaited_goes_out_when_it_came()
    {
        _rig.Game.AddWaitSequence(5, "f004");
        _rig.Tank.SendStop();
        // Frames alone must not release the stop while sequence 5 is still awaited.
        _rig.Client.Frames(0.2);
        Assert.True(_rig.Tank.StopPending);
        _rig.Game.RemoveWaitWindowList(5);
        _rig.Client.Frames(0.1);
        Assert.False(_rig.Tank.StopPending);
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, _rig.Server.Next().Type);
    }

    [Fact]
    public void A_stop_is_forgotten_when_the_stick_is_pushed_again_or_the_tank_dies()
    {
        _rig.Game.AddWaitSequence(5, "f004");
        _rig.Tank.SendStop();
        _rig.Tank.CancelPendingStop();
        // A second stop is queued after the cancelled one, so that death too has something to
        // drop.
        _rig.Tank.SendStop();
        _rig.Tank.dead = true;
        _rig.Client.Frames(0.1);
        Assert.False(_rig.Tank.StopPending);
        _rig.Game.RemoveWaitWindowList(5);
        _rig.Client.Frames(0.1);
        Assert.True(_rig.Game.Send(GameMessageFactory.Construct_MOVETRACE_REQ(90), false));
        // The server's next message is the move sent just now; a stop that had survived would have
        // arrived before it.
        Assert.Equal(MessageType.MOVETRACE_REQ, _rig.Server.Next().Type);
    }

    [Fact]
    public void A_stop_that_can_go_goes_at_once()
    {
        _rig.Tank.SendStop();
        Assert.False(_rig.Tank.StopPending);
        Assert.Equal(MessageType.STOP_MOVETRACE_REQ, _rig.Server.Next().Type);
    }
}
