using System.Collections;

namespace Morv.Engine.Scenes;

/// <summary>A running routine: an enumerator resumed by the runtime frame after frame until it ends or is stopped.</summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component the routine belongs to; it stops when that one stops. Null for free routines.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    internal IWait? Waiting { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine until its next wait; false when it has ended.</summary>
    internal bool Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Routine of {Owner?.Node.Path ?? "the runtime"}", exception);
                Stop();
                return false;
            }

            // The body may have stopped its own routine (or all of its owner's) while it ran.
            if (!IsRunning)
            {
                return false;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    Waiting = Wait.NextFrame;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IWait wait:
                    Waiting = wait;
                    return true;
                case IOperation operation:
                    Waiting = Wait.For(operation);
                    return true;
                case Task task:
                    Waiting = Wait.For(task);
                    return true;
                default:
                    Waiting = Wait.NextFrame;
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}
