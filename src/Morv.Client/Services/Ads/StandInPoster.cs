namespace Morv.Client.Services.Ads;

/// <summary>
/// Runs the stand-ins' callbacks later on timers of a clock, off the main thread, as a network's own thread would.
/// A test gives it a clock moved by hand.
/// </summary>
public sealed class StandInPoster(TimeProvider clock)
{
    private readonly HashSet<ITimer> m_pending = [];
    private readonly Lock m_lock = new();
    private bool m_stopped;

    public TimeProvider Clock { get; } = clock;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="due"/>; a failure is logged, never thrown into the timer.</summary>
    public void Post(TimeSpan due, Action action)
    {
        ITimer? timer = null;
        var fired = 0;
        timer = Clock.CreateTimer(_ =>
        {
            if (Interlocked.Exchange(ref fired, 1) != 0)
            {
                return;
            }

            lock (m_lock)
            {
                // The timer may fire before the assignment below when its time is already up.
                if (timer is not null)
                {
                    m_pending.Remove(timer);
                    timer.Dispose();
                }

                if (m_stopped)
                {
                    return;
                }
            }

            try
            {
                action();
            }
            catch (Exception exception)
            {
                Core.ClientLog.Error("advert stand-in callback", exception);
            }
        }, null, due, Timeout.InfiniteTimeSpan);
        lock (m_lock)
        {
            // Kept referenced so that the timer is not collected before it fires.
            if (m_stopped)
            {
                timer.Dispose();
            }
            else if (Volatile.Read(ref fired) == 0)
            {
                m_pending.Add(timer);
            }
            else
            {
                timer.Dispose();
            }
        }
    }

    /// <summary>
    /// Drops every callback still waiting, for good: the stand-ins are being replaced, and what they were asked
    /// belongs to a game that is gone.
    /// </summary>
    public void Stop()
    {
        lock (m_lock)
        {
            m_stopped = true;
            foreach (var timer in m_pending)
            {
                timer.Dispose();
            }

            m_pending.Clear();
        }
    }
}
