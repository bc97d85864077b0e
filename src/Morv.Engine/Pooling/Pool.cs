using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Engine.Pooling;

/// <summary>
/// A named pool of reusable copies of templates: nodes are handed out at a place and taken back, at once or after a
/// delay, instead of being made and destroyed one by one. Idle copies wait, inactive, under the pool's node.
/// </summary>
public sealed class Pool : Component
{
    private readonly Dictionary<Node, PoolTemplate> _templates = [];
    private readonly Dictionary<Node, Instance> _instances = [];
    private readonly List<PendingReturn> _pending = [];

    /// <summary>The name by which the pool is found (<see cref="PoolRegistry"/>); set it before the node is active.</summary>
    public string PoolName { get; set; } = "Pool";

    /// <summary>The options of a template that is spawned without having been added first.</summary>
    public PoolOptions DefaultOptions { get; set; } = PoolOptions.Default;

    public IReadOnlyCollection<PoolTemplate> Templates => _templates.Values;

    /// <summary>Adds a pool for the template (once; later calls return the first) and makes its preloaded copies.</summary>
    public PoolTemplate Add(Node template, PoolOptions? options = null)
    {
        if (_templates.TryGetValue(template, out var existing))
        {
            return existing;
        }

        var pool = new PoolTemplate(this, template, options ?? DefaultOptions);
        _templates[template] = pool;
        pool.Preload();
        return pool;
    }

    public bool Has(Node template) => _templates.ContainsKey(template);

    public PoolTemplate? Get(Node template) => _templates.GetValueOrDefault(template);

    /// <summary>
    /// Hands out a copy of the template at a world position and rotation (Euler degrees), under the parent given or
    /// under the pool's node; null when the template's pool is at its limit.
    /// </summary>
    public Node? Spawn(Node template, Vector3 position, Vector3 eulerAngles, Node? parent = null)
    {
        var pool = Add(template);
        var node = pool.Take();
        if (node is null)
        {
            return null;
        }

        var instance = _instances[node];
        instance.Life++;
        instance.Spawned = true;
        pool.MarkSpawned(node);

        node.SetParent(parent ?? Node);
        node.LocalScale = template.LocalScale;
        node.Position = position;
        node.EulerAngles = eulerAngles;
        node.Snap();
        node.SetActive(true);
        Notify(node, spawned: true);
        return node;
    }

    /// <summary>Hands out a copy at the template's own place and turn.</summary>
    public Node? Spawn(Node template, Node? parent = null) =>
        Spawn(template, template.LocalPosition, template.LocalEulerAngles, parent);

    /// <summary>True while the node is a copy of this pool that is handed out.</summary>
    public bool IsSpawned(Node node) => _instances.TryGetValue(node, out var instance) && instance.Spawned && !node.IsDestroyed;

    /// <summary>
    /// Takes a copy back, now or after a delay in scaled seconds. A delayed return is dropped when the copy was
    /// taken back and handed out again in the meantime. A node that is not this pool's is destroyed, with a warning.
    /// </summary>
    public void Despawn(Node node, float delay = 0)
    {
        if (!_instances.TryGetValue(node, out var instance))
        {
            EngineLog.Warning($"{node.Path} does not come from pool {PoolName}; destroyed instead");
            node.Destroy();
            return;
        }

        if (!instance.Spawned || node.IsDestroyed)
        {
            return;
        }

        if (delay > 0)
        {
            _pending.Add(new PendingReturn(node, instance.Life, Time.Now + delay));
            return;
        }

        instance.Spawned = false;
        Notify(node, spawned: false);
        Runtime.Current.Tweens.KillUnder(node);
        node.SetActive(false);
        node.SetParent(Node);
        instance.Owner.MarkDespawned(node);
    }

    /// <summary>Destroys every copy, handed out or idle, and drops the pending returns; the templates' pools stay.</summary>
    public void DestroyAll()
    {
        _pending.Clear();
        foreach (var pool in _templates.Values)
        {
            pool.DestroyAll();
        }

        _instances.Clear();
    }

    internal Node MakeCopy(PoolTemplate pool)
    {
        var node = pool.Template.Clone();
        node.SetActive(false);
        node.SetParent(Node);
        _instances[node] = new Instance(pool);
        return pool.Adopt(node);
    }

    internal void Forget(Node node) => _instances.Remove(node);

    protected override void Awake() => PoolRegistry.Register(this);

    protected override void OnDestroy() => PoolRegistry.Unregister(this);

    protected override void Update()
    {
        var now = Time.Now;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (pending.Due > now)
            {
                _pending[kept++] = pending;
                continue;
            }

            if (_instances.TryGetValue(pending.Node, out var instance) && instance.Spawned && instance.Life == pending.Life)
            {
                Despawn(pending.Node);
            }
        }

        // Returns asked for while this ran were appended and went through the same test above.
        _pending.RemoveRange(kept, _pending.Count - kept);

        foreach (var pool in _templates.Values)
        {
            pool.Cull(Time.RealNow);
        }
    }

    private void Notify(Node node, bool spawned)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolListener listener && !components[i].IsDestroyed)
            {
                try
                {
                    if (spawned)
                    {
                        listener.OnSpawned(this);
                    }
                    else
                    {
                        listener.OnDespawned(this);
                    }
                }
                catch (Exception exception)
                {
                    EngineLog.Exception($"{components[i].GetType().Name}.{(spawned ? "OnSpawned" : "OnDespawned")} on {node.Path}", exception);
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Notify(children[i], spawned);
        }
    }

    private sealed class Instance(PoolTemplate owner)
    {
        public PoolTemplate Owner { get; } = owner;

        /// <summary>Counts the times the copy was handed out, so that a stale delayed return is recognised.</summary>
        public int Life { get; set; }

        public bool Spawned { get; set; }
    }

    private readonly record struct PendingReturn(Node Node, int Life, double Due);
}
