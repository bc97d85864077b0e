using Morv.LocalHost;

namespace Morv.Testing;

/// <summary>
/// The whole local host for a test: real loopback ports, a fresh data folder and a hand-driven clock, so that a
/// test moves battle time itself and never waits on the wall clock for a result.
/// </summary>
public sealed class TestHost : IAsyncDisposable
{
    private TestHost(LocalHostHandle handle, string folder, List<string> errors)
    {
        Handle = handle;
        Folder = folder;
        _errors = errors;
    }

    private readonly List<string> _errors;

    /// <summary>Errors the host reported; a test that expects none checks this is empty.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors) return [.. _errors];
        }
    }

    public LocalHostHandle Handle { get; }

    /// <summary>The data folder; removed when the host is disposed.</summary>
    public string Folder { get; }

    public Uri CentreUri => Handle.CentreUri;

    public int GamePort => Handle.GamePort;

    /// <summary>Starts a host; <paramref name="configure"/> may shorten battles or change other options.</summary>
    public static TestHost Start(Func<LocalHostOptions, LocalHostOptions>? configure = null, string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "morv-test-" + Guid.NewGuid().ToString("N"));
        var errors = new List<string>();
        var options = new LocalHostOptions
        {
            DataDirectory = folder,
            CentrePort = 0,
            GamePort = 0,
            Clock = new HandClock(),
            Log = line =>
            {
                lock (errors) errors.Add(line);
            },
        };
        return new TestHost(LocalHostServer.Start(configure?.Invoke(options) ?? options), folder, errors);
    }

    /// <summary>Runs battle steps of 40 ms each.</summary>
    public void Step(int steps = 1) => Handle.Step(steps);

    public void StepSeconds(double seconds) => Handle.Step((int)Math.Ceiling(seconds * 25));

    /// <summary>Stops the host but keeps its folder, to start another on the same data.</summary>
    public Task StopAsync() => Handle.StopAsync();

    public async ValueTask DisposeAsync()
    {
        await Handle.StopAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder still held open is left to the system's temporary cleanup.
        }
    }
}
