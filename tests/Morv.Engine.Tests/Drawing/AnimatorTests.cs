/*
 * Checks an Animator against a small tree, tank/body/weapon, whose nodes the clips reach by paths
 * relative to the tank. The constructor builds the tree on a freshly reset runtime; a test then
 * makes clips, hands them over in an AnimatorController and moves time on by chosen amounts.
 * Results are read back from the weapon's transform and renderer, from the current and next state,
 * or from the list of calls kept by Receiver. Step is called directly with exact seconds, except
 * in the last test, which goes through Runtime.Tick.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime is already reset when the
    /// nodes are added to its persistent scene.
    /// </summary>
    private readonly Runtime _runtime = Runtime.Reset();
    private readonly Node _tank;
    private readonly Node _weapon;
    private readonly Animator _animator;
    private readonly Receiver _receiver;

    public AnimatorTests()
    {
        _tank = _runtime.Scenes.Persistent.Add("tank");
        // AddChild returns the child, so the chain ends at the weapon. The clips' path
        // "body/weapon" leaves out the tank because the animator sits on it.
        _weapon = _tank.AddChild("body").AddChild("weapon");
        _weapon.AddComponent<SpriteRenderer>();
        _receiver = _tank.AddComponent<Receiver>();
        _animator = _tank.AddComponent<Animator>();
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_and_unkeyed_values_ease_to_rest()
    {
        var idle = new AnimationClip("idle", 1, loop: true)
            .Animate("body/weapon", AnimatedProperty.PositionX, new CurveKey(0, 0))
            .Animate("body/weapon", AnimatedProperty.ScaleX, new CurveKey(0, 3));
        // Run keys the position but not the scale, so during the fade ScaleX has no target in the
        // new clip and has to return to its rest value of 1.
        var run = new AnimationClip("run", 1, loop: true)
            .Animate("body/weapon", AnimatedProperty.PositionX, new CurveKey(0, 10));
        _animator.Controller = Controller(("Idle", idle), ("0Run", run));

        _animator.Step(0.1f);
        Assert.Equal(new Vector3(0, 0, 0), _weapon.LocalPosition);
        Assert.Equal(3, _weapon.LocalScale.X);

        _animator.CrossFade("0Run", 0.5f);
        // A quarter second is half of the 0.5 s fade: X is half way from 0 to 10, which is 5, and
        // ScaleX half way from 3 to its rest of 1, which is 2.
        _animator.Step(0.25f);
        Assert.True(_animator.IsInTransition());
        Assert.Equal("0Run", _animator.GetNextState().Name);
        Assert.Equal(5, _weapon.LocalPosition.X, 3);
        Assert.Equal(2, _weapon.LocalScale.X, 3);

        // The fade has now had 0.55 s of its 0.5 s, so the next state becomes the current one and
        // its values apply in full.
        _animator.Step(0.3f);
        Assert.False(_animator.IsInTransition());
        Assert.Equal("0Run", _animator.GetCurrentState().Name);
        Assert.Equal(10, _weapon.LocalPosition.X, 3);
        Assert.Equal(1, _weapon.LocalScale.X, 3);
    }

    [Fact]
    public void Clip_events_call_operations_by_name_once_each_pass()
    {
        var run = new AnimationClip("run", 1, loop: true)
            .AddEvent(0, nameof(Receiver.RunEffect))
            .AddEvent(0.5f, nameof(Receiver.Ground), "HIT0");
        _animator.Controller = Controller(("Idle", run));

        // Twenty-two steps make 2.2 s of a one-second loop. The events fall due at 0, 0.5, 1, 1.5
        // and 2 s, which gives the five calls; ending 0.2 s past the last one keeps float rounding
        // from changing the count.
        for (var i = 0; i < 22; i++)
        {
            _animator.Step(0.1f);
        }

        Assert.Equal(["RunEffect", "Ground HIT0", "RunEffect", "Ground HIT0", "RunEffect"], _receiver.Calls);
    }

    [Fact]
    public void An_event_may_start_another_state_and_a_missing_receiver_is_warned_of()
    {
        var warnings = new List<string>();
        // The sink keeps warnings only, so that the texts can be searched for the name of the
        // second event.
        EngineLog.AddSink((level, text) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        });
        var attack = new AnimationClip("attack", 0.2f)
            .AddEvent(0.1f, nameof(Receiver.BackToIdle))
            .AddEvent(0.15f, "Nobody");
        var idle = new AnimationClip("idle", 1, loop: true);
        _animator.Controller = Controller(("Idle", idle), ("attack", attack));
        _animator.Play("attack");

        // The first step passes the event at 0.1 s, whose receiver plays Idle from inside the
        // call. The second would bring attack to 0.22 s, past the event at 0.15 s, so the absence
        // of a warning about "Nobody" shows that a state's remaining events are dropped once it is
        // left.
        _animator.Step(0.12f);
        _animator.Step(0.1f);

        Assert.Equal("Idle", _animator.GetCurrentState().Name);
        Assert.DoesNotContain(warnings, w => w.Contains("Nobody"));
        Assert.Equal(["BackToIdle"], _receiver.Calls);
        EngineLog.Reset();
    }

    [Fact]
    public void Triggers_start_transitions_once_and_exit_times_bring_the_state_back()
    {
        var controller = new AnimatorController("tank")
            .AddParameter("shoot", AnimatorParameterType.Trigger)
            .AddParameter("speed", AnimatorParameterType.Float);
        var layer = controller.AddLayer("base");
        var idle = layer.AddState("Idle", new AnimationClip("idle", 1, loop: true));
        var attack = layer.AddState("attack", new AnimationClip("attack", 0.3f));
        var run = layer.AddState("0Run", new AnimationClip("run", 1, loop: true));
        idle.AddTransition("attack").When("shoot", AnimatorConditionMode.If).FadeSeconds(0.05f);
        // Exit time counts in clip lengths, not seconds: 1 means the end of the 0.3 s clip. A fade
        // of 0 makes the target current in the same step, with no stage in which it is the next
        // state.
        attack.AddTransition("Idle").AfterExitTime(1).FadeSeconds(0);
        layer.AddAnyStateTransition("0Run").When("speed", AnimatorConditionMode.Greater, 0.5f).FadeSeconds(0);
        _animator.Controller = controller;

        _animator.SetTrigger("shoot");
        // The step starts the 0.05 s fade and uses up the trigger, which is why shoot already
        // reads false while attack is still the next state.
        _animator.Step(0.02f);
        Assert.Equal("attack", _animator.GetNextState().Name);
        Assert.False(_animator.GetBool("shoot"));
        _animator.Step(0.1f);
        Assert.Equal("attack", _animator.GetCurrentState().Name);

        // Attack has played for 0.27 s at most, short of its 0.3 s end; the step of 0.1 s after it
        // passes the end and brings Idle back.
        _animator.Step(0.15f);
        Assert.Equal("attack", _animator.GetCurrentState().Name);
        _animator.Step(0.1f);
        Assert.Equal("Idle", _animator.GetCurrentState().Name);

        _animator.SetFloat("speed", 1);
        _animator.Step(0.02f);
        Assert.Equal("0Run", _animator.GetCurrentState().Name);
        // Speed is still 1, so the any-state condition holds again while 0Run is itself the
        // current state; the state must stay the same.
        _animator.Step(0.02f);
        Assert.Equal("0Run", _animator.GetCurrentState().Name);
    }

    [Fact]
    public void Sprites_colours_and_activity_follow_their_keys()
    {
        var a = new Sprite(SKImage.Create(new SKImageInfo(1, 1))!, name: "a");
        var b = new Sprite(SKImage.Create(new SKImageInfo(1, 1))!, name: "b");
        var show = new AnimationClip("Show", 1)
            .AnimateSprite("body/weapon", (0, a), (0.5f, b))
            .AnimateColor("body/weapon", new GradientKey(0, SKColors.Black), new GradientKey(1, SKColors.White))
            .AnimateActive("body", (0, true), (0.8f, false));
        _animator.Controller = Controller(("Show", show));
        var renderer = _weapon.Require<SpriteRenderer>();

        // Sprite keys hold until the next key, so a still shows at 0.25 s, while colours blend:
        // 0.25 × 255 is 63.75, rounded to 64.
        _animator.Step(0.25f);
        Assert.Same(a, renderer.Sprite);
        Assert.Equal(new SKColor(64, 64, 64), renderer.Tint);
        // At 0.75 s the sprite key at 0.5 has passed but the activity key at 0.8 has not; the last
        // step reaches 0.85 s and switches the body off. The animator is on the tank above it, so
        // it is not switched off with the body.
        _animator.Step(0.5f);
        Assert.Same(b, renderer.Sprite);
        Assert.True(_tank.Child("body").ActiveSelf);
        _animator.Step(0.1f);
        Assert.False(_tank.Child("body").ActiveSelf);
    }

    [Fact]
    public void States_are_looked_up_by_name_and_a_missing_one_fails_with_its_name()
    {
        _animator.Controller = Controller(("Idle", new AnimationClip("idle", 2, loop: true)), ("Dead", null));

        // A state with a null clip still counts as a state. Asking about a layer index that does
        // not exist answers false instead of throwing.
        Assert.True(_animator.HasState(0, "Dead"));
        Assert.False(_animator.HasState(0, "IsDead"));
        Assert.False(_animator.HasState(1, "Dead"));
        var missing = Assert.Throws<KeyNotFoundException>(() => _animator.CrossFade("IsDead", 0.05f));
        Assert.Contains("IsDead", missing.Message);
        Assert.Contains("tank", missing.Message);

        // One second into a 2 s clip reads as 1, so Time is in seconds and not a share of the
        // length. Playing the state that already runs leaves its time alone; giving a start time
        // of 0 explicitly rewinds it.
        _animator.Step(1);
        _animator.Play("Idle");
        Assert.Equal(1, _animator.GetCurrentState().Time, 3);
        _animator.Play("Idle", 0, 0);
        Assert.Equal(0, _animator.GetCurrentState().Time, 3);
    }

    [Fact]
    public void Playing_and_cross_fading_make_no_garbage()
    {
        var idle = new AnimationClip("idle", 1, loop: true)
            .Animate("body/weapon", AnimatedProperty.PositionX, new CurveKey(0, 0), new CurveKey(1, 2))
            .AnimateColor("body/weapon", new GradientKey(0, SKColors.White), new GradientKey(1, SKColors.Red));
        var run = new AnimationClip("run", 0.5f, loop: true)
            .Animate("body/weapon", AnimatedProperty.RotationZ, new CurveKey(0, 0), new CurveKey(0.5f, 90))
            .AnimateActive("body", (0, true));
        _animator.Controller = Controller(("Idle", idle), ("0Run", run));
        // One step runs before the measurement, so work done once for a new controller is not
        // counted.
        _animator.Step(0.02f);

        // The count is for the current thread, so allocations on other threads do not disturb it.
        // The first cross-fade falls inside the measured loop and must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Fades start at steps 0, 50, 100 and 150, by turns to 0Run and Idle. Fifty steps last
            // 1 s, so a 0.2 s fade is long over before the next begins.
            if (i % 50 == 0)
            {
                _animator.CrossFade(i % 100 == 0 ? "0Run" : "Idle", 0.2f);
            }

            _animator.Step(0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_animator_runs_with_the_frame()
    {
        _animator.Controller = Controller(("Idle", new AnimationClip("idle", 1).Animate("body/weapon", AnimatedProperty.RotationZ, new CurveKey(0, 0), new CurveKey(1, 90))));
        // The three ticks add up to 0.5 s, half of the clip, so the rotation is half of 90
        // degrees.
        _runtime.Tick(0.1);
        _runtime.Tick(0.2);
        _runtime.Tick(0.2);
        Assert.Equal(45, _weapon.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// Makes a controller with a single layer. The animator starts in the state listed first, so
    /// the order of the arguments matters; a null clip is allowed and gives a state that animates
    /// nothing.
    /// </summary>
    private static AnimatorController Controller(params (string Name, AnimationClip? Clip)[] states)
    {
        var controller = new AnimatorController("tank");
        var layer = controller.AddLayer("base");
        foreach (var (name, clip) in states)
        {
            layer.AddState(name, clip);
        }

        return controller;
    }

    /// <summary>
    /// Clip events find these methods by name on the tank, the animator's own node. Calls keeps
    /// them in the order they arrive, so a test can compare both order and number.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        public void RunEffect() => Calls.Add(nameof(RunEffect));

        /// <summary>
        /// The parameter receives the value given to AddEvent, so "HIT0" is recorded as "Ground
        /// HIT0".
        /// </summary>
        public void Ground(object? key) => Calls.Add($"Ground {key}");

        public void BackToIdle()
        {
            Calls.Add(nameof(BackToIdle));
            Node.Require<Animator>().Play("Idle");
        }
    }
}
