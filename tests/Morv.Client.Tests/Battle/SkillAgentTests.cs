using System.Numerics;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.Battle;

/// <summary>The skill-casting agent: which shots become ground requests, their bytes, and the moves of position skills.</summary>
[Collection(CoreState.Name)]
public sealed class SkillAgentTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly StandInServer _server = new();
    private readonly GameClient _client;
    private readonly PlayControl _tank;

    public SkillAgentTests()
    {
        _client = _server.Connect();
        // In milliseconds. It bounds the wait in Received, which would otherwise block in the
        // cases where no shot is sent.
        _server.Stream.ReadTimeout = 300;
        StandInServer.PumpUntilConnected(_client);
        _tank = Runtime.Current.Scenes.Persistent.Add("tank").AddComponent<PlayControl>();
        _tank.m_client = _client;
    }

    public void Dispose()
    {
        _client.ReleaseSocket(false);
        _server.Dispose();
        _world.Dispose();
    }

    /// <summary>The body of the next frame that reaches the server, or none within a short wait.</summary>
    private byte[]? Received()
    {
        try
        {
            var frame = _server.Next();
            // Only an IOException counts as nothing received, so a frame of another type fails the
            // test here instead of returning null.
            Assert.Equal(MessageType.GROUND_SKILL_REQ, frame.Type);
            return frame.Body;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [Theory]
    [InlineData(ActiveSkill.SELECT_NOTFOUND, false)]
    [InlineData(ActiveSkill.SELECT_SELF, false)]
    [InlineData(ActiveSkill.SELECT_HERO, false)]
    [InlineData(ActiveSkill.SELECT_GROUND, true)]
    [InlineData(ActiveSkill.SELECT_GROUND_AREA, true)]
    [InlineData(ActiveSkill.SELECT_GROUND_ARROW, true)]
    [InlineData(ActiveSkill.SELECT_GROUND_ARROW_INFINITY, true)]
    [InlineData(ActiveSkill.SELECT_SOILDER, false)]
    public void Only_ground_skills_send_a_shot_with_the_tanks_facing_and_counter(int selection, bool sent)
    {
        var agent = _world.Store.SkillAgent;
        agent.Init(_tank);
        // 270 is 0x010E and does not fit in one byte, so both bytes of the direction and their
        // order are checked.
        _tank.Direction = 270;
        // As an unsigned byte -1 goes out as 255, which shows the counter being cut to its low
        // eight bits.
        _tank.bulletId = -1;
        var skill = new LineEffectSkill { Id = 3, SelectTargetType = selection };
        Assert.Equal(sent, agent.StartCastGroundSkill(skill));
        var body = Received();
        Assert.Equal(sent, body is not null);
        if (body is not null)
        {
            // i16 direction 270, u8 counter 255, i16 skill 3; the counter is not advanced by the request.
            Assert.Equal([0x01, 0x0E, 0xFF, 0x00, 0x03], body);
            Assert.Equal(-1, _tank.bulletId);
        }
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("silent", false)]
    [InlineData("stun", false)]
    [InlineData("taunt", false)]
    [InlineData("dead", false)]
    public void A_skill_is_ready_only_for_a_tank_that_is_alive_and_free(string state, bool ready)
    {
        var agent = _world.Store.SkillAgent;
        agent.Init(_tank);
        (_tank.Silent, _tank.Stun, _tank.Taunt, _tank.dead) = (state == "silent", state == "stun", state == "taunt", state == "dead");
        // The assignment above sets at most one flag, so each refusal has a single cause; the
        // empty state clears all four.
        Assert.Equal(ready, agent.ReadyToCastNextSkill(-1, new LineEffectSkill { Id = 3 }));
    }

    [Fact]
    public void An_aimed_area_skill_is_cast_when_its_touch_ends_off_the_interface()
    {
        var agent = _world.Store.SkillAgent;
        agent.Init(_tank);
        _tank.Node.Position = new Vector3(1, 1, 0);
        agent.m_SkillEffectRangeIndicator = Runtime.Current.Scenes.Persistent.Add("marker");
        // The Z angle of the marker equals the direction expected after the release, 90.
        agent.m_SkillEffectRangeIndicator.EulerAngles = new Vector3(0, 0, 90);
        agent.m_preparingSkill = new LineEffectSkill { Id = 4, SelectTargetType = ActiveSkill.SELECT_GROUND_AREA, EffectRange = 2 };
        agent.m_IsSkillIndicatorOn = true;
        _tank.m_isControlable = false;

        Runtime.Current.Input.Push(new Morv.Engine.Input.PointerEvent(0, Morv.Engine.Input.PointerPhase.Down, new Vector2(600, 300)));
        // The press gets a tick of its own, so the flag checked next is set before the release is
        // pushed.
        Runtime.Current.Tick(1.0 / 60);
        Assert.True(agent.isAClickAfterIndicator);
        Runtime.Current.Input.Push(new Morv.Engine.Input.PointerEvent(0, Morv.Engine.Input.PointerPhase.Up, new Vector2(600, 300)));
        Runtime.Current.Tick(1.0 / 60);

        Assert.Equal((short)90, _tank.Direction);
        Assert.Equal((false, true, true), (agent.m_IsSkillIndicatorOn, _tank.m_isControlable, _tank.IsMoveWithSkill()));
        // Direction 90 is 00 5A, the counter is 00 and skill 4 is 00 04.
        Assert.Equal([0x00, 0x5A, 0x00, 0x00, 0x04], Received());
    }

    /// <summary>
    /// Zero frames for a teleport means that it must arrive within the call itself. Thirty frames
    /// last 0.5 s, longer than the 0.4 s that the charge and the jump need.
    /// </summary>
    [Theory]
    [InlineData(ChangePositionSkill.MOVE_TELEPORT, 0)]
    [InlineData(ChangePositionSkill.MOVE_CHARGE, 30)]
    [InlineData(ChangePositionSkill.MOVE_JUMP, 30)]
    public void A_position_skill_brings_the_tank_to_the_point(int mode, int frames)
    {
        var agent = _world.Store.SkillAgent;
        agent.Init(_tank);
        // A charge of 1.6 units with a jump time of 0.4 takes 1.6 / (0.4 × 10) = 0.4 s; a jump takes the jump time.
        agent.JumpToPosition(new ChangePositionSkill { MoveMode = mode, JumpTime = 0.4f }, new Vector3(1.6f, 0, 0));
        for (var i = 0; i < frames; i++)
        {
            Runtime.Current.Tick(1.0 / 60);
        }

        Assert.Equal(1.6f, _tank.Node.Position.X, 3);
        // Y must be back at 0, so a jump may not leave the tank off the line to its target.
        Assert.Equal(0, _tank.Node.Position.Y, 3);
    }
}
