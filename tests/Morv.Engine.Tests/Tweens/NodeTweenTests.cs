/*
 * Checks tweens on nodes and renderers by ticking the runtime by hand and comparing positions,
 * scales, angles and colours with worked values. Nothing moves between ticks, so each expected
 * value follows from the seconds passed to Tick so far. Every test starts from a reset runtime and
 * adds its nodes to the persistent scene. The error sink lets a test require that a tween ended
 * without a logged error.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Engine.Tests.Tweens;

public sealed class NodeTweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime is already reset when the
    /// sink is added.
    /// </summary>
    private readonly Runtime _runtime = Runtime.Reset();
    private readonly List<string> _errors = [];

    public NodeTweenTests()
    {
        EngineLog.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add(text);
            }
        });
    }

    public void Dispose()
    {
        EngineLog.Reset();
        Runtime.Reset();
    }

    [Theory]
    [InlineData(1f, 1, 60)]
    [InlineData(0.3f, 3, 30)]
    [InlineData(1f, 2, 50)]
    public void A_tween_stepped_frame_by_frame_ends_on_its_end_value(float seconds, int loops, int framesPerSecond)
    {
        var node = _runtime.Scenes.Persistent.Add("mover");
        var completed = 0;
        node.MoveTo(new Vector3(5, 0, 0), seconds).SetLoops(loops).OnComplete(() => completed++);

        // The two extra frames are needed because summed steps such as 1/60 can fall just short of
        // the full time.
        for (var i = 0; i < (seconds * loops * framesPerSecond) + 2; i++)
        {
            _runtime.Tick(1.0 / framesPerSecond);
        }

        Assert.Equal(5, node.LocalPosition.X, 4);
        // Completion is reported once for the whole tween, not once per loop.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_or_component_ends_quietly()
    {
        var node = _runtime.Scenes.Persistent.Add("bullet");
        var sprite = node.AddComponent<Dot>();
        var completed = 0;
        node.MoveTo(new Vector3(5, 0, 0), 1).OnComplete(() => completed++);
        sprite.FadeTo(0, 1).OnComplete(() => completed++);
        // A bare tween has no target of its own; LinkTo ties its life to the component, as the two
        // calls above do through their node and sprite.
        Tweening.To(() => 0f, _ => { }, 1, 1).LinkTo(sprite).OnComplete(() => completed++);
        _runtime.Tick(0.1);

        node.Destroy();
        _runtime.Tick(0.2);
        // Two seconds exceed all three durations, so a tween that had outlived the node would
        // complete here and raise the count.
        _runtime.Tick(2);

        Assert.Equal(0, completed);
        Assert.Equal(0, _runtime.Tweens.Count);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Delays_wait_and_unscaled_tweens_ignore_the_time_scale()
    {
        var scaled = _runtime.Scenes.Persistent.Add("scaled");
        var real = _runtime.Scenes.Persistent.Add("real");
        scaled.LocalMoveXTo(10, 1).SetEase(Ease.Linear).SetDelay(0.5f);
        real.LocalMoveXTo(10, 1).SetEase(Ease.Linear).SetUnscaled();
        Time.TimeScale = 0.5f;

        _runtime.Tick(0.25);
        // At half speed 0.25 seconds count as 0.125, still within the 0.5 delay. The unscaled
        // tween sees the full 0.25 and covers a quarter of 10.
        Assert.Equal(0f, scaled.LocalPosition.X, 3);
        Assert.Equal(2.5f, real.LocalPosition.X, 3);
        for (var i = 0; i < 4; i++)
        {
            _runtime.Tick(0.25);
        }

        // 0.625 scaled seconds: 0.125 past the delay.
        Assert.Equal(1.25f, scaled.LocalPosition.X, 3);
        Assert.Equal(10f, real.LocalPosition.X, 3);
    }

    [Fact]
    public void Moves_on_one_axis_keep_the_others_and_turns_take_the_short_way()
    {
        var node = _runtime.Scenes.Persistent.Add("n");
        node.LocalPosition = new Vector3(1, 2, 3);
        node.LocalEulerAngles = new Vector3(0, 0, 350);
        node.LocalMoveYTo(12, 1).SetEase(Ease.Linear);
        node.LocalMoveXTo(11, 1).SetEase(Ease.Linear);
        node.RotateTo(new Vector3(0, 0, 10), 1).SetEase(Ease.Linear);
        _runtime.Tick(0.25);
        _runtime.Tick(0.25);
        // Halfway, X is between 1 and 11 and Y between 2 and 12. Had either tween written the
        // whole vector, it would have undone the other's axis or the 3 in Z.
        Assert.Equal(new Vector3(6, 7, 3), node.LocalPosition);
        // From 350 to 10 the short way is 20 degrees upward, so halfway is 360; the long way would
        // pass through 180.
        Assert.Equal(360f, node.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Punches_swing_and_rest_where_they_started()
    {
        var node = _runtime.Scenes.Persistent.Add("n");
        node.LocalScale = Vector3.One;
        var punch = node.PunchScale(new Vector3(0.2f), 0.5f, vibrato: 2, elasticity: 0.5f);
        // 0.0625 of 0.5 seconds is one eighth; the next tick brings the total to 0.1875, three
        // eighths.
        _runtime.Tick(0.0625);

        // At an eighth of the way the first swing is at its top: 0.2 × (1 - 1/8) × sin(π/2).
        Assert.Equal(1 + (0.2f * 0.875f), node.LocalScale.X, 4);
        _runtime.Tick(0.125);

        // At three eighths it swings back, held to half by the elasticity: 0.2 × 0.625 × -1 × 0.5.
        Assert.Equal(1 - 0.0625f, node.LocalScale.X, 4);
        _runtime.Tick(0.25);
        _runtime.Tick(0.25);
        // Compared exactly: after the end the scale must be the starting value itself, with no
        // rounding left over from the swings.
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.False(punch.IsActive);
    }

    /// <summary>
    /// Progress times the number of jumps gives the place within a hop, and each hop is a parabola:
    /// 4 × 300 × 0.25 × 0.75 = 225. With three jumps, 0.5 is the middle of the second hop, at full
    /// height; with two it is the landing between them, at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 1, 0.5f, 300f)]
    [InlineData(300f, 1, 0.25f, 225f)]
    [InlineData(2f, 3, 0.5f, 2f)]
    [InlineData(2f, 2, 0.5f, 0f)]
    [InlineData(2f, 2, 1f, 0f)]
    public void Jumps_rise_by_their_power_between_landings(float power, int jumps, float t, float height) =>
        Assert.Equal(height, JumpTween.Height(power, jumps, t), 3);

    [Fact]
    public void A_jump_lands_on_its_end_and_a_path_goes_through_its_points_at_even_speed()
    {
        var hopper = _runtime.Scenes.Persistent.Add("hopper");
        hopper.LocalJumpTo(new Vector3(10, 0, 0), 300, 1, 1).SetEase(Ease.Linear);
        var coin = _runtime.Scenes.Persistent.Add("coin");
        // The path starts at the coin's own place, the origin, so its legs are 3 and 1 long. Even
        // speed over a length of 4 gives one unit per quarter second: X is 2 at half time and the
        // corner comes at three quarters. Equal time per leg would reach the corner at half time.
        coin.PathTo([new Vector3(3, 0, 0), new Vector3(3, 1, 0)], 1).SetEase(Ease.Linear);

        _runtime.Tick(0.25);
        _runtime.Tick(0.25);
        // Half time is the top of the single jump: half the distance in X and the full 300 in Y.
        Assert.Equal(new Vector3(5, 300, 0), hopper.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 0), coin.Position);
        _runtime.Tick(0.25);
        Assert.Equal(new Vector3(3, 0, 0), coin.Position);
        _runtime.Tick(0.25);
        Assert.Equal(new Vector3(10, 0, 0), hopper.LocalPosition);
        Assert.Equal(new Vector3(3, 1, 0), coin.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_returns()
    {
        var box = _runtime.Scenes.Persistent.Add("box");
        box.LocalPosition = new Vector3(1, 1, 0);
        box.ShakePosition(0.2f, new Vector3(0.05f, 0.05f, 0), vibrato: 3, randomness: 90);
        // Eight steps of 0.025 span the whole 0.2 seconds; the tick after the loop goes safely
        // past the end.
        for (var i = 0; i < 8; i++)
        {
            _runtime.Tick(0.025);
            var offset = box.LocalPosition - new Vector3(1, 1, 0);
            // The extra 0.0001 allows for float rounding on top of the strength of 0.05.
            Assert.InRange(MathF.Abs(offset.X), 0, 0.0501f);
            Assert.InRange(MathF.Abs(offset.Y), 0, 0.0501f);
        }

        _runtime.Tick(0.1);
        Assert.Equal(new Vector3(1, 1, 0), box.LocalPosition);
    }

    [Fact]
    public void Fades_change_alpha_alone_and_tints_every_channel()
    {
        var node = _runtime.Scenes.Persistent.Add("face");
        var sprite = node.AddComponent<Dot>();
        sprite.Tint = new SKColor(200, 100, 0, 255);
        sprite.FadeTo(0, 1).SetEase(Ease.Linear);
        _runtime.Tick(0.25);
        _runtime.Tick(0.25);
        // Half of 255 is 127.5, which rounds up to 128; the colour channels stay as they were.
        Assert.Equal(new SKColor(200, 100, 0, 128), sprite.Tint);

        // No tween here carries this id, so the fade must go on and reach alpha 0 in the next
        // tick.
        Tweening.Kill("none");
        _runtime.Tick(0.5);
        sprite.TintTo(new SKColor(0, 0, 0, 255), 0.5f).SetEase(Ease.Linear);
        _runtime.Tick(0.25);
        // Halfway from (200, 100, 0, 0) to (0, 0, 0, 255). The alpha of 128 also shows that the
        // fade had finished at 0, despite the Kill.
        Assert.Equal(new SKColor(100, 50, 0, 128), sprite.Tint);
    }

    /// <summary>
    /// Draws nothing: the tests need only a concrete Renderer whose Tint can be changed.
    /// </summary>
    private sealed class Dot : Renderer
    {
        protected override void Draw(SKCanvas canvas)
        {
        }
    }
}
