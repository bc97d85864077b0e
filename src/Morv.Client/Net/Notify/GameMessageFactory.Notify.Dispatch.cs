namespace Morv.Client.Net;

/// <summary>The dispatch rows of the skill, effect and progress notification messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_notifyEntries =
    [
    ];
}
