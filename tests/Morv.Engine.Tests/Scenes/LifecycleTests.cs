/*
 * Pins down the order and timing of what the runtime does in a frame: component callbacks,
 * routines, delayed calls, scene loads and smoothed movement. Each test builds nodes in a fresh
 * runtime, ticks it by chosen amounts and compares a log or counter with what should have happened
 * by then. The small components at the end do the recording: Probe logs callbacks, Starter logs
 * starts, Ticker logs updates and Counter counts calls made by name. Many checks depend on the
 * exact sum of the ticks, so changing one tick can shift those after it.
 */
using System.Collections;
using System.Numerics;
using Morv.Engine.Scenes;

namespace Morv.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Callbacks_come_in_engine_order_and_creation_waits_for_activity()
    {
        var log = new List<string>();
        var scene = _runtime.Scenes.Persistent;
        var parent = scene.Add("parent");
        // With the parent inactive, the child's component is added but not woken, and a tick does
        // not change that.
        parent.SetActive(false);
        var child = parent.AddChild("child");
        child.AddComponent(new Probe(log));

        _runtime.Tick(0.016);
        Assert.Empty(log);

        parent.SetActive(true);
        // Awake and OnEnable run inside SetActive itself; Start waits for the next tick.
        Assert.Equal(["Awake", "OnEnable"], log);

        // 0.05 s is longer than a fixed step of 0.04 s, so FixedUpdate is sure to run in this
        // frame.
        _runtime.Tick(0.05);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], log[..6]);

        log.Clear();
        parent.Destroy();
        // Both callbacks come during Destroy, without waiting for a tick, and reach the child
        // through its parent.
        Assert.Equal(["OnDisable", "OnDestroy"], log);
        // A node converts to bool, and a destroyed one is false even though the variable still
        // refers to it.
        Assert.False(child);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        EngineLog.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        });
        var log = new List<string>();
        var root = _runtime.Scenes.Persistent.Add("root");
        // The thrower is added first, so its exception comes before the probe's update and would
        // keep it from running if it ended the frame.
        root.AddComponent<Thrower>();
        root.AddComponent(new Probe(log));

        _runtime.Tick(0.016);

        Assert.Contains("Update", log);
        // The logged text names the component, the callback and the node.
        Assert.Contains(errors, e => e.Contains("Thrower.Update on root"));
        EngineLog.Reset();
    }

    [Fact]
    public void Routines_wait_for_frames_times_conditions_and_stop_with_their_owner()
    {
        var steps = new List<string>();
        var flag = false;
        var node = _runtime.Scenes.Persistent.Add("r");
        var owner = node.AddComponent(new Probe([]));
        owner.StartRoutine(Body());

        IEnumerator Body()
        {
            steps.Add("start");
            yield return null;
            steps.Add("frame");
            yield return Wait.Seconds(1);
            steps.Add("second");
            yield return Wait.Until(() => flag);
            steps.Add("flag");
            yield return Wait.Seconds(10);
            steps.Add("never");
        }

        // StartRoutine runs the body up to its first yield at once, before any tick.
        Assert.Equal(["start"], steps);
        _runtime.Tick(0.1);
        Assert.Equal(["start", "frame"], steps);
        // The one-second wait began in the tick that logged "frame". Nine ticks make 0.9 s, too
        // short; the 0.11 s after them brings 1.01 s, clear of rounding at the limit.
        for (var i = 0; i < 9; i++)
        {
            _runtime.Tick(0.1);
        }

        Assert.Equal(2, steps.Count);
        _runtime.Tick(0.11);
        Assert.Equal("second", steps[^1]);
        flag = true;
        _runtime.Tick(0.1);
        Assert.Equal("flag", steps[^1]);

        // Switching the node off drops its routines, and switching it on does not bring them back.
        // The 60 ticks add up to 15 s, more than the 10 s the routine was waiting for.
        node.SetActive(false);
        node.SetActive(true);
        for (var i = 0; i < 60; i++)
        {
            _runtime.Tick(0.25);
        }

        Assert.DoesNotContain("never", steps);
    }

    [Fact]
    public void A_routine_may_stop_its_owner_s_routines_from_inside()
    {
        var steps = 0;
        var owner = _runtime.Scenes.Persistent.Add("s").AddComponent(new Probe([]));
        owner.StartRoutine(Body());

        IEnumerator Body()
        {
            steps++;
            yield return null;
            // Stopping does not cut the body short: it runs on to its next yield, which makes 2
            // steps, and is not resumed after that.
            owner.StopAllRoutines();
            steps++;
            yield return null;
            steps++;
        }

        _runtime.Tick(0.02);
        _runtime.Tick(0.02);
        Assert.Equal(2, steps);
        Assert.Equal(0, _runtime.Routines.Count);
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_and_can_be_cancelled()
    {
        var node = _runtime.Scenes.Persistent.Add("n");
        var counter = node.AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Bump), 0.5f);
        counter.InvokeRepeating(nameof(Counter.Other), 0.1f, 0.1f);

        for (var i = 0; i < 10; i++)
        {
            _runtime.Tick(0.1);
        }

        Assert.Equal(1, counter.Bumps);
        // The tenth call is due at 1.0 s, just where the ten ticks end, so rounding decides
        // whether it has already run.
        Assert.InRange(counter.Others, 9, 10);
        counter.CancelInvoke(nameof(Counter.Other));
        var before = counter.Others;
        _runtime.Tick(0.2);
        Assert.Equal(before, counter.Others);
        // Send finds the method by its name too, and returns 1 for the one component here that has
        // it.
        Assert.Equal(1, Broadcast.Send(node, nameof(Counter.Bump), null));
        Assert.Equal(2, counter.Bumps);
    }

    [Fact]
    public void Scene_load_holds_activation_and_keeps_persistent_nodes()
    {
        var built = 0;
        _runtime.Scenes.Register("a", scene => scene.Add("inA"));
        _runtime.Scenes.Register("b", scene =>
        {
            built++;
            scene.Add("inB").AddChild("deep");
        });
        _runtime.Scenes.Load("a");
        var kept = _runtime.Scenes.Active.Add("kept");
        _runtime.Scenes.KeepAcrossLoads(kept);
        // The node is looked up before the load, because afterwards the active scene no longer
        // contains it.
        var old = _runtime.Scenes.Active.Find("inA")!;

        var load = _runtime.Scenes.LoadAsync("b");
        // While activation is held, the load stops at ReadyProgress. The builder of "b" has not
        // run and scene "a" is still there.
        load.AllowActivation = false;
        _runtime.Tick(0.016);
        _runtime.Tick(0.016);
        Assert.False(load.IsDone);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        Assert.Equal(0, built);

        load.AllowActivation = true;
        // One tick is enough to finish: the old scene's nodes are destroyed, the builder runs once
        // and the kept node stays active.
        _runtime.Tick(0.016);
        Assert.True(load.IsDone);
        Assert.Equal(1, built);
        Assert.True(old.IsDestroyed);
        Assert.True(kept.ActiveInHierarchy);
        Assert.NotNull(_runtime.Scenes.Active.Find("inB/deep"));
        var missing = Assert.Throws<KeyNotFoundException>(() => _runtime.Scenes.Active.Find("inB")!.Child("deep/none"));
        // The search started at inB, but the message gives the path from the top, including the
        // part that was not found.
        Assert.Contains("inB/deep/none", missing.Message);
    }

    [Fact]
    public void World_transform_follows_parents_and_smoothing_draws_between_steps()
    {
        var parent = _runtime.Scenes.Persistent.Add("p");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = parent.AddChild("c");
        child.LocalPosition = new Vector3(1, 0, 0);

        // The parent's turn of 90° takes (1, 0) to (0, 1), and its position adds 10 along x.
        AssertNear(new Vector3(10, 1, 0), child.Position);
        child.Position = new Vector3(0, 0, 0);
        // Setting the world position works the other way: the offset from the parent is (-10, 0),
        // which turned back by 90° is (0, 10).
        AssertNear(new Vector3(0, 10, 0), child.LocalPosition);

        var mover = _runtime.Scenes.Persistent.Add("m");
        mover.Smoothed = true;
        _runtime.Tick(0.04);
        mover.LocalPosition = new Vector3(4, 0, 0);
        // Half a fixed step has passed since the jump from 0 to 4, so the drawn position is
        // somewhere between the two.
        _runtime.Tick(0.02);
        Assert.InRange(mover.RenderPosition.X, 0.1f, 3.9f);
        // Snap drops the smoothing at once, with no tick needed.
        mover.Snap();
        AssertNear(new Vector3(4, 0, 0), mover.RenderPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Components_waiting_hidden_start_once_shown_and_those_added_in_a_start_start_a_frame_later()
    {
        var starts = new List<string>();
        var scene = _runtime.Scenes.Persistent;
        var hidden = scene.Add("hidden");
        hidden.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            hidden.AddChild($"w{i}").AddComponent(new Starter(starts, $"w{i}"));
        }

        // Shown and hidden again before its first frame, as a pooled copy is; then flicked on and off twice.
        var flicked = scene.Add("flicked");
        flicked.AddComponent(new Starter(starts, "flicked"));
        flicked.SetActive(false);

        // This starter adds another node while the starts are being run; the new one must wait for
        // the next frame.
        scene.Add("spawner").AddComponent(new Starter(starts, "spawner", () => scene.Add("late").AddComponent(new Starter(starts, "late"))));

        _runtime.Tick(0.016);
        Assert.Equal(["spawner"], starts);
        _runtime.Tick(0.016);
        Assert.Equal(["spawner", "late"], starts);

        hidden.SetActive(true);
        for (var i = 0; i < 2; i++)
        {
            // However often the node is switched before its first frame, it may start only once,
            // and after the three that were shown before it.
            flicked.SetActive(true);
            flicked.SetActive(false);
        }

        flicked.SetActive(true);
        // The second tick is there to show that nothing starts again.
        _runtime.Tick(0.016);
        _runtime.Tick(0.016);
        Assert.Equal(["spawner", "late", "w0", "w1", "w2", "flicked"], starts);
    }

    [Fact]
    public void Each_running_component_updates_once_a_frame_while_others_leave_and_come_back_during_it()
    {
        var log = new List<string>();
        var scene = _runtime.Scenes.Persistent;
        var nodes = Enumerable.Range(0, 4).Select(i => scene.Add($"n{i}")).ToArray();
        // In its first update, the first of all, n1 switches n3 off, and n0 off and on: n0 comes last from the next frame.
        var acted = false;
        // This ticker is added before the loop, so n1 ends up with two tickers and the acting one
        // heads the update order.
        nodes[1].AddComponent(new Ticker(log.Add, () =>
        {
            if (!acted)
            {
                acted = true;
                nodes[3].SetActive(false);
                nodes[0].SetActive(false);
                nodes[0].SetActive(true);
            }
        }));
        // The order is now n1, n0, n1, n2, n3. In the first frame n3 is switched off before its
        // turn and n0 moves to the end to wait a frame, which leaves n1, n1, n2.
        foreach (var node in nodes)
        {
            node.AddComponent(new Ticker(log.Add));
        }

        string[] Frame()
        {
            log.Clear();
            _runtime.Tick(0.016);
            // The log is cleared for each frame, so a separate array is returned.
            return [.. log];
        }

        Assert.Equal(["n1", "n1", "n2"], Frame());
        Assert.Equal(["n1", "n1", "n2", "n0"], Frame());
        // A node switched on again joins at the end, and the copy added after it comes later
        // still.
        nodes[3].SetActive(true);
        var copy = scene.Add(nodes[2].Clone());
        copy.Name = "copy";
        Assert.Equal(["n1", "n1", "n2", "n0", "n3", "copy"], Frame());
        nodes[2].Destroy();
        // One of n1's two tickers goes and the other stays, so n1 is logged once from here on.
        nodes[1].GetComponent<Ticker>()!.DestroyComponent();
        Assert.Equal(["n1", "n0", "n3", "copy"], Frame());
    }

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("/a//b/", "b")]
    [InlineData("", "root")]
    [InlineData("a/x", null)]
    [InlineData("b", null)]
    [InlineData("a/b/c", null)]
    [InlineData("a/bb", null)]
    public void Find_walks_a_path_of_names_and_skips_empty_parts(string path, string? expected)
    {
        var root = _runtime.Scenes.Persistent.Add("root");
        root.AddChild("a").AddChild("b");
        // Names must match whole: neither "ab" nor "b" may answer for "a/bb". A bare "b" finds
        // nothing either, as each part is looked for among direct children only.
        root.AddChild("ab");
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    /// <summary>Logs its name when it starts and may add a component then; it has no update of its own.</summary>
    private sealed class Starter(List<string> log, string name, Action? onStart = null) : Component
    {
        protected override void Start()
        {
            // The name is logged before the action, so whatever the action starts is logged after
            // it.
            log.Add(name);
            onStart?.Invoke();
        }
    }

    private sealed class Probe(List<string> log) : Component
    {
        protected override void Awake() => log.Add(nameof(Awake));

        protected override void OnEnable() => log.Add(nameof(OnEnable));

        protected override void Start() => log.Add(nameof(Start));

        protected override void Update() => log.Add(nameof(Update));

        protected override void LateUpdate() => log.Add(nameof(LateUpdate));

        protected override void FixedUpdate() => log.Add(nameof(FixedUpdate));

        protected override void OnDisable() => log.Add(nameof(OnDisable));

        protected override void OnDestroy() => log.Add(nameof(OnDestroy));
    }

    /// <summary>Logs its node's name in each update, after an optional action; a copy logs to the same place (a list would be copied).</summary>
    private sealed class Ticker(Action<string> log, Action? act = null) : Component
    {
        protected override void Update()
        {
            // The action comes first, so what it switches on or off takes effect while this
            // frame's updates are still going on.
            act?.Invoke();
            log(Node.Name);
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Bumps { get; private set; }

        public int Others { get; private set; }

        public void Bump() => Bumps++;

        public void Other() => Others++;
    }
}
