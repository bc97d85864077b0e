using Morv.Engine.Scenes;

namespace Morv.Engine.Pooling;

/// <summary>The copies of one template in a pool: those handed out, oldest first, and the idle ones.</summary>
public sealed class PoolTemplate
{
    /// <summary>Frames between searches for copies that the game destroyed itself.</summary>
    private const int PruneFrames = 60;

    // Each copy has one link for its whole life, so that handing it out and taking it back search nothing and
    // allocate nothing, with hundreds of copies of a bullet in flight.
    private readonly LinkedList<Node> _spawned = new();
    private readonly Dictionary<Node, LinkedListNode<Node>> _links = [];
    private readonly List<Node> _despawned = [];
    private double _cullDue = double.NaN;
    private long _prunedInFrame = -PruneFrames;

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
            PruneSpawned();
            return _spawned.Count;
        }
    }

    /// <summary>Idle copies waiting to be handed out.</summary>
    public int DespawnedCount
    {
        get
        {
            PruneDespawned();
            return _despawned.Count;
        }
    }

    public int TotalCount => SpawnedCount + DespawnedCount;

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
        // The idle copies are taken from the end, where one destroyed meanwhile is dropped as it comes up.
        while (_despawned.Count > 0)
        {
            var node = _despawned[^1];
            _despawned.RemoveAt(_despawned.Count - 1);
            if (!node.IsDestroyed)
            {
                return node;
            }

            Forget(node);
        }

        if (!AtLimit())
        {
            return Pool.MakeCopy(this);
        }

        PruneSpawned();
        if (!Options.LimitFifo || _spawned.First is not { } first)
        {
            return null;
        }

        var oldest = first.Value;
        Pool.Despawn(oldest);
        if (_despawned.Count > 0 && ReferenceEquals(_despawned[^1], oldest))
        {
            _despawned.RemoveAt(_despawned.Count - 1);
        }
        else
        {
            _despawned.Remove(oldest);
        }

        return oldest;
    }

    /// <summary>A copy made for this template, idle for now.</summary>
    internal Node Adopt(Node node)
    {
        _links[node] = new LinkedListNode<Node>(node);
        return node;
    }

    internal void MarkSpawned(Node node)
    {
        if (_links.TryGetValue(node, out var link) && link.List is null)
        {
            _spawned.AddLast(link);
        }
    }

    internal void MarkDespawned(Node node)
    {
        if (_links.TryGetValue(node, out var link) && link.List is not null)
        {
            _spawned.Remove(link);
        }

        _despawned.Add(node);
    }

    /// <summary>Destroys idle copies above the cull number, a few per pass, once they have been above it for the delay.</summary>
    internal void Cull(double now)
    {
        // Copies in use that the game destroyed are otherwise dropped only at the limit, and a pool without one would keep them.
        if (Time.FrameCount - _prunedInFrame >= PruneFrames)
        {
            _prunedInFrame = Time.FrameCount;
            PruneSpawned();
        }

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
            Forget(node);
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
        _links.Clear();
        _despawned.Clear();
        _cullDue = double.NaN;
    }

    /// <summary>Drops the copies in use that the game destroyed itself, for instance with their parent.</summary>
    private void PruneSpawned()
    {
        for (var link = _spawned.First; link is not null;)
        {
            var next = link.Next;
            if (link.Value.IsDestroyed)
            {
                _spawned.Remove(link);
                Forget(link.Value);
            }

            link = next;
        }
    }

    /// <summary>Drops the idle copies that the game destroyed itself.</summary>
    private void PruneDespawned()
    {
        var kept = 0;
        for (var i = 0; i < _despawned.Count; i++)
        {
            var node = _despawned[i];
            if (node.IsDestroyed)
            {
                Forget(node);
            }
            else
            {
                _despawned[kept++] = node;
            }
        }

        _despawned.RemoveRange(kept, _despawned.Count - kept);
    }

    private void Forget(Node node)
    {
        _links.Remove(node);
        Pool.Forget(node);
    }

    /// <summary>
    /// Whether the copies reach the limit. Copies destroyed by the game count until they are dropped, which happens
    /// here at most every <see cref="PruneFrames"/> frames: at a full pool every spawn asks, and a search of all
    /// copies each time would grow with the square of their number.
    /// </summary>
    private bool AtLimit()
    {
        if (!Options.LimitInstances)
        {
            return false;
        }

        if (_spawned.Count + _despawned.Count >= Options.LimitAmount && Time.FrameCount - _prunedInFrame >= PruneFrames)
        {
            _prunedInFrame = Time.FrameCount;
            PruneSpawned();
            PruneDespawned();
        }

        return _spawned.Count + _despawned.Count >= Options.LimitAmount;
    }
}
