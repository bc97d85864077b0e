using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The main-thread queue: actions handed in from any thread, run first in, first out once per frame.</summary>
public sealed partial class EventProcessor : Component
{
    private readonly Lock m_queueLock = new();
    private List<Action?> m_queuedEvents = [];
    private List<Action?> m_executingEvents = [];

    /// <summary>Taken actions of the run under way that have been passed; they leave the list together at its end.</summary>
    private int m_executed;

    /// <summary>Makes the two empty lists; called once by the global manager's set-up.</summary>
    public void StartInit()
    {
        lock (m_queueLock)
        {
            m_queuedEvents = [];
        }

        m_executingEvents = [];
        m_executed = 0;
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
    public int ExecutingCount => m_executingEvents.Count - m_executed;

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

        // Removing each action from the front as it runs would move all those behind it: a frame with many
        // messages would cost the square of their number.
        try
        {
            while (m_executed < m_executingEvents.Count)
            {
                var action = m_executingEvents[m_executed];
                // Passed before it runs, so that a failing action runs at most once.
                m_executed++;
                if (action is null)
                {
                    throw new InvalidOperationException("An empty action was queued on the main-thread queue");
                }

                action();
            }
        }
        finally
        {
            m_executingEvents.RemoveRange(0, m_executed);
            m_executed = 0;
        }
    }
}
