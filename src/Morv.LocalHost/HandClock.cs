namespace Morv.LocalHost;

/// <summary>A clock that only moves when told to; with it the local host steps its battles by hand.</summary>
public sealed class HandClock : TimeProvider
{
    private readonly object _gate = new();
    private DateTimeOffset _now;

    public HandClock(DateTimeOffset? start = null) => _now = start ?? new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Raised after every move of the clock; a local host on this clock runs the steps that have come due.</summary>
    public event Action? Moved;

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), by, "A clock does not run backwards.");
        lock (_gate) _now += by;
        Moved?.Invoke();
    }
}
