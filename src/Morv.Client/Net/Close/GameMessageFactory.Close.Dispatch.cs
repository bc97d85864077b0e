namespace Morv.Client.Net;

/// <summary>The dispatch rows of the battle end, revive and score messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_closeEntries =
    [
    ];
}
