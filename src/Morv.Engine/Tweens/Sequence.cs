namespace Morv.Engine.Tweens;

/// <summary>
/// A timeline of tweens and actions: appended one after another, joined to run together, or inserted at a time.
/// Actions run when the play head passes them, forwards or backwards; the whole timeline may be eased and looped.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;

    public Sequence()
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        return Insert(Duration, tween, remember: true);
    }

    /// <summary>Adds a tween that starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween, remember: false);

    /// <summary>Adds a tween that starts at a time from the sequence's start, in seconds.</summary>
    public Sequence Insert(float at, Tween tween) => Insert(at, tween, remember: true);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        _lastStart = Duration;
        return InsertCallback(Duration, action);
    }

    public Sequence InsertCallback(float at, Action action)
    {
        Add(new Entry(Math.Max(0, at), 0, null, action));
        return this;
    }

    internal override void Render(float from, float to, bool callbacks, bool fromStart)
    {
        var easedFrom = Eased(from);
        var easedTo = Eased(to);
        var forward = easedTo > easedFrom || (easedTo == easedFrom && fromStart);
        if (easedTo == easedFrom && !fromStart)
        {
            return;
        }

        if (forward)
        {
            for (var i = 0; i < _entries.Count && IsActive; i++)
            {
                RenderEntry(_entries[i], easedFrom, easedTo, true, fromStart, callbacks);
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && IsActive; i--)
            {
                RenderEntry(_entries[i], easedFrom, easedTo, false, false, callbacks);
            }
        }
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var entry in _entries)
        {
            entry.Tween?.MarkKilled();
        }
    }

    /// <summary>Where an entry stands at a time: 0 before it, 1 after it, the linear progress while it runs.</summary>
    private static float Progress(Entry entry, float time, bool forward)
    {
        if (entry.Length > 0)
        {
            return Math.Clamp((time - entry.Start) / entry.Length, 0, 1);
        }

        // An instant entry counts as passed on reaching its time forwards, and as not yet reached on reaching it backwards.
        return (forward ? time >= entry.Start : time > entry.Start) ? 1 : 0;
    }

    private void RenderEntry(Entry entry, float from, float to, bool forward, bool fromStart, bool callbacks)
    {
        var before = forward && fromStart ? 0 : Progress(entry, from, forward);
        var after = Progress(entry, to, forward);
        if (before == after)
        {
            return;
        }

        if (entry.Action is { } action)
        {
            if (callbacks)
            {
                Invoke(action);
            }

            return;
        }

        if (entry.Tween is Tweener { IsActive: true } tweener)
        {
            tweener.RenderNested(after, callbacks, completing: forward && after >= 1);
        }
    }

    private float Eased(float time) =>
        Duration > 0 && Ease != Ease.Linear ? Easing.Evaluate(Ease, time / Duration) * Duration : time;

    private Sequence Insert(float at, Tween tween, bool remember)
    {
        if (tween is not Tweener)
        {
            throw new ArgumentException("A sequence holds single tweens and actions, not other sequences", nameof(tween));
        }

        if (tween.Nested)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence");
        }

        tween.Parent = this;
        var start = Math.Max(0, at) + tween.Delay;
        Add(new Entry(start, tween.Duration, tween, null));
        if (remember)
        {
            _lastStart = start;
        }

        return this;
    }

    private void Add(Entry entry)
    {
        // Kept in order of start; entries that start together keep the order in which they were added.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        _entries.Insert(index, entry);
        Duration = Math.Max(Duration, entry.Start + entry.Length);
    }

    private sealed record Entry(float Start, float Length, Tween? Tween, Action? Action);
}
