/*
 * Checks the motion of battle objects, one Character_Move call at a time. A step lasts 0.04 s: the
 * drive is added to the speed, the speed is cut to nine tenths, and the object moves by the
 * result, then limited by the map. The expected numbers follow from that order. Game state, map
 * bounds and server time are shared, so they are set before the object is stepped or stopped.
 */
using System.Numerics;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Battle;

/// <summary>The fixed-step motion: drive, friction, stops, map bounds and walls.</summary>
[Collection(CoreState.Name)]
public sealed class MotionModelTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public MotionModelTests()
    {
        // In state 1 a drive lasts from step to step. In state 0 it is dropped after a single
        // step, and the tests of steady driving would fail.
        _world.Store.Gamestate = 1;
        // An open map of 100 x 60 tiles: bounds (-16.5, -10.7) to (16.51, 10.71).
        _world.Location("ffa", 100, 60, null);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.009f, 0f)]
    [InlineData(-0.009f, 0f)]
    [InlineData(0.011f, 0.0099f)]
    [InlineData(5f, 4.5f)]
    public void Each_step_stops_a_crawl_and_keeps_nine_tenths_of_the_rest(float speed, float after)
    {
        var m = BattleWorld.Make<Monster>();
        // Opposite signs on the two axes show that the stop goes by the size of the speed and that
        // friction keeps its direction.
        m.v = new Vector2(speed, -speed);
        m.Character_Move();
        Assert.Equal(after, m.v.X, 6);
        Assert.Equal(-after, m.v.Y, 6);
    }

    [Theory]
    [InlineData(9f, 0f, 25f, 0f)]
    [InlineData(9f, 90f, 0f, 25f)]
    [InlineData(4.5f, 180f, -12.5f, 0f)]
    [InlineData(9f, 270f, 0f, -25f)]
    public void A_trace_sets_a_drive_of_speed_times_25_over_9(float speed, float degree, float ax, float ay)
    {
        var m = BattleWorld.Make<Monster>();
        // The angle is in degrees, counted from the x axis toward positive y. At 4.5 and 180
        // degrees the drive is 4.5 × 25 / 9 = 12.5, pointing left.
        m.InitAlength(speed, degree);
        Assert.Equal(ax, m.a.X, 3);
        Assert.Equal(ay, m.a.Y, 3);
        Assert.Equal(speed * 25 / 9, m.alenth, 4);
    }

    [Fact]
    public void Under_a_drive_the_speed_settles_at_the_speed_asked()
    {
        var m = BattleWorld.Make<Monster>();
        m.InitAlength(3, 0);
        for (var i = 0; i < 200; i++)
        {
            m.Character_Move();
        }

        // At the steady state (v + a dt) × 0.9 = v, so v = 9 a dt = 3.
        Assert.Equal(3f, m.v.X, 3);
        // An unhindered run would cover about 22.9 units, past the bound at 16.51, so only a
        // minimum is asked.
        Assert.True(m.Node.Position.X > 10);
    }

    [Theory]
    [InlineData(1000, 1000, 2.5f, -1f, 0f)]
    [InlineData(1000, 900, 2.5f, -1f, 0f)]
    public void A_stop_already_due_places_the_object_at_once(long now, long stoptime, float x, float y, float v)
    {
        // StopAt compares the stop time with this static clock, so it is set first. A stop time
        // equal to the clock already counts as due.
        TimeHelp.s_serverCurrentTime = now;
        var m = BattleWorld.Make<Monster>(4, 4);
        m.InitAlength(9, 0);
        m.v = new Vector2(3, 3);
        // The target comes in hundredths of a unit: 250 and -100 mean 2.5 and -1.
        m.StopAt(stoptime, 250, -100);
        Assert.Equal(new Vector3(x, y, 0), m.Node.Position);
        Assert.Equal(new Vector2(v, v), m.v);
        Assert.True(m.isAZero());
    }

    [Fact]
    public void A_stop_400_ms_ahead_coasts_one_unit_in_ten_steps()
    {
        TimeHelp.s_serverCurrentTime = 5000;
        var m = BattleWorld.Make<Monster>();
        m.StopAt(5400, 100, 0);
        // N = 10 steps, k = 0.9 × (1 − 0.9^10) ÷ 2.5 = 0.23448, v = 1 ÷ k.
        Assert.Equal(4.2647f, m.v.X, 3);
        for (var i = 0; i < 10; i++)
        {
            m.Character_Move();
        }

        // The object is on target after exactly these ten steps but not at rest: 4.2647 × 0.9^10
        // leaves a speed of about 1.49.
        Assert.Equal(1f, m.Node.Position.X, 2);
    }

    [Fact]
    public void Out_of_battle_an_object_keeps_its_speed_but_loses_its_drive()
    {
        _world.Store.Gamestate = 0;
        var m = BattleWorld.Make<Monster>();
        m.InitAlength(9, 0);
        m.v = new Vector2(2, 0);
        m.Character_Move();
        Assert.True(m.isAZero());
        // The drive still acts in this one step before it is dropped: (2 + 25 × 0.04) × 0.9 = 2.7.
        Assert.Equal(2.7f, m.v.X, 4);
    }

    [Fact]
    public void An_object_is_clamped_to_the_bounds_and_on_a_shrinking_map_even_at_rest()
    {
        var m = BattleWorld.Make<Monster>(16.4f, 0);
        m.v = new Vector2(10, 0);
        m.Character_Move();
        // The step would end at 16.4 + 10 × 0.9 × 0.04 = 16.76, beyond the bound.
        Assert.Equal(16.51f, m.Node.Position.X, 4);

        var resting = BattleWorld.Make<Monster>(30, -30);
        resting.Character_Move();
        // A resting object is left outside the bounds until ShrinkMap is set, because then the
        // bounds can move past something that stands still.
        Assert.Equal(new Vector3(30, -30, 0), resting.Node.Position);
        _world.Map.ShrinkMap = true;
        resting.Character_Move();
        Assert.Equal(new Vector3(16.51f, -10.7f, 0), resting.Node.Position);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(1f, 0f, 3f, 4f)]
    public void A_push_adds_to_the_speed_and_a_turn_keeps_the_lengths(float nx, float ny, float vx, float vy)
    {
        // The normal has length 2 on purpose: the mirrored vectors must not depend on its length.
        var mirrored = MovingObject.GridHit(new Vector2(nx * 2, ny * 2), [new Vector2(3, 4), new Vector2(0, 1)]);
        Assert.Equal(new Vector2(nx == 0 ? 3 : -3, nx == 0 ? -4 : 4), mirrored[0]);
        var m = BattleWorld.Make<Monster>();
        m.v = new Vector2(vx, vy);
        m.a = new Vector2(0, 10);
        m.GridBunce(new Vector2(0, 7));
        // The speed takes the direction given and keeps its own length, so (3, 4) becomes (0, 5).
        Assert.Equal(new Vector2(0, new Vector2(vx, vy).Length()), m.v);
        Assert.Equal(new Vector2(0, 10), m.a);
        m.AddVelocity(new Vector2(1, 1), true);
        Assert.True(m.isAZero());
    }
}
