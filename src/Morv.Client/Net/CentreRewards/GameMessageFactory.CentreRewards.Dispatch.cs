namespace Morv.Client.Net;

/// <summary>The dispatch rows of the centre reward, boost and social messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_centreRewardEntries =
    [
    ];
}
