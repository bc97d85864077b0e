using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Drives every running top-level tween once a frame and finds tweens by id.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _added = [];

    /// <summary>The random source of shakes; tests seed it through a fresh runtime.</summary>
    public Random Random { get; set; } = new(1);

    /// <summary>Top-level tweens that are alive, running or paused.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _active)
            {
                count += tween.IsActive && !tween.Nested ? 1 : 0;
            }

            foreach (var tween in _added)
            {
                count += tween.IsActive && !tween.Nested ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Takes a new tween; it starts moving in the next step.</summary>
    public T Add<T>(T tween)
        where T : Tween
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>Moves every tween on by the frame's scaled or unscaled seconds; a tween whose owner is gone ends quietly.</summary>
    public void Step(float scaledSeconds, float unscaledSeconds)
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }

        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.IsActive || tween.Nested)
            {
                continue;
            }

            if (tween.IsLinkDead)
            {
                tween.MarkKilled();
                continue;
            }

            try
            {
                tween.Advance(tween.Unscaled ? unscaledSeconds : scaledSeconds);
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Tween {tween.Id ?? "(no id)"}", exception);
                tween.MarkKilled();
            }
        }

        _active.RemoveAll(static t => !t.IsActive || t.Nested);
    }

    /// <summary>Kills the tweens with the id, completing them first when asked; returns how many.</summary>
    public int Kill(string id, bool complete = false) => ForId(id, complete ? Operation.KillCompleting : Operation.Kill);

    /// <summary>Jumps the tweens with the id to their end; with <paramref name="callbacks"/> false their actions do not run.</summary>
    public int Complete(string id, bool callbacks = true) =>
        ForId(id, callbacks ? Operation.Complete : Operation.CompleteSilently);

    public int Pause(string id) => ForId(id, Operation.Pause);

    public int Play(string id) => ForId(id, Operation.Play);

    /// <summary>True while a top-level tween with the id is alive and playing.</summary>
    public bool IsTweening(string id) => AnyPlaying(_active, id) || AnyPlaying(_added, id);

    /// <summary>Kills, without completing, every tween acting on the node or on something below it.</summary>
    public int KillUnder(Node node)
    {
        var killed = 0;
        killed += KillUnder(_active, node);
        killed += KillUnder(_added, node);
        return killed;
    }

    public void Clear()
    {
        foreach (var tween in _active)
        {
            tween.MarkKilled();
        }

        foreach (var tween in _added)
        {
            tween.MarkKilled();
        }

        _active.Clear();
        _added.Clear();
    }

    private static bool AnyPlaying(List<Tween> list, string id)
    {
        foreach (var tween in list)
        {
            if (tween.IsActive && tween.IsPlaying && !tween.Nested && tween.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    private static int KillUnder(List<Tween> list, Node root)
    {
        var killed = 0;
        foreach (var tween in list)
        {
            if (!tween.IsActive || tween.Nested)
            {
                continue;
            }

            for (var node = tween.LinkedNode; node is not null; node = node.Parent)
            {
                if (node == root)
                {
                    tween.MarkKilled();
                    killed++;
                    break;
                }
            }
        }

        return killed;
    }

    private int ForId(string id, Operation operation)
    {
        // Over a copy: completing a tween runs actions that may start or kill tweens.
        var matches = new List<Tween>();
        foreach (var tween in _active)
        {
            if (tween.IsActive && !tween.Nested && tween.Id == id)
            {
                matches.Add(tween);
            }
        }

        foreach (var tween in _added)
        {
            if (tween.IsActive && !tween.Nested && tween.Id == id)
            {
                matches.Add(tween);
            }
        }

        foreach (var tween in matches)
        {
            switch (operation)
            {
                case Operation.Kill:
                    tween.Kill();
                    break;
                case Operation.KillCompleting:
                    tween.Kill(complete: true);
                    break;
                case Operation.Complete:
                    tween.Complete();
                    break;
                case Operation.CompleteSilently:
                    tween.Complete(callbacks: false);
                    break;
                case Operation.Pause:
                    tween.Pause();
                    break;
                default:
                    tween.Play();
                    break;
            }
        }

        return matches.Count;
    }

    private enum Operation
    {
        Kill,
        KillCompleting,
        Complete,
        CompleteSilently,
        Pause,
        Play,
    }
}
