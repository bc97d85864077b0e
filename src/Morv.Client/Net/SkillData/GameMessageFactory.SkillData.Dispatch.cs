namespace Morv.Client.Net;

/// <summary>The dispatch rows of the skill definition messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_skillDataEntries =
    [
    ];
}
