/*
 * Adapts LocalHostServer to the ILocalHost interface that DesktopApp starts and stops, translating
 * options, address and start failure between the two.
 */
using System.Net;
using Morv.LocalHost;

namespace Morv.Desktop.Hosting;

/// <summary>Starts the program's own stand-in for the servers, inside the game or alone.</summary>
public sealed class LocalHostEntry(string guestCredential) : ILocalHost
{
    /// <summary>
    /// The server starts on the calling thread and the returned task is already complete, so a
    /// failed start throws from the call itself.
    /// </summary>
    public Task<IRunningLocalHost> StartAsync(IPEndPoint listen, string dataFolder, bool fallBackToFreePort, CancellationToken cancellation)
    {
        var options = new LocalHostOptions
        {
            ListenAddress = listen.Address,
            CentrePort = listen.Port,
            FallBackToFreePort = fallBackToFreePort,
            DataDirectory = Path.Combine(dataFolder, "localhost"),
            GuestCredential = guestCredential,
        };
        try
        {
            var handle = LocalHostServer.Start(options);
            return Task.FromResult<IRunningLocalHost>(new Running(handle));
        }
        catch (LocalHostStartException exception)
        {
            throw new LocalHostUnavailableException(exception.Message, exception);
        }
    }

    private sealed class Running(LocalHostHandle handle) : IRunningLocalHost
    {
        /// <summary>
        /// Takes the port from the handle, not from the request, as falling back may have chosen
        /// another.
        /// </summary>
        public IPEndPoint Address { get; } = new(handle.Options.ListenAddress, handle.CentrePort);

        public ValueTask DisposeAsync() => handle.DisposeAsync();
    }
}
