namespace Morv.Client.Tests.Services;

/// <summary>A clock whose timers fire only when the test moves it, on the test's thread, in the order they fall due.</summary>
public sealed class HandClock : TimeProvider
{
    private readonly Lock m_lock = new();
    private readonly List<HandTimer> m_timers = [];
    private DateTimeOffset m_now = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (m_lock)
        {
            return m_now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new HandTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing every timer that falls due on the way (a zero move fires those due now).</summary>
    public void Advance(TimeSpan by)
    {
        DateTimeOffset end;
        lock (m_lock)
        {
            end = m_now + by;
        }

        while (true)
        {
            HandTimer? next;
            lock (m_lock)
            {
                next = m_timers.Where(t => t.Due <= end).OrderBy(t => t.Due).FirstOrDefault();
                if (next is null)
                {
                    m_now = end;
                    return;
                }

                m_now = next.Due > m_now ? next.Due : m_now;
                m_timers.Remove(next);
            }

            next.Fire();
        }
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>One timer of the hand clock: due at a time, fired once by <see cref="Advance(TimeSpan)"/>.</summary>
    private sealed class HandTimer(HandClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.m_lock)
            {
                clock.m_timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock.m_now + dueTime;
                    clock.m_timers.Add(this);
                }
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.m_lock)
            {
                clock.m_timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
