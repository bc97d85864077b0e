using System.Diagnostics;
using System.Net.Sockets;

namespace Morv.Client.Services;

/// <summary>Times a TCP connect to the server's game port, the desktop's stand-in for a ping.</summary>
public sealed class TcpLatencyProbe : ILatencyProbe
{
    /// <summary>Milliseconds after which a connect is given up.</summary>
    public const int TimeoutMilliseconds = 1500;

    public async Task<int> Probe(string address, int port)
    {
        using var client = new TcpClient();
        using var timeout = new CancellationTokenSource(TimeoutMilliseconds);
        var watch = Stopwatch.StartNew();
        try
        {
            await client.ConnectAsync(address, port, timeout.Token).ConfigureAwait(false);
            return (int)watch.ElapsedMilliseconds;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or ArgumentException)
        {
            // An unreachable server is a result of the probe, reported as a negative time.
            return -1;
        }
    }
}
