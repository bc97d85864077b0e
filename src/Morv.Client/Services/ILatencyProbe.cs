namespace Morv.Client.Services;

/// <summary>Measures how long a game server takes to answer.</summary>
public interface ILatencyProbe
{
    /// <summary>Starts a probe; its result is the time in milliseconds, or a negative number when the server did not answer.</summary>
    Task<int> Probe(string address, int port);
}
