namespace Morv.Client.Net;

/// <summary>The dispatch rows of the battle application and room messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_roomEntries =
    [
    ];
}
