using System.Net;

namespace Morv.Desktop.Hosting;

/// <summary>The stand-in for the servers, as the desktop program starts it inside the process or alone.</summary>
public interface ILocalHost
{
    /// <summary>Starts listening on the address given and returns the running host, whose address the game meets. A
    /// port that is taken gives a free one when asked, and otherwise a <see cref="LocalHostUnavailableException"/>.</summary>
    Task<IRunningLocalHost> StartAsync(IPEndPoint listen, string dataFolder, bool fallBackToFreePort, CancellationToken cancellation);
}

/// <summary>A local host that listens until it is disposed.</summary>
public interface IRunningLocalHost : IAsyncDisposable
{
    /// <summary>The address it listens on.</summary>
    IPEndPoint Address { get; }
}
