namespace Morv.Client.Net;

/// <summary>The dispatch rows of the game-server login and service messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_serviceEntries =
    [
    ];
}
