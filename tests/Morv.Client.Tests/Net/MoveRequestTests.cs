using System.Buffers.Binary;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Battle;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>
/// What the local tank's movement stick puts on the wire, read by a stand-in server: traces paced to one per send
/// window, a held direction sent again only after its refresh time, a stop at once, and a turn held back by an
/// awaited answer sent once it came.
/// </summary>
[Collection(CoreState.Name)]
public sealed class MoveRequestTests : IDisposable
{
    private readonly ConnectedTank _rig = new();

    public MoveRequestTests() => GameConfig.IsEnableJoystick = true;

    public void Dispose() => _rig.Dispose();

    /// <summary>The stick held at a direction for some seconds, reported every frame as the controls do.</summary>
    private void Hold(short direction, double seconds)
    {
        for (var t = 0.0; t < seconds; t += BattleClient.FrameSeconds)
        {
            _rig.Tank.LeftJSMove(direction);
            _rig.Client.Frame();
        }
    }

    /// <summary>
    /// Lets go of the stick, gives a late trace time to leave, and returns what the server got up to a marker: "move"
    /// and the direction for each trace, "aim" and the direction for each turn of the turret, "stop" for the stop.
    /// </summary>
    private List<string> ReleaseAndRead()
    {
        _rig.Tank.LeftJSMoveEnd();
        _rig.Client.Frames(0.5);
        Assert.True(_rig.Game.Send(GameMessageFactory.Construct_ENTER_WORLD_REQ(), false));
        var heard = new List<string>();
        while (true)
        {
            var frame = _rig.Server.Next();
            switch (frame.Type)
            {
                case MessageType.ENTER_WORLD_REQ:
                    return heard;
                case MessageType.STOP_MOVETRACE_REQ:
                    heard.Add("stop");
                    break;
                case MessageType.MOVETRACE_REQ:
                    heard.Add("move " + BinaryPrimitives.ReadInt16BigEndian(frame.Body));
                    break;
                case MessageType.DIRECTION_REQ:
                    heard.Add("aim " + BinaryPrimitives.ReadInt16BigEndian(frame.Body));
                    break;
            }
        }
    }

    [Fact]
    public void Two_turns_within_one_send_window_send_only_the_second()
    {
        Hold(90, 0.1);
        Hold(100, 0.3);
        Assert.Equal(["move 100", "stop"], ReleaseAndRead());
    }

    [Fact]
    public void A_held_direction_goes_again_only_after_its_refresh_time_while_the_tank_accelerates()
    {
        _rig.Tank.SetSpeed(5);
        _rig.Tank.InitAlength(5, 100);
        Assert.False(_rig.Tank.isAZero());
        Hold(100, 3.5);
        Assert.Equal(["move 100", "stop"], ReleaseAndRead());

        _rig.Tank.InitAlength(5, 100);
        Hold(100, 4.5);
        Assert.Equal(["move 100", "move 100", "stop"], ReleaseAndRead());
    }

    [Fact]
    public void A_tank_without_acceleration_sends_the_held_direction_every_send_window()
    {
        Assert.True(_rig.Tank.isAZero());
        Hold(100, 0.9);
        Assert.Equal(["move 100", "move 100", "move 100", "stop"], ReleaseAndRead());
    }

    [Fact]
    public void A_push_while_held_sends_the_direction_on_the_next_frame_and_a_release_drops_the_pending_trace()
    {
        _rig.Tank.SetSpeed(5);
        _rig.Tank.InitAlength(5, 45);
        Hold(45, 0.4);
        _rig.Tank.AddVelocity(new System.Numerics.Vector2(1, 0), false);
        _rig.Client.Frame();
        Assert.Equal(["move 45", "move 45", "stop"], ReleaseAndRead());

        // A trace built just before the release never follows the stop.
        _rig.Tank.LeftJSMove(200);
        Assert.Equal(["stop"], ReleaseAndRead());
    }

    [Fact]
    public void A_turn_held_back_by_an_awaited_answer_goes_out_once_the_answer_came()
    {
        // The tank runs at 0 degrees on the server's trace when the player turns it and its turret.
        _rig.Tank.SetSpeed(5);
        _rig.Tank.InitAlength(5, 0);
        _rig.Game.AddWaitSequence(5, "f004");
        _rig.Tank.Direction = 30;
        Hold(270, 0.6);
        _rig.Game.RemoveWaitWindowList(5);
        Hold(270, 0.3);
        Assert.Equal(["move 270", "aim 30", "stop"], ReleaseAndRead());
    }
}
