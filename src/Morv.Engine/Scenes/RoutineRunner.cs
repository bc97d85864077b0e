using System.Collections;

namespace Morv.Engine.Scenes;

/// <summary>Resumes the running routines once a frame, and those waiting for the end of the frame after drawing.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _added = [];

    public int Count => _routines.Count + _added.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait, as the engine does.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner is { IsActiveAndEnabled: false })
        {
            EngineLog.Warning($"Routine not started: {owner.GetType().Name} on {owner.Node.Path} is inactive");
            routine.Stop();
            return routine;
        }

        if (routine.Step())
        {
            _added.Add(routine);
        }

        return routine;
    }

    /// <summary>Starts a routine that belongs to no component.</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }

        foreach (var routine in _added)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; endOfFrame picks those waiting for the end of the frame.</summary>
    internal void Resume(bool endOfFrame)
    {
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            var atEnd = routine.Waiting is Wait.EndOfFrameWait;
            if (atEnd != endOfFrame || (routine.Waiting is { KeepWaiting: true }))
            {
                continue;
            }

            routine.Step();
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    internal void Clear()
    {
        foreach (var routine in _routines)
        {
            routine.Stop();
        }

        _routines.Clear();
        _added.Clear();
    }
}
