namespace Morv.Client.Net;

/// <summary>The dispatch rows of the centre account messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_centreAccountEntries =
    [
    ];
}
