namespace Morv.Client.Net;

/// <summary>The dispatch rows of the move trace and field change messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_motionEntries =
    [
    ];
}
