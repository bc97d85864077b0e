using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Morv.LocalHost.Arena;
using Morv.LocalHost.Centre;
using Morv.LocalHost.Content;

namespace Morv.LocalHost;

/// <summary>Starts the stand-in for the servers: the centre (accounts, content, replays, rankings) and a game server.</summary>
public static class LocalHostServer
{
    /// <summary>Resets the local host's process-wide state (the battle count); call it only while no host runs.</summary>
    public static void ResetProcessState() => Battle.ResetSerial();

    public static LocalHostHandle Start(LocalHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.FallBackToFreePort && options.CentrePort != 0 && !PortIsFree(options.ListenAddress, options.CentrePort))
        {
            // Found before the web host is built, as a failed start of it costs a good part of a second. The
            // caller learns the port taken from the handle.
            options = options with { CentrePort = 0 };
        }

        // The web host is made while the store opens: each takes about as long as the other.
        var building = Task.Run(() => CentreHost.Build(options));
        AccountStore? store = null;
        ArenaHost? arena = null;
        CentreHost? centre = null;
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
            TimeProvider clock = options.Clock ?? TimeProvider.System;
            store = new AccountStore(Path.Combine(options.DataDirectory, "localhost.db"), clock);
            var replays = new ReplayStore(Path.Combine(options.DataDirectory, "replays"), options.ReplaysKept, options.Log);
            arena = new ArenaHost(options, store, clock, replays);
            try
            {
                arena.Start();
            }
            catch (SocketException e)
            {
                arena = null;
                throw new LocalHostStartException($"The game port {options.GamePort} on {options.ListenAddress} cannot be used: {e.Message}", e);
            }

            var sessions = new CentreSessions();
            var dispatcher = new CentreDispatcher(store, sessions, arena, options);
            var content = new ContentBundles();
            var tickets = new RankingTickets();
            centre = new CentreHost(building.GetAwaiter().GetResult(), options, dispatcher, sessions, store, content, replays, tickets);
            try
            {
                centre.StartAsync().GetAwaiter().GetResult();
            }
            catch (IOException e) when (options.FallBackToFreePort && options.CentrePort != 0)
            {
                centre.DisposeAsync().AsTask().GetAwaiter().GetResult();
                centre = null;
                options = options with { CentrePort = 0 };
                centre = new CentreHost(CentreHost.Build(options), options, dispatcher, sessions, store, content, replays, tickets);
                centre.StartAsync().GetAwaiter().GetResult();
                options.Log($"centre port taken, listening on {centre.Port} instead: {e.Message}");
            }
            catch (IOException e)
            {
                throw new LocalHostStartException($"The centre port {options.CentrePort} on {options.ListenAddress} is already in use.", e);
            }

            return new LocalHostHandle(options, centre, arena, store);
        }
        catch
        {
            if (centre is not null)
                centre.DisposeAsync().AsTask().GetAwaiter().GetResult();
            else
                DisposeUnused(building);
            arena?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            store?.Dispose();
            throw;
        }
    }

    /// <summary>Lets go of a web host that was being made for a start that failed before the centre took it.</summary>
    private static void DisposeUnused(Task<WebApplication> building)
    {
        try
        {
            building.Wait();
        }
        catch (AggregateException)
        {
            return; // making it failed, so there is nothing to let go of
        }

        building.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Whether a listener could take the port now; the web host's own start still decides.</summary>
    private static bool PortIsFree(System.Net.IPAddress address, int port)
    {
        var probe = new TcpListener(address, port);
        try
        {
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            probe.Stop();
        }
    }
}
