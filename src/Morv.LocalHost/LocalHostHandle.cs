using Morv.LocalHost.Arena;
using Morv.LocalHost.Centre;

namespace Morv.LocalHost;

/// <summary>A running local host: the ports it bound, its steps when its clock is driven by hand, and its stop.</summary>
public sealed class LocalHostHandle : IAsyncDisposable
{
    private readonly CentreHost _centre;
    private readonly ArenaHost _arena;
    private readonly AccountStore _store;
    private readonly object _stepGate = new();
    private readonly DateTimeOffset _start;
    private long _stepsDone;
    private bool _stopped;

    internal LocalHostHandle(LocalHostOptions options, CentreHost centre, ArenaHost arena, AccountStore store)
    {
        Options = options;
        _centre = centre;
        _arena = arena;
        _store = store;
        if (options.Clock is { } clock)
        {
            _start = clock.GetUtcNow();
            clock.Moved += RunDueSteps;
        }
    }

    public LocalHostOptions Options { get; }

    /// <summary>The game server, for tests that compare what players are told with what happens.</summary>
    internal ArenaHost Arena => _arena;

    public int CentrePort => _centre.Port;

    public int GamePort => _arena.Port;

    /// <summary>The centre's base address, for the client's "--centre" and its content and replay addresses.</summary>
    public Uri CentreUri => new($"http://{HostText}:{CentrePort}/");

    private string HostText => Options.AdvertisedHost
        ?? (Options.ListenAddress.Equals(System.Net.IPAddress.Any) ? "127.0.0.1" : Options.ListenAddress.ToString());

    /// <summary>
    /// Moves the hand-driven clock by whole steps of 40 ms. Whoever moves the clock steps the battles: every 40 ms
    /// that it has moved runs one step.
    /// </summary>
    public void Step(int steps = 1)
    {
        if (Options.Clock is not { } clock) throw new InvalidOperationException("This local host runs in real time; only a hand-driven one is stepped.");
        for (var i = 0; i < steps; i++) clock.Advance(TimeSpan.FromMilliseconds(40));
    }

    private void RunDueSteps()
    {
        if (_stopped || Options.Clock is not { } clock) return;
        lock (_stepGate)
        {
            var due = (long)((clock.GetUtcNow() - _start).TotalMilliseconds / 40);
            while (_stepsDone < due && !_stopped)
            {
                _stepsDone++;
                _arena.Step();
            }
        }
    }

    public async Task StopAsync()
    {
        if (_stopped) return;
        _stopped = true;
        if (Options.Clock is { } clock) clock.Moved -= RunDueSteps;
        await _arena.DisposeAsync().ConfigureAwait(false);
        await _centre.DisposeAsync().ConfigureAwait(false);
        _store.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
