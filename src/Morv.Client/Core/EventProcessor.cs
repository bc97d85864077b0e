using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The main-thread queue: actions handed in from any thread, run first in, first out once per frame.</summary>
public sealed partial class EventProcessor : Component
{
    private readonly Lock m_queueLock = new();
    private List<Action?> m_queuedEvents = [];
    private List<Action?> m_executingEvents = [];

    /// <summary>Makes the two empty lists; called once by the global manager's set-up.</summary>
    public void StartInit()
    {
        lock (m_queueLock)
        {
            m_queuedEvents = [];
        }

        m_executingEvents = [];
    }

    /// <summary>Appends an action; safe from any thread.</summary>
    public void QueueEvent(Action? action)
    {
        lock (m_queueLock)
        {
            m_queuedEvents.Add(action);
        }
    }

    /// <summary>Actions handed in and not yet taken by a run.</summary>
    public int QueuedCount
    {
        get
        {
            lock (m_queueLock)
            {
                return m_queuedEvents.Count;
            }
        }
    }

    /// <summary>Actions taken by an interrupted run and still to be run.</summary>
    public int ExecutingCount => m_executingEvents.Count;

    /// <summary>Every frame: the queued actions run.</summary>
    protected override void Update() => RunQueued();

    /// <summary>
    /// The per-frame run: takes every queued action, then runs the taken ones in order. An action that throws ends
    /// the run; the failure goes on to the caller, and the actions behind it run first in the next frame.
    /// </summary>
    public void RunQueued()
    {
        lock (m_queueLock)
        {
            m_executingEvents.AddRange(m_queuedEvents);
            m_queuedEvents.Clear();
        }

        while (m_executingEvents.Count > 0)
        {
            var action = m_executingEvents[0];
            // Removed before it runs, so that a failing action runs at most once.
            m_executingEvents.RemoveAt(0);
            if (action is null)
            {
                throw new InvalidOperationException("An empty action was queued on the main-thread queue");
            }

            action();
        }
    }
}
