namespace Morv.Client.Net;

/// <summary>A tick clock held in two plain values, for a client without its global manager (and for tests).</summary>
public sealed class TickClock : ITickClock
{
    public long m_tickTimeMS { get; set; }

    public long m_deltaTime { get; set; } = ITickClock.DeltaUnset;
}
