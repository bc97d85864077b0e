using System.Net;

namespace Morv.LocalHost;

/// <summary>How to run the local host: where it listens, where it keeps its data, and how long battles last.</summary>
public sealed partial record LocalHostOptions
{
    /// <summary>Address both servers listen on; loopback unless told otherwise.</summary>
    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The centre's HTTP port (it also serves content, replays and rankings); 0 takes any free port.</summary>
    public int CentrePort { get; init; } = 8081;

    /// <summary>When the centre port is taken, take a free one instead of failing.</summary>
    public bool FallBackToFreePort { get; init; }

    /// <summary>The game server's TCP port; 0 takes any free port.</summary>
    public int GamePort { get; init; }

    /// <summary>The folder of the account database and the replays.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>A hand-driven clock for tests; none runs the battles in real time.</summary>
    public HandClock? Clock { get; init; }

    /// <summary>The host name clients are told to reach the game server at; by default the listen address (loopback for "any").</summary>
    public string? AdvertisedHost { get; init; }

    /// <summary>The guest credential the client sends with its quick-play request; it must match the client's setting.</summary>
    public string GuestCredential { get; init; } = "tank347";

    /// <summary>The text of the start notice; empty for none.</summary>
    public string Notice { get; init; } = "";

    /// <summary>The share address handed to clients.</summary>
    public string ShareUrl { get; init; } = "http://localhost/morv";

    /// <summary>The country reported to players whose own is not known.</summary>
    public string Country { get; init; } = "US";

    /// <summary>Tanks a battle is filled up to with bots.</summary>
    public int TanksPerBattle { get; init; } = 10;

    /// <summary>Bytes that may wait unsent to one player before the player counts as no longer reading and is let go.</summary>
    public int OutgoingLimit { get; init; } = 4 * 1024 * 1024;

    /// <summary>Battles whose replays are kept.</summary>
    public int ReplaysKept { get; init; } = 5;

    /// <summary>Where the host reports errors it handles; by default the process's error output.</summary>
    public Action<string> Log { get; init; } = line => Console.Error.WriteLine("localhost: " + line);

    public TimeSpan FreeForAllLength { get; init; } = TimeSpan.FromMinutes(8);
    public TimeSpan TagLength { get; init; } = TimeSpan.FromMinutes(4);
    public TimeSpan TimeAttackLength { get; init; } = TimeSpan.FromMinutes(3);
    public TimeSpan SurviveLength { get; init; } = TimeSpan.FromMinutes(4);
    public TimeSpan RoomLength { get; init; } = TimeSpan.FromMinutes(4);
}
