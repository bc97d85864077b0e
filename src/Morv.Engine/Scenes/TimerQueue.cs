/*
 * Holds calls until their due time on the scaled clock, so a time scale of 0 holds them back. New
 * calls collect in one list and join the main list at the start of the next run, which fires those
 * that are due. Cancelling only marks an entry; marked entries are dropped at the end of a run.
 */
namespace Morv.Engine.Scenes;

/// <summary>Delayed and repeating calls, owned by components or by the runtime, in scaled time.</summary>
public sealed class TimerQueue
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _added = [];

    /// <summary>Adds a call at now + delay, repeating every period seconds when period is above 0.</summary>
    internal void Add(Component? owner, Action action, float delay, float period, string? name) =>
        _added.Add(new Entry(owner, action, Time.Now + Math.Max(0, delay), period, name));

    internal bool IsPending(Component owner, string name) =>
        _entries.Exists(e => e.Owner == owner && e.Name == name && !e.Cancelled)
        || _added.Exists(e => e.Owner == owner && e.Name == name && !e.Cancelled);

    internal void Cancel(Component owner, string? name)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner && (name is null || entry.Name == name))
            {
                entry.Cancelled = true;
            }
        }

        foreach (var entry in _added)
        {
            if (entry.Owner == owner && (name is null || entry.Name == name))
            {
                entry.Cancelled = true;
            }
        }
    }

    /// <summary>Runs every call that is due; a call that throws is logged and the others still run.</summary>
    internal void Run()
    {
        if (_added.Count > 0)
        {
            _entries.AddRange(_added);
            _added.Clear();
        }

        // The index loop rereads the count, so an action may call Clear in the middle of the pass,
        // where a foreach would throw.
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.Due > Time.Now)
            {
                continue;
            }

            // An owner that is inactive at the due time loses the call for good, repeating ones
            // included; it is not postponed.
            if (entry.Owner is { } owner && (owner.IsDestroyed || !owner.Node.ActiveInHierarchy))
            {
                entry.Cancelled = true;
                continue;
            }

            if (entry.Period > 0)
            {
                // Steps from the old due time, not from now, and fires once per run: due 1.0,
                // period 0.5, now 2.2 fires in three successive runs, then waits for 2.5.
                entry.Due += entry.Period;
            }
            else
            {
                // Marked before the action runs, so IsPending is already false inside it and a
                // throw cannot make it fire again.
                entry.Cancelled = true;
            }

            try
            {
                entry.Action();
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Delayed call {entry.Name ?? "(action)"} of {entry.Owner?.Node.Path ?? "the runtime"}", exception);
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    internal void Clear()
    {
        _entries.Clear();
        _added.Clear();
    }

    private sealed class Entry(Component? owner, Action action, double due, float period, string? name)
    {
        public Component? Owner { get; } = owner;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float Period { get; } = period;

        public string? Name { get; } = name;

        public bool Cancelled { get; set; }
    }
}
