namespace Morv.Wire.Brenvik;

/// <summary>A first-in first-out queue guarded by its own lock.</summary>
public sealed class SafeQueue<T>
{
    private readonly Queue<T> _queue = new();
    private readonly Lock _lock = new();

    /// <summary>The number of queued items.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
                return _queue.Count;
        }
    }

    /// <summary>Appends one item.</summary>
    public void Enqueue(T item)
    {
        lock (_lock)
            _queue.Enqueue(item);
    }

    /// <summary>Takes every queued item at once, oldest first; false when there was none.</summary>
    public bool TryDequeueAll(out T[] items)
    {
        lock (_lock)
        {
            items = _queue.ToArray();
            _queue.Clear();
        }
        return items.Length > 0;
    }

    /// <summary>Drops every queued item.</summary>
    public void Clear()
    {
        lock (_lock)
            _queue.Clear();
    }
}
