namespace Morv.LocalHost.Centre;

/// <summary>What the centre asks of the game server that runs beside it.</summary>
internal interface IArenaLink
{
    short ServerId { get; }
    string ServerName { get; }

    /// <summary>
    /// The address and port that a client reaches the game server at, given the local address its centre call came in
    /// on (null when unknown).
    /// </summary>
    string ServerAddressFor(System.Net.IPAddress? reachedAt);

    /// <summary>Whether a battle with this team code is still running.</summary>
    bool IsTeamLive(string teamCode);

    /// <summary>Gives the account's tank in battle one more skill slot.</summary>
    void GrantSlot(int account);
}
