/*
 * Checks trigger callbacks, turned shapes, pointer picking and allocation in the physics of a
 * fresh runtime. Each test places nodes in the persistent scene, moves them or pushes pointer
 * events, and then ticks, since nothing is reported until the runtime runs. TriggerLog and
 * PointerLog sit on the nodes and record the callbacks as text, so that order and number can be
 * compared. GridView stands in for a camera, turning pixels into world points.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Triggers_enter_stay_and_exit_at_the_fixed_step_on_both_nodes()
    {
        var spring = Add("spring", new Vector3(0, 0, 0));
        spring.AddComponent(new BoxCollider { Size = new Vector2(2, 2) });
        var springLog = spring.AddComponent<TriggerLog>();
        var tank = Add("tank", new Vector3(3, 0, 0));
        tank.AddComponent(new CircleCollider { Radius = 0.5f });
        var tankLog = tank.AddComponent<TriggerLog>();

        // A fixed step is 0.04 s, so each such tick runs one step. The box ends at x = 1 and the
        // circle begins at 3 - 0.5 = 2.5, so they are apart.
        _runtime.Tick(0.04);
        Assert.Empty(springLog.Log);

        // The circle now begins at 0.9, inside the box. The first step reports the enter, and by
        // the second a stay has followed.
        tank.LocalPosition = new Vector3(1.4f, 0, 0);
        _runtime.Tick(0.04);
        _runtime.Tick(0.04);
        Assert.Equal(["enter tank", "stay tank"], springLog.Log);
        Assert.Equal(["enter spring", "stay spring"], tankLog.Log);

        // Turned by 45°, the box's corner reaches 1.41 along x: a circle at 1.8 touches it, one at 2 does not.
        spring.LocalEulerAngles = new Vector3(0, 0, 45);
        // The circle begins at 2.05 - 0.5 = 1.55, past the corner at 1.41; at 1.8 it begins at 1.3
        // and touches again.
        tank.LocalPosition = new Vector3(2.05f, 0, 0);
        _runtime.Tick(0.04);
        Assert.Equal("exit tank", springLog.Log[^1]);
        tank.LocalPosition = new Vector3(1.8f, 0, 0);
        _runtime.Tick(0.04);
        Assert.Equal("enter tank", springLog.Log[^1]);

        // Disabling a collider counts as leaving: both sides get their exit at the next step
        // though nothing moved.
        tank.Require<CircleCollider>().Enabled = false;
        _runtime.Tick(0.04);
        Assert.Equal("exit tank", springLog.Log[^1]);
        Assert.Equal("exit spring", tankLog.Log[^1]);
    }

    [Fact]
    public void Boxes_overlap_by_their_turned_shapes()
    {
        var a = Add("a", Vector3.Zero);
        a.AddComponent(new BoxCollider { Size = new Vector2(2, 2) });
        var b = Add("b", new Vector3(2.2f, 0, 0));
        b.AddComponent(new BoxCollider { Size = new Vector2(2, 0.2f) });
        var log = a.AddComponent<TriggerLog>();

        // Box a ends at x = 1 and b begins at 2.2 - 1 = 1.2.
        _runtime.Tick(0.04);
        Assert.Empty(log.Log);
        // Turned by 30°, b reaches cos 30° + 0.1 · sin 30° ≈ 0.92 from its centre, so it begins at
        // about 1.28, still clear of a. Moved to 1.9 it begins at about 0.98 and overlaps.
        b.LocalEulerAngles = new Vector3(0, 0, 30);
        _runtime.Tick(0.04);
        Assert.Empty(log.Log);
        b.LocalPosition = new Vector3(1.9f, 0, 0);
        _runtime.Tick(0.04);
        Assert.Equal(["enter b"], log.Log);
    }

    [Fact]
    public void Pointers_enter_press_click_and_leave_world_objects_seen_by_the_view()
    {
        var view = new GridView();
        _runtime.Physics.PointerView = view;
        var crate = Add("crate", new Vector3(5, 5, 0));
        crate.AddComponent(new CircleCollider { Radius = 1 });
        var log = crate.AddComponent<PointerLog>();
        var hidden = Add("hidden", new Vector3(20, 20, 0));
        hidden.Layer = 3;
        hidden.AddComponent(new CircleCollider { Radius = 1 });
        var hiddenLog = hidden.AddComponent<PointerLog>();

        // The pushes wait in order for one tick. Pixel (50, 50) is the crate's centre at (5, 5),
        // and its radius of 1 covers ten pixels, so 52 and 55 are inside and 90 is outside. The
        // hover has already entered the crate, so the press brings no second enter.
        Push(PointerEvent.Hover, PointerPhase.Move, 50, 50);
        Push(PointerEvent.MouseLeft, PointerPhase.Down, 52, 50);
        Push(PointerEvent.MouseLeft, PointerPhase.Move, 55, 50);
        Push(PointerEvent.MouseLeft, PointerPhase.Up, 55, 50);
        Push(PointerEvent.Hover, PointerPhase.Move, 90, 90);
        _runtime.Tick(0.016);
        Assert.Equal(["enter", "down", "drag 3", "up", "click", "exit"], log.Log);

        log.Log.Clear();
        Push(20, PointerPhase.Down, 50, 50);
        // Pixel 80 is world x = 8, outside the crate. The press still belongs to the crate, so
        // after the exit it gets the drag of 30 and the up, but no click.
        Push(20, PointerPhase.Move, 80, 50);
        Push(20, PointerPhase.Up, 80, 50);
        // This lands on the centre of the hidden node, whose layer the view masks out.
        Push(21, PointerPhase.Down, 200, 200);
        Push(21, PointerPhase.Up, 200, 200);
        _runtime.Tick(0.016);
        Assert.Equal(["enter", "down", "exit", "drag 30", "up"], log.Log);
        Assert.Empty(hiddenLog.Log);

        log.Log.Clear();
        // A covered pointer reaches no world object, even right above the crate.
        _runtime.Physics.IsCovered = _ => true;
        Push(22, PointerPhase.Down, 50, 50);
        _runtime.Tick(0.016);
        Assert.Empty(log.Log);
    }

    [Fact]
    public void A_crowd_of_overlapping_colliders_is_stepped_without_garbage()
    {
        for (var i = 0; i < 60; i++)
        {
            var node = Add($"c{i}", new Vector3(i * 0.3f, (i % 5) * 0.3f, 0));
            node.LocalEulerAngles = new Vector3(0, 0, i * 7);
            node.AddComponent<Collider>(i % 2 == 0 ? new CircleCollider() : new BoxCollider());
        }

        // Two steps go first so that one-time work, such as compiling methods and growing buffers,
        // is not counted. The ten after them must allocate nothing on this thread.
        _runtime.Physics.Step();
        _runtime.Physics.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _runtime.Physics.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Node Add(string name, Vector3 position)
    {
        var node = _runtime.Scenes.Persistent.Add(name);
        node.LocalPosition = position;
        return node;
    }

    private void Push(int id, PointerPhase phase, float x, float y) =>
        _runtime.Input.Push(new PointerEvent(id, phase, new Vector2(x, y)));

    /// <summary>Ten pixels make a world unit; layer 3 is not shown.</summary>
    private sealed class GridView : IScreenToWorld
    {
        public int CullingMask => ~(1 << 3);

        public bool TryScreenToWorld(Vector2 pixel, out Vector2 world)
        {
            world = pixel / 10;
            return true;
        }
    }

    private sealed class TriggerLog : Component, ITriggerListener
    {
        public List<string> Log { get; } = [];

        public void OnTriggerEnter(Collider other) => Log.Add($"enter {other.Name}");

        public void OnTriggerStay(Collider other)
        {
            // Repeated stays are logged once in a row, so the expected lists do not depend on how
            // many steps an overlap lasts.
            if (Log.Count == 0 || !Log[^1].StartsWith("stay", StringComparison.Ordinal))
            {
                Log.Add($"stay {other.Name}");
            }
        }

        public void OnTriggerExit(Collider other) => Log.Add($"exit {other.Name}");
    }

    private sealed class PointerLog : Component, IPointerListener
    {
        public List<string> Log { get; } = [];

        public void OnPointerEnter(PointerHit hit) => Log.Add("enter");

        public void OnPointerExit(PointerHit hit) => Log.Add("exit");

        public void OnPointerDown(PointerHit hit) => Log.Add("down");

        public void OnPointerDrag(PointerHit hit) => Log.Add($"drag {hit.ScreenDelta.X}");

        public void OnPointerUp(PointerHit hit) => Log.Add("up");

        public void OnPointerClick(PointerHit hit) => Log.Add("click");
    }
}
