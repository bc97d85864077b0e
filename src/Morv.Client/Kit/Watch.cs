using System.Globalization;

namespace Corvane.Core;

/// <summary>The kit's process-wide clock: a time stamp and a local time moved on every frame, and the timers it counts down.</summary>
public sealed class Watch
{
    private static Watch? s_instance;

    private readonly List<CountDownTimer> m_countDownTimers = [];

    // The index of the timer being updated, so that a timer removed from a callback does not skip the next one.
    private int _walk = -1;

    static Watch()
    {
        Morv.Engine.Scenes.Runtime.Resetting += Reset;
    }

    public static Watch Instance => s_instance ??= new Watch();

    /// <summary>The clock's idea of the current local time.</summary>
    public DateTime Now { get; private set; } = DateTime.Now;

    /// <summary>Milliseconds since 1970 UTC, as last set by <see cref="Reinit"/> and moved on by frames.</summary>
    public long TimeStamp { get; private set; }

    internal IReadOnlyList<CountDownTimer> Timers => m_countDownTimers;

    /// <summary>Forgets the clock and its timers; part of the game's reset.</summary>
    public static void Reset() => s_instance = null;

    public static DateTime LongToDateTime(long time) => Epoch.AddMilliseconds(time);

    public static long DateTimeToLong(DateTime datetime) => (long)(datetime - Epoch).TotalMilliseconds;

    /// <summary>True when the moment lies before today's local midnight.</summary>
    public static bool IsDayBeforeThisDay(DateTime dateTime) => dateTime < DateTime.Today;

    /// <summary>Sets the clock to a server time in milliseconds since 1970 UTC.</summary>
    public void Reinit(long serverTime)
    {
        TimeStamp = serverTime;
        Now = LongToDateTime(serverTime);
    }

    /// <summary>Moves the clock on by a frame of the given seconds; the fraction of a millisecond is lost.</summary>
    public void Update(float deltaTime)
    {
        TimeStamp += (long)(deltaTime * 1000);
        Now = Now.AddSeconds(deltaTime);
        for (_walk = 0; _walk < m_countDownTimers.Count; _walk++)
        {
            m_countDownTimers[_walk].Update(deltaTime);
        }

        _walk = -1;
    }

    /// <summary>Milliseconds from now to a future time stamp, never below 0.</summary>
    public long GetRemainingTime(long futureTime) => Math.Max(0, futureTime - TimeStamp);

    public string GetFormattedTime(long time)
    {
        var hours = time / 3600000;
        var s = (time / 1000) - (hours * 3600);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", hours, s / 60, s % 60);
    }

    public string GetFormattedMinutesSeconds(long time)
    {
        var minutes = time / 60000;
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}", minutes, (time / 1000) - (minutes * 60));
    }

    public void AddCountDownTimer(CountDownTimer timer)
    {
        if (!m_countDownTimers.Contains(timer))
        {
            m_countDownTimers.Add(timer);
        }
    }

    public void RemoveCountDownTimer(CountDownTimer timer)
    {
        var index = m_countDownTimers.IndexOf(timer);
        if (index < 0)
        {
            return;
        }

        m_countDownTimers.RemoveAt(index);
        if (index <= _walk)
        {
            _walk--;
        }
    }

    private static DateTime Epoch => DateTimeOffset.FromUnixTimeMilliseconds(0).LocalDateTime;
}
