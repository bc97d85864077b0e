/*
 * Runs the local game server: Start opens the listener and the accept loop, which gives each
 * connection a Session and a task of its own. Messages arrive through ServeAsync and battles
 * advance through Step, both under Sync, so the two never interleave. Steps come from a thread of
 * the host when no clock is set in the options, and otherwise only from callers of Step.
 * DisposeAsync stops the loops, closes battles and connections, and waits for them to end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Morv.LocalHost.Centre;
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// The game server: accepts connections, keeps the sessions, the battles and the rooms, and steps every battle
/// 25 times a second on its clock. Everything a session or a step changes happens under one lock.
/// </summary>
internal sealed partial class ArenaHost : IArenaLink, IAsyncDisposable
{
    public const short Id = 1;

    /// <summary>Steps between two clock settings sent to every player.</summary>
    private const int TimeSettingSteps = 75;

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Session> _sessions = [];
    private readonly List<Battle> _battles = [];

    /// <summary>The lobby rooms.</summary>
    public List<Room> Rooms { get; } = [];
    /// <summary>
    /// Guarded by a lock on the list itself, not by Sync; it keeps the tasks so that DisposeAsync
    /// can wait for them.
    /// </summary>
    private readonly List<Task> _connections = [];
    private Task? _acceptLoop;
    private Thread? _stepThread;
    private long _steps;

    public ArenaHost(LocalHostOptions options, AccountStore store, TimeProvider clock, ReplayStore replays)
    {
        Options = options;
        Store = store;
        Clock = clock;
        Replays = replays;
        _listener = new TcpListener(options.ListenAddress, options.GamePort);
    }

    /// <summary>
    /// Guards the sessions, the battles and what they change. The lock is re-entrant, so code
    /// already holding it may call methods here that take it again.
    /// </summary>
    public object Sync { get; } = new();
    public LocalHostOptions Options { get; }
    public AccountStore Store { get; }
    public TimeProvider Clock { get; }
    public ReplayStore Replays { get; }
    /// <summary>
    /// The fixed seed gives the same sequence of numbers on each run. Random is not thread-safe, so
    /// draw from it while holding Sync.
    /// </summary>
    public Random Random { get; } = new(7);
    /// <summary>
    /// Zero until Start, which reads it back from the bound socket; a configured port of 0 thus
    /// becomes the one the system chose.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>Milliseconds of the host's clock.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public short ServerId => Id;
    public string ServerName => "Local";

    /// <summary>
    /// Without an advertised port this needs Start to have run, because Port is still 0 before it.
    /// </summary>
    public string ServerAddressFor(IPAddress? reachedAt) => HostFor(Options, reachedAt) + ":" + (Options.AdvertisedGamePort ?? Port);

    /// <summary>
    /// The host that clients are told to reach the game server at. Listening on every interface, it is where the centre
    /// was reached: a friend on the network came in on the machine's network address, not on loopback.
    /// </summary>
    internal static string HostFor(LocalHostOptions options, IPAddress? reachedAt)
    {
        if (options.AdvertisedHost is { } advertised) return advertised;
        // A listener bound to one particular address can be reached only there, so where the
        // centre was reached does not matter.
        if (!options.ListenAddress.Equals(IPAddress.Any) && !options.ListenAddress.Equals(IPAddress.IPv6Any))
            return options.ListenAddress.ToString();
        // A client that came over loopback, or from an unknown address, is taken to be on this
        // machine.
        if (reachedAt is null || IPAddress.IsLoopback(reachedAt)) return "127.0.0.1";
        // No brackets round an IPv6 address: the client splits the port off at the last colon.
        return (reachedAt.IsIPv4MappedToIPv6 ? reachedAt.MapToIPv4() : reachedAt).ToString();
    }

    public void Start()
    {
        // The listener must be started first: only then does its local endpoint hold the real
        // port.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = AcceptLoopAsync();
        // With a clock in the options no thread runs, and time moves on only when a caller invokes
        // Step.
        if (Options.Clock is null)
        {
            _stepThread = new Thread(RealTimeLoop) { IsBackground = true, Name = "arena steps" };
            _stepThread.Start();
        }
    }

    /// <summary>Runs one step of every battle and of the clock settings.</summary>
    public void Step()
    {
        lock (Sync)
        {
            _steps++;
            // Loops over a copy, because finished battles are removed inside the loop. A battle
            // added meanwhile gets its first step next time.
            foreach (var battle in _battles.ToList())
            {
                try
                {
                    battle.Step();
                }
                catch (Exception e)
                {
                    Options.Log($"battle {battle.GameId} failed and is closed: {e}");
                    // One battle's failure ends that battle alone; the others still get this step.
                    battle.Abort();
                }
                if (battle.IsOver) _battles.Remove(battle);
            }
            // At 40 ms a step, 75 steps make the setting go out every 3 seconds, to logged-in
            // sessions only.
            if (_steps % TimeSettingSteps == 0)
                foreach (var session in _sessions.Where(s => s.LoggedIn)) session.SendTimeSetting();
        }
    }

    public bool IsTeamLive(string teamCode)
    {
        if (teamCode.Length == 0) return false;
        // Counts battles that no longer take joiners too, unlike FindBattleOfTeam, and takes the
        // lock itself.
        lock (Sync) return _battles.Any(b => !b.IsOver && b.HasTeam(teamCode));
    }

    public void GrantSlot(int account)
    {
        lock (Sync)
            foreach (var battle in _battles)
                battle.GrantSlot(account);
    }

    /// <summary>The running battles (read under <see cref="Sync"/>).</summary>
    public IReadOnlyList<Battle> Battles => _battles;

    /// <summary>
    /// Takes no lock, so call it while holding Sync; the same goes for FindOpenBattle and
    /// NewBattle.
    /// </summary>
    public Battle? FindBattleOfTeam(string teamCode) =>
        teamCode.Length == 0 ? null : _battles.FirstOrDefault(b => b.AcceptsJoiners && b.HasTeam(teamCode));

    /// <summary>
    /// Battles stand in the order they were created, so the oldest one with room for another human
    /// wins; null when there is none.
    /// </summary>
    public Battle? FindOpenBattle(short mode) =>
        _battles.FirstOrDefault(b => b.Mode == mode && b.AcceptsJoiners && b.HumanCount < Battle.MaxHumans);

    public Battle NewBattle(short mode, Room? room)
    {
        var battle = new Battle(this, mode, room);
        _battles.Add(battle);
        return battle;
    }

    public void Forget(Session session)
    {
        // The session leaves and is unlisted under one lock, so no step or message sees it half
        // gone.
        lock (Sync)
        {
            session.Leave();
            _sessions.Remove(session);
        }
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try
            {
                tcp = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Cancelling the token or stopping the listener ends the wait with one of these
                // exceptions. Returning lets DisposeAsync await the loop without an error.
                return;
            }
            var connection = new Connection(tcp, Options.OutgoingLimit);
            var session = new Session(this, connection);
            // Listed before its connection starts to run, so the session is already known when its
            // first message is handled.
            lock (Sync) _sessions.Add(session);
            lock (_connections)
            {
                // Finished tasks are dropped at each new connection, so the list does not grow
                // over the server's life.
                _connections.RemoveAll(t => t.IsCompleted);
                _connections.Add(RunConnectionAsync(session, connection));
            }
        }
    }

    private async Task RunConnectionAsync(Session session, Connection connection)
    {
        try
        {
            await ServeAsync(session, connection).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Options.Log($"{connection.Peer}: connection failed: {e}");
        }
        finally
        {
            // Runs however the connection ended, and after ServeAsync has disposed it.
            Forget(session);
        }
    }

    private async Task ServeAsync(Session session, Connection connection)
    {
        await using (connection.ConfigureAwait(false))
        {
            await connection.RunAsync(message =>
            {
                // Held for the whole message, so a slow handler delays the battle steps and all
                // other sessions.
                lock (Sync)
                {
                    try
                    {
                        session.Handle(message);
                    }
                    catch (WireFormatException e)
                    {
                        // Malformed input logs only its message, other failures the whole
                        // exception. Both close this connection and go no further, leaving the
                        // other sessions running.
                        Options.Log($"{connection.Peer}: malformed {message.Type:x}: {e.Message}");
                        connection.Close();
                    }
                    catch (Exception e)
                    {
                        Options.Log($"{connection.Peer}: handling {message.Type:x} failed: {e}");
                        connection.Close();
                    }
                }
            }, _stop.Token).ConfigureAwait(false);
        }
    }

    private void RealTimeLoop()
    {
        var watch = Stopwatch.StartNew();
        long done = 0;
        while (!_stop.IsCancellationRequested)
        {
            // Counted from the total time elapsed, so inexact sleeps do not add up: at 100 ms two
            // steps are due, at 120 ms three.
            var due = watch.ElapsedMilliseconds / 40;
            // More than a second behind, the missed steps are skipped instead of run in a burst:
            // with 130 due and 100 done, done becomes 129 and one step runs. Exactly 25 behind,
            // all 25 are run.
            if (due - done > 25) done = due - 1;
            while (done < due)
            {
                Step();
                done++;
            }
            Thread.Sleep(5);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (Sync)
        {
            foreach (var battle in _battles) battle.Abort();
            foreach (var session in _sessions) session.Connection.Close();
        }
        // Waited for outside Sync, which ending connections need in Forget. The accept loop comes
        // first because it adds to _connections; once it has ended, the copy below is complete.
        if (_acceptLoop is not null) await _acceptLoop.ConfigureAwait(false);
        Task[] running;
        lock (_connections) running = [.. _connections];
        await Task.WhenAll(running).ConfigureAwait(false);
        _stepThread?.Join();
        // Last, since the accept loop, the connections and the step thread use this source until
        // they end.
        _stop.Dispose();
    }
}
