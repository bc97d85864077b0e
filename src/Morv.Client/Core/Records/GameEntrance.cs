namespace Morv.Client.Core.Records;

/// <summary>How the start menu enters a game: a team code or a room code.</summary>
public sealed class GameEntrance
{
    private string teamcode = "";
    private string roomcode = "";

    /// <summary>Sets the team code and returns this entrance.</summary>
    public GameEntrance setTeamCode(string v)
    {
        teamcode = v;
        return this;
    }

    /// <summary>Sets the room code and returns this entrance.</summary>
    public GameEntrance setRoomCode(string v)
    {
        roomcode = v;
        return this;
    }

    public string GetTeamcode() => teamcode;

    public string GetRoomcode() => roomcode;
}
