using Morv.Engine.Input;

namespace Morv.Engine.Scenes;

/// <summary>
/// The colliders of the running game: finds their trigger overlaps at every fixed step and tells the listening
/// components of both nodes, and turns pointer events into events on the world objects under them.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    private readonly List<TriggerEvent> _events = [];
    private Dictionary<long, Pair> _current = [];
    private Dictionary<long, Pair> _previous = [];
    private int _nextHandle;

    internal PhysicsWorld(InputState input)
    {
        input.Dispatch += OnInput;
    }

    /// <summary>The colliders that take part now, in the order they were enabled.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Finds the overlaps of this fixed step and tells the nodes what began, went on and ended.</summary>
    internal void Step()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].UpdateWorldShape();
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (a.Node != b.Node && a.Overlaps(b))
                {
                    _current[Key(a, b)] = new Pair(a, b);
                }
            }
        }

        _events.Clear();
        foreach (var (key, pair) in _current)
        {
            _events.Add(new TriggerEvent(_previous.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter, pair));
        }

        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key))
            {
                _events.Add(new TriggerEvent(TriggerPhase.Exit, pair));
            }
        }

        // Told after the whole search, so that listeners may move, disable or destroy things freely.
        for (var i = 0; i < _events.Count; i++)
        {
            var (phase, pair) = _events[i];
            Tell(pair.A, pair.B, phase);
            Tell(pair.B, pair.A, phase);
        }
    }

    internal void Add(Collider collider)
    {
        collider.Handle = ++_nextHandle;
        _colliders.Add(collider);
    }

    /// <summary>Takes a collider out; its overlaps end at the next step, heard by the other side only.</summary>
    internal void Remove(Collider collider) => _colliders.Remove(collider);

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.Handle, b.Handle);
        var high = Math.Max(a.Handle, b.Handle);
        return ((long)high << 32) | (uint)low;
    }

    private static void Tell(Collider self, Collider other, TriggerPhase phase)
    {
        // A node whose collider was switched off still hears that its overlaps ended.
        if (self.Node is not { IsDestroyed: false })
        {
            return;
        }

        var components = self.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        listener.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        listener.OnTriggerStay(other);
                        break;
                    default:
                        listener.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"{components[i].GetType().Name}.OnTrigger{phase} on {self.Node.Path}", exception);
            }
        }
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Pair(Collider A, Collider B);

    private readonly record struct TriggerEvent(TriggerPhase Phase, Pair Pair);
}
