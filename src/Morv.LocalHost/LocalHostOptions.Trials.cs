namespace Morv.LocalHost;

/// <summary>The options a trial run sets: battles of one short length, what the game server hears, and a game server that cannot be reached.</summary>
public sealed partial record LocalHostOptions
{
    /// <summary>Called with the type of every message a player sends to the game server, on the server's own thread.</summary>
    public Action<int>? Heard { get; init; }

    /// <summary>The game-server port players are told to connect to, when it is not the one listened on.</summary>
    public int? AdvertisedGamePort { get; init; }

    /// <summary>These options with every mode's battle lasting the length given, so that each mode reaches its end quickly.</summary>
    public LocalHostOptions WithBattleLength(TimeSpan length) => this with
    {
        FreeForAllLength = length,
        TagLength = length,
        TimeAttackLength = length,
        SurviveLength = length,
        RoomLength = length,
    };
}
