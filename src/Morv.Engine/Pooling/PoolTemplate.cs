using Morv.Engine.Scenes;

namespace Morv.Engine.Pooling;

/// <summary>The copies of one template in a pool: those handed out, oldest first, and the idle ones.</summary>
public sealed class PoolTemplate
{
    private readonly List<Node> _spawned = [];
    private readonly List<Node> _despawned = [];
    private double _cullDue = double.NaN;

    internal PoolTemplate(Pool pool, Node template, PoolOptions options)
    {
        Pool = pool;
        Template = template;
        Options = options;
    }

    public Pool Pool { get; }

    public Node Template { get; }

    public PoolOptions Options { get; }

    /// <summary>Copies in use now.</summary>
    public int SpawnedCount
    {
        get
        {
            Prune(_spawned);
            return _spawned.Count;
        }
    }

    /// <summary>Idle copies waiting to be handed out.</summary>
    public int DespawnedCount
    {
        get
        {
            Prune(_despawned);
            return _despawned.Count;
        }
    }

    public int TotalCount => SpawnedCount + DespawnedCount;

    internal IReadOnlyList<Node> Spawned => _spawned;

    internal IReadOnlyList<Node> Despawned => _despawned;

    /// <summary>Makes idle copies until the preload amount (or the limit) is reached.</summary>
    internal void Preload()
    {
        while (TotalCount < Options.PreloadAmount && !AtLimit())
        {
            _despawned.Add(Pool.MakeCopy(this));
        }
    }

    /// <summary>An idle copy, a new one, or at a FIFO limit the oldest one in use; null at a hard limit.</summary>
    internal Node? Take()
    {
        Prune(_despawned);
        if (_despawned.Count > 0)
        {
            var node = _despawned[^1];
            _despawned.RemoveAt(_despawned.Count - 1);
            return node;
        }

        if (!AtLimit())
        {
            return Pool.MakeCopy(this);
        }

        Prune(_spawned);
        if (!Options.LimitFifo || _spawned.Count == 0)
        {
            return null;
        }

        var oldest = _spawned[0];
        Pool.Despawn(oldest);
        _despawned.Remove(oldest);
        return oldest;
    }

    internal void MarkSpawned(Node node) => _spawned.Add(node);

    internal void MarkDespawned(Node node)
    {
        _spawned.Remove(node);
        _despawned.Add(node);
    }

    /// <summary>Destroys idle copies above the cull number, a few per pass, once they have been above it for the delay.</summary>
    internal void Cull(double now)
    {
        if (!Options.CullDespawned || DespawnedCount <= Options.CullAbove)
        {
            _cullDue = double.NaN;
            return;
        }

        if (double.IsNaN(_cullDue))
        {
            _cullDue = now + Options.CullDelay;
            return;
        }

        if (now < _cullDue)
        {
            return;
        }

        var culled = 0;
        while (_despawned.Count > Options.CullAbove && culled < Math.Max(1, Options.CullMaxPerPass))
        {
            var node = _despawned[0];
            _despawned.RemoveAt(0);
            Pool.Forget(node);
            node.Destroy();
            culled++;
        }

        _cullDue = _despawned.Count > Options.CullAbove ? now + Options.CullDelay : double.NaN;
    }

    internal void DestroyAll()
    {
        foreach (var node in _spawned)
        {
            node.Destroy();
        }

        foreach (var node in _despawned)
        {
            node.Destroy();
        }

        _spawned.Clear();
        _despawned.Clear();
        _cullDue = double.NaN;
    }

    /// <summary>Drops copies that the game destroyed itself, for instance with their parent.</summary>
    private void Prune(List<Node> nodes)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].IsDestroyed)
            {
                Pool.Forget(nodes[i]);
                nodes.RemoveAt(i);
            }
        }
    }

    private bool AtLimit() => Options.LimitInstances && TotalCount >= Options.LimitAmount;
}
