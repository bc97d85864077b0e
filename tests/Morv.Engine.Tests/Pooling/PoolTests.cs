/*
 * Checks how a Pool hands out copies of a template, takes them back, limits them and destroys idle
 * ones. The constructor puts one pool in the persistent scene, and the tests add options for a
 * template where they need them. Delayed returns, culling and the clearing out of destroyed copies
 * happen as the runtime ticks, so the tests advance time in small frames. Life records the spawn
 * and despawn callbacks of its own copy.
 */
using System.Numerics;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Engine.Tests.Pooling;

public sealed class PoolTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();
    private readonly Pool _pool;
    private readonly Node _template = new("spark");

    public PoolTests()
    {
        var holder = _runtime.Scenes.Persistent.Add("SpawnPool");
        // Awake waits while the holder is inactive, so the pool wakes at SetActive(true), already
        // in place and named.
        holder.SetActive(false);
        _pool = holder.AddComponent(new Pool { PoolName = "GameObjectPool" });
        holder.SetActive(true);
        _template.AddComponent<Life>();
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_pending_return_never_takes_back_a_copy_that_was_handed_out_again()
    {
        Assert.Same(_pool, PoolRegistry.Require("GameObjectPool"));
        var first = _pool.Spawn(_template, new Vector3(1, 2, 0), Vector3.Zero)!;
        _pool.Despawn(first, 0.3f);
        _runtime.Tick(0.1);
        Assert.True(_pool.IsSpawned(first));

        // The copy goes back by hand while its delayed return is still pending, and the next spawn
        // hands out the same node.
        _pool.Despawn(first);
        var again = _pool.Spawn(_template, new Vector3(5, 5, 0), new Vector3(0, 0, 90))!;
        Assert.Same(first, again);

        // Time now reaches 0.6 s, past the 0.3 s of the first return. That return belonged to the
        // earlier use of the node and must not end this one.
        _runtime.Tick(0.25);
        _runtime.Tick(0.25);
        Assert.True(_pool.IsSpawned(again));
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 5, 0), again.Position);
        Assert.Equal(["spawned", "despawned", "spawned"], again.Require<Life>().Log);

        _pool.Despawn(again, 0.2f);
        _runtime.Tick(0.25);
        Assert.False(_pool.IsSpawned(again));
        Assert.False(again.ActiveInHierarchy);
        Assert.Same(_pool.Node, again.Parent);
    }

    [Fact]
    public void Limits_refuse_or_recycle_the_oldest_and_preload_makes_idle_copies()
    {
        var hard = _pool.Add(_template, new PoolOptions(PreloadAmount: 2, LimitInstances: true, LimitAmount: 3));
        Assert.Equal(2, hard.DespawnedCount);
        Assert.NotNull(_pool.Spawn(_template));
        Assert.NotNull(_pool.Spawn(_template));
        Assert.NotNull(_pool.Spawn(_template));
        // Both preloaded copies and one new one are in use, which fills the limit of 3, so a
        // fourth request gets null.
        Assert.Null(_pool.Spawn(_template));

        var ring = new Node("ring");
        _pool.Add(ring, new PoolOptions(LimitInstances: true, LimitFifo: true, LimitAmount: 2));
        var a = _pool.Spawn(ring)!;
        var b = _pool.Spawn(ring)!;
        // With LimitFifo a full pool takes back its oldest copy instead of refusing: the third
        // request gets a again, b stays out and the total stays 2.
        var c = _pool.Spawn(ring)!;
        Assert.Same(a, c);
        Assert.True(_pool.IsSpawned(b));
        Assert.Equal(2, _pool.Get(ring)!.TotalCount);
    }

    [Fact]
    public void Copies_the_game_destroys_itself_give_up_their_place_within_a_second_of_frames()
    {
        var hard = _pool.Add(_template, new PoolOptions(LimitInstances: true, LimitAmount: 2));
        var a = _pool.Spawn(_template)!;
        var b = _pool.Spawn(_template)!;
        Assert.Null(_pool.Spawn(_template));
        // The pool is not told of this. It notices while frames run, and only then is there room
        // under the limit of 2 for a new copy.
        a.Destroy();
        Frames(61);
        var c = _pool.Spawn(_template)!;
        Assert.NotSame(a, c);
        Assert.Equal(2, hard.SpawnedCount);

        // An idle copy destroyed is skipped when one is handed out, and the oldest alive is the one a ring recycles.
        _pool.Despawn(b);
        _pool.Despawn(c);
        c.Destroy();
        Assert.Same(b, _pool.Spawn(_template));
        var ring = new Node("ring");
        _pool.Add(ring, new PoolOptions(LimitInstances: true, LimitFifo: true, LimitAmount: 3));
        // ToArray makes the three spawns happen here and once; a query left lazy would spawn again
        // each time it was read.
        var r = Enumerable.Range(0, 3).Select(_ => _pool.Spawn(ring)!).ToArray();
        r[0].Destroy();
        Frames(61);
        // The place of r[0] is free by now, so this is a new node. That fills the limit of 3
        // again, and the next request recycles r[1], the oldest still alive.
        var fresh = _pool.Spawn(ring)!;
        Assert.DoesNotContain(fresh, r);
        Assert.Same(r[1], _pool.Spawn(ring));
        Assert.Equal(3, _pool.Get(ring)!.TotalCount);

        // Without a limit, copies in use that were destroyed are dropped within a second or so of frames.
        var free = new Node("free");
        var unlimited = _pool.Add(free, new PoolOptions());
        var many = Enumerable.Range(0, 5).Select(_ => _pool.Spawn(free)!).ToArray();
        foreach (var node in many)
        {
            node.Destroy();
        }

        Frames(61);
        Assert.False(_pool.IsSpawned(many[0]));
        Assert.Equal(0, unlimited.TotalCount);
    }

    private void Frames(int count)
    {
        // At 0.016 s a frame, the 61 frames used above come to about 0.98 s.
        for (var i = 0; i < count; i++)
        {
            _runtime.Tick(0.016);
        }
    }

    [Fact]
    public void Idle_copies_above_the_cull_number_are_destroyed_a_few_per_pass_after_the_delay()
    {
        var options = new PoolOptions(CullDespawned: true, CullAbove: 2, CullDelay: 1, CullMaxPerPass: 1);
        var pool = _pool.Add(_template, options);
        var copies = new List<Node>();
        for (var i = 0; i < 4; i++)
        {
            // All four are taken out before any goes back, since a returned copy would be handed
            // out again and the pool would hold just one.
            copies.Add(_pool.Spawn(_template)!);
        }

        foreach (var copy in copies)
        {
            _pool.Despawn(copy);
        }

        _runtime.Tick(0.1);
        Assert.Equal(4, pool.DespawnedCount);
        // Five ticks add 1.25 s, so 1.35 s have passed: one delay of 1 s is over and one copy is
        // gone. The next five bring 2.6 s and the second pass, which leaves the 2 that CullAbove
        // lets stay.
        for (var i = 0; i < 5; i++)
        {
            _runtime.Tick(0.25);
        }

        Assert.Equal(3, pool.DespawnedCount);
        for (var i = 0; i < 5; i++)
        {
            _runtime.Tick(0.25);
        }

        Assert.Equal(2, pool.DespawnedCount);
    }

    [Fact]
    public void A_copy_taken_back_loses_its_running_tweens_and_a_foreign_node_is_destroyed()
    {
        var copy = _pool.Spawn(_template)!;
        copy.ScaleTo(5, 1);
        _runtime.Tick(0.1);
        _pool.Despawn(copy);
        // The tween has already changed the scale, so it is set back by hand. A tween still
        // running would move it again in the next tick.
        copy.LocalScale = Vector3.One;
        _runtime.Tick(0.5);
        Assert.Equal(Vector3.One, copy.LocalScale);

        var stranger = _runtime.Scenes.Persistent.Add("stranger");
        // This node did not come from the pool, so there is no place to return it to and it is
        // destroyed.
        _pool.Despawn(stranger);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void Destroying_all_empties_every_template_pool_but_keeps_it()
    {
        var copy = _pool.Spawn(_template)!;
        // The first copy is still out, so this makes a second one and leaves it idle: DestroyAll
        // meets both kinds.
        _pool.Despawn(_pool.Spawn(_template)!);
        _pool.DestroyAll();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, _pool.Get(_template)!.TotalCount);
        Assert.NotNull(_pool.Spawn(_template));
    }

    private sealed class Life : Component, IPoolListener
    {
        public List<string> Log { get; private set; } = [];

        public void OnSpawned(Pool pool) => Log.Add("spawned");

        public void OnDespawned(Pool pool) => Log.Add("despawned");

        /// <summary>
        /// Swaps the list for a new one with the same entries, so that a copy never writes to a
        /// list it shares with another.
        /// </summary>
        protected override void Awake() => Log = [.. Log];
    }
}
