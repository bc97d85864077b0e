namespace Morv.Client.Net;

/// <summary>The local tick clock and its offset to the server's time, as the global manager keeps them.</summary>
public interface ITickClock
{
    /// <summary>The value <see cref="m_deltaTime"/> holds until the first time synchronisation of the process.</summary>
    const long DeltaUnset = long.MinValue;

    /// <summary>The local tick clock in milliseconds.</summary>
    long m_tickTimeMS { get; }

    /// <summary>The offset from the tick clock to the server's time; <see cref="DeltaUnset"/> until the first synchronisation.</summary>
    long m_deltaTime { get; set; }
}
